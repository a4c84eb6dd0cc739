using System.Numerics;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Gimmicks;

/// <summary>The clock's pendulum: swings between −7° and 7° about z, 1 / 0.33 s a swing.</summary>
public sealed class TokeiFuriko : Behaviour
{
    /// <summary>Timer gain per second.</summary>
    public const float SPEED = 0.33f;

    /// <summary>Swinging back (from left to right).</summary>
    public bool m_OnFuriko;
    /// <summary>Progress of the present swing, 0 to 1.</summary>
    public float m_Timer;
    /// <summary>The left end.</summary>
    public Vector3 m_LeftPos = new(0, 0, 7);
    /// <summary>The right end.</summary>
    public Vector3 m_RightPos = new(0, 0, -7);

    protected override void Update()
    {
        m_Timer += World.Clock.DeltaTime * SPEED;
        var left = EulerMath.FromEuler(m_LeftPos);
        var right = EulerMath.FromEuler(m_RightPos);
        float t = Math.Min(m_Timer, 1f);
        Transform.LocalRotation = m_OnFuriko ? Quaternion.Lerp(left, right, t) : Quaternion.Lerp(right, left, t);
        if (m_Timer >= 1f)
        {
            m_Timer = 0f;
            m_OnFuriko = !m_OnFuriko;
        }
    }
}
