using Yashiki.Game.Core;

namespace Yashiki.Desktop.Window;

/// <summary>
/// The shape the game's picture keeps in a window: the game's own choice for the window's display
/// class (3:4, 1:2, 9:19.5, else 9:16). The game area cut to that shape has the same class, so
/// the game, which is told the area as its display, classifies it as the window.
/// </summary>
public static class GameShape
{
    public static (float W, float H) For(int windowWidth, int windowHeight)
    {
        var s = AspectCamera.TargetShape(
            GetAspect.CheckAspect34(windowWidth, windowHeight),
            GetAspect.CheckAspect12(windowWidth, windowHeight),
            GetAspect.CheckAspect919(windowWidth, windowHeight));
        return (s.X, s.Y);
    }

    /// <summary>The game area of a window: its shape, as large as fits, centred.</summary>
    public static PixelRect Area(int windowWidth, int windowHeight)
    {
        var (w, h) = For(windowWidth, windowHeight);
        return Letterbox.Fit(windowWidth, windowHeight, w, h);
    }
}
