/*
 * Feeds the inherited letter lock its entries, solution text and clue test, while ten tap handlers
 * choose the wheel and the direction.
 */
using Yashiki.Game.Core;

namespace Yashiki.Game.Puzzles;

/// <summary>Five letter wheels; entries in shikakeMoji5Pass.</summary>
public sealed class UnitShikakeMoji5 : LetterLockUnit
{
    /// <summary>The solution: five capital letters.</summary>
    public string m_Kaito = "";
    /// <summary>The clue flag.</summary>
    public int m_HintNo;

    /// <summary>
    /// Looked up in ApplicationController at each access, so this unit keeps no entry array of its
    /// own.
    /// </summary>
    protected override int[] Entries => ApplicationController.shikakeMoji5Pass;
    protected override string SolutionText => m_Kaito;
    public override bool CheckHint() => IsFlagSet(m_HintNo);

    public void OnUpButton1() => DropDownText(0);
    public void OnUpButton2() => DropDownText(1);
    public void OnUpButton3() => DropDownText(2);
    public void OnUpButton4() => DropDownText(3);
    public void OnUpButton5() => DropDownText(4);
    /// <summary>
    /// Takes the same index as the matching up handler, so OnUpButton5 and OnDownButton5 both pass
    /// 4.
    /// </summary>
    public void OnDownButton1() => DropUpText(0);
    public void OnDownButton2() => DropUpText(1);
    public void OnDownButton3() => DropUpText(2);
    public void OnDownButton4() => DropUpText(3);
    public void OnDownButton5() => DropUpText(4);
}
