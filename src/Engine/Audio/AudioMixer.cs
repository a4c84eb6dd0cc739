using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Audio;

/// <summary>
/// The mixer: the exposed volume parameters in decibels ("masterVol", "MusicVolume",
/// "EffectVolume"), the groups they control, and every voice the sources play. It keeps each
/// voice's time on the game clock and ends a voice that does not loop when its clip is over.
/// A registered world service and frame system.
/// </summary>
public sealed class AudioMixer : IFrameSystem
{
    public const string MasterVolume = "masterVol";
    public const string MusicVolume = "MusicVolume";
    public const string EffectVolume = "EffectVolume";

    /// <summary>At or below this a group is silent.</summary>
    public const float SilentDecibels = -80f;

    /// <summary>The loudest a parameter can be set.</summary>
    public const float MaxDecibels = 20f;

    private static readonly Dictionary<string, AudioGroup> Parameters = new(StringComparer.Ordinal)
    {
        [MasterVolume] = AudioGroup.Master,
        [MusicVolume] = AudioGroup.Music,
        [EffectVolume] = AudioGroup.Effect,
    };

    private readonly Dictionary<AudioGroup, float> _decibels = new();
    private readonly Dictionary<string, double?> _clipLengths = new(StringComparer.Ordinal);
    private readonly List<Voice> _voices = new();

    public AudioMixer(IAudioOutput output, AudioClipLibrary clips)
    {
        Output = output;
        Clips = clips;
    }

    /// <summary>Makes the mixer, registers it as the world's service and steps it every frame.</summary>
    public static AudioMixer Install(World world, IAudioOutput output, AudioClipLibrary clips)
    {
        var mixer = new AudioMixer(output, clips);
        world.Services.Set(mixer);
        world.AddSystem(mixer);
        return mixer;
    }

    public IAudioOutput Output { get; }
    public AudioClipLibrary Clips { get; }

    /// <summary>How many voices sound or wait paused.</summary>
    public int VoiceCount => _voices.Count;

    /// <summary>Sets an exposed parameter (limited to -80 … 20 dB); false, with a warning, for an unknown name.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (!Parameters.TryGetValue(name, out var group) || float.IsNaN(decibels))
        {
            Log.Warn($"audio: mixer has no parameter {name} (or {decibels} is not a level)");
            return false;
        }
        _decibels[group] = Math.Clamp(decibels, SilentDecibels, MaxDecibels);
        RefreshVolumes();
        return true;
    }

    /// <summary>The parameter's value in decibels (0 while it is not set); false for an unknown name.</summary>
    public bool GetFloat(string name, out float decibels)
    {
        decibels = 0f;
        if (!Parameters.TryGetValue(name, out var group)) return false;
        decibels = _decibels.GetValueOrDefault(group);
        return true;
    }

    /// <summary>Releases the parameter, so it returns to the mixer's own level (0 dB).</summary>
    public bool ClearFloat(string name)
    {
        if (!Parameters.TryGetValue(name, out var group)) return false;
        _decibels.Remove(group);
        RefreshVolumes();
        return true;
    }

    /// <summary>The linear gain of a group, the master's included.</summary>
    public float GroupGain(AudioGroup group)
    {
        float master = DecibelsToGain(_decibels.GetValueOrDefault(AudioGroup.Master));
        return group == AudioGroup.Master ? master : master * DecibelsToGain(_decibels.GetValueOrDefault(group));
    }

    /// <summary>Decibels to a linear factor; -80 dB and below is silence.</summary>
    public static float DecibelsToGain(float decibels) =>
        decibels <= SilentDecibels ? 0f : MathF.Pow(10f, decibels / 20f);

    public void Update(float dt)
    {
        foreach (var v in _voices.ToArray())
        {
            if (v.Paused) continue;
            v.Time += dt;
            bool over = !v.Loop && v.Time >= v.Length;
            if (over || !Output.IsPlaying(v.Id)) { End(v); continue; }
            if (v.Loop && v.Length > 0) v.Time %= v.Length;
        }
        RefreshVolumes();
        Output.Update();
    }

    internal Voice? Start(AudioSource? source, string clip, bool loop, float scale, AudioGroup group)
    {
        if (LengthOf(clip) is not { } length) return null;
        var voice = new Voice { Id = 0, Source = source, Clip = clip, Length = length, Loop = loop, Scale = scale, Group = group };
        voice.SentVolume = VolumeOf(voice);
        voice.Id = Output.Play(clip, voice.SentVolume, loop);
        if (voice.Id == 0)
        {
            Log.Warn($"audio: the output could not play {clip}");
            return null;
        }
        _voices.Add(voice);
        return voice;
    }

    internal void Stop(Voice voice)
    {
        if (!_voices.Contains(voice)) return;
        Output.Stop(voice.Id);
        End(voice);
    }

    internal void SetPaused(Voice voice, bool paused)
    {
        if (!_voices.Contains(voice) || voice.Paused == paused) return;
        voice.Paused = paused;
        if (paused) Output.Pause(voice.Id);
        else Output.Resume(voice.Id);
    }

    internal bool IsLive(Voice voice) => _voices.Contains(voice);

    private void End(Voice voice)
    {
        _voices.Remove(voice);
        voice.Source?.VoiceEnded(voice);
        Output.Stop(voice.Id);
    }

    private double? LengthOf(string clip)
    {
        if (_clipLengths.TryGetValue(clip, out var known)) return known;
        double? length = null;
        var path = Clips.PathOf(clip);
        if (path is null) Log.Warn($"audio: no sound file for clip {clip} ({Clips.RelativePathOf(clip)})");
        else
        {
            length = Output.LoadClip(clip, path);
            if (length is null) Log.Warn($"audio: clip {clip} could not be loaded from {path}");
        }
        // Remembered either way, so a missing clip is reported once.
        _clipLengths[clip] = length;
        return length;
    }

    private float VolumeOf(Voice v)
    {
        float source = v.Source is null ? 1f : Math.Clamp(v.Source.Volume, 0f, 1f);
        return source * v.Scale * GroupGain(v.Group);
    }

    private void RefreshVolumes()
    {
        foreach (var v in _voices)
        {
            float volume = VolumeOf(v);
            if (volume == v.SentVolume) continue;
            v.SentVolume = volume;
            Output.SetVolume(v.Id, volume);
        }
    }
}
