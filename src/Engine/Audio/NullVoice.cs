namespace Yashiki.Engine.Audio;

/// <summary>One voice of the null output: which clip, at which volume, in which state.</summary>
public sealed class NullVoice
{
    internal NullVoice(int id, string clip, float volume, bool loop)
    {
        Id = id;
        Clip = clip;
        Volume = volume;
        Loop = loop;
    }

    public int Id { get; }
    public string Clip { get; }
    public bool Loop { get; }

    /// <summary>The linear volume it would sound at now.</summary>
    public float Volume { get; internal set; }

    public bool Paused { get; internal set; }
    public bool Stopped { get; internal set; }
    public bool IsPlaying => !Paused && !Stopped;

    public override string ToString() => $"{Clip} at {Volume:0.####}{(Loop ? " (loop)" : "")}{(Paused ? " (paused)" : "")}{(Stopped ? " (stopped)" : "")}";
}
