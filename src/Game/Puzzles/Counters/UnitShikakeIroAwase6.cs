/*
 * Adapts the shared colour-button logic to six buttons: the base class asks for the paths, entries
 * and palette at creation, then each tap handler steps and repaints one entry.
 */
using Yashiki.Engine;
using Yashiki.Game.Core;

namespace Yashiki.Game.Puzzles;

/// <summary>Six colour buttons painted from <see cref="ShikakeIroAwaseColor"/>; entries in <see cref="ApplicationController.shikakeIroAwase6Pass"/>.</summary>
public sealed class UnitShikakeIroAwase6 : ColourMatchUnit
{
    /// <summary>Paths of the buttons under "RoomController".</summary>
    public string m_Button1Pass = "";
    public string m_Button2Pass = "";
    public string m_Button3Pass = "";
    public string m_Button4Pass = "";
    public string m_Button5Pass = "";
    public string m_Button6Pass = "";
    /// <summary>The palette holder found at creation.</summary>
    public ShikakeIroAwaseColor? shikakeIroAwaseColor;

    protected override int[] Entries => ApplicationController.shikakeIroAwase6Pass;
    /// <summary>
    /// Order matters: the path at index i belongs to entry i and solution value i.
    /// </summary>
    protected override IEnumerable<string?> ButtonPaths =>
        new[] { m_Button1Pass, m_Button2Pass, m_Button3Pass, m_Button4Pass, m_Button5Pass, m_Button6Pass };

    protected override List<Color> FindPalette()
    {
        shikakeIroAwaseColor = FindHolder<ShikakeIroAwaseColor>();
        // With no holder, the field stays null and a new instance only lends its default colours.
        // A null list becomes an empty palette, so taps set entries to 0 and paint nothing.
        return (shikakeIroAwaseColor ?? new ShikakeIroAwaseColor()).m_Color ?? new List<Color>();
    }

    /// <summary>
    /// Handler numbers start at 1, indices at 0: OnButton6 steps entry 5.
    /// </summary>
    public void OnButton1() => ButtonProc(0);
    public void OnButton2() => ButtonProc(1);
    public void OnButton3() => ButtonProc(2);
    public void OnButton4() => ButtonProc(3);
    public void OnButton5() => ButtonProc(4);
    public void OnButton6() => ButtonProc(5);
}
