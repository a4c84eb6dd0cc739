using System.Diagnostics;
using Yashiki.Engine.Storage;

namespace Yashiki.Engine.Tests.Storage;

public sealed class StoreCrashTests : IDisposable
{
    private readonly Platform.TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Runs the writer until it has reported that many rounds, then kills it outright; returns the last round it reported.</summary>
    private static int RunAndKill(string dbPath, int rounds)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "exec", typeof(StoreWriterProgram).Assembly.Location, "store-writer", dbPath }) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        int last = 0, seen = 0;
        try
        {
            string? line;
            while (seen < rounds && (line = child.StandardOutput.ReadLine()) is not null)
            {
                last = int.Parse(line["flushed ".Length..]);
                seen++;
            }
        }
        finally
        {
            // Process.Kill is SIGKILL on Linux: no finaliser, no Dispose, no flush.
            child.Kill();
            child.WaitForExit();
        }
        Assert.True(seen == rounds, $"writer stopped early: {child.StandardError.ReadToEnd()}");
        return last;
    }

    [Fact]
    public void AKilledWriterKeepsEveryFlushedRoundAndNoTornOne()
    {
        var db = _folder.File("save.db");
        // Killed after a different number of rounds each time, to land at different moments of a flush.
        foreach (var rounds in new[] { 3, 8, 13, 5, 11 })
        {
            int reported = RunAndKill(db, rounds);
            using var store = new SqliteKeyValueStore(db);
            int round = store.GetInt("round");
            // The writer may have committed rounds after the one it reported before the kill landed, never fewer.
            Assert.True(round >= reported, $"round {reported} was reported flushed, the file has {round}");
            for (int k = 0; k < StoreWriterProgram.KeysPerRound; k++) Assert.Equal(round, store.GetInt($"k{k}"));
            Assert.Equal($"round {round}", store.GetString("round-text"));
            Assert.Equal(round / 2f, store.GetFloat("round-half"));
            Assert.Null(store.BrokenFileMovedTo);
        }
    }
}
