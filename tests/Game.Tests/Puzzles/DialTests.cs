/*
 * Plays the room's lock puzzles, the number dials, clock, safe and crank, by tapping their areas
 * in a PuzzleWorld and advancing its time. Most tests start from Arrived and then compare entries,
 * wheel angles, cues and event flags. Timing matters: a tap made while a wheel turns is dropped,
 * so TapAndSettle is used wherever each tap has to count. The entries of the dials and clock and
 * the event flags are static in ApplicationController, while the safe and the crank keep their
 * history in the unit itself.
 */
using System.Numerics;
using Yashiki.Game.Core;
using Yashiki.Game.Puzzles;
using static Yashiki.Game.Tests.Puzzles.PuzzleWorld;

namespace Yashiki.Game.Tests.Puzzles;

public class DialTests
{
    /// <summary>
    /// Puts the camera at the box, which makes the tap areas work. Arriving logs a DispLockImage
    /// for each unit, so the cues are cleared to leave only what the test itself causes.
    /// </summary>
    private static PuzzleWorld Arrived()
    {
        var w = new PuzzleWorld("Dials", "Room/DialBox");
        w.Arrive();
        w.Cues.Clear();
        return w;
    }

    [Fact]
    public void TapAreasStayHiddenUntilTheCameraArrivesThenThePadlockShows()
    {
        var w = new PuzzleWorld("Dials", "Room/DialBox");
        // Tap tells whether an area was there to be hit, not whether the unit acted on it. Here
        // the areas are still hidden, so it returns false and the entry stays 0.
        Assert.False(w.Tap("Dial3", "OnButton1"));
        Assert.Equal(0, ApplicationController.shikakeDial3Pass[0]);

        Assert.Empty(w.Cues);
        w.Arrive();
        Assert.Equal(Enumerable.Repeat("DispLockImage True", 6), w.Cues);   // one per unit on the screen
        Assert.True(w.Tap("Dial3", "OnButton1"));
        Assert.Equal(1, ApplicationController.shikakeDial3Pass[0]);
    }

    [Fact]
    public void AStepTakesAnEighthOfASecondHoldsTheMoveLockAndDropsTapsMeanwhile()
    {
        var w = Arrived();
        var wheel = w.Part("Dial3/Wheel1");
        Assert.True(w.Tap("Dial3", "OnButton1"));
        Assert.Equal(new[] { 1, 0, 0 }, ApplicationController.shikakeDial3Pass);   // the entry changes at once
        Assert.Equal(new[] { "PlayButtonTapSound" }, w.Cues);
        Assert.True(ApplicationController.onMoveLock);

        // Half of the 0.125 s step, so the wheel has made half of its 45 degrees.
        w.World.Step(0.0625f);
        AssertTurned(wheel, new Vector3(-22.5f, 0, 0));
        Assert.True(w.Tap("Dial3", "OnButton2"));                                   // dropped: no entry, no sound
        Assert.Equal(new[] { 1, 0, 0 }, ApplicationController.shikakeDial3Pass);
        Assert.Single(w.Cues);

        w.World.Step(0.125f - 0.0625f - Frame);
        AssertTurned(wheel, new Vector3(-45, 0, 0));
        w.World.Step(Frame);
        Assert.False(ApplicationController.onMoveLock);
        // The same tap that was dropped during the turn counts now that the lock is released.
        Assert.True(w.Tap("Dial3", "OnButton2"));
        Assert.Equal(new[] { 1, 1, 0 }, ApplicationController.shikakeDial3Pass);
    }

    [Fact]
    public void EightTapsComeBackToZeroTurningTheSameWayEachStep()
    {
        var w = Arrived();
        var wheel = w.Part("Dial3/Wheel3");
        for (int i = 0; i < 7; i++) w.TapAndSettle("Dial3", "OnButton3");
        // Seven steps of 45 degrees.
        AssertTurned(wheel, new Vector3(-315, 0, 0));
        Assert.True(w.Tap("Dial3", "OnButton3"));
        // Both directions end at zero, so only a look halfway through the step tells them apart:
        // -315 - 22.5 = -337.5.
        w.World.Step(0.0625f);
        AssertTurned(wheel, new Vector3(-337.5f, 0, 0));                        // not −157.5: the short way
        w.Run(0.2f);
        AssertTurned(wheel, Vector3.Zero);
        // The entry wraps from 7 to 0 together with the wheel.
        Assert.Equal(0, ApplicationController.shikakeDial3Pass[2]);
    }

    [Fact]
    public void TheClueGateBlocksTheRightCombinationUntilItsFlagThenSuccessSavesAndMovesOnAfterASecond()
    {
        var w = Arrived();
        w.TapAndSettle("Dial3", "OnButton1");
        for (int i = 0; i < 7; i++) w.TapAndSettle("Dial3", "OnButton3");   // 1, 0, 7
        w.Cues.Clear();

        // The combination is right, but flag 19 is not set yet, so the box answers with the locked
        // sound and flag 20 stays false.
        Assert.True(w.Tap("Dial3", "OnOKButton"));
        Assert.Equal(new[] { "PlayLockKeySound" }, w.Cues);
        Assert.False(ApplicationController.eventInfo[20]);
        Assert.Equal(new[] { 1, 0, 7 }, ApplicationController.shikakeDial3Pass);   // kept

        // Setting the flag is enough. The unit looks at it on each OK, with no need to leave or
        // enter the digits again.
        ApplicationController.eventInfo[19] = true;
        w.Cues.Clear();
        Assert.True(w.Tap("Dial3", "OnOKButton"));
        Assert.Equal(new[] { "UnlockLockImage", "UnDispMoveButton" }, w.Cues);
        Assert.True(ApplicationController.eventInfo[20]);
        // Success must reach the save as well as the flag in memory.
        Assert.Equal(1, w.SavedFlag(20));
        Assert.False(w.Tap("Dial3", "OnButton1"));                               // tap areas hidden

        // Stops two frames short of a second and then runs past it, which brackets the delay
        // without relying on one exact frame.
        w.Run(1f - 2 * Frame);
        Assert.DoesNotContain("OnScreenButton 311", w.Cues);
        w.Run(2 * Frame);
        Assert.Equal("OnScreenButton 311", w.Cues[^1]);
    }

    [Fact]
    public void LeavingAndComingBackKeepsWheelsAndEntries()
    {
        var w = Arrived();
        w.TapAndSettle("Dial3", "OnButton2");
        w.TapAndSettle("Dial3", "OnButton2");
        w.Reenter("Dials");
        // After coming back the areas are hidden again until the camera arrives, so this tap must
        // not raise the entry to 3.
        Assert.False(w.Tap("Dial3", "OnButton2"));
        Assert.Equal(new[] { 0, 2, 0 }, ApplicationController.shikakeDial3Pass);
        // The wheel must match the kept entry: 2 steps of 45 degrees.
        AssertTurned(w.Part("Dial3/Wheel2"), new Vector3(-90, 0, 0));
    }

    /// <summary>
    /// Each row gives the unit, the taps in order and the flag that opening sets. No shorter run of
    /// a row's taps may open the lock, because the test presses OK before every tap.
    /// </summary>
    public static TheoryData<string, string[], int> Solutions => new()
    {
        // Four wheels under the box's own tag, the z axis.
        { "Dial4", new[] { "OnButton2", "OnButton3", "OnButton3", "OnButton4", "OnButton4", "OnButton4" }, 21 },
        { "Dial5", new[] { "OnButton1", "OnButton2", "OnButton3", "OnButton4", "OnButton5" }, 22 },
        { "Kinko", new[] { "OnLeftButton", "OnLeftButton", "OnRightButton", "OnRightButton", "OnRightButton", "OnRightButton", "OnLeftButton" }, 24 },
    };

    [Theory]
    [MemberData(nameof(Solutions))]
    public void EachKindOpensOnItsCombinationAndNotBeforeWhileKeepingPartialEntries(string unit, string[] taps, int flag)
    {
        var w = Arrived();
        for (int i = 0; i < taps.Length; i++)
        {
            // Tries OK before each tap, the first time with nothing entered. A refusal must leave
            // the entries alone, or the final OK could not succeed.
            w.TapAndSettle(unit, "OnOKButton", 0);
            Assert.False(ApplicationController.eventInfo[flag], $"open after {i} taps");
            w.TapAndSettle(unit, taps[i], 0.7f);
        }
        // Removes the cues of the refused attempts and of the taps.
        w.Cues.Clear();
        w.TapAndSettle(unit, "OnOKButton", 0);
        Assert.True(ApplicationController.eventInfo[flag]);
        Assert.Equal(new[] { "UnlockLockImage" }, w.Cues);   // no move on set: the player stays
        Assert.Equal(1, w.SavedFlag(flag));
    }

    [Fact]
    public void Dial4TurnsTheWheelsOfItsOwnTag()
    {
        var w = Arrived();
        w.TapAndSettle("Dial4", "OnButton4");
        // These wheels are found through the box's own tag and turn about z, where those of Dial3
        // turn about x.
        AssertTurned(w.World.FindWithTag("DialBox")!.Find("Lid/W4")!, new Vector3(0, 0, -45));
    }

    [Fact]
    public void ClockHandsStepByThirtyDegreesAndNeedEveryClueFlag()
    {
        var w = Arrived();
        // Three and eleven steps of 30 degrees give 90 and 330. The hands turn in the positive
        // direction, unlike the dials.
        for (int i = 0; i < 3; i++) w.TapAndSettle("Tokei2", "OnButton1");
        for (int i = 0; i < 11; i++) w.TapAndSettle("Tokei2", "OnButton2");
        AssertTurned(w.Part("Clock/Hour"), new Vector3(0, 0, 90));
        AssertTurned(w.Part("Clock/Minute"), new Vector3(0, 0, 330));
        Assert.Equal(new[] { 3, 11 }, ApplicationController.shikakeTokei2Pass);

        // The hands are already right, but one of the two clue flags is still missing, so OK must
        // not open the clock yet.
        ApplicationController.eventInfo[30] = true;
        w.TapAndSettle("Tokei2", "OnOKButton", 0);
        Assert.False(ApplicationController.eventInfo[23]);
        ApplicationController.eventInfo[31] = true;
        w.TapAndSettle("Tokei2", "OnOKButton", 0);
        Assert.True(ApplicationController.eventInfo[23]);
    }

    [Fact]
    public void SafeDialHistoryRecordsWhereEachRunStopped()
    {
        var w = Arrived();
        var safe = w.Unit<UnitShikakeKinkoDial>("Kinko");
        AssertTurned(w.Part("Safe/Dial"), Vector3.Zero);   // every visit starts at number 0
        safe.m_SplitPair = new[] { "X", "Y" };              // matches nothing here

        w.TapAndSettle("Kinko", "OnLeftButton");
        // The history has four places with the newest last. One step left from 0 lands on 7, which
        // is 7 × 45 = 315 degrees.
        Assert.Equal(new[] { "0", "0", "0", "L7" }, safe.m_AngoTBL);
        AssertTurned(w.Part("Safe/Dial"), new Vector3(0, 0, -315));
        w.TapAndSettle("Kinko", "OnRightButton");
        // Turning the other way starts a new run, so L7 moves up one place and the new stop comes
        // last.
        Assert.Equal(new[] { "0", "0", "L7", "R0" }, safe.m_AngoTBL);
        w.TapAndSettle("Kinko", "OnRightButton");
        w.TapAndSettle("Kinko", "OnRightButton");
        // Further steps in the same direction only update the last place, from R0 to R2.
        Assert.Equal(new[] { "0", "0", "L7", "R2" }, safe.m_AngoTBL);

        w.TapAndSettle("Kinko", "OnOKButton", 0);
        Assert.Equal("PlayLockKeySound", w.Cues[^1]);
        Assert.Equal(new[] { "0", "0", "L7", "R2" }, safe.m_AngoTBL);   // a failed check keeps the history
    }

    [Fact]
    public void CrankKeepsTheLastTurnsSpinsAFullTurnWithoutTheMoveLockAndStartsOverAfterAFailure()
    {
        var w = Arrived();
        var crank = w.Unit<UnitShikakeCrankHandle>("Crank");
        var handle = w.Part("Crank/Handle");
        Assert.True(w.Tap("Crank", "OnRightButton"));
        // The crank leaves the move lock free, so the lock cannot be what drops the tap made
        // during the spin below.
        Assert.False(ApplicationController.onMoveLock);
        // Half a turn takes 0.3 s, so the spin is over by the 0.65 s reached after the next run.
        w.Run(0.3f);
        AssertTurned(handle, new Vector3(0, 180, 0));
        Assert.True(w.Tap("Crank", "OnLeftButton"));                     // dropped while spinning
        w.Run(0.35f);
        // A right turn is noted as 2 and a left turn as 1, newest last. The tap made during the
        // spin left no entry.
        Assert.Equal(new[] { 0, 0, 0, 0, 2 }, crank.m_InputAngoTBL);

        foreach (var area in new[] { "OnLeftButton", "OnRightButton", "OnRightButton", "OnLeftButton", "OnLeftButton" })
            w.TapAndSettle("Crank", area, 0.7f);
        // Six turns were made in all, 2, 1, 2, 2, 1, 1, and only five fit.
        Assert.Equal(new[] { 1, 2, 2, 1, 1 }, crank.m_InputAngoTBL);     // the oldest turn dropped

        w.TapAndSettle("Crank", "OnOKButton", 0);
        // A refused OK wipes the crank's entries, unlike the safe, which keeps its history. All
        // five turns must then be made afresh.
        Assert.Equal(new[] { 0, 0, 0, 0, 0 }, crank.m_InputAngoTBL);
        // Noted as 2, 1, 2, 2, 1, which opens the lock.
        foreach (var area in new[] { "OnRightButton", "OnLeftButton", "OnRightButton", "OnRightButton", "OnLeftButton" })
            w.TapAndSettle("Crank", area, 0.7f);
        w.TapAndSettle("Crank", "OnOKButton", 0);
        Assert.True(ApplicationController.eventInfo[25]);
    }

    [Fact]
    public void SolvingAgainAfterComingBackRunsTheStepsButWritesNothing()
    {
        var w = Arrived();
        for (int i = 0; i < 5; i++) w.TapAndSettle("Dial5", "OnButton" + (i + 1));
        w.TapAndSettle("Dial5", "OnOKButton", 0);
        // The count after the first success is the baseline for the check at the end.
        int writes = w.Game.Fake.Log.Count;
        // Calling MoveEnd directly takes the place of leaving and returning, and it must make the
        // solved unit accept OK again.
        w.Unit<UnitShikakeDial5>("Dial5").MoveEnd();
        w.Cues.Clear();
        w.TapAndSettle("Dial5", "OnOKButton", 0);
        Assert.Equal(new[] { "UnlockLockImage" }, w.Cues);
        // The unlock cue repeats, but the flag was already set, so the log of writes must not
        // grow.
        Assert.Equal(writes, w.Game.Fake.Log.Count);
    }
}
