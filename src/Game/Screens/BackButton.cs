using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;

namespace Yashiki.Game.Screens;

/// <summary>
/// A back button of its own on a screen: goes to m_ScreenNo, or to m_EventScreenNo once flag
/// m_EventNo is set (when m_UseEvent). It does not test the move lock. Name its object other
/// than "BackButton" where the move buttons are shown too, so scripts can tell them apart.
/// </summary>
public sealed class BackButton : Behaviour
{
    /// <summary>Name of the child picture hidden with the widget.</summary>
    public const string IMAGE_CHILD = "Image";

    /// <summary>Use the event rule.</summary>
    public bool m_UseEvent;
    /// <summary>Screen to go to; 0: none.</summary>
    public int m_ScreenNo;
    /// <summary>The flag of the event rule.</summary>
    public int m_EventNo;
    /// <summary>Screen to go to once the flag is set; 0: nothing happens then.</summary>
    public int m_EventScreenNo;

    private UiButton? _button;

    protected override void Awake() => _button = TapBinding.Bind(this, OnBackButton);

    /// <summary>Tap handler.</summary>
    public void OnBackButton()
    {
        int target = m_UseEvent && Flags.IsSet(m_EventNo) ? m_EventScreenNo : m_ScreenNo;
        if (target != 0) Messenger.SendToTag(PanelWall.TAG, "OnScreenButton", target);
    }

    /// <summary>Hides the widget: neither seen nor tapped.</summary>
    public void HideButton() => SetShown(false);

    /// <summary>Shows the widget again.</summary>
    public void UnHideButton() => SetShown(true);

    private void SetShown(bool shown)
    {
        if (GetComponent<UiImage>() is { } own) own.Enabled = shown;
        if (Owner.Find(IMAGE_CHILD)?.GetComponent<UiImage>() is { } child) child.Enabled = shown;
        if (_button is not null) _button.Enabled = shown;
    }
}
