using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;

namespace Yashiki.Game.Puzzles;

/// <summary>
/// Levers and slide knobs with four states in tap order (neutral, one side, neutral again, the
/// other side). A tap steps one part's entry and moves the part to that state's pose over
/// <see cref="MOVE_TIME"/>; taps are dropped until it is there. The two neutral states look the
/// same but are different entries, so the check compares the numbers.
/// </summary>
public abstract class SwitchPanelUnit : UnitShikake
{
    /// <summary>Seconds a part takes to reach its new state.</summary>
    public const float MOVE_TIME = 0.1f;
    /// <summary>Number of states of one part.</summary>
    public const int STATE_COUNT = 4;

    /// <summary>A part is moving; taps are dropped meanwhile.</summary>
    public bool m_OnButton;
    /// <summary>The clue flag.</summary>
    public int m_HintNo;
    /// <summary>The solution: the state of each part, 0 to 3.</summary>
    public int[] m_Ango = Array.Empty<int>();

    /// <summary>The shared entries array of this class.</summary>
    protected abstract int[] Entries { get; }
    /// <summary>The parts' paths under "RoomController", in tap order.</summary>
    protected abstract IEnumerable<string?> PartPaths { get; }
    /// <summary>The found parts, in path order.</summary>
    protected abstract List<SceneObject?> Parts { get; set; }
    /// <summary>Builds the four state poses from the settings.</summary>
    protected abstract void BuildPoses();
    /// <summary>The tween that takes the part to the pose of the state.</summary>
    protected abstract Tweener MoveTo(SceneObject part, int state);

    /// <summary>Tag of the object the parts are found under.</summary>
    public string m_Tag = ROOM_TAG;

    public override bool CheckHint() => IsFlagSet(m_HintNo);

    protected override void Create()
    {
        Parts = FindRoomParts(PartPaths, m_Tag);
        RoomPartPoses.Remember(World, Parts);
        BuildPoses();
    }

    /// <summary>The state after s: one on, and after the last back to the first neutral.</summary>
    public static int NextState(int state) => state + 1 >= STATE_COUNT ? 0 : state + 1;

    /// <summary>Steps part i to its next state and moves it there.</summary>
    public void ButtonProc(int _buttonNo)
    {
        var entries = Entries;
        if (m_OnButton || _buttonNo < 0 || _buttonNo >= entries.Length) return;
        m_OnButton = true;
        PlayAudio("PlayButtonTapSound");
        entries[_buttonNo] = NextState(entries[_buttonNo]);
        var part = _buttonNo < Parts.Count ? Parts[_buttonNo] : null;
        if (part is null || part.IsDestroyed)
        {
            m_OnButton = false;
            return;
        }
        MoveTo(part, entries[_buttonNo]).OnComplete(() => m_OnButton = false);
    }

    protected override bool CheckSolution() => HasLength(m_Ango, Entries.Length, "m_Ango") && CounterRules.Matches(Entries, m_Ango);
}
