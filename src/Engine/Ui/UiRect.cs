using System.Numerics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Ui;

/// <summary>
/// The rectangle of an interface element. Transform.LocalPosition (x, y) places the element's
/// pivot relative to the anchor point in the parent's rectangle; LocalScale and the z rotation
/// apply about the pivot. Fractions run from 0 (left, bottom) to 1 (right, top).
/// </summary>
public sealed class UiRect : Component
{
    /// <summary>Width and height in units; on a stretched axis, the amount added to the parent's size.</summary>
    public Vector2 Size = new(100f, 100f);
    /// <summary>The point of the element that LocalPosition places, as fractions of its size.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);
    /// <summary>Where in the parent's rectangle LocalPosition is measured from: (0.5, 1) is the top edge's middle.</summary>
    public Vector2 Anchor = new(0.5f, 0.5f);
    public UiStretch Stretch = UiStretch.None;

    public float Width { get => Size.X; set => Size = new Vector2(value, Size.Y); }
    public float Height { get => Size.Y; set => Size = new Vector2(Size.X, value); }

    /// <summary>Shorthand for setting position, size and anchor in one go from code.</summary>
    public UiRect Set(float x, float y, float width, float height, Vector2? anchor = null, Vector2? pivot = null)
    {
        Transform.LocalPosition = new Vector3(x, y, Transform.LocalPosition.Z);
        Size = new Vector2(width, height);
        if (anchor is { } a) Anchor = a;
        if (pivot is { } p) Pivot = p;
        return this;
    }
}
