/*
 * Checks the way from an empty world to a running game. One part is the controller's first frame,
 * which loads the saved values and then messages the other controllers; the other is the loading
 * scene, which waits for the main scene to be built and then gives way to it. Recorders and
 * captured log lines show what was called and in which order. Time moves only through World.Step,
 * so delays are counted in frames.
 */
using System.Collections;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Sequences;
using Yashiki.Game.Core;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Tests.Core;

public class StartUpTests
{
    /// <summary>
    /// Its methods are called by name through messages. Recorders on different objects can be given
    /// one shared Log list, which keeps the order of calls across controllers.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public List<string> Log = new();
        public string Who = "";
        /// <summary>
        /// Notes the loaded state at the moment of the call, so the entry also shows that loading
        /// and resetting came first.
        /// </summary>
        public void InitUI() => Log.Add($"{Who}:InitUI saved={App.saveGameOn} dial4={App.shikakeNarabikae4Pass[0]}");
        public void DispTitle() => Log.Add($"{Who}:DispTitle");
        public void UnmuteSoundVolume() => Log.Add($"{Who}:Unmute");
        public void MuteSoundVolume() => Log.Add($"{Who}:Mute");
        public void SetMusicVolumeValue(float v) => Log.Add($"{Who}:Music {v}");
        public void SetEffectVolumeValue(float v) => Log.Add($"{Who}:Effect {v}");
        public void InitAdProc() => Log.Add($"{Who}:InitAd");
    }

    private static void Step(World world, int frames, float dt = 0.1f)
    {
        for (int i = 0; i < frames; i++) world.Step(dt);
    }

    [Fact]
    public void FirstFrameLoadsThenStartsTheControllersInOrder()
    {
        var g = new GameWorld();
        g.Store.SetInt("SaveGameOn", 1);
        g.Store.SetInt("SoundOn", 0);
        g.Store.SetFloat("EffectVolume", 0.5f);
        var log = new List<string>();
        foreach (var (tag, who) in new[] { ("UIController", "UI"), ("AudioMixerController", "Audio"), ("AdController", "Ad") })
        {
            var o = g.World.Create(tag);
            o.Tag = tag;
            var r = o.AddComponent<Recorder>();
            r.Log = log;
            r.Who = who;
        }
        // Both values are changed after the world's constructor has reset them, so start-up itself
        // must put back the 2 seen in the InitUI entry and clear the flag.
        App.shikakeNarabikae4Pass[0] = 9;
        App.m_OnDispButtonArea = true;

        g.Start();

        // SoundOn 0 leads to Mute rather than Unmute, and MusicVolume, which was not stored,
        // arrives as 1.
        Assert.Equal(new[]
        {
            "UI:InitUI saved=1 dial4=2", "UI:DispTitle", "Audio:Mute", "Audio:Music 1", "Audio:Effect 0.5", "Ad:InitAd",
        }, log);
        Assert.False(App.m_OnDispButtonArea);
    }

    [Fact]
    public void TheLoadingSceneStepsItsDotsAndSwitchesAtFourSeconds()
    {
        var g = new GameWorld();
        g.Platform.SystemLanguage = "ja-JP";
        var loading = GameBootstrap.Install(g.World);
        var dots = new[] { "Dot1", "Dot2", "Dot3" }.Select(n => loading.Find(n)!).ToArray();
        string Dots() => string.Concat(dots.Select(d => d.ActiveSelf ? "o" : "."));

        g.World.Step(0.1f);
        Assert.True(loading.Find("TitleJapanese")!.ActiveSelf);
        Assert.False(loading.Find("TitleEnglish")!.ActiveSelf);
        var seen = new List<string> { Dots() };
        // Six frames of 0.1 s make one dot step of 0.6 s; after three dots the row empties and
        // starts again.
        for (int step = 0; step < 5; step++) { Step(g.World, 6); seen.Add(Dots()); }
        Assert.Equal(new[] { "...", "o..", "oo.", "ooo", "...", "o.." }, seen);

        // The frames so far are 1 + 30 + 9 = 40; the switch comes on the one after them.
        Step(g.World, 9);                               // 4.0 s shown
        Assert.Null(g.World.FindWithTag("UIController"));
        Assert.False(loading.IsDestroyed);

        g.World.Step(0.1f);
        Assert.True(loading.IsDestroyed);
        foreach (var spec in GameBootstrap.CentralControllers)
        {
            var o = g.World.FindWithTag(spec.Tag);
            Assert.NotNull(o);
            // The controllers must stand at the root, with no parent left over from the build.
            Assert.Null(o!.Parent);
        }
        Assert.False(g.Store.HasKey("VersionNo"));      // controllers start on the next frame
        g.World.Step(0.1f);
        Assert.True(g.Store.HasKey("VersionNo"));
    }

    [Fact]
    public void ASlowBuildSwitchesWhenItIsDone()
    {
        var g = new GameWorld();
        var loader = new SceneLoader();
        // Makes one object at once and another after 5 s, longer than the loading scene's own four
        // seconds, so here the build decides when to switch.
        IEnumerator Slow(World w, SceneObject holder)
        {
            w.Create("Early", holder).Tag = "Probe";
            yield return Wait.Seconds(5f);
            w.Create("Late", holder);
        }
        loader.Register(GameBootstrap.MAIN_SCENE, Slow);
        g.World.Services.Set(loader);
        var keep = g.World.Create("Kept");
        keep.AddComponent<DontDestroyObject>();
        var loading = GameBootstrap.CreateLoadingScene(g.World);

        // 45 frames are 4.5 s, past the four seconds but inside the build; six more give 5.1 s and
        // let it finish.
        Step(g.World, 45);
        Assert.Null(g.World.FindWithTag("Probe"));       // built objects stay hidden until the switch
        Step(g.World, 6);
        Assert.NotNull(g.World.FindWithTag("Probe"));
        Assert.NotNull(g.World.Find("Late"));
        Assert.True(loading.IsDestroyed);
        Assert.False(keep.IsDestroyed);
    }

    [Fact]
    public void AnUnknownSceneKeepsTheLoadingSceneAndSaysSo()
    {
        using var log = new LogCapture();
        var g = new GameWorld();
        // The loader has no scene registered, and the 50 frames below, 5 s, run past the usual
        // moment of the switch.
        g.World.Services.Set(new SceneLoader());
        var loading = GameBootstrap.CreateLoadingScene(g.World);
        Step(g.World, 50);
        Assert.False(loading.IsDestroyed);
        Assert.Contains("Error: no scene named \"title\"; the current scene stays", log.Lines);
    }

    [Theory]
    [InlineData(Const.Language.FRENCH, Const.Language.FRENCH)]
    [InlineData(Const.Language.ARABIC, Const.Language.ENGLISH)]
    public void StartUpHandsTheLanguageToTheLayerWithArabicAsEnglish(int stored, int layer)
    {
        var g = new GameWorld();
        var service = Yashiki.Engine.Localization.LocalizationService.Install(g.World);
        // Japanese is neither of the expected results, so a pass shows that start-up has set the
        // language.
        service.SetLanguage(Const.Language.JAPANESE);
        g.Store.SetInt("Language", stored);
        g.Start();
        // The stored choice stays as it is even for Arabic; only the layer is given English
        // instead.
        Assert.Equal(stored, App.language);
        Assert.Equal(layer, service.CurrentLanguage);
    }
}
