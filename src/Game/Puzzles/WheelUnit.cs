using Yashiki.Engine.Scene;

namespace Yashiki.Game.Puzzles;

/// <summary>
/// The wheel engine of the combination dials and the clock: one room part per entry of an
/// application entries array; a tap steps one wheel to the next position of the angle table
/// (the entry changes at once, the wheel follows over 1/8 s); OK compares entries with the solution.
/// </summary>
public abstract class WheelUnit : KaitenUnit
{
    /// <summary>The wheels, in path order.</summary>
    public List<SceneObject?> m_DialObj = new();
    /// <summary>Which wheel is turning.</summary>
    public int m_KaitenIdx;

    /// <summary>The shared entries array of this class: entry i is wheel i's position.</summary>
    protected abstract int[] Entries { get; }
    /// <summary>The wheels' paths in wheel order.</summary>
    protected abstract IEnumerable<string?> WheelPaths { get; }
    /// <summary>The solution: one position per wheel.</summary>
    protected abstract int[] Solution { get; }
    /// <summary>Tag of the object the wheels are found under; "RoomController" unless a kind says otherwise.</summary>
    protected virtual string? PartsTag => null;

    protected override SceneObject? TurningPart => m_KaitenIdx >= 0 && m_KaitenIdx < m_DialObj.Count ? m_DialObj[m_KaitenIdx] : null;

    protected override void Create() => m_DialObj = FindRoomParts(WheelPaths, PartsTag);

    /// <summary>Steps wheel i one position on; dropped while a wheel turns.</summary>
    public void ButtonProc(int _buttonNo)
    {
        var entries = Entries;
        if (m_OnKaiten || _buttonNo < 0 || _buttonNo >= entries.Length) return;
        PlayAudio("PlayButtonTapSound");
        float start = AngleAt(entries[_buttonNo]);
        entries[_buttonNo]++;
        if (entries[_buttonNo] > LastIndex) entries[_buttonNo] = 0;
        m_KaitenIdx = _buttonNo;
        StartStep(start, AngleAt(entries[_buttonNo]));
    }

    /// <summary>Starts the step of wheel i (angles set by the tap).</summary>
    public void StartKaitenProc(int _buttonNo)
    {
        m_KaitenIdx = _buttonNo;
        StartStep(m_StartKakudo, m_EndKakudo);
    }

    protected override IEnumerable<string> SettingProblems() =>
        RangeProblems("the solution", Solution, Entries.Length, 0, LastIndex);

    protected override bool CheckSolution()
    {
        var solution = Solution;
        var entries = Entries;
        if (!HasLength(solution, entries.Length, "the solution")) return false;
        for (int i = 0; i < entries.Length; i++)
            if (entries[i] != solution[i]) return false;
        return true;
    }
}
