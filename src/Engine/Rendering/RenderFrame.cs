namespace Yashiki.Engine.Rendering;

/// <summary>Everything the host draws for one frame of the 3D room.</summary>
public sealed class RenderFrame
{
    /// <summary>One per active camera, lowest Depth first.</summary>
    public List<CameraPass> Passes { get; } = new();
    /// <summary>Enabled directional and point lights.</summary>
    public List<LightInfo> Lights { get; } = new();
    /// <summary>The sum of the enabled ambient lights (colour times intensity).</summary>
    public Color Ambient { get; internal set; } = Color.Black;
}
