using System.Numerics;

namespace Yashiki.Game.Core;

/// <summary>A camera placement: position, Euler rotation in degrees, and a field of view per display class.</summary>
public sealed class ScreenCameraInfo
{
    /// <summary>Field of view of a record without values, for ordinary and 3:4 displays.</summary>
    public const float DEFAULT_FOV = 90f;
    /// <summary>Field of view of a record without values, for 9:19 (and 1:2) displays.</summary>
    public const float DEFAULT_FOV919 = 99.7f;

    public Vector3 cameraPos;
    public Vector3 cameraRotate;
    public float cameraFOV = DEFAULT_FOV;
    public float camera919FOV = DEFAULT_FOV919;
    // A record without its own 1:2 value keeps the 9:19 one: a 1:2 display is also 9:19.
    public float camera12FOV = DEFAULT_FOV919;

    /// <summary>At the origin, unrotated, 90 and 99.7 degrees.</summary>
    public ScreenCameraInfo() { }

    /// <summary>With one field of view; the wide classes keep the defaults.</summary>
    public ScreenCameraInfo(Vector3 pos, Vector3 rotate, float fov)
    {
        cameraPos = pos;
        cameraRotate = rotate;
        cameraFOV = fov;
    }

    /// <summary>With the ordinary and 9:19 fields of view; 1:2 takes the 9:19 value.</summary>
    public ScreenCameraInfo(Vector3 pos, Vector3 rotate, float fov, float fov919) : this(pos, rotate, fov)
    {
        camera919FOV = fov919;
        camera12FOV = fov919;
    }

    /// <summary>With all three fields of view.</summary>
    public ScreenCameraInfo(Vector3 pos, Vector3 rotate, float fov, float fov919, float fov12) : this(pos, rotate, fov, fov919)
    {
        camera12FOV = fov12;
    }

    /// <summary>The field of view for the current display class (1:2 first, then 9:19, else the ordinary one).</summary>
    public float FovForDisplay() => FovFor(ApplicationController.onAspect12, ApplicationController.onAspect919);

    /// <summary>The field of view for the given display class flags.</summary>
    public float FovFor(bool aspect12, bool aspect919) => aspect12 ? camera12FOV : aspect919 ? camera919FOV : cameraFOV;
}
