namespace Yashiki.Game.Ads;

/// <summary>A banner view: shows itself once loaded.</summary>
public interface IAdBannerView
{
    /// <summary>Raised when the banner could not be loaded.</summary>
    event Action? FailedToLoad;
    /// <summary>Starts loading.</summary>
    void Load(AdRequest request);
    /// <summary>Removes the view from the screen for good.</summary>
    void Destroy();
}
