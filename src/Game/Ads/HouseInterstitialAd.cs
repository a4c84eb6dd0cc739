using Yashiki.Engine;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Ads;

/// <summary>A house interstitial: a full-screen page with a close button.</summary>
public sealed class HouseInterstitialAd : IAdInterstitialAd
{
    private readonly HouseAdNetwork _network;
    private bool _destroyed;

    internal HouseInterstitialAd(HouseAdNetwork network) => _network = network;

    public event Action? FailedToLoad;
    public event Action? Closed;

    public bool IsLoaded { get; private set; }
    /// <summary>The page while it is shown.</summary>
    public SceneObject? Page { get; private set; }
    /// <summary>True once disposed of.</summary>
    public bool IsDestroyed => _destroyed;

    public void Load(AdRequest request) => _network.Load(
        () => { if (!_destroyed) IsLoaded = true; },
        () => { if (!_destroyed) FailedToLoad?.Invoke(); });

    public void Show()
    {
        if (!IsLoaded || _destroyed) return;
        IsLoaded = false;
        Page = _network.FullScreen("Interstitial", Color.FromBytes(16, 10, 14));
        HouseAdNetwork.Label(Page, "Title", "A word from the house", 48, 0, 200, 640, 120);
        HouseAdNetwork.Label(Page, "Body", "Lanterns, paper doors and one more night in the old house.", 32, 0, 40, 600, 200);
        HouseAdNetwork.Button(Page, "CloseButton", "X", 300, 560, 90, 90, Close);
    }

    private void Close()
    {
        if (Page is null) return;
        RemovePage();
        Closed?.Invoke();
    }

    private void RemovePage()
    {
        if (Page is null) return;
        Page.SetActive(false);
        Page.World.Destroy(Page);
        Page = null;
    }

    public void Destroy()
    {
        _destroyed = true;
        IsLoaded = false;
        RemovePage();
    }
}
