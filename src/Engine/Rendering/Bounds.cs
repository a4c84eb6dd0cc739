using System.Numerics;

namespace Yashiki.Engine.Rendering;

/// <summary>An axis-aligned box given by its two extreme corners.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;

    public static Bounds FromCenterSize(Vector3 center, Vector3 size) => new(center - size * 0.5f, center + size * 0.5f);

    /// <summary>The smallest box holding every point; an empty box at the origin for none.</summary>
    public static Bounds Of(IEnumerable<Vector3> points)
    {
        bool any = false;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in points)
        {
            any = true;
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return any ? new Bounds(min, max) : new Bounds(Vector3.Zero, Vector3.Zero);
    }

    /// <summary>The eight corners, for projecting a box that a matrix turns.</summary>
    public Vector3[] Corners() => new[]
    {
        new Vector3(Min.X, Min.Y, Min.Z), new Vector3(Max.X, Min.Y, Min.Z),
        new Vector3(Min.X, Max.Y, Min.Z), new Vector3(Max.X, Max.Y, Min.Z),
        new Vector3(Min.X, Min.Y, Max.Z), new Vector3(Max.X, Min.Y, Max.Z),
        new Vector3(Min.X, Max.Y, Max.Z), new Vector3(Max.X, Max.Y, Max.Z),
    };

    /// <summary>Centre and half sizes of the axis-aligned box around this box after the row-vector matrix, without allocating.</summary>
    public (Vector3 Center, Vector3 Extent) TransformedCenterExtent(Matrix4x4 m)
    {
        var e = Size * 0.5f;
        var extent = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return (Vector3.Transform(Center, m), extent);
    }

    /// <summary>The axis-aligned box around this box after the matrix.</summary>
    public Bounds Transformed(Matrix4x4 matrix) => Of(Corners().Select(c => Vector3.Transform(c, matrix)));
}
