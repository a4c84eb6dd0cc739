using Yashiki.Engine.Diagnostics;
using Yashiki.Game.Core;

namespace Yashiki.Game.Puzzles;

/// <summary>
/// The four kokeshi dolls put in order; the order is <see cref="ApplicationController.shikakeNarabikae4Pass"/>
/// (fresh 2, 3, 1, 0), which the room controller also places the dolls by.
/// </summary>
public sealed class UnitShikakeNarabikae4 : ReorderRowUnit
{
    /// <summary>Paths of the dolls under "RoomController", by object number.</summary>
    public string m_NarabikaeObj1Pass = "";
    public string m_NarabikaeObj2Pass = "";
    public string m_NarabikaeObj3Pass = "";
    public string m_NarabikaeObj4Pass = "";

    protected override int[] Entries => ApplicationController.shikakeNarabikae4Pass;
    protected override IEnumerable<string?> ObjectPaths =>
        new[] { m_NarabikaeObj1Pass, m_NarabikaeObj2Pass, m_NarabikaeObj3Pass, m_NarabikaeObj4Pass };
    protected override string PlaceMessage => "SetPosKokeshi";

    /// <summary>Writes the order to the log, then checks it.</summary>
    public override void OnOKButton()
    {
        Log.Info("pass = " + string.Join(" ", Entries));
        base.OnOKButton();
    }

    public void OnButton1() => ButtonProc(0);
    public void OnButton2() => ButtonProc(1);
    public void OnButton3() => ButtonProc(2);
    public void OnButton4() => ButtonProc(3);
}
