namespace Yashiki.Game.Ads;

/// <summary>A world service the host sets from its command line (--ads); it wins over the settings file's mode.</summary>
public sealed class AdNetworkOptions
{
    /// <summary>How the house network behaves in this run.</summary>
    public HouseAdMode Mode { get; init; } = HouseAdMode.Normal;
}
