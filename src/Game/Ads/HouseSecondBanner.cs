using Yashiki.Engine;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Ads;

/// <summary>The second network's strip, just above the banner; offline it has nothing to show.</summary>
public sealed class HouseSecondBanner : ISecondBannerView
{
    private readonly HouseAdNetwork _network;

    internal HouseSecondBanner(HouseAdNetwork network)
    {
        _network = network;
        Strip = network.Strip("SecondBanner", HouseAdNetwork.BANNER_HEIGHT, HouseAdNetwork.SECOND_BANNER_HEIGHT,
            Color.FromBytes(30, 24, 60), "HouseAdSecondBanner", "More stories from the house");
        Strip.SetActive(false);
    }

    /// <summary>The strip (hidden or shown).</summary>
    public SceneObject Strip { get; }

    /// <summary>Paused: shown or not, it changes nothing until resumed.</summary>
    public bool Paused { get; private set; }

    public void Show() => Strip.SetActive(_network.Mode != HouseAdMode.Offline);
    public void Hide() => Strip.SetActive(false);
    public void Pause() => Paused = true;
    public void Resume() => Paused = false;
}
