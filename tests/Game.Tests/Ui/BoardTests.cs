/*
 * Checks which boards the UI controller opens when it is sent a message, on which canvas they
 * appear, and how they close or replace one another. The tests start a FlowWorld, send messages
 * with Send and read the canvas back through Open. Start has to come first, because it steps the
 * world until the UI controller exists. After that a frame is stepped wherever a test needs a tap
 * or a pending destruction to have taken effect.
 */
using System.Numerics;
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;
using Yashiki.Game.Items;
using Yashiki.Game.Tests.Core;
using Yashiki.Game.Ui;

namespace Yashiki.Game.Tests.Ui;

public class BoardTests
{
    /// <summary>
    /// A closed board can still be a child of its canvas while its destruction is pending, so such
    /// objects are left out; inactive children do not count as open either.
    /// </summary>
    private static List<SceneObject> Open(FlowWorld f, string layer) =>
        f.Ui(layer).Children.Where(c => !c.IsDestroyPending && c.ActiveSelf).ToList();

    [Theory]
    [InlineData("DispMenuBoard", "MenuBoard")]
    [InlineData("DispHowToPlayBoard", "HowToPlayBoard")]
    [InlineData("DispLanguageBoard", "LanguageBoard")]
    [InlineData("DispSoundBoard", "SoundBoard")]
    [InlineData("DispNewGameKakuninBoard", "NewGameKakuninBoard")]
    [InlineData("DispWatchAdsBoard", "WatchAdsBoard")]
    [InlineData("DispWatchAdsAnswerBoard", "WatchAdsAnswerBoard")]
    [InlineData("DispErrorAdsBoard", "ErrorAdsBoard")]
    [InlineData("DispTestSkipBoard", "TestSkipBoard")]
    public void EachBoardOpensFromItsTemplateOnTheBoardLayerAndClosesItself(string message, string board)
    {
        var f = new FlowWorld().Start();
        f.Send(message);
        var open = Assert.Single(Open(f, "BoardCanvas"));
        Assert.Equal(board, open.Name);
        Assert.Equal(Vector3.Zero, open.Transform.LocalPosition);

        open.Find("CloseButton")!.GetComponent<Yashiki.Engine.Ui.UiButton>()!.Tap();
        f.World.Step(FlowWorld.FRAME);
        Assert.Empty(Open(f, "BoardCanvas"));
    }

    [Fact]
    public void HintAndAnswerBoardsOpenAtMostOnceAndTheAnswerClosesTheHint()
    {
        var f = new FlowWorld().Start();
        f.Send("DispHintBoard");
        f.Send("DispHintBoard");
        Assert.Single(Open(f, "BoardCanvas"));

        f.Send("DispAnswerBoard");
        f.Send("DispAnswerBoard");
        f.World.Step(FlowWorld.FRAME);
        // Comparing the whole name list shows two things at once: the hint board has gone, and the
        // repeated message added no second answer board.
        Assert.Equal(new[] { "AnswerBoard" }, Open(f, "BoardCanvas").Select(b => b.Name));
    }

    [Fact]
    public void AZoomBoardReplacesTheOpenOneAndIsChosenByItem()
    {
        var f = new FlowWorld().Start();
        // The room model brings its own item viewer; a bare room gets one here.
        var room = f.World.FindWithTag("RoomController")!;
        var itemCameras = room.Find(UIController.ITEM_CAMERA_GROUP) ?? f.World.Create(UIController.ITEM_CAMERA_GROUP, room);
        itemCameras.SetActive(true);

        f.Send("DispZoomItemBoard", new ZoomItemInfo(Const.Item.COIN, Const.ZoomItemType.GET_ITEM));
        var zoom = Assert.Single(Open(f, "ItemBoardCanvas"));
        Assert.Equal("ZoomItemBoard", zoom.Name);
        Assert.Equal(Const.Item.COIN, zoom.GetComponent<ZoomItemBoard>()!.m_ItemNo);
        Assert.False(itemCameras.ActiveSelf);

        f.Send("DispZoomItemBoard", new ZoomItemInfo(Const.Item.BOOK, Const.ZoomItemType.ZOOM_ITEM));
        // No frame has been stepped since the coin's board was open, so the replacement must
        // already show through Open's filter.
        Assert.Equal(new[] { "ZoomItemBook" }, Open(f, "ItemBoardCanvas").Select(b => b.Name));
        f.Send("DispZoomItemBoard", new ZoomItemInfo(Const.Item.SUMAHO, Const.ZoomItemType.ZOOM_ITEM));
        f.Send("DispZoomMemoBoard");
        f.Send("DispZoomBookBoard");
        f.World.Step(FlowWorld.FRAME);
        // Reads Children directly, without Open's filter, so the replaced boards must really have
        // left the tree after the step.
        Assert.Equal(new[] { "ZoomBookBoard" }, f.Ui("ItemBoardCanvas").Children.Select(b => b.Name));
    }

    [Fact]
    public void AMissingTemplateIsReportedAndOpensNothing()
    {
        var f = new FlowWorld().Start();
        // The path can be changed only after Start, when the controller exists, and must be
        // changed before the message that loads it.
        f.World.FindWithTag("UIController")!.GetComponent<UIController>()!.m_MenuBoardPrefab = "Board/NoSuchBoard";
        using var log = new LogCapture();
        f.Send("DispMenuBoard");
        Assert.Empty(Open(f, "BoardCanvas"));
        Assert.Contains(log.Lines, l => l.Contains("Board/NoSuchBoard"));
    }
}
