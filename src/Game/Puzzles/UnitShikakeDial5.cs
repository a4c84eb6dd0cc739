using Yashiki.Game.Core;

namespace Yashiki.Game.Puzzles;

/// <summary>A lock of five combination wheels under "RoomController"; entries in shikakeDial5Pass.</summary>
public sealed class UnitShikakeDial5 : WheelUnit
{
    /// <summary>Paths of the wheels under "RoomController".</summary>
    public string m_Dial1Pass = "";
    public string m_Dial2Pass = "";
    public string m_Dial3Pass = "";
    public string m_Dial4Pass = "";
    public string m_Dial5Pass = "";
    /// <summary>The local axis the wheels turn about.</summary>
    public DialAngle Type;
    /// <summary>The solution: a position index per wheel.</summary>
    public int[] m_Kaito = new int[5];
    /// <summary>The clue flag.</summary>
    public int m_HintNo;

    protected override int[] Entries => ApplicationController.shikakeDial5Pass;
    protected override IEnumerable<string?> WheelPaths => new[] { m_Dial1Pass, m_Dial2Pass, m_Dial3Pass, m_Dial4Pass, m_Dial5Pass };
    protected override int[] Solution => m_Kaito;
    protected override int AxisIndex => (int)Type;
    public override bool CheckHint() => IsFlagSet(m_HintNo);

    public void OnButton1() => ButtonProc(0);
    public void OnButton2() => ButtonProc(1);
    public void OnButton3() => ButtonProc(2);
    public void OnButton4() => ButtonProc(3);
    public void OnButton5() => ButtonProc(4);
}
