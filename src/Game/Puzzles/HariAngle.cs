namespace Yashiki.Game.Puzzles;

/// <summary>The local axis clock hands turn about.</summary>
public enum HariAngle
{
    x = 0,
    y = 1,
    z = 2,
}
