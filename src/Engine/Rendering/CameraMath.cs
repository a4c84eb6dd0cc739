using System.Numerics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Rendering;

/// <summary>
/// Camera matrices and projections in the room's left-handed frame (camera looks along +z,
/// +x on its right, y up). Matrices are System.Numerics row-vector matrices: clip = p · View · Projection.
/// Viewport points run 0..1 left to right and top to bottom; screen points are pixels from the top-left.
/// </summary>
public static class CameraMath
{
    private const float Deg = MathF.PI / 180f;

    /// <summary>Width over height of a viewport on a screen of the given size (1 for an empty one).</summary>
    public static float Aspect(ViewportRect viewport, float screenWidth, float screenHeight)
    {
        float w = viewport.Width * screenWidth, h = viewport.Height * screenHeight;
        return w > 0 && h > 0 ? w / h : 1f;
    }

    /// <summary>Room to camera space: the camera at the origin looking along +z. Scale of the camera's parents is ignored.</summary>
    public static Matrix4x4 View(CameraPose pose) =>
        Matrix4x4.CreateTranslation(-pose.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.Normalize(pose.Rotation)));

    /// <summary>Left-handed perspective: camera-space z from near to far maps to depth 0..1, clip w is the camera-space z.</summary>
    public static Matrix4x4 Projection(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float yScale = 1f / MathF.Tan(fieldOfViewDegrees * Deg * 0.5f);
        float xScale = yScale / aspect;
        float q = far / (far - near);
        return new Matrix4x4(
            xScale, 0, 0, 0,
            0, yScale, 0, 0,
            0, 0, q, 1,
            0, 0, -near * q, 0);
    }

    public static Matrix4x4 Projection(CameraPose pose, float aspect) => Projection(pose.FieldOfView, aspect, pose.Near, pose.Far);

    public static Matrix4x4 ViewProjection(CameraPose pose, float aspect) => View(pose) * Projection(pose, aspect);

    /// <summary>
    /// A room point in the camera's viewport: x, y in 0..1 (from the top-left; outside 0..1 when out
    /// of view) and z its distance in front of the camera (negative behind it, where x, y mean nothing).
    /// </summary>
    public static Vector3 WorldToViewport(CameraPose pose, float aspect, Vector3 world) =>
        CameraToViewport(pose, aspect, Vector3.Transform(world, View(pose)));

    private static Vector3 CameraToViewport(CameraPose pose, float aspect, Vector3 v)
    {
        float t = MathF.Tan(pose.FieldOfView * Deg * 0.5f);
        float z = MathF.Abs(v.Z) < 1e-9f ? 1e-9f : v.Z;
        float nx = v.X / (z * t * aspect), ny = v.Y / (z * t);
        return new Vector3((nx + 1f) * 0.5f, (1f - ny) * 0.5f, v.Z);
    }

    /// <summary>A room point in screen pixels, or null when it is not in front of the near plane.</summary>
    public static Vector2? WorldToScreen(CameraPose pose, ViewportRect viewport, float screenWidth, float screenHeight, Vector3 world)
    {
        var p = WorldToViewport(pose, Aspect(viewport, screenWidth, screenHeight), world);
        if (p.Z < pose.Near) return null;
        return ViewportToScreen(viewport, screenWidth, screenHeight, new Vector2(p.X, p.Y));
    }

    public static Vector2? WorldToScreen(Camera camera, Vector3 world, float screenWidth, float screenHeight) =>
        WorldToScreen(camera.Pose, camera.Viewport, screenWidth, screenHeight, world);

    public static Vector2 ViewportToScreen(ViewportRect viewport, float screenWidth, float screenHeight, Vector2 p) =>
        new((viewport.X + p.X * viewport.Width) * screenWidth, (viewport.Y + p.Y * viewport.Height) * screenHeight);

    /// <summary>
    /// The screen rectangle covered by a box given by its eight corners in the order of
    /// <see cref="Bounds.Corners"/> (turned and moved as the object is). The part behind the near
    /// plane is cut off; null when the whole box is behind it.
    /// </summary>
    public static ScreenRect? ProjectBox(CameraPose pose, ViewportRect viewport, float screenWidth, float screenHeight, IReadOnlyList<Vector3> corners)
    {
        if (corners.Count != 8) throw new ArgumentException("a box has eight corners", nameof(corners));
        var view = View(pose);
        var cam = corners.Select(c => Vector3.Transform(c, view)).ToArray();
        float near = pose.Near;
        var points = new List<Vector3>();
        foreach (var c in cam) if (c.Z >= near) points.Add(c);
        // Where an edge crosses the near plane its crossing point bounds the visible part.
        for (int i = 0; i < 8; i++)
            foreach (int bit in new[] { 1, 2, 4 })
            {
                if ((i & bit) != 0) continue;
                var a = cam[i];
                var b = cam[i | bit];
                if ((a.Z < near) == (b.Z < near)) continue;
                float t = (near - a.Z) / (b.Z - a.Z);
                points.Add(Vector3.Lerp(a, b, t) with { Z = near });
            }
        if (points.Count == 0) return null;
        float aspect = Aspect(viewport, screenWidth, screenHeight);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            var v = CameraToViewport(pose, aspect, p);
            var s = ViewportToScreen(viewport, screenWidth, screenHeight, new Vector2(v.X, v.Y));
            min = Vector2.Min(min, s);
            max = Vector2.Max(max, s);
        }
        return ScreenRect.FromMinMax(min, max);
    }

    /// <summary>The screen rectangle of a renderer's bounds as the pose sees them.</summary>
    public static ScreenRect? ProjectedRect(CameraPose pose, ViewportRect viewport, float screenWidth, float screenHeight, MeshRenderer renderer) =>
        ProjectBox(pose, viewport, screenWidth, screenHeight, renderer.WorldCorners().ToArray());

    public static ScreenRect? ProjectedRect(Camera camera, MeshRenderer renderer, float screenWidth, float screenHeight) =>
        ProjectedRect(camera.Pose, camera.Viewport, screenWidth, screenHeight, renderer);

    /// <summary>
    /// The screen rectangle around every visible renderer of the object and its children, as a
    /// tap area that names a room object uses; null when none is in front of the camera.
    /// </summary>
    public static ScreenRect? ProjectedRect(CameraPose pose, ViewportRect viewport, float screenWidth, float screenHeight, SceneObject obj)
    {
        ScreenRect? all = null;
        foreach (var r in obj.GetComponentsInChildren<MeshRenderer>())
        {
            if (!r.Visible) continue;
            var rect = ProjectedRect(pose, viewport, screenWidth, screenHeight, r);
            if (rect is { } x) all = all is { } a ? a.Union(x) : x;
        }
        return all;
    }
}
