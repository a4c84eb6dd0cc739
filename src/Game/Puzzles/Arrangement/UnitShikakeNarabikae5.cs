using Yashiki.Game.Core;

namespace Yashiki.Game.Puzzles;

/// <summary>A row of five books put in order; the order is <see cref="ApplicationController.shikakeNarabikae5Pass"/> (fresh 4, 2, 0, 1, 3).</summary>
public sealed class UnitShikakeNarabikae5 : ReorderRowUnit
{
    /// <summary>Paths of the books under "RoomController", by object number.</summary>
    public string m_NarabikaeObj1Pass = "";
    public string m_NarabikaeObj2Pass = "";
    public string m_NarabikaeObj3Pass = "";
    public string m_NarabikaeObj4Pass = "";
    public string m_NarabikaeObj5Pass = "";

    protected override int[] Entries => ApplicationController.shikakeNarabikae5Pass;
    protected override IEnumerable<string?> ObjectPaths =>
        new[] { m_NarabikaeObj1Pass, m_NarabikaeObj2Pass, m_NarabikaeObj3Pass, m_NarabikaeObj4Pass, m_NarabikaeObj5Pass };
    protected override string PlaceMessage => "SetPosShikakeBook";

    public void OnButton1() => ButtonProc(0);
    public void OnButton2() => ButtonProc(1);
    public void OnButton3() => ButtonProc(2);
    public void OnButton4() => ButtonProc(3);
    public void OnButton5() => ButtonProc(4);
}
