using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Audio;

/// <summary>
/// Plays clips by name through the world's audio mixer, in one group. Play cuts off what the
/// source was playing; PlayOneShot sounds beside it. Disabling or destroying the source stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>Name of the clip Play plays (a key of content/Sound/clips.json).</summary>
    public string Clip = "";

    /// <summary>Play repeats the clip until stopped.</summary>
    public bool Loop;

    /// <summary>Linear volume of this source, 0 to 1, before the group's level.</summary>
    public float Volume = 1f;

    /// <summary>The mixer group: "Music", "Effect" or "Master".</summary>
    public string Group = nameof(AudioGroup.Effect);

    /// <summary>Play starts by itself whenever the source becomes active.</summary>
    public bool PlayOnAwake;

    private Voice? _main;
    private readonly List<Voice> _oneShots = new();
    private bool _reportedNoMixer;
    private string? _reportedGroup;

    /// <summary>True while the clip started by Play sounds (not paused, not over).</summary>
    public bool IsPlaying => _main is { Paused: false } v && Mixer(false) is { } m && m.IsLive(v);

    /// <summary>True while the clip started by Play is paused.</summary>
    public bool IsPaused => _main is { Paused: true };

    /// <summary>Seconds into the clip started by Play; 0 when nothing plays.</summary>
    public double Time => _main?.Time ?? 0;

    /// <summary>Plays Clip from its start, cutting off whatever this source was playing.</summary>
    public void Play()
    {
        Stop();
        if (!IsActiveAndEnabled || string.IsNullOrEmpty(Clip)) return;
        _main = Mixer(true)?.Start(this, Clip, Loop, 1f, ParsedGroup());
    }

    /// <summary>Plays a clip once beside whatever plays, at Volume times the scale.</summary>
    public void PlayOneShot(string clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled || string.IsNullOrEmpty(clip)) return;
        if (Mixer(true)?.Start(this, clip, false, Math.Max(0f, volumeScale), ParsedGroup()) is { } v) _oneShots.Add(v);
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        var mixer = Mixer(false);
        if (_main is { } main) mixer?.Stop(main);
        foreach (var v in _oneShots.ToArray()) mixer?.Stop(v);
        _main = null;
        _oneShots.Clear();
    }

    /// <summary>Holds the clip where it is; UnPause goes on from there.</summary>
    public void Pause() { if (_main is { } v) Mixer(false)?.SetPaused(v, true); }

    public void UnPause() { if (_main is { } v) Mixer(false)?.SetPaused(v, false); }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    internal void VoiceEnded(Voice voice)
    {
        if (_main == voice) _main = null;
        _oneShots.Remove(voice);
    }

    private AudioMixer? Mixer(bool report)
    {
        var mixer = World.Services.Find<AudioMixer>();
        if (mixer is null && report && !_reportedNoMixer)
        {
            _reportedNoMixer = true;
            Log.Warn($"audio: no mixer in this world; {Owner.Path} stays silent");
        }
        return mixer;
    }

    private AudioGroup ParsedGroup()
    {
        if (Enum.TryParse<AudioGroup>(Group, ignoreCase: false, out var g) && Enum.IsDefined(g)) return g;
        if (_reportedGroup != Group)
        {
            _reportedGroup = Group;
            Log.Warn($"audio: {Owner.Path} names no mixer group \"{Group}\"; it plays through Master");
        }
        return AudioGroup.Master;
    }
}
