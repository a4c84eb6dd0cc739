/*
 * Sends "StartLoadGame" from the punch's callback rather than on the tap itself, and releases the
 * guard only after that message, so repeated taps during the punch are ignored.
 */
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Boards;

/// <summary>The title's continue button.</summary>
public sealed class LoadGameButton : Behaviour
{
    /// <summary>Tap guard.</summary>
    public bool m_OnButton;

    /// <summary>Tap handler.</summary>
    public void OnLoadGameButton()
    {
        if (m_OnButton) return;
        m_OnButton = true;
        BoardFx.PlayTapSound();
        BoardFx.Punch(Owner, BoardFx.PUNCH_TITLE, BoardFx.PUNCH_SECONDS, () =>
        {
            Messenger.SendToTag("UIController", "StartLoadGame");
            m_OnButton = false;
        });
    }
}
