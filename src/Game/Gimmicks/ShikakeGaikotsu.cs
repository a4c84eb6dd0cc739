using System.Numerics;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;
using Yashiki.Game.Core;
using Yashiki.Game.Puzzles;

namespace Yashiki.Game.Gimmicks;

/// <summary>
/// The six skeleton figures on their stand: each tap turns one to its next of eight headings;
/// the positions live in ApplicationController.angoGaikotsu, so they outlast the visit.
/// </summary>
public sealed class ShikakeGaikotsu : UnitShikake
{
    /// <summary>Seconds of one turn.</summary>
    public const float TURN_TIME = 0.2f;
    /// <summary>The figures under the room object, in figure order.</summary>
    public static readonly string[] FigurePaths =
    {
        "gaikotsu_okimono/gaikotsu_okimono_1", "gaikotsu_okimono/gaikotsu_okimono_2", "gaikotsu_okimono/gaikotsu_okimono_3",
        "gaikotsu_okimono/set_item_gaikotsu_okimono", "gaikotsu_okimono/gaikotsu_okimono_4", "gaikotsu_okimono/gaikotsu_okimono_5",
    };

    /// <summary>The clue flag of m_OnHint.</summary>
    public int m_HintNo;
    /// <summary>The solution: six positions 0 to 7.</summary>
    public int[] m_Ango = new int[6];
    /// <summary>Tap guard, released as soon as the turn has started.</summary>
    public bool m_OnButton;
    /// <summary>The figures.</summary>
    public List<SceneObject?> m_GaikotsuObj = new();
    /// <summary>Heading per position, degrees.</summary>
    public float[] m_GaikotsuKaiten = { 0, 45, 90, 135, 180, 225, 270, 315 };
    /// <summary>Positions at which a figure has a heading of its own.</summary>
    public List<GaikotsuKakudo> m_SpecialKakudo = new();

    public override bool CheckHint() => IsFlagSet(m_HintNo);

    protected override void Create() => m_GaikotsuObj = FindRoomParts(FigurePaths);

    /// <summary>The heading of figure k at position p.</summary>
    public float Heading(int figure, int position) =>
        m_SpecialKakudo.FirstOrDefault(s => s.Figure == figure && s.Position == position)?.Angle
        ?? (position >= 0 && position < m_GaikotsuKaiten.Length ? m_GaikotsuKaiten[position] : 0f);

    /// <summary>Turns figure k (from 0) to its next position.</summary>
    public void ButtonProc(int _buttonNo)
    {
        var entries = ApplicationController.angoGaikotsu;
        if (m_OnButton || _buttonNo < 0 || _buttonNo >= entries.Length) return;
        m_OnButton = true;
        PlayAudio("PlaySetItemSound");
        entries[_buttonNo] = (entries[_buttonNo] + 1) % 8;
        if (_buttonNo < m_GaikotsuObj.Count && m_GaikotsuObj[_buttonNo] is { } figure)
            figure.Transform.TweenLocalRotate(new Vector3(0, Heading(_buttonNo, entries[_buttonNo]), 0), TURN_TIME);
        m_OnButton = false;
    }

    public void OnButton1() => ButtonProc(0);
    public void OnButton2() => ButtonProc(1);
    public void OnButton3() => ButtonProc(2);
    public void OnButton4() => ButtonProc(3);
    public void OnButton5() => ButtonProc(4);
    public void OnButton6() => ButtonProc(5);

    protected override bool CheckSolution() => m_Ango is { Length: 6 } && m_Ango.SequenceEqual(ApplicationController.angoGaikotsu);

    protected override IEnumerable<string> SettingProblems() => RangeProblems(nameof(m_Ango), m_Ango, 6, 0, 7);
}
