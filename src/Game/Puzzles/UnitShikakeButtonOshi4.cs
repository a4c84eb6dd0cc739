namespace Yashiki.Game.Puzzles;

/// <summary>Four room buttons pressed in order, with a clue list and an optional item taken on success.</summary>
public sealed class UnitShikakeButtonOshi4 : PressOrderUnit
{
    /// <summary>Paths of the buttons under "RoomController".</summary>
    public string m_Button1Pass = "";
    public string m_Button2Pass = "";
    public string m_Button3Pass = "";
    public string m_Button4Pass = "";
    /// <summary>The solution: button numbers 1 to 4 in press order.</summary>
    public int[] m_Kaito = new int[6];
    /// <summary>The clue flags; all must be set.</summary>
    public int[] m_HintNo = Array.Empty<int>();
    /// <summary>On success, item m_DeleteItemNo leaves the inventory.</summary>
    public bool m_OnDeleteItem;
    public int m_DeleteItemNo;

    protected override IEnumerable<string?> ButtonPaths => new[] { m_Button1Pass, m_Button2Pass, m_Button3Pass, m_Button4Pass };
    protected override int[] Solution => m_Kaito;
    public override bool CheckHint() => AllFlagsSet(m_HintNo);

    protected override void OnSolved()
    {
        if (m_OnDeleteItem) DeleteItem(m_DeleteItemNo);
    }

    public void OnButton1() => ButtonProc(0);
    public void OnButton2() => ButtonProc(1);
    public void OnButton3() => ButtonProc(2);
    public void OnButton4() => ButtonProc(3);
}
