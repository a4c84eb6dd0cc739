using Yashiki.Engine.Messaging;

namespace Yashiki.Game.Screens;

/// <summary>
/// A screen whose ghost cries once, 1.7 seconds after the screen appears, while that ghost is
/// still loose. Each subclass says when its ghost is loose.
/// </summary>
public abstract class GhostCryScreen : ScreenController
{
    /// <summary>Seconds from the screen's creation to the cry.</summary>
    public const float CRY_TIME = 1.7f;

    /// <summary>The timer runs (the cry is still to come on this visit).</summary>
    public bool m_OnTimer;
    /// <summary>Seconds since the screen was created.</summary>
    public float m_Timer;

    /// <summary>Whether this screen's ghost is still loose, read when the screen is created.</summary>
    protected abstract bool GhostLoose();

    protected override void Awake()
    {
        base.Awake();
        m_Timer = 0f;
        m_OnTimer = GhostLoose();
    }

    protected override void Update()
    {
        if (!m_OnTimer) return;
        m_Timer += World.Clock.DeltaTime;
        if (m_Timer < CRY_TIME) return;
        m_OnTimer = false;
        Messenger.SendToTag("AudioMixerController", "PlayObakeSound");
    }
}
