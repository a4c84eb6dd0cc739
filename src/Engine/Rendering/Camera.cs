using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Rendering;

/// <summary>
/// A view of the room from its transform (looking along +z, +x on its right). Cameras draw in
/// order of Depth into their viewport; one marked OverInterface draws after the 2D interface
/// (the item camera). The main camera is the one tagged "MainCamera".
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;
    public float Near = 0.1f;
    public float Far = 500f;
    public ViewportRect Viewport = ViewportRect.Full;
    /// <summary>Draw order: lower first.</summary>
    public float Depth;
    public CameraClearFlags ClearFlags = CameraClearFlags.Color;
    public Color BackgroundColor = Color.Black;
    /// <summary>Bit mask of the render layers this camera draws.</summary>
    public int CullingMask = RenderLayers.Everything;
    /// <summary>Drawn after the 2D interface instead of under it.</summary>
    public bool OverInterface;

    public CameraPose Pose => new(Transform.Position, Transform.Rotation, FieldOfView, Near, Far);

    /// <summary>Width over height of this camera's viewport on a screen of the given size.</summary>
    public float Aspect(float screenWidth, float screenHeight) =>
        CameraMath.Aspect(Viewport, screenWidth, screenHeight);

    public bool Draws(int layer) => (CullingMask & RenderLayers.Mask(layer)) != 0;

    /// <summary>The camera tagged "MainCamera", else the active camera of lowest depth; null when there is none.</summary>
    public static Camera? Main(World world)
    {
        var tagged = world.FindWithTag(MainCameraTag)?.GetComponent<Camera>();
        if (tagged is not null) return tagged;
        Camera? best = null;
        foreach (var o in world.AllObjects())
            foreach (var c in o.GetComponents<Camera>())
                if (c.IsActiveAndEnabled && (best is null || c.Depth < best.Depth)) best = c;
        return best;
    }
}
