using Microsoft.Data.Sqlite;
using Yashiki.Engine.Diagnostics;

namespace Yashiki.Engine.Storage;

/// <summary>
/// The save file: one SQLite table of typed values. Reads and writes go to memory; Flush writes
/// every change since the last flush in one transaction (WAL, synchronous FULL), so a process
/// killed at any moment keeps each flushed change whole. A damaged file is moved aside and the
/// store starts fresh; a failed flush keeps the changes in memory and the next flush retries.
/// </summary>
public sealed class SqliteKeyValueStore : TableKeyValueStore, IDisposable
{
    /// <summary>The table as outside checks expect it.</summary>
    public const string Schema = "CREATE TABLE kv (key TEXT PRIMARY KEY, kind TEXT NOT NULL, value NOT NULL)";

    private const int SqliteError = 1, SqliteCorrupt = 11, SqliteFormat = 24, SqliteNotADatabase = 26;

    private readonly Func<DateTime> _now;
    private SqliteConnection? _connection;
    private bool _failing;
    private bool _disposed;

    /// <summary>Opens (or creates) the save file at the path and reads it whole.</summary>
    /// <param name="now">The clock used to name a damaged file when it is moved aside.</param>
    public SqliteKeyValueStore(string filePath, Func<DateTime>? now = null)
    {
        FilePath = Path.GetFullPath(filePath);
        _now = now ?? (() => DateTime.Now);
        Open();
    }

    /// <summary>The store of save.db in the data folder.</summary>
    public static SqliteKeyValueStore OpenInFolder(string dataFolder) => new(Path.Combine(dataFolder, DataFolder.SaveFileName));

    public string FilePath { get; }

    /// <summary>Where a damaged file was moved at opening, or null.</summary>
    public string? BrokenFileMovedTo { get; private set; }

    public override void Flush()
    {
        if (!Table.HasPending) return;
        try
        {
            var connection = _connection ??= Connect();
            using var tx = connection.BeginTransaction();
            using var upsert = connection.CreateCommand();
            upsert.Transaction = tx;
            upsert.CommandText = "INSERT INTO kv (key, kind, value) VALUES ($key, $kind, $value) " +
                                 "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
            var uKey = upsert.Parameters.Add("$key", SqliteType.Text);
            var uKind = upsert.Parameters.Add("$kind", SqliteType.Text);
            var uValue = upsert.Parameters.Add("$value", SqliteType.Text);
            using var delete = connection.CreateCommand();
            delete.Transaction = tx;
            delete.CommandText = "DELETE FROM kv WHERE key = $key";
            var dKey = delete.Parameters.Add("$key", SqliteType.Text);

            foreach (var (key, value) in Table.Pending)
            {
                if (value is null)
                {
                    dKey.Value = key;
                    delete.ExecuteNonQuery();
                    continue;
                }
                uKey.Value = key;
                uKind.Value = ValueTable.KindOf(value);
                (uValue.SqliteType, uValue.Value) = value switch
                {
                    int i => (SqliteType.Integer, (object)(long)i),
                    float f => (SqliteType.Real, (double)f),
                    _ => (SqliteType.Text, value),
                };
                upsert.ExecuteNonQuery();
            }
            tx.Commit();
            Table.ClearPending();
            if (_failing)
            {
                _failing = false;
                Log.Info($"store: saving to {FilePath} works again");
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // One line per run of failures: write-through flushes at every change and would flood the log.
            if (!_failing) Log.Error($"store: could not save to {FilePath} ({e.Message}); play goes on and the next save tries again");
            _failing = true;
            DropConnection();
        }
    }

    /// <summary>Flushes what is left and closes the file.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        Flush();
        _disposed = true;
        DropConnection();
    }

    private void Open()
    {
        try
        {
            _connection = Connect();
            Load(_connection);
            return;
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            DropConnection();
            MoveAside(e.Message);
        }
        catch (DamagedFileException e)
        {
            DropConnection();
            MoveAside(e.Message);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            DropConnection();
            Log.Error($"store: cannot open {FilePath} ({e.Message}); progress stays in memory until a save succeeds");
            _failing = true;
            return;
        }
        try
        {
            _connection = Connect();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            DropConnection();
            Log.Error($"store: cannot create {FilePath} ({e.Message}); progress stays in memory until a save succeeds");
            _failing = true;
        }
    }

    private SqliteConnection Connect()
    {
        var cs = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose and block moving it aside.
            Pooling = false,
            DefaultTimeout = 5,
        }.ToString();
        var connection = new SqliteConnection(cs);
        try
        {
            connection.Open();
            // Checks come before the journal mode is set, so a damaged file is moved aside exactly as it was.
            var check = Scalar(connection, "PRAGMA quick_check") as string;
            if (check != "ok") throw new DamagedFileException($"integrity check: {check}");
            var columns = Column(connection, "SELECT name FROM pragma_table_info('kv')");
            if (columns.Count == 0) Execute(connection, Schema);
            else if (!columns.SequenceEqual(["key", "kind", "value"]))
                throw new DamagedFileException($"table kv has columns {string.Join(", ", columns)}");
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = FULL");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private void Load(SqliteConnection connection)
    {
        int skipped = 0;
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, kind, value FROM kv";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.IsDBNull(0) ? null : reader.GetValue(0) as string;
            var kind = reader.IsDBNull(1) ? null : reader.GetValue(1) as string;
            var raw = reader.GetValue(2);
            object? value = (kind, raw) switch
            {
                ("int", long l) when l is >= int.MinValue and <= int.MaxValue => (int)l,
                ("float", double d) => (float)d,
                ("float", long l) => (float)l,
                ("string", string s) => s,
                _ => null,
            };
            if (key is null || value is null) { skipped++; continue; }
            Table.Load(key, value);
        }
        if (skipped > 0) Log.Warn($"store: {skipped} unreadable entries in {FilePath} were skipped");
    }

    private void MoveAside(string reason)
    {
        var stamp = _now().ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{FilePath}.broken-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{FilePath}.broken-{stamp}-{n}";
        try
        {
            File.Move(FilePath, target);
            // The journal belongs to the damaged file; left behind it would be replayed into the fresh one.
            foreach (var suffix in new[] { "-wal", "-shm" })
                if (File.Exists(FilePath + suffix)) File.Move(FilePath + suffix, target + suffix);
            BrokenFileMovedTo = target;
            Log.Warn($"store: {FilePath} could not be read ({reason}); kept as {Path.GetFileName(target)}, starting with a fresh save");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"store: {FilePath} could not be read ({reason}) nor moved aside ({e.Message}); progress stays in memory");
        }
    }

    private static bool IsDamage(SqliteException e) =>
        e.SqliteErrorCode is SqliteNotADatabase or SqliteCorrupt or SqliteFormat or SqliteError;

    private void DropConnection()
    {
        _connection?.Dispose();
        _connection = null;
    }

    private static void Execute(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private static List<string> Column(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        using var reader = cmd.ExecuteReader();
        var list = new List<string>();
        while (reader.Read()) list.Add(reader.GetString(0));
        return list;
    }

    private static object? Scalar(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    private sealed class DamagedFileException(string message) : IOException(message);
}
