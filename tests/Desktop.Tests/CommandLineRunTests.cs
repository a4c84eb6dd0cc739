/*
 * Calls Program.Main inside the test process and judges each run by its exit code alone. In these
 * cases 0 means the run succeeded, 1 that the content or a script's expectation failed, and 2 that
 * the request could not be carried out. Every run goes through one helper that silences the
 * console, and the tests that need files use a temporary folder deleted in a finally block.
 */
namespace Yashiki.Desktop.Tests;

/// <summary>The command line's non-window runs, in process: --validate and headless scenes.</summary>
public class CommandLineRunTests
{
    /// <summary>
    /// The console writers are process-wide, so they are put back even when Main throws; otherwise
    /// later tests would print into nothing.
    /// </summary>
    private static int Run(params string[] args)
    {
        var (err, outw) = (Console.Error, Console.Out);
        try
        {
            Console.SetError(TextWriter.Null);
            Console.SetOut(TextWriter.Null);
            return Program.Main(args);
        }
        finally
        {
            Console.SetError(err);
            Console.SetOut(outw);
        }
    }

    [Fact]
    public void ValidateSaysWhetherTheContentIsSound()
    {
        string dir = HostProcess.TempDir();
        try
        {
            File.WriteAllText(Path.Combine(dir, "Good.json"), """{ "name": "Good" }""");
            Assert.Equal(0, Run("--validate", "--content", dir));
            // Bad.json joins Good.json in the same folder, so a single unknown component type is
            // enough to turn 0 into 1.
            File.WriteAllText(Path.Combine(dir, "Bad.json"), """{ "components": [ { "type": "NoSuchThing" } ] }""");
            Assert.Equal(1, Run("--validate", "--content", dir));
            Assert.Equal(2, Run("--validate", "--content", Path.Combine(dir, "missing")));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void TheRepositoryContentValidates() => Assert.Equal(0, Run("--validate"));

    [Fact]
    public void HeadlessRunsTheDemoSceneAndRefusesAMissingOne()
    {
        string dir = HostProcess.TempDir();
        try
        {
            Assert.Equal(0, Run("--headless", "--data-dir", dir, "--scene", "Demo/Demo", "--frames", "3"));
            Assert.Equal(2, Run("--headless", "--data-dir", dir, "--scene", "Demo/Nothing"));
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// The 1 comes from an expectation that ran and did not hold; a command that headless mode
    /// cannot carry out gives 2, whether its name is known (screenshot) or not (fly).
    /// </summary>
    [Theory]
    [InlineData("frames 2\nwait 0.5\n", 0)]
    [InlineData("frames 1\nexpect key NoSuchKey 1\n", 1)]
    [InlineData("screenshot a.png\n", 2)]
    [InlineData("fly away\n", 2)]
    [InlineData("expect screen 100\n", 2)] // a bare scene has no game commands
    public void HeadlessScriptsEndWithTheirOutcome(string script, int exitCode)
    {
        string dir = HostProcess.TempDir();
        try
        {
            string file = Path.Combine(dir, "run.txt");
            File.WriteAllText(file, script);
            Assert.Equal(exitCode, Run("--headless", "--data-dir", dir, "--scene", "Demo/Demo", "--script", file));
        }
        finally { Directory.Delete(dir, true); }
    }
}
