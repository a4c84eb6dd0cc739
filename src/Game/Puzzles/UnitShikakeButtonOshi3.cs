namespace Yashiki.Game.Puzzles;

/// <summary>Three room buttons pressed in order; the record always holds six presses, compared with m_Ango's first six.</summary>
public sealed class UnitShikakeButtonOshi3 : PressOrderUnit
{
    /// <summary>Presses the record holds, whatever the solution's length.</summary>
    public const int RECORD_LENGTH = 6;

    /// <summary>Paths of the buttons under "RoomController".</summary>
    public string m_Button1Pass = "";
    public string m_Button2Pass = "";
    public string m_Button3Pass = "";
    /// <summary>The solution: button numbers 1 to 3 in press order.</summary>
    public int[] m_Ango = new int[RECORD_LENGTH];
    /// <summary>The clue flag.</summary>
    public int m_HintNo;

    protected override IEnumerable<string?> ButtonPaths => new[] { m_Button1Pass, m_Button2Pass, m_Button3Pass };
    protected override int[] Solution => m_Ango;
    protected override int RecordLength => RECORD_LENGTH;
    public override bool CheckHint() => IsFlagSet(m_HintNo);

    public void OnButton1() => ButtonProc(0);
    public void OnButton2() => ButtonProc(1);
    public void OnButton3() => ButtonProc(2);
}
