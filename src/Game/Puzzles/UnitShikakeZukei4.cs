using Yashiki.Game.Core;

namespace Yashiki.Game.Puzzles;

/// <summary>Four shape cells cycling through every picture of m_ZukeiSprite, with a clue list; entries in shikakeZukei4Pass.</summary>
public sealed class UnitShikakeZukei4 : ShapeLockUnit
{
    /// <summary>The clue flags; all must be set.</summary>
    public int[] m_HintNo = Array.Empty<int>();

    public UnitShikakeZukei4()
    {
        m_ZukeiSprite = new string[4];
        m_Ango = new int[4];
    }

    protected override int[] Entries => ApplicationController.shikakeZukei4Pass;
    /// <summary>True when m_OnHint is off or every clue flag is set.</summary>
    public override bool CheckHint() => !m_OnHint || AllFlagsSet(m_HintNo);

    public void OnButton1() => ButtonProc(0);
    public void OnButton2() => ButtonProc(1);
    public void OnButton3() => ButtonProc(2);
    public void OnButton4() => ButtonProc(3);
}
