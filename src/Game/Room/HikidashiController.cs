using System.Numerics;
using Yashiki.Engine.Tweens;

namespace Yashiki.Game.Room;

/// <summary>
/// A drawer that slides along one axis. Opening records no progress: the flag in m_EventNo is set by
/// whatever opened it and only read back when the room is restored ("SetInitProc").
/// </summary>
public sealed class HikidashiController : RoomFixture
{
    /// <summary>The axis a drawer slides along.</summary>
    public enum m_OpenDirection { x = 0, y = 1, z = 2 }

    /// <summary>The axis along which the drawer slides.</summary>
    public m_OpenDirection Type = m_OpenDirection.x;
    /// <summary>The coordinate on that axis at which the drawer is open.</summary>
    public float m_MovePos;
    /// <summary>Seconds of the opening.</summary>
    public float m_OpenTime = 1f;
    /// <summary>Seconds of the closing.</summary>
    public float m_CloseTime = 1f;
    /// <summary>The start position with the chosen axis replaced by m_MovePos.</summary>
    public Vector3 m_OpenPos;
    /// <summary>The start position.</summary>
    public Vector3 m_PosBK;

    protected override void Awake()
    {
        m_PosBK = Transform.LocalPosition;
        m_OpenPos = Type switch
        {
            m_OpenDirection.y => m_PosBK with { Y = m_MovePos },
            m_OpenDirection.z => m_PosBK with { Z = m_MovePos },
            _ => m_PosBK with { X = m_MovePos },
        };
    }

    /// <summary>Slides open with the drawer sound; nothing when already open.</summary>
    public void OpenHikidashi()
    {
        if (m_OnOpen) return;
        m_OnOpen = true;
        PlaySound("PlayOpenHikidashiSound");
        Owner.KillTweens();
        Transform.TweenLocalMove(m_OpenPos, m_OpenTime);
    }

    /// <summary>Slides shut with the drawer sound; nothing when already closed.</summary>
    public void CloseHikidashi()
    {
        if (!m_OnOpen) return;
        m_OnOpen = false;
        PlaySound("PlayOpenHikidashiSound");
        Owner.KillTweens();
        Transform.TweenLocalMove(m_PosBK, m_CloseTime);
    }

    /// <summary>Shows the drawer open for a moment; the state stays.</summary>
    public void OpenStateHikidashi() => Place(true);

    /// <summary>Shows the drawer closed for a moment; the state stays.</summary>
    public void CloseStateHikidashi() => Place(false);

    /// <summary>Returns to the placement the state names.</summary>
    public void RestoreStateHikidashi() => Place(m_OnOpen);

    protected override void Place(bool open)
    {
        Owner.KillTweens();
        Transform.LocalPosition = open ? m_OpenPos : m_PosBK;
    }
}
