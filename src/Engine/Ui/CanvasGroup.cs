using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Ui;

/// <summary>Settings for a whole subtree: alpha multiplies down, and either flag off turns it off below.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float Alpha = 1f;
    /// <summary>Off: the subtree lets taps through to what lies below.</summary>
    public bool BlocksRaycasts = true;
    /// <summary>Off: buttons and sliders below still take taps but do nothing.</summary>
    public bool Interactable = true;
}
