/*
 * Covers what a screen does on being entered, on arriving and on being left: messages, conditional
 * switches, camera glide, button display and move lock. Each test takes a started house on screen
 * 100, defines its own screens numbered from 700, and goes to one of them. It then steps time by
 * frames or seconds and reads the journal, the buttons or the camera. Entering sends the start
 * message and sets the camera moving; arriving shows the buttons, releases the lock and sends the
 * arrival messages. Delayed work belongs to the screen that started it and ends with that screen.
 */
using Yashiki.Game.Core;
using Yashiki.Game.Screens;
using Yashiki.Game.Tests.Core;

namespace Yashiki.Game.Tests.Screens;

/// <summary>Single rules of a screen, on screens defined in code inside the test house.</summary>
public class ScreenControllerTests
{
    /// <summary>
    /// The journal is cleared after the start, so tests see only the entries that their own moves
    /// cause.
    /// </summary>
    private static HouseWorld House()
    {
        var house = new HouseWorld();
        house.StartGame();
        house.Journal.Clear();
        return house;
    }

    [Fact]
    public void EnteringAndArrivingSendInOrder()
    {
        var house = House();
        house.Resources.Define(700, s =>
        {
            s.m_BackScreenNo = 100;
            s.m_OnMoveStartSendMessageObj = true;
            s.m_OnMoveStartSendTag = "RoomController";
            s.m_OnMoveStartSendMessage = "OnStart";
            s.m_OnMoveEndSendMessageObj = true;
            s.m_OnMoveEndSendRC = true;
            s.m_OnMoveEndSendTag = "Nobody";          // replaced by "RoomController" when created
            s.m_OnMoveEndSendMessage = "OnArrive";
            s.m_OnMoveEndSendDelay = 0.5f;
            // The second arrival message has no delay and so overtakes the first, which waits 0.5
            // s.
            s.m_OnMoveEndSendMessageObj2 = true;
            s.m_OnMoveEndSendTag2 = "RoomController";
            s.m_OnMoveEndSendMessage2 = "OnArrive2";
        });

        house.Go(700);
        house.Frames(1);
        Assert.Equal(new[] { "UI DispLockImage False", "UI DispMenu", "RC OnStart" }, house.Journal);
        house.Wait(0.8f);
        Assert.Equal("RC OnArrive2", house.Journal[^1]);
        Assert.Equal("--B", house.Buttons);   // shown while the delayed message still waits
        // One frame short of the 0.5 s delay, so the next single frame pins down the moment the
        // message goes out.
        house.Wait(0.5f - HouseWorld.Frame);
        Assert.Equal("RC OnArrive2", house.Journal[^1]);
        house.Frames(1);
        Assert.Equal("RC OnArrive", house.Journal[^1]);
    }

    /// <summary>
    /// The two rules read their lists in opposite ways: the first applies when its listed flags are
    /// all set, the second when none of its listed flags is set. In the third row flag 4 is set and
    /// flag 6 is clear, so both apply and the player ends on 711. Staying on 710 means that neither
    /// applied.
    /// </summary>
    public static TheoryData<bool, int[], bool, int[], int[], int> SwitchCases => new()
    {
        // first rule, its flags, second rule, its flags, flags set → where the player ends up
        { true, new[] { 0 }, false, new[] { 0 }, new[] { 0 }, 711 },           // the default list switches on flag 0
        { true, new[] { 4, 5 }, false, new[] { 0 }, new[] { 4 }, 710 },        // every listed flag is needed
        { true, new[] { 4 }, true, new[] { 6 }, new[] { 4 }, 711 },            // both apply: the first wins
        { true, new[] { 4 }, true, new[] { 6 }, Array.Empty<int>(), 712 },     // only the second applies
        { false, new[] { 4 }, true, new[] { 6, 7 }, new[] { 7 }, 710 },        // a listed flag is set: no switch
    };

    [Theory]
    [MemberData(nameof(SwitchCases))]
    public void SwitchRulesOnArrival(bool onSwitch, int[] switchFlags, bool onBefore, int[] beforeFlags, int[] set, int expected)
    {
        var house = House();
        // Both targets must be loadable, or a switch that did fire would look the same as no
        // switch.
        house.Resources.Define(711, s => s.m_BackScreenNo = 100);
        house.Resources.Define(712, s => s.m_BackScreenNo = 100);
        house.Resources.Define(710, s =>
        {
            s.m_BackScreenNo = 100;
            s.m_OnSwitchScreen = onSwitch;
            s.m_OnSwitchEventNo = switchFlags;
            s.m_OnSwitchScreenNo = 711;
            s.m_OnSwitchScreenBeforeEvent = onBefore;
            s.m_OnSwitchBeforeEventNo = beforeFlags;
            s.m_OnSwitchBeforeEventScreenNo = 712;
        });
        foreach (var f in set) ApplicationController.eventInfo[f] = true;

        house.Go(710);
        house.Settle();

        Assert.Equal(expected, house.Screen);
    }

    [Fact]
    public void ComingFromAnIgnoredScreenTheCameraJumpsAndTheButtonsShowInTheSameFrame()
    {
        var house = House();
        // The player comes from 100, the second entry of the list, so the whole list has to be
        // searched and not just its first number.
        house.Resources.Define(720, s => { s.m_LeftScreenNo = 100; s.m_IgnoreMoveCameraScreen = new[] { 130, 100 }; });

        house.Go(720);
        // A single frame is enough here, where a glide would still hide the buttons and hold the
        // lock.
        house.Frames(1);

        var placement = SetCameraPos.ScreenPos(720);
        Assert.Equal(("L--", false), (house.Buttons, ApplicationController.onMoveLock));
        Assert.Equal(placement.cameraPos, house.Camera.Transform.LocalPosition);
    }

    /// <summary>
    /// The field of view is 40 by default and 46 with onAspect919 set. When onAspect12 is set as
    /// well it takes precedence and gives 44.
    /// </summary>
    [Theory]
    [InlineData(false, false, 40f)]
    [InlineData(true, false, 46f)]
    [InlineData(true, true, 44f)]
    public void TheFieldOfViewFollowsTheDisplayClass(bool aspect919, bool aspect12, float fov)
    {
        var house = House();
        (ApplicationController.onAspect919, ApplicationController.onAspect12) = (aspect919, aspect12);
        house.Tap("TansuArea");
        house.Settle();

        Assert.Equal(fov, house.Camera.FieldOfView);
    }

    [Fact]
    public void LeavingMidGlideStopsTheCameraAndDropsTheArrival()
    {
        var house = House();
        house.Resources.Define(730, s =>
        {
            s.m_BackScreenNo = 100;
            s.m_OnMoveEndSendMessageObj2 = true;
            s.m_OnMoveEndSendTag2 = "RoomController";
            s.m_OnMoveEndSendMessage2 = "OnArrive2";
        });
        house.Resources.Define(731, s => { s.m_BackScreenNo = 100; s.m_MoveCameraDelay = 1f; });

        house.Go(730);
        // Long enough for the glide to have begun and too short for it to end, so the camera is
        // between two placements.
        house.Wait(0.4f);
        house.Go(731);                    // 730 is destroyed at the end of this frame
        house.Frames(1);
        var stopped = house.Camera.Transform.LocalPosition;
        // Screen 731 does not move the camera during its 1 s delay. If the glide of 730 were still
        // running, the position would change in this time.
        house.Wait(0.9f);                 // 731 still waits its delay

        Assert.Equal(stopped, house.Camera.Transform.LocalPosition);
        // Guards the test itself: had the glide already finished, a camera standing still would
        // prove nothing.
        Assert.NotEqual(SetCameraPos.ScreenPos(730).cameraPos, stopped);
        Assert.DoesNotContain("RC OnArrive2", house.Journal);
        house.Settle();
        Assert.Equal((731, "--B"), (house.Screen, house.Buttons));
    }

    [Fact]
    public void DelayedChangeAndMessageDieWithTheirScreen()
    {
        var house = House();
        house.Resources.Define(740, s =>
        {
            s.m_BackScreenNo = 100;
            // Without a camera move the screen arrives at once. Its back button can therefore be
            // used at 0.5 s, while the change and the message still have half a second to wait.
            s.m_OnMoveCamera = false;
            s.m_OnMoveEndChangeScreen = true;
            s.m_OnMoveEndChangeScreenNo = 741;
            s.m_OnMoveEndChangeDelay = 1f;
            s.m_OnMoveEndSendMessageObj = true;
            s.m_OnMoveEndSendTag = "RoomController";
            s.m_OnMoveEndSendMessage = "OnArrive";
            s.m_OnMoveEndSendDelay = 1f;
        });
        house.Resources.Define(741, s => s.m_BackScreenNo = 100);

        house.Go(740);
        house.Wait(0.5f);
        house.Tap("BackButton");
        // Well past both delays. A change that outlived its screen would put the player on 741,
        // which is defined so that it could be reached.
        house.Wait(2f);

        Assert.Equal(100, house.Screen);
        Assert.DoesNotContain("RC OnArrive", house.Journal);
    }

    [Fact]
    public void AScreenWithoutLinksKeepsTheLockUntilItsOwnObjectMovesOn()
    {
        var house = House();
        house.Resources.Define(750, children: o =>
        {
            // The link belongs to the tap area and not to the screen, so it does not count as one
            // of the links that release the lock on arrival.
            var area = house.World.Create("DoorArea", o);
            area.AddComponent<ScreenButton>().m_ScreenNo = 100;
        });

        house.Go(750);
        house.Settle();
        Assert.Equal(("---", true), (house.Buttons, ApplicationController.onMoveLock));
        house.Tap("DoorArea");            // a tap area tests the lock too
        house.Settle();
        Assert.Equal(750, house.Screen);

        house.Go(100);                    // as a puzzle unit of the screen would
        house.Settle();
        Assert.Equal((100, "LR-"), (house.Screen, house.Buttons));
    }

    [Fact]
    public void MoveEndReachesTheScreensUnitsAndSkipsTheOthersSilently()
    {
        var house = House();
        var units = new List<UnitStandIn>();
        house.Resources.Define(760, s => s.m_BackScreenNo = 100, o =>
        {
            // One child for each case: tagged with a unit, tagged without one, and a unit without
            // the tag. Only the first may receive MoveEnd, and the second must not cause a log
            // line.
            foreach (var (name, tag, withUnit, parent) in new[] { ("Unit1", "UnitShikake", true, o), ("Plain", "UnitShikake", false, o), ("Other", "", true, o) })
            {
                var child = house.World.Create(name, parent);
                child.Tag = tag;
                if (withUnit) units.Add(child.AddComponent<UnitStandIn>());
            }
            // A tagged unit one level further down, made after the loop because its parent is
            // created there. The list now holds Unit1, Other and Deep, which is the order of the
            // expected counts 1, 0, 0.
            var deep = house.World.Create("Deep", o.Find("Plain"));
            deep.Tag = "UnitShikake";
            units.Add(deep.AddComponent<UnitStandIn>());
        });
        using var log = new LogCapture();

        house.Go(760);
        house.Settle();

        Assert.Equal(new[] { 1, 0, 0 }, units.Select(u => u.MoveEnds));
        Assert.DoesNotContain(log.Lines, l => l.Contains("MoveEnd"));
    }

    [Fact]
    public void WithoutACameraTheGlideKeepsItsTime()
    {
        var house = House();
        house.World.Destroy(house.Camera.Owner);
        // Lets the destruction take effect before the next screen looks for a camera.
        house.Frames(1);
        using var log = new LogCapture();

        house.Tap("TansuArea");           // 0.5 s delay, 0.8 s glide
        // 0.5 s plus 0.8 s is 1.3 s, or 78 frames at 60 a second. The buttons are still hidden
        // after these and show on the next one.
        house.Frames(78);
        Assert.Equal("---", house.Buttons);
        house.Frames(1);
        Assert.Equal("--B", house.Buttons);
        Assert.Contains(log.Lines, l => l.Contains("no main camera"));
    }
}
