using Yashiki.Engine.Messaging;
using Yashiki.Game.Room;

namespace Yashiki.Game.Screens;

/// <summary>Screen 372: the well; a tap takes the player down through the room's transition.</summary>
public sealed class Screen372 : ScreenController
{
    /// <summary>The way down has begun; further taps are ignored.</summary>
    public bool m_OnButton;

    /// <summary>Tap on the well.</summary>
    public void OnIdoButton()
    {
        if (m_OnButton) return;
        m_OnButton = true;
        Messenger.SendToTag("UIController", "StartCinema");
        Messenger.SendToTag("RoomController", "StartTransition", (Action)Down);
    }

    private void Down()
    {
        m_OnButton = false;
        GoTo(EventFlags.IsSet(EventFlags.ROPE_EVENT_RUN) ? 389 : 800);
    }
}
