using System.Globalization;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;

namespace Yashiki.Game.Puzzles;

/// <summary>Digit wheels drawn as texts "GrpTextObj/Text1" …: each tap counts a cell up, 9 wraps to 0.</summary>
public abstract class DigitLockUnit : SymbolLockUnit
{
    /// <summary>Name of the texts' group.</summary>
    public const string GRP_TEXT_OBJ = "GrpTextObj";

    /// <summary>The solution, one decimal digit per cell, left to right.</summary>
    public string m_Ango = "";
    /// <summary>The solution's digits, filled at creation (−1 for a character that is not a digit).</summary>
    public int[] m_CheckAngo = Array.Empty<int>();
    /// <summary>The cells' texts; found as "GrpTextObj/Text1" … when not set.</summary>
    public List<UiText?> m_SujiText = new();
    /// <summary>The texts' group; found as "GrpTextObj" when not set.</summary>
    public SceneObject? m_GrpTextObj;

    protected override int ValueCount => 10;
    protected override SceneObject? CellGroup => m_GrpTextObj;

    protected override void Create()
    {
        m_GrpTextObj ??= FindChild(GRP_TEXT_OBJ);
        int cells = Entries.Length;
        var ango = m_Ango ?? "";
        m_CheckAngo = ango.Select(c => c is >= '0' and <= '9' ? c - '0' : -1).ToArray();
        if (ango.Length != cells || m_CheckAngo.Contains(-1))
            Log.Error($"{Owner.Path}: m_Ango \"{ango}\" should be {cells} decimal digits");
        if (m_SujiText.Count == 0) m_SujiText = FindCells<UiText>(GRP_TEXT_OBJ, "Text", cells);
        ShowAllCells();
    }

    protected override IEnumerable<string> SettingProblems()
    {
        var ango = m_Ango ?? "";
        if (ango.Length != Entries.Length || !ango.All(char.IsAsciiDigit))
            yield return $"m_Ango \"{ango}\" should be {Entries.Length} decimal digits";
    }

    protected override void ShowCell(int i)
    {
        if (i < m_SujiText.Count && m_SujiText[i] is { } text) text.Value = Entries[i].ToString(CultureInfo.InvariantCulture);
    }

    protected override bool CheckSolution() => EntriesEqual(m_CheckAngo);
}
