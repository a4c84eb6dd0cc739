using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;

namespace Yashiki.Game.Puzzles;

/// <summary>Four Roman-numeral wheels drawn as pictures "GrpRomanSuji/Image1" …; entries in shikakeRomanSuji4Pass.</summary>
public sealed class UnitShikakeRomanSuji4 : PictureLockUnit
{
    /// <summary>How many numerals a cell cycles through (I to XII).</summary>
    public const int NUMERAL_COUNT = 12;

    /// <summary>Picture k shows the numeral k + 1.</summary>
    public string[] m_RomanSujiSprite = new string[NUMERAL_COUNT];
    /// <summary>The cells' pictures; found as "GrpRomanSuji/Image1" … when not set.</summary>
    public List<UiImage?> m_ButtonImage = new();
    /// <summary>The pictures' group; found as "GrpRomanSuji" when not set.</summary>
    public SceneObject? m_GrpRomanSujiObj;
    /// <summary>The solution, written 1 to 12 in content; lowered by 1 at creation to compare with the entries.</summary>
    public int[] m_Ango = new int[4];
    /// <summary>The clue flag.</summary>
    public int m_HintNo;

    protected override int[] Entries => ApplicationController.shikakeRomanSuji4Pass;
    protected override int ValueCount => NUMERAL_COUNT;
    protected override string[] Pictures => m_RomanSujiSprite;
    protected override List<UiImage?> CellImages { get => m_ButtonImage; set => m_ButtonImage = value; }
    protected override string GroupName => "GrpRomanSuji";
    protected override SceneObject? Group { get => m_GrpRomanSujiObj; set => m_GrpRomanSujiObj = value; }
    public override bool CheckHint() => IsFlagSet(m_HintNo);

    protected override void PrepareSolution() => m_Ango = (m_Ango ?? Array.Empty<int>()).Select(n => n - 1).ToArray();
    protected override bool CheckSolution() => EntriesEqual(m_Ango);
    // Checked as written in content, before creation lowers it.
    protected override IEnumerable<string> SettingProblems() => RangeProblems(nameof(m_Ango), m_Ango, Entries.Length, 1, NUMERAL_COUNT);

    public void OnButton1() => ButtonProc(0);
    public void OnButton2() => ButtonProc(1);
    public void OnButton3() => ButtonProc(2);
    public void OnButton4() => ButtonProc(3);
}
