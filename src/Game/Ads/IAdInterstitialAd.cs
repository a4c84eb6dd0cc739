namespace Yashiki.Game.Ads;

/// <summary>A full-screen interstitial, loaded once and shown once.</summary>
public interface IAdInterstitialAd
{
    /// <summary>Raised when it could not be loaded.</summary>
    event Action? FailedToLoad;
    /// <summary>Raised when the player has closed it.</summary>
    event Action? Closed;
    /// <summary>Starts loading.</summary>
    void Load(AdRequest request);
    /// <summary>True once loaded and not yet shown.</summary>
    bool IsLoaded { get; }
    /// <summary>Shows it over everything.</summary>
    void Show();
    /// <summary>Disposes of it.</summary>
    void Destroy();
}
