using System.Numerics;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Room;

namespace Yashiki.Game.Screens;

/// <summary>
/// A tap area of a screen (tag "ScreenButton"): a transparent image that goes to another screen,
/// with rules by event flags and the selected item. Its rectangle is its UiRect, or, when
/// m_RoomObject names a room object, that object's projected bounds in the screen's placement.
/// </summary>
public sealed class ScreenButton : Behaviour
{
    /// <summary>The tag every screen tap area carries.</summary>
    public const string TAG = "ScreenButton";

    /// <summary>Screen to go to.</summary>
    public int m_ScreenNo;
    /// <summary>Once flag m_ChangeScreenEventNo is set, go to m_ChangeScreenNo instead.</summary>
    public bool m_OnChangeScreenForEvent;
    public int m_ChangeScreenEventNo;
    public int m_ChangeScreenNo;
    /// <summary>Second such rule.</summary>
    public bool m_OnChangeScreenForEvent2;
    public int m_ChangeScreenEventNo2;
    public int m_ChangeScreenNo2;
    /// <summary>Third such rule (tested first).</summary>
    public bool m_OnChangeScreenForEvent3;
    public int m_ChangeScreenEventNo3;
    public int m_ChangeScreenNo3;
    /// <summary>Once flag m_NoMoveEventNo is set, the area no longer reacts.</summary>
    public bool m_OnNoMoveScreenForEvent;
    public int m_NoMoveEventNo;
    /// <summary>While item m_ItemNo is selected, go to m_UseItemScreenNo instead of m_ScreenNo.</summary>
    public bool m_OnChangeScreenForItem;
    public int m_ItemNo;
    public int m_UseItemScreenNo;
    /// <summary>The area reacts only while item m_UseItemNo is selected.</summary>
    public bool m_OnUseItem;
    public int m_UseItemNo;
    /// <summary>The area reacts only once flag m_EndEventNo is set.</summary>
    public bool m_OnEndEvent;
    public int m_EndEventNo;
    /// <summary>The area catches taps only when flag m_EnableEventNo is set (at creation).</summary>
    public bool m_OnEnableEvent;
    public int m_EnableEventNo;
    /// <summary>The area catches taps only while flag m_DisableEventNo is not set (at creation; replaces the enable rule).</summary>
    public bool m_OnDisableEvent;
    public int m_DisableEventNo;
    /// <summary>Every accepted tap first delivers m_SendMessage to m_SendTag.</summary>
    public bool m_OnSendMessage;
    public string m_SendTag = "";
    public string m_SendMessage = "";
    /// <summary>Room object whose projected bounds make the rectangle: "/Room/Tansu" from the scene's roots, else a path below the object tagged "RoomController", else anywhere from the roots. Empty: the UiRect as written.</summary>
    public string m_RoomObject = "";

    private UiImage? _image;
    private UiButton? _button;
    private (int W, int H, ViewportRect Viewport)? _fittedFor;
    private bool _warned;

    /// <summary>Whether the area takes taps (its image and its button).</summary>
    public bool CatchesTaps => _image is { RaycastTarget: true } && _button is { Enabled: true };

    protected override void Awake()
    {
        if (Owner.Tag.Length == 0) Owner.Tag = TAG;
        _image = GetComponent<UiImage>() ?? Owner.AddComponent<UiImage>();
        if (Owner.GetComponent<UiRect>() is null) Owner.AddComponent<UiRect>();
        _button = TapBinding.Bind(this, OnScreenButton);
        DebugColorForButton.Tint(_image);
        bool catches = true;
        if (m_OnEnableEvent) catches = Flags.IsSet(m_EnableEventNo);
        if (m_OnDisableEvent) catches = !Flags.IsSet(m_DisableEventNo);
        _image.RaycastTarget = catches;
        _button.Enabled = catches;
        FitToRoomObject();
    }

    protected override void Update() => FitToRoomObject();

    /// <summary>Tints again for the debug view ("SetDispButtonArea").</summary>
    public void SetDispButtonArea() => DebugColorForButton.Tint(_image ?? GetComponent<UiImage>());

    /// <summary>Tap handler: checks the rules and sends the panel to the target screen.</summary>
    public void OnScreenButton()
    {
        if (ApplicationController.onMoveLock) return;
        if (m_OnNoMoveScreenForEvent && Flags.IsSet(m_NoMoveEventNo)) return;
        if (m_OnUseItem && !Flags.IsSelected(m_UseItemNo)) return;
        if (m_OnEndEvent && !Flags.IsSet(m_EndEventNo)) return;
        if (m_OnSendMessage) RoomAddress.Send(m_SendTag, m_SendMessage);
        Messenger.SendToTag(PanelWall.TAG, "OnScreenButton", Target());
    }

    /// <summary>Where a tap leads now: event rules 3, 2, 1, else the item rule, else m_ScreenNo.</summary>
    public int Target()
    {
        if (m_OnChangeScreenForEvent3 && Flags.IsSet(m_ChangeScreenEventNo3)) return m_ChangeScreenNo3;
        if (m_OnChangeScreenForEvent2 && Flags.IsSet(m_ChangeScreenEventNo2)) return m_ChangeScreenNo2;
        if (m_OnChangeScreenForEvent && Flags.IsSet(m_ChangeScreenEventNo)) return m_ChangeScreenNo;
        if (m_OnChangeScreenForItem && Flags.IsSelected(m_ItemNo)) return m_UseItemScreenNo;
        return m_ScreenNo;
    }

    /// <summary>The room object the area covers, or null when it names none or the object is missing.</summary>
    public SceneObject? FindRoomObject()
    {
        if (m_RoomObject.Length == 0) return null;
        if (m_RoomObject.StartsWith('/')) return World.Find(m_RoomObject[1..]);
        if (World.FindWithTag("RoomController")?.Find(m_RoomObject) is { } underRoom) return underRoom;
        if (World.Find(m_RoomObject) is { } fromRoots) return fromRoots;
        foreach (var root in World.Roots.ToArray())
            if (!root.IsDestroyed && root.Find(m_RoomObject) is { } below) return below;
        return null;
    }

    /// <summary>Sets the rectangle to the named room object's projected bounds, when the display or camera viewport changed since the last fit.</summary>
    public void FitToRoomObject()
    {
        if (m_RoomObject.Length == 0) return;
        var ui = World.FindSystem<UiSystem>();
        if (ui is null) return;
        var camera = Camera.Main(World);
        var viewport = camera?.Viewport ?? ViewportRect.Full;
        var key = (ui.ViewportWidth, ui.ViewportHeight, viewport);
        if (_fittedFor == key) return;
        var room = FindRoomObject();
        if (room is null)
        {
            Warn($"no room object \"{m_RoomObject}\"");
            return;
        }
        var info = Owner.GetComponentInParentOrSelf<ScreenController>()?.m_CameraInfo
            ?? SetCameraPos.ScreenPos(ApplicationController.nowScreenNo);
        var pose = CameraPose.FromEuler(info.cameraPos, info.cameraRotate, info.FovForDisplay(), camera?.Near ?? 0.1f, camera?.Far ?? 500f);
        var rect = Owner.GetComponent<UiRect>()!;
        var parent = Owner.Parent is null ? null : UiLayout.Build(World, ui.ViewportWidth, ui.ViewportHeight).NodeOf(Owner.Parent);
        if (parent is null) return;
        _fittedFor = key;
        var px = CameraMath.ProjectedRect(pose, viewport, ui.ViewportWidth, ui.ViewportHeight, room);
        if (px is not { } r || parent.ToLocal(new Vector2(r.X, r.Y)) is not { } a || parent.ToLocal(new Vector2(r.Right, r.Bottom)) is not { } b)
        {
            // Nothing of it in view: the area covers nothing.
            rect.Size = Vector2.Zero;
            Warn($"room object \"{m_RoomObject}\" is not in view of screen {ApplicationController.nowScreenNo}");
            return;
        }
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        rect.Stretch = UiStretch.None;
        rect.Anchor = parent.Pivot;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.Size = max - min;
        var centre = (min + max) * 0.5f;
        Transform.LocalPosition = new Vector3(centre.X, centre.Y, Transform.LocalPosition.Z);
    }

    private void Warn(string text)
    {
        if (_warned) return;
        _warned = true;
        Log.Warn($"{Owner.Path}: {text}");
    }
}
