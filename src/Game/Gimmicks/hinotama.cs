using System.Numerics;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Gimmicks;

/// <summary>A will-o'-the-wisp bobbing up by m_MoveValue and down again on the fixed step.</summary>
#pragma warning disable CS8981, IDE1006 // the content names this class in lower case
public sealed class hinotama : Behaviour
#pragma warning restore CS8981, IDE1006
{
    /// <summary>Rise in room units.</summary>
    public float m_MoveValue = 0.1f;
    /// <summary>Legs per second.</summary>
    public float m_MoveTimeKesu = 0.5f;
    /// <summary>The present leg rises.</summary>
    public bool m_OnUp;
    /// <summary>Progress of the present leg, 0 to 1.</summary>
    public float m_Timer;
    /// <summary>Bottom of the bob.</summary>
    public Vector3 m_StartPos;
    /// <summary>Top of the bob.</summary>
    public Vector3 m_EndPos;

    protected override void Awake()
    {
        m_StartPos = Transform.LocalPosition;
        m_EndPos = m_StartPos + new Vector3(0, m_MoveValue, 0);
        m_Timer = 0f;
        m_OnUp = true;
    }

    protected override void FixedUpdate()
    {
        m_Timer += World.Clock.FixedDeltaTime * m_MoveTimeKesu;
        if (m_Timer >= 1f)
        {
            m_Timer = 0f;
            m_OnUp = !m_OnUp;
        }
        Transform.LocalPosition = m_OnUp ? Vector3.Lerp(m_StartPos, m_EndPos, m_Timer) : Vector3.Lerp(m_EndPos, m_StartPos, m_Timer);
    }
}
