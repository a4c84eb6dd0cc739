namespace Yashiki.Game.Puzzles;

/// <summary>The axis the levers of a switch panel turn about.</summary>
public enum SwitchAngle
{
    x = 0,
    y = 1,
    z = 2,
}
