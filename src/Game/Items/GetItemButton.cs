using System.Collections;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Sequences;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Room;

namespace Yashiki.Game.Items;

/// <summary>
/// A pick-up tap area: takes item m_ItemNo out of the room into the inventory, optionally
/// needing a selected tool, setting a flag, sending a message and moving on to a screen.
/// </summary>
public sealed class GetItemButton : Behaviour
{
    /// <summary>The item picked up here.</summary>
    public int m_ItemNo;
    /// <summary>Also set flag m_EventNo when the item is taken.</summary>
    public bool m_OnEvent;
    public int m_EventNo;
    /// <summary>The pick-up needs item m_UseItemNo to be selected (a tool).</summary>
    public bool m_OnUseItem;
    public int m_UseItemNo;
    /// <summary>The tool is used up by the pick-up.</summary>
    public bool m_OnDeleteUseItem;
    /// <summary>The pick-up is possible only once flag m_EndEventNo is set.</summary>
    public bool m_OnEndEvent;
    public int m_EndEventNo;
    /// <summary>The pick-up is impossible once flag m_NotGetEventNo is set.</summary>
    public bool m_OnNotGetEvent;
    public int m_NotGetEventNo;
    /// <summary>Deliver m_SendMessage to the object tagged m_SendMessageTag after the pick-up.</summary>
    public bool m_OnSendMessage;
    public string m_SendMessageTag = "";
    public string m_SendMessage = "";
    /// <summary>Go to screen m_MoveScreenNo m_MoveScreenDelayTime seconds after the pick-up.</summary>
    public bool m_OnMoveScreen;
    public int m_MoveScreenNo;
    public float m_MoveScreenDelayTime;
    /// <summary>The area stops catching taps once flag m_DisableEventNo is set.</summary>
    public bool m_OnDisableRaycast;
    public int m_DisableEventNo;
    /// <summary>The area catches taps only m_OnDelayEnableTime seconds after its creation.</summary>
    public bool m_OnDelayEnable;
    public float m_OnDelayEnableTime;

    private UiImage _image = null!;
    private UiButton _button = null!;

    /// <summary>Whether the area takes taps now.</summary>
    public bool CatchesTaps => _image.RaycastTarget && _button.Enabled;

    protected override void Awake()
    {
        (_image, _button) = ItemArea.Prepare(this, OnGetItemButton);
        bool disabled = DisableByFlag();
        if (m_OnDelayEnable)
        {
            ItemArea.SetCatching(_image, _button, false);
            if (!disabled) StartSequence(CoDelayEnable());
        }
    }

    private IEnumerator CoDelayEnable()
    {
        yield return Wait.Seconds(m_OnDelayEnableTime);
        ItemArea.SetCatching(_image, _button, true);
    }

    private bool DisableByFlag()
    {
        if (!m_OnDisableRaycast || !EventFlags.IsSet(m_DisableEventNo)) return false;
        ItemArea.SetCatching(_image, _button, false);
        return true;
    }

    /// <summary>Tap handler.</summary>
    public void OnGetItemButton()
    {
        if (ApplicationController.onMoveLock || !ItemState.IsInRoom(m_ItemNo)) return;
        if (m_OnUseItem && !ItemState.IsSelected(m_UseItemNo)) return;
        if (m_OnEndEvent && !EventFlags.IsSet(m_EndEventNo)) return;
        if (m_OnNotGetEvent && EventFlags.IsSet(m_NotGetEventNo)) return;
        Messenger.SendToTag(ItemController.TAG, "GetItem", m_ItemNo);
        if (m_OnEvent) EventFlags.Set(m_EventNo);
        if (m_OnUseItem && m_OnDeleteUseItem) Messenger.SendToTag(ItemController.TAG, "DeleteItem", m_UseItemNo);
        // Its own flag may just have been set: let taps through to what lies behind at once.
        DisableByFlag();
        if (m_OnSendMessage) RoomAddress.Send(m_SendMessageTag, m_SendMessage);
        if (m_OnMoveScreen) StartSequence(ItemMoves.CoMoveScreen(m_MoveScreenDelayTime, m_MoveScreenNo));
    }
}
