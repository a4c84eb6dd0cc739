using System.Numerics;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;

namespace Yashiki.Game.Room;

/// <summary>
/// A sliding door of one or two panels. Its close operation is named "CloseHikidashi", like the
/// drawer's, so one scene button setting closes either kind.
/// </summary>
public sealed class ShojiController : RoomFixture
{
    /// <summary>The panel.</summary>
    public SceneObject? m_Shoji1Obj;
    /// <summary>The second panel of a double door.</summary>
    public SceneObject? m_Shoji2Obj;
    /// <summary>The door has two panels.</summary>
    public bool m_OnDoubleShoji;
    /// <summary>Open position of the first panel.</summary>
    public Vector3 m_OpenPos1;
    /// <summary>Open position of the second panel.</summary>
    public Vector3 m_OpenPos2;
    /// <summary>Seconds of the opening.</summary>
    public float m_OpenTime = 1f;
    /// <summary>Seconds of the closing.</summary>
    public float m_CloseTime = 1f;
    /// <summary>Deliver m_OpenSendMessage to m_OpenSendMessageTag when the door has opened.</summary>
    public bool m_OnOpenSendMessage;
    /// <summary>Receiver of the open message: a tag, or "RC/" and a room path.</summary>
    public string m_OpenSendMessageTag = "";
    /// <summary>The open message.</summary>
    public string m_OpenSendMessage = "";
    /// <summary>Start position of the first panel.</summary>
    public Vector3 m_Pos1BK;
    /// <summary>Start position of the second panel.</summary>
    public Vector3 m_Pos2BK;

    private bool Double => m_OnDoubleShoji && m_Shoji2Obj is not null;

    protected override void Awake()
    {
        if (m_Shoji1Obj is not null) m_Pos1BK = m_Shoji1Obj.Transform.LocalPosition;
        if (Double) m_Pos2BK = m_Shoji2Obj!.Transform.LocalPosition;
    }

    /// <summary>Slides the panels open with the sliding-door sound; nothing when already open.</summary>
    public void OpenShoji()
    {
        if (m_OnOpen) return;
        m_OnOpen = true;
        PlaySound("PlayOpenShojiSound");
        var first = Slide(m_OpenPos1, m_OpenPos2, m_OpenTime);
        if (m_OnOpenSendMessage)
        {
            // Once, when the first panel arrives (a double door's second panel sends nothing).
            if (first is not null) first.OnComplete(SendOpenMessage);
            else SendOpenMessage();
        }
    }

    /// <summary>Slides the panels shut with the sliding-door sound; nothing when already closed.</summary>
    public void CloseHikidashi()
    {
        if (!m_OnOpen) return;
        m_OnOpen = false;
        PlaySound("PlayOpenShojiSound");
        Slide(m_Pos1BK, m_Pos2BK, m_CloseTime);
    }

    /// <summary>Shows the door open for a moment; the state stays.</summary>
    public void OpenStateShoji() => Place(true);

    /// <summary>Shows the door closed for a moment; the state stays.</summary>
    public void CloseStateShoji() => Place(false);

    /// <summary>Returns to the placement the state names.</summary>
    public void RestoreStateShoji() => Place(m_OnOpen);

    // The tag may also be a room path ("RC/...").
    private void SendOpenMessage() => RoomAddress.Send(m_OpenSendMessageTag, m_OpenSendMessage);

    private Tweener? Slide(Vector3 to1, Vector3 to2, float seconds)
    {
        Tweener? first = null;
        if (m_Shoji1Obj is not null)
        {
            m_Shoji1Obj.KillTweens();
            first = m_Shoji1Obj.Transform.TweenLocalMove(to1, seconds);
        }
        if (Double)
        {
            m_Shoji2Obj!.KillTweens();
            m_Shoji2Obj!.Transform.TweenLocalMove(to2, seconds);
        }
        return first;
    }

    protected override void Place(bool open)
    {
        if (m_Shoji1Obj is not null)
        {
            m_Shoji1Obj.KillTweens();
            m_Shoji1Obj.Transform.LocalPosition = open ? m_OpenPos1 : m_Pos1BK;
        }
        if (Double)
        {
            m_Shoji2Obj!.KillTweens();
            m_Shoji2Obj!.Transform.LocalPosition = open ? m_OpenPos2 : m_Pos2BK;
        }
    }
}
