namespace Yashiki.Engine.Rendering;

/// <summary>Part of the screen a camera draws into, in 0..1 of the screen, x from the left and y from the top.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewportRect Full = new(0, 0, 1, 1);

    /// <summary>The rectangle in pixels of a screen of the given size.</summary>
    public ScreenRect ToPixels(float screenWidth, float screenHeight) =>
        new(X * screenWidth, Y * screenHeight, Width * screenWidth, Height * screenHeight);
}
