using Raylib_cs;
using Yashiki.Engine.Audio;
using Yashiki.Engine.Diagnostics;

namespace Yashiki.Desktop.Audio;

/// <summary>
/// Plays the mixer's voices on the sound device: short clips as Raylib sounds (each voice an
/// alias, so one clip can overlap itself), long ones (music loops) as streams.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>Clips at least this long are streamed instead of decoded whole.</summary>
    public const double StreamFromSeconds = 10;

    private readonly Dictionary<string, Clip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<int, VoiceState> _voices = new();
    private int _nextVoice = 1;
    private bool _open = true;

    private sealed class Clip
    {
        public Sound Sound;
        public Music Music;
        public bool Streamed;
        public double Length;
        /// <summary>The voice the stream belongs to; a stream plays for one voice at a time.</summary>
        public int StreamVoice;
    }

    private sealed class VoiceState(Clip clip, Sound alias, bool loop)
    {
        public Clip Clip { get; } = clip;
        public Sound Alias { get; } = alias;
        public bool Loop { get; } = loop;
        public bool Paused;
    }

    private RaylibAudioOutput() { }

    /// <summary>Opens the default sound device; null (after one notice) when there is none.</summary>
    public static RaylibAudioOutput? TryOpen()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioOutput();
        Log.Warn("no audio device could be opened; the game runs without sound");
        return null;
    }

    /// <summary>The device's output, or the null output when no device opens: the game plays on silently either way.</summary>
    public static IAudioOutput OpenOrNull() => (IAudioOutput?)TryOpen() ?? new NullAudioOutput();

    public double? LoadClip(string clipName, string filePath)
    {
        if (_clips.TryGetValue(clipName, out var known)) return known.Length;
        if (!File.Exists(filePath)) return null;
        double? header = WavInfo.Read(filePath)?.Duration;
        var clip = new Clip();
        if (header is { } seconds && seconds >= StreamFromSeconds)
        {
            clip.Music = Raylib.LoadMusicStream(filePath);
            if (!Raylib.IsMusicValid(clip.Music)) return Unreadable(clipName, filePath);
            clip.Streamed = true;
            clip.Length = Raylib.GetMusicTimeLength(clip.Music);
        }
        else
        {
            clip.Sound = Raylib.LoadSound(filePath);
            if (!Raylib.IsSoundValid(clip.Sound)) return Unreadable(clipName, filePath);
            clip.Length = header ?? clip.Sound.FrameCount / (double)Math.Max(1u, clip.Sound.Stream.SampleRate);
        }
        _clips[clipName] = clip;
        return clip.Length;
    }

    private static double? Unreadable(string clipName, string filePath)
    {
        Log.Warn($"sound {clipName}: {filePath} could not be read");
        return null;
    }

    public int Play(string clipName, float volume, bool loop)
    {
        if (!_clips.TryGetValue(clipName, out var clip)) return 0;
        int id = _nextVoice++;
        volume = Math.Clamp(volume, 0f, 1f);
        if (clip.Streamed)
        {
            // The stream moves to the newest voice; the one before it ends.
            if (clip.StreamVoice != 0) _voices.Remove(clip.StreamVoice);
            clip.StreamVoice = id;
            var music = clip.Music;
            music.Looping = loop;
            clip.Music = music;
            Raylib.StopMusicStream(clip.Music);
            Raylib.SetMusicVolume(clip.Music, volume);
            Raylib.PlayMusicStream(clip.Music);
            _voices[id] = new VoiceState(clip, default, loop);
        }
        else
        {
            var alias = Raylib.LoadSoundAlias(clip.Sound);
            Raylib.SetSoundVolume(alias, volume);
            Raylib.PlaySound(alias);
            _voices[id] = new VoiceState(clip, alias, loop);
        }
        return id;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        if (v.Clip.Streamed)
        {
            Raylib.StopMusicStream(v.Clip.Music);
            v.Clip.StreamVoice = 0;
        }
        else
        {
            Raylib.StopSound(v.Alias);
            Raylib.UnloadSoundAlias(v.Alias);
        }
    }

    public void Pause(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused) return;
        v.Paused = true;
        if (v.Clip.Streamed) Raylib.PauseMusicStream(v.Clip.Music);
        else Raylib.PauseSound(v.Alias);
    }

    public void Resume(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || !v.Paused) return;
        v.Paused = false;
        if (v.Clip.Streamed) Raylib.ResumeMusicStream(v.Clip.Music);
        else Raylib.ResumeSound(v.Alias);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        volume = Math.Clamp(volume, 0f, 1f);
        if (v.Clip.Streamed) Raylib.SetMusicVolume(v.Clip.Music, volume);
        else Raylib.SetSoundVolume(v.Alias, volume);
    }

    // A looped short clip counts as sounding between its end and its restart in Update, which the
    // mixer runs after asking; else the mixer would end the voice after the first time through.
    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && !v.Paused && (v.Loop || Sounding(v));

    private static bool Sounding(VoiceState v) => v.Clip.Streamed ? Raylib.IsMusicStreamPlaying(v.Clip.Music) : Raylib.IsSoundPlaying(v.Alias);

    public void Update()
    {
        foreach (var (id, v) in _voices.ToArray())
        {
            if (v.Clip.Streamed)
            {
                Raylib.UpdateMusicStream(v.Clip.Music);
                continue;
            }
            if (v.Paused || Sounding(v)) continue;
            // Short clips have no loop of their own: start again; a finished one frees its alias.
            if (v.Loop) Raylib.PlaySound(v.Alias);
            else Stop(id);
        }
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        foreach (var id in _voices.Keys.ToArray()) Stop(id);
        foreach (var c in _clips.Values)
        {
            if (c.Streamed) Raylib.UnloadMusicStream(c.Music);
            else Raylib.UnloadSound(c.Sound);
        }
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
