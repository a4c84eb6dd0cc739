using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Game.Room;
using Yashiki.Game.Screens;

namespace Yashiki.Game.Items;

/// <summary>
/// A key tap area: with key m_ItemKeyNo selected it unlocks (flag m_UnlockEventNo), uses the
/// key up and starts the scripted scene on screen m_UnlockScreenNo; otherwise the locked sound.
/// </summary>
public sealed class UseKeyButton : Behaviour
{
    /// <summary>The key item.</summary>
    public int m_ItemKeyNo;
    /// <summary>The flag set when unlocked.</summary>
    public int m_UnlockEventNo;
    /// <summary>The screen shown after unlocking.</summary>
    public int m_UnlockScreenNo;
    /// <summary>Play the unlock sound.</summary>
    public bool m_OnSound = true;

    protected override void Awake() => ItemArea.Prepare(this, OnUseKeyButton);

    /// <summary>Tap handler.</summary>
    public void OnUseKeyButton()
    {
        if (!ItemState.IsSelected(m_ItemKeyNo))
        {
            Messenger.SendToTag("AudioMixerController", "PlayLockKeySound");
            return;
        }
        if (m_OnSound) Messenger.SendToTag("AudioMixerController", "PlayUnlockKeySound");
        EventFlags.Set(m_UnlockEventNo);
        Messenger.SendToTag(ItemController.TAG, "DeleteItem", m_ItemKeyNo);
        Messenger.SendToTag("UIController", "StartCinema");
        Messenger.SendToTag(PanelWall.TAG, "OnScreenButton", m_UnlockScreenNo);
    }
}
