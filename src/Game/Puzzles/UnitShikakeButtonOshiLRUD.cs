using Yashiki.Game.Core;

namespace Yashiki.Game.Puzzles;

/// <summary>
/// Left, right, up and down room buttons pressed in order (values 1 to 4). Success takes the
/// book, and the torn page too unless it has already gone.
/// </summary>
public sealed class UnitShikakeButtonOshiLRUD : PressOrderUnit
{
    /// <summary>Paths of the buttons under "RoomController".</summary>
    public string m_LeftButtonPass = "";
    public string m_RightButtonPass = "";
    public string m_UpButtonPass = "";
    public string m_DownButtonPass = "";
    /// <summary>The solution: directions in press order.</summary>
    public int[] m_Kaito = new int[7];
    /// <summary>The clue flag.</summary>
    public int m_HintNo;

    protected override IEnumerable<string?> ButtonPaths => new[] { m_LeftButtonPass, m_RightButtonPass, m_UpButtonPass, m_DownButtonPass };
    protected override int[] Solution => m_Kaito;
    public override bool CheckHint() => IsFlagSet(m_HintNo);

    /// <summary>A press with direction value 1 to 4; the room button is value − 1.</summary>
    public override void ButtonProc(int _buttonNo) => Press(_buttonNo - 1);

    protected override void OnSolved()
    {
        DeleteItem(Const.Item.BOOK);
        if (ApplicationController.itemInfo[Const.Item.YABURETA_PAGE] != Const.ItemInfo.DELETE_ITEM)
            DeleteItem(Const.Item.YABURETA_PAGE);
    }

    public void OnLeftButton() => ButtonProc(CONST_LEFT);
    public void OnRightButton() => ButtonProc(CONST_RIGHT);
    public void OnUpButton() => ButtonProc(CONST_UP);
    public void OnDownButton() => ButtonProc(CONST_DOWN);
}
