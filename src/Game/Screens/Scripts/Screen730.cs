using System.Collections;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Sequences;
using Yashiki.Game.Core;

namespace Yashiki.Game.Screens;

/// <summary>Screen 730: the key on the treasure box; with the box selected it leads to the box scene, else the key rattles.</summary>
public sealed class Screen730 : ScreenController
{
    /// <summary>Seconds from the tap to the box scene.</summary>
    public const float BOX_SCENE_DELAY = 1f;
    /// <summary>Seconds the rattle blocks the next tap.</summary>
    public const float RATTLE_TIME = 1.8f;

    /// <summary>A tap's action is running; further taps are ignored.</summary>
    public bool m_OnButton;

    /// <summary>Tap on the key.</summary>
    public void OnKeyButton()
    {
        if (m_OnButton) return;
        m_OnButton = true;
        if (Flags.IsSelected(Const.Item.BOX))
        {
            Messenger.SendToTag("UIController", "StartCinema");
            StartSequence(ToBoxScene());
        }
        else
        {
            Messenger.SendToTag("RoomController", "JyaraTakarabakoKey");
            StartSequence(FreeAfterRattle());
        }
    }

    private static IEnumerator ToBoxScene()
    {
        yield return Wait.Seconds(BOX_SCENE_DELAY);
        // The guard stays set: the screen is left.
        GoTo(731);
    }

    private IEnumerator FreeAfterRattle()
    {
        yield return Wait.Seconds(RATTLE_TIME);
        m_OnButton = false;
    }
}
