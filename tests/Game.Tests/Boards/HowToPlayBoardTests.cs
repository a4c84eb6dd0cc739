/*
 * Steps the how-to-play board through its page arrows and the looping animations of pages one, two
 * and four. The tests open the real template and compare active objects and hand positions at
 * chosen times. Those times usually lie one 0.05 s frame behind the expected change, so that float
 * rounding in the summed frames cannot decide the result. Moving a duration in a page means moving
 * the matching Run values here.
 */
using System.Numerics;
using Yashiki.Engine.Scene;
using Yashiki.Game.Boards;

namespace Yashiki.Game.Tests.Boards;

public sealed class HowToPlayBoardTests
{
    /// <summary>
    /// Single throws when no page or more than one is active, so each call also checks that exactly
    /// one page is up.
    /// </summary>
    private static int ShownPage(SceneObject board) =>
        Enumerable.Range(1, 5).Single(n => board.Find("Page" + n)!.ActiveSelf);

    [Fact]
    public void TheArrowsWrapAroundInBothDirections()
    {
        var w = new BoardWorld();
        var board = w.Open("Board/HowToPlayBoard");
        Assert.Equal(1, ShownPage(board));
        w.Tap(board, "LeftButton");
        // The page is read only after 0.15 s, and the next arrow is tapped after the same wait.
        w.Run(0.15f);
        Assert.Equal(5, ShownPage(board));
        w.Tap(board, "RightButton");
        w.Run(0.15f);
        Assert.Equal(1, ShownPage(board));
        // Starting from page 1, five right taps visit 2 to 5 and wrap back to 1.
        foreach (int expected in new[] { 2, 3, 4, 5, 1 })
        {
            w.Tap(board, "RightButton");
            w.Run(0.15f);
            Assert.Equal(expected, ShownPage(board));
        }
        w.Tap(board, "CloseButton");
        w.Run(0.25f);
        Assert.True(board.IsDestroyed);
    }

    [Fact]
    public void PageOneAlternatesItsTapPictureEverySevenTenths()
    {
        var w = new BoardWorld();
        var page = w.Open("Board/HowToPlayBoard").Find("Page1")!.GetComponent<HowToPlayPage1>()!;
        Assert.False(page.IsTapping);
        // The picture flips at 0.7 s and 1.4 s; the checks fall at 0.65 s, 0.75 s and 1.45 s.
        w.Run(0.65f);
        Assert.False(page.IsTapping);
        w.Run(0.1f);
        Assert.True(page.IsTapping);
        w.Run(0.7f);
        Assert.False(page.IsTapping);
    }

    [Fact]
    public void PageFourRunsItsStoryAndStartsOverWhenShownAgain()
    {
        var w = new BoardWorld();
        var board = w.Open("Board/HowToPlayBoard");
        var page = board.Find("Page4")!;
        // The page is switched on directly, without the arrows, so its story starts at this
        // moment.
        page.SetActive(true);
        var hand = page.Find("Hand")!.Transform;
        bool On(string name) => page.Find(name)!.ActiveSelf;

        Assert.Equal(new Vector3(0, -90, 0), hand.LocalPosition);
        w.Run(2.55f);                                   // 1 s rest + 1.5 s move
        Assert.Equal(new Vector3(-90, -275, 0), hand.LocalPosition);
        Assert.True(On("Select1"));
        Assert.False(On("Zoom"));
        // Reaches 3.55 s: the zoomed view opens within the second after the hand arrives at 2.5 s.
        w.Run(1f);
        Assert.True(On("Zoom"));
        w.Run(2.05f);                                   // 0.5 s, then x to -26 in 1.5 s
        Assert.Equal(-26, hand.LocalPosition.X, 3);
        Assert.True(On("Select2"));
        w.Run(2.5f);                                    // 1 s, back in 1.5 s
        Assert.Equal(new Vector3(0, -90, 0), hand.LocalPosition);
        Assert.True(On("Zoom/Combined"));
        Assert.False(On("Zoom/Item"));

        // Hidden in the middle of a move and shown again: everything from the beginning.
        w.Run(3f);
        // Hiding must drop the running move. If it went on, the hand would not be back at its
        // start position right after being shown.
        page.SetActive(false);
        page.SetActive(true);
        Assert.Equal(new Vector3(0, -90, 0), hand.LocalPosition);
        Assert.False(On("Select1"));
        Assert.False(On("Zoom"));
        w.Run(2.55f);
        Assert.Equal(new Vector3(-90, -275, 0), hand.LocalPosition);
    }

    [Fact]
    public void PageTwoOpensTheDoorWhenTheHandComesBack()
    {
        var w = new BoardWorld();
        var page = w.Open("Board/HowToPlayBoard").Find("Page2")!;
        page.SetActive(true);
        w.Run(2.55f);
        Assert.True(page.Find("Select")!.ActiveSelf);
        Assert.False(page.Find("DoorOpen")!.ActiveSelf);
        // Reaches 4.05 s: 1 s rest, 1.5 s out and 1.5 s back end at 4 s, when the open door
        // replaces the closed one.
        w.Run(1.5f);
        Assert.True(page.Find("DoorOpen")!.ActiveSelf);
        Assert.False(page.Find("DoorClose")!.ActiveSelf);
        w.Run(2.05f);                                   // 2 s rest, then the loop starts over
        Assert.False(page.Find("DoorOpen")!.ActiveSelf);
        Assert.Equal(new Vector3(0, -70, 0), page.Find("Hand")!.Transform.LocalPosition);
    }
}
