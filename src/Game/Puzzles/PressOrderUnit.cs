using System.Numerics;
using Yashiki.Engine;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;

namespace Yashiki.Game.Puzzles;

/// <summary>
/// The engine of the press-order panels: a press runs the push animation and, when the button
/// is back, records its value; guide marks "GuideObj/checkImage1" … light up as presses are
/// recorded. The record lives in the unit, so each visit starts empty; a failed check clears it.
/// </summary>
public abstract class PressOrderUnit : UnitShikake
{
    /// <summary>Name of the guide marks' group.</summary>
    public const string GUIDE_OBJ = "GuideObj";
    /// <summary>Scale of an empty guide mark, on all three axes.</summary>
    public const float GUIDE_OFF_SCALE = 0.6f;

    /// <summary>Press direction of the room buttons.</summary>
    public Hoko OsuHoko;
    /// <summary>Press distance in room units.</summary>
    public float m_MoveValue = PushAnimation.DEFAULT_MOVE_VALUE;
    /// <summary>A press is running; further presses are dropped (OK never is).</summary>
    public bool m_OnButton;
    /// <summary>The recorded presses; 0 is an empty slot.</summary>
    public int[] m_InputAngoTBL = Array.Empty<int>();
    /// <summary>The room buttons, index = button number − 1.</summary>
    public List<SceneObject?> m_ButtonObj = new();
    /// <summary>The guide marks, one per expected press.</summary>
    public List<SceneObject?> m_CheckImageObj = new();
    /// <summary>The marks' pictures.</summary>
    public List<UiImage?> m_CheckImage = new();
    /// <summary>Colour of a filled mark.</summary>
    public Color m_GuideColorOn = Color.White;
    /// <summary>Colour of an empty mark.</summary>
    public Color m_GuideColorOff = Color.FromBytes(90, 90, 90);

    /// <summary>The room buttons' paths under "RoomController", in button order.</summary>
    protected abstract IEnumerable<string?> ButtonPaths { get; }
    /// <summary>The solution: values in press order.</summary>
    protected abstract int[] Solution { get; }
    /// <summary>How many presses the record holds; the solution's length unless a kind fixes it.</summary>
    protected virtual int RecordLength => Solution?.Length ?? 0;
    /// <summary>How many guide marks there are; one per solution entry unless a kind has none.</summary>
    protected virtual int MarkCount => Solution?.Length ?? 0;
    /// <summary>False for overlay buttons that take a press at once.</summary>
    protected virtual bool UsesPush => true;
    /// <summary>The sound cue of an accepted press.</summary>
    protected virtual string TapSound => "PlayButtonTapSound";

    protected override void Create()
    {
        m_InputAngoTBL = new int[RecordLength];
        m_ButtonObj = FindRoomParts(ButtonPaths);
        m_CheckImageObj = Enumerable.Range(1, MarkCount).Select(n => FindChild($"{GUIDE_OBJ}/checkImage{n}")).ToList();
        m_CheckImage = m_CheckImageObj.Select(o => o?.GetComponent<UiImage>()).ToList();
        ClearAngo();
    }

    /// <summary>A press of button index b (from 0).</summary>
    public virtual void ButtonProc(int _buttonNo) => Press(_buttonNo);

    /// <summary>Presses button index b: busy guard, sound, push animation, then the record.</summary>
    protected void Press(int index)
    {
        if (m_OnButton || index < 0) return;
        m_OnButton = true;
        PlayAudio(TapSound);
        if (!UsesPush)
        {
            Recorded(index);
            return;
        }
        var button = index < m_ButtonObj.Count ? m_ButtonObj[index] : null;
        var displacement = button is null ? Vector3.Zero : SetMoveValue(index);
        PushAnimation.Play(this, button, displacement, null, () => Recorded(index));
    }

    private void Recorded(int index)
    {
        SetAngo(index);
        m_OnButton = false;
    }

    /// <summary>The press displacement of button b.</summary>
    public Vector3 SetMoveValue(int _buttonNo) =>
        _buttonNo >= 0 && _buttonNo < m_ButtonObj.Count && m_ButtonObj[_buttonNo] is { } b
            ? PushAnimation.Displacement(b.Transform, OsuHoko, m_MoveValue)
            : Vector3.Zero;

    /// <summary>Records button b as b + 1 in the first empty slot; when all are filled the record starts over.</summary>
    public virtual void SetAngo(int _buttonNo)
    {
        if (m_InputAngoTBL.Length == 0) return;
        int slot = Array.IndexOf(m_InputAngoTBL, 0);
        if (slot < 0)
        {
            ClearAngo();
            slot = 0;
        }
        m_InputAngoTBL[slot] = _buttonNo + 1;
        RefreshMarks();
    }

    /// <summary>Empties the record and turns every mark off.</summary>
    public virtual void ClearAngo()
    {
        Array.Clear(m_InputAngoTBL);
        RefreshMarks();
    }

    /// <summary>Mark i is on (full size) while slot i holds a press, off (0.6) otherwise.</summary>
    protected void RefreshMarks()
    {
        for (int i = 0; i < m_CheckImageObj.Count; i++)
        {
            bool on = i < m_InputAngoTBL.Length && m_InputAngoTBL[i] != 0;
            if (m_CheckImage[i] is { } image) image.Color = on ? m_GuideColorOn : m_GuideColorOff;
            if (m_CheckImageObj[i] is { } mark) mark.Transform.LocalScale = new Vector3(on ? 1f : GUIDE_OFF_SCALE);
        }
    }

    /// <summary>True when every slot of the record holds the solution's value at the same place.</summary>
    public bool CheckAngo()
    {
        var solution = Solution;
        if (!HasLength(solution, m_InputAngoTBL.Length, "the solution")) return false;
        for (int i = 0; i < m_InputAngoTBL.Length; i++)
            if (m_InputAngoTBL[i] != solution[i]) return false;
        return m_InputAngoTBL.Length > 0;
    }

    protected override bool CheckSolution() => CheckAngo();

    /// <summary>How many buttons the panel has: the values a press can record are 1 to this.</summary>
    protected virtual int ButtonCount => ButtonPaths.Count();

    protected override IEnumerable<string> SettingProblems() =>
        RangeProblems("the solution", Solution, Math.Max(RecordLength, Solution?.Length ?? 0), 1, ButtonCount);

    protected override void OnCheckFailed() => ClearAngo();
}
