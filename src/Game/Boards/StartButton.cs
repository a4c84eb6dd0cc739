using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;

namespace Yashiki.Game.Boards;

/// <summary>The title's start button: a new game at once without a saved game, else the confirmation first.</summary>
public sealed class StartButton : Behaviour
{
    /// <summary>Tap guard.</summary>
    public bool m_OnButton;

    /// <summary>Tap handler.</summary>
    public void OnStartButton()
    {
        if (m_OnButton) return;
        m_OnButton = true;
        BoardFx.PlayTapSound();
        BoardFx.Punch(Owner, BoardFx.PUNCH_TITLE, BoardFx.PUNCH_SECONDS, ButtonProc);
    }

    private void ButtonProc()
    {
        m_OnButton = false;
        if (ApplicationController.saveGameOn == Const.SaveGame.DATA_NASHI)
        {
            BoardFx.SaveGameOn();
            Messenger.SendToTag("UIController", "StartNewGame");
        }
        else Messenger.SendToTag("UIController", "DispNewGameKakuninBoard");
    }
}
