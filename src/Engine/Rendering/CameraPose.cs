using System.Numerics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Rendering;

/// <summary>Where a camera stands and how it sees: position, rotation, vertical field of view in degrees, clip distances.</summary>
public readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView, float Near = 0.1f, float Far = 500f)
{
    /// <summary>A pose from Euler degrees (Ry · Rx · Rz), as camera sheets write them.</summary>
    public static CameraPose FromEuler(Vector3 position, Vector3 eulerDegrees, float fieldOfView, float near = 0.1f, float far = 500f) =>
        new(position, EulerMath.FromEuler(eulerDegrees), fieldOfView, near, far);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    /// <summary>A point one metre ahead, the look-at target for a host camera.</summary>
    public Vector3 Target => Position + Forward;
}
