using Yashiki.Game.Core;

namespace Yashiki.Game.Puzzles;

/// <summary>Four digit wheels with a clue list and an optional item taken on success; entries in shikakeSuji4Pass.</summary>
public sealed class UnitShikakeSuji4 : DigitLockUnit
{
    /// <summary>The clue flags; all must be set.</summary>
    public int[] m_HintNo = { 0 };
    /// <summary>On success, item m_DeleteItemNo leaves the inventory.</summary>
    public bool m_OnDeleteItem;
    public int m_DeleteItemNo;

    protected override int[] Entries => ApplicationController.shikakeSuji4Pass;
    public override bool CheckHint() => AllFlagsSet(m_HintNo);

    protected override void OnSolved()
    {
        if (m_OnDeleteItem) DeleteItem(m_DeleteItemNo);
    }

    public void OnButton1() => ButtonProc(0);
    public void OnButton2() => ButtonProc(1);
    public void OnButton3() => ButtonProc(2);
    public void OnButton4() => ButtonProc(3);
}
