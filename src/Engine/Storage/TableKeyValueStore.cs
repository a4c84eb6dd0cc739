using Yashiki.Engine.Diagnostics;

namespace Yashiki.Engine.Storage;

/// <summary>A store whose typed values live in memory; a subclass decides what Flush makes durable.</summary>
public abstract class TableKeyValueStore : IKeyValueStore
{
    private protected readonly ValueTable Table = new();

    /// <summary>True when a Set or Delete has not been flushed yet.</summary>
    public bool HasUnflushedChanges => Table.HasPending;

    /// <summary>Every key now held.</summary>
    public IReadOnlyCollection<string> Keys => Table.Keys;

    public bool HasKey(string key) => Table.Has(key);
    public int GetInt(string key, int defaultValue = 0) => Table.TryGet<int>(key, out var v) ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => Table.TryGet<float>(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => Table.TryGet<string>(key, out var v) ? v : defaultValue;
    public void SetInt(string key, int value) => Table.Set(key, value);

    public void SetFloat(string key, float value)
    {
        // SQLite stores NaN as NULL, which the table refuses; letting it in would fail every later flush.
        if (float.IsNaN(value)) { Log.Warn($"store: {key} not set, NaN cannot be saved"); return; }
        Table.Set(key, value);
    }

    public void SetString(string key, string value) => Table.Set(key, value ?? throw new ArgumentNullException(nameof(value)));
    public void DeleteKey(string key) => Table.Delete(key);

    public abstract void Flush();
}
