namespace Yashiki.Engine.Storage;

/// <summary>
/// The in-memory side of a store: the current values (int, float or string) and the changes
/// not yet flushed, where a null change is a delete.
/// </summary>
internal sealed class ValueTable
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> _pending = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Keys => _values.Keys;
    public IReadOnlyDictionary<string, object?> Pending => _pending;
    public bool HasPending => _pending.Count > 0;

    public bool Has(string key) => _values.ContainsKey(key);

    /// <summary>The value when it is stored with the kind asked for; a value of another kind reads as missing.</summary>
    public bool TryGet<T>(string key, out T value)
    {
        if (_values.TryGetValue(key, out var v) && v is T t)
        {
            value = t;
            return true;
        }
        value = default!;
        return false;
    }

    public void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        _pending[key] = value;
    }

    public void Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Deleting a key that was never there still goes out: it may exist in the file.
        _values.Remove(key);
        _pending[key] = null;
    }

    /// <summary>Puts a value read from the file into memory without marking it as a change.</summary>
    public void Load(string key, object value) => _values[key] = value;

    public void ClearPending() => _pending.Clear();

    public static string KindOf(object value) => value switch
    {
        int => "int",
        float => "float",
        string => "string",
        _ => throw new ArgumentException($"cannot store a {value.GetType().Name}", nameof(value)),
    };
}
