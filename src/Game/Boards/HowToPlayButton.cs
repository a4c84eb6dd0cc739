using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Boards;

/// <summary>The title's how-to-play button; its child "Image" is punched.</summary>
public sealed class HowToPlayButton : Behaviour
{
    /// <summary>Tap guard.</summary>
    public bool m_OnButton;

    /// <summary>Tap handler.</summary>
    public void OnHowToPlayButton()
    {
        if (m_OnButton) return;
        m_OnButton = true;
        BoardFx.PlayTapSound();
        BoardFx.Punch(Owner.Find("Image") ?? Owner, BoardFx.PUNCH, BoardFx.PUNCH_SECONDS, () =>
        {
            Messenger.SendToTag("UIController", "DispHowToPlayBoard");
            m_OnButton = false;
        });
    }
}
