/*
 * Drives the panel wall, which holds the current screen with its left, right and back buttons,
 * inside a test house. A test builds a HouseWorld, starts the game on screen 100, moves by taps or
 * Go, and settles before reading where the player is. The Buttons string gives left, right and
 * back in that order, with a dash for one that is not shown. The display class and the move under
 * way are static state in ApplicationController, so a test sets them after building its house and
 * before the step that depends on them.
 */
using System.Numerics;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Screens;
using Yashiki.Game.Tests.Core;

namespace Yashiki.Game.Tests.Screens;

public class PanelWallTests
{
    [Fact]
    public void AScreenThatCannotBeLoadedLeavesThePlayerWhereTheyAre()
    {
        var house = new HouseWorld();
        house.StartGame();
        house.Tap("LeftButton");
        house.Settle();
        using var log = new LogCapture();

        // The failed move must leave both numbers as the tap from 100 to 110 set them. The second
        // tap then reaches 120, which shows that the move lock was not left on either.
        house.Go(999);
        house.Settle();

        Assert.Equal((110, 100), (house.Screen, ApplicationController.beforeScreenNo));
        Assert.Contains(log.Lines, l => l.Contains("screen 999 could not be loaded (Screen/Screen999); staying on screen 110"));
        house.Tap("LeftButton");          // the links are still there
        house.Settle();
        Assert.Equal(120, house.Screen);
    }

    [Fact]
    public void WithoutSceneContentThePanelBuildsItsLayerAndButtons()
    {
        var house = new HouseWorld(withScene: false);
        house.StartGame();

        Assert.Equal(PanelWall.CANVAS_NAME, house.Panel.m_PanelWallCanvasParent!.Name);
        Assert.Equal("LR-", house.Buttons);
        house.Tap("LeftButton");
        house.Settle();
        house.Tap("ScrollArea");
        house.Settle();
        Assert.Equal((300, "L-B"), (house.Screen, house.Buttons));
    }

    [Theory]
    [InlineData(true, -310f, 310f)]
    [InlineData(false, -300f, 300f)]
    public void OnA34DisplayTheSideButtonsMoveOut(bool aspect34, float left, float right)
    {
        var house = new HouseWorld();
        ApplicationController.onAspect34 = aspect34;
        // The flag is already set when the first screen puts its buttons in place: 310 units from
        // the centre on such a display, 300 otherwise.
        house.StartGame();

        Assert.Equal(new Vector3(left, 0, 0), house.Panel.m_LeftButtonObj!.Transform.LocalPosition);
        Assert.Equal(new Vector3(right, 0, 0), house.Panel.m_RightButtonObj!.Transform.LocalPosition);
    }

    [Fact]
    public void TheScreenCanBeHiddenShownAndCleared()
    {
        var house = new HouseWorld();
        house.StartGame();
        var screen = house.Panel.CurrentScreen!;

        house.Panel.UnDispScreen();
        Assert.StartsWith($"{screen.Path}/ScrollArea is hidden", house.TapFails("ScrollArea"));
        house.Panel.DispScreen();
        Assert.Equal(UiTapStatus.Reachable, UiHitTest.Probe(house.Named("ScrollArea")).Status);

        house.Panel.ClearScreen();
        house.Frames(1);
        Assert.True(screen.IsDestroyed);
        Assert.Null(house.Panel.CurrentScreen);
        Assert.Empty(house.Panel.m_PanelWallCanvasParent!.Children);
    }

    [Fact]
    public void BackSendsItsMessageBeforeTheScreenChanges()
    {
        var house = new HouseWorld();
        house.Resources.Define(770, s =>
        {
            s.m_BackScreenNo = 100;
            s.m_OnBackSendMessage = true;
            s.m_BackSendTag = "RoomController";
            s.m_BackSendMessage = "OnBack";
        });
        house.StartGame();
        house.Go(770);
        house.Settle();
        // Starting and entering write to the journal too; clearing it leaves only what the tap
        // causes.
        house.Journal.Clear();

        house.Tap("BackButton");

        Assert.Equal(new[] { "RC OnBack", "UI DispLockImage False" }, house.Journal);
        Assert.Equal(Const.MoveScreenButton.BACK, ApplicationController.moveScreenButton);
        house.Settle();
        Assert.Equal(Const.MoveScreenButton.NONE, ApplicationController.moveScreenButton);
    }

    [Fact]
    public void SetBackButtonChangesWhereBackLeads()
    {
        var house = new HouseWorld();
        house.StartGame();
        house.Tap("TansuArea");
        house.Settle();

        // Back from screen 200 normally leads to 100, so arriving at 120 can only come from this
        // call.
        house.Panel.SetBackButton(120);
        house.Tap("BackButton");
        house.Settle();

        Assert.Equal(120, house.Screen);
    }
}
