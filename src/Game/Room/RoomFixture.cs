using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;

namespace Yashiki.Game.Room;

/// <summary>
/// What the drawer, hinged door and sliding door share: the restore flag, the open state and the
/// restore from the flag. Placements are jumps that also stop a running animation, so a restore
/// is never overtaken by a slide still under way.
/// </summary>
public abstract class RoomFixture : Behaviour
{
    /// <summary>The fixture restores open exactly when flag m_EventNo is set.</summary>
    public bool m_OnOpenEvent;
    /// <summary>The flag read by the restore.</summary>
    public int m_EventNo;
    /// <summary>The fixture is open.</summary>
    public bool m_OnOpen;

    /// <summary>Jumps open or closed by the flag and takes that as the state.</summary>
    public void SetInitProc()
    {
        m_OnOpen = m_OnOpenEvent && IsFlag(m_EventNo);
        Place(m_OnOpen);
    }

    /// <summary>Jumps to the open or the start placement without animation.</summary>
    protected abstract void Place(bool open);

    /// <summary>Delivers a sound cue to the audio controller.</summary>
    protected static void PlaySound(string cue) => Messenger.SendToTag("AudioMixerController", cue);

    internal static bool IsFlag(int eventNo) =>
        eventNo >= 0 && eventNo < ApplicationController.eventInfo.Length && ApplicationController.eventInfo[eventNo];
}
