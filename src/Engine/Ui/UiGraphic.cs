using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Ui;

/// <summary>Something drawn on an element (picture, colour or text) with a colour and a tap-catching flag.</summary>
public abstract class UiGraphic : Behaviour
{
    /// <summary>Tint and alpha; multiplied by the alpha of the canvas groups above.</summary>
    public Color Color = Color.White;
    /// <summary>When set, the element takes taps over its rectangle (and so covers what lies below).</summary>
    public bool RaycastTarget = true;

    /// <summary>The alpha part of Color, for fades.</summary>
    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }
}
