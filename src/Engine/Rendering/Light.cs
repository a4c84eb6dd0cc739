using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Rendering;

/// <summary>A light of the lit shader; a directional light shines along its transform's forward (+z).</summary>
public sealed class Light : Behaviour
{
    public LightKind Kind = LightKind.Point;
    public Color Color = Color.White;
    public float Intensity = 1f;
    /// <summary>Distance in metres at which a point light has faded to nothing.</summary>
    public float Range = 5f;
}
