using Yashiki.Game.Core;

namespace Yashiki.Game.Puzzles;

/// <summary>Three shape cells cycling through every picture of m_ZukeiSprite; entries in shikakeZukei3Pass.</summary>
public sealed class UnitShikakeZukei3 : ShapeLockUnit
{
    /// <summary>The clue flag.</summary>
    public int m_HintNo;

    public UnitShikakeZukei3()
    {
        m_ZukeiSprite = new string[3];
        m_Ango = new int[3];
    }

    protected override int[] Entries => ApplicationController.shikakeZukei3Pass;
    public override bool CheckHint() => IsFlagSet(m_HintNo);

    public void OnButton1() => ButtonProc(0);
    public void OnButton2() => ButtonProc(1);
    public void OnButton3() => ButtonProc(2);
}
