/*
 * Plays three rearranging puzzles, the dolls, the books and the sliding picture, by tapping their
 * areas in a test room and stepping simulated time. Each test builds a Puzzles2World, usually
 * through Arrived, then compares three things: the static entries in ApplicationController, the
 * positions of the room's parts, and the recorded cues. The entries hold an object number per
 * place, so swapping two objects swaps two array values. Run times matter, because a row ignores
 * taps while its objects move, whereas the picture accepts them mid-move.
 */
using System.Numerics;
using Yashiki.Engine.Diagnostics;
using Yashiki.Game.Core;
using Yashiki.Game.Puzzles;
using static Yashiki.Game.Tests.Puzzles.Families2.Puzzles2World;

namespace Yashiki.Game.Tests.Puzzles.Families2;

public class ArrangementTests
{
    /// <summary>
    /// Tap areas in entry order, so index s names the area over Picture[s]; index 7, for example,
    /// is OnButton2d. OnButton3d is left out because it has no entry.
    /// </summary>
    private static readonly string[] Slots = { "OnButton1a", "OnButton1b", "OnButton1c", "OnButton1d", "OnButton2a", "OnButton2b", "OnButton2c", "OnButton2d", "OnButton3a", "OnButton3b", "OnButton3c" };
    private static readonly List<Vector3> SlotPos = UnitShikakePicturePuzzle3x4.DefaultPartsPos();
    /// <summary>
    /// Local Z of a picture piece at rest and when brought forward; the selected depth is the
    /// smaller value.
    /// </summary>
    private const float Neutral = 0.01714f, Selected = -0.046f;

    /// <summary>
    /// Clears the cues gathered while entering and arriving, so a test can compare the whole list
    /// with what its own taps caused.
    /// </summary>
    private static Puzzles2World Arrived()
    {
        var w = new Puzzles2World("Arrangements");
        w.Arrive();
        w.Cues.Clear();
        return w;
    }

    /// <summary>
    /// Looks a doll up by its own number, not by its place: with entries 2 3 1 0, Doll(w, 3) stands
    /// at place 1.
    /// </summary>
    private static Vector3 Doll(Puzzles2World w, int n) => w.Part($"Kokeshi/Doll{n}").Transform.LocalPosition;
    private static Vector3 Piece(Puzzles2World w, int n) => w.Part($"Picture/Piece{n}").Transform.LocalPosition;
    /// <summary>
    /// Reads the static array afresh on each use, so assertions see the current entries; tests also
    /// write through it to set up a layout.
    /// </summary>
    private static int[] Picture => ApplicationController.shikakePicturePuzzle3x4Pass;

    private static void AssertAt(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");
    }

    [Fact]
    public void ALiftedDollTappedAgainIsLoweredAndNothingChanges()
    {
        var w = Arrived();
        Assert.True(w.Tap("Kokeshi", "OnButton2"));              // place 1 holds doll 3
        Assert.Equal(new[] { "PlayButtonTapSound" }, w.Cues);
        // Tap returns true because the area was hit, even though the row ignores it. The cue count
        // staying at one is what shows the tap was dropped.
        Assert.True(w.Tap("Kokeshi", "OnButton1"));              // busy: dropped
        Assert.Single(w.Cues);
        w.Run(0.2f);
        Assert.Equal(0.05f, Doll(w, 3).Y, 4);
        Assert.Equal(3, w.Unit<UnitShikakeNarabikae4>("Kokeshi").m_PickUpObjNo);
        w.Taps("Kokeshi", 0.22f, "OnButton2");
        Assert.Equal(0f, Doll(w, 3).Y, 4);
        // With no swap, the held number must return to PICK_UP_NASHI and the entries must keep
        // their starting order.
        Assert.Equal(ReorderRowUnit.PICK_UP_NASHI, w.Unit<UnitShikakeNarabikae4>("Kokeshi").m_PickUpObjNo);
        Assert.Equal(new[] { 2, 3, 1, 0 }, ApplicationController.shikakeNarabikae4Pass);
    }

    [Fact]
    public void ASwapPassesAtTwoHeightsAndChangesTheEntriesOnlyAtItsEnd()
    {
        var w = Arrived();
        w.Taps("Kokeshi", 0.22f, "OnButton1");                   // lift doll 2 at place 0
        Assert.True(w.Tap("Kokeshi", "OnButton4"));              // doll 0 at place 3
        // The second doll first rises to 0.1, twice the height of the lifted one, so the two can
        // cross without meeting.
        w.Run(0.2f);
        AssertAt(new Vector3(3, 0.1f, 0), Doll(w, 0));
        w.Run(0.1f);
        Assert.True(Doll(w, 0).Y > Doll(w, 2).Y && Doll(w, 0).X < 3 && Doll(w, 2).X > 0);    // passing
        w.Run(0.1f);
        AssertAt(new Vector3(0, 0.1f, 0), Doll(w, 0));
        AssertAt(new Vector3(3, 0.05f, 0), Doll(w, 2));
        // Both dolls are already above their new places, yet the entries still hold the old order.
        // They change only during the final 0.2 seconds of lowering, so a swap takes about 0.6
        // seconds in total, which is why other tests settle for 0.62.
        Assert.Equal(new[] { 2, 3, 1, 0 }, ApplicationController.shikakeNarabikae4Pass);
        w.Run(0.2f);
        AssertAt(new Vector3(0, 0, 0), Doll(w, 0));
        AssertAt(new Vector3(3, 0, 0), Doll(w, 2));
        Assert.Equal(new[] { 0, 3, 1, 2 }, ApplicationController.shikakeNarabikae4Pass);
        Assert.Equal(ReorderRowUnit.PICK_UP_NASHI, w.Unit<UnitShikakeNarabikae4>("Kokeshi").m_PickUpObjNo);
        Assert.Equal(new[] { "PlayButtonTapSound", "PlayButtonTapSound" }, w.Cues);
    }

    [Fact]
    public void TheDollsAreCheckedWithALogLineAndALiftedDollStaysUpAfterAFailure()
    {
        var lines = new List<string>();
        var sink = Log.Sink;
        // The sink is static and shared beyond this test, so the previous one is kept and put back
        // in the finally block even when an assertion throws.
        Log.Sink = (_, text) => lines.Add(text);
        try
        {
            var w = Arrived();
            // Button 3 lifts doll 1 at place 2 before the check. The failed check must leave it
            // lifted, because the next tap on button 4 relies on it to complete the first swap.
            w.Taps("Kokeshi", 0.22f, "OnButton3", "OnOKButton");
            Assert.Contains("pass = 2 3 1 0", lines);
            Assert.Equal("PlayLockKeySound", w.Cues[^1]);
            Assert.Equal(0.05f, Doll(w, 1).Y, 4);
            // 2 3 1 0 → swap places 2 and 3 → 2 3 0 1 → 0 and 2 → 0 3 2 1 → 1 and 3 → 0 1 2 3.
            w.Taps("Kokeshi", 0.62f, "OnButton4");
            w.Taps("Kokeshi", 0.22f, "OnButton1");
            w.Taps("Kokeshi", 0.62f, "OnButton3");
            w.Taps("Kokeshi", 0.22f, "OnButton2");
            w.Taps("Kokeshi", 0.62f, "OnButton4");
            Assert.Equal(new[] { 0, 1, 2, 3 }, ApplicationController.shikakeNarabikae4Pass);
            w.Cues.Clear();
            w.Taps("Kokeshi", 0, "OnOKButton");
            Assert.Equal(new[] { "UnlockLockImage" }, w.Cues);
            Assert.Equal(1, w.SavedFlag(31));
            Assert.Contains("pass = 0 1 2 3", lines);
        }
        finally { Log.Sink = sink; }
    }

    [Fact]
    public void LeavingWithAnObjectLiftedLandsItAndTellsTheRoom()
    {
        var w = Arrived();
        w.Taps("Kokeshi", 0.22f, "OnButton2");
        w.Taps("Books", 0.22f, "OnButton1");                     // book 4, lifted by 0.1
        Assert.Equal(0.1f, w.Part("Books/Book4").Transform.LocalPosition.Y, 4);
        w.Cues.Clear();
        // Destroying the screen with both objects still lifted must drop them to the floor; the
        // step gives the teardown a frame to finish before the cues are read.
        w.World.Destroy(w.Screen);
        w.World.Step(Frame);
        Assert.Equal(new[] { "SetPosKokeshi", "SetPosShikakeBook" }, w.Cues);
        Assert.Equal(0f, Doll(w, 3).Y);
        Assert.Equal(0f, w.Part("Books/Book4").Transform.LocalPosition.Y);
    }

    [Fact]
    public void ALiftedObjectLandsWhenTheRowIsShownAgainAfterABoard()
    {
        var w = Arrived();
        w.Taps("Books", 0.22f, "OnButton2");
        var books = w.Screen.Find("Books")!;
        // Hiding and showing only the row imitates a board covering it. The landing is checked
        // without running a frame, so it has to happen during the toggle itself.
        books.SetActive(false);
        books.SetActive(true);
        Assert.Equal(0f, w.Part("Books/Book2").Transform.LocalPosition.Y);
        w.Taps("Books", 0.22f, "OnButton2");                     // lifts again rather than lowering into the floor
        Assert.Equal(0.1f, w.Part("Books/Book2").Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void BooksWaitForTheClueAndSettingUpTheRoomPutsThemBack()
    {
        var w = Arrived();
        // 4 2 0 1 3 → 0 2 4 1 3 → 0 1 4 2 3 → 0 1 2 4 3 → 0 1 2 3 4
        foreach (var (a, b) in new[] { (1, 3), (2, 4), (3, 4), (4, 5) })
        {
            w.Taps("Books", 0.22f, $"OnButton{a}");
            w.Taps("Books", 0.62f, $"OnButton{b}");
        }
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, ApplicationController.shikakeNarabikae5Pass);
        w.Taps("Books", 0, "OnOKButton");
        Assert.Equal("PlayLockKeySound", w.Cues[^1]);
        // The order is already right, but the check fails until flag 84 is set; the same order
        // then passes and sets flag 83.
        ApplicationController.eventInfo[84] = true;
        w.Taps("Books", 0, "OnOKButton");
        Assert.True(ApplicationController.eventInfo[83]);

        w.World.Destroy(w.Screen);
        w.SetRoom();
        Assert.Equal(new[] { 4, 2, 0, 1, 3 }, ApplicationController.shikakeNarabikae5Pass);
        // Place p lies at x = p, so the book number is looked up from the starting order: place 0
        // must hold book 4, place 1 book 2.
        for (int p = 0; p < 5; p++) AssertAt(new Vector3(p, 0, 0), w.Part($"Books/Book{new[] { 4, 2, 0, 1, 3 }[p]}").Transform.LocalPosition);
    }

    [Fact]
    public void ThePictureIsLaidOutFromItsEntriesAndItsTapAreasAreLiveAtOnce()
    {
        // Arrive is not called here, since the test compares what responds before arrival: the
        // dolls' area cannot be tapped, while the picture's can.
        var w = new Puzzles2World("Arrangements");
        for (int s = 0; s < 11; s++)
            if (Picture[s] != 0) AssertAt(SlotPos[s], Piece(w, Picture[s]));
        Assert.False(w.Tap("Kokeshi", "OnButton1"));
        Assert.True(w.Tap("Picture", "OnButton1a"));             // not hidden while the camera moves
        Assert.Equal(7, w.Unit<UnitShikakePicturePuzzle3x4>("Picture").m_SelectPartsNo);
    }

    [Fact]
    public void APieceIsSelectedForwardAndPutBackByASecondTap()
    {
        var w = Arrived();
        w.Taps("Picture", 0, "OnButton2d", "OnButton3d");        // the empty slot and the slot outside: nothing
        Assert.Empty(w.Cues);
        Assert.True(w.Tap("Picture", "OnButton1b"));             // piece 5
        // Half of the 0.3 second move, so the piece must lie between its two depths; this catches
        // a jump straight to the end.
        w.Run(0.15f);
        Assert.InRange(Piece(w, 5).Z, Selected, Neutral);
        w.Run(0.15f);
        Assert.Equal(Selected, Piece(w, 5).Z, 4);
        w.Taps("Picture", 0.3f, "OnButton1b");
        Assert.Equal(Neutral, Piece(w, 5).Z, 4);
        Assert.Equal(new[] { "PlayButtonTapSound", "PlayButtonTapSound" }, w.Cues);
    }

    [Fact]
    public void WithThePieceItemSelectedAnOccupiedSlotSelectsAndTheEmptySlotTakesThePiece()
    {
        var w = Arrived();
        // Having the item selected must not override an occupied slot: the tap on OnButton1c
        // selects piece 9 and leaves slot 7 empty.
        ApplicationController.itemInfo[15] = Const.ItemInfo.SELECT_ITEM;
        w.Taps("Picture", 0.3f, "OnButton1c");                   // piece 9 selected, not the item placed
        Assert.Equal(9, w.Unit<UnitShikakePicturePuzzle3x4>("Picture").m_SelectPartsNo);
        Assert.Equal(0, Picture[7]);
        w.Cues.Clear();
        Assert.True(w.Tap("Picture", "OnButton2d"));
        Assert.Equal(new[] { "PlayButtonTapSound", "DeleteItem 15", "DispSetItemObj 81" }, w.Cues);
        Assert.Equal(1, w.SavedFlag(81));
        Assert.Equal(6, Picture[7]);
        AssertAt(SlotPos[7], Piece(w, 6));                        // at once
        // Compares the whole layout with the fresh one, replacing only slot 7 by piece 6, so an
        // accidental move of piece 9 would fail.
        Assert.Equal(PicturePuzzleFresh().Select((p, s) => s == 7 ? 6 : p), Picture);
        w.Run(0.3f);
        Assert.Equal(Neutral, Piece(w, 9).Z, 4);                  // the selected piece went back
        Assert.Equal(0, w.Unit<UnitShikakePicturePuzzle3x4>("Picture").m_SelectPartsNo);
    }

    [Fact]
    public void MovingIntoTheEmptySlotSwapsAtOnceSlidesAcrossAndNeverSolves()
    {
        var w = Arrived();
        // Everything right but piece 8 waiting above the hole at slot 7, and piece 6 not placed.
        int[] nearly = { 1, 2, 3, 4, 5, 6, 7, 0, 9, 10, 11 };
        nearly.CopyTo(Picture, 0);
        // Changing the entries moves no piece by itself; building the screen again lays the pieces
        // out from them.
        w.Reenter();
        w.Arrive();
        Assert.True(w.Tap("Picture", "OnButton1a"));
        w.Run(0.3f);
        w.Cues.Clear();
        Assert.True(w.Tap("Picture", "OnButton2d"));
        // The entries swap on the tap itself, before the slide. The 0 moves to slot 0, so a move
        // into the hole still leaves a hole and can never produce 1 to 11.
        Assert.Equal(new[] { 0, 2, 3, 4, 5, 6, 7, 1, 9, 10, 11 }, Picture);
        Assert.Equal(new[] { "PlayButtonTapSound" }, w.Cues);
        w.Run(0.15f);
        Assert.Equal(Selected, Piece(w, 1).Z, 4);                 // across at its selected depth
        w.Run(0.15f);
        // The slide takes 0.3 seconds at the selected depth, and only then does the piece sink to
        // its resting depth, within another 0.1 seconds.
        AssertAt(SlotPos[7] with { Z = Selected }, Piece(w, 1));
        w.Run(0.1f);
        AssertAt(SlotPos[7], Piece(w, 1));
        Assert.False(ApplicationController.eventInfo[82]);
    }

    [Fact]
    public void TheSwapThatPutsTheLastPieceRightSolvesAtOnceAndMovesOn()
    {
        var w = Arrived();
        int[] swapped = { 1, 2, 3, 4, 5, 6, 8, 7, 9, 10, 11 };
        swapped.CopyTo(Picture, 0);
        w.Reenter();
        w.Arrive();
        w.Taps("Picture", 0.3f, "OnButton2c");                   // piece 8 forward
        w.Cues.Clear();
        Assert.True(w.Tap("Picture", "OnButton2d"));             // swap with piece 7
        // The entries are right as soon as the tap swaps them, so the solve cues come before the
        // pieces have moved.
        Assert.Equal(new[] { "PlayButtonTapSound", "UnlockLockImage", "UnDispMoveButton" }, w.Cues);
        Assert.Equal(1, w.SavedFlag(82));
        w.Run(0.05f);
        Assert.InRange(Piece(w, 7).Z, -0.011f, Neutral);          // piece 7 dips back first
        w.Run(0.25f);
        // The two pieces cross at different depths, 7 at -0.011 and 8 at -0.046, so neither passes
        // through the other.
        Assert.Equal(-0.011f, Piece(w, 7).Z, 4);
        Assert.Equal(Selected, Piece(w, 8).Z, 4);
        w.Run(0.2f);
        AssertAt(SlotPos[6], Piece(w, 7));
        AssertAt(SlotPos[7], Piece(w, 8));
        w.Run(0.5f);
        Assert.Equal("OnScreenButton 512", w.Cues[^1]);
    }

    [Fact]
    public void TheFreshPictureIsSolvableByRealTapsAndIgnoresTapsOnceSolved()
    {
        var w = Arrived();
        ApplicationController.itemInfo[15] = Const.ItemInfo.SELECT_ITEM;
        w.Taps("Picture", 0.05f, "OnButton2d");                  // piece 6 into the hole
        // Takes the item out of the selected state by hand, so the remaining taps act as plain
        // selections and swaps.
        ApplicationController.itemInfo[15] = Const.ItemInfo.DELETE_ITEM;
        for (int s = 0; s < 11; s++)
        {
            // Slots before s are already right, so the wanted piece always lies further on. From 7
            // 5 9 11 2 8 1 6 3 10 4, slot 0 swaps with slot 6, where piece 1 is; five swaps finish
            // the picture, with slot 4 skipped because piece 5 arrived there earlier.
            if (Picture[s] == s + 1) continue;
            int from = Array.IndexOf(Picture, s + 1);
            w.Taps("Picture", 0.05f, Slots[from], Slots[s]);    // taps land while pieces still move
        }
        Assert.Equal(Enumerable.Range(1, 11), Picture);
        Assert.True(ApplicationController.eventInfo[82]);
        w.Run(0.6f);
        for (int s = 0; s < 11; s++) AssertAt(SlotPos[s], Piece(w, s + 1));

        w.Reenter();
        Assert.True(w.Tap("Picture", "OnButton1a"));
        // The area still accepts the tap after solving, but no piece may become selected.
        Assert.Equal(0, w.Unit<UnitShikakePicturePuzzle3x4>("Picture").m_SelectPartsNo);
    }

    [Fact]
    public void APieceLeftSelectedSettlesWhenTheCloseUpGoes()
    {
        var w = Arrived();
        w.Taps("Picture", 0.1f, "OnButton3a");                   // piece 3, on its way forward
        // After 0.1 seconds the piece is still moving forward, so leaving must put it at rest
        // rather than stop it midway.
        w.World.Destroy(w.Screen);
        w.World.Step(Frame);
        Assert.Equal(Neutral, Piece(w, 3).Z, 4);
        AssertAt(SlotPos[8], Piece(w, 3));
    }

    /// <summary>
    /// Flag 81 alone gives the fresh layout with piece 6 in slot 7; flag 82 gives the finished
    /// order 1 to 11.
    /// </summary>
    [Theory]
    [InlineData(81, new[] { 7, 5, 9, 11, 2, 8, 1, 6, 3, 10, 4 })]
    [InlineData(82, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 })]
    public void AfterARestartTheSavedFlagsKeepThePlacedPieceAndTheSolvedPicture(int flag, int[] layout)
    {
        var w = new Puzzles2World("Arrangements");
        ApplicationController.eventInfo[flag] = true;
        w.World.Destroy(w.Screen);
        w.SetRoom();                                              // the layout goes back to fresh
        Assert.Equal(PicturePuzzleFresh(), Picture);
        // Building the screen applies the flags over the fresh entries. The name is passed
        // explicitly because the screen it would be read from has been destroyed.
        w.Reenter("Arrangements");
        Assert.Equal(layout, Picture);
        for (int s = 0; s < 11; s++) AssertAt(SlotPos[s], Piece(w, layout[s]));
    }

    /// <summary>
    /// Returns a new array on each call, so no test can alter another's expected layout; the 0 at
    /// slot 7 is the hole.
    /// </summary>
    private static int[] PicturePuzzleFresh() => new[] { 7, 5, 9, 11, 2, 8, 1, 0, 3, 10, 4 };
}
