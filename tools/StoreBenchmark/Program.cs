using System.Diagnostics;
using System.Globalization;
using Yashiki.Engine.Storage;

namespace Yashiki.Tools.StoreBenchmark;

/// <summary>
/// Times what the game does at every change of saved state: one SetInt and a Flush of the real
/// store (WAL, synchronous FULL) in a scratch folder. Prints median, p95 and the machine.
/// Usage: dotnet run -c Release --project tools/StoreBenchmark [-- --runs N] [--dir DIR]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        int runs = 500;
        string? dir = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--runs" when i + 1 < args.Length && int.TryParse(args[i + 1], out var n) && n > 0: runs = n; i++; break;
                case "--dir" when i + 1 < args.Length: dir = args[++i]; break;
                default:
                    Console.Error.WriteLine("usage: StoreBenchmark [--runs N] [--dir DIR]");
                    return 2;
            }
        }

        // A scratch folder under artifacts/ by default, on the same disk as a real save would be.
        var folder = dir ?? Path.Combine("artifacts", "store-benchmark");
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "bench.db");
        foreach (var f in new[] { file, file + "-wal", file + "-shm" }) File.Delete(f);

        using var store = new SqliteKeyValueStore(file);
        // A save of the game's size, so the timing is of a realistic file.
        for (int k = 1; k <= 12; k++) store.SetInt($"Item{k}", 99);
        store.SetString("EventInfo", new string('0', 100));
        store.SetString("ItemInfo", new string('0', 30));
        store.Flush();
        for (int i = 0; i < 20; i++) { store.SetInt("Item1", i); store.Flush(); }

        var times = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            long start = Stopwatch.GetTimestamp();
            store.SetInt("Item1", i);
            store.Flush();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);

        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c, "SetInt+Flush over {0} runs: median {1:0.000} ms, p95 {2:0.000} ms, max {3:0.000} ms",
            runs, Percentile(times, 0.5), Percentile(times, 0.95), times[^1]));
        Console.WriteLine($"machine: {Environment.ProcessorCount} cores (nproc), {CpuModel()}, {Environment.OSVersion}, .NET {Environment.Version}");
        Console.WriteLine($"file: {Path.GetFullPath(file)} on {FileSystemOf(Path.GetFullPath(folder))}");
        return 0;
    }

    /// <summary>Nearest-rank percentile of sorted values.</summary>
    private static double Percentile(double[] sorted, double p) =>
        sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];

    private static string CpuModel()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/cpuinfo"))
                if (line.StartsWith("model name", StringComparison.Ordinal)) return line[(line.IndexOf(':') + 1)..].Trim();
        }
        catch (IOException) { }
        return "unknown CPU";
    }

    private static string FileSystemOf(string path)
    {
        try
        {
            // The longest mount point that holds the path names its file system.
            var best = ("", "unknown file system");
            foreach (var line in File.ReadLines("/proc/mounts"))
            {
                var parts = line.Split(' ');
                if (parts.Length > 2 && path.StartsWith(parts[1], StringComparison.Ordinal) && parts[1].Length > best.Item1.Length)
                    best = (parts[1], parts[2]);
            }
            return best.Item2;
        }
        catch (IOException) { return "unknown file system"; }
    }
}
