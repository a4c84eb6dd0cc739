using System.Numerics;
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;

namespace Yashiki.Game.Puzzles;

/// <summary>
/// Units whose room part turns one step per tap: the step runs per frame over 1/8 s along the
/// shorter way between two angles of the table, and holds the move lock while it runs.
/// </summary>
public abstract class KaitenUnit : UnitShikake
{
    /// <summary>How much of a step one second covers: a step lasts 1/8 s.</summary>
    public const float KAITEN_SPEED = 8f;

    /// <summary>The default table: eight positions from 0 down to −315 degrees.</summary>
    public static float[] DefaultKaitenKakudo => new[] { 0f, -45f, -90f, -135f, -180f, -225f, -270f, -315f };

    /// <summary>The angle of each position, in degrees.</summary>
    public float[] m_KaitenKakudo = DefaultKaitenKakudo;
    /// <summary>Start angle of the step being animated.</summary>
    public float m_StartKakudo;
    /// <summary>End angle of the step being animated.</summary>
    public float m_EndKakudo;
    /// <summary>A step is running; taps are dropped meanwhile.</summary>
    public bool m_OnKaiten;
    /// <summary>Progress of the step, 0 to just above 1.</summary>
    public float m_Timer;

    /// <summary>The local axis the parts turn about: 0 x, 1 y, 2 z.</summary>
    protected abstract int AxisIndex { get; }

    /// <summary>The room part the running step turns.</summary>
    protected abstract SceneObject? TurningPart { get; }

    /// <summary>The table's angle at a position; 0 when the table has none there.</summary>
    protected float AngleAt(int index) =>
        m_KaitenKakudo is { Length: > 0 } && index >= 0 && index < m_KaitenKakudo.Length ? m_KaitenKakudo[index] : 0f;

    /// <summary>Last position of the table (0 for an empty one).</summary>
    protected int LastIndex => Math.Max(0, (m_KaitenKakudo?.Length ?? 0) - 1);

    /// <summary>Starts a step from start to end on the part named by <see cref="TurningPart"/>.</summary>
    protected void StartStep(float start, float end)
    {
        m_StartKakudo = start;
        m_EndKakudo = end;
        ApplicationController.onMoveLock = true;
        m_Timer = 0f;
        m_OnKaiten = true;
    }

    protected override void Update()
    {
        if (!m_OnKaiten) return;
        m_Timer += World.Clock.DeltaTime * KAITEN_SPEED;
        float angle = LerpAngle(m_StartKakudo, m_EndKakudo, m_Timer);
        if (TurningPart is { } part) part.Transform.LocalEulerAngles = AxisVector(AxisIndex, angle);
        if (m_Timer > 1f)
        {
            m_OnKaiten = false;
            ApplicationController.onMoveLock = false;
        }
    }

    /// <summary>From a toward b along the shorter way round, at fraction t clamped to 0 … 1.</summary>
    public static float LerpAngle(float a, float b, float t)
    {
        float delta = (b - a) % 360f;
        if (delta < 0) delta += 360f;
        if (delta > 180f) delta -= 360f;
        return a + delta * Math.Clamp(t, 0f, 1f);
    }

    /// <summary>An Euler vector with the angle on one axis and 0 on the others.</summary>
    public static Vector3 AxisVector(int axis, float angle) => axis switch
    {
        0 => new Vector3(angle, 0, 0),
        1 => new Vector3(0, angle, 0),
        _ => new Vector3(0, 0, angle),
    };
}
