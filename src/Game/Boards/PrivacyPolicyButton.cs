using Yashiki.Engine.Scene;

namespace Yashiki.Game.Boards;

/// <summary>Opens the privacy-policy page; no guard, no sound, at any time.</summary>
public sealed class PrivacyPolicyButton : Behaviour
{
    /// <summary>Tap handler.</summary>
    public void OnPrivacyPolicyButton() => OutsideLinks.Open(l => l.PrivacyPolicy);
}
