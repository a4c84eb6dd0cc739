/*
 * Plays a timed page and grants the reward only if the count runs down. Load asks the network and
 * raises Loaded or FailedToLoad; Show trades the loaded flag for a page and fills _remaining,
 * which the network's Update then lowers through Tick. Tick ends with Rewarded and then Closed,
 * while the skip button raises Closed alone.
 */
using System.Globalization;
using Yashiki.Engine;
using Yashiki.Engine.Ui;

namespace Yashiki.Game.Ads;

/// <summary>
/// The house rewarded video: a full-screen page that counts down the video's seconds; the
/// reward comes when the count ends, and the skip button closes it without one.
/// </summary>
public sealed class HouseRewardedVideo : HouseAdPage, IRewardedVideoService
{
    private float _remaining;
    private UiText? _countdown;
    private bool _loading;

    internal HouseRewardedVideo(HouseAdNetwork network) : base(network) { }

    public event Action? Loaded;
    public event Action? FailedToLoad;
    public event Action? Started;
    public event Action? Rewarded;

    public bool IsLoaded { get; private set; }
    /// <summary>Seconds left of the video playing.</summary>
    public float Remaining => _remaining;

    public void Load(AdRequest request, string unitId)
    {
        Network.NoteVideoRequest(unitId);
        // The request is already noted here, so a repeated call is recorded but starts no second
        // load.
        if (IsLoaded || _loading) return;
        _loading = true;
        Network.Load(
            () => { _loading = false; IsLoaded = true; Loaded?.Invoke(); },
            () => { _loading = false; FailedToLoad?.Invoke(); });
    }

    public void Show()
    {
        if (!IsLoaded || Page is not null) return;
        IsLoaded = false;
        _remaining = Network.Settings.VideoSeconds;
        Page = Network.FullScreen("RewardedVideo", Color.FromBytes(8, 8, 12));
        HouseAdNetwork.Label(Page, "Title", "HouseAdVideoTitle", "Advertisement", 48, 0, 300, 640, 100);
        HouseAdNetwork.Label(Page, "Body", "HouseAdVideoBody", "The house keeps its lanterns lit for you.", 32, 0, 100, 600, 200);
        _countdown = HouseAdNetwork.Label(Page, "Countdown", "", "", 40, 0, -150, 600, 80);
        HouseAdNetwork.Button(Page, "SkipButton", "HouseAdSkip", "Skip (no reward)", 0, -450, 420, 96, CloseByPlayer);
        ShowCount();
        Started?.Invoke();
    }

    internal void Tick(float dt)
    {
        if (Page is null) return;
        _remaining -= dt;
        if (_remaining > 1e-6f)
        {
            ShowCount();
            return;
        }
        // The page goes before the events, so their handlers find Page null and Show is not
        // blocked by the old page.
        RemovePage();
        Rewarded?.Invoke();
        RaiseClosed();
    }

    private void ShowCount()
    {
        if (_countdown is null) return;
        // Rounds up, so 4.2 s left reads 5; the small subtraction makes a residue such as 4.00005
        // read 4, not 5.
        int seconds = (int)Math.Ceiling(Math.Max(0, _remaining) - 1e-4);
        _countdown.Value = string.Format(CultureInfo.InvariantCulture, HouseAdNetwork.Text(_countdown.World, "HouseAdCountdown", "Reward in {0} s", _countdown), seconds);
    }

    private protected override void RemovePage()
    {
        if (Page is null) return;
        base.RemovePage();
        // Dropped with its page, so ShowCount cannot write to a destroyed label.
        _countdown = null;
    }
}
