using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;

namespace Yashiki.Game.Puzzles;

/// <summary>
/// Letter wheels drawn as texts: the up tap area of a cell steps back through "A" … "Z", the down
/// one steps forward, both wrapping; OK compares the letters shown with the solution's letters.
/// </summary>
public abstract class LetterLockUnit : SymbolLockUnit
{
    /// <summary>The 26 capital letters in alphabetical order.</summary>
    public static string[] DefaultCharTBL => Enumerable.Range('A', 26).Select(c => ((char)c).ToString()).ToArray();

    /// <summary>The solution split into one-letter texts at creation.</summary>
    public string[] m_CheckAngo = Array.Empty<string>();
    /// <summary>The cells' texts; found as "GrpTextObj/Text1" … when not set.</summary>
    public List<UiText?> m_MojiText = new();
    /// <summary>The letters, indexed by the entry.</summary>
    public string[] m_CharTBL = DefaultCharTBL;
    /// <summary>The texts' group; found as "GrpTextObj" when not set.</summary>
    public SceneObject? m_GrpTextObj;

    /// <summary>The solution text of this class (m_Ango or m_Kaito).</summary>
    protected abstract string SolutionText { get; }

    protected override int ValueCount => m_CharTBL?.Length ?? 0;
    protected override SceneObject? CellGroup => m_GrpTextObj;

    protected override void Create()
    {
        m_GrpTextObj ??= FindChild(DigitLockUnit.GRP_TEXT_OBJ);
        int cells = Entries.Length;
        var solution = SolutionText ?? "";
        m_CheckAngo = solution.Select(c => c.ToString()).ToArray();
        if (solution.Length != cells) Log.Error($"{Owner.Path}: the solution \"{solution}\" should be {cells} letters");
        if (m_MojiText.Count == 0) m_MojiText = FindCells<UiText>(DigitLockUnit.GRP_TEXT_OBJ, "Text", cells);
        ShowAllCells();
    }

    protected override IEnumerable<string> SettingProblems()
    {
        var solution = SolutionText ?? "";
        if (solution.Length != Entries.Length || solution.Any(c => !(m_CharTBL ?? Array.Empty<string>()).Contains(c.ToString())))
            yield return $"the solution \"{solution}\" should be {Entries.Length} letters of m_CharTBL";
    }

    /// <summary>Steps cell i one letter back ("A" becomes "Z"); bound to the cell's up tap area.</summary>
    public void DropDownText(int _buttonNo)
    {
        if (!InRange(_buttonNo)) return;
        PlayShikakeButtonSound();
        Entries[_buttonNo] = CountDown(Entries[_buttonNo]);
        ShowCell(_buttonNo);
    }

    /// <summary>Steps cell i one letter on ("Z" becomes "A"); bound to the cell's down tap area.</summary>
    public void DropUpText(int _buttonNo)
    {
        if (!InRange(_buttonNo)) return;
        PlayShikakeButtonSound();
        Entries[_buttonNo] = CountUpButtonNo(Entries[_buttonNo]);
        ShowCell(_buttonNo);
    }

    /// <summary>The tap sound of a letter cell.</summary>
    public void PlayShikakeButtonSound() => PlayAudio("PlayButtonTapSound");

    /// <summary>The letter shown in cell i.</summary>
    public string ShownLetter(int i) =>
        i < m_MojiText.Count && m_MojiText[i] is { } text ? text.Value : Letter(Entries[i]);

    protected override void ShowCell(int i)
    {
        if (i < m_MojiText.Count && m_MojiText[i] is { } text) text.Value = Letter(Entries[i]);
    }

    // Only capital letters of the table can match: the comparison is of texts, as shown.
    protected override bool CheckSolution()
    {
        int cells = Entries.Length;
        if (!HasLength(m_CheckAngo, cells, "the solution")) return false;
        for (int i = 0; i < cells; i++)
            if (ShownLetter(i) != m_CheckAngo[i]) return false;
        return true;
    }

    private string Letter(int entry) => m_CharTBL is { } table && entry >= 0 && entry < table.Length ? table[entry] : "";
}
