using System.Collections;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Sequences;
using Yashiki.Engine.Tweens;
using Yashiki.Game.Core;
using Yashiki.Game.Room;

namespace Yashiki.Game.Screens;

/// <summary>
/// The controller of one screen object: at its first frame it hands its links to the panel, saves
/// the flags that seeing it sets, sends its entering messages and brings the camera to its
/// placement (glide or jump); on arrival it frees navigation, tells its puzzle units and may pass
/// straight on to another screen. Subclasses replace the virtual steps.
/// </summary>
public class ScreenController : Behaviour
{
    /// <summary>Length of a glide unless the screen sets another.</summary>
    public const float DEFAULT_MOVE_CAMERA_TIME = 0.8f;
    /// <summary>Tag of the children told "MoveEnd" on arrival.</summary>
    public const string UNIT_TAG = "UnitShikake";

    /// <summary>Screen of the left button; 0: no left button.</summary>
    public int m_LeftScreenNo;
    /// <summary>Screen of the right button; 0: no right button.</summary>
    public int m_RightScreenNo;
    /// <summary>Screen of the back button; 0: no back button.</summary>
    public int m_BackScreenNo;
    /// <summary>Entering sets flag m_SaveEventNo.</summary>
    public bool m_OnSaveEvent;
    public int m_SaveEventNo;
    /// <summary>Entering also sets flag m_SaveEventNo2.</summary>
    public bool m_OnSaveEvent2;
    public int m_SaveEventNo2;
    /// <summary>Back returns to the screen the player came from.</summary>
    public bool m_OnBeforeBack;
    /// <summary>Once flag m_EventNo is set, back leads to m_EventBackScreenNo.</summary>
    public bool m_OnEventBack;
    public int m_EventNo;
    public int m_EventBackScreenNo;
    /// <summary>The camera glides to the placement; false: it jumps. Most screens glide, so it is on unless content says otherwise.</summary>
    public bool m_OnMoveCamera = true;
    /// <summary>Seconds of the glide.</summary>
    public float m_MoveCameraTime = DEFAULT_MOVE_CAMERA_TIME;
    /// <summary>Seconds before the glide starts.</summary>
    public float m_MoveCameraDelay;
    /// <summary>A cut scene: the interface enters cinema mode instead of showing the menu.</summary>
    public bool m_OnCinema;
    /// <summary>Coming from any of these screens the camera jumps.</summary>
    public int[] m_IgnoreMoveCameraScreen = Array.Empty<int>();
    /// <summary>After arriving, go on to m_OnMoveEndChangeScreenNo after m_OnMoveEndChangeDelay seconds (0: at once).</summary>
    public bool m_OnMoveEndChangeScreen;
    public int m_OnMoveEndChangeScreenNo;
    public float m_OnMoveEndChangeDelay;
    /// <summary>Leaving with the back button first delivers m_BackSendMessage to m_BackSendTag.</summary>
    public bool m_OnBackSendMessage;
    public string m_BackSendTag = "";
    public string m_BackSendMessage = "";
    /// <summary>Entering delivers m_OnMoveStartSendMessage to m_OnMoveStartSendTag.</summary>
    public bool m_OnMoveStartSendMessageObj;
    public string m_OnMoveStartSendTag = "";
    public string m_OnMoveStartSendMessage = "";
    /// <summary>Arriving delivers m_OnMoveEndSendMessage to m_OnMoveEndSendTag after m_OnMoveEndSendDelay seconds (0: at once).</summary>
    public bool m_OnMoveEndSendMessageObj;
    /// <summary>The arrival message goes to "RoomController" whatever m_OnMoveEndSendTag says.</summary>
    public bool m_OnMoveEndSendRC;
    public string m_OnMoveEndSendTag = "";
    public string m_OnMoveEndSendMessage = "";
    public float m_OnMoveEndSendDelay;
    /// <summary>Arriving also delivers m_OnMoveEndSendMessage2 to m_OnMoveEndSendTag2, at once.</summary>
    public bool m_OnMoveEndSendMessageObj2;
    public string m_OnMoveEndSendTag2 = "";
    public string m_OnMoveEndSendMessage2 = "";
    /// <summary>On arrival, when every flag of m_OnSwitchEventNo is set, go on to m_OnSwitchScreenNo.</summary>
    public bool m_OnSwitchScreen;
    public int[] m_OnSwitchEventNo = { 0 };
    public int m_OnSwitchScreenNo;
    /// <summary>On arrival, when no flag of m_OnSwitchBeforeEventNo is set, go on to m_OnSwitchBeforeEventScreenNo.</summary>
    public bool m_OnSwitchScreenBeforeEvent;
    public int[] m_OnSwitchBeforeEventNo = { 0 };
    public int m_OnSwitchBeforeEventScreenNo;

    /// <summary>The running camera glide, if any.</summary>
    public TweenSequence? m_MySequence;
    /// <summary>A glide is running.</summary>
    public bool m_OnMove;
    /// <summary>This screen's camera placement, looked up when the screen is entered.</summary>
    public ScreenCameraInfo? m_CameraInfo;

    private bool _warnedNoCamera;

    /// <summary>True when the screen has a left, right or back link.</summary>
    public bool HasLinks => m_LeftScreenNo != 0 || m_RightScreenNo != 0 || m_BackScreenNo != 0;

    protected override void Awake()
    {
        if (m_OnMoveEndSendRC) m_OnMoveEndSendTag = "RoomController";
    }

    protected override void Start() => MoveStartSequence();

    protected override void OnDestroy()
    {
        // The tween is bound to this object already; killing it here as well keeps that obvious.
        m_MySequence?.Kill();
        m_MySequence = null;
    }

    /// <summary>The entering sequence, run at the screen's first frame.</summary>
    protected virtual void MoveStartSequence()
    {
        Messenger.SendToTag(PanelWall.TAG, "UnDispMoveButton");
        Messenger.SendToTag("UIController", m_OnCinema ? "StartCinema" : "DispMenu");
        if (m_OnMoveStartSendMessageObj) RoomAddress.Send(m_OnMoveStartSendTag, m_OnMoveStartSendMessage);
        MoveStartProc();
        if (m_OnSaveEvent) ApplicationController.SaveEventInfoProc(m_SaveEventNo);
        if (m_OnSaveEvent2) ApplicationController.SaveEventInfoProc(m_SaveEventNo2);
        Messenger.SendToTag(PanelWall.TAG, "SetMoveButton", new MoveButtonInfo(
            m_LeftScreenNo, m_RightScreenNo, m_BackScreenNo, m_OnEventBack, m_EventNo, m_EventBackScreenNo,
            m_OnBeforeBack, m_OnBackSendMessage, m_BackSendTag, m_BackSendMessage));
        SetCameraPos();
        m_OnMove = false;
        var info = m_CameraInfo ?? new ScreenCameraInfo();
        if (m_OnMoveCamera && !CheckIgnoreMoveScreen()) StartSequence(MoveCameraProc(info));
        else NoMoveCameraProc(info);
    }

    /// <summary>Looks this screen's placement up in the camera sheet.</summary>
    protected virtual void SetCameraPos() => m_CameraInfo = Core.SetCameraPos.ScreenPos(ApplicationController.nowScreenNo);

    /// <summary>Extra work on entering; nothing in the base form.</summary>
    protected virtual void MoveStartProc() { }

    /// <summary>Tells each direct child tagged "UnitShikake" "MoveEnd", skipping those without the operation.</summary>
    protected virtual void MoveEndProc()
    {
        foreach (var child in Owner.Children.ToArray())
            if (child.CompareTag(UNIT_TAG) && child.ActiveInHierarchy) Messenger.SendSilent(child, "MoveEnd");
    }

    /// <summary>The arrival, shared by glide and jump.</summary>
    public void MoveEndKyotsuProc()
    {
        MoveEndProc();
        if (m_OnMoveEndChangeScreen)
        {
            if (m_OnMoveEndChangeDelay != 0) StartSequence(MoveEndDelayChangeScreen());
            else GoTo(m_OnMoveEndChangeScreenNo);
        }
        if (m_OnMoveEndSendMessageObj)
        {
            if (m_OnMoveEndSendDelay != 0) StartSequence(MoveEndDelaySendMessage());
            else RoomAddress.Send(m_OnMoveEndSendTag, m_OnMoveEndSendMessage);
        }
        if (m_OnMoveEndSendMessageObj2) RoomAddress.Send(m_OnMoveEndSendTag2, m_OnMoveEndSendMessage2);
        // A screen without links stays locked until one of its own objects changes the screen.
        if (HasLinks) ApplicationController.onMoveLock = false;
        if (m_OnSwitchScreen && CheckSwitchScreenEvent()) GoTo(m_OnSwitchScreenNo);
        else if (m_OnSwitchScreenBeforeEvent && CheckSwitchScreenBeforeEvent()) GoTo(m_OnSwitchBeforeEventScreenNo);
        else Messenger.SendToTag(PanelWall.TAG, "DispMoveButton");
    }

    /// <summary>True when every flag of m_OnSwitchEventNo is set.</summary>
    public bool CheckSwitchScreenEvent() => (m_OnSwitchEventNo ?? Array.Empty<int>()).All(Flags.IsSet);

    /// <summary>True when no flag of m_OnSwitchBeforeEventNo is set.</summary>
    public bool CheckSwitchScreenBeforeEvent() => !(m_OnSwitchBeforeEventNo ?? Array.Empty<int>()).Any(Flags.IsSet);

    /// <summary>True when the screen before this one is listed in m_IgnoreMoveCameraScreen.</summary>
    public bool CheckIgnoreMoveScreen() => (m_IgnoreMoveCameraScreen ?? Array.Empty<int>()).Contains(ApplicationController.beforeScreenNo);

    /// <summary>The glide: lock, wait the delay, then position (linear), rotation (shortest way) and field of view together.</summary>
    public IEnumerator MoveCameraProc(ScreenCameraInfo info)
    {
        ApplicationController.onMoveLock = true;
        if (m_MoveCameraDelay > 0) yield return Wait.Seconds(m_MoveCameraDelay);
        m_OnMove = true;
        float time = m_MoveCameraTime;
        float fov = info.FovForDisplay();
        var sequence = Tween.Sequence();
        var camera = MainCamera();
        if (camera is null)
        {
            // Keep the timing even without a camera, so the screen behaves the same.
            sequence.AppendInterval(time);
        }
        else
        {
            var t = camera.Transform;
            sequence.Append(t.TweenLocalMove(info.cameraPos, time).SetEase(Ease.Linear))
                .Join(t.TweenLocalRotate(info.cameraRotate, time, RotateMode.Fast))
                .Join(Tween.To(() => camera.FieldOfView, v => camera.FieldOfView = v, fov, time).SetTarget(camera));
        }
        // Bound to the screen: destroyed mid-way, the glide stops where it is and never arrives.
        m_MySequence = sequence.SetTarget(Owner).OnComplete(() =>
        {
            m_MySequence = null;
            m_OnMove = false;
            MoveEndKyotsuProc();
        });
    }

    /// <summary>The jump: the camera takes the placement at once, then the arrival runs.</summary>
    public void NoMoveCameraProc(ScreenCameraInfo info)
    {
        if (MainCamera() is { } camera)
        {
            camera.Transform.LocalPosition = info.cameraPos;
            camera.Transform.LocalEulerAngles = info.cameraRotate;
            camera.FieldOfView = info.FovForDisplay();
        }
        MoveEndKyotsuProc();
    }

    /// <summary>Waits m_OnMoveEndChangeDelay seconds, then goes on to m_OnMoveEndChangeScreenNo.</summary>
    public IEnumerator MoveEndDelayChangeScreen()
    {
        yield return Wait.Seconds(m_OnMoveEndChangeDelay);
        GoTo(m_OnMoveEndChangeScreenNo);
    }

    /// <summary>Waits m_OnMoveEndSendDelay seconds, then delivers the arrival message.</summary>
    public IEnumerator MoveEndDelaySendMessage()
    {
        yield return Wait.Seconds(m_OnMoveEndSendDelay);
        RoomAddress.Send(m_OnMoveEndSendTag, m_OnMoveEndSendMessage);
    }

    /// <summary>Goes to screen n through the panel.</summary>
    protected static void GoTo(int screenNo) => Messenger.SendToTag(PanelWall.TAG, "OnScreenButton", screenNo);

    private Camera? MainCamera()
    {
        var camera = Camera.Main(World);
        if (camera is null && !_warnedNoCamera)
        {
            _warnedNoCamera = true;
            Log.Warn($"{Owner.Path}: no main camera to move");
        }
        return camera;
    }
}
