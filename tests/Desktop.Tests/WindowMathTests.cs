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

    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]      // no class: 9:16
    [InlineData(1000, 1000, 219, 0, 562, 1000)] // no class: 9:16 with side bars
    [InlineData(1440, 1920, 0, 0, 1440, 1920)]  // 3:4
    [InlineData(1280, 960, 280, 0, 720, 960)]   // a 3:4 landscape window keeps a portrait 3:4 picture
    [InlineData(1080, 2160, 0, 0, 1080, 2160)]  // 1:2
    [InlineData(1080, 2340, 0, 0, 1080, 2340)]  // 9:19.5
    [InlineData(1080, 2200, 32, 0, 1015, 2200)] // 9:19 class, picture at 9:19.5
    public void TheGameAreaTakesTheShapeOfTheWindowsDisplayClass(int w, int h, int x, int y, int aw, int ah)
    {
        var area = GameShape.Area(w, h);
        Assert.Equal(new PixelRect(x, y, aw, ah), area);
        // Told the area as its display, the game finds the window's class again.
        Assert.Equal(GameShape.For(w, h), GameShape.For(area.Width, area.Height));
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
