using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;

namespace Yashiki.Game.Hints;

/// <summary>A blinking tap prompt on a hint page: the two pictures swap every 0.7 s.</summary>
public sealed class HintTapImage : Behaviour
{
    /// <summary>Seconds each picture stays.</summary>
    public const float BLINK_SECONDS = 0.7f;

    /// <summary>The picture slot (this object's own when not set).</summary>
    public UiImage? m_TapImage;
    /// <summary>The on and off pictures (below content/Picture/).</summary>
    public string m_TapSprite = "";
    public string m_TapOffSprite = "";
    public float m_Timer;
    /// <summary>The on picture is shown.</summary>
    public bool m_OnTap;

    protected override void OnEnable()
    {
        m_TapImage ??= Owner.GetComponent<UiImage>();
        m_Timer = 0f;
        m_OnTap = false;
        if (m_TapImage is not null) m_TapImage.Picture = m_TapOffSprite;
    }

    protected override void Update()
    {
        m_Timer += World.Clock.DeltaTime;
        if (m_Timer < BLINK_SECONDS - 1e-6f) return;
        if (m_TapImage is not null) m_TapImage.Picture = m_OnTap ? m_TapOffSprite : m_TapSprite;
        m_Timer = 0f;
        m_OnTap = !m_OnTap;
    }
}
