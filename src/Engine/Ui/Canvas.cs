using System.Numerics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Ui;

/// <summary>
/// The root of an interface layer: a rectangle of reference size 720 x 1280 units, origin in the
/// centre, y up, scaled to the viewport. Its elements are the objects below it; the canvas
/// object's own transform is ignored. A canvas under another canvas draws inline with it.
/// </summary>
public sealed class Canvas : Behaviour
{
    public float ReferenceWidth = 720f;
    public float ReferenceHeight = 1280f;
    public CanvasScaleMode ScaleMode = CanvasScaleMode.Shrink;
    /// <summary>Higher orders draw later and take taps first.</summary>
    public int SortOrder;
    public CanvasRenderMode RenderMode = CanvasRenderMode.Overlay;

    internal long Registration;

    /// <summary>Viewport pixels per interface unit.</summary>
    public float ScaleFor(float viewportWidth, float viewportHeight)
    {
        if (viewportWidth <= 0 || viewportHeight <= 0 || ReferenceWidth <= 0 || ReferenceHeight <= 0) return 1f;
        float sw = viewportWidth / ReferenceWidth, sh = viewportHeight / ReferenceHeight;
        return ScaleMode switch
        {
            CanvasScaleMode.MatchWidth => sw,
            CanvasScaleMode.MatchHeight => sh,
            CanvasScaleMode.Expand => MathF.Max(sw, sh),
            _ => MathF.Min(sw, sh),
        };
    }

    /// <summary>The canvas rectangle in interface units: the viewport divided by the scale.</summary>
    public Vector2 SizeFor(float viewportWidth, float viewportHeight)
    {
        float s = ScaleFor(viewportWidth, viewportHeight);
        return new Vector2(Math.Max(viewportWidth, 0) / s, Math.Max(viewportHeight, 0) / s);
    }

    protected internal override void OnEnable() => CanvasRegistry.For(World).Add(this);

    protected internal override void OnDisable() => CanvasRegistry.For(World).Remove(this);

    protected internal override void OnDestroy() => CanvasRegistry.For(World).Remove(this);
}
