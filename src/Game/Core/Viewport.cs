namespace Yashiki.Game.Core;

/// <summary>A camera viewport as fractions of the display, origin at the bottom left.</summary>
public readonly record struct Viewport(float X, float Y, float Width, float Height)
{
    /// <summary>The whole display.</summary>
    public static readonly Viewport Full = new(0, 0, 1, 1);
}
