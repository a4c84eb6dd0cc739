using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Messaging;

namespace Yashiki.Game.Ads;

/// <summary>The interstitial shown on the way back to the title; loaded again after each showing.</summary>
public sealed class AdInterstitial : AdUnit
{
    /// <summary>The live units of the two mobile platforms.</summary>
    public string m_Android_Interstitial_adUnitId = "";
    public string m_iOS_Interstitial_adUnitId = "";

    /// <summary>The current interstitial.</summary>
    public IAdInterstitialAd? interstitial;
    /// <summary>The current interstitial is finished with and goes before a new one is made.</summary>
    public bool is_close_interstitial;

    protected override string LiveUnitId => m_Android_Interstitial_adUnitId;
    protected override AdUnitSettings SettingsOf(AdSettings settings) => settings.Interstitial;

    public override void Apply(AdUnitSettings s)
    {
        base.Apply(s);
        m_Android_Interstitial_adUnitId = s.Android;
        m_iOS_Interstitial_adUnitId = s.iOS;
    }

    /// <summary>Disposes of a finished interstitial, makes a new one and loads it.</summary>
    public void RequestInterstitial()
    {
        var network = Controller?.Network;
        if (network is null)
        {
            Log.Warn("ads: no network for the interstitial");
            return;
        }
        if (is_close_interstitial)
        {
            interstitial?.Destroy();
            interstitial = null;
        }
        var ad = network.CreateInterstitial(UnitId);
        interstitial = ad;
        ad.FailedToLoad += () => Post("interstitial failed to load", () => { if (interstitial == ad) BeginRetry(); });
        ad.Closed += () => Post("interstitial closed", () => { if (interstitial == ad) OnClosed(); });
        ad.Load(Controller!.NewRequest());
        is_close_interstitial = false;
    }

    /// <summary>Shows the interstitial if one is loaded; otherwise nothing happens.</summary>
    public void ShowInterstitial()
    {
        if (interstitial is not { IsLoaded: true } ad) return;
        Controller?.DeleteAdBanner();
        Messenger.SendToTag("GameController", "StopMusic");
        ad.Show();
    }

    private void OnClosed()
    {
        is_close_interstitial = true;
        RequestInterstitial();
        Messenger.SendToTag("GameController", "PlayMusic");
        Controller?.DispAdBanner();
    }

    protected override void Retry()
    {
        // The failed one is disposed of first.
        is_close_interstitial = true;
        RequestInterstitial();
    }
}
