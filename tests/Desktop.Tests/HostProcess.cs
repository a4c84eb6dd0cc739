/*
 * Launches the host's assembly through the dotnet command and returns its exit code with all it
 * printed, and also hands out fresh temporary folders. A run that outlasts its timeout is killed
 * and reported as a TimeoutException.
 */
using System.Diagnostics;

namespace Yashiki.Desktop.Tests;

/// <summary>Runs the built host executable as a separate process, as a player would start it.</summary>
public static class HostProcess
{
    public static (int ExitCode, string Output) Run(IEnumerable<string> args, int timeoutMs = 120_000, IReadOnlyDictionary<string, string>? environment = null)
    {
        string dll = typeof(Program).Assembly.Location;
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        // These are added to the inherited environment, replacing variables of the same name.
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) psi.Environment[name] = value;
        using var p = Process.Start(psi)!;
        // Both pipes are drained while the host runs; left unread, a full pipe would block it and
        // the wait would time out.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutMs))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the host did not exit within {timeoutMs / 1000} s");
        }
        // Error output follows standard output as a block, so the text does not show how the two
        // interleaved.
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>
    /// The caller owns the folder and must delete it.
    /// </summary>
    public static string TempDir()
    {
        string dir = Path.Combine(Path.GetTempPath(), "yashiki-host-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
