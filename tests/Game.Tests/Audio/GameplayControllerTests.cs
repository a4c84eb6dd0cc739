/*
 * Runs the gameplay controller in a stepped world and checks when it asks for the ghost sound, how
 * the music starts and stops, and what a game start sends and saves. Rig puts recording Listener
 * components behind the audio and panel tags, so messages from the controller end up in lists the
 * tests can compare. Time moves only through Run, which makes the recorded times exact. The music
 * itself goes to a silent output through a real mixer.
 */
using Yashiki.Engine.Audio;
using Yashiki.Engine.Content;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Game.Audio;
using Yashiki.Game.Core;
using Yashiki.Game.Tests.Core;
using Yashiki.Game.Tests.Media;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Tests.Audio;

public class GameplayControllerTests
{
    /// <summary>
    /// A quarter second is exact in binary, so the summed clock hits 10.0 or 41.25 without rounding
    /// error and the times can be compared without a tolerance.
    /// </summary>
    private const float FRAME = 0.25f;

    /// <summary>
    /// One class serves both tags: the audio object fills GhostTimes with the world time of each
    /// message, and the PanelWall object fills Panel. Method names must match the operations sent,
    /// since messages are delivered by name.
    /// </summary>
    private sealed class Listener : Behaviour
    {
        public readonly List<double> GhostTimes = new();
        public readonly List<string> Panel = new();
        public void PlayObakeSmallSound() => GhostTimes.Add(World.Clock.Time);
        public void GameStartInitProc() => Panel.Add("GameStartInitProc");
    }

    private sealed class Rig
    {
        public readonly GameWorld Game = new();
        public readonly NullAudioOutput Output = new();
        public readonly GameplayController Controller;
        public readonly Listener Listener;

        /// <summary>
        /// The audio tag belongs to a Listener here, not to an AudioMixerController, so a ghost cue
        /// is noted but makes no voice. The output therefore holds only what the gameplay
        /// controller plays itself.
        /// </summary>
        public Rig()
        {
            var resources = new FileResources(RepoPaths.Content, world: Game.World);
            Game.World.Services.Set<IResources>(resources);
            AudioMixer.Install(Game.World, Output, AudioClipLibrary.FromContent(resources));
            var audio = Game.World.Create("Audio");
            audio.Tag = AudioMixerController.TAG;
            Listener = audio.AddComponent<Listener>();
            Game.World.Create("PanelWall").Tag = "PanelWall";
            Game.World.FindWithTag("PanelWall")!.AddComponent<Listener>();
            var o = Game.World.Create("GameController");
            o.Tag = GameplayController.TAG;
            Controller = o.AddComponent<GameplayController>();
        }

        public void Run(float seconds)
        {
            // Rounding keeps a division that lands just under a whole number from losing a frame;
            // 41 s gives 164 steps.
            for (int i = 0, n = (int)Math.Round(seconds / FRAME); i < n; i++) Game.World.Step(FRAME);
        }
    }

    [Fact]
    public void TheGhostSoundComesTenSecondsAfterTheMusicThenEveryFortySeconds()
    {
        var rig = new Rig();
        rig.Controller.PlayMusic();
        rig.Run(100f);
        // The first sound comes at 10 s, then 10 + 40 = 50 and 90; the next would be at 130, after
        // the run ends at 100.
        Assert.Equal(new[] { 10.0, 50.0, 90.0 }, rig.Listener.GhostTimes);
        Assert.Contains(rig.Output.Playing, v => v.Clip == GameplayController.MUSIC_CLIP && v.Loop);
    }

    [Fact]
    public void PlayMusicWhileItPlaysDoesNotRestartTheTimer()
    {
        var rig = new Rig();
        rig.Controller.PlayMusic();
        rig.Run(8f);
        // The second call comes at 8 s and the run ends at 12 s. A restarted timer would not fire
        // before 18 s, so the list would be empty, and a second music voice would break the
        // single-voice check.
        rig.Controller.PlayMusic();
        rig.Run(4f);
        Assert.Equal(new[] { 10.0 }, rig.Listener.GhostTimes);
        Assert.Single(rig.Output.Voices);
    }

    [Fact]
    public void OnceAllGhostsAreCaughtNoGhostSoundPlays()
    {
        var rig = new Rig();
        App.eventInfo[GameplayController.EVENT_ALL_GHOSTS_CAUGHT] = true;   // as a continued game loads it
        rig.Controller.PlayMusic();
        rig.Run(120f);
        Assert.Empty(rig.Listener.GhostTimes);
        Assert.True(rig.Controller.IsMusicPlaying);
    }

    [Fact]
    public void StoppingTheMusicOrTheSpotSoundStopsTheTimer()
    {
        var rig = new Rig();
        rig.Controller.PlayMusic();
        rig.Run(5f);
        // Sent at 5 s, before the first sound is due at 10 s; the 60 s that follow would show a
        // timer that was still running.
        Messenger.SendToAllWithTag(GameplayController.TAG, "StopMusic");
        rig.Run(60f);
        Assert.Empty(rig.Listener.GhostTimes);
        Assert.Empty(rig.Output.Playing);

        rig.Controller.PlayMusic();              // as after an advertisement: the timer starts over
        rig.Run(5f);
        rig.Controller.StopSpotSound();
        rig.Run(60f);
        Assert.Empty(rig.Listener.GhostTimes);
        // StopSpotSound ends only the ghost timer, while StopMusic above ended the music as well.
        Assert.True(rig.Controller.IsMusicPlaying);
    }

    [Fact]
    public void StartSpotSoundPlaysOnTheNextFrameThenEveryFortySeconds()
    {
        var rig = new Rig();
        rig.Run(1f);
        rig.Controller.StartSpotSound();
        rig.Run(41f);
        // The call comes at 1 s, so the next 0.25 s frame gives 1.25, and 40 s later 41.25. The
        // run ends at 42 s.
        Assert.Equal(new[] { 1.25, 41.25 }, rig.Listener.GhostTimes);
    }

    [Fact]
    public void GameStartSendsThePanelToTheFirstScreenAndPutsHeldItemsBack()
    {
        var rig = new Rig();
        App.itemInfo[1] = Const.ItemInfo.SELECT_ITEM;
        App.itemInfo[2] = Const.ItemInfo.ZOOM_ITEM;
        App.itemInfo[3] = Const.ItemInfo.PUT_ITEM;

        Messenger.SendToTag(GameplayController.TAG, "GameStart");

        Assert.Equal(new[] { "GameStartInitProc" }, rig.Game.World.FindWithTag("PanelWall")!.GetComponent<Listener>()!.Panel);
        // The saved string has one digit per item number, 30 in all. Items 1 and 2 were selected
        // and zoomed and are both written back as 1, while item 3, already put in place, keeps its
        // 3.
        Assert.Equal("0113" + new string('0', 26), rig.Game.Store.GetString("ItemInfo"));
        Assert.True(rig.Controller.IsMusicPlaying);
    }
}
