using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Messaging;
using Yashiki.Game.Core;

namespace Yashiki.Game.Ads;

/// <summary>The rewarded video that unlocks a hint or an answer; its reward opens the board asked for.</summary>
public sealed class AdRewardedVideo : AdUnit
{
    /// <summary>The live units of the two mobile platforms.</summary>
    public string m_Android_RewardedVideo_adUnitId = "";
    public string m_iOS_RewardedVideo_adUnitId = "";

    /// <summary>The unit identifier in use.</summary>
    public string adUnitId = "";
    /// <summary>The last request, kept for reloading.</summary>
    public AdRequest? request;
    /// <summary>The network's shared rewarded-video service.</summary>
    public IRewardedVideoService? rewardBasedVideo;
    /// <summary>Const.RewardedVideoType of the video asked for last.</summary>
    public int m_PlayVideoType;

    private bool _subscribed;

    protected override string LiveUnitId => m_Android_RewardedVideo_adUnitId;
    protected override AdUnitSettings SettingsOf(AdSettings settings) => settings.RewardedVideo;

    public override void Apply(AdUnitSettings s)
    {
        base.Apply(s);
        m_Android_RewardedVideo_adUnitId = s.Android;
        m_iOS_RewardedVideo_adUnitId = s.iOS;
    }

    /// <summary>Loads a video into the shared service; its events are subscribed once only.</summary>
    public void RequestRewardedVideo()
    {
        var network = Controller?.Network;
        if (network is null)
        {
            Log.Warn("ads: no network for the rewarded video");
            return;
        }
        rewardBasedVideo = network.RewardedVideo;
        if (!_subscribed)
        {
            _subscribed = true;
            rewardBasedVideo.Loaded += () => Post("video loaded", () => { });
            rewardBasedVideo.FailedToLoad += () => Post("video failed to load", BeginRetry);
            rewardBasedVideo.Started += () => Post("video started", () => Messenger.SendToTag("GameController", "StopMusic"));
            rewardBasedVideo.Rewarded += () => Post("video reward", OnRewarded);
            rewardBasedVideo.Closed += () => Post("video closed", OnClosed);
        }
        adUnitId = UnitId;
        request = Controller!.NewRequest();
        rewardBasedVideo.Load(request, adUnitId);
    }

    /// <summary>Plays a video whose reward is the hint or the answer; without a loaded video the error board opens.</summary>
    public void ShowRewardedVideo(int videoType)
    {
        m_PlayVideoType = videoType;
        if (rewardBasedVideo is not { IsLoaded: true } video)
        {
            Messenger.SendToTag("UIController", "DispErrorAdsBoard");
            return;
        }
        Controller?.DeleteAdBanner();
        video.Show();
    }

    private void OnRewarded()
    {
        if (m_PlayVideoType == Const.RewardedVideoType.HINT) Messenger.SendToTag("UIController", "DispHintBoard");
        else if (m_PlayVideoType == Const.RewardedVideoType.ANSWER) Messenger.SendToTag("UIController", "DispAnswerBoard");
    }

    private void OnClosed()
    {
        Messenger.SendToTag("GameController", "PlayMusic");
        Controller?.DispAdBanner();
        if (rewardBasedVideo is { IsLoaded: false } video && request is not null) video.Load(request, adUnitId);
    }

    protected override void Retry() => RequestRewardedVideo();
}
