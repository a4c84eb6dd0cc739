using System.Numerics;

namespace Yashiki.Tools.RoomBuilder;

/// <summary>Small geometry helpers: vectors, Euler angles from directions, the fields of view per display class.</summary>
public static class Geo
{
    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>Euler angles (pitch, yaw, roll; Ry · Rx · Rz) whose +z is <paramref name="fwd"/> and whose +y leans to <paramref name="upHint"/>.</summary>
    public static Vector3 Euler(Vector3 fwd, Vector3? upHint = null)
    {
        fwd = Vector3.Normalize(fwd);
        float pitch = MathF.Asin(Math.Clamp(-fwd.Y, -1, 1));
        float yaw = MathF.Atan2(fwd.X, fwd.Z);
        float roll = 0;
        if (upHint is { } u)
        {
            // Roll from the wanted up: right = up × fwd in this frame, roll = atan2(right.y, up.y).
            var up = Vector3.Normalize(u - Vector3.Dot(u, fwd) * fwd);
            var right = Vector3.Cross(up, fwd);
            roll = MathF.Atan2(right.Y, up.Y);
            if (MathF.Abs(fwd.Y) > 0.999f)
            {
                // Straight up or down: yaw carries the up direction, roll stays 0.
                yaw = MathF.Atan2(-MathF.Sign(fwd.Y) * up.X, -MathF.Sign(fwd.Y) * up.Z);
                roll = 0;
            }
        }
        return new Vector3(Deg(pitch), Deg(yaw), Deg(roll));
    }

    /// <summary>Euler angles of the frame whose x, y, z axes are the given (orthonormal, right-handed in the math sense) vectors.</summary>
    public static Vector3 EulerFromBasis(Vector3 right, Vector3 up, Vector3 fwd)
    {
        float pitch = MathF.Asin(Math.Clamp(-fwd.Y, -1, 1));
        float yaw = MathF.Atan2(fwd.X, fwd.Z);
        float roll = MathF.Atan2(right.Y, up.Y);
        return new Vector3(Deg(pitch), Deg(yaw), Deg(roll));
    }

    public static float Deg(float rad) => rad * 180f / MathF.PI;

    /// <summary>The 9:19 and 1:2 fields of view that keep the 9:16 frame's horizontal angle.</summary>
    public static (float F919, float F12) Fovs(float fov)
    {
        float t = MathF.Tan(fov * MathF.PI / 360f);
        return (2 * Deg(MathF.Atan(1.1857f * t)), 2 * Deg(MathF.Atan(1.125f * t)));
    }
}
