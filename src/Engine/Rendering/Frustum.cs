using System.Numerics;

namespace Yashiki.Engine.Rendering;

/// <summary>
/// The six planes of a camera's view volume in the room frame, taken from a row-vector
/// view-projection matrix with depth 0..1. Tests are conservative: a box is only reported
/// outside when it lies wholly beyond one plane.
/// </summary>
public readonly struct Frustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        // clip = (p, 1) · m, so each clip coordinate is p dotted with a column of m.
        var cx = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var cy = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var cz = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var cw = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = cw + cx;
        _right = cw - cx;
        _bottom = cw + cy;
        _top = cw - cy;
        _near = cz;
        _far = cw - cz;
    }

    public static Frustum Of(CameraPass pass) => new(pass.View * pass.Projection);

    /// <summary>False when the box (local bounds moved by the row-vector world matrix) is wholly outside the view.</summary>
    public bool Intersects(Bounds local, Matrix4x4 world)
    {
        var (center, extent) = local.TransformedCenterExtent(world);
        return Intersects(center, extent);
    }

    /// <summary>False when the room-axis box of the given centre and half sizes is wholly outside the view.</summary>
    public bool Intersects(Vector3 center, Vector3 extent) =>
        Inside(_left, center, extent) && Inside(_right, center, extent) && Inside(_bottom, center, extent)
        && Inside(_top, center, extent) && Inside(_near, center, extent) && Inside(_far, center, extent);

    private static bool Inside(Vector4 plane, Vector3 center, Vector3 extent)
    {
        var n = new Vector3(plane.X, plane.Y, plane.Z);
        float reach = MathF.Abs(n.X) * extent.X + MathF.Abs(n.Y) * extent.Y + MathF.Abs(n.Z) * extent.Z;
        return Vector3.Dot(n, center) + plane.W + reach >= 0;
    }
}
