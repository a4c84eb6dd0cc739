namespace Yashiki.Engine.Tweens;

/// <summary>How a rotation tween gets from its start to its target angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way round (never more than half a turn).</summary>
    Fast,
    /// <summary>The Euler angles are blended as given, so 720 degrees makes two whole turns.</summary>
    FastBeyond360,
}
