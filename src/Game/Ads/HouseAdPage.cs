using Yashiki.Engine.Scene;

namespace Yashiki.Game.Ads;

/// <summary>A house ad shown as a full-screen page: the page goes when the player closes it or the ad is dropped.</summary>
public abstract class HouseAdPage
{
    private protected readonly HouseAdNetwork Network;

    private protected HouseAdPage(HouseAdNetwork network) => Network = network;

    public event Action? Closed;

    /// <summary>The page while it is shown.</summary>
    public SceneObject? Page { get; private protected set; }

    /// <summary>The player's close button: removes the page and reports the close.</summary>
    private protected void CloseByPlayer()
    {
        if (Page is null) return;
        RemovePage();
        RaiseClosed();
    }

    private protected void RaiseClosed() => Closed?.Invoke();

    private protected virtual void RemovePage()
    {
        if (Page is null) return;
        Page.SetActive(false);
        Page.World.Destroy(Page);
        Page = null;
    }
}
