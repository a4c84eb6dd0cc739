namespace Yashiki.Engine.Animation;

/// <summary>A clip: keyframe tracks on child transforms and events, played once (holding its last pose) or looped.</summary>
public sealed class AnimationClipData
{
    public string Name = "";
    /// <summary>Seconds; 0 means up to the last key or event.</summary>
    public float Length;
    public bool Loop;
    public List<AnimationTrackData> Tracks = new();
    public List<AnimationEventData> Events = new();

    /// <summary>The playing length in seconds (never 0).</summary>
    public float Duration
    {
        get
        {
            if (Length > 0) return Length;
            float last = 0;
            foreach (var t in Tracks) foreach (var k in t.Keys) last = MathF.Max(last, k.Time);
            foreach (var e in Events) last = MathF.Max(last, e.Time);
            return last > 0 ? last : 1f;
        }
    }
}
