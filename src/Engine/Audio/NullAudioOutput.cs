namespace Yashiki.Engine.Audio;

/// <summary>
/// The output without a sound device (headless runs, tests, no audio hardware): it plays
/// nothing but keeps what would play and how loud, and reads clip lengths from WAV headers.
/// </summary>
public sealed class NullAudioOutput : IAudioOutput
{
    private readonly Dictionary<string, double> _clips = new(StringComparer.Ordinal);
    private readonly List<NullVoice> _voices = new();

    /// <summary>Every voice started so far, in order, with its current state.</summary>
    public IReadOnlyList<NullVoice> Voices => _voices;

    /// <summary>The voices sounding now.</summary>
    public IReadOnlyList<NullVoice> Playing => _voices.Where(v => v.IsPlaying).ToArray();

    /// <summary>The loaded clips and their lengths in seconds.</summary>
    public IReadOnlyDictionary<string, double> Clips => _clips;

    public double? LoadClip(string clipName, string filePath)
    {
        if (_clips.TryGetValue(clipName, out var known)) return known;
        if (WavInfo.Read(filePath) is not { } info) return null;
        _clips[clipName] = info.Duration;
        return info.Duration;
    }

    public int Play(string clipName, float volume, bool loop)
    {
        if (!_clips.ContainsKey(clipName)) return 0;
        var voice = new NullVoice(_voices.Count + 1, clipName, volume, loop);
        _voices.Add(voice);
        return voice.Id;
    }

    public void Stop(int voice) { if (Find(voice) is { } v) v.Stopped = true; }
    public void Pause(int voice) { if (Find(voice) is { } v) v.Paused = true; }
    public void Resume(int voice) { if (Find(voice) is { } v) v.Paused = false; }
    public void SetVolume(int voice, float volume) { if (Find(voice) is { } v) v.Volume = volume; }
    public bool IsPlaying(int voice) => Find(voice)?.IsPlaying ?? false;
    public void Update() { }

    private NullVoice? Find(int voice) => voice >= 1 && voice <= _voices.Count ? _voices[voice - 1] : null;
}
