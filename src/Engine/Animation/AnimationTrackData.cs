namespace Yashiki.Engine.Animation;

/// <summary>Keyframes of one property of the object at Path below the animator's object ("" is the object itself).</summary>
public sealed class AnimationTrackData
{
    public string Path = "";
    public TrackProperty Property = TrackProperty.Position;
    /// <summary>For colour tracks: the material property and which of the renderer's materials.</summary>
    public string ColorProperty = "_Color";
    public int MaterialIndex;
    public List<Keyframe> Keys = new();
}
