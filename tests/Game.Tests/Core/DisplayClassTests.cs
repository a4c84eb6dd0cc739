/*
 * Pins the three display-class checks, which read the platform's display size and are independent
 * of each other, so one display may match several or none.
 */
using Yashiki.Game.Core;

namespace Yashiki.Game.Tests.Core;

public class DisplayClassTests
{
    /// <summary>
    /// 2160/1080 = 2 counts as both 9:19 and 1:2, 2340/1080 = 2.17 as 9:19 alone, and 2520/1080 =
    /// 2.33 as none. Zero or negative sizes match nothing.
    /// </summary>
    [Theory]
    [InlineData(1080, 2160, false, true, true)]
    [InlineData(2160, 1080, false, true, true)]    // the ratio is long side over short side
    [InlineData(1440, 1920, true, false, false)]
    [InlineData(1536, 2048, true, false, false)]
    [InlineData(1600, 2560, false, false, false)]
    [InlineData(1080, 2340, false, true, false)]
    [InlineData(1080, 2520, false, false, false)]
    [InlineData(1080, 1920, false, false, false)]
    [InlineData(0, 1920, false, false, false)]
    [InlineData(-5, -10, false, false, false)]
    public void DisplayClasses(int w, int h, bool a34, bool a919, bool a12)
    {
        var g = new GameWorld();
        g.Platform.DisplaySize = new(w, h);
        Assert.Equal((a34, a919, a12), (GetAspect.CheckAspect34(), GetAspect.CheckAspect919(), GetAspect.CheckAspect12()));
    }
}
