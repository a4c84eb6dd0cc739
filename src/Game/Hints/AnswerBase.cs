using Yashiki.Engine.Messaging;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Hints;

/// <summary>
/// The page script of an answer content object: pages over the room like a hint's, without the
/// answer button; closing puts the room back itself before its board closes.
/// </summary>
public class AnswerBase : SlideShowBase
{
    private bool _closing;

    protected override void PlaceButtons()
    {
        // Other displays keep the places the content gave them.
        if (!App.onAspect34) return;
        if (m_RightButtonObj is not null) m_RightButtonObj.Transform.LocalPosition = RIGHT_34;
        if (m_LeftButtonObj is not null) m_LeftButtonObj.Transform.LocalPosition = LEFT_34;
    }

    /// <summary>Restores the room, then tells the board "CloseProc".</summary>
    public override void OnCloseButton()
    {
        if (_closing) return;
        _closing = true;
        PressAlways(m_CloseImageObj, () =>
        {
            RestoreRoom();
            Messenger.Send(Owner.Parent, "CloseProc");
        });
    }
}
