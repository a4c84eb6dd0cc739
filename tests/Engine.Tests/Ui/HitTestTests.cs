/*
 * These tests check which element UiHitTest finds under a viewport pixel, and how Probe explains
 * why an element can or cannot be tapped. Each builds a fresh UiFixture, lays boxes out in canvas
 * units and turns unit points into pixels with UiFixture.Px, where (0, 0) is the pixel (360, 640)
 * and y points up. No test steps the world, so a change to a component has to show in the very
 * next query.
 */
using System.Numerics;
using Yashiki.Engine.Ui;

namespace Yashiki.Engine.Tests.Ui;

public class HitTestTests
{
    [Fact]
    public void TopmostTapCatchingElementWinsByCanvasOrderThenDrawOrder()
    {
        // Front covers x 0 to 100 and y -50 to 50. Child's place is relative to Back, whose centre
        // is (0, 0), so it covers 75 to 125 on both axes and has a point clear of Front.
        var f = new UiFixture();
        var back = f.Box("Back", null, 0, 0, 400, 400);
        var front = f.Box("Front", null, 50, 0, 100, 100);          // later sibling: on top of Back
        var child = f.Box("Child", back, 100, 100, 50, 50);          // child of the lower sibling: still under Front
        var glass = f.Box("Glass", null, -100, 0, 100, 100, catches: false);
        // A canvas created first but sorted higher covers the first canvas everywhere it catches.
        var high = f.AddCanvas("High", 10);
        var overlay = f.Box("Overlay", high.Owner, 0, -150, 100, 100);

        Assert.Same(front, UiHitTest.Hit(f.World, UiFixture.Px(50, 0)));
        Assert.Same(back, UiHitTest.Hit(f.World, UiFixture.Px(-100, 0)));  // Glass lets the tap through
        Assert.Same(child, UiHitTest.Hit(f.World, UiFixture.Px(100, 100)));
        Assert.Same(overlay, UiHitTest.Hit(f.World, UiFixture.Px(0, -150)));
        // The point (300, 300) is the pixel (660, 340), still inside the viewport but outside the
        // 200-unit half size of Back, so the null comes from empty canvas and not from a point off
        // screen.
        Assert.Null(UiHitTest.Hit(f.World, UiFixture.Px(300, 300)));

        front.SetActive(false);
        Assert.Same(back, UiHitTest.Hit(f.World, UiFixture.Px(50, 0)));
        high.Enabled = false;
        Assert.Same(back, UiHitTest.Hit(f.World, UiFixture.Px(0, -150)));
    }

    [Fact]
    public void CanvasGroupThatDoesNotBlockLetsTheWholeSubtreeThrough()
    {
        var f = new UiFixture();
        var below = f.Box("Below", null, 0, 0, 300, 300);
        var board = f.Box("Board", null, 0, 0, 300, 300);
        var button = f.Box("Button", board, 0, 0, 100, 100);
        var group = board.AddComponent<CanvasGroup>();

        Assert.Same(button, UiHitTest.Hit(f.World, UiFixture.Px(0, 0)));
        group.BlocksRaycasts = false;
        Assert.Same(below, UiHitTest.Hit(f.World, UiFixture.Px(0, 0)));
        // BlocksRaycasts is still false here; a disabled group simply no longer counts, so the
        // button is on top again.
        group.Enabled = false;
        Assert.Same(button, UiHitTest.Hit(f.World, UiFixture.Px(0, 0)));
    }

    [Fact]
    public void RotationScaleAndAnchorsAreHonoured()
    {
        var f = new UiFixture();
        var bar = f.Box("Bar", null, 0, 0, 200, 20);
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);  // now 20 wide, 200 tall
        Assert.Same(bar, UiHitTest.Hit(f.World, UiFixture.Px(0, 90)));
        // Half the turned width is 10 units, so 90 to the side misses, though it would have hit
        // the unturned bar.
        Assert.Null(UiHitTest.Hit(f.World, UiFixture.Px(90, 0)));

        var corner = f.Box("Corner", null, 10, -10, 50, 50);
        var r = corner.GetComponent<UiRect>()!;
        r.Anchor = UiAnchor.TopLeft;
        r.Pivot = UiAnchor.TopLeft;
        corner.Transform.LocalScale = new Vector3(2, 2, 1);      // grows from its pivot: 100 x 100 below-right of (10, -10)
        // Without the scale the box would end at pixel 60 on both axes; scaled by 2 it runs from
        // 10 to 110, so 105 hits only if both scale and pivot count.
        Assert.Same(corner, UiHitTest.Hit(f.World, new Vector2(105, 105)));
        Assert.Null(UiHitTest.Hit(f.World, new Vector2(5, 5)));
    }

    [Fact]
    public void ProbeTellsReachableCoveredHiddenAndNotTapCatching()
    {
        var f = new UiFixture();
        var start = f.World.Create("StartButton", f.Canvas.Owner);
        start.AddComponent<UiRect>().Set(0, 0, 200, 80);
        start.AddComponent<UiButton>();
        f.Box("Image", start, 0, 0, 200, 80);      // the punched picture takes the tap for its button
        var label = f.World.Create("Label", f.Canvas.Owner);
        label.AddComponent<UiRect>().Set(0, 300, 200, 80);
        label.AddComponent<UiText>().Value = "hello";

        Assert.Equal(UiTapStatus.Reachable, UiHitTest.Probe(start).Status);
        Assert.Equal(UiFixture.Px(0, 0), UiHitTest.CentreOf(start));
        // The label has a rect and a text but no image or button, and nothing in it takes a tap.
        Assert.Equal(UiTapStatus.NotTapCatching, UiHitTest.Probe(label).Status);

        var fade = f.AddCanvas("Fade", 100);
        var layer = f.Box("FadeImage", fade.Owner, 0, 0, 0, 0);
        // The layer's own size is 0 x 0, so it covers the button only because it stretches with
        // its canvas in both directions.
        layer.GetComponent<UiRect>()!.Stretch = UiStretch.Both;
        var probe = UiHitTest.Probe(start);
        Assert.Equal(UiTapStatus.Covered, probe.Status);
        Assert.Same(layer, probe.HitElement);

        layer.GetComponent<UiImage>()!.RaycastTarget = false;    // a finished fade-in lets taps through again
        start.SetActive(false);
        Assert.Equal(UiTapStatus.Hidden, UiHitTest.Probe(start).Status);
        Assert.Null(UiHitTest.CentreOf(start));
    }
}
