/*
 * Drives the real panel through the test house and checks screen numbers, move buttons, the move
 * lock, camera placement and the table of ways back. A test usually taps an object by name and
 * calls Settle, which outlasts any glide; tests of timing count frames of 1/60 s instead. Flags
 * and table entries are set after the HouseWorld is built, because its constructor resets the
 * static state. Buttons reads "LR-" when left and right are shown and back is hidden.
 */
using System.Numerics;
using Yashiki.Game.Core;

namespace Yashiki.Game.Tests.Screens;

/// <summary>Walks the test house with real taps through the interface's hit test.</summary>
public class NavigationTests
{
    [Theory]
    [InlineData(Const.KaeruMageShutudai.NASHI, 100, "LR-")]
    [InlineData(Const.KaeruMageShutudai.ARI, 805, "--B")]
    public void GameStartGoesToTheFirstScreen(int riddle, int screen, string buttons)
    {
        var house = new HouseWorld();
        house.Resources.Define(805, s => s.m_BackScreenNo = 100);
        ApplicationController.kaeruMageShutudai = riddle;
        // A leftover entry, put in to show that starting the game empties the table.
        house.Panel.backScreenTable[300] = 110;

        house.StartGame();

        Assert.Equal(screen, house.Screen);
        Assert.Equal(buttons, house.Buttons);
        Assert.False(ApplicationController.onMoveLock);
        Assert.Empty(house.Panel.backScreenTable);
        Assert.Equal(new[] { "UI DispLockImage False", "UI DispMenu" }, house.Journal);
    }

    [Fact]
    public void LeftRightAndBackWalkTheHall()
    {
        var house = new HouseWorld();
        house.StartGame();

        var path = new List<int>();
        foreach (var tap in new[] { "LeftButton", "LeftButton", "RightButton", "RightButton", "TansuArea", "BackButton", "RightButton" })
        {
            house.Tap(tap);
            house.Settle();
            path.Add(house.Screen);
        }

        Assert.Equal(new[] { 110, 120, 110, 100, 200, 100, 130 }, path);
        Assert.Equal(100, ApplicationController.beforeScreenNo);
        var placement = SetCameraPos.ScreenPos(130);
        // Compared exactly and not within a tolerance: a finished glide must end on the table's
        // own values, without leftover rounding.
        Assert.Equal(placement.cameraPos, house.Camera.Transform.LocalPosition);
        Assert.Equal(placement.cameraFOV, house.Camera.FieldOfView);
    }

    [Fact]
    public void TheGlideLocksNavigationUntilTheCameraArrives()
    {
        var house = new HouseWorld();
        house.StartGame();
        var from = house.Camera.Transform.LocalPosition;
        var to = SetCameraPos.ScreenPos(200).cameraPos;

        house.Tap("TansuArea");           // screen 200 waits 0.5 s, then glides 0.8 s
        house.Frames(1);                  // its first frame
        Assert.Equal(("---", true), (house.Buttons, ApplicationController.onMoveLock));
        Assert.True(ApplicationController.eventInfo[2], "seeing the screen saves its flag before the camera moves");
        Assert.Equal(from, house.Camera.Transform.LocalPosition);

        // 24 of the glide's 48 frames are done, so t is 0.5: position is at 0.5, while out-quad
        // gives 1 - 0.5 * 0.5 = 0.75 for angle and field of view, here 60 - 20 * 0.75 = 45.
        house.Frames(30 + 24);            // the delay, then half the glide: position linear, the rest out-quad
        AssertNear(Vector3.Lerp(from, to, 0.5f), house.Camera.Transform.LocalPosition);
        Assert.Equal(7.5f, house.Camera.Transform.LocalEulerAngles.X, 0.01f);
        Assert.Equal(60f + (40f - 60f) * 0.75f, house.Camera.FieldOfView, 0.01f);
        Assert.StartsWith("TestHouse/GameCanvas/MoveButton/BackButton is hidden", house.TapFails("BackButton"));
        house.Panel.OnBackButton();       // as if it were tapped anyway: the lock holds
        Assert.Equal(200, house.Screen);

        // 30 frames of delay and 48 of glide make 78 after the first frame; 54 have run, so 23
        // more stop one short and the next one unlocks.
        house.Frames(23);                 // 1.3 s less one frame after the screen was entered
        Assert.Equal(("---", true), (house.Buttons, ApplicationController.onMoveLock));
        house.Frames(1);
        Assert.Equal(("--B", false), (house.Buttons, ApplicationController.onMoveLock));
        Assert.Equal(to, house.Camera.Transform.LocalPosition);
    }

    [Fact]
    public void TheCameraTurnsTheShortestWay()
    {
        var house = new HouseWorld();
        house.StartGame();

        house.Tap("RightButton");         // from yaw 0 to yaw 270: a quarter turn to the left
        house.Frames(1 + 24);

        var yaw = house.Camera.Transform.LocalEulerAngles.Y;
        // Three quarters of the way from 0 to -90 is -67.5, or 292.5; turning the long way would
        // give 202.5 here. The angle may come back negative, so it is brought into the same range
        // first.
        Assert.Equal(360f - 90f * 0.75f, yaw < 0 ? yaw + 360f : yaw, 0.01f);
    }

    [Fact]
    public void AMoveButtonTappedBeforeTheNewScreensFirstFrameDoesNothing()
    {
        var house = new HouseWorld();
        house.StartGame();

        house.Tap("LeftButton");          // to 110; the buttons stay up until 110 hides them
        Assert.Equal("LR-", house.Buttons);
        house.Tap("RightButton");
        house.Settle();

        // Screen 110 with 100 before it means that a single move was made; a second one would have
        // changed the pair.
        Assert.Equal((110, 100), (house.Screen, ApplicationController.beforeScreenNo));
    }

    [Fact]
    public void EventBackLeadsElsewhereOnceItsFlagIsSet()
    {
        var house = new HouseWorld();
        house.StartGame();
        house.Tap("RightButton");
        house.Settle();                   // 130
        house.Tap("RightButton");
        house.Settle();                   // 120

        var backs = new List<int>();
        foreach (bool flag in new[] { false, true })
        {
            ApplicationController.eventInfo[5] = flag;
            // Sent straight to the panel without a tap, so that both rounds start from 120 and
            // differ in flag 5 alone.
            house.Go(120);
            house.Settle();
            house.Tap("ShojiArea");
            house.Settle();
            house.Tap("BackButton");
            house.Settle();
            backs.Add(house.Screen);
        }

        Assert.Equal(new[] { 120, 110 }, backs);
    }

    [Fact]
    public void BeforeBackReturnsToTheFirstWayInAfterGoingDeeper()
    {
        var house = new HouseWorld();
        house.StartGame();

        foreach (var tap in new[] { "ScrollArea", "ScrollCloseUpArea", "BackButton" })
        {
            house.Tap(tap);
            house.Settle();
        }
        Assert.Equal(300, house.Screen);
        // Coming back from the close-up must not overwrite the entry, or the next back would lead
        // deeper again instead of out to 100.
        Assert.Equal(100, house.Panel.backScreenTable[300]);

        house.Tap("BackButton");
        house.Settle();
        Assert.Equal(100, house.Screen);
        Assert.Empty(house.Panel.backScreenTable);
    }

    /// <summary>
    /// Leaving 300 by a side button does not use up its entry. The second way in, from 110,
    /// therefore finds 100 already recorded and leaves it there.
    /// </summary>
    [Fact]
    public void BeforeBackKeepsTheFirstWayInWhenEnteredAgainAnotherWay()
    {
        var house = new HouseWorld();
        house.StartGame();

        // In from 100, out by the left to 120, round to 110 and in again from there.
        foreach (var tap in new[] { "ScrollArea", "LeftButton", "RightButton", "ScrollArea" })
        {
            house.Tap(tap);
            house.Settle();
        }
        Assert.Equal((300, 110), (house.Screen, ApplicationController.beforeScreenNo));

        house.Tap("BackButton");
        house.Settle();
        Assert.Equal(100, house.Screen);
    }

    [Fact]
    public void EventBackWinsOverBeforeBackAndKeepsTheEntry()
    {
        var house = new HouseWorld();
        house.StartGame();
        house.Tap("ScrollArea");
        house.Settle();
        ApplicationController.eventInfo[7] = true;

        house.Tap("BackButton");
        house.Frames(1);                  // 130 ignores glides coming from 300: placed and shown at once

        Assert.Equal(130, house.Screen);
        Assert.Equal(("LR-", false), (house.Buttons, ApplicationController.onMoveLock));
        Assert.Equal(SetCameraPos.ScreenPos(130).cameraPos, house.Camera.Transform.LocalPosition);
        // Only the event's destination was used, so the entry for 300 is still there for a later
        // visit.
        Assert.Equal(100, house.Panel.backScreenTable[300]);
    }

    [Fact]
    public void AScreenPassesOnWhenItsSwitchFlagsAreSet()
    {
        var house = new HouseWorld();
        house.StartGame();
        house.Tap("LeftButton");
        house.Settle();                   // 110

        // The first visit, with flag 3 clear, shows that 400 normally stays put and offers its
        // back button.
        house.Tap("BoxArea");
        house.Settle();
        Assert.Equal((400, "--B"), (house.Screen, house.Buttons));

        house.Tap("BackButton");
        house.Settle();
        ApplicationController.eventInfo[3] = true;
        house.Tap("BoxArea");
        house.Frames(1);
        house.Wait(0.8f);                 // arrives at 400 and passes straight on
        // The 400 in beforeScreenNo proves that the screen was really entered and passed through,
        // not skipped.
        Assert.Equal((410, 400), (house.Screen, ApplicationController.beforeScreenNo));
        house.Settle();
        Assert.Equal("--B", house.Buttons);
    }

    [Fact]
    public void ACutSceneKeepsTheLockThenChangesScreenByItself()
    {
        var house = new HouseWorld();
        house.StartGame();
        house.Tap("RightButton");
        house.Settle();
        house.Tap("RightButton");
        house.Settle();                   // 120
        // Drops the messages of the walk so far, so that the next check sees those of the cut
        // scene alone.
        house.Journal.Clear();

        house.Tap("GateArea");
        house.Frames(1);
        Assert.Equal(new[] { "UI DispLockImage False", "UI StartCinema" }, house.Journal);
        // Character 9 of the stored string is flag 9; it is already saved on the first frame,
        // before the camera has arrived.
        Assert.Equal("1", ((string)house.Store.Values[Const.StoreKey.EventInfo]).Substring(9, 1));

        // 0.8 s of glide plus half of the one second wait; the remaining half follows below and
        // brings the change to 120 without a tap.
        house.Wait(0.8f + 0.5f);          // arrived, no links: still locked, nothing shown
        Assert.Equal((500, "---", true), (house.Screen, house.Buttons, ApplicationController.onMoveLock));
        Assert.StartsWith("TestHouse/GameCanvas/MoveButton/LeftButton is hidden", house.TapFails("LeftButton"));

        house.Wait(0.5f);                 // one second after arriving
        Assert.Equal(120, house.Screen);
    }

    /// <summary>
    /// For positions in the middle of a glide, where adding up frame times leaves small float
    /// errors; the limit is a distance of 0.001.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
