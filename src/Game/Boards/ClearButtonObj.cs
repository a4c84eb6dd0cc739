using System.Collections;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Sequences;
using Yashiki.Game.Core;

namespace Yashiki.Game.Boards;

/// <summary>The clear screen's title and review buttons; 4 seconds after it appears without a tap, a review is asked for.</summary>
public sealed class ClearButtonObj : Behaviour
{
    /// <summary>Seconds from showing to the review request.</summary>
    public const float REVIEW_DELAY = 4f;

    public SceneObject? m_TitleImageObj;
    public SceneObject? m_ReviewImageObj;
    /// <summary>Tap guard.</summary>
    public bool m_OnButton;

    private bool _tapped;

    protected override void OnEnable()
    {
        m_OnButton = false;
        _tapped = false;
        StopAllSequences();
        StartSequence(ReviewLater());
    }

    protected override void OnDisable() => StopAllSequences();

    private IEnumerator ReviewLater()
    {
        yield return Wait.Seconds(REVIEW_DELAY);
        if (!_tapped) ReviewManager.Instance?.RequestReview();
    }

    /// <summary>Back to the title; outside debug an interstitial first. The guard stays set: the screen is left anyway.</summary>
    public void OnTitleButton()
    {
        if (m_OnButton) return;
        m_OnButton = true;
        _tapped = true;
        BoardFx.PlaySystemTapSound();
        BoardFx.Punch(m_TitleImageObj, BoardFx.PUNCH, BoardFx.PUNCH_SECONDS, () =>
        {
            if (ApplicationController.IsDebugOrDevelopment) Messenger.SendToTag("UIController", "DispTitle");
            else StartSequence(TitleAfterInterstitial());
        });
    }

    private IEnumerator TitleAfterInterstitial()
    {
        Messenger.SendToTag("AdController", "ShowMovieInterstitialAds");
        yield return Wait.Seconds(MenuBoard.INTERSTITIAL_WAIT);
        Messenger.SendToTag("UIController", "DispTitle");
    }

    /// <summary>Opens this game's page in the store.</summary>
    public void OnReviewButton()
    {
        if (m_OnButton) return;
        m_OnButton = true;
        _tapped = true;
        BoardFx.PlaySystemTapSound();
        BoardFx.Punch(m_ReviewImageObj, BoardFx.PUNCH, BoardFx.PUNCH_SECONDS, () =>
        {
            OutsideLinks.Open(l => l.StorePage);
            m_OnButton = false;
        });
    }
}
