namespace Yashiki.Game.Ads;

/// <summary>The network's shared rewarded-video service.</summary>
public interface IRewardedVideoService
{
    event Action? Loaded;
    event Action? FailedToLoad;
    event Action? Started;
    /// <summary>Raised when the player has watched enough to earn the reward.</summary>
    event Action? Rewarded;
    event Action? Closed;
    /// <summary>Starts loading a video of the unit.</summary>
    void Load(AdRequest request, string unitId);
    /// <summary>True while a loaded video waits to be shown.</summary>
    bool IsLoaded { get; }
    /// <summary>Plays the loaded video.</summary>
    void Show();
}
