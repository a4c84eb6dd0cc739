namespace Yashiki.Engine.Timing;

/// <summary>Game time advanced by the frame loop; real time from a source the host or a test sets.</summary>
public sealed class Clock
{
    /// <summary>Seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Seconds of game time since the world started.</summary>
    public double Time { get; private set; }
    /// <summary>The fixed step of FixedUpdate, in seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;
    /// <summary>Frames stepped so far.</summary>
    public long FrameCount { get; private set; }
    /// <summary>Wall-clock seconds; only for what must follow the real world (ad retry timers, frame rate).</summary>
    public Func<double> RealTimeSource { get; set; } = () => System.Diagnostics.Stopwatch.GetTimestamp() / (double)System.Diagnostics.Stopwatch.Frequency;
    public double RealTime => RealTimeSource();

    internal void Advance(float dt)
    {
        DeltaTime = dt;
        Time += dt;
        FrameCount++;
    }
}
