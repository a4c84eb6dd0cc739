/*
 * Ties the inherited letter lock to four wheels' entries, a solution text and one clue flag, and
 * passes each tap on as a wheel index.
 */
using Yashiki.Game.Core;

namespace Yashiki.Game.Puzzles;

/// <summary>Four letter wheels; entries in shikakeMoji4Pass.</summary>
public sealed class UnitShikakeMoji4 : LetterLockUnit
{
    /// <summary>The solution: four capital letters.</summary>
    public string m_Ango = "";
    /// <summary>The clue flag.</summary>
    public int m_HintNo;

    protected override int[] Entries => ApplicationController.shikakeMoji4Pass;
    protected override string SolutionText => m_Ango;
    public override bool CheckHint() => IsFlagSet(m_HintNo);

    /// <summary>
    /// Up buttons call DropDownText and down buttons DropUpText, with the index counted from 0:
    /// OnUpButton1 passes 0.
    /// </summary>
    public void OnUpButton1() => DropDownText(0);
    public void OnUpButton2() => DropDownText(1);
    public void OnUpButton3() => DropDownText(2);
    public void OnUpButton4() => DropDownText(3);
    public void OnDownButton1() => DropUpText(0);
    public void OnDownButton2() => DropUpText(1);
    public void OnDownButton3() => DropUpText(2);
    public void OnDownButton4() => DropUpText(3);
}
