/*
 * Checks AudioSource and AudioMixer against a NullAudioOutput, so what would sound is read as
 * text. The constructor, which xUnit runs anew for each test case, writes short WAV files and a
 * cue table to a temporary folder, offers them as assets and installs a mixer in the world. Tests
 * then play cue names on sources, move time on with World.Step and read the sounding voices
 * through Heard(). Only the last test builds a world of its own, without a mixer.
 */
using Yashiki.Engine.Audio;
using Yashiki.Engine.Content;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tests.Platform;

namespace Yashiki.Engine.Tests.Audio;

/// <summary>
/// xUnit runs the tests of one collection one after another, so log captures within it do not
/// overlap.
/// </summary>
[Collection(LogCollection.Name)]
public sealed class AudioMixerTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly World _world = new();
    private readonly NullAudioOutput _output = new();
    private readonly AudioMixer _mixer;

    public AudioMixerTests()
    {
        var resources = new FakeResources(_world);
        foreach (var (name, seconds) in new[] { ("Tap", 0.5), ("Music", 2.0), ("Ghost", 1.0) })
        {
            var file = _folder.File(name + ".wav");
            WavFixture.Write(file, seconds);
            resources.Assets[$"Sound/Se/{name}.wav"] = file;
        }
        // The table holds a comment and a trailing comma, so its reader must accept both.
        // PlayGoneSound names a file that is not among the assets, for the missing clip test.
        File.WriteAllText(_folder.File("clips.json"), """
            { "clips": { // cue name to file
                "PlayTapSound": "Sound/Se/Tap.wav", "Music": "Sound/Se/Music.wav", "PlayObakeSound": "Sound/Se/Ghost.wav",
                "PlayGoneSound": "Sound/Se/Gone.wav", } }
            """);
        // The table has to be registered before FromContent reads it below.
        resources.Assets[AudioClipLibrary.TablePath] = _folder.File("clips.json");
        _world.Services.Set<IResources>(resources);
        _mixer = AudioMixer.Install(_world, _output, AudioClipLibrary.FromContent(resources));
    }

    public void Dispose() => _folder.Dispose();

    private AudioSource Source(string group, string clip = "", bool loop = false, float volume = 1f)
    {
        var source = _world.Create(group + "Source").AddComponent<AudioSource>();
        (source.Group, source.Clip, source.Loop, source.Volume) = (group, clip, loop, volume);
        return source;
    }

    private string[] Heard() => _output.Playing.Select(v => v.ToString()).ToArray();

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    public void DecibelsBecomeLinearGainAndSilenceAtMinus80(float db, float gain)
    {
        // Gain is 10^(dB/20), so -20 gives 0.1. At -80 the formula would give 0.0001, which four
        // decimals would show, so the expected 0 means true silence.
        Assert.True(_mixer.SetFloat(AudioMixer.EffectVolume, db));
        Assert.Equal(gain, _mixer.GroupGain(AudioGroup.Effect), 4);
        Assert.True(_mixer.GetFloat(AudioMixer.EffectVolume, out var back));
        // Levels are held at -80 or above: setting -200 reads back as -80.
        Assert.Equal(Math.Max(db, -80f), back);
        Assert.Equal(1f, _mixer.GroupGain(AudioGroup.Music));
    }

    [Fact]
    public void EachVoiceSoundsAtSourceVolumeTimesItsGroupsAndMutingKeepsTheGroupLevels()
    {
        var music = Source("Music", "Music", loop: true, volume: 0.5f);
        var effect = Source("Effect", "PlayTapSound");
        // -20 dB is a gain of 0.1, so the music sounds at 0.5 * 0.1 = 0.05.
        _mixer.SetFloat(AudioMixer.MusicVolume, -20f);
        music.Play();
        effect.Play();
        Assert.Equal(["Music at 0.05 (loop)", "PlayTapSound at 1"], Heard());

        // Muting the master brings the gains to 0 but stops no voice, and the music group keeps
        // its own -20 dB for when the master is cleared.
        _mixer.SetFloat(AudioMixer.MasterVolume, -80f);
        Assert.Equal(["Music at 0 (loop)", "PlayTapSound at 0"], Heard());
        Assert.True(music.IsPlaying);

        _mixer.ClearFloat(AudioMixer.MasterVolume);
        Assert.Equal(["Music at 0.05 (loop)", "PlayTapSound at 1"], Heard());
        Assert.True(_mixer.GetFloat(AudioMixer.MusicVolume, out var musicDb));
        Assert.Equal(-20f, musicDb);

        // A source's volume may change while it plays; the next frame carries it to the output.
        music.Volume = 1f;
        _world.Step(0.1f);
        Assert.Equal("Music at 0.1 (loop)", Heard()[0]);
    }

    [Fact]
    public void PlayCutsOffWhatTheSourcePlayedAndOneShotsSoundBeside()
    {
        var source = Source("Effect", "PlayTapSound");
        source.Play();
        source.Clip = "PlayObakeSound";
        // The second Play replaces the tap on this source, while the one-shot gets a voice beside
        // it.
        source.Play();
        source.PlayOneShot("PlayTapSound", 0.5f);
        Assert.Equal(["PlayObakeSound at 1", "PlayTapSound at 0.5"], Heard());

        // Stop ends the one-shot as well as the main clip.
        source.Stop();
        Assert.Empty(Heard());
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void AClipEndsWhenItsLengthHasPassedUnlessItLoops()
    {
        var tap = Source("Effect", "PlayTapSound");
        var music = Source("Music", "Music", loop: true);
        tap.Play();
        music.Play();
        _world.Step(0.25f);
        Assert.True(tap.IsPlaying);
        Assert.Equal(0.25, tap.Time, 6);
        // The tap has now played 0.5 s, its full length, and ends on this very step.
        _world.Step(0.25f);
        Assert.False(tap.IsPlaying);
        Assert.Equal(["Music at 1 (loop)"], Heard());

        // The music has run 0.5 + 9 * 0.25 = 2.75 s; less one loop of 2 s, that leaves 0.75.
        for (int i = 0; i < 9; i++) _world.Step(0.25f);
        Assert.True(music.IsPlaying);
        Assert.Equal(0.75, music.Time, 6);

        music.Pause();
        // A paused source keeps its place at 0.75 while the world goes on, so one step after
        // UnPause it stands at 1.0.
        _world.Step(0.25f);
        Assert.Equal((false, true, 0.75), (music.IsPlaying, music.IsPaused, Math.Round(music.Time, 6)));
        Assert.Empty(Heard());
        music.UnPause();
        _world.Step(0.25f);
        Assert.Equal(1.0, music.Time, 6);
        Assert.Equal(1, _mixer.VoiceCount);
    }

    [Fact]
    public void ASourceThatGoesInactiveFallsSilentAndPlayOnAwakeStartsAgain()
    {
        var music = Source("Music", "Music", loop: true);
        music.PlayOnAwake = true;
        music.Play();
        music.Owner.SetActive(false);
        Assert.Empty(Heard());
        // PlayOnAwake makes the source start again here without a call to Play.
        music.Owner.SetActive(true);
        Assert.Equal(["Music at 1 (loop)"], Heard());
        _world.Destroy(music.Owner);
        _world.Step(0.1f);
        Assert.Empty(Heard());
        Assert.Equal(0, _mixer.VoiceCount);
    }

    [Fact]
    public void AMissingClipOrUnknownNameIsReportedOnceAndNothingPlays()
    {
        using var log = new LogCapture();
        var source = Source("Effect", "PlayGoneSound");
        source.Play();
        // Played twice to show that the missing clip is warned about once.
        source.Play();
        // A cue that is not in the table is looked for as Sound/<name>.wav, as the warning shows.
        source.PlayOneShot("NoSuchCue");
        Assert.False(source.IsPlaying);
        Assert.Empty(_output.Voices);
        Assert.False(_mixer.SetFloat("musicVolume", 0f));
        Assert.Equal(
            ["audio: no sound file for clip PlayGoneSound (Sound/Se/Gone.wav)",
             "audio: no sound file for clip NoSuchCue (Sound/NoSuchCue.wav)",
             "audio: mixer has no parameter musicVolume (or 0 is not a level)"],
            log.At(LogLevel.Warn));
    }

    [Fact]
    public void AWorldWithoutAMixerStaysSilentWithOneWarning()
    {
        using var log = new LogCapture();
        var bare = new World();
        var source = bare.Create("Speaker").AddComponent<AudioSource>();
        source.Clip = "PlayTapSound";
        source.Play();
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Equal(["audio: no mixer in this world; Speaker stays silent"], log.At(LogLevel.Warn));
    }
}
