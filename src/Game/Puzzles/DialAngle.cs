namespace Yashiki.Game.Puzzles;

/// <summary>The local axis a dial, safe dial or crank turns about.</summary>
public enum DialAngle
{
    x = 0,
    y = 1,
    z = 2,
}
