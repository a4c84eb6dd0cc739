using System.Numerics;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;

namespace Yashiki.Game.Room;

/// <summary>
/// A hinged door of one or two leaves. Turns and jumps both use the leaf's angles relative to its
/// parent, so a door under a rotated parent still opens and restores to the same orientation.
/// </summary>
public sealed class HirakiController : RoomFixture
{
    /// <summary>The leaf.</summary>
    public SceneObject? m_Hiraki1Obj;
    /// <summary>The second leaf of a double door.</summary>
    public SceneObject? m_Hiraki2Obj;
    /// <summary>The door has two leaves.</summary>
    public bool m_OnDoubleHiraki;
    /// <summary>Open orientation of the first leaf.</summary>
    public Vector3 m_OpenAngle1;
    /// <summary>Open orientation of the second leaf.</summary>
    public Vector3 m_OpenAngle2;
    /// <summary>Seconds of opening and of closing.</summary>
    public float m_OpenTime = 1f;
    /// <summary>Play m_SoundName instead of the standard door sound.</summary>
    public bool m_OnSound;
    /// <summary>The door's own sound cue.</summary>
    public string? m_SoundName;
    /// <summary>Start orientation of the first leaf.</summary>
    public Vector3 m_HirakiRotationBK1;
    /// <summary>Start orientation of the second leaf.</summary>
    public Vector3 m_HirakiRotationBK2;

    private bool Double => m_OnDoubleHiraki && m_Hiraki2Obj is not null;

    protected override void Awake()
    {
        if (m_Hiraki1Obj is not null) m_HirakiRotationBK1 = m_Hiraki1Obj.Transform.LocalEulerAngles;
        if (Double) m_HirakiRotationBK2 = m_Hiraki2Obj!.Transform.LocalEulerAngles;
    }

    /// <summary>Turns the leaves open with the door sound; nothing when already open.</summary>
    public void OpenHiraki()
    {
        if (m_OnOpen) return;
        m_OnOpen = true;
        PlayDoorSound();
        Turn(m_OpenAngle1, m_OpenAngle2);
    }

    /// <summary>Turns the leaves shut with the door sound; nothing when already closed.</summary>
    public void CloseHiraki()
    {
        if (!m_OnOpen) return;
        m_OnOpen = false;
        PlayDoorSound();
        Turn(m_HirakiRotationBK1, m_HirakiRotationBK2);
    }

    /// <summary>Shows the door open for a moment; the state stays.</summary>
    public void OpenStateHiraki() => Place(true);

    /// <summary>Shows the door closed for a moment; the state stays.</summary>
    public void CloseStateHiraki() => Place(false);

    /// <summary>Returns to the placement the state names.</summary>
    public void RestoreStateHiraki() => Place(m_OnOpen);

    private void PlayDoorSound() => PlaySound(m_OnSound && !string.IsNullOrEmpty(m_SoundName) ? m_SoundName : "PlayOpenHirakidoSound");

    private void Turn(Vector3 angle1, Vector3 angle2)
    {
        if (m_Hiraki1Obj is not null)
        {
            m_Hiraki1Obj.KillTweens();
            m_Hiraki1Obj.Transform.TweenLocalRotate(angle1, m_OpenTime);
        }
        if (Double)
        {
            m_Hiraki2Obj!.KillTweens();
            m_Hiraki2Obj!.Transform.TweenLocalRotate(angle2, m_OpenTime);
        }
    }

    protected override void Place(bool open)
    {
        if (m_Hiraki1Obj is not null)
        {
            m_Hiraki1Obj.KillTweens();
            m_Hiraki1Obj.Transform.LocalEulerAngles = open ? m_OpenAngle1 : m_HirakiRotationBK1;
        }
        if (Double)
        {
            m_Hiraki2Obj!.KillTweens();
            m_Hiraki2Obj!.Transform.LocalEulerAngles = open ? m_OpenAngle2 : m_HirakiRotationBK2;
        }
    }
}
