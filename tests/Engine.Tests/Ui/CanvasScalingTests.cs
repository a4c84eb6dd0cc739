/*
 * Checks how a canvas fits viewports of different shapes, and where anchored elements end up in
 * pixels. The scale comes from the ratios of the viewport to a 720 by 1280 canvas, and the canvas
 * size in units is the viewport divided by that scale. The second test lays out real boxes through
 * UiLayout and compares their pixel bounds with the edges.
 */
using System.Numerics;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;

namespace Yashiki.Engine.Tests.Ui;

public class CanvasScalingTests
{
    /// <summary>
    /// For 1536 by 2048 the ratios are 2.133 for width and 1.6 for height. Shrink takes the
    /// smaller, so the canvas never falls below 720 by 1280; Expand takes the larger.
    /// </summary>
    [Theory]
    [InlineData(540, 960, CanvasScaleMode.Shrink, 0.75f, 720f, 1280f)]
    [InlineData(1080, 1920, CanvasScaleMode.Shrink, 1.5f, 720f, 1280f)]
    [InlineData(1536, 2048, CanvasScaleMode.Shrink, 1.6f, 960f, 1280f)]       // 3:4: height decides, wider canvas
    [InlineData(1536, 2048, CanvasScaleMode.MatchWidth, 2.1333333f, 720f, 960f)]
    [InlineData(1080, 2340, CanvasScaleMode.Shrink, 1.5f, 720f, 1560f)]       // 9:19.5: width decides, taller canvas
    [InlineData(1080, 2340, CanvasScaleMode.MatchHeight, 1.828125f, 590.7692f, 1280f)]
    [InlineData(1536, 2048, CanvasScaleMode.Expand, 2.1333333f, 720f, 960f)]
    public void ScaleAndCanvasSizeFollowTheViewport(int w, int h, CanvasScaleMode mode, float scale, float unitsW, float unitsH)
    {
        var canvas = new World().Create("C").AddComponent<Canvas>();
        canvas.ScaleMode = mode;
        Assert.Equal(scale, canvas.ScaleFor(w, h), 4);
        var size = canvas.SizeFor(w, h);
        Assert.Equal(unitsW, size.X, 2);
        Assert.Equal(unitsH, size.Y, 2);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1536, 2048)]
    [InlineData(1080, 2340)]
    public void EdgeAnchorsStickToTheViewportEdgesAndTheCentreStaysCentred(int w, int h)
    {
        var f = new UiFixture(w, h);
        var top = f.Box("Top", null, 0, 0, 720, 100);
        top.GetComponent<UiRect>()!.Anchor = UiAnchor.Top;
        // Anchor and pivot are changed together: with the pivot left at the centre, half the box
        // would stick out above the viewport.
        top.GetComponent<UiRect>()!.Pivot = UiAnchor.Top;
        var bottom = f.Box("Bottom", null, 0, 20, 300, 100);
        bottom.GetComponent<UiRect>()!.Anchor = UiAnchor.Bottom;
        bottom.GetComponent<UiRect>()!.Pivot = UiAnchor.Bottom;
        var fill = f.Box("Fill", null, 0, 0, 0, 0);
        fill.GetComponent<UiRect>()!.Stretch = UiStretch.Both;
        var mid = f.Box("Mid", null, 0, 0, 10, 10);

        var layout = UiLayout.Build(f.World, w, h);
        float s = f.Canvas.ScaleFor(w, h);
        Assert.Equal(0f, layout.NodeOf(top)!.BoundsPx.Y, 2);
        // Canvas Y grows upwards and pixel Y downwards, so 20 units up are subtracted. At 540 by
        // 960 that is 960 - 20 * 0.75 = 945.
        Assert.Equal(h - 20 * s, layout.NodeOf(bottom)!.BoundsPx.Bottom, 2);
        Assert.Equal(new UiPixelRect(0, 0, w, h), Round(layout.NodeOf(fill)!.BoundsPx));
        Assert.Equal(new Vector2(w / 2f, h / 2f), layout.NodeOf(mid)!.CentrePx);
    }

    /// <summary>
    /// Scaling leaves tiny float errors, and the rectangles are compared for equality, so each part
    /// is rounded to two decimals.
    /// </summary>
    private static UiPixelRect Round(UiPixelRect r) => new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
}
