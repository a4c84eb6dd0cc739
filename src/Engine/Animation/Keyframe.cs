namespace Yashiki.Engine.Animation;

/// <summary>A value at a time in seconds: three numbers for vectors, one for the active flag, three or four for a colour.</summary>
public sealed class Keyframe
{
    public float Time;
    public float[] Value = [];
}
