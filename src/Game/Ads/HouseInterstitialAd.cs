/*
 * Turns a finished load into one full-screen page. Load starts the network's timer, Show uses up
 * the loaded flag and draws the page, and the close button runs the base class's CloseByPlayer,
 * which removes the page and raises Closed.
 */
using Yashiki.Engine;

namespace Yashiki.Game.Ads;

/// <summary>A house interstitial: a full-screen page with a close button.</summary>
public sealed class HouseInterstitialAd : HouseAdPage, IAdInterstitialAd
{
    private bool _destroyed;

    internal HouseInterstitialAd(HouseAdNetwork network) : base(network) { }

    public event Action? FailedToLoad;

    public bool IsLoaded { get; private set; }
    /// <summary>True once disposed of.</summary>
    public bool IsDestroyed => _destroyed;

    /// <summary>
    /// A pending load is not withdrawn by Destroy, so both callbacks check _destroyed and a late
    /// result does nothing.
    /// </summary>
    public void Load(AdRequest request) => Network.Load(
        () => { if (!_destroyed) IsLoaded = true; },
        () => { if (!_destroyed) FailedToLoad?.Invoke(); });

    public void Show()
    {
        if (!IsLoaded || _destroyed) return;
        IsLoaded = false;
        Page = Network.FullScreen("Interstitial", Color.FromBytes(16, 10, 14));
        HouseAdNetwork.Label(Page, "Title", "HouseAdInterstitialTitle", "A word from the house", 48, 0, 200, 640, 120);
        HouseAdNetwork.Label(Page, "Body", "HouseAdInterstitialBody", "Lanterns, paper doors and one more night in the old house.", 32, 0, 40, 600, 200);
        HouseAdNetwork.Button(Page, "CloseButton", "HouseAdClose", "X", 300, 560, 90, 90, CloseByPlayer);
    }

    /// <summary>
    /// Takes an open page down without raising Closed.
    /// </summary>
    public void Destroy()
    {
        _destroyed = true;
        IsLoaded = false;
        RemovePage();
    }
}
