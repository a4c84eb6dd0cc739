using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Game.Room;
using Yashiki.Game.Screens;

namespace Yashiki.Game.Items;

/// <summary>
/// A set-item tap area: puts the selected item m_ItemNo into its place in the room. The item
/// leaves the inventory (used up) and flag m_EventNo records it as set; the room shows it.
/// In the change variant the item is not used up but turns into m_ChangeItemNo in its slot.
/// </summary>
public sealed class SetItemButton : Behaviour
{
    /// <summary>The item that fits here.</summary>
    public int m_ItemNo;
    /// <summary>The flag that records the item as set; 0 makes the area inert.</summary>
    public int m_EventNo;
    /// <summary>Change variant: the item turns into m_ChangeItemNo instead of being used up.</summary>
    public bool m_ChangeItem;
    public int m_ChangeItemNo;
    /// <summary>Sound-cue message for the audio controller.</summary>
    public bool m_OnPlaySound;
    public string m_PlaySoundName = "";
    /// <summary>Go to screen m_MoveScreenNo afterwards, after m_DelayTime seconds.</summary>
    public bool m_OnMoveScreen;
    public int m_MoveScreenNo;
    public float m_DelayTime;
    /// <summary>The move is a scripted scene (menu and inventory hidden).</summary>
    public bool m_OnCinema;

    protected override void Awake() => ItemArea.Prepare(this, OnSetItemButton);

    /// <summary>Tap handler.</summary>
    public void OnSetItemButton()
    {
        if (m_EventNo == 0 || EventFlags.IsSet(m_EventNo) || !ItemState.IsSelected(m_ItemNo)) return;
        if (m_ChangeItem) Messenger.SendToTag(ItemController.TAG, "ChangeItem", new ChangeItemInfo(m_ItemNo, m_ChangeItemNo));
        else Messenger.SendToTag(ItemController.TAG, "DeleteItem", m_ItemNo);
        EventFlags.Set(m_EventNo);
        if (m_OnPlaySound) Messenger.SendToTag("AudioMixerController", m_PlaySoundName);
        Messenger.SendToTag("RoomController", "DispSetItemObj", m_EventNo);
        if (!m_OnMoveScreen) return;
        if (m_OnCinema) Messenger.SendToTag("UIController", "StartCinema");
        Messenger.SendToTag(PanelWall.TAG, "UnDispMoveButton");
        StartSequence(ItemMoves.CoMoveScreen(m_DelayTime, m_MoveScreenNo));
    }
}
