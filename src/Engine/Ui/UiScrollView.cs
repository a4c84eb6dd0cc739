using System.Numerics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Ui;

/// <summary>
/// A horizontal scrolling view: its own rectangle is the window (and clips what is below it);
/// the child named ContentName is the row that slides. Offset 0 shows the row's left end;
/// dragging or ScrollTo moves it, clamped to the row's length.
/// </summary>
public sealed class UiScrollView : Behaviour
{
    /// <summary>Path of the sliding row below the view; it must be a child, or below children that fill the view.</summary>
    public string ContentName = "Content";
    public bool Clip = true;
    public bool Draggable = true;

    private float _offset;
    private float? _pendingNormalized;

    /// <summary>How far the row is scrolled, in units from its left end; kept within the row's length at each layout.</summary>
    public float Offset => _offset;

    /// <summary>The largest offset: the row's width beyond the view's, as of the last layout.</summary>
    public float MaxOffset { get; private set; }

    /// <summary>0 at the left end, 1 at the right end.</summary>
    public float Normalized
    {
        get => _pendingNormalized ?? (MaxOffset > 0 ? Math.Min(_offset / MaxOffset, 1f) : 0f);
        set => _pendingNormalized = Math.Clamp(value, 0f, 1f);
    }

    public SceneObject? Content => Owner.Find(ContentName);

    /// <summary>Scrolls to an offset. The next layout clamps it, since cells added this frame may lengthen the row.</summary>
    public void ScrollTo(float offset)
    {
        _pendingNormalized = null;
        _offset = Math.Max(0f, float.IsNaN(offset) ? 0f : offset);
    }

    /// <summary>A drag of the pointer by dx units: moving right shows what lies to the left.</summary>
    public void DragBy(float dx) => ScrollTo(_offset - dx);

    /// <summary>Places the row for the current offset; the layout pass calls it before laying out the row.</summary>
    internal void Apply(UiRect? viewRect, Vector2 viewSize)
    {
        var content = Content;
        var rect = content?.GetComponent<UiRect>();
        if (content is null || rect is null) { MaxOffset = 0; return; }
        if (content.GetComponent<UiHorizontalLayout>() is { } layout) layout.Apply(rect);
        float vw = viewSize.X;
        float cw = UiLayout.SizeOf(rect, viewSize).X;
        MaxOffset = Math.Max(0f, cw - vw);
        if (_pendingNormalized is { } n) _offset = n * MaxOffset;
        _pendingNormalized = null;
        _offset = Math.Clamp(_offset, 0f, MaxOffset);
        float viewPivot = content.Parent == Owner ? viewRect?.Pivot.X ?? 0.5f : 0.5f;
        float anchor = UiLayout.EffectiveAnchor(rect).X;
        // The row's left edge on the view's left edge, less the offset.
        float x = -viewPivot * vw - _offset + rect.Pivot.X * cw - (anchor - viewPivot) * vw;
        content.Transform.LocalPosition = new Vector3(x, content.Transform.LocalPosition.Y, content.Transform.LocalPosition.Z);
    }
}
