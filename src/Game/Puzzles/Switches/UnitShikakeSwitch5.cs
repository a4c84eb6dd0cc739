/*
 * Gives the four-state lever stepping five concrete levers: a tap on lever n advances entry n-1
 * and tilts the part found at path n.
 */
using Yashiki.Game.Core;

namespace Yashiki.Game.Puzzles;

/// <summary>Five lever switches; their states are kept in <see cref="ApplicationController.shikakeSwitch5Pass"/>.</summary>
public sealed class UnitShikakeSwitch5 : LeverSwitchUnit
{
    /// <summary>Paths of the levers under "RoomController".</summary>
    public string m_SwitchButton1Pass = "";
    public string m_SwitchButton2Pass = "";
    public string m_SwitchButton3Pass = "";
    public string m_SwitchButton4Pass = "";
    public string m_SwitchButton5Pass = "";

    protected override int[] Entries => ApplicationController.shikakeSwitch5Pass;
    /// <summary>
    /// Position here is the index shared with the entries and m_Ango; an empty path gives a null
    /// part whose entry still steps.
    /// </summary>
    protected override IEnumerable<string?> PartPaths =>
        new[] { m_SwitchButton1Pass, m_SwitchButton2Pass, m_SwitchButton3Pass, m_SwitchButton4Pass, m_SwitchButton5Pass };

    /// <summary>
    /// Tap areas bind to these methods by name, so renaming one breaks its tap.
    /// </summary>
    public void OnButton1() => ButtonProc(0);
    public void OnButton2() => ButtonProc(1);
    public void OnButton3() => ButtonProc(2);
    public void OnButton4() => ButtonProc(3);
    public void OnButton5() => ButtonProc(4);
}
