namespace Yashiki.Engine.Storage;

/// <summary>A store that lives in memory only, for tests; it counts flushes so write-through can be checked.</summary>
public sealed class MemoryKeyValueStore : TableKeyValueStore
{
    /// <summary>How many times Flush was called.</summary>
    public int FlushCount { get; private set; }

    public override void Flush()
    {
        FlushCount++;
        Table.ClearPending();
    }
}
