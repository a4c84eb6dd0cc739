/*
 * The ad flow is tested from start-up through loading, showing, rewards, failures and retries, on
 * the house network and with game time moved by hand. AdWorld supplies the controller and logs the
 * messages it sends; tests step frames of 0.25 s, then compare that log and the banner strips on
 * screen. TakeSent empties the log, so each check sees only what was sent since the last one. The
 * last class runs the same path inside the whole game's start-up.
 */
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Ads;
using Yashiki.Game.Core;

namespace Yashiki.Game.Tests.Ads;

public class AdControllerTests
{
    /// <summary>
    /// Taps the button itself, without a pointer position or hit test, and fails if the button does
    /// not accept the tap. A missing page or child ends the test with an exception.
    /// </summary>
    private static void TapChild(SceneObject? page, string name) =>
        Assert.True(page!.Find(name)!.GetComponent<UiButton>()!.Tap());

    [Fact]
    public void StartUpInitialisesTheNetworkAndLoadsEveryUnitWithItsTestIdentifier()
    {
        var w = new AdWorld();
        Assert.True(w.House.MediationStarted);
        Assert.Equal("house-app-yurei-yashiki", w.House.AppId);
        Assert.Equal(new[] { "banner house-test-banner", "interstitial house-test-interstitial", "video house-test-video" }, w.House.Requests);
        Assert.Equal("0123456789ABCDEF0123456789ABCDEF", w.Video.request!.TestDeviceId);
        // The second banner is up straight after InitAdProc, while the main one has to finish
        // loading first.
        Assert.Equal(new[] { "SecondBanner" }, w.Strips());

        w.Run(1f);
        Assert.Equal(new[] { "SecondBanner", "Banner" }, w.Strips());
        Assert.True(w.Video.rewardBasedVideo!.IsLoaded);
        Assert.True(w.Interstitial.interstitial!.IsLoaded);
    }

    [Fact]
    public void WithTheTestSwitchOffTheLiveUnitsAreUsed()
    {
        // InitAdProc sends the requests, so it is held back until the three switches are off;
        // switching afterwards would be too late for these first loads.
        var w = new AdWorld(init: false);
        w.Banner.m_OnTest = w.Interstitial.m_OnTest = w.Video.m_OnTest = false;
        w.Ads.InitAdProc();
        Assert.Equal(new[] { "banner house-banner", "interstitial house-interstitial", "video house-video" }, w.House.Requests);
    }

    /// <summary>
    /// Both reward kinds run the same course and differ only in the call that opens the video and
    /// the message sent at its end.
    /// </summary>
    [Theory]
    [InlineData(Const.RewardedVideoType.HINT, "DispHintBoard")]
    [InlineData(Const.RewardedVideoType.ANSWER, "DispAnswerBoard")]
    public void AWatchedVideoDeliversItsRewardOnceAndTheBannersComeBack(int type, string reward)
    {
        var w = new AdWorld();
        w.Run(1f);
        // Drops whatever start-up sent, so that the lists below hold only the video's messages.
        w.TakeSent();
        if (type == Const.RewardedVideoType.HINT) w.Ads.ShowMovieAds(); else w.Ads.ShowMovieAdsForAnswer();
        var video = (HouseRewardedVideo)w.Video.rewardBasedVideo!;
        Assert.NotNull(video.Page);
        Assert.Empty(w.Strips());
        Assert.True(w.Second.Paused);
        w.World.Step(AdWorld.FRAME);
        Assert.Equal(new[] { "StopMusic" }, w.TakeSent());
        // One frame has passed, leaving 4.75 s, and the countdown rounds up to 5.
        Assert.Equal("Reward in 5 s", video.Page!.Find("Countdown")!.GetComponent<UiText>()!.Value);

        w.Run(4.5f);
        // After 0.25 + 4.5 = 4.75 s a quarter second is left, which still shows as 1. The next
        // frame completes the 5 s, closes the page and pays the reward.
        Assert.Equal("Reward in 1 s", video.Page!.Find("Countdown")!.GetComponent<UiText>()!.Value);
        Assert.Empty(w.Sent);
        w.World.Step(AdWorld.FRAME);
        Assert.Null(video.Page);
        Assert.Equal(new[] { reward, "PlayMusic" }, w.TakeSent());
        // The main banner has to load again after the video, so only the second one is back on
        // this frame.
        Assert.Equal(new[] { "SecondBanner" }, w.Strips());
        Assert.False(w.Second.Paused);

        w.Run(1f);
        Assert.Equal(new[] { "SecondBanner", "Banner" }, w.Strips());
        Assert.True(video.IsLoaded);
        // The extra second shows that the reward and the music message are not sent again while
        // the next video loads.
        Assert.Empty(w.Sent);
    }

    [Fact]
    public void SkippingTheVideoGivesNoRewardButBringsMusicAndBannerBack()
    {
        var w = new AdWorld();
        w.Run(1f);
        w.Ads.ShowMovieAds();
        w.Run(2f);
        w.TakeSent();
        TapChild(((HouseRewardedVideo)w.Video.rewardBasedVideo!).Page, "SkipButton");
        // Six more seconds go well past the moment the full video would have ended, so a reward
        // that was only delayed would show up in the log.
        w.Run(6f);
        Assert.Equal(new[] { "PlayMusic" }, w.TakeSent());
        Assert.Equal(new[] { "SecondBanner", "Banner" }, w.Strips());
    }

    [Fact]
    public void OfflineTheVideoRequestShowsTheErrorBoardAndLeavesTheBannerAlone()
    {
        var w = new AdWorld(HouseAdMode.Offline);
        w.Run(1f);
        var banner = w.Banner.bannerView;
        w.Ads.ShowMovieAds();
        w.Run(1f);
        Assert.Equal(new[] { "DispErrorAdsBoard" }, w.TakeSent());
        // The same view object means that a refused video request did not tear the banner down and
        // rebuild it. Offline, neither strip is on screen.
        Assert.Same(banner, w.Banner.bannerView);
        Assert.Empty(w.Strips());
    }

    [Fact]
    public void AFailedLoadIsRetriedJustAfterSixtySecondsAndThenLoadsOnce()
    {
        var w = new AdWorld(HouseAdMode.Offline);
        while (!w.Banner.m_OnRetry) w.World.Step(AdWorld.FRAME);
        // All three units have failed by the frame on which the banner is first seen waiting, so
        // their timers run in step from here.
        Assert.True(w.Interstitial.m_OnRetry && w.Video.m_OnRetry);
        Assert.Equal(0f, w.Banner.m_RetryTimer);

        w.Run(60f);
        // 240 frames of 0.25 s add up to exactly 60 without rounding error. The retry needs more
        // than 60, so there are still only the three first requests; the next frame, at 60.25,
        // doubles them.
        Assert.Equal(60f, w.Banner.m_RetryTimer);
        Assert.Equal(3, w.House.Requests.Count);
        // Kept before the retry, because afterwards the field no longer leads to the failed ad,
        // which must have been destroyed.
        var failed = (HouseInterstitialAd)w.Interstitial.interstitial!;
        w.World.Step(AdWorld.FRAME);
        Assert.Equal(6, w.House.Requests.Count);
        Assert.False(w.Banner.m_OnRetry || w.Interstitial.m_OnRetry || w.Video.m_OnRetry);
        Assert.True(failed.IsDestroyed);
    }

    [Fact]
    public void AVideoWatchedAfterARetryRewardsOnceAndLeavesOneBanner()
    {
        var w = new AdWorld(HouseAdMode.Offline);
        w.Run(1f);
        // The first loads have already failed; the mode change affects the retry, and 61 s leave
        // room for the wait and for the new load.
        w.House.Mode = HouseAdMode.Normal;
        w.Run(61f);
        Assert.True(w.Video.rewardBasedVideo!.IsLoaded);
        w.TakeSent();
        w.Ads.ShowMovieAds();
        // Seven seconds cover the 5 s video and the banner's reload. A handler left over from the
        // failed load would show as a repeated message, a leftover view as a second "Banner".
        w.Run(7f);
        Assert.Equal(new[] { "StopMusic", "DispHintBoard", "PlayMusic" }, w.TakeSent());
        Assert.Equal(new[] { "SecondBanner", "Banner" }, w.Strips());
    }

    [Fact]
    public void AnInterstitialShowsOnlyWhenLoadedAndIsReplacedAfterClosing()
    {
        var w = new AdWorld();
        // Nothing has loaded yet, so this request opens no page.
        w.Ads.ShowMovieInterstitialAds();
        Assert.Null(((HouseInterstitialAd)w.Interstitial.interstitial!).Page);

        w.Run(1f);
        w.TakeSent();
        var first = (HouseInterstitialAd)w.Interstitial.interstitial!;
        w.Ads.ShowMovieInterstitialAds();
        Assert.NotNull(first.Page);
        // No frame is stepped between the call and this check: the music is stopped and the strips
        // are hidden within the call itself.
        Assert.Equal(new[] { "StopMusic" }, w.TakeSent());
        Assert.Empty(w.Strips());

        TapChild(first.Page, "CloseButton");
        w.World.Step(AdWorld.FRAME);
        // One frame after the close button the old ad is destroyed and a new one is in its place,
        // but that one needs the following second to load.
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, w.Interstitial.interstitial);
        Assert.Equal(new[] { "PlayMusic" }, w.TakeSent());
        w.Run(1f);
        Assert.True(w.Interstitial.interstitial!.IsLoaded);
        Assert.Equal(new[] { "SecondBanner", "Banner" }, w.Strips());
    }

    [Fact]
    public void SlowLoadsKeepTheVideoUnavailableUntilTheyEnd()
    {
        var w = new AdWorld(HouseAdMode.Slow);
        // This is 59 frames. A video asked for now is refused with the error board, while two
        // frames later, at 15.25 s, the same call opens the page.
        w.Run(14.75f);
        w.Ads.ShowMovieAds();
        w.World.Step(AdWorld.FRAME);
        Assert.Equal(new[] { "DispErrorAdsBoard" }, w.TakeSent());
        w.World.Step(AdWorld.FRAME);
        w.Ads.ShowMovieAds();
        Assert.NotNull(((HouseRewardedVideo)w.Video.rewardBasedVideo!).Page);
    }

    [Fact]
    public async Task NetworkEventsWaitForTheFrameAndThoseRaisedMeanwhileForTheNext()
    {
        var w = new AdWorld(init: false);
        var queue = AdEventQueue.Of(w.World);
        var ran = new List<string>();
        // Awaiting the task makes sure that the post is complete, so the empty list below proves
        // that posting alone does not run the handler.
        await Task.Run(() => queue.Post("from another thread", () =>
        {
            ran.Add("first");
            // Posted while the queue is being handled, this one must wait for the next frame;
            // otherwise handlers that post again could keep one frame going.
            queue.Post("raised while handling", () => ran.Add("second"));
        }));
        Assert.Empty(ran);
        w.World.Step(AdWorld.FRAME);
        Assert.Equal(new[] { "first" }, ran);
        w.World.Step(AdWorld.FRAME);
        Assert.Equal(new[] { "first", "second" }, ran);
    }
}

/// <summary>
/// Here FlowWorld starts the game, so the controller, its tag and its network come from the game's
/// own set-up and not from AdWorld.
/// </summary>
public class AdStartUpInTheGameTests
{
    [Fact]
    public void TheGamesStartUpReachesTheAdControllerAndTheBannerAppears()
    {
        var f = new Yashiki.Game.Tests.Ui.FlowWorld().Start();
        var ads = f.World.FindWithTag(AdController.TAG)!.GetComponent<AdController>()!;
        var house = Assert.IsType<HouseAdNetwork>(ads.Network);
        Assert.Equal(3, house.Requests.Count);
        f.Run(1f);
        Assert.Contains(house.Layer.Children, c => c.Name == "Banner" && c.ActiveSelf);
    }

    [Fact]
    public void AWatchedHintVideoOpensTheHintBoardInTheGame()
    {
        var f = new Yashiki.Game.Tests.Ui.FlowWorld().Start();
        f.Run(1f);
        f.World.FindWithTag(AdController.TAG)!.GetComponent<AdController>()!.ShowMovieAds();
        // The 5 s video is still running after 4.75 s, so no hint board may exist yet; 0.75 s
        // later the reward has opened it.
        f.Run(4.75f);
        Assert.DoesNotContain(f.Ui("BoardCanvas").Children, c => c.Name == "HintBoard");
        f.Run(0.75f);
        Assert.Contains(f.Ui("BoardCanvas").Children, c => c.Name == "HintBoard" && c.ActiveSelf);
    }
}
