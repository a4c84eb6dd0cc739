namespace Yashiki.Game.Puzzles;

/// <summary>A left and a right room button pressed in order; records CONST_LEFT (1) or CONST_RIGHT (2).</summary>
public sealed class UnitShikakeButtonOshiLR : PressOrderUnit
{
    /// <summary>Paths of the buttons under "RoomController".</summary>
    public string m_LeftButtonPass = "";
    public string m_RightButtonPass = "";
    /// <summary>The solution: directions in press order.</summary>
    public int[] m_Ango = new int[7];
    /// <summary>The clue flag.</summary>
    public int m_HintNo;

    protected override IEnumerable<string?> ButtonPaths => new[] { m_LeftButtonPass, m_RightButtonPass };
    protected override int[] Solution => m_Ango;
    public override bool CheckHint() => IsFlagSet(m_HintNo);

    /// <summary>A press with direction value 1 or 2; the room button is value − 1.</summary>
    public override void ButtonProc(int _buttonNo) => Press(_buttonNo - 1);

    public void OnLeftButton() => ButtonProc(CONST_LEFT);
    public void OnRightButton() => ButtonProc(CONST_RIGHT);
}
