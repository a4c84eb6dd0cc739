using Microsoft.Data.Sqlite;
using Yashiki.Engine.Storage;

namespace Yashiki.Game.Tests.Core;

/// <summary>A temporary data folder with a real save file, and a way to read the file back as the disk holds it.</summary>
internal sealed class SaveFolder : IDisposable
{
    public readonly string Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "yashiki-test-" + Guid.NewGuid().ToString("N"));
    private readonly List<SqliteKeyValueStore> _opened = new();

    public SaveFolder() { Directory.CreateDirectory(Path); }

    /// <summary>Opens the save file as a start of the game would.</summary>
    public SqliteKeyValueStore Open()
    {
        var s = SqliteKeyValueStore.OpenInFolder(Path);
        _opened.Add(s);
        return s;
    }

    /// <summary>Every row of the file: key to "kind:value".</summary>
    public SortedDictionary<string, string> ReadFile()
    {
        var rows = new SortedDictionary<string, string>(StringComparer.Ordinal);
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = System.IO.Path.Combine(Path, DataFolder.SaveFileName),
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT key, kind, value FROM kv";
        using var r = cmd.ExecuteReader();
        while (r.Read()) rows[r.GetString(0)] = r.GetString(1) + ":" + Convert.ToString(r.GetValue(2), System.Globalization.CultureInfo.InvariantCulture);
        return rows;
    }

    public void Dispose()
    {
        foreach (var s in _opened) s.Dispose();
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
