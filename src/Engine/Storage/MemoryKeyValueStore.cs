using Yashiki.Engine.Diagnostics;

namespace Yashiki.Engine.Storage;

/// <summary>A store that lives in memory only, for tests; it counts flushes so write-through can be checked.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly ValueTable _table = new();

    /// <summary>How many times Flush was called.</summary>
    public int FlushCount { get; private set; }

    /// <summary>True when a Set or Delete has not been flushed yet.</summary>
    public bool HasUnflushedChanges => _table.HasPending;

    /// <summary>Every key now held.</summary>
    public IReadOnlyCollection<string> Keys => _table.Keys;

    public bool HasKey(string key) => _table.Has(key);
    public int GetInt(string key, int defaultValue = 0) => _table.TryGet<int>(key, out var v) ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => _table.TryGet<float>(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => _table.TryGet<string>(key, out var v) ? v : defaultValue;
    public void SetInt(string key, int value) => _table.Set(key, value);

    public void SetFloat(string key, float value)
    {
        if (float.IsNaN(value)) { Log.Warn($"store: {key} not set, NaN cannot be saved"); return; }
        _table.Set(key, value);
    }

    public void SetString(string key, string value) => _table.Set(key, value ?? throw new ArgumentNullException(nameof(value)));
    public void DeleteKey(string key) => _table.Delete(key);

    public void Flush()
    {
        FlushCount++;
        _table.ClearPending();
    }
}
