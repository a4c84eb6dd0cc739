/*
 * Drives the audio controller through tagged messages, as game code would, and reads the outcome
 * from the mixer's decibel values, the group gains and a silent output that keeps its voices. Rig
 * builds a fresh world for nearly every test: content first, then the mixer, then the controller
 * under its tag. The tests cover the volume scale, mute and unmute, which effects cut each other,
 * and the clip behind each cue. The last one builds a world with no mixer and calls the controller
 * directly.
 */
using System.Reflection;
using Yashiki.Engine.Audio;
using Yashiki.Engine.Content;
using Yashiki.Engine.Messaging;
using Yashiki.Game.Audio;
using Yashiki.Game.Tests.Core;
using Yashiki.Game.Tests.Media;

namespace Yashiki.Game.Tests.Audio;

public class AudioMixerControllerTests
{
    private sealed class Rig
    {
        public readonly GameWorld Game = new();
        public readonly NullAudioOutput Output = new();
        public readonly AudioMixer Mixer;
        public readonly AudioMixerController Controller;

        /// <summary>
        /// The resources and the mixer are in the world before the controller is added. The
        /// component is added inside DeferAwake so that setup can change its clip fields before it
        /// wakes; without the scope those edits would come after waking.
        /// </summary>
        public Rig(Action<AudioMixerController>? setup = null)
        {
            var resources = new FileResources(RepoPaths.Content, world: Game.World);
            Game.World.Services.Set<IResources>(resources);
            Mixer = AudioMixer.Install(Game.World, Output, AudioClipLibrary.FromContent(resources));
            var o = Game.World.Create("AudioMixerController");
            o.Tag = AudioMixerController.TAG;
            using (Game.World.DeferAwake())
            {
                Controller = o.AddComponent<AudioMixerController>();
                setup?.Invoke(Controller);
            }
        }

        /// <summary>
        /// A parameter the mixer does not know gives NaN, which equals no expected level, so a
        /// wrong name fails the assertion instead of passing as 0 dB.
        /// </summary>
        public float Db(string parameter) => Mixer.GetFloat(parameter, out var db) ? db : float.NaN;
        public void Send(string operation, object? argument = null) => Messenger.SendToTag(AudioMixerController.TAG, operation, argument);
    }

    /// <summary>
    /// The expected level is 80 × value − 80 after limiting the value to 0 … 1: 0.25 gives 20 − 80
    /// = −60 dB. Each row goes through one music and one effect operation; the mute test uses the
    /// other name of each pair.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -40f)]
    [InlineData(0.25f, -60f)]
    [InlineData(0f, -80f)]
    [InlineData(1.5f, 0f)]      // limited to 0 … 1
    [InlineData(-0.5f, -80f)]
    public void SliderValuesMapLinearlyToDecibels(float value, float decibels)
    {
        var rig = new Rig();
        rig.Send("SetMusicVolume", value);
        rig.Send("SetEffectVolumeValue", value);
        Assert.Equal(decibels, rig.Db(AudioMixer.MusicVolume), 4);
        Assert.Equal(decibels, rig.Db(AudioMixer.EffectVolume), 4);
    }

    [Fact]
    public void MuteSilencesTheMasterAndUnmuteReleasesItKeepingBothVolumes()
    {
        var rig = new Rig();
        rig.Send("SetMusicVolumeValue", 0.25f);
        rig.Send("SetEffectVolume", 0.5f);

        rig.Send("MuteSoundVolume");
        Assert.Equal(-80f, rig.Db(AudioMixer.MasterVolume));
        // Only the master parameter is muted, yet the effect group reads 0: a group's gain
        // includes the master's. The group's own volume is left alone, which is why −40 dB is
        // still there after the unmute.
        Assert.Equal(0f, rig.Mixer.GroupGain(AudioGroup.Effect));

        rig.Send("UnmuteSoundVolume");
        Assert.Equal(1f, rig.Mixer.GroupGain(AudioGroup.Master));     // back to the mixer's own level
        Assert.Equal(-60f, rig.Db(AudioMixer.MusicVolume), 4);
        Assert.Equal(-40f, rig.Db(AudioMixer.EffectVolume), 4);
    }

    [Fact]
    public void ANewEffectCutsTheLastButTheGhostSoundsPlayBesideIt()
    {
        var rig = new Rig();
        rig.Send("PlayTapSound");
        rig.Send("PlayGetItemSound");
        rig.Send("PlayObakeSmallSound");
        rig.Send("PlayObakeSound");

        // The tap sound is missing because the item sound replaced it. The two ghost sounds
        // neither cut that effect nor each other, so three voices remain, in starting order.
        Assert.Equal(new[] { "PlayGetItemSound", "PlayObakeSmallSound", "PlayObakeSound" }, rig.Output.Playing.Select(v => v.Clip));
    }

    [Fact]
    public void EveryEffectCuePlaysItsOwnClipFromTheClipTable()
    {
        var rig = new Rig();
        // Reflection picks up each public Play…Sound method without parameters, so a newly added
        // cue joins the loop by itself. The count must then be raised too, and the clip table
        // needs an entry with the same name.
        var cues = typeof(AudioMixerController).GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(m => m.Name.StartsWith("Play") && m.Name.EndsWith("Sound") && m.GetParameters().Length == 0)
            .Select(m => m.Name).ToList();
        Assert.Equal(39, cues.Count);   // the 37 effects and the two ghost sounds
        using var log = new LogCapture();

        foreach (var cue in cues)
        {
            rig.Send(cue);
            // Looks at the last voice started, not at what is still playing, because each new cue
            // may cut the one before it.
            Assert.Equal(cue, rig.Output.Voices[^1].Clip);
        }
        Assert.Empty(log.Lines);
        Assert.Equal(cues.Order(), rig.Output.Clips.Keys.Order());
    }

    [Fact]
    public void ACueWithoutAClipIsReportedOnceAndStaysSilent()
    {
        // Two ways to have no clip: a name the table lacks, and an empty name. Three rounds of
        // both cues must leave two log lines, one per cue, not six.
        var rig = new Rig(c => { c.m_TapSound = "NoSuchCue"; c.m_GetItemSound = ""; });
        using var log = new LogCapture();

        for (int i = 0; i < 3; i++)
        {
            rig.Send("PlayTapSound");
            rig.Send("PlayGetItemSound");
        }

        Assert.Empty(rig.Output.Voices);
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains(log.Lines, l => l.Contains("NoSuchCue"));
        Assert.Contains(log.Lines, l => l.Contains("PlayGetItemSound has no clip"));
    }

    [Fact]
    public void WithoutAMixerTheVolumesAreSkippedWithOneWarning()
    {
        var g = new GameWorld();
        var o = g.World.Create("AudioMixerController");
        var c = o.AddComponent<AudioMixerController>();
        using var log = new LogCapture();

        c.MuteSoundVolume();
        c.SetMusicVolume(0.5f);
        c.PlayTapSound();

        // The predicate counts only the volume warning, so two volume calls must share one line,
        // while other lines that the tap cue might log do not matter.
        Assert.Single(log.Lines, l => l.Contains("volumes are not applied"));
    }
}
