using System.Numerics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;

namespace Yashiki.Game.Room;

/// <summary>The one-way last door: opening it ends the game in the clear screen.</summary>
public sealed class LastDoor : Behaviour
{
    /// <summary>The open orientation.</summary>
    public Vector3 m_OpenAngle;
    /// <summary>Seconds of the opening turn.</summary>
    public float m_OpenTime = 3f;

    /// <summary>Locks the interface, turns the door open with its sound, then shows the clear screen.</summary>
    public void OpenTobira()
    {
        Messenger.SendToTag("UIController", "UnDispMenuButton");
        Messenger.SendToTag("PanelWall", "UnDispMoveButton");
        Messenger.SendToTag("ItemController", "SetActiveItemSlot", false);
        Messenger.SendToTag("AudioMixerController", "PlayOpenDoorSound");
        Owner.KillTweens();
        Transform.TweenLocalRotate(m_OpenAngle, m_OpenTime)
            .OnComplete(() => Messenger.SendToTag("UIController", "DispGameClear"));
    }
}
