using Yashiki.Engine.Scene;

namespace Yashiki.Game.Puzzles;

/// <summary>
/// A safe's single dial turned left and right. Each run of turns in one direction makes one
/// history entry, the letter and the number where the run stopped ("R3"); OK compares the last
/// runs with the solution. The dial starts at number 0 at every visit.
/// </summary>
public sealed class UnitShikakeKinkoDial : KaitenUnit
{
    /// <summary>A history entry not yet used.</summary>
    public const string EMPTY_ENTRY = "0";

    /// <summary>Path of the dial under "RoomController".</summary>
    public string m_DialPass = "";
    /// <summary>The dial.</summary>
    public SceneObject? m_DialObj;
    /// <summary>The local axis the dial turns about.</summary>
    public DialAngle Type;
    /// <summary>The number the dial points at.</summary>
    public int m_DialNumber;
    /// <summary>Direction of the last turn: 0 none yet, CONST_LEFT or CONST_RIGHT.</summary>
    public int m_ButtonStatus;
    /// <summary>The turn history, oldest first, as long as the solution.</summary>
    public string[] m_AngoTBL = Array.Empty<string>();
    /// <summary>The solution: one entry per run of turns.</summary>
    public string[] m_Kaito = { EMPTY_ENTRY, EMPTY_ENTRY, EMPTY_ENTRY, EMPTY_ENTRY };
    /// <summary>
    /// Two entry texts, a left stop then a right stop: when a right turn makes the history end in
    /// them, that right stop becomes an entry of its own and further right turns start a new one.
    /// </summary>
    public string[] m_SplitPair = { "", "" };
    /// <summary>The clue flag.</summary>
    public int m_HintNo;

    protected override int AxisIndex => (int)Type;
    protected override SceneObject? TurningPart => m_DialObj;
    public override bool CheckHint() => IsFlagSet(m_HintNo);

    protected override void Create()
    {
        m_DialObj = FindRoomPart(m_DialPass);
        if (m_DialObj is not null) m_DialObj.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        m_AngoTBL = Enumerable.Repeat(EMPTY_ENTRY, m_Kaito?.Length ?? 0).ToArray();
        m_DialNumber = 0;
        m_ButtonStatus = 0;
    }

    public void OnLeftButton() => ButtonProc(CONST_LEFT, "L");
    public void OnRightButton() => ButtonProc(CONST_RIGHT, "R");

    /// <summary>Turns the dial one number in the direction and writes the history.</summary>
    public void ButtonProc(int _buttonStatus, string _char)
    {
        if (m_OnKaiten) return;
        PlayAudio("PlayButtonTapSound");
        if (_buttonStatus != m_ButtonStatus) ShiftHistory();
        m_ButtonStatus = _buttonStatus;
        float start = AngleAt(m_DialNumber);
        int count = Math.Max(1, m_KaitenKakudo?.Length ?? 0);
        m_DialNumber = _buttonStatus == CONST_RIGHT ? (m_DialNumber + 1) % count : (m_DialNumber - 1 + count) % count;
        m_EndKakudo = AngleAt(m_DialNumber);
        m_StartKakudo = start;
        int last = m_AngoTBL.Length - 1;
        if (last >= 0) m_AngoTBL[last] = _char + m_DialNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_buttonStatus == CONST_RIGHT && last >= 1 && m_SplitPair is { Length: >= 2 }
            && m_AngoTBL[last - 1] == m_SplitPair[0] && m_AngoTBL[last] == m_SplitPair[1])
            ShiftHistory();
        StartKaitenProc();
    }

    /// <summary>Starts the step to the angle of the number just set.</summary>
    public void StartKaitenProc() => StartStep(m_StartKakudo, m_EndKakudo);

    /// <summary>True when the history equals the solution, entry by entry, as texts.</summary>
    public bool CheckKaito()
    {
        if (m_Kaito is null || m_Kaito.Length != m_AngoTBL.Length) return false;
        for (int i = 0; i < m_Kaito.Length; i++)
            if (m_AngoTBL[i] != m_Kaito[i]) return false;
        return true;
    }

    protected override bool CheckSolution() => CheckKaito();

    protected override IEnumerable<string> SettingProblems()
    {
        int count = m_KaitenKakudo?.Length ?? 0;
        foreach (var entry in m_Kaito ?? Array.Empty<string>())
        {
            bool ok = entry is { Length: >= 2 } && (entry[0] == 'L' || entry[0] == 'R')
                && int.TryParse(entry.AsSpan(1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) && n < count;
            if (!ok) { yield return $"m_Kaito entry \"{entry}\" is not L or R with a number of the dial"; break; }
        }
    }

    // Entry k takes entry k + 1, so the newest entry stands in the last two places until overwritten.
    private void ShiftHistory()
    {
        for (int k = 0; k < m_AngoTBL.Length - 1; k++) m_AngoTBL[k] = m_AngoTBL[k + 1];
    }
}
