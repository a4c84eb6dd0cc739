using System.Collections;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Sequences;
using Yashiki.Engine.Ui;

namespace Yashiki.Game.Boards;

/// <summary>Page 1: the tap picture alternates between tapping and resting every 0.7 s (resting when shown).</summary>
public sealed class HowToPlayPage1 : HowToPlayPage
{
    /// <summary>Seconds of each picture.</summary>
    public const float INTERVAL = 0.7f;

    public UiImage? m_TapImage;
    public string m_TapSprite = "";
    public string m_RestSprite = "";

    /// <summary>True while the tapping picture shows.</summary>
    public bool IsTapping => m_TapImage is not null && m_TapImage.Picture == m_TapSprite;

    protected override void Reset()
    {
        if (m_TapImage is not null) m_TapImage.Picture = m_RestSprite;
    }

    protected override IEnumerator Loop()
    {
        while (true)
        {
            yield return Wait.Seconds(INTERVAL);
            if (m_TapImage is not null) m_TapImage.Picture = IsTapping ? m_RestSprite : m_TapSprite;
        }
    }

    protected override IEnumerable<SceneObject?> Animated() => [];
}
