using Yashiki.Engine;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Puzzles;

/// <summary>
/// Ten room buttons, each pressed once: a pressed button lights up and its number is recorded
/// in press order; pressing a lit one does nothing. A failed check turns all off.
/// </summary>
public sealed class UnitShikakeJunbanOshi10 : UnitShikake
{
    /// <summary>Number of buttons and slots.</summary>
    public const int BUTTON_COUNT = 10;

    /// <summary>Paths of the ten buttons under "RoomController".</summary>
    public string[] m_ButtonPass = new string[BUTTON_COUNT];
    /// <summary>The buttons.</summary>
    public List<SceneObject?> m_ButtonObj = new();
    /// <summary>The buttons' drawing components, which carry their colours.</summary>
    public List<MeshRenderer?> m_ButtonRenderer = new();
    /// <summary>Colour of a button not pressed yet.</summary>
    public Color m_OffColor = Color.FromBytes(90, 90, 90);
    /// <summary>Colour of a pressed button.</summary>
    public Color m_OnColor = Color.White;
    /// <summary>The recorded presses, 0 = empty.</summary>
    public int[] m_InputAngo = new int[BUTTON_COUNT];
    /// <summary>The next slot, 0 to 9.</summary>
    public int m_InputAngoIndex;
    /// <summary>The solution: button numbers in press order.</summary>
    public int[] m_Kaito = new int[BUTTON_COUNT];
    /// <summary>The clue flag.</summary>
    public int m_HintNo;

    public override bool CheckHint() => IsFlagSet(m_HintNo);

    protected override void Create()
    {
        m_ButtonObj = FindRoomParts(m_ButtonPass ?? Array.Empty<string>());
        m_ButtonRenderer = m_ButtonObj.Select(o => o?.GetComponent<MeshRenderer>()).ToList();
        ClearColor();
    }

    /// <summary>Lights button b and records it, unless it is lit already.</summary>
    public void ButtonProc(int _buttonNo)
    {
        if (_buttonNo < 0 || CheckInputAngo(_buttonNo + 1)) return;
        PlayAudio("PlayButtonTapSound");
        SetColor(_buttonNo, m_OnColor);
        m_InputAngo[m_InputAngoIndex] = _buttonNo + 1;
        if (m_InputAngoIndex <= BUTTON_COUNT - 2) m_InputAngoIndex++;
    }

    /// <summary>True when the value is already recorded.</summary>
    public bool CheckInputAngo(int _checkNo) => Array.IndexOf(m_InputAngo, _checkNo) >= 0;

    /// <summary>Turns every button off and empties the record.</summary>
    public void ClearColor()
    {
        for (int i = 0; i < m_ButtonRenderer.Count; i++) SetColor(i, m_OffColor);
        m_InputAngo = new int[BUTTON_COUNT];
        m_InputAngoIndex = 0;
    }

    /// <summary>True when the record equals the solution over the solution's length.</summary>
    public bool CheckKaito()
    {
        if (m_Kaito is null || m_Kaito.Length == 0 || !HasLength(m_InputAngo, m_Kaito.Length, "the record")) return false;
        for (int i = 0; i < m_Kaito.Length; i++)
            if (m_InputAngo[i] != m_Kaito[i]) return false;
        return true;
    }

    protected override bool CheckSolution() => CheckKaito();

    protected override IEnumerable<string> SettingProblems() =>
        RangeProblems(nameof(m_Kaito), m_Kaito, BUTTON_COUNT, 1, BUTTON_COUNT);

    protected override void OnCheckFailed() => ClearColor();

    private void SetColor(int i, Color color)
    {
        if (i < m_ButtonRenderer.Count && m_ButtonRenderer[i] is { } renderer) renderer.Material.Color = color;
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
}
