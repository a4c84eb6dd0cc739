using System.Numerics;
using Yashiki.Engine;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Puzzles;

/// <summary>
/// Eighteen push switches that light up: a press pushes the switch in and flips it when it is in;
/// the check joins the states into a text of "0" and "1". The states live in the unit, so every
/// visit and every failed check starts all off.
/// </summary>
public sealed class UnitShikakeSwitchOshi18 : UnitShikake
{
    /// <summary>Number of switches.</summary>
    public const int BUTTON_COUNT = 18;
    /// <summary>State text of a switch that is off.</summary>
    public const string CONST_BUTTON_OFF = "0";
    /// <summary>State text of a switch that is on.</summary>
    public const string CONST_BUTTON_ON = "1";

    /// <summary>Paths of the switches under "RoomController".</summary>
    public string[] m_ButtonPass = new string[BUTTON_COUNT];
    /// <summary>The switches.</summary>
    public List<SceneObject?> m_ButtonObj = new();
    /// <summary>The material each switch is drawn with.</summary>
    public List<Material?> m_ButtonMaterial = new();
    /// <summary>Colour of a switch that is off.</summary>
    public Color m_ButtonOffColor = Color.FromBytes(90, 90, 90);
    /// <summary>Colour of a switch that is on.</summary>
    public Color m_ButtonOnColor = Color.White;
    /// <summary>Press direction of the switches.</summary>
    public Hoko OsuHoko;
    /// <summary>Press distance in room units.</summary>
    public float m_MoveValue = PushAnimation.DEFAULT_MOVE_VALUE;
    /// <summary>A press is running; further presses are dropped (OK never is).</summary>
    public bool m_OnButton;
    /// <summary>State of each switch, "0" or "1".</summary>
    public string[] m_AngoTBL = new string[BUTTON_COUNT];
    /// <summary>The solution: 18 characters "0" or "1" in switch order.</summary>
    public string m_Kaito = new('0', BUTTON_COUNT);
    /// <summary>The clue flag.</summary>
    public int m_HintNo;

    public override bool CheckHint() => IsFlagSet(m_HintNo);

    protected override void Create()
    {
        m_ButtonObj = FindRoomParts(m_ButtonPass ?? Array.Empty<string>());
        RoomPartPoses.Remember(World, m_ButtonObj);
        m_ButtonMaterial = m_ButtonObj.Select(o => o?.GetComponent<MeshRenderer>()?.Material).ToList();
        ClearAngo();
    }

    /// <summary>Presses switch b: busy guard, sound, push; it flips when pushed in.</summary>
    public void ButtonProc(int _buttonNo)
    {
        if (m_OnButton || _buttonNo < 0 || _buttonNo >= BUTTON_COUNT) return;
        m_OnButton = true;
        PlayAudio("PlayButtonTapSound");
        var button = _buttonNo < m_ButtonObj.Count ? m_ButtonObj[_buttonNo] : null;
        PushAnimation.Play(this, button, SetMoveValue(_buttonNo), () => Flip(_buttonNo), () => m_OnButton = false);
    }

    /// <summary>The press displacement of switch b.</summary>
    public Vector3 SetMoveValue(int _buttonNo) =>
        _buttonNo >= 0 && _buttonNo < m_ButtonObj.Count && m_ButtonObj[_buttonNo] is { } b
            ? PushAnimation.Displacement(b.Transform, OsuHoko, m_MoveValue)
            : Vector3.Zero;

    private void Flip(int b)
    {
        bool on = m_AngoTBL[b] != CONST_BUTTON_ON;
        m_AngoTBL[b] = on ? CONST_BUTTON_ON : CONST_BUTTON_OFF;
        SetColor(b, on ? m_ButtonOnColor : m_ButtonOffColor);
    }

    /// <summary>Every switch off and drawn in the off colour.</summary>
    public void ClearAngo()
    {
        m_AngoTBL = Enumerable.Repeat(CONST_BUTTON_OFF, BUTTON_COUNT).ToArray();
        for (int i = 0; i < BUTTON_COUNT; i++) SetColor(i, m_ButtonOffColor);
    }

    /// <summary>The states joined in switch order.</summary>
    public string AngoText => string.Concat(m_AngoTBL);

    protected override bool CheckSolution() => AngoText == m_Kaito;

    protected override void OnCheckFailed() => ClearAngo();

    private void SetColor(int i, Color color)
    {
        if (i < m_ButtonMaterial.Count && m_ButtonMaterial[i] is { } material) material.Color = color;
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
    public void OnButton17() => ButtonProc(16);
    public void OnButton18() => ButtonProc(17);
}
