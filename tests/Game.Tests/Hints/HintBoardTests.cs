/*
 * Checks how the hint board picks a hint number and how an opened hint or answer behaves until it
 * is closed. ChooseHintNo is tested on static game state alone. The page tests open a board
 * through the UIController of a HintWorld, tap buttons by name, step frames, and then read
 * buttons, camera and the messages the recorders received. Page turns show after the next step and
 * Take empties the log, so the order of tap, step and Take decides what an exact list contains.
 * The second class opens and closes boards in the game's own flow instead.
 */
using System.Numerics;
using Yashiki.Game.Core;
using Yashiki.Game.Hints;
using Yashiki.Game.Tests.Core;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Tests.Hints;

public class HintBoardTests
{
    /// <summary>
    /// Event 0 gives 0 over the rest, even with the riddle pending and 51 and 52 set. A pending
    /// riddle gives 85 in place of the next step, which for "5 7" would be 9. Events 51 and 52
    /// without 53 or 55 give 53. Otherwise the first of 5, 7, 9 whose event is unset wins, so "5"
    /// gives 7, and "5 7 9" leaves nothing and gives 0.
    /// </summary>
    [Theory]
    [InlineData("", false, 5)]
    [InlineData("5", false, 7)]
    [InlineData("5 7 9", false, 0)]
    [InlineData("0", false, 0)]
    [InlineData("", true, 85)]
    [InlineData("5 7", true, 85)]
    [InlineData("51 52", false, 53)]
    [InlineData("51 52 55", false, 5)]
    [InlineData("51 52 53", false, 5)]
    [InlineData("0 51 52", true, 0)]
    public void TheHintIsTheFirstUnreachedStepSaveTheClearTheRiddleAndTheBook(string set, bool riddle, int expected)
    {
        // App is static, so flags from one row could reach the next. The expected numbers count
        // from unset flags, and the world is built before the row writes its own.
        _ = new GameWorld();
        foreach (var n in set.Split(' ', StringSplitOptions.RemoveEmptyEntries)) App.eventInfo[int.Parse(n)] = true;
        if (riddle) App.kaeruMageShutudai = Const.KaeruMageShutudai.ARI;
        Assert.Equal(expected, HintBoard.ChooseHintNo(new[] { 5, 7, 9 }));
    }

    /// <summary>
    /// The empty list is decided ahead of the riddle: the same riddle state gives 85 in the rows
    /// above, where the list has entries.
    /// </summary>
    [Fact]
    public void AnEmptyOrderListGivesHintZeroEvenWithARiddlePending()
    {
        _ = new GameWorld();
        App.kaeruMageShutudai = Const.KaeruMageShutudai.ARI;
        Assert.Equal(0, HintBoard.ChooseHintNo(Array.Empty<int>()));
    }

    /// <summary>
    /// Pins the board to one hint: with a single number in the order list and its event unset, that
    /// number is the first unreached step. The list can only be replaced once DispHintBoard has
    /// made the board, and must be in place before the steps in which the board picks its hint. The
    /// before action runs after the world exists, so the App flags it sets hold when the board
    /// opens.
    /// </summary>
    private static HintWorld OpenHint(int hintNo, Action<HintWorld>? before = null)
    {
        var w = new HintWorld();
        before?.Invoke(w);
        w.Ui.DispHintBoard();
        w.Open().Single().GetComponent<HintBoard>()!.m_HintJunbanNo = new[] { hintNo };
        w.Step(2);
        return w;
    }

    private static bool Shown(HintWorld w, string name) => w.Show().Find(name)!.ActiveSelf;

    /// <summary>
    /// Gives one character per page object in child order, X for active and - for inactive, so
    /// "-X-" means the second of three pages and no other.
    /// </summary>
    private static string Pages(HintWorld w) =>
        string.Concat(w.Show().Children.Where(c => c.Name.StartsWith("Page")).Select(c => c.ActiveSelf ? "X" : "-"));

    private static void Press(HintWorld w, string button)
    {
        w.Tap(button);
        w.Step();
    }

    [Fact]
    public void PagesGoForwardAndBackWithTheirCameraButtonsSettingsAndEvent()
    {
        var w = OpenHint(31);
        var page = w.Show().GetComponent<HintBase>()!;
        Assert.Equal(31, App.hintNo);
        Assert.Equal("X--", Pages(w));
        Assert.Equal((true, false, false), (Shown(w, "HintRightButton"), Shown(w, "HintLeftButton"), Shown(w, "HintAnswerButton")));
        var screen100 = SetCameraPos.ScreenPos(100);
        Assert.Equal(screen100.cameraPos, w.Camera.Transform.LocalPosition);
        Assert.Equal(screen100.cameraFOV, w.Camera.FieldOfView);
        // Take also empties the log here, so the exact list after the next page turn begins with
        // the tap itself.
        Assert.Contains("RoomController.HintStarted", w.Take());

        // Two quick taps turn one page.
        w.Tap("HintRightButton");
        w.Tap("HintRightButton");
        w.Step();
        Assert.Equal("-X-", Pages(w));
        // Pages count from 0, so 1 is the second page; two turns would have given 2.
        Assert.Equal(1, page.m_PageNo);
        Assert.True(App.eventInfo[60]);
        Assert.True(Shown(w, "HintItemBG"));
        // The second tap adds no entry: one tap sound, then the doll, the drawer and the door in
        // this order.
        Assert.Equal(new[] { "AudioMixerController.Tap", "kokeshi_1.Nod", "Drawer1.Open", "Door2.Open" }, w.Take());
        Assert.Equal(SetCameraPos.ScreenPos(200).cameraPos, w.Camera.Transform.LocalPosition);

        Press(w, "HintRightButton");
        Assert.Equal("--X", Pages(w));
        // On the last page the way forward is gone and the answer is offered for the first time.
        Assert.Equal((false, true, true), (Shown(w, "HintRightButton"), Shown(w, "HintLeftButton"), Shown(w, "HintAnswerButton")));
        Assert.False(Shown(w, "HintItemBG"));
        Assert.Contains("Drawer1.Close", w.Take());

        App.eventInfo[60] = false;                                   // reached again by going back: set again
        Press(w, "HintLeftButton");
        Assert.Equal("-X-", Pages(w));
        Assert.True(App.eventInfo[60]);
        Assert.False(Shown(w, "HintAnswerButton"));
        Assert.Contains("Drawer1.Open", w.Take());
    }

    [Fact]
    public void ClosingPutsRoomInterfaceAndCameraBackExactly()
    {
        var w = new HintWorld();
        // Read before the board opens, because from then on the camera stands where the hint puts
        // it.
        var (pos, rot, fov) = (w.Camera.Transform.LocalPosition, w.Camera.Transform.LocalRotation, w.Camera.FieldOfView);
        w.Ui.DispHintBoard();
        w.Open().Single().GetComponent<HintBoard>()!.m_HintJunbanNo = new[] { 31 };
        w.Step(2);
        Press(w, "HintRightButton");
        // Without this check the equalities after closing would also hold for a hint that had not
        // moved the camera.
        Assert.NotEqual(pos, w.Camera.Transform.LocalPosition);
        w.Take();

        w.Tap("HintCloseButton");
        w.Step();
        Assert.Empty(w.Open());
        Assert.Equal(pos, w.Camera.Transform.LocalPosition);
        Assert.Equal(rot, w.Camera.Transform.LocalRotation);
        Assert.Equal(fov, w.Camera.FieldOfView);
        // The order counts: the fixtures are put back before the room hears that the hint ended,
        // and the item slot messages come last.
        Assert.Equal(new[] { "AudioMixerController.Tap", "Drawer1.Restore", "Door2.Restore", "RoomController.HintEnded",
            "ItemController.SetActiveItemSlot True", "ItemController.SetActiveItemSlot True" }, w.Take());
    }

    [Fact]
    public void AOnePageHintShowsNoArrowAndTheAnswerAtOnce()
    {
        var w = OpenHint(32);
        // The only page is first and last at once, so both arrows are hidden and the answer button
        // is up from the start.
        Assert.Equal((false, false, true), (Shown(w, "HintRightButton"), Shown(w, "HintLeftButton"), Shown(w, "HintAnswerButton")));
        Press(w, "HintAnswerButton");
        // The hint board stays open beneath the offer. With two boards open Show would fail on
        // Single, so the names are read from Open.
        Assert.Equal(new[] { "HintBoard", "WatchAdsAnswerBoard" }, w.Open().Select(b => b.Name));
    }

    [Fact]
    public void ArrowsArePlacedByDisplayClass()
    {
        var wide = OpenHint(31);
        // The wide display is checked first, because onAspect34 is static and the second world
        // sets it. The answer button stands at 250 here, 10 short of the arrow, and moves out to
        // 310 on the other display.
        Assert.Equal(new Vector3(260, -378, 0), wide.Show().Find("HintRightButton")!.Transform.LocalPosition);
        Assert.Equal(new Vector3(250, -378, 0), wide.Show().Find("HintAnswerButton")!.Transform.LocalPosition);
        var narrow = OpenHint(31, _ => App.onAspect34 = true);
        Assert.Equal(new Vector3(-310, -378, 0), narrow.Show().Find("HintLeftButton")!.Transform.LocalPosition);
        Assert.Equal(new Vector3(310, -378, 0), narrow.Show().Find("HintAnswerButton")!.Transform.LocalPosition);
    }

    [Fact]
    public void AHintWithoutContentShowsHintZeroAndLeavesTheCamera()
    {
        // Capturing starts before the board opens, since the line about the missing content is
        // written while the hint loads.
        using var log = new LogCapture();
        var w = OpenHint(44);
        var pos = w.Camera.Transform.LocalPosition;
        Assert.Equal("Hint0", w.Show().Name);
        Assert.Contains(log.Lines, l => l.Contains("\"Hint/Hint44\""));
        Assert.Equal(pos, w.Camera.Transform.LocalPosition);
        // The number asked for is kept although the content shown is that of hint 0.
        Assert.Equal(44, App.hintNo);
    }

    [Fact]
    public void DebugAnswerClosesTheHintFirstSoTheAnswerReturnsTheCameraToBeforeTheHint()
    {
        var w = new HintWorld();
        var (pos, rot, fov) = (w.Camera.Transform.LocalPosition, w.Camera.Transform.LocalRotation, w.Camera.FieldOfView);
        var doll = w.Room.Find("kokeshi_2")!;
        var dollAt = doll.Transform.LocalPosition;
        // In debug mode the answer button goes straight to the answer board instead of the video
        // offer.
        App.onDebugMode = true;
        w.Ui.DispHintBoard();
        w.Open().Single().GetComponent<HintBoard>()!.m_HintJunbanNo = new[] { 31 };
        w.Step(2);
        Press(w, "HintRightButton");
        Press(w, "HintRightButton");
        w.Take();

        // The hint must put back the drawer and the camera before the answer opens. Otherwise the
        // answer would take the hint's last view as the place to return to, and the final
        // comparison with the starting camera would fail.
        Press(w, "HintAnswerButton");
        Assert.Contains("Drawer1.Restore", w.Take());
        w.Step(2);
        Assert.Equal("AnswerBoard", w.Open().Single().Name);
        // The doll started at (-2, 0.5, 7), so the answer's first page has moved it to the other
        // side.
        Assert.Equal(new Vector3(2, 0.5f, 7), doll.Transform.LocalPosition);
        Assert.Equal(SetCameraPos.ScreenPos(350).cameraPos, w.Camera.Transform.LocalPosition);
        // The filter only chooses what is returned; Take drops the other messages as well.
        Assert.Equal(new[] { "Drawer1.Open" }, w.Take(s => s.StartsWith("Drawer")));

        Press(w, "HintRightButton");
        Assert.Equal(SetCameraPos.ScreenPos(372).cameraPos, w.Camera.Transform.LocalPosition);
        w.Take();
        w.Tap("HintCloseButton");
        w.Step();
        Assert.Empty(w.Open());
        Assert.Equal(dollAt, doll.Transform.LocalPosition);
        Assert.Equal((pos, rot, fov), (w.Camera.Transform.LocalPosition, w.Camera.Transform.LocalRotation, w.Camera.FieldOfView));
        // An answer reports AnswerEnded at the point where a hint reports HintEnded, between the
        // fixtures and the item slots.
        Assert.Equal(new[] { "AudioMixerController.Tap", "Drawer1.Restore", "RoomController.AnswerEnded",
            "ItemController.SetActiveItemSlot True", "ItemController.SetActiveItemSlot True" }, w.Take());
    }

    [Fact]
    public void AnswerArrowsMoveOnlyOnA34Display()
    {
        foreach (bool narrow in new[] { false, true })
        {
            var w = new HintWorld();
            App.onAspect34 = narrow;
            App.hintNo = 31;
            w.Ui.DispAnswerBoard();
            // The second request comes before any step, and still just one board may be open
            // afterwards.
            w.Ui.DispAnswerBoard();
            w.Step(2);
            Assert.Single(w.Open());
            // On the wide display the answer's arrow stays at zero, unlike the hint's, which is
            // placed at 260.
            Assert.Equal(narrow ? new Vector3(310, -378, 0) : Vector3.Zero, w.Show().Find("HintRightButton")!.Transform.LocalPosition);
        }
    }
}

public class HintBoardInTheGameTests
{
    [Theory]
    // A new game's first step has its own hint; no hint shown yet leaves the answer at number 0.
    [InlineData("DispHintBoard", "HintBoard", "Hint1")]
    [InlineData("DispAnswerBoard", "AnswerBoard", "Answer0")]
    public void TheGamesBoardShowsTheStepsShowAndClosesFromIt(string message, string board, string show)
    {
        var f = new Yashiki.Game.Tests.Ui.FlowWorld().Start();
        f.Send(message);
        f.Run(0.5f);
        // Inactive children of the layer are passed over, here and after closing, so a closed
        // board may be either removed or merely hidden.
        var open = Assert.Single(f.Ui("BoardCanvas").Children, c => c.ActiveSelf);
        Assert.Equal(board, open.Name);
        Assert.Equal(show, open.Children.Single().Name);
        // The close button belongs to the content, Hint1 or Answer0, so it is looked up below the
        // board's only child.
        open.Children.Single().Find("HintCloseButton")!.GetComponent<Yashiki.Engine.Ui.UiButton>()!.Tap();
        f.Run(0.25f);
        Assert.DoesNotContain(f.Ui("BoardCanvas").Children, c => c.ActiveSelf);
    }
}
