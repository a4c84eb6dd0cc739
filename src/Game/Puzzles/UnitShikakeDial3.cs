using Yashiki.Game.Core;

namespace Yashiki.Game.Puzzles;

/// <summary>A lock of three combination wheels under "RoomController" (or m_Tag); entries in shikakeDial3Pass.</summary>
public sealed class UnitShikakeDial3 : WheelUnit
{
    /// <summary>Paths of the wheels under "RoomController".</summary>
    public string m_Dial1Pass = "";
    public string m_Dial2Pass = "";
    public string m_Dial3Pass = "";
    /// <summary>Tag of the object the wheels are found under.</summary>
    public string m_Tag = ROOM_TAG;
    /// <summary>The local axis the wheels turn about.</summary>
    public DialAngle Type;
    /// <summary>The solution: a position index per wheel.</summary>
    public int[] m_Ango = new int[3];
    /// <summary>The clue flag.</summary>
    public int m_HintNo;

    protected override int[] Entries => ApplicationController.shikakeDial3Pass;
    protected override IEnumerable<string?> WheelPaths => new[] { m_Dial1Pass, m_Dial2Pass, m_Dial3Pass };
    protected override int[] Solution => m_Ango;
    protected override int AxisIndex => (int)Type;
    protected override string? PartsTag => m_Tag;
    public override bool CheckHint() => IsFlagSet(m_HintNo);

    public void OnButton1() => ButtonProc(0);
    public void OnButton2() => ButtonProc(1);
    public void OnButton3() => ButtonProc(2);
}
