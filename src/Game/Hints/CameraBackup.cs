using System.Numerics;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;

namespace Yashiki.Game.Hints;

/// <summary>The main camera's local placement and field of view, saved and put back exactly.</summary>
public readonly record struct CameraBackup(Vector3 Position, Quaternion Rotation, Vector3 Euler, float FieldOfView)
{
    /// <summary>The main camera now; null when there is none.</summary>
    public static CameraBackup? Take(World world)
    {
        var camera = Camera.Main(world);
        if (camera is null) return null;
        var t = camera.Transform;
        return new CameraBackup(t.LocalPosition, t.LocalRotation, t.LocalEulerAngles, camera.FieldOfView);
    }

    /// <summary>Puts the main camera back. The rotation itself is kept, as Euler angles would not come back to the same bits.</summary>
    public void Restore(World world)
    {
        var camera = Camera.Main(world);
        if (camera is null) return;
        camera.Owner.KillTweens();
        camera.Transform.LocalPosition = Position;
        camera.Transform.LocalRotation = Rotation;
        camera.FieldOfView = FieldOfView;
    }
}
