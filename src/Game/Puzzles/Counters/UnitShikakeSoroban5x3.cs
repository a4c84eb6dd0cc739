using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;
using Yashiki.Game.Core;

namespace Yashiki.Game.Puzzles;

/// <summary>
/// A three-rod abacus of five beads a rod: each tap on a rod moves its next bead to its counted
/// height; the sixth sends all five back together. The number of moved beads always equals the
/// rod's count in <see cref="ApplicationController.shikakeSoroban5x3Pass"/>. Taps are never
/// blocked: a new move starts at once, from wherever the bead is.
/// </summary>
public sealed class UnitShikakeSoroban5x3 : UnitShikake
{
    /// <summary>Beads on a rod, and the highest count.</summary>
    public const int BEAD_COUNT = 5;

    /// <summary>Tag of the object the beads are looked up under.</summary>
    public string m_Tag = ROOM_TAG;
    /// <summary>Path prefix common to all beads.</summary>
    public string m_ObjKyotsuPass = "";
    /// <summary>Each rod's five bead paths after the prefix, bead 1 first.</summary>
    public string[] m_Obj1Pass = Array.Empty<string>();
    public string[] m_Obj2Pass = Array.Empty<string>();
    public string[] m_Obj3Pass = Array.Empty<string>();
    /// <summary>The rods' beads.</summary>
    public List<SceneObject?> m_Obj1 = new();
    public List<SceneObject?> m_Obj2 = new();
    public List<SceneObject?> m_Obj3 = new();
    /// <summary>Each bead's resting height (local y).</summary>
    public float[] m_KomaMaePos = new float[BEAD_COUNT];
    /// <summary>Each bead's counted height (local y).</summary>
    public float[] m_KomaAtoPos = new float[BEAD_COUNT];
    /// <summary>Seconds of one bead move.</summary>
    public float m_MoveTime = 0.2f;
    /// <summary>The solution: a count of 0 to 5 per rod.</summary>
    public int[] m_Ango = new int[3];
    /// <summary>The clue flag.</summary>
    public int m_HintNo;

    private static int[] Entries => ApplicationController.shikakeSoroban5x3Pass;

    public override bool CheckHint() => IsFlagSet(m_HintNo);

    protected override void Create()
    {
        m_Obj1 = Find(m_Obj1Pass);
        m_Obj2 = Find(m_Obj2Pass);
        m_Obj3 = Find(m_Obj3Pass);
    }

    private List<SceneObject?> Find(string[]? paths)
    {
        var beads = FindRoomParts((paths ?? Array.Empty<string>()).Select(p => m_ObjKyotsuPass + p), m_Tag);
        RoomPartPoses.Remember(World, beads);
        return beads;
    }

    /// <summary>Steps rod r's count and moves its beads to show it.</summary>
    public void ButtonProc(int _buttonNo, List<SceneObject?> parts)
    {
        if (_buttonNo < 0 || _buttonNo >= Entries.Length) return;
        PlayAudio("PlayButtonTapSound");
        Entries[_buttonNo] = CountUpPassNo(Entries[_buttonNo]);
        SetObj(_buttonNo, parts);
    }

    /// <summary>The count after c: one up, and after 5 back to 0.</summary>
    public static int CountUpPassNo(int _passNo) => CounterRules.Next(_passNo, BEAD_COUNT);

    /// <summary>Count k moves bead k to its counted height; count 0 moves every bead back to rest.</summary>
    public void SetObj(int _buttonNo, List<SceneObject?> parts)
    {
        int count = Entries[_buttonNo];
        if (count > 0) Move(parts, count - 1, m_KomaAtoPos);
        else for (int j = 0; j < BEAD_COUNT; j++) Move(parts, j, m_KomaMaePos);
    }

    private void Move(List<SceneObject?> beads, int j, float[]? heights)
    {
        if (j >= beads.Count || beads[j] is not { } bead || heights is null || j >= heights.Length) return;
        bead.KillTweens();                                   // a bead still rising turns back from where it is
        bead.Transform.TweenLocalMoveY(heights[j], m_MoveTime);
    }

    protected override bool CheckSolution() => HasLength(m_Ango, Entries.Length, "m_Ango") && CounterRules.Matches(Entries, m_Ango);

    public void OnButton1() => ButtonProc(0, m_Obj1);
    public void OnButton2() => ButtonProc(1, m_Obj2);
    public void OnButton3() => ButtonProc(2, m_Obj3);
}
