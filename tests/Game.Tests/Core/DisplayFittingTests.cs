/*
 * Covers how the picture is fitted to displays of different shapes: the viewport arithmetic, the
 * target shape per display class, the shared background camera, and the canvas scale mode. Apart
 * from the pure FitViewport calculation, tests set Platform.DisplaySize, attach the components and
 * step the world once, since the components do their work during a step.
 */
using Yashiki.Engine;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;

namespace Yashiki.Game.Tests.Core;

public class DisplayFittingTests
{
    /// <summary>
    /// Rectangles are fractions of the display. On 1600x2560 a 9:16 picture of full height is 1440
    /// wide, so its width is 1440/1600 = 0.9 and each bar 0.05. On 1080x2520 it is 1920 high, so
    /// its height is 1920/2520 = 0.761905 and each bar 0.119048.
    /// </summary>
    [Theory]
    [InlineData(9, 16, 1080, 1920, 0, 0, 1, 1)]
    [InlineData(9, 16, 1600, 2560, 0.05f, 0, 0.9f, 1)]          // side bars
    [InlineData(9, 16, 1080, 2520, 0, 0.119048f, 1, 0.761905f)]  // bars above and below
    [InlineData(3, 4, 1440, 1920, 0, 0, 1, 1)]
    public void ViewportFitting(float tw, float th, float dw, float dh, float x, float y, float w, float h)
    {
        var v = AspectCamera.FitViewport(tw, th, dw, dh);
        Assert.Equal(x, v.X, 4);
        Assert.Equal(y, v.Y, 4);
        Assert.Equal(w, v.Width, 4);
        Assert.Equal(h, v.Height, 4);
    }

    [Theory]
    [InlineData(1440, 1920, 3, 4)]
    [InlineData(1080, 2160, 1, 2)]
    [InlineData(1080, 2340, 9, 19.5f)]
    [InlineData(1600, 2560, 9, 16)]
    public void TheTargetShapeFollowsTheDisplayClass(int dw, int dh, float w, float h)
    {
        var g = new GameWorld();
        g.Platform.DisplaySize = new(dw, dh);
        var cam = g.World.Create("Main Camera").AddComponent<Camera>();
        var fit = cam.Owner.AddComponent<AspectCamera>();
        g.World.Step(0.1f);
        Assert.Equal((w, h), (fit.aspect.X, fit.aspect.Y));
        // The camera's own aspect must match the target as well, or the picture would be stretched
        // inside its viewport.
        Assert.Equal(w / h, cam.Aspect(dw, dh), 4);
    }

    [Fact]
    public void OneBackgroundCameraFillsTheBarsAndADisplayChangeRefits()
    {
        var g = new GameWorld();
        g.Platform.DisplaySize = new(1600, 2560);
        var a = g.World.Create("A").AddComponent<Camera>();
        var fitA = a.Owner.AddComponent<AspectCamera>();
        fitA.backgroundColor = Color.FromBytes(10, 20, 30);
        var b = g.World.Create("B").AddComponent<Camera>();
        // This second fitted camera must reuse the existing background camera instead of creating
        // another.
        b.Owner.AddComponent<AspectCamera>();
        g.World.Step(0.1f);

        var backgrounds = g.World.Roots.Where(r => r.Name == AspectCamera.BACKGROUND_CAMERA_NAME).ToList();
        var bg = Assert.Single(backgrounds).GetComponent<Camera>()!;
        // A culling mask of 0 selects no layers, so this camera contributes nothing but its
        // background colour, which shows in the bars.
        Assert.Equal((-99f, 1f, 1f, 1.1f, 0), (bg.Depth, bg.FieldOfView, bg.Near, bg.Far, bg.CullingMask));
        Assert.Equal(Color.FromBytes(10, 20, 30), bg.BackgroundColor);
        Assert.Equal(0.9f, a.Viewport.Width, 4);

        // 1080x1920 is exactly 9:16, so a single step must widen the viewport from 0.9 to the full
        // display.
        g.Platform.DisplaySize = new(1080, 1920);
        g.World.Step(0.1f);
        Assert.Equal(ViewportRect.Full, a.Viewport);
    }

    [Theory]
    [InlineData(1080, 2340, CanvasScaleMode.MatchWidth)]
    [InlineData(1080, 1920, CanvasScaleMode.Expand)]
    public void CanvasScaleMatchesWidthOnlyOnNineByNineteen(int w, int h, CanvasScaleMode expected)
    {
        var g = new GameWorld();
        g.Platform.DisplaySize = new(w, h);
        var o = g.World.Create("Canvas");
        // Starts from Expand, so MatchWidth in the first case can only come from SetCanvasScale.
        o.AddComponent<Canvas>().ScaleMode = CanvasScaleMode.Expand;
        o.AddComponent<SetCanvasScale>();
        var image = g.World.Create("Image", o).AddComponent<UiImage>();
        image.Owner.AddComponent<SetThemeColor>();
        g.World.Step(0.1f);
        Assert.Equal(expected, o.GetComponent<Canvas>()!.ScaleMode);
        Assert.Equal(Color.FromBytes(239, 172, 56), image.Color);
    }
}
