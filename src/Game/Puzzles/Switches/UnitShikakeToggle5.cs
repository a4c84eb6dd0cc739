using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;
using Yashiki.Game.Core;

namespace Yashiki.Game.Puzzles;

/// <summary>
/// Five slide knobs: centre, left, centre, right along their local x; the states are kept in
/// <see cref="ApplicationController.shikakeToggle5Pass"/>.
/// </summary>
public sealed class UnitShikakeToggle5 : SwitchPanelUnit
{
    /// <summary>State of a knob: the first centre.</summary>
    public const int TOGGLE_NEUTRAL = 0;
    /// <summary>State of a knob: left.</summary>
    public const int TOGGLE_LEFT = 1;
    /// <summary>State of a knob: the second centre.</summary>
    public const int TOGGLE_NEUTRAL2 = 2;
    /// <summary>State of a knob: right.</summary>
    public const int TOGGLE_RIGHT = 3;

    /// <summary>Paths of the knobs under "RoomController".</summary>
    public string m_ToggleButton1Pass = "";
    public string m_ToggleButton2Pass = "";
    public string m_ToggleButton3Pass = "";
    public string m_ToggleButton4Pass = "";
    public string m_ToggleButton5Pass = "";
    /// <summary>The knobs, in tap order.</summary>
    public List<SceneObject?> m_ToggleButtonObj = new();
    /// <summary>The knobs' centre on their local x axis.</summary>
    public float m_CenterPos;
    /// <summary>How far a knob slides from the centre.</summary>
    public float m_MoveValue = 0.05f;
    /// <summary>The local x of each state, built at creation.</summary>
    public float[] m_ButtonPos = new float[STATE_COUNT];

    protected override int[] Entries => ApplicationController.shikakeToggle5Pass;
    protected override IEnumerable<string?> PartPaths =>
        new[] { m_ToggleButton1Pass, m_ToggleButton2Pass, m_ToggleButton3Pass, m_ToggleButton4Pass, m_ToggleButton5Pass };
    protected override List<SceneObject?> Parts { get => m_ToggleButtonObj; set => m_ToggleButtonObj = value; }

    protected override void BuildPoses() =>
        m_ButtonPos = new[] { m_CenterPos, m_CenterPos - m_MoveValue, m_CenterPos, m_CenterPos + m_MoveValue };

    protected override Tweener MoveTo(SceneObject part, int state) =>
        part.Transform.TweenLocalMoveX(m_ButtonPos[state], MOVE_TIME);

    public void OnButton1() => ButtonProc(0);
    public void OnButton2() => ButtonProc(1);
    public void OnButton3() => ButtonProc(2);
    public void OnButton4() => ButtonProc(3);
    public void OnButton5() => ButtonProc(4);
}
