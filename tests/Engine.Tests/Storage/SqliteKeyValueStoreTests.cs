/*
 * Checks the SQLite store against the real file: what a flush writes, and what happens when the
 * file is damaged, refuses writes or cannot be opened. The store answers from memory and touches
 * the rows only on Flush, so the tests compare its answers with what a second, raw connection
 * reads. Raw, Scalar and Rows provide that second view and also plant triggers, foreign tables and
 * bad rows. Stores and connections are closed before the file is cut, overwritten or compared byte
 * for byte.
 */
using Microsoft.Data.Sqlite;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Storage;
using Yashiki.Engine.Tests.Platform;

namespace Yashiki.Engine.Tests.Storage;

[Collection(LogCollection.Name)]
public sealed class SqliteKeyValueStoreTests : IDisposable
{
    /// <summary>
    /// A fixed clock makes the name of a moved file predictable: 16:01:02 on this day ends in
    /// 20261225-160102.
    /// </summary>
    private static readonly DateTime Moment = new(2026, 12, 25, 16, 1, 2);
    private readonly TempFolder _folder = new();
    private string DbPath => _folder.File("save.db");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Pooling is off so that disposing the connection really closes the file; a pooled one would
    /// stay open while the tests read or replace it.
    /// </summary>
    private static SqliteConnection Raw(string path)
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        c.Open();
        return c;
    }

    /// <summary>
    /// Also runs statements that return nothing, such as CREATE TABLE or INSERT; the result is then
    /// null and the callers ignore it.
    /// </summary>
    private static object? Scalar(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    /// <summary>
    /// Reads through its own connection, so only committed rows appear. Each line holds key, kind,
    /// SQLite's storage type and value, sorted by key so that lists compare in a fixed order.
    /// </summary>
    private static List<string> Rows(string path)
    {
        using var c = Raw(path);
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT key, kind, typeof(value), value FROM kv ORDER BY key";
        using var r = cmd.ExecuteReader();
        var rows = new List<string>();
        while (r.Read()) rows.Add($"{r.GetString(0)} {r.GetString(1)} {r.GetString(2)} {r.GetValue(3)}");
        return rows;
    }

    [Fact]
    public void OnlyFlushReachesTheFileInTheAgreedSchema()
    {
        using (var store = new SqliteKeyValueStore(DbPath))
        {
            store.SetInt("VersionNo", 3);
            store.SetFloat("MusicVolume", 0.75f);
            store.SetString("EventInfo", "0101");
            store.SetInt("Item1", 5);
            Assert.Empty(Rows(DbPath));
            Assert.True(store.HasUnflushedChanges);

            store.Flush();
            store.DeleteKey("Item1");
            // The delete is only in memory so far, so the file still has all 4 rows; the next
            // flush brings it down to 3.
            Assert.Equal(4, Rows(DbPath).Count);
            store.Flush();
            Assert.False(store.HasUnflushedChanges);
        }

        Assert.Equal(["EventInfo string text 0101", "MusicVolume float real 0.75", "VersionNo int integer 3"], Rows(DbPath));
        using (var c = Raw(DbPath))
        {
            Assert.Equal(SqliteKeyValueStore.Schema, Scalar(c, "SELECT sql FROM sqlite_master WHERE name = 'kv'"));
            // WAL mode is stored in the database file, so a plain connection sees what the store
            // has set.
            Assert.Equal("wal", Scalar(c, "PRAGMA journal_mode"));
        }
        using var again = new SqliteKeyValueStore(DbPath);
        Assert.Equal((3, 0.75f, "0101", false), (again.GetInt("VersionNo"), again.GetFloat("MusicVolume"), again.GetString("EventInfo"), again.HasKey("Item1")));
    }

    [Fact]
    public void KeysAndValuesAreDataNeverSql()
    {
        // The text would close a quoted value and drop the table if it were pasted into a
        // statement, so it is used both as key and as value.
        const string nasty = "x'); DROP TABLE kv; --";
        using (var store = new SqliteKeyValueStore(DbPath))
        {
            store.SetString(nasty, nasty);
            store.Flush();
        }
        using var again = new SqliteKeyValueStore(DbPath);
        Assert.Equal(nasty, again.GetString(nasty));
    }

    [Fact]
    public void AFailedFlushWritesNothingKeepsMemoryAndTheNextFlushRetries()
    {
        using var log = new LogCapture();
        // Opening the store once creates the kv table, which the trigger below needs.
        using (var setup = new SqliteKeyValueStore(DbPath)) { }
        using (var c = Raw(DbPath))
        using (var cmd = c.CreateCommand())
        {
            // The trigger refuses just the row with key 'bad', so a flush fails partway through
            // its work.
            cmd.CommandText = "CREATE TRIGGER no_bad BEFORE INSERT ON kv WHEN NEW.key = 'bad' BEGIN SELECT RAISE(ABORT, 'disk says no'); END";
            cmd.ExecuteNonQuery();
        }

        using var store = new SqliteKeyValueStore(DbPath);
        store.SetInt("good", 1);
        store.SetInt("bad", 2);
        store.Flush();
        store.SetInt("good", 3);
        store.Flush();

        // Even "good" is absent, so a flush is all or nothing.
        Assert.Empty(Rows(DbPath));
        Assert.Equal((3, 2), (store.GetInt("good"), store.GetInt("bad")));
        // Two flushes failed but only one error is logged: a run of failures is reported once.
        var error = Assert.Single(log.At(LogLevel.Error));
        Assert.Contains("disk says no", error);

        using (var c = Raw(DbPath))
        using (var cmd = c.CreateCommand())
        {
            cmd.CommandText = "DROP TRIGGER no_bad";
            cmd.ExecuteNonQuery();
        }
        // Nothing was set since the failure, so this flush must still hold the pending changes. It
        // writes the latest value of "good", 3 and not 1.
        store.Flush();
        Assert.Equal(["bad int integer 2", "good int integer 3"], Rows(DbPath));
        Assert.Contains(log.At(LogLevel.Info), l => l.Contains("works again"));
    }

    public static TheoryData<string> DamagedFiles => new() { "text", "truncated", "foreign table" };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsMovedAsideAndTheStoreStartsFresh(string damage)
    {
        switch (damage)
        {
            case "text":
                File.WriteAllText(DbPath, string.Concat(Enumerable.Repeat("not a save file at all. ", 400)));
                break;
            case "truncated":
                using (var store = new SqliteKeyValueStore(DbPath))
                {
                    for (int i = 0; i < 2000; i++) store.SetString($"key{i}", new string('v', 200));
                    store.Flush();
                }
                // The checkpoint moves everything from the write-ahead log into the main file, so
                // that cutting that file in half really loses data.
                using (var c = Raw(DbPath)) Scalar(c, "PRAGMA wal_checkpoint(TRUNCATE)");
                var bytes = File.ReadAllBytes(DbPath);
                File.WriteAllBytes(DbPath, bytes[..(bytes.Length / 2)]);
                break;
            case "foreign table":
                // This is a valid SQLite database, but its kv table has other columns, so it must
                // be treated as damaged too.
                using (var c = Raw(DbPath)) Scalar(c, "CREATE TABLE kv (name TEXT, amount INTEGER)");
                break;
        }
        // Kept to show that the damaged file is moved aside byte for byte, not altered or deleted.
        var original = File.ReadAllBytes(DbPath);

        using var log = new LogCapture();
        using (var fresh = new SqliteKeyValueStore(DbPath, () => Moment))
        {
            Assert.Empty(fresh.Keys);
            Assert.Equal(DbPath + ".broken-20261225-160102", fresh.BrokenFileMovedTo);
            fresh.SetInt("SoundOn", 1);
            fresh.Flush();
        }
        var notice = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warn, notice.Level);
        Assert.Contains("save.db.broken-20261225-160102", notice.Text);
        Assert.Equal(original, File.ReadAllBytes(DbPath + ".broken-20261225-160102"));
        Assert.Equal(["SoundOn int integer 1"], Rows(DbPath));
    }

    [Fact]
    public void RowsOfAnUnknownKindAreSkippedAndTheRestIsRead()
    {
        using (var store = new SqliteKeyValueStore(DbPath))
        {
            store.SetInt("Language", 2);
            store.Flush();
        }
        // Each row is unreadable for its own reason: an unknown kind, text where an int belongs,
        // and a number above int's limit of 2147483647.
        using (var c = Raw(DbPath))
            Scalar(c, "INSERT INTO kv VALUES ('odd', 'blob', x'00'), ('wrong', 'int', 'seven'), ('huge', 'int', 9999999999)");

        using var log = new LogCapture();
        using var again = new SqliteKeyValueStore(DbPath);
        Assert.Equal(["Language"], again.Keys);
        Assert.Equal(2, again.GetInt("Language"));
        Assert.Contains("3 unreadable entries", Assert.Single(log.At(LogLevel.Warn)));
        Assert.False(File.Exists(DbPath + ".broken-20261225-160102"));
    }

    [Fact]
    public void AFileThatCannotBeOpenedLeavesPlayOnMemory()
    {
        using var log = new LogCapture();
        // SQLite creates a missing file but not a missing folder, so opening fails here.
        var inMissingFolder = Path.Combine(_folder.Path, "gone", "save.db");
        using var store = new SqliteKeyValueStore(inMissingFolder);
        store.SetInt("a", 1);
        store.Flush();
        Assert.Equal(1, store.GetInt("a"));
        // The flush does not throw, and the change stays marked as unsaved. Opening and flushing
        // together log a single error.
        Assert.True(store.HasUnflushedChanges);
        Assert.Single(log.At(LogLevel.Error));
    }
}
