using Yashiki.Desktop.Window;

namespace Yashiki.Desktop.Tests;

public class WindowMathTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]     // exactly 9:16
    [InlineData(800, 600, 231, 0, 338, 600)]   // wide window: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]  // tall window: bars above and below
    [InlineData(0, 600, 0, 0, 0, 600)]         // minimised: nothing to fit
    public void GameAreaKeepsNineBySixteen(int w, int h, int x, int y, int aw, int ah)
    {
        Assert.Equal(new PixelRect(x, y, aw, ah), Letterbox.Fit(w, h, 9, 16));
    }

    [Fact]
    public void WindowSizeIsRememberedAndABadFileFallsBack()
    {
        string dir = Path.Combine(Path.GetTempPath(), "yashiki-ws-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Equal((540, 960), Size(WindowSettings.Load(dir)));
            new WindowSettings { Width = 700, Height = 1000 }.Save(dir);
            Assert.Equal((700, 1000), Size(WindowSettings.Load(dir)));
            Assert.False(File.Exists(Path.Combine(dir, "save.db")));

            foreach (var broken in new[] { "{ not json", "{\"Width\": 5, \"Height\": 5}", "null" })
            {
                File.WriteAllText(Path.Combine(dir, WindowSettings.FileName), broken);
                Assert.Equal((540, 960), Size(WindowSettings.Load(dir)));
            }
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
    }

    private static (int, int) Size(WindowSettings s) => (s.Width, s.Height);
}
