using System.Numerics;

namespace Yashiki.Engine.Ui;

/// <summary>An axis-aligned rectangle in viewport pixels (origin top-left, y down).</summary>
public readonly record struct UiPixelRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;

    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public UiPixelRect Intersect(UiPixelRect o)
    {
        float x = Math.Max(X, o.X), y = Math.Max(Y, o.Y);
        float r = Math.Min(Right, o.Right), b = Math.Min(Bottom, o.Bottom);
        return new UiPixelRect(x, y, Math.Max(0, r - x), Math.Max(0, b - y));
    }

    /// <summary>The bounding box of some points.</summary>
    public static UiPixelRect Around(ReadOnlySpan<Vector2> points)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in points)
        {
            minX = Math.Min(minX, p.X); minY = Math.Min(minY, p.Y);
            maxX = Math.Max(maxX, p.X); maxY = Math.Max(maxY, p.Y);
        }
        return new UiPixelRect(minX, minY, maxX - minX, maxY - minY);
    }
}
