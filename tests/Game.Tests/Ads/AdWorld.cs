/*
 * AdWorld builds its world in a fixed order: services and interface first, then the two recorders,
 * then the controller from the game's own bootstrap entry, one frame, and last InitAdProc unless
 * the test holds it back. The properties look the components up on each use, so they follow the
 * controller's current state. Tests then alternate Run with TakeSent and Strips.
 */
using Yashiki.Engine.Content;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Ads;
using Yashiki.Game.Core;
using Yashiki.Game.Tests.Core;
using Yashiki.Game.Tests.Media;

namespace Yashiki.Game.Tests.Ads;

/// <summary>
/// The ad controller object as the main scene builds it, on the repository's settings and the
/// house network, with recorders standing in for the interface and music controllers.
/// </summary>
internal sealed class AdWorld
{
    /// <summary>
    /// A quarter second is exact in binary, so sums of frames are exact too and tests can compare
    /// timers for equality.
    /// </summary>
    public const float FRAME = 0.25f;

    public readonly GameWorld Game = new();
    public readonly List<string> Sent = new();
    public readonly AdController Ads;

    public World World => Game.World;
    public HouseAdNetwork House => (HouseAdNetwork)Ads.Network!;
    public AdBanner Banner => Ads.Owner.GetComponent<AdBanner>()!;
    public AdInterstitial Interstitial => Ads.Owner.GetComponent<AdInterstitial>()!;
    public AdRewardedVideo Video => Ads.Owner.GetComponent<AdRewardedVideo>()!;
    public HouseSecondBanner Second => (HouseSecondBanner)House.SecondBanner;

    public AdWorld(HouseAdMode mode = HouseAdMode.Normal, bool init = true)
    {
        World.Services.Set<IResources>(new FileResources(RepoPaths.Content, world: World));
        World.Services.Set(new AdNetworkOptions { Mode = mode });
        UiSystem.Install(World, 540, 960);
        // The controller's messages go to objects found under these tags. Both recorders write to
        // the one list, which keeps the order between interface and music messages.
        foreach (var tag in new[] { "UIController", "GameController" })
        {
            var o = World.Create(tag);
            o.Tag = tag;
            o.AddComponent<Recorder>().Log = Sent;
        }
        var spec = GameBootstrap.CentralControllers.Single(c => c.Tag == AdController.TAG);
        Ads = GameBootstrap.CreateController(World, null, spec).GetComponent<AdController>()!;
        // This frame passes even with init off, and it comes before any ad request, so load times
        // count from InitAdProc.
        World.Step(FRAME);
        if (init) Ads.InitAdProc();
    }

    /// <summary>Steps whole frames until the clock has moved on by the seconds.</summary>
    public void Run(float seconds)
    {
        // Rounds to whole frames: 4.5 s are 18 steps, and a span below half a frame gives none.
        for (int i = 0, n = (int)Math.Round(seconds / FRAME); i < n; i++) World.Step(FRAME);
    }

    /// <summary>The banner strips on screen, by name.</summary>
    public List<string> Strips() => House.Layer.Children
        .Where(c => c.ActiveSelf && !c.IsDestroyPending && c.Name.Contains("Banner")).Select(c => c.Name).ToList();

    /// <summary>
    /// Returns a copy because the log itself is cleared and goes on being filled by the recorders.
    /// </summary>
    public List<string> TakeSent()
    {
        var copy = Sent.ToList();
        Sent.Clear();
        return copy;
    }

    /// <summary>
    /// Each method logs its own name, so the strings the tests compare are the names of the
    /// messages received.
    /// </summary>
    public sealed class Recorder : Behaviour
    {
        public List<string> Log = new();
        public void DispHintBoard() => Log.Add("DispHintBoard");
        public void DispAnswerBoard() => Log.Add("DispAnswerBoard");
        public void DispErrorAdsBoard() => Log.Add("DispErrorAdsBoard");
        public void StopMusic() => Log.Add("StopMusic");
        public void PlayMusic() => Log.Add("PlayMusic");
    }
}
