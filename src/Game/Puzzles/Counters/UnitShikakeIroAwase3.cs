using Yashiki.Engine;
using Yashiki.Game.Core;

namespace Yashiki.Game.Puzzles;

/// <summary>Three colour buttons painted from <see cref="ShikakeIroAwaseColor3"/>; entries in <see cref="ApplicationController.shikakeIroAwase3Pass"/>.</summary>
public sealed class UnitShikakeIroAwase3 : ColourMatchUnit
{
    /// <summary>Paths of the buttons under "RoomController".</summary>
    public string m_Button1Pass = "";
    public string m_Button2Pass = "";
    public string m_Button3Pass = "";
    /// <summary>The palette holder found at creation.</summary>
    public ShikakeIroAwaseColor3? shikakeIroAwaseColor;

    protected override int[] Entries => ApplicationController.shikakeIroAwase3Pass;
    protected override IEnumerable<string?> ButtonPaths => new[] { m_Button1Pass, m_Button2Pass, m_Button3Pass };

    protected override List<Color> FindPalette()
    {
        shikakeIroAwaseColor = FindHolder<ShikakeIroAwaseColor3>();
        return (shikakeIroAwaseColor ?? new ShikakeIroAwaseColor3()).m_Color ?? new List<Color>();
    }

    public void OnButton1() => ButtonProc(0);
    public void OnButton2() => ButtonProc(1);
    public void OnButton3() => ButtonProc(2);
}
