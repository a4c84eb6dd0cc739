/*
 * Runs the game as a separate process with a script that draws frames and saves a screenshot, then
 * reads the picture back to check its size and its number of colours.
 */
using Xunit.Abstractions;

namespace Yashiki.Desktop.Tests;

public class WindowSmokeTests(ITestOutputHelper output)
{
    [WindowFact]
    public void TheDemoSceneIsDrawnAndSavedAsAScreenshot()
    {
        string dir = HostProcess.TempDir();
        try
        {
            string shot = Path.Combine(dir, "shots", "frame.png");
            string script = Path.Combine(dir, "shot.txt");
            // These three lines are the "3 commands" the log must report as passed.
            File.WriteAllText(script, $"frames 5\nscreenshot \"{shot}\"\nframes 1\n");
            var (code, log) = HostProcess.Run(["--data-dir", dir, "--size", "540x960", "--scene", "Demo/Demo", "--script", script]);
            // Written before the asserts, so a failed run still shows the process's log.
            output.WriteLine(log);
            Assert.Equal(0, code);
            Assert.Contains("passed, 3 commands", log);
            var (w, h, pixels) = PngReader.Read(shot);
            Assert.Equal((540, 960), (w, h));
            // Lit, textured primitives give a spread of shades; a blank or flat frame has a handful.
            Assert.True(pixels.Distinct().Count() >= 200, $"only {pixels.Distinct().Count()} colours: the scene was not drawn");
        }
        finally { Directory.Delete(dir, true); }
    }
}
