using Yashiki.Engine;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Ads;

/// <summary>A house banner: a strip along the bottom edge once loaded.</summary>
public sealed class HouseBannerView : IAdBannerView
{
    private readonly HouseAdNetwork _network;
    private bool _destroyed;

    internal HouseBannerView(HouseAdNetwork network) => _network = network;

    public event Action? FailedToLoad;

    /// <summary>The strip on screen; null before loading and after Destroy.</summary>
    public SceneObject? Strip { get; private set; }

    public void Load(AdRequest request) => _network.Load(
        () =>
        {
            if (_destroyed || Strip is not null) return;
            Strip = _network.Strip("Banner", 0, HouseAdNetwork.BANNER_HEIGHT, Color.FromBytes(90, 20, 24), "HouseAdBanner", "Yurei Yashiki - a house advertisement");
        },
        () => { if (!_destroyed) FailedToLoad?.Invoke(); });

    public void Destroy()
    {
        _destroyed = true;
        if (Strip is null) return;
        Strip.SetActive(false);
        Strip.World.Destroy(Strip);
        Strip = null;
    }
}
