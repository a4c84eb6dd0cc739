/*
 * Runs the same sets, reads and deletes against the SQLite store and the memory store, so that
 * code using IKeyValueStore can swap one for the other. Theories receive the kind as text and Make
 * builds the store from it. The file store lives in a temporary folder, so each theory disposes
 * its store before Dispose removes the folder.
 */
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Storage;
using Yashiki.Engine.Tests.Platform;

namespace Yashiki.Engine.Tests.Storage;

/// <summary>What every store promises, checked on the file store and on the memory store alike.</summary>
[Collection(LogCollection.Name)]
public sealed class KeyValueStoreContractTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public static TheoryData<string> Stores => new() { "sqlite", "memory" };

    private IKeyValueStore Make(string kind) => kind == "sqlite"
        ? new SqliteKeyValueStore(_folder.File("save.db"))
        : new MemoryKeyValueStore();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(Stores))]
    public void SetAndDeleteAreSeenAtOnceAndEachKindReadsOnlyAsItself(string kind)
    {
        var store = Make(kind);
        store.SetInt("i", 7);
        store.SetFloat("f", 0.25f);
        store.SetString("s", "幽霊");
        Assert.Equal((7, 0.25f, "幽霊"), (store.GetInt("i"), store.GetFloat("f"), store.GetString("s")));

        // Another kind, or a missing key, gives the caller's default.
        Assert.Equal(-1, store.GetInt("s", -1));
        Assert.Equal(-1, store.GetInt("f", -1));
        Assert.Equal(-1f, store.GetFloat("i", -1f));
        Assert.Equal("none", store.GetString("i", "none"));
        Assert.Equal(3, store.GetInt("missing", 3));

        // Setting a key replaces its kind as well as its value: the 7 is gone, and GetInt falls
        // back to its default of 0.
        store.SetString("i", "now text");
        Assert.Equal(0, store.GetInt("i"));
        Assert.Equal("now text", store.GetString("i"));

        store.DeleteKey("s");
        // Deleting a key that does not exist must pass quietly.
        store.DeleteKey("never there");
        Assert.False(store.HasKey("s"));
        Assert.True(store.HasKey("f"));
        (store as IDisposable)?.Dispose();
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void NaNIsRefusedWithAWarningAndTheOldValueStays(string kind)
    {
        using var log = new LogCapture();
        var store = Make(kind);
        store.SetFloat("MusicVolume", 0.5f);
        // NaN is turned away when it is set, so the flush still has 0.5 to save and only one
        // warning appears.
        store.SetFloat("MusicVolume", float.NaN);
        store.Flush();
        Assert.Equal(0.5f, store.GetFloat("MusicVolume"));
        Assert.Equal(["store: MusicVolume not set, NaN cannot be saved"], log.At(LogLevel.Warn));
        (store as IDisposable)?.Dispose();
    }

    [Fact]
    public void MemoryStoreTellsWhetherEveryChangeWasFlushed()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("a", 1);
        Assert.True(store.HasUnflushedChanges);
        store.Flush();
        // A delete counts as an unflushed change just as a set does.
        store.DeleteKey("a");
        Assert.True(store.HasUnflushedChanges);
        store.Flush();
        Assert.False(store.HasUnflushedChanges);
        Assert.Equal(2, store.FlushCount);
    }
}
