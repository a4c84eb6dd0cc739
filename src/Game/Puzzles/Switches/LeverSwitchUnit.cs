using System.Numerics;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;

namespace Yashiki.Game.Puzzles;

/// <summary>
/// Lever switches: neutral (0°), up (−35°), neutral, down (+35°) about the <see cref="Type"/>
/// axis, turned to those absolute angles.
/// </summary>
public abstract class LeverSwitchUnit : SwitchPanelUnit
{
    /// <summary>State of a lever: the first neutral.</summary>
    public const int SWITCH_NEUTRAL = 0;
    /// <summary>State of a lever: up.</summary>
    public const int SWITCH_UP = 1;
    /// <summary>State of a lever: the second neutral.</summary>
    public const int SWITCH_NEUTRAL2 = 2;
    /// <summary>State of a lever: down.</summary>
    public const int SWITCH_DOWN = 3;
    /// <summary>How far a lever tilts, in degrees.</summary>
    public const float SWITCH_ANGLE = 35f;

    /// <summary>The axis the levers turn about.</summary>
    public SwitchAngle Type;
    /// <summary>The levers, in tap order.</summary>
    public List<SceneObject?> m_SwitchButtonObj = new();
    /// <summary>The orientation (Euler angles) of each state, built at creation.</summary>
    public List<Vector3> m_ButtonRotate = new();

    protected override List<SceneObject?> Parts { get => m_SwitchButtonObj; set => m_SwitchButtonObj = value; }

    protected override void BuildPoses()
    {
        var axis = Type switch { SwitchAngle.y => Vector3.UnitY, SwitchAngle.z => Vector3.UnitZ, _ => Vector3.UnitX };
        m_ButtonRotate = new List<Vector3> { Vector3.Zero, axis * -SWITCH_ANGLE, Vector3.Zero, axis * SWITCH_ANGLE };
    }

    protected override Tweener MoveTo(SceneObject part, int state) =>
        part.Transform.TweenRotate(m_ButtonRotate[state], MOVE_TIME);
}
