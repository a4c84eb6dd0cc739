namespace Yashiki.Game.Puzzles;

/// <summary>Which way a room button is pressed, along its own axes.</summary>
public enum Hoko
{
    forward = 0,
    back = 1,
    right = 2,
    left = 3,
    up = 4,
    down = 5,
}
