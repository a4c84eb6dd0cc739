using Xunit.Abstractions;

namespace Yashiki.Desktop.Tests;

public class WindowSmokeTests(ITestOutputHelper output)
{
    [WindowFact]
    public void TheHostOpensAWindowAndSavesAScreenshotWithAPicture()
    {
        string dir = HostProcess.TempDir();
        try
        {
            string shot = Path.Combine(dir, "shots", "frame.png");
            var (code, log) = HostProcess.Run(["--data-dir", dir, "--size", "540x960", "--screenshot", shot, "--frames", "5"]);
            output.WriteLine(log);
            Assert.Equal(0, code);
            var (w, h, pixels) = PngReader.Read(shot);
            Assert.Equal((540, 960), (w, h));
            Assert.True(pixels.Distinct().Count() >= 3, "the screenshot is (nearly) blank");
        }
        finally { Directory.Delete(dir, true); }
    }
}
