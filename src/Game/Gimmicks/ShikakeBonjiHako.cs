using Yashiki.Engine;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;
using Yashiki.Game.Puzzles;

namespace Yashiki.Game.Gimmicks;

/// <summary>
/// The box of Sanskrit letters: sixteen buttons in four lines (button i in line i mod 4), at most
/// one lit per line. It opens once flags 19, 20 and 21 are set and the solution's button of every
/// line is lit. The close-up uses its own working set of buttons in place of the lid's.
/// </summary>
public sealed class ShikakeBonjiHako : UnitShikake
{
    /// <summary>Button states.</summary>
    public const string CONST_BUTTON_OFF = "0", CONST_BUTTON_ON = "1";
    /// <summary>Number of buttons, and of lines.</summary>
    public const int BUTTONS = 16, LINES = 4;
    /// <summary>The flags that must all be set before the box opens.</summary>
    public static readonly int[] NeededFlags = { 19, 20, 21 };
    /// <summary>The working set under the room object.</summary>
    public const string BUTTON_ROOT = "shikake_bonji_button";
    /// <summary>The lid's own set under the room object.</summary>
    public const string LID_BUTTONS = "shikake_bonji_hako_futa/shikake_bonji_button_grp";

    /// <summary>Names of the sixteen buttons under "shikake_bonji_button".</summary>
    public string[] m_ButtonPass = Enumerable.Range(1, BUTTONS).Select(n => $"shikake_bonji_button{n}").ToArray();
    /// <summary>Press depth in room units.</summary>
    public float m_MoveValue = PushAnimation.DEFAULT_MOVE_VALUE;
    /// <summary>The solution: per line, the button (0 to 15) that must be lit.</summary>
    public int[] m_Ango = { 0, 1, 2, 3 };
    /// <summary>The buttons, in the order of m_ButtonPass.</summary>
    public List<SceneObject?> m_ButtonObj = new();
    /// <summary>The buttons' materials.</summary>
    public List<Material?> m_ButtonMaterial = new();
    /// <summary>Colour of an unlit button.</summary>
    public Color m_ButtonOffColor = Color.FromBytes(60, 50, 40);
    /// <summary>Colour of a lit button.</summary>
    public Color m_ButtonOnColor = Color.FromBytes(255, 220, 120);
    /// <summary>A press is animating; button taps are dropped.</summary>
    public bool m_OnButton;
    /// <summary>Each button's state, "0" or "1".</summary>
    public string[] m_AngoTBL = Enumerable.Repeat(CONST_BUTTON_OFF, BUTTONS).ToArray();
    /// <summary>The lid's own button set, seen from other screens.</summary>
    public SceneObject? m_ShikakeBonjiButtonGrpObj;
    /// <summary>The working button set of the close-up.</summary>
    public SceneObject? m_ShikakeBonjiButtonObj;

    /// <summary>The flags come first; this box has no clue gate of its own.</summary>
    public override bool CheckHint() => AllFlagsSet(NeededFlags);

    protected override void Create()
    {
        m_ShikakeBonjiButtonGrpObj = GimmickParts.UnderRoom(LID_BUTTONS, Owner.Path);
        m_ShikakeBonjiButtonObj = GimmickParts.UnderRoom(BUTTON_ROOT, Owner.Path);
        GimmickParts.Show(m_ShikakeBonjiButtonGrpObj, false);
        GimmickParts.Show(m_ShikakeBonjiButtonObj, true);
        m_ButtonObj = m_ButtonPass.Select(p => FindRoomPart(BUTTON_ROOT + "/" + p)).ToList();
        m_ButtonMaterial = m_ButtonObj.Select(b => b?.GetComponent<MeshRenderer>()?.Material).ToList();
        ClearAngo();
    }

    /// <summary>Every button off.</summary>
    public void ClearAngo()
    {
        for (int i = 0; i < m_AngoTBL.Length; i++) SetButton(i, false);
    }

    private void SetButton(int b, bool on)
    {
        if (b < 0 || b >= m_AngoTBL.Length) return;
        m_AngoTBL[b] = on ? CONST_BUTTON_ON : CONST_BUTTON_OFF;
        if (b < m_ButtonMaterial.Count && m_ButtonMaterial[b] is { } material) material.Color = on ? m_ButtonOnColor : m_ButtonOffColor;
    }

    /// <summary>Lights button b (from 0): the others of its line go off, then it is pressed in and lights up when it is down.</summary>
    public void ButtonProc(int _buttonNo)
    {
        if (m_OnButton || _buttonNo < 0 || _buttonNo >= BUTTONS || m_AngoTBL[_buttonNo] == CONST_BUTTON_ON) return;
        m_OnButton = true;
        PlayAudio("PlayButtonTapSound");
        for (int b = _buttonNo % LINES; b < BUTTONS; b += LINES) SetButton(b, false);
        var button = _buttonNo < m_ButtonObj.Count ? m_ButtonObj[_buttonNo] : null;
        var down = button is null ? System.Numerics.Vector3.Zero : PushAnimation.Displacement(button.Transform, Hoko.down, m_MoveValue);
        PushAnimation.Play(this, button, down, () => SetButton(_buttonNo, true), () => m_OnButton = false);
    }

    public void OnButton1() => ButtonProc(0);
    public void OnButton2() => ButtonProc(1);
    public void OnButton3() => ButtonProc(2);
    public void OnButton4() => ButtonProc(3);
    public void OnButton5() => ButtonProc(4);
    public void OnButton6() => ButtonProc(5);
    public void OnButton7() => ButtonProc(6);
    public void OnButton8() => ButtonProc(7);
    public void OnButton9() => ButtonProc(8);
    public void OnButton10() => ButtonProc(9);
    public void OnButton11() => ButtonProc(10);
    public void OnButton12() => ButtonProc(11);
    public void OnButton13() => ButtonProc(12);
    public void OnButton14() => ButtonProc(13);
    public void OnButton15() => ButtonProc(14);
    public void OnButton16() => ButtonProc(15);

    /// <summary>Opens only with flags 19, 20 and 21 set and the solution's buttons lit; a failure turns every button off.</summary>
    public override void OnOKButton()
    {
        if (CheckHint() && CheckSolution()) Unlock();
        else
        {
            PlayAudio("PlayLockKeySound");
            ClearAngo();
        }
    }

    protected override bool CheckSolution() =>
        m_Ango is { Length: LINES } && m_Ango.All(b => b >= 0 && b < BUTTONS && m_AngoTBL[b] == CONST_BUTTON_ON);

    protected override IEnumerable<string> SettingProblems()
    {
        foreach (var p in RangeProblems(nameof(m_Ango), m_Ango, LINES, 0, BUTTONS - 1)) yield return p;
        if (m_Ango is { Length: LINES } && m_Ango.Select(b => b % LINES).Distinct().Count() != LINES)
            yield return $"{nameof(m_Ango)} must name one button of each line";
        if (m_ButtonPass is not { Length: BUTTONS }) yield return $"{nameof(m_ButtonPass)} needs {BUTTONS} names";
    }

    protected override void OnDestroy()
    {
        GimmickParts.Show(m_ShikakeBonjiButtonGrpObj, true);
        GimmickParts.Show(m_ShikakeBonjiButtonObj, false);
    }
}
