/*
 * Tests the fade, flash and debug overlays that GameBootstrap.CreateOverlays attaches to the
 * controller. Setup puts a full-screen button below them and counts the taps that get through,
 * which shows when the fade layer blocks input. Time moves only through World.Step, mostly in
 * frames of 0.1 s, so the expected alpha values follow from the number of steps. The frame-rate
 * test also supplies its own real-time source.
 */
using System.Numerics;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Tests.Core;

public class FadeAndOverlayTests
{
    private sealed class Counter : Behaviour
    {
        public int Taps;
        /// <summary>
        /// The button finds this method by the name in its Operation, so the two spellings must
        /// agree.
        /// </summary>
        public void OnPlay() => Taps++;
    }

    /// <summary>A started controller with its overlays, and a full-screen button below them.</summary>
    private static (GameWorld g, App app, UiSystem ui, Counter counter) Setup(bool debug = false, bool development = false)
    {
        var g = new GameWorld();
        g.Platform.IsDevelopmentBuild = development;
        var ui = UiSystem.Install(g.World, 540, 960);
        var buttonCanvas = g.World.Create("Board");
        buttonCanvas.AddComponent<Canvas>();
        var b = g.World.Create("PlayButton", buttonCanvas);
        b.AddComponent<UiRect>().Stretch = UiStretch.Both;
        b.AddComponent<UiImage>();
        var button = b.AddComponent<UiButton>();
        button.Operation = "OnPlay";
        var counter = b.AddComponent<Counter>();
        var app = g.Start(a =>
        {
            // The switch and the overlays are set up in the callback so that they are in place
            // when the controller starts.
            a.m_OnDebug = debug;
            GameBootstrap.CreateOverlays(g.World, null, a);
        });
        return (g, app, ui, counter);
    }

    private static void Tap(GameWorld g, UiSystem ui)
    {
        // The centre of the 540x960 interface. The step that delivers the tap also advances any
        // running fade by 0.1 s, which the callers count.
        ui.Input.Tap(new Vector2(270, 480));
        g.World.Step(0.1f);
    }

    private static void Step(GameWorld g, int frames) { for (int i = 0; i < frames; i++) g.World.Step(0.1f); }

    [Fact]
    public void TapsAreBlockedFromAFadeOutUntilTheFadeInHasFinished()
    {
        var (g, app, ui, counter) = Setup();
        Tap(g, ui);
        Assert.Equal(1, counter.Taps);                     // clear layer: taps pass

        // After five of ten steps t = 0.5, and out-quad gives 1 - (1 - 0.5)² = 0.75.
        app.FadeOut(1f);
        Step(g, 5);
        Assert.Equal(0.75f, app.m_FadeImage!.Color.A, 3);  // out-quad half way
        Step(g, 5);
        Assert.Equal(1f, app.m_FadeImage.Color.A);
        Tap(g, ui);
        Assert.Equal(1, counter.Taps);

        // Sent by tag and method name, the way other objects can start a fade without a reference
        // to the controller.
        Yashiki.Engine.Messaging.Messenger.SendToTag(App.TAG, "FadeIn", 0.5f);
        Step(g, 3);
        Tap(g, ui);                                        // 0.4 s: still fading
        Assert.Equal(1, counter.Taps);
        Step(g, 1);                                        // 0.5 s: done
        Tap(g, ui);
        // Two and not four: taps made while the layer blocked are lost, not delivered later.
        Assert.Equal(2, counter.Taps);
        Assert.Equal(0f, app.m_FadeImage.Color.A);
    }

    [Fact]
    public void TheFlashIsWhiteAndLeavesTheFadeAlone()
    {
        var (g, app, _, _) = Setup();
        app.FlashOut(0.2f);
        // Two steps of 0.1 s complete the 0.2 s flash, so the colour is fully opaque white.
        Step(g, 2);
        Assert.Equal(Yashiki.Engine.Color.White, app.m_FlashImage!.Color);
        Assert.Equal(0f, app.m_FadeImage!.Color.A);
        Assert.NotNull(g.World.FindWithTag("FadeObj")!.Find("EscapeFlashImage"));
    }

    [Fact]
    public void AReleaseBuildWithoutTheSwitchNeverTouchesTheOverlay()
    {
        var (g, app, _, _) = Setup();
        App.nowScreenNo = 310;
        // Two seconds is ample time for a frame-rate update, so the empty texts show that none was
        // made.
        Step(g, 20);
        Assert.False(app.m_DebugObj!.ActiveSelf);
        Assert.Equal(("", ""), (app.m_DebugFPSText!.Value, app.m_DebugScreenText!.Value));
    }

    /// <summary>
    /// Either condition is enough on its own: the switch or a development build.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void DebugModeShowsFrameRateAndScreen(bool debug, bool development)
    {
        // The lambda captures this variable, so raising it in the loop moves real time along with
        // game time.
        double real = 1000;
        var (g, app, _, _) = SetupWithClock(() => real, debug, development);
        Assert.True(app.m_DebugObj!.ActiveSelf);
        App.nowScreenNo = 805;
        for (int i = 0; i < 30; i++) { real += 1 / 60.0; g.World.Step(1 / 60f); }
        Assert.Equal("62.00", app.m_DebugFPSText!.Value);  // 31 frames (the start frame too) in 0.5 s
        Assert.Equal("805", app.m_DebugScreenText!.Value);
    }

    /// <summary>
    /// Builds no button, so the returned counter is null and must not be used.
    /// </summary>
    private static (GameWorld g, App app, UiSystem ui, Counter counter) SetupWithClock(Func<double> real, bool debug, bool development)
    {
        var g = new GameWorld();
        // Set before Start because the start frame already counts towards the frame rate.
        g.World.Clock.RealTimeSource = real;
        g.Platform.IsDevelopmentBuild = development;
        var ui = UiSystem.Install(g.World, 540, 960);
        var app = g.Start(a => { a.m_OnDebug = debug; GameBootstrap.CreateOverlays(g.World, null, a); });
        return (g, app, ui, null!);
    }
}
