using System.Numerics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Ui;

/// <summary>
/// Which element a tap lands on: the topmost active tap-catching element containing the point,
/// canvases from the highest sort order down, and within a canvas later siblings and children first.
/// </summary>
public static class UiHitTest
{
    /// <summary>The element hit at a viewport pixel, with the world's viewport; null when the tap lands on nothing.</summary>
    public static SceneObject? Hit(World world, Vector2 pointPx) => HitNode(UiLayout.Build(world), pointPx)?.Element;

    public static SceneObject? Hit(World world, Vector2 pointPx, float viewportWidth, float viewportHeight) =>
        HitNode(UiLayout.Build(world, viewportWidth, viewportHeight), pointPx)?.Element;

    /// <summary>The node hit in a layout already built.</summary>
    public static UiNode? HitNode(UiLayoutResult layout, Vector2 pointPx)
    {
        for (int i = layout.Canvases.Count - 1; i >= 0; i--)
            if (HitBelow(layout.Canvases[i], pointPx) is { } hit) return hit;
        return null;
    }

    private static UiNode? HitBelow(UiNode node, Vector2 p)
    {
        for (int i = node.Children.Count - 1; i >= 0; i--)
            if (HitBelow(node.Children[i], p) is { } hit) return hit;
        return node.BlocksRaycasts && CatchesTaps(node.Element) && node.Contains(p) ? node : null;
    }

    /// <summary>True when the element itself takes taps: a tap-catching picture or text, a button, a slider or a draggable scroll view.</summary>
    public static bool CatchesTaps(SceneObject element)
    {
        foreach (var c in element.Components)
        {
            switch (c)
            {
                case UiGraphic { Enabled: true, RaycastTarget: true }:
                case UiButton { Enabled: true }:
                case UiSlider { Enabled: true }:
                case UiScrollView { Enabled: true, Draggable: true }:
                    return true;
            }
        }
        return false;
    }

    /// <summary>The button a tap on the element goes to: its own, or the nearest one above it; null when a slider comes first.</summary>
    public static UiButton? ButtonFor(SceneObject element)
    {
        for (var o = element; o is not null; o = o.Parent)
        {
            foreach (var c in o.Components)
            {
                if (c is UiButton { Enabled: true } b) return b;
                if (c is UiSlider { Enabled: true }) return null;
            }
        }
        return null;
    }

    /// <summary>The element's centre in viewport pixels with the world's viewport; null when it is not laid out.</summary>
    public static Vector2? CentreOf(SceneObject element) => UiLayout.Build(element.World).NodeOf(element)?.CentrePx;

    /// <summary>Whether a tap at the element's centre would reach it, through the real hit test.</summary>
    public static UiTapProbe Probe(SceneObject element) => Probe(UiLayout.Build(element.World), element);

    public static UiTapProbe Probe(UiLayoutResult layout, SceneObject element)
    {
        var node = layout.NodeOf(element);
        if (element.IsDestroyed || !element.ActiveInHierarchy || node is null) return new UiTapProbe(UiTapStatus.Hidden, default, null);
        var centre = node.CentrePx;
        if (!node.BlocksRaycasts || !CatchesTapsWithin(node)) return new UiTapProbe(UiTapStatus.NotTapCatching, centre, null);
        bool onScreen = centre.X >= 0 && centre.Y >= 0 && centre.X <= layout.ViewportWidth && centre.Y <= layout.ViewportHeight;
        if (!onScreen || (node.Clip is { } clip && !clip.Contains(centre))) return new UiTapProbe(UiTapStatus.OffScreen, centre, null);
        var hit = HitNode(layout, centre)?.Element;
        bool reaches = hit is not null && (hit == element || hit.IsDescendantOf(element) || ButtonFor(hit)?.Owner == element);
        return new UiTapProbe(reaches ? UiTapStatus.Reachable : UiTapStatus.Covered, centre, hit);
    }

    private static bool CatchesTapsWithin(UiNode node)
    {
        if (node.BlocksRaycasts && CatchesTaps(node.Element)) return true;
        foreach (var c in node.Children)
            if (CatchesTapsWithin(c)) return true;
        return false;
    }
}
