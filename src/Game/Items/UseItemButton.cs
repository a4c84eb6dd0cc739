using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Game.Room;

namespace Yashiki.Game.Items;

/// <summary>
/// A use-item tap area: applies the selected item m_ItemNo to something (used up by default),
/// with an optional flag, message, sound and screen move; a wrong or missing selection may
/// answer with the locked sound.
/// </summary>
public sealed class UseItemButton : Behaviour
{
    /// <summary>The item used here.</summary>
    public int m_ItemNo;
    /// <summary>The item is used up.</summary>
    public bool m_OnDeleteItem = true;
    /// <summary>Set flag m_EventNo.</summary>
    public bool m_OnEvent;
    public int m_EventNo;
    /// <summary>Deliver m_SendMessage to the object tagged m_SendMessageTag.</summary>
    public bool m_OnSendMessage;
    public string m_SendMessageTag = "";
    public string m_SendMessage = "";
    /// <summary>Go to screen m_MoveScreenNo after m_MoveScreenDelayTime seconds.</summary>
    public bool m_OnMoveScreen;
    public int m_MoveScreenNo;
    public float m_MoveScreenDelayTime;
    /// <summary>Sound cue m_SoundName when the wrong item, or none, is selected.</summary>
    public bool m_OnLockSound;
    public string m_SoundName = "PlayLockKeySound";
    /// <summary>Sound cue m_UseItemSoundName when the item is used.</summary>
    public bool m_OnUseItemSound;
    public string m_UseItemSoundName = "";

    protected override void Awake() => ItemArea.Prepare(this, OnUseItemButton);

    /// <summary>Tap handler.</summary>
    public void OnUseItemButton()
    {
        if (!ItemState.IsSelected(m_ItemNo))
        {
            if (m_OnLockSound) Messenger.SendToTag("AudioMixerController", m_SoundName);
            return;
        }
        if (m_OnUseItemSound) Messenger.SendToTag("AudioMixerController", m_UseItemSoundName);
        if (m_OnDeleteItem) Messenger.SendToTag(ItemController.TAG, "DeleteItem", m_ItemNo);
        if (m_OnEvent) EventFlags.Set(m_EventNo);
        if (m_OnSendMessage) RoomAddress.Send(m_SendMessageTag, m_SendMessage);
        if (m_OnMoveScreen) StartSequence(ItemMoves.CoMoveScreen(m_MoveScreenDelayTime, m_MoveScreenNo));
    }
}
