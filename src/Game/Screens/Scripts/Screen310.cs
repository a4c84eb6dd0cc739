using Yashiki.Engine.Messaging;
using Yashiki.Game.Room;

namespace Yashiki.Game.Screens;

/// <summary>Screen 310: the fusuma opens a crack at the first tap and leads on at the next; once it has slid open it leads further in.</summary>
public sealed class Screen310 : ScreenController
{
    /// <summary>The fusuma has been opened a crack on this visit.</summary>
    public bool m_OnOpenFusuma;

    /// <summary>Tap on the fusuma.</summary>
    public void OnFusumaButton()
    {
        if (EventFlags.IsSet(EventFlags.LAST_FUSUMA_OPEN))
        {
            GoTo(EventFlags.IsSet(EventFlags.FOOTPRINTS_STRETCH) ? 320 : 315);
            return;
        }
        if (m_OnOpenFusuma)
        {
            GoTo(311);
            return;
        }
        Messenger.SendToTag("RoomController", "OpenSukoshiFusuma");
        m_OnOpenFusuma = true;
    }
}
