using System.Numerics;
using Yashiki.Engine;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Puzzles;

namespace Yashiki.Game.Gimmicks;

/// <summary>
/// The shared row of the move-order gimmicks: moves go into the first empty place (a full row
/// starts over), marks "GuideObj/checkImage1" … light up per filled place, a failed check empties
/// the row. The row lives in the gimmick, so every visit starts empty.
/// </summary>
public abstract class MoveOrderGimmick : UnitShikake
{
    /// <summary>Name of the marks' group.</summary>
    public const string GUIDE_OBJ = "GuideObj";
    /// <summary>Scale of an empty place's mark, on all three axes.</summary>
    public const float GUIDE_OFF_SCALE = 0.6f;

    /// <summary>The clue flag of m_OnHint.</summary>
    public int m_HintNo;
    /// <summary>The marks, one per place.</summary>
    public List<SceneObject?> m_CheckImageObj = new();
    /// <summary>The marks' pictures.</summary>
    public List<UiImage?> m_CheckImage = new();
    /// <summary>Tint of a filled place's mark.</summary>
    public Color m_GuideColorOn = Color.White;
    /// <summary>Tint of an empty place's mark.</summary>
    public Color m_GuideColorOff = Color.FromBytes(90, 90, 90);

    /// <summary>The solution, one move code per place.</summary>
    protected abstract int[] Solution { get; }
    /// <summary>The moves made, 0 where a place is still empty.</summary>
    protected abstract int[] Row { get; set; }
    /// <summary>How many places the row has.</summary>
    protected virtual int RowLength => Solution?.Length ?? 0;
    /// <summary>The move codes a place may hold are 1 to this.</summary>
    protected abstract int MoveCodes { get; }

    public override bool CheckHint() => IsFlagSet(m_HintNo);

    protected override void Create()
    {
        Row = new int[RowLength];
        m_CheckImageObj = Enumerable.Range(1, RowLength).Select(n => FindChild($"{GUIDE_OBJ}/checkImage{n}")).ToList();
        m_CheckImage = m_CheckImageObj.Select(o => o?.GetComponent<UiImage>()).ToList();
        FindParts();
        ClearAngo();
    }

    /// <summary>The kind's own room parts.</summary>
    protected virtual void FindParts() { }

    /// <summary>Puts a move into the first empty place; a full row is cleared first.</summary>
    public void SetAngo(int code)
    {
        var row = Row;
        if (row.Length == 0) return;
        int place = Array.IndexOf(row, 0);
        if (place < 0)
        {
            ClearAngo();
            place = 0;
        }
        row[place] = code;
        RefreshMarks();
    }

    /// <summary>Empties every place and turns every mark off.</summary>
    public virtual void ClearAngo()
    {
        Array.Clear(Row);
        RefreshMarks();
    }

    /// <summary>A filled place's mark on at full size, an empty one's off at 0.6.</summary>
    protected void RefreshMarks()
    {
        var row = Row;
        for (int i = 0; i < m_CheckImageObj.Count; i++)
        {
            bool on = i < row.Length && row[i] != 0;
            if (m_CheckImage[i] is { } image) image.Color = on ? m_GuideColorOn : m_GuideColorOff;
            if (m_CheckImageObj[i] is { } mark) mark.Transform.LocalScale = new Vector3(on ? 1f : GUIDE_OFF_SCALE);
        }
    }

    /// <summary>Every place of the solution holds its move.</summary>
    protected override bool CheckSolution()
    {
        var solution = Solution;
        var row = Row;
        if (solution is null || solution.Length == 0 || !HasLength(row, solution.Length, "the row")) return false;
        for (int i = 0; i < solution.Length; i++)
            if (row[i] != solution[i]) return false;
        return true;
    }

    protected override void OnCheckFailed() => ClearAngo();

    protected override IEnumerable<string> SettingProblems() =>
        RangeProblems("the solution", Solution, Math.Max(1, Solution?.Length ?? 0), 1, MoveCodes);
}
