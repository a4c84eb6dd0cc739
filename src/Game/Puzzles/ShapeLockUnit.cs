using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;

namespace Yashiki.Game.Puzzles;

/// <summary>Shape wheels drawn as pictures "GrpZukei/Image1" …; the solution is one shape index per cell.</summary>
public abstract class ShapeLockUnit : PictureLockUnit
{
    /// <summary>The shape pictures, by index.</summary>
    public string[] m_ZukeiSprite = Array.Empty<string>();
    /// <summary>The cells' images; found as "GrpZukei/Image1" … when not set.</summary>
    public List<UiImage?> m_ZukeiImage = new();
    /// <summary>The pictures' group; found as "GrpZukei" when not set.</summary>
    public SceneObject? m_GrpZukeiObj;
    /// <summary>The solution: a shape index per cell.</summary>
    public int[] m_Ango = Array.Empty<int>();

    protected override string[] Pictures => m_ZukeiSprite;
    protected override List<UiImage?> CellImages { get => m_ZukeiImage; set => m_ZukeiImage = value; }
    protected override string GroupName => "GrpZukei";
    protected override SceneObject? Group { get => m_GrpZukeiObj; set => m_GrpZukeiObj = value; }
    // Every shape of the list takes its turn unless a kind fixes the count.
    protected override int ValueCount => m_ZukeiSprite?.Length ?? 0;
    protected override bool CheckSolution() => EntriesEqual(m_Ango);
    protected override IEnumerable<string> SettingProblems() => RangeProblems(nameof(m_Ango), m_Ango, Entries.Length, 0, Math.Max(1, ValueCount) - 1);
}
