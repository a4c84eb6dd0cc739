using System.Numerics;

namespace Yashiki.Engine.Rendering;

/// <summary>A rectangle in screen pixels, x from the left, y from the top.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    public static ScreenRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public ScreenRect Union(ScreenRect o) =>
        FromMinMax(new Vector2(MathF.Min(X, o.X), MathF.Min(Y, o.Y)), new Vector2(MathF.Max(Right, o.Right), MathF.Max(Bottom, o.Bottom)));

    /// <summary>The overlap, or null when the two do not meet.</summary>
    public ScreenRect? Intersect(ScreenRect o)
    {
        float x0 = MathF.Max(X, o.X), y0 = MathF.Max(Y, o.Y), x1 = MathF.Min(Right, o.Right), y1 = MathF.Min(Bottom, o.Bottom);
        return x1 < x0 || y1 < y0 ? null : new ScreenRect(x0, y0, x1 - x0, y1 - y0);
    }
}
