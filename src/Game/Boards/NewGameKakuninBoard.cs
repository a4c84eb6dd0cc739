using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;

namespace Yashiki.Game.Boards;

/// <summary>Asks before a new game deletes the saved one.</summary>
public sealed class NewGameKakuninBoard : Behaviour
{
    /// <summary>The confirm button (punched).</summary>
    public SceneObject? m_CheckButtonObj;
    /// <summary>The close button (punched).</summary>
    public SceneObject? m_CloseButtonObj;
    /// <summary>The two texts and their Arabic pictures.</summary>
    public SceneObject? m_Text1Obj;
    public SceneObject? m_Text2Obj;
    public SceneObject? m_ARTextImage1Obj;
    public SceneObject? m_ARTextImage2Obj;
    /// <summary>Tap guard; never cleared, as both buttons close the board.</summary>
    public bool m_OnButton;

    protected override void Awake()
    {
        BoardFx.ShowTextOrArabic(m_Text1Obj, m_ARTextImage1Obj);
        BoardFx.ShowTextOrArabic(m_Text2Obj, m_ARTextImage2Obj);
    }

    /// <summary>Confirm: the saved game is deleted (settings stay) and a new one begins.</summary>
    public void OnCheckButton()
    {
        if (m_OnButton) return;
        m_OnButton = true;
        BoardFx.PlayTapSound();
        BoardFx.Punch(m_CheckButtonObj, BoardFx.PUNCH, BoardFx.PUNCH_SECONDS, () =>
        {
            Messenger.SendToTag(ApplicationController.TAG, "DeleteDataProc");
            BoardFx.SaveGameOn();
            Messenger.SendToTag("UIController", "StartNewGame");
            World.Destroy(Owner);
        });
    }

    /// <summary>Close: back to the title as it was.</summary>
    public void OnCloseButton()
    {
        if (m_OnButton) return;
        m_OnButton = true;
        BoardFx.PlayTapSound();
        BoardFx.Punch(m_CloseButtonObj, BoardFx.PUNCH, BoardFx.PUNCH_SECONDS, () => World.Destroy(Owner));
    }
}
