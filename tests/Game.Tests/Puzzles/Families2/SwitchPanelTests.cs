/*
 * Plays the lever, knob and push-switch locks of the Switches screen by tapping their areas, and
 * checks the results in four places: the state arrays and event flags on ApplicationController,
 * the poses and colours of the room parts, the cue log, and the saved flags. Most tests start from
 * Arrived, tap a unit, let time run so that the movement finishes, and then assert. Lever and knob
 * states sit in static arrays that outlast a visit, while the push-switch board is read from its
 * unit and begins dark. Timing matters throughout, because a tap during a movement is accepted by
 * its area but dropped by the lock.
 */
using System.Numerics;
using Yashiki.Engine;
using Yashiki.Engine.Rendering;
using Yashiki.Game.Core;
using Yashiki.Game.Puzzles;
using static Yashiki.Game.Tests.Puzzles.Families2.Puzzles2World;

namespace Yashiki.Game.Tests.Puzzles.Families2;

public class SwitchPanelTests
{
    /// <summary>
    /// Compared for exact equality with the material colours, so both values have to match what the
    /// board shows.
    /// </summary>
    private static readonly Color Off = Color.FromHex("#202020")!.Value;
    private static readonly Color On = Color.FromHex("#FFEE88")!.Value;

    /// <summary>
    /// Arriving itself writes four "DispLockImage True" cues. They are cleared here so that a test
    /// can compare the whole log with just what its own taps caused.
    /// </summary>
    private static Puzzles2World Arrived()
    {
        var w = new Puzzles2World("Switches");
        w.Arrive();
        w.Cues.Clear();
        return w;
    }

    [Fact]
    public void TapAreasWaitForTheCameraAndArrivalShowsThePadlock()
    {
        var w = new Puzzles2World("Switches");
        // False means that no tap area took the tap. The state entry is checked as well, so an
        // operation that ran regardless would be noticed.
        Assert.False(w.Tap("Switch5", "OnButton1"));
        Assert.Equal(0, ApplicationController.shikakeSwitch5Pass[0]);
        w.Arrive();
        Assert.Equal(Enumerable.Repeat("DispLockImage True", 4), w.Cues);
        Assert.True(w.Tap("Switch5", "OnButton1"));
    }

    [Fact]
    public void ALeverTurnsThroughItsFourStatesAndDropsTapsWhileMoving()
    {
        var w = Arrived();
        var lever = w.Part("Switches/Lever2");
        Assert.True(w.Tap("Switch5", "OnButton2"));
        Assert.Equal(new[] { "PlayButtonTapSound" }, w.Cues);
        // The state is written at the tap and the pose follows later: entry 1 is already 1 here,
        // while the lever needs the 0.1 s below to reach -35 degrees.
        Assert.Equal(1, ApplicationController.shikakeSwitch5Pass[1]);
        Assert.True(w.Tap("Switch5", "OnButton2"));           // still turning: dropped, no sound
        Assert.Single(w.Cues);
        w.Run(0.1f);
        AssertTurned(lever, new Vector3(-35, 0, 0));

        // Poses for states 2, 3 and 0. With the first tap the cycle is 0 at 0 degrees, 1 at -35, 2
        // at 0 and 3 at 35, so the two upright poses belong to different states.
        float[] poses = { 0, 35, 0 };
        for (int k = 0; k < 3; k++)
        {
            w.Taps("Switch5", 0.12f, "OnButton2");
            Assert.Equal((k + 2) % 4, ApplicationController.shikakeSwitch5Pass[1]);
            AssertTurned(lever, new Vector3(poses[k], 0, 0));
        }
        // One sound for the first tap and one for each of the three in the loop; the dropped tap
        // adds none.
        Assert.Equal(4, w.Cues.Count);
    }

    [Fact]
    public void LeversTakeAbsoluteAnglesUnderATurnedParent()
    {
        var w = Arrived();
        ApplicationController.eventInfo[72] = true;
        w.Taps("Switch6", 0.12f, "OnButton1");
        // The expected pose is a plain -35 degrees about z with nothing of the parent's turn mixed
        // in. The Switch5 levers turn about x instead.
        AssertTurned(w.Part("Switches/Tilted/Lever1"), new Vector3(0, 0, -35));
    }

    [Fact]
    public void TheSecondNeutralDoesNotMatchTheFirstAndAFailureKeepsTheLevers()
    {
        // A lever's state is its number of taps modulo 4, so these nine taps leave 1, 3, 2, 2, 1
        // and lever 4 alone is wrong.
        var w = Arrived();
        // Wanted 1, 3, 2, 0, 1; lever 4 left at the second neutral (2) looks right but is not.
        w.Taps("Switch5", 0.12f, "OnButton1", "OnButton2", "OnButton2", "OnButton2", "OnButton3", "OnButton3",
            "OnButton4", "OnButton4", "OnButton5");
        w.Cues.Clear();
        w.Taps("Switch5", 0.05f, "OnOKButton");
        Assert.Equal(new[] { "PlayLockKeySound" }, w.Cues);
        Assert.Equal(new[] { 1, 3, 2, 2, 1 }, ApplicationController.shikakeSwitch5Pass);
        AssertTurned(w.Part("Switches/Lever4"), Vector3.Zero);
        Assert.False(ApplicationController.eventInfo[70]);

        // Two more taps take lever 4 from 2 through 3 to 0, the first neutral. The other levers
        // are not touched again, which works because the failed check left them standing.
        w.Taps("Switch5", 0.12f, "OnButton4", "OnButton4");
        w.Cues.Clear();
        w.Taps("Switch5", 0.05f, "OnOKButton");
        Assert.Equal(new[] { "UnlockLockImage" }, w.Cues);
        Assert.True(ApplicationController.eventInfo[70]);
        Assert.Equal(1, w.SavedFlag(70));
        Assert.False(w.Tap("Switch5", "OnButton1"));          // tap areas hidden after success
    }

    [Fact]
    public void TheClueGatesTheSolutionAndASolutionMovesOnAfterOneSecond()
    {
        var w = Arrived();
        // Enters 3, 0, 0, 0, 0, 1, the right setting, so that the missing flag 72 is what makes
        // the check fail.
        w.Taps("Switch6", 0.12f, "OnButton1", "OnButton1", "OnButton1", "OnButton6");
        w.Cues.Clear();
        w.Taps("Switch6", 0.05f, "OnOKButton");
        Assert.Equal(new[] { "PlayLockKeySound" }, w.Cues);
        Assert.False(ApplicationController.eventInfo[71]);

        ApplicationController.eventInfo[72] = true;
        w.Cues.Clear();
        // The same lever setting now passes without new taps, since a failure does not reset it.
        // The plain Tap, unlike Taps, leaves the one-second wait to be measured below.
        Assert.True(w.Tap("Switch6", "OnOKButton"));
        Assert.Equal(new[] { "UnlockLockImage", "UnDispMoveButton" }, w.Cues);
        // Stops two frames short of a second and then steps over it, which pins the delay to
        // within a few frames.
        w.Run(1f - 2 * Frame);
        Assert.DoesNotContain("OnScreenButton 345", w.Cues);
        w.Run(2 * Frame);
        Assert.Equal("OnScreenButton 345", w.Cues[^1]);
    }

    [Fact]
    public void LeversAndKnobsKeepTheirStatesAndPosesAcrossVisits()
    {
        var w = Arrived();
        w.Taps("Switch5", 0.12f, "OnButton3");
        w.Taps("Toggle5", 0.12f, "OnButton1");
        // The new visit has to rebuild the poses from the stored states: state 1 puts the lever at
        // -35 degrees and the knob at x 0.15.
        w.Reenter();
        Assert.Equal(1, ApplicationController.shikakeSwitch5Pass[2]);
        AssertTurned(w.Part("Switches/Lever3"), new Vector3(-35, 0, 0));
        Assert.Equal(0.15f, w.Part("Toggles/Knob1").Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void AKnobSlidesAlongItsOwnXThroughCentreLeftCentreRight()
    {
        var w = Arrived();
        var knob = w.Part("Toggles/Knob3").Transform;
        // The knob moves 0.05 either side of its centre at 0.2. States 2 and 0 share that centre,
        // as the neutral lever states do.
        foreach (var (x, entry) in new[] { (0.15f, 1), (0.2f, 2), (0.25f, 3), (0.2f, 0) })
        {
            w.Taps("Toggle5", 0.12f, "OnButton3");
            Assert.Equal(entry, ApplicationController.shikakeToggle5Pass[2]);
            Assert.Equal(new Vector3(x, 3, 0.5f), knob.LocalPosition);
        }
        // The loop left knob 3 back at 0, so these taps complete 1, 3, 0, 2, 1, which opens the
        // lock.
        w.Taps("Toggle5", 0.12f, "OnButton1", "OnButton2", "OnButton2", "OnButton2", "OnButton4", "OnButton4", "OnButton5", "OnOKButton");
        Assert.True(ApplicationController.eventInfo[73]);
    }

    [Fact]
    public void APushSwitchFlipsWhenPushedInAndIsFreeAgainWhenBack()
    {
        var w = Arrived();
        var s = w.Part("Lights/S3");
        var renderer = s.GetComponent<MeshRenderer>()!;
        Assert.Equal(Off, renderer.Material.Color);
        Assert.True(w.Tap("Oshi18", "OnButton3"));
        Assert.Equal(new Vector3(3, 0, -0.05f), s.Transform.LocalPosition);
        Assert.Equal(Off, renderer.Material.Color);
        Assert.True(w.Tap("Oshi18", "OnButton4"));             // busy: dropped
        // The colour and the text change at the end of the inward half. The second half brings the
        // switch back and frees the board for the next tap.
        w.Run(PushAnimation.HALF_TIME);
        Assert.Equal(On, renderer.Material.Color);
        Assert.Equal("001000000000000000", w.Unit<UnitShikakeSwitchOshi18>("Oshi18").AngoText);
        w.Run(PushAnimation.HALF_TIME);
        Assert.Equal(new Vector3(3, 0, 0), s.Transform.LocalPosition);
        Assert.Equal(new[] { "PlayButtonTapSound" }, w.Cues);
        w.Taps("Oshi18", 0.12f, "OnButton3");
        Assert.Equal(Off, renderer.Material.Color);
        Assert.Equal(new string('0', 18), w.Unit<UnitShikakeSwitchOshi18>("Oshi18").AngoText);
    }

    [Fact]
    public void APushSwitchCheckSeesTheSwitchBeforeItFlipsAndAFailureTurnsAllOff()
    {
        var w = Arrived();
        w.Taps("Oshi18", 0.12f, "OnButton1", "OnButton5");
        // No time runs after this tap, so switch 18 is still on its way in when OK is checked.
        Assert.True(w.Tap("Oshi18", "OnButton18"));
        w.Cues.Clear();
        Assert.True(w.Tap("Oshi18", "OnOKButton"));             // 18 is not in yet, 5 is wrong anyway
        Assert.Equal(new[] { "PlayLockKeySound" }, w.Cues);
        w.Run(0.12f);
        var unit = w.Unit<UnitShikakeSwitchOshi18>("Oshi18");
        Assert.Equal("000000000000000001", unit.AngoText);      // the late flip lands on the cleared board
        Assert.All(new[] { 1, 5 }, n => Assert.Equal(Off, w.Part($"Lights/S{n}").GetComponent<MeshRenderer>()!.Material.Color));

        // Switch 18 is still lit from the late flip, so adding switch 1 alone completes the
        // solution of 1 and 18.
        w.Taps("Oshi18", 0.12f, "OnButton1", "OnOKButton");
        Assert.True(ApplicationController.eventInfo[74]);
    }

    [Fact]
    public void APushSwitchBoardStartsAllOffAtEveryVisit()
    {
        var w = Arrived();
        w.Taps("Oshi18", 0.12f, "OnButton2");
        w.Reenter();
        // Unlike the lever and knob states, the pattern is not carried over to the next visit.
        Assert.Equal(new string('0', 18), w.Unit<UnitShikakeSwitchOshi18>("Oshi18").AngoText);
        Assert.Equal(Off, w.Part("Lights/S2").GetComponent<MeshRenderer>()!.Material.Color);
    }

    [Fact]
    public void SettingUpTheRoomPutsLeversKnobsAndLightsBackInTheirFreshPose()
    {
        var w = Arrived();
        w.Taps("Switch5", 0.12f, "OnButton1");
        w.Taps("Toggle5", 0.12f, "OnButton2");
        w.Taps("Oshi18", 0.12f, "OnButton7");
        Assert.True(w.Tap("Switch5", "OnButton2"));             // still turning when the title comes
        w.World.Destroy(w.Screen);
        w.SetRoom();
        // Long enough for the turn of lever 2 to have finished, had it outlived the screen; it
        // would then stand at -35 degrees instead of upright.
        w.Run(0.2f);
        Assert.Equal(new int[5], ApplicationController.shikakeSwitch5Pass);
        Assert.Equal(new int[5], ApplicationController.shikakeToggle5Pass);
        AssertTurned(w.Part("Switches/Lever1"), Vector3.Zero);
        AssertTurned(w.Part("Switches/Lever2"), Vector3.Zero);
        Assert.Equal(0.2f, w.Part("Toggles/Knob2").Transform.LocalPosition.X);
        // The fresh material colour is white, not the dark Off colour that the board shows during
        // a visit.
        Assert.Equal(Color.White, w.Part("Lights/S7").GetComponent<MeshRenderer>()!.Material.Color);
    }
}
