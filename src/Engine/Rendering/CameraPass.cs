using System.Numerics;
using Yashiki.Engine.Effects;

namespace Yashiki.Engine.Rendering;

/// <summary>What one camera draws this frame, in the order to draw it: opaque items, transparent items (far to near), particles, then its screen transition on top.</summary>
public sealed class CameraPass
{
    internal CameraPass(Camera camera, float screenWidth, float screenHeight)
    {
        Camera = camera;
        Pose = camera.Pose;
        Aspect = camera.Aspect(screenWidth, screenHeight);
        View = CameraMath.View(Pose);
        Projection = CameraMath.Projection(Pose, Aspect);
        PixelRect = camera.Viewport.ToPixels(screenWidth, screenHeight);
    }

    public Camera Camera { get; }
    public CameraPose Pose { get; }
    public float Aspect { get; }
    public Matrix4x4 View { get; }
    public Matrix4x4 Projection { get; }
    /// <summary>The viewport in pixels from the top-left of the screen.</summary>
    public ScreenRect PixelRect { get; }
    public CameraClearFlags ClearFlags => Camera.ClearFlags;
    public Color BackgroundColor => Camera.BackgroundColor;
    public bool OverInterface => Camera.OverInterface;
    public List<RenderItem> Opaque { get; } = new();
    /// <summary>Sorted far to near.</summary>
    public List<RenderItem> Transparent { get; } = new();
    public List<ParticleEmitter> Particles { get; } = new();
    /// <summary>The camera's enabled screen transition, drawn over its viewport; null for none.</summary>
    public ScreenTransition? Transition { get; internal set; }
}
