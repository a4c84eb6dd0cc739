using Yashiki.Game.Core;

namespace Yashiki.Game.Puzzles;

/// <summary>Six digit wheels with a clue list, empty by default; entries in shikakeSuji6Pass.</summary>
public sealed class UnitShikakeSuji6 : DigitLockUnit
{
    /// <summary>The clue flags; all must be set.</summary>
    public int[] m_HintNo = Array.Empty<int>();

    protected override int[] Entries => ApplicationController.shikakeSuji6Pass;
    /// <summary>True when m_OnHint is off or every clue flag is set.</summary>
    public override bool CheckHint() => !m_OnHint || AllFlagsSet(m_HintNo);

    public void OnButton1() => ButtonProc(0);
    public void OnButton2() => ButtonProc(1);
    public void OnButton3() => ButtonProc(2);
    public void OnButton4() => ButtonProc(3);
    public void OnButton5() => ButtonProc(4);
    public void OnButton6() => ButtonProc(5);
}
