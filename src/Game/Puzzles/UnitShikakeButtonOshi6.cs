namespace Yashiki.Game.Puzzles;

/// <summary>Six room buttons; the record always holds the last six presses, oldest first, with no guide marks.</summary>
public sealed class UnitShikakeButtonOshi6 : PressOrderUnit
{
    /// <summary>Presses the record holds.</summary>
    public const int RECORD_LENGTH = 6;

    /// <summary>Paths of the buttons under "RoomController".</summary>
    public string m_Button1Pass = "";
    public string m_Button2Pass = "";
    public string m_Button3Pass = "";
    public string m_Button4Pass = "";
    public string m_Button5Pass = "";
    public string m_Button6Pass = "";
    /// <summary>The solution: the last six button numbers, oldest first.</summary>
    public int[] m_Ango = new int[RECORD_LENGTH];
    /// <summary>The clue flag.</summary>
    public int m_HintNo;

    protected override IEnumerable<string?> ButtonPaths => new[] { m_Button1Pass, m_Button2Pass, m_Button3Pass, m_Button4Pass, m_Button5Pass, m_Button6Pass };
    protected override int[] Solution => m_Ango;
    protected override int RecordLength => RECORD_LENGTH;
    protected override int MarkCount => 0;
    public override bool CheckHint() => IsFlagSet(m_HintNo);

    /// <summary>Drops the oldest press and puts b + 1 last.</summary>
    public override void SetAngo(int _buttonNo)
    {
        for (int k = 0; k < m_InputAngoTBL.Length - 1; k++) m_InputAngoTBL[k] = m_InputAngoTBL[k + 1];
        if (m_InputAngoTBL.Length > 0) m_InputAngoTBL[^1] = _buttonNo + 1;
    }

    public void OnButton1() => ButtonProc(0);
    public void OnButton2() => ButtonProc(1);
    public void OnButton3() => ButtonProc(2);
    public void OnButton4() => ButtonProc(3);
    public void OnButton5() => ButtonProc(4);
    public void OnButton6() => ButtonProc(5);
}
