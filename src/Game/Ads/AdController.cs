using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;

namespace Yashiki.Game.Ads;

/// <summary>
/// The advertisement facade (tag "AdController"): the one entry point of the other parts, over
/// the banner, interstitial and rewarded-video units on the same object and the ad network
/// (the world's <see cref="IAdNetwork"/> service, else the game's own house network).
/// </summary>
public sealed class AdController : Behaviour
{
    /// <summary>The tag of this controller's object.</summary>
    public const string TAG = "AdController";

    /// <summary>The settings read when the controller woke.</summary>
    public AdSettings? Settings { get; private set; }
    /// <summary>The network in use.</summary>
    public IAdNetwork? Network { get; private set; }

    private bool _initialized;

    protected override void Awake()
    {
        AdEventQueue.Of(World);
        Settings = AdSettings.Load(World);
        Network = World.Services.Find<IAdNetwork>() ?? CreateHouseNetwork();
        Network.InitializeMediation();
    }

    private IAdNetwork CreateHouseNetwork()
    {
        var mode = World.Services.Find<AdNetworkOptions>()?.Mode ?? Settings!.House.Mode;
        return HouseAdNetwork.Create(World, Owner, Settings!.House, mode);
    }

    protected override void Start() => InitializeNetwork();

    // The start-up message can arrive before this controller's first frame.
    private void InitializeNetwork()
    {
        if (_initialized || Network is null) return;
        _initialized = true;
        Network.Initialize(Settings?.AppId ?? "");
    }

    private AdBanner? Banner => Owner.GetComponent<AdBanner>();
    private AdInterstitial? Interstitial => Owner.GetComponent<AdInterstitial>();
    private AdRewardedVideo? Video => Owner.GetComponent<AdRewardedVideo>();

    /// <summary>A request naming the test device.</summary>
    public AdRequest NewRequest() => new(Settings?.TestDeviceId ?? "");

    /// <summary>Start-up: requests a banner, an interstitial and a rewarded video, and shows the second network's banner.</summary>
    public void InitAdProc()
    {
        InitializeNetwork();
        Banner?.RequestBanner();
        Interstitial?.RequestInterstitial();
        Video?.RequestRewardedVideo();
        Network?.SecondBanner.Show();
    }

    /// <summary>A rewarded video whose reward is the hint.</summary>
    public void ShowMovieAds() => ShowVideo(Const.RewardedVideoType.HINT);

    /// <summary>A rewarded video whose reward is the answer.</summary>
    public void ShowMovieAdsForAnswer() => ShowVideo(Const.RewardedVideoType.ANSWER);

    private void ShowVideo(int type)
    {
        if (Video is { } video) video.ShowRewardedVideo(type);
        else Log.Warn("ads: no rewarded-video unit");
    }

    /// <summary>The interstitial, when one is loaded.</summary>
    public void ShowMovieInterstitialAds() => Interstitial?.ShowInterstitial();

    /// <summary>Before a full-screen ad: the banner goes, the second network's banner pauses and hides.</summary>
    public void DeleteAdBanner()
    {
        Banner?.DestroyBanner();
        Network?.SecondBanner.Pause();
        Network?.SecondBanner.Hide();
    }

    /// <summary>After a full-screen ad: a new banner is requested, the second network's banner shows and resumes.</summary>
    public void DispAdBanner()
    {
        Banner?.RequestBanner();
        Network?.SecondBanner.Show();
        Network?.SecondBanner.Resume();
    }
}
