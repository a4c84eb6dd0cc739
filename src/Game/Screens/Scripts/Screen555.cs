using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Game.Room;

namespace Yashiki.Game.Screens;

/// <summary>Screen 555: once the rokurokubi are there, a tap on the sliding door makes them stretch, and the screen button takes its place.</summary>
public sealed class Screen555 : ScreenController
{
    /// <summary>The sliding-door button.</summary>
    public SceneObject? m_ShojiButtonObj;
    /// <summary>The screen button shown after the necks have stretched.</summary>
    public SceneObject? m_ShojiScreenButtonObj;

    protected override void Awake()
    {
        base.Awake();
        m_ShojiButtonObj?.SetActive(false);
        m_ShojiScreenButtonObj?.SetActive(false);
        if (!EventFlags.IsSet(EventFlags.WALL_SWITCHES_SOLVED)) return;
        bool stretched = EventFlags.IsSet(EventFlags.ROKUROKUBI_STRETCHED);
        m_ShojiButtonObj?.SetActive(!stretched);
        m_ShojiScreenButtonObj?.SetActive(stretched);
    }

    /// <summary>Tap on the sliding door.</summary>
    public void OnShojiButton()
    {
        if (!EventFlags.IsSet(EventFlags.WALL_SWITCHES_SOLVED) || EventFlags.IsSet(EventFlags.ROKUROKUBI_STRETCHED)) return;
        m_ShojiButtonObj?.SetActive(false);
        m_ShojiScreenButtonObj?.SetActive(true);
        Messenger.SendToTag("RoomController", "NobasuRokurokubi");
    }
}
