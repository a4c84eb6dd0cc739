namespace Yashiki.Game.Ads;

/// <summary>
/// What the game asks of an ad network. Its events may be raised on any thread; the ad units
/// queue them and handle them on the frame loop.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Starts the network with the application identifier.</summary>
    void Initialize(string appId);
    /// <summary>Starts the mediation adapter of a further network.</summary>
    void InitializeMediation();
    /// <summary>A new banner view for the unit, full width at the bottom of the screen; not loaded yet.</summary>
    IAdBannerView CreateBanner(string unitId);
    /// <summary>A new interstitial for the unit; not loaded yet.</summary>
    IAdInterstitialAd CreateInterstitial(string unitId);
    /// <summary>The network's one shared rewarded-video service.</summary>
    IRewardedVideoService RewardedVideo { get; }
    /// <summary>The second network's banner view.</summary>
    ISecondBannerView SecondBanner { get; }
}
