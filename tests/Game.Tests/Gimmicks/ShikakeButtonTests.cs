/*
 * Drives the real pointer input of a puzzle screen to check how a ShikakeButton moves its picture
 * while held. Press, move and release are each followed by one step of the world, which has to run
 * before the picture is read.
 */
using System.Numerics;
using Yashiki.Engine.Ui;
using Yashiki.Game.Gimmicks;
using Yashiki.Game.Tests.Puzzles;

namespace Yashiki.Game.Tests.Gimmicks;

public class ShikakeButtonTests
{
    [Fact]
    public void ThePictureShiftsWhileThePointerIsDownAndComesBackOnReleaseAnywhere()
    {
        var w = new PuzzleWorld("Pressed");
        var ui = w.World.FindSystem<UiSystem>()!;
        var picture = w.Screen.Find("Key/Picture")!;
        var centre = UiHitTest.CentreOf(w.Screen.Find("Key")!)!.Value;

        ui.Input.Press(centre);
        w.World.Step(PuzzleWorld.Frame);
        Assert.Equal(ShikakeButton.PressedOffset, picture.Transform.LocalPosition);

        ui.Input.Move(centre + new Vector2(300, 0));           // slid off: still held
        w.World.Step(PuzzleWorld.Frame);
        Assert.Equal(ShikakeButton.PressedOffset, picture.Transform.LocalPosition);

        // The release comes 300 units to the side of the key, so the picture must return even
        // though the pointer is no longer over it.
        ui.Input.Release(centre + new Vector2(300, 0));
        w.World.Step(PuzzleWorld.Frame);
        Assert.Equal(Vector3.Zero, picture.Transform.LocalPosition);
    }
}
