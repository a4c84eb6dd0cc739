using System.Numerics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Ui;

/// <summary>
/// Lays the interface out for a viewport. It also runs what places children (row layouts,
/// scroll offsets, slider fills), so the hit test and the draw list always agree.
/// </summary>
public static class UiLayout
{
    /// <summary>Every active element of every enabled top-level canvas of the world.</summary>
    public static UiLayoutResult Build(World world, float viewportWidth, float viewportHeight)
    {
        var result = new UiLayoutResult(viewportWidth, viewportHeight);
        foreach (var canvas in CanvasRegistry.For(world).RootsInOrder())
        {
            float s = canvas.ScaleFor(viewportWidth, viewportHeight);
            var node = new UiNode(canvas.Owner, canvas, null)
            {
                Size = canvas.SizeFor(viewportWidth, viewportHeight),
                Pivot = new Vector2(0.5f, 0.5f),
                // Units have y up from the centre; pixels have y down from the top-left.
                ToPixels = Matrix3x2.CreateScale(s, -s) * Matrix3x2.CreateTranslation(viewportWidth / 2f, viewportHeight / 2f),
            };
            Finish(node, canvas.Owner.GetComponent<UiRect>());
            result.Add(node);
            foreach (var child in canvas.Owner.Children.ToArray()) Visit(node, child, result);
        }
        return result;
    }

    /// <summary>Layout with the viewport of the world's interface system (540 x 960 without one).</summary>
    public static UiLayoutResult Build(World world)
    {
        var ui = world.FindSystem<UiSystem>();
        return Build(world, ui?.ViewportWidth ?? UiSystem.DefaultWidth, ui?.ViewportHeight ?? UiSystem.DefaultHeight);
    }

    /// <summary>The rectangle's size in units inside a parent of the given size.</summary>
    public static Vector2 SizeOf(UiRect rect, Vector2 parentSize)
    {
        var size = rect.Size;
        if (rect.Stretch is UiStretch.Horizontal or UiStretch.Both) size.X += parentSize.X;
        if (rect.Stretch is UiStretch.Vertical or UiStretch.Both) size.Y += parentSize.Y;
        return size;
    }

    /// <summary>The anchor actually used: on a stretched axis the pivot, so that position 0 covers the parent.</summary>
    public static Vector2 EffectiveAnchor(UiRect rect) => new(
        rect.Stretch is UiStretch.Horizontal or UiStretch.Both ? rect.Pivot.X : rect.Anchor.X,
        rect.Stretch is UiStretch.Vertical or UiStretch.Both ? rect.Pivot.Y : rect.Anchor.Y);

    private static void Visit(UiNode parent, SceneObject o, UiLayoutResult result)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var rect = o.GetComponent<UiRect>();
        if (rect is not null && o.GetComponent<UiHorizontalLayout>() is { } row) row.Apply(rect);

        Vector2 size, pivot, anchor;
        if (rect is null)
        {
            // A plain container fills its parent, so content need not give every group a rectangle.
            size = parent.Size;
            pivot = parent.Pivot;
            anchor = parent.Pivot;
        }
        else
        {
            size = SizeOf(rect, parent.Size);
            pivot = rect.Pivot;
            anchor = EffectiveAnchor(rect);
        }
        var anchorPoint = (anchor - parent.Pivot) * parent.Size;
        var t = o.Transform;
        var m = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation)
            * Matrix4x4.CreateTranslation(anchorPoint.X + t.LocalPosition.X, anchorPoint.Y + t.LocalPosition.Y, 0f);
        // Seen straight on: a turn about x or y just foreshortens the element.
        var local = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

        var node = new UiNode(o, parent.Canvas, parent)
        {
            Size = size,
            Pivot = pivot,
            ToPixels = local * parent.ToPixels,
            Alpha = parent.Alpha,
            BlocksRaycasts = parent.BlocksRaycasts,
            Interactable = parent.Interactable,
            Clip = parent.ChildClip,
        };
        Finish(node, rect);
        result.Add(node);
        foreach (var child in o.Children.ToArray()) Visit(node, child, result);
    }

    private static void Finish(UiNode node, UiRect? rect)
    {
        var o = node.Element;
        if (o.GetComponent<CanvasGroup>() is { Enabled: true } group)
        {
            node.Alpha *= Math.Clamp(group.Alpha, 0f, 1f);
            node.BlocksRaycasts &= group.BlocksRaycasts;
            node.Interactable &= group.Interactable;
        }
        node.ChildClip = node.Clip;
        if (o.GetComponent<UiScrollView>() is { Enabled: true } scroll)
        {
            scroll.Apply(rect, node.Size);
            if (scroll.Clip)
            {
                var own = node.BoundsPx;
                node.ChildClip = node.Clip is { } outer ? outer.Intersect(own) : own;
                node.ClipsChildren = true;
            }
        }
        if (o.GetComponent<UiSlider>() is { Enabled: true } slider) slider.Apply(node.Size);
    }
}
