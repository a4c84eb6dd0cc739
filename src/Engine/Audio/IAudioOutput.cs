namespace Yashiki.Engine.Audio;

/// <summary>
/// Where sound is finally played: the host's audio device, or the null output that only keeps
/// the state. Voices are numbered by the output; 0 means "could not play".
/// </summary>
public interface IAudioOutput
{
    /// <summary>Loads the clip file once under its name; its length in seconds, or null when it cannot be loaded.</summary>
    double? LoadClip(string clipName, string filePath);

    /// <summary>Starts a loaded clip at the linear volume (0 to 1); the new voice, or 0 when it cannot play.</summary>
    int Play(string clipName, float volume, bool loop);

    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);

    /// <summary>Changes the linear volume of a voice while it plays.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>True while the voice is sounding (not paused, not finished, not stopped).</summary>
    bool IsPlaying(int voice);

    /// <summary>Called once a frame, for outputs that stream.</summary>
    void Update();
}
