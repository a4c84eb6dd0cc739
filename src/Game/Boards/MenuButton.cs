using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;

namespace Yashiki.Game.Boards;

/// <summary>The game-play bar's menu button; ignored while the move lock is set.</summary>
public sealed class MenuButton : Behaviour
{
    /// <summary>Tap guard.</summary>
    public bool m_OnButton;

    /// <summary>Tap handler.</summary>
    public void OnMenuButton()
    {
        if (ApplicationController.onMoveLock || m_OnButton) return;
        m_OnButton = true;
        BoardFx.PlaySystemTapSound();
        BoardFx.Punch(Owner, BoardFx.PUNCH, BoardFx.PUNCH_SECONDS, () =>
        {
            Messenger.SendToTag("UIController", "DispMenuBoard");
            m_OnButton = false;
        });
    }
}
