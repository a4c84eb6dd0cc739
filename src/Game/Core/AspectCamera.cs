using System.Numerics;
using Yashiki.Engine;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Core;

/// <summary>
/// Keeps its camera's picture at the display class's shape (3:4, 1:2, 9:19.5, else 9:16),
/// centred with bars; one shared background camera fills the bars with a solid colour.
/// </summary>
public sealed class AspectCamera : Behaviour
{
    /// <summary>Name of the shared background camera's object.</summary>
    public const string BACKGROUND_CAMERA_NAME = "Background Color Camera";

    /// <summary>Target shape, width and height; chosen at start from the display class.</summary>
    public Vector2 aspect = new(9, 16);
    /// <summary>Colour of the bars.</summary>
    public Color backgroundColor = Color.Black;
    /// <summary>Width over height of the target shape.</summary>
    public float aspectRate = 9f / 16f;

    private Camera? _camera;
    private static Camera? _backgroundCamera;

    /// <summary>The camera this behaviour fits.</summary>
    public Camera? TargetCamera => _camera;

    /// <summary>The shared background camera of the current world, if made.</summary>
    public static Camera? BackgroundCamera => _backgroundCamera is { IsDestroyed: false } c && World.HasCurrent && c.World == World.Current ? c : null;

    protected override void Start()
    {
        _camera = GetComponent<Camera>();
        aspect = TargetShape(GetAspect.CheckAspect34(), GetAspect.CheckAspect12(), GetAspect.CheckAspect919());
        aspectRate = aspect.X / aspect.Y;
        if (BackgroundCamera is null) _backgroundCamera = CreateBackgroundCamera(World, backgroundColor);
        Fit();
    }

    protected override void Update()
    {
        if (_camera is null || !GameDisplay.TryGetSize(World, out var w, out var h)) return;
        if (_camera.Aspect(w, h) != aspectRate) Fit();
    }

    /// <summary>Fits the viewport to the target shape on the current display.</summary>
    public void Fit()
    {
        if (_camera is null || !GameDisplay.TryGetSize(World, out var w, out var h)) return;
        _camera.Viewport = FitViewport(aspect.X, aspect.Y, w, h);
    }

    /// <summary>3:4 gives 3 x 4; else 1:2 gives 1 x 2; else 9:19 gives 9 x 19.5; else 9 x 16.</summary>
    public static Vector2 TargetShape(bool aspect34, bool aspect12, bool aspect919) =>
        aspect34 ? new Vector2(3, 4) : aspect12 ? new Vector2(1, 2) : aspect919 ? new Vector2(9, 19.5f) : new Vector2(9, 16);

    /// <summary>The centred viewport of the target shape on a display: side bars when the display is wider, else bars above and below.</summary>
    public static ViewportRect FitViewport(float targetWidth, float targetHeight, float displayWidth, float displayHeight)
    {
        if (!(targetWidth > 0) || !(targetHeight > 0) || !(displayWidth > 0) || !(displayHeight > 0)) return ViewportRect.Full;
        float t = targetHeight / targetWidth, s = displayHeight / displayWidth;
        return t > s
            ? new ViewportRect((1 - s / t) / 2, 0, s / t, 1)
            : new ViewportRect(0, (1 - t / s) / 2, 1, t / s);
    }

    private static Camera CreateBackgroundCamera(World world, Color colour)
    {
        var o = world.Create(BACKGROUND_CAMERA_NAME);
        var c = o.AddComponent<Camera>();
        c.Depth = -99;
        c.FieldOfView = 1;
        c.Near = 1;
        c.Far = 1.1f;
        c.CullingMask = 0;
        c.ClearFlags = CameraClearFlags.Color;
        c.BackgroundColor = colour;
        return c;
    }
}
