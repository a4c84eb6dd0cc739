namespace Yashiki.Desktop.Window;

/// <summary>A rectangle in window pixels, origin top left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool Contains(float x, float y) => x >= X && y >= Y && x < X + Width && y < Y + Height;
}

/// <summary>Fits the game's display shape into the window, centred, with bars on two sides.</summary>
public static class Letterbox
{
    /// <summary>The largest area of shape aspectW:aspectH that fits the window, centred.</summary>
    public static PixelRect Fit(int windowWidth, int windowHeight, float aspectW, float aspectH)
    {
        if (windowWidth <= 0 || windowHeight <= 0 || aspectW <= 0 || aspectH <= 0) return new PixelRect(0, 0, Math.Max(0, windowWidth), Math.Max(0, windowHeight));
        float target = aspectW / aspectH;
        float window = windowWidth / (float)windowHeight;
        int w, h;
        if (window > target)
        {
            h = windowHeight;
            w = Math.Clamp((int)MathF.Round(h * target), 1, windowWidth);
        }
        else
        {
            w = windowWidth;
            h = Math.Clamp((int)MathF.Round(w / target), 1, windowHeight);
        }
        return new PixelRect((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }
}
