using Yashiki.Engine.Scene;
using Yashiki.Game.Core;

namespace Yashiki.Game.Puzzles;

/// <summary>
/// Four height columns built of four alternative objects: a tap steps the column's count (0 to 4,
/// then 0) and shows object count − 1 alone (none at 0). No animation, no busy state; nothing is
/// shown or hidden at creation. The counts are shared with <see cref="UnitShikakeTakasa4"/>.
/// </summary>
public sealed class UnitShikakeTakasaObj4 : UnitShikake
{
    /// <summary>Highest count of a column.</summary>
    public const int MAX_COUNT = 4;

    /// <summary>Tag of the object the columns are looked up under.</summary>
    public string m_Tag = ROOM_TAG;
    /// <summary>Path prefix common to all objects.</summary>
    public string m_ObjKyotsuPass = "";
    /// <summary>Each column's four object paths after the prefix, lowest count first.</summary>
    public string[] m_Obj1Pass = Array.Empty<string>();
    public string[] m_Obj2Pass = Array.Empty<string>();
    public string[] m_Obj3Pass = Array.Empty<string>();
    public string[] m_Obj4Pass = Array.Empty<string>();
    /// <summary>The columns' objects.</summary>
    public List<SceneObject?> m_Obj1 = new();
    public List<SceneObject?> m_Obj2 = new();
    public List<SceneObject?> m_Obj3 = new();
    public List<SceneObject?> m_Obj4 = new();
    /// <summary>The solution: a count per column.</summary>
    public int[] m_Ango = new int[MAX_COUNT];
    /// <summary>The clue flag.</summary>
    public int m_HintNo;

    private static int[] Entries => ApplicationController.shikakeTakasa4Pass;

    public override bool CheckHint() => IsFlagSet(m_HintNo);

    protected override void Create()
    {
        m_Obj1 = Find(m_Obj1Pass);
        m_Obj2 = Find(m_Obj2Pass);
        m_Obj3 = Find(m_Obj3Pass);
        m_Obj4 = Find(m_Obj4Pass);
    }

    private List<SceneObject?> Find(string[]? paths)
    {
        var parts = FindRoomParts((paths ?? Array.Empty<string>()).Select(p => m_ObjKyotsuPass + p), m_Tag);
        RoomPartPoses.Remember(World, parts);
        return parts;
    }

    /// <summary>Steps column b's count and shows it with the column's objects.</summary>
    public void ButtonProc(int _buttonNo, List<SceneObject?> parts)
    {
        if (_buttonNo < 0 || _buttonNo >= MAX_COUNT) return;
        PlayAudio("PlayButtonTapSound");
        Entries[_buttonNo] = CountUpPassNo(Entries[_buttonNo]);
        SetObj(_buttonNo, parts);
    }

    /// <summary>The count after c: one up, and after 4 back to 0.</summary>
    public static int CountUpPassNo(int _passNo) => CounterRules.Next(_passNo, MAX_COUNT);

    /// <summary>Hides the column's objects, then shows object count − 1 when the count is above 0.</summary>
    public void SetObj(int _buttonNo, List<SceneObject?> parts)
    {
        foreach (var part in parts) part?.SetActive(false);
        int count = Entries[_buttonNo];
        if (count > 0 && count - 1 < parts.Count) parts[count - 1]?.SetActive(true);
    }

    protected override bool CheckSolution() => HasLength(m_Ango, MAX_COUNT, "m_Ango") && CounterRules.Matches(Entries, m_Ango);

    public void OnButton1() => ButtonProc(0, m_Obj1);
    public void OnButton2() => ButtonProc(1, m_Obj2);
    public void OnButton3() => ButtonProc(2, m_Obj3);
    public void OnButton4() => ButtonProc(3, m_Obj4);
}
