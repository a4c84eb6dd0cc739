using System.Numerics;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Tests.Rendering;

public class CameraMathTests
{
    private static readonly CameraPose AlongZ = new(Vector3.Zero, Quaternion.Identity, 90f);

    [Theory]
    [InlineData(0, 0, 2, 50, 50)]
    [InlineData(1, 0, 2, 75, 50)]   // +x is on the camera's right
    [InlineData(0, 1, 2, 50, 25)]   // +y is up, screen y runs down
    [InlineData(-2, -2, 4, 25, 75)]
    public void PointsProjectInTheLeftHandedFrame(float x, float y, float z, float sx, float sy)
    {
        var p = CameraMath.WorldToScreen(AlongZ, ViewportRect.Full, 100, 100, new Vector3(x, y, z));
        Assert.NotNull(p);
        Assert.Equal(sx, p.Value.X, 3);
        Assert.Equal(sy, p.Value.Y, 3);
    }

    [Fact]
    public void PointsBehindTheCameraHaveNoScreenPoint()
    {
        Assert.Null(CameraMath.WorldToScreen(AlongZ, ViewportRect.Full, 100, 100, new Vector3(0, 0, -1)));
        Assert.Null(CameraMath.WorldToScreen(AlongZ, ViewportRect.Full, 100, 100, new Vector3(0, 0, 0.05f)));
    }

    [Fact]
    public void AYawedCameraHasTheRoomsRightOnItsRight()
    {
        // Yaw 90 faces +x; its right, +x turned 90 about y, is -z.
        var pose = CameraPose.FromEuler(Vector3.Zero, new Vector3(0, 90, 0), 90f);
        var centre = CameraMath.WorldToScreen(pose, ViewportRect.Full, 100, 100, new Vector3(5, 0, 0))!.Value;
        var right = CameraMath.WorldToScreen(pose, ViewportRect.Full, 100, 100, new Vector3(5, 0, -1))!.Value;
        Assert.Equal(50, centre.X, 3);
        Assert.True(right.X > 50);
        // Positive pitch looks down: a point straight ahead then sits above the centre.
        var down = CameraPose.FromEuler(Vector3.Zero, new Vector3(30, 0, 0), 90f);
        Assert.True(CameraMath.WorldToScreen(down, ViewportRect.Full, 100, 100, new Vector3(0, 0, 5))!.Value.Y < 50);
    }

    [Fact]
    public void MatricesAgreeWithTheProjection()
    {
        var pose = CameraPose.FromEuler(new Vector3(1, 2, -3), new Vector3(10, 200, 5), 60f, 0.1f, 100f);
        var p = new Vector3(-2, 1.5f, -8);
        var clip = Vector4.Transform(new Vector4(p, 1), CameraMath.ViewProjection(pose, 0.5f));
        var vp = CameraMath.WorldToViewport(pose, 0.5f, p);
        Assert.Equal(vp.X, (clip.X / clip.W + 1) / 2, 4);
        Assert.Equal(vp.Y, (1 - clip.Y / clip.W) / 2, 4);
        Assert.Equal(vp.Z, clip.W, 4);
        Assert.InRange(clip.Z / clip.W, 0f, 1f);
    }

    [Fact]
    public void ARenderersBoundsProjectToTheirScreenRect()
    {
        var world = new World();
        var box = world.Create("Box");
        box.Transform.LocalPosition = new Vector3(0, 0, 5);
        var r = box.AddComponent<MeshRenderer>();
        r.Shape = MeshShape.Box(new Vector3(2, 2, 2));
        var rect = CameraMath.ProjectedRect(AlongZ, ViewportRect.Full, 100, 100, r)!.Value;
        // The near face at z = 4 spans x and y from -1 to 1: a quarter of the half-width each way.
        Assert.Equal(37.5f, rect.X, 3);
        Assert.Equal(37.5f, rect.Y, 3);
        Assert.Equal(25f, rect.Width, 3);
        Assert.Equal(25f, rect.Height, 3);

        // The whole object (children included) in a half-size viewport at the right of a wide screen.
        var child = world.Create("Knob", box);
        child.Transform.LocalPosition = new Vector3(3, 0, -1);
        child.AddComponent<MeshRenderer>().Shape = MeshShape.Box(new Vector3(0.2f, 0.2f, 0.2f));
        var viewport = new ViewportRect(0.5f, 0, 0.5f, 1);
        var all = CameraMath.ProjectedRect(AlongZ, viewport, 200, 100, box)!.Value;
        Assert.Equal(100 + 37.5f, all.X, 3);
        Assert.Equal(100 + 50 + 50 * 3.1f / 3.9f, all.Right, 3);
    }

    [Fact]
    public void ABoxThroughTheNearPlaneIsCutThereAndOneBehindHasNoRect()
    {
        var corners = new Bounds(new Vector3(-1, -1, -1), new Vector3(1, 1, 1)).Corners();
        var pose = AlongZ with { Near = 0.5f };
        var rect = CameraMath.ProjectBox(pose, ViewportRect.Full, 100, 100, corners)!.Value;
        // Cut at z = 0.5 the box reaches x = ±1 there: twice the half-width, far off both sides.
        Assert.Equal(-50f, rect.X, 3);
        Assert.Equal(150f, rect.Right, 3);
        var behind = corners.Select(c => c - new Vector3(0, 0, 5)).ToArray();
        Assert.Null(CameraMath.ProjectBox(pose, ViewportRect.Full, 100, 100, behind));
    }
}
