using System.Numerics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Ui;

/// <summary>One element as laid out for one viewport: its rectangle, its mapping to pixels and what it inherits.</summary>
public sealed class UiNode
{
    private readonly List<UiNode> _children = new();

    internal UiNode(SceneObject element, Canvas canvas, UiNode? parent)
    {
        Element = element;
        Canvas = canvas;
        Parent = parent;
        parent?._children.Add(this);
    }

    public SceneObject Element { get; }
    /// <summary>The top-level canvas the element is drawn on.</summary>
    public Canvas Canvas { get; }
    public UiNode? Parent { get; }
    public IReadOnlyList<UiNode> Children => _children;

    /// <summary>From the element's own units (origin at its pivot, y up) to viewport pixels.</summary>
    public Matrix3x2 ToPixels { get; internal set; }
    /// <summary>Width and height in units, before scale.</summary>
    public Vector2 Size { get; internal set; }
    public Vector2 Pivot { get; internal set; }
    /// <summary>The rectangle's lower-left and upper-right corners in the element's own units.</summary>
    public Vector2 Min => -Pivot * Size;
    public Vector2 Max => (Vector2.One - Pivot) * Size;

    /// <summary>Product of the alphas of the canvas groups above and on the element.</summary>
    public float Alpha { get; internal set; } = 1f;
    public bool BlocksRaycasts { get; internal set; } = true;
    public bool Interactable { get; internal set; } = true;
    /// <summary>The clipping in force for this element (from scroll views above), or null.</summary>
    public UiPixelRect? Clip { get; internal set; }
    /// <summary>The clipping for the element's children: its own when it clips, else the same as Clip.</summary>
    public UiPixelRect? ChildClip { get; internal set; }
    internal bool ClipsChildren { get; set; }

    /// <summary>A point of the element's own units in viewport pixels.</summary>
    public Vector2 ToPixel(Vector2 local) => Vector2.Transform(local, ToPixels);

    /// <summary>The rectangle's centre in viewport pixels.</summary>
    public Vector2 CentrePx => ToPixel((Min + Max) * 0.5f);

    /// <summary>Corners in pixels: top-left, top-right, bottom-right, bottom-left (of the element's own frame).</summary>
    public Vector2[] CornersPx() => CornersOf(Min, Max);

    internal Vector2[] CornersOf(Vector2 min, Vector2 max) => new[]
    {
        ToPixel(new Vector2(min.X, max.Y)), ToPixel(new Vector2(max.X, max.Y)),
        ToPixel(new Vector2(max.X, min.Y)), ToPixel(new Vector2(min.X, min.Y)),
    };

    /// <summary>The axis-aligned pixel box around the rectangle.</summary>
    public UiPixelRect BoundsPx => UiPixelRect.Around(CornersPx());

    /// <summary>A viewport pixel in the element's own units; null when the element is squashed flat.</summary>
    public Vector2? ToLocal(Vector2 px) => Matrix3x2.Invert(ToPixels, out var inv) ? Vector2.Transform(px, inv) : null;

    /// <summary>True when the pixel lies inside the rectangle and inside the clipping in force.</summary>
    public bool Contains(Vector2 px)
    {
        if (Clip is { } c && !c.Contains(px)) return false;
        if (ToLocal(px) is not { } p) return false;
        var min = Min;
        var max = Max;
        const float eps = 1e-3f;
        return p.X >= min.X - eps && p.X <= max.X + eps && p.Y >= min.Y - eps && p.Y <= max.Y + eps;
    }

    /// <summary>Pixels per unit along the element's y axis, for text sizes.</summary>
    internal float PixelScaleY => new Vector2(ToPixels.M21, ToPixels.M22).Length();

    public override string ToString() => Element.Path;
}
