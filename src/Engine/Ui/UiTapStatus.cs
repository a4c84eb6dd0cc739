namespace Yashiki.Engine.Ui;

/// <summary>What a tap at an element's centre would do.</summary>
public enum UiTapStatus
{
    /// <summary>The tap reaches the element (or a tap-catching part of it).</summary>
    Reachable,
    /// <summary>The element is inactive, destroyed or not on an enabled canvas.</summary>
    Hidden,
    /// <summary>The element is shown but takes no taps (no tap-catching part, or a canvas group lets taps through).</summary>
    NotTapCatching,
    /// <summary>Its centre lies outside the viewport or outside its scroll view's window.</summary>
    OffScreen,
    /// <summary>Another element above takes the tap.</summary>
    Covered,
}
