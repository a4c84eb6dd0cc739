/*
 * Connects the inherited digit lock to its entries in ApplicationController and to one clue flag;
 * taps on buttons 1 to 3 pass indexes 0 to 2.
 */
using Yashiki.Game.Core;

namespace Yashiki.Game.Puzzles;

/// <summary>Three digit wheels; entries in shikakeSuji3Pass.</summary>
public sealed class UnitShikakeSuji3 : DigitLockUnit
{
    /// <summary>The clue flag.</summary>
    public int m_HintNo;

    protected override int[] Entries => ApplicationController.shikakeSuji3Pass;
    public override bool CheckHint() => IsFlagSet(m_HintNo);

    public void OnButton1() => ButtonProc(0);
    public void OnButton2() => ButtonProc(1);
    public void OnButton3() => ButtonProc(2);
}
