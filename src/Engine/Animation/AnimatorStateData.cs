namespace Yashiki.Engine.Animation;

/// <summary>A named state playing one clip (or none: it holds the pose, and counts as one second long).</summary>
public sealed class AnimatorStateData
{
    public string Name = "";
    public string? Clip;
    /// <summary>Playback speed of the clip in this state.</summary>
    public float Speed = 1f;
}
