namespace Yashiki.Game.Ads;

/// <summary>Timings of the game's own ad network.</summary>
public sealed class HouseAdSettings
{
    /// <summary>The mode when the host names none.</summary>
    public HouseAdMode Mode = HouseAdMode.Normal;
    /// <summary>Seconds a load takes in the normal and the slow mode.</summary>
    public float LoadSeconds = 1f;
    public float SlowLoadSeconds = 15f;
    /// <summary>Seconds until a load fails when offline.</summary>
    public float OfflineFailSeconds = 0.5f;
    /// <summary>Length of a rewarded video; the reward comes at its end.</summary>
    public float VideoSeconds = 5f;
}
