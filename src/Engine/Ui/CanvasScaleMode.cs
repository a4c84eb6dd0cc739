namespace Yashiki.Engine.Ui;

/// <summary>How a canvas turns the viewport size into its interface-unit scale.</summary>
public enum CanvasScaleMode
{
    /// <summary>The whole reference rectangle fits: min(width ratio, height ratio).</summary>
    Shrink,
    /// <summary>The reference width fills the viewport width.</summary>
    MatchWidth,
    /// <summary>The reference height fills the viewport height.</summary>
    MatchHeight,
    /// <summary>The reference rectangle covers the viewport: max(width ratio, height ratio).</summary>
    Expand,
}
