using System.Collections;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Sequences;
using Yashiki.Game.Room;

namespace Yashiki.Game.Core;

/// <summary>
/// The generic scene button: on tap it delivers a message set in content to a tagged object,
/// optionally only once, after a pause, or depending on event flags.
/// </summary>
public sealed class SendMessageButton : Behaviour
{
    /// <summary>Send to "RoomController" whatever m_SendTag says.</summary>
    public bool m_OnRoomController;
    /// <summary>Tag of the receiver.</summary>
    public string m_SendTag = "";
    /// <summary>Operation to deliver.</summary>
    public string m_SendMessage = "";
    /// <summary>Seconds the button stays blocked after a send; 0 frees it at once.</summary>
    public float m_IntervalTime;
    /// <summary>Do not send once event m_NoSendEventNo is set.</summary>
    public bool m_OnNoSendEvent;
    /// <summary>The event that stops this button.</summary>
    public int m_NoSendEventNo;
    /// <summary>Send once; the button then stays blocked for as long as it exists.</summary>
    public bool m_OnOneSend;
    /// <summary>Send only after event m_SendTriggerEventNo is set.</summary>
    public bool m_OnSendTriggerEvent;
    /// <summary>The event that enables this button.</summary>
    public int m_SendTriggerEventNo;

    /// <summary>Set while a send blocks further taps.</summary>
    public bool m_OnButton;

    /// <summary>Tap handler.</summary>
    public void OnSendMessageButton()
    {
        if (m_OnNoSendEvent && Flag(m_NoSendEventNo)) return;
        if (m_OnSendTriggerEvent && !Flag(m_SendTriggerEventNo)) return;
        if (m_OnButton) return;
        m_OnButton = true;
        RoomAddress.Send(m_OnRoomController ? "RoomController" : m_SendTag, m_SendMessage);
        if (m_OnOneSend) return;
        if (m_IntervalTime > 0) StartSequence(Release());
        else m_OnButton = false;
    }

    private IEnumerator Release()
    {
        yield return Wait.Seconds(m_IntervalTime);
        m_OnButton = false;
    }

    private static bool Flag(int eventNo) => eventNo >= 0 && eventNo < ApplicationController.eventInfo.Length && ApplicationController.eventInfo[eventNo];
}
