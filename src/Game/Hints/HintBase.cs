using System.Numerics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Hints;

/// <summary>
/// The page script of a hint content object: pages over the room, with arrows, a close button
/// and, on the last page, the way to the answer. The hint board puts the room back through
/// "SetRestoreObject" when it closes.
/// </summary>
public class HintBase : SlideShowBase
{
    /// <summary>Places of the page buttons on displays other than 3:4.</summary>
    public static readonly Vector3 RIGHT = new(260, -378, 0), LEFT = new(-260, -378, 0), ANSWER = new(250, -378, 0);

    /// <summary>The last page shows the answer button.</summary>
    public bool m_OnAnswer;
    public SceneObject? m_AnswerButtonObj;

    protected override void FindOwnButtons() => m_AnswerButtonObj = Owner.Find("HintAnswerButton");

    protected override void PlaceButtons()
    {
        bool narrow = App.onAspect34;
        Place(m_RightButtonObj, narrow ? RIGHT_34 : RIGHT);
        Place(m_LeftButtonObj, narrow ? LEFT_34 : LEFT);
        Place(m_AnswerButtonObj, narrow ? RIGHT_34 : ANSWER);
    }

    private static void Place(SceneObject? o, Vector3 at)
    {
        if (o is not null) o.Transform.LocalPosition = at;
    }

    protected override void SetDispButton()
    {
        base.SetDispButton();
        m_AnswerButtonObj?.SetActive(m_OnAnswer && m_PageNo == m_PageCount - 1);
    }

    /// <summary>Asks for the answer: at once in debug mode, else through the video offer.</summary>
    public void OnAnserButton() => Press(m_AnswerButtonObj?.Find("AnswerImageObj"), () =>
    {
        Messenger.SendToTag("UIController", App.IsDebugOrDevelopment ? "DispAnswerBoard" : "DispWatchAdsAnswerBoard");
        m_OnButton = false;
    });

    /// <summary>Closes the hint: its board is told "CloseProc".</summary>
    public override void OnCloseButton() => PressAlways(m_CloseImageObj, () => Messenger.Send(Owner.Parent, "CloseProc"));

    /// <summary>Puts the room back (called by the board as it closes).</summary>
    public void SetRestoreObject() => RestoreRoom();
}
