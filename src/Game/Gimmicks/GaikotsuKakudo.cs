namespace Yashiki.Game.Gimmicks;

/// <summary>A skeleton figure's own heading at one of its positions (content).</summary>
public sealed class GaikotsuKakudo
{
    /// <summary>The figure, 0 to 5.</summary>
    public int Figure;
    /// <summary>The position, 0 to 7.</summary>
    public int Position;
    /// <summary>The heading in degrees about the vertical axis.</summary>
    public float Angle;
}
