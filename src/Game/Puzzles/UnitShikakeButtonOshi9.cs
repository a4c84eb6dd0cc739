namespace Yashiki.Game.Puzzles;

/// <summary>Nine room buttons from a list of paths, pressed in order; tap areas OnButton0 … OnButton8.</summary>
public sealed class UnitShikakeButtonOshi9 : PressOrderUnit
{
    /// <summary>Paths of the nine buttons under "RoomController".</summary>
    public string[] m_ButtonPass = new string[9];
    /// <summary>The solution: button numbers 1 to 9 in press order.</summary>
    public int[] m_Kaito = new int[6];
    /// <summary>The clue flag.</summary>
    public int m_HintNo;

    protected override IEnumerable<string?> ButtonPaths => m_ButtonPass ?? Array.Empty<string>();
    protected override int[] Solution => m_Kaito;
    public override bool CheckHint() => IsFlagSet(m_HintNo);

    public void OnButton0() => ButtonProc(0);
    public void OnButton1() => ButtonProc(1);
    public void OnButton2() => ButtonProc(2);
    public void OnButton3() => ButtonProc(3);
    public void OnButton4() => ButtonProc(4);
    public void OnButton5() => ButtonProc(5);
    public void OnButton6() => ButtonProc(6);
    public void OnButton7() => ButtonProc(7);
    public void OnButton8() => ButtonProc(8);
}
