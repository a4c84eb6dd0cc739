using Yashiki.Game.Core;

namespace Yashiki.Game.Puzzles;

/// <summary>Four shape cells in a 2 × 2 block, always cycling through four shapes; entries in shikakeZukei2x2Pass.</summary>
public sealed class UnitShikakeZukei2x2 : ShapeLockUnit
{
    /// <summary>The shapes a cell cycles through, whatever the picture list holds.</summary>
    public const int SHAPE_COUNT = 4;

    /// <summary>The clue flag.</summary>
    public int m_HintNo;

    public UnitShikakeZukei2x2()
    {
        m_ZukeiSprite = new string[SHAPE_COUNT];
        m_Ango = new int[4];
    }

    protected override int[] Entries => ApplicationController.shikakeZukei2x2Pass;
    protected override int ValueCount => SHAPE_COUNT;
    public override bool CheckHint() => IsFlagSet(m_HintNo);

    public void OnButton1() => ButtonProc(0);
    public void OnButton2() => ButtonProc(1);
    public void OnButton3() => ButtonProc(2);
    public void OnButton4() => ButtonProc(3);
}
