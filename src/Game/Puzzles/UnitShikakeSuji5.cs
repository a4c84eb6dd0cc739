/*
 * Connects the inherited digit lock to an entry array held in ApplicationController and makes the
 * clue test depend on one flag.
 */
using Yashiki.Game.Core;

namespace Yashiki.Game.Puzzles;

/// <summary>Five digit wheels; entries in shikakeSuji5Pass.</summary>
public sealed class UnitShikakeSuji5 : DigitLockUnit
{
    /// <summary>The clue flag.</summary>
    public int m_HintNo;

    protected override int[] Entries => ApplicationController.shikakeSuji5Pass;
    public override bool CheckHint() => IsFlagSet(m_HintNo);

    /// <summary>
    /// Handler numbers start at 1 and wheel indexes at 0, so OnButton5 passes 4.
    /// </summary>
    public void OnButton1() => ButtonProc(0);
    public void OnButton2() => ButtonProc(1);
    public void OnButton3() => ButtonProc(2);
    public void OnButton4() => ButtonProc(3);
    public void OnButton5() => ButtonProc(4);
}
