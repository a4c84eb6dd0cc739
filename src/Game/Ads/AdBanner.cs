using Yashiki.Engine.Diagnostics;

namespace Yashiki.Game.Ads;

/// <summary>The banner along the bottom edge: one view at a time, made anew after each full-screen ad.</summary>
public sealed class AdBanner : AdUnit
{
    /// <summary>The live units of the two mobile platforms.</summary>
    public string m_Android_Banner_adUnitId = "";
    public string m_iOS_Banner_adUnitId = "";

    /// <summary>The current banner view, or none.</summary>
    public IAdBannerView? bannerView;

    protected override string LiveUnitId => m_Android_Banner_adUnitId;
    protected override AdUnitSettings SettingsOf(AdSettings settings) => settings.Banner;

    public override void Apply(AdUnitSettings s)
    {
        base.Apply(s);
        m_Android_Banner_adUnitId = s.Android;
        m_iOS_Banner_adUnitId = s.iOS;
    }

    /// <summary>Makes a new banner view and loads it; a loaded banner shows itself.</summary>
    public void RequestBanner()
    {
        var network = Controller?.Network;
        if (network is null)
        {
            Log.Warn("ads: no network for the banner");
            return;
        }
        // A view still there (a failed one being retried, or a second request) would stay on screen under the new one.
        DestroyBanner();
        var view = network.CreateBanner(UnitId);
        bannerView = view;
        view.FailedToLoad += () => Post("banner failed to load", () => { if (bannerView == view) BeginRetry(); });
        view.Load(Controller!.NewRequest());
    }

    /// <summary>Destroys the current view, if any.</summary>
    public void DestroyBanner()
    {
        bannerView?.Destroy();
        bannerView = null;
    }

    protected override void Retry() => RequestBanner();
}
