using System.Numerics;
using Yashiki.Engine.Input;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Ui;

/// <summary>
/// The interface's frame system: knows the viewport and, once a frame, handles the queued pointer
/// events up to and including one release, so at most one tap is handled per frame. A tap goes to
/// the button under both press and release; a press on a slider sets it; a drag on a scroll view scrolls it.
/// The button pressed is told so at once and told of the release wherever the pointer comes up.
/// </summary>
public sealed class UiSystem : IFrameSystem
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    private readonly World _world;
    private bool _pressed;
    private bool _dragging;
    private Vector2 _pressPoint;
    private Vector2 _lastPoint;
    private UiButton? _button;
    private UiButton? _held;
    private UiSlider? _slider;
    private UiScrollView? _scroll;

    private UiSystem(World world, InputQueue input)
    {
        _world = world;
        Input = input;
    }

    /// <summary>Adds the interface system and its input queue to the world (once; later calls return the same).</summary>
    public static UiSystem Install(World world, int viewportWidth = DefaultWidth, int viewportHeight = DefaultHeight)
    {
        if (world.FindSystem<UiSystem>() is { } existing) return existing;
        var input = world.Services.Find<InputQueue>() ?? new InputQueue();
        var ui = new UiSystem(world, input) { ViewportWidth = viewportWidth, ViewportHeight = viewportHeight };
        world.Services.Set(input);
        world.Services.Set(ui);
        world.AddSystem(ui);
        return ui;
    }

    /// <summary>The queue the host fills with pointer events in viewport pixels.</summary>
    public InputQueue Input { get; }

    /// <summary>Viewport size in pixels; the host sets it when the window changes.</summary>
    public int ViewportWidth { get; set; }
    public int ViewportHeight { get; set; }

    /// <summary>A press that moves further than this (pixels) is a drag, not a tap.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>True while the pointer is down.</summary>
    public bool IsPressed => _pressed;

    public void Update(float dt) => ProcessInput();

    /// <summary>Handles queued events up to and including the next release.</summary>
    public void ProcessInput()
    {
        while (Input.TryDequeue(out var e))
        {
            switch (e.Kind)
            {
                case PointerEventKind.Press: OnPress(e.Position); break;
                case PointerEventKind.Move: OnMove(e.Position); break;
                case PointerEventKind.Release:
                    OnRelease(e.Position);
                    return;
            }
        }
    }

    private UiLayoutResult Layout() => UiLayout.Build(_world, ViewportWidth, ViewportHeight);

    private void OnPress(Vector2 p)
    {
        LetGo();
        Reset();
        _pressed = true;
        _pressPoint = _lastPoint = p;
        var layout = Layout();
        var hit = UiHitTest.HitNode(layout, p);
        if (hit is null) return;
        for (var o = hit.Element; o is not null && _button is null && _slider is null; o = o.Parent)
        {
            _button = o.GetComponent<UiButton>() is { Enabled: true } b ? b : null;
            if (_button is null) _slider = o.GetComponent<UiSlider>() is { Enabled: true } s ? s : null;
        }
        for (var o = hit.Element; o is not null && _scroll is null; o = o.Parent)
            _scroll = o.GetComponent<UiScrollView>() is { Enabled: true, Draggable: true } sv ? sv : null;
        if (_slider is not null) SlideTo(layout, p);
        if (_button is not null && _button.IsActiveAndEnabled && _button.Interactable && layout.NodeOf(_button.Owner) is not { Interactable: false })
        {
            _held = _button;
            _held.Press();
        }
    }

    /// <summary>Tells the held button the pointer came up; a press without its release (a lost release) is let go by the next press.</summary>
    private void LetGo()
    {
        var held = _held;
        _held = null;
        held?.Release();
    }

    private void OnMove(Vector2 p)
    {
        if (!_pressed) return;
        if (_slider is not null)
        {
            SlideTo(Layout(), p);
        }
        else if (_scroll is not null)
        {
            if (!_dragging && Vector2.Distance(p, _pressPoint) > DragThreshold)
            {
                _dragging = true;
                _button = null;
            }
            if (_dragging && Layout().NodeOf(_scroll.Owner) is { } node && node.ToLocal(p) is { } now && node.ToLocal(_lastPoint) is { } before)
                _scroll.DragBy(now.X - before.X);
        }
        _lastPoint = p;
    }

    private void OnRelease(Vector2 p)
    {
        if (!_pressed) return;
        OnMove(p);
        var button = _button;
        Reset();
        LetGo();
        if (button is null || button.IsDestroyed) return;
        var layout = Layout();
        var hit = UiHitTest.HitNode(layout, p);
        if (hit is null || UiHitTest.ButtonFor(hit.Element) != button) return;
        if (layout.NodeOf(button.Owner) is { Interactable: false }) return;
        button.Tap();
    }

    private void SlideTo(UiLayoutResult layout, Vector2 p)
    {
        var slider = _slider!;
        if (!slider.Interactable || slider.IsDestroyed) return;
        if (layout.NodeOf(slider.Owner) is not { Interactable: true } node || node.ToLocal(p) is not { } local) return;
        slider.Value = UiSlider.ValueAt(local.X, node.Min.X, node.Max.X);
    }

    private void Reset()
    {
        _pressed = false;
        _dragging = false;
        _button = null;
        _slider = null;
        _scroll = null;
    }
}
