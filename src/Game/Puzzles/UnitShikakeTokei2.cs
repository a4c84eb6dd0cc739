using Yashiki.Engine.Scene;
using Yashiki.Game.Core;

namespace Yashiki.Game.Puzzles;

/// <summary>The two hands of a clock, each stepped by a tap through twelve positions; entries in shikakeTokei2Pass.</summary>
public sealed class UnitShikakeTokei2 : WheelUnit
{
    /// <summary>The clock's default table: twelve positions from 0 up to 330 degrees.</summary>
    public static float[] DefaultTokeiKakudo => Enumerable.Range(0, 12).Select(i => i * 30f).ToArray();

    /// <summary>Paths of the hands under "RoomController".</summary>
    public string m_Hari1Pass = "";
    public string m_Hari2Pass = "";
    /// <summary>The local axis the hands turn about.</summary>
    public HariAngle Type;
    /// <summary>The solution: a position index per hand.</summary>
    public int[] m_Ango = new int[2];
    /// <summary>The clue flags; all must be set.</summary>
    public int[] m_HintNo = Array.Empty<int>();

    public UnitShikakeTokei2() => m_KaitenKakudo = DefaultTokeiKakudo;

    /// <summary>The hands, in path order.</summary>
    public List<SceneObject?> m_HariObj => m_DialObj;

    protected override int[] Entries => ApplicationController.shikakeTokei2Pass;
    protected override IEnumerable<string?> WheelPaths => new[] { m_Hari1Pass, m_Hari2Pass };
    protected override int[] Solution => m_Ango;
    protected override int AxisIndex => (int)Type;
    public override bool CheckHint() => AllFlagsSet(m_HintNo);

    public void OnButton1() => ButtonProc(0);
    public void OnButton2() => ButtonProc(1);
}
