/*
 * Drives the item zoom board as a player would, by taps on the item row and on the open board, and
 * checks the result in the scene, in memory and in the saved store. Each test builds its own
 * ZoomWorld, fills the row, opens a board and then acts on it. A first tap on a cell selects the
 * item and a second opens it, and each tap also runs one quarter-second frame. Exact comparisons
 * of the message log need the log emptied just before the action under test.
 */
using System.Numerics;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Items;
using static Yashiki.Game.Core.Const.Item;
using Info = Yashiki.Game.Core.Const.ItemInfo;

namespace Yashiki.Game.Tests.Zoom;

public class ZoomItemBoardTests
{
    /// <summary>
    /// Here GetItem alone brings up the board one frame later, with no tap on a cell. The coin has
    /// no model, so the picture stays and the item cameras remain off.
    /// </summary>
    [Fact]
    public void APickedUpItemShowsItsPictureAtItsZoomSizeAndClosingAfterTheBounceLeavesItInTheRow()
    {
        var w = new ZoomWorld();
        w.Items.GetItem(COIN);
        w.Step();
        var board = w.BoardOf<ZoomItemBoard>();
        Assert.Equal(COIN, board.m_ItemNo);
        Assert.Equal("Item/Coin", board.m_ItemImage!.Picture.Replace(".png", ""));
        Assert.Equal(new Vector2(360, 360), board.m_ItemImage.Owner.GetComponent<UiRect>()!.Size);
        Assert.Null(board.ShownModel);
        Assert.False(w.ItemCameras.ActiveSelf);
        Assert.Contains("UnDispMenuButtonForZoomBoard", w.Sent);

        w.Tap("ItemImage");                                   // any other item: the tap changes nothing
        Assert.Equal(Info.GET_ITEM, ZoomWorld.State(COIN));
        Assert.NotNull(w.Board);

        w.Sent.Clear();
        // Tap throws when no board is open, so the second call also proves that the board outlives
        // the first frame of the bounce. It is gone after the second frame, and the single tap
        // sound in the list shows that only one close was accepted.
        w.Tap("CloseButton");
        w.Tap("CloseButton");                                 // during the bounce: ignored
        Assert.Null(w.Board);
        Assert.Equal(new[] { "PlaySystemButtonTapSound", "DispMenuButtonForZoomBoard" }, w.Sent);
        Assert.Equal(Info.GET_ITEM, ZoomWorld.State(COIN));
    }

    [Fact]
    public void TheSelectedItemOpensAsItsTurnableModelAndClosingPutsItBackUnselected()
    {
        var w = new ZoomWorld();
        w.Have(BOX);
        w.TapCell(BOX);
        w.TapCell(BOX);
        Assert.Equal(Info.ZOOM_ITEM, ZoomWorld.State(BOX));
        var board = w.BoardOf<ZoomItemBoard>();
        var model = w.Model("item_box");
        Assert.Same(model, board.ShownModel);
        Assert.True(w.ItemCameras.ActiveSelf && model.ActiveSelf);
        Assert.Equal(0f, board.m_ItemImage!.Color.A);           // the model takes the picture's place
        Assert.True(w.ItemCameras.Find("ZoomBackdrop")!.ActiveSelf);   // and a dim pane lies behind it

        var slider = board.m_TurnSlider!;
        Assert.True(slider.Owner.ActiveInHierarchy);
        slider.Value = 0.75f;                                  // a quarter of the range: 90 degrees on from the model's own 30
        // No frame runs between setting the slider and reading the angle, so the turn has to be
        // applied as the value changes.
        Assert.Equal(120f, model.Transform.LocalEulerAngles.Y, 3);

        w.Tap("CloseButton");
        w.Step();
        Assert.Null(w.Board);
        Assert.Equal(Info.GET_ITEM, ZoomWorld.State(BOX));
        // State reads the array in memory, while SavedState reads the item's digit in the stored
        // string; checking both shows that the change was also saved.
        Assert.Equal(Info.GET_ITEM, w.SavedState(BOX));
        Assert.False(w.ItemCameras.ActiveSelf);
        Assert.False(model.ActiveSelf || w.ItemCameras.Find("ZoomBackdrop")!.ActiveSelf);
        Assert.False(w.Items.Cells().Single().m_FrameImageObj!.ActiveSelf);
    }

    [Fact]
    public void TheOpenedBoxGivesTheYellowEyeballInItsSlotAndTheFourthEyeballAnnouncesMailOnClose()
    {
        var w = new ZoomWorld();
        // Order matters: the items fill the slots as listed, so the opened box is third, at index
        // 2, where the yellow eyeball is expected later. The phone is at index 0, and the three
        // eyeballs here become four with the one from the box.
        w.Have(SUMAHO, MEDAMA_AKA, BOX_OPEN, MEDAMA_MIDORI, MEDAMA_MURASAKI);
        w.TapCell(BOX_OPEN);
        w.TapCell(BOX_OPEN);
        Assert.Same(w.Model("item_box_open"), w.BoardOf<ZoomItemBoard>().ShownModel);
        w.Step();
        w.Sent.Clear();

        w.Tap("ItemImage");
        var board = w.BoardOf<ZoomItemBoard>();
        Assert.Equal(MEDAMA_KIRO, board.m_ItemNo);
        Assert.Null(board.ShownModel);                          // the eyeball is a picture again
        Assert.False(w.ItemCameras.ActiveSelf);
        // These values are read while the eyeball's board is still open, so the exchange must be
        // saved at the tap and not on closing.
        Assert.Equal((Info.DELETE_ITEM, Info.ZOOM_ITEM), (w.SavedState(BOX_OPEN), w.SavedState(MEDAMA_KIRO)));
        Assert.Equal(MEDAMA_KIRO, w.SavedSlots()[2]);
        Assert.Equal(MEDAMA_KIRO, w.Items.Cells()[2].m_ItemNo);
        Assert.True(w.SavedFlag(50) && w.SavedFlag(75));
        Assert.True(ApplicationController.onReceiveMail);
        // The exact list shows that the mail is pending but has not sounded yet; its sound may
        // come only once the board closes.
        Assert.Equal(new[] { "PlayGetItemSound" }, w.Sent);

        w.Tap("CloseButton");
        w.Step();
        Assert.Contains("PlayMailSound", w.Sent);
        Assert.False(ApplicationController.onReceiveMail);
        Assert.True(w.Items.Cells()[0].m_GuideMailImageObj!.ActiveSelf);
        Assert.Equal(Info.GET_ITEM, ZoomWorld.State(MEDAMA_KIRO));
    }

    [Theory]
    [InlineData(MIZUDEPPO, MIZUDEPPO_TANK)]
    [InlineData(MIZUDEPPO_TANK, MIZUDEPPO)]
    public void OneHalfOpenAndTheOtherSelectedCombineIntoTheFilledPistolOnAFreshBoard(int opened, int selected)
    {
        var w = new ZoomWorld();
        w.Have(COIN, MIZUDEPPO, MIZUDEPPO_TANK);
        w.TapCell(opened);
        w.TapCell(opened);
        w.TapCell(selected);                                   // the board stays open over the row
        // The reference is kept because BoardOf searches by tag and will find the new board after
        // the tap; only the old object can show that it was destroyed.
        var first = w.Board!;
        Assert.Equal((Info.ZOOM_ITEM, Info.SELECT_ITEM), (ZoomWorld.State(opened), ZoomWorld.State(selected)));

        w.Tap("ItemImage");
        Assert.True(first.IsDestroyed);
        Assert.Equal(MIZUDEPPO_TANK_ARI, w.BoardOf<ZoomItemBoard>().m_ItemNo);
        // The filled pistol is stored as GET_ITEM although its board is open, unlike the eyeball
        // from the box, which is stored as ZOOM_ITEM.
        Assert.Equal((Info.DELETE_ITEM, Info.DELETE_ITEM, Info.GET_ITEM),
            (w.SavedState(MIZUDEPPO), w.SavedState(MIZUDEPPO_TANK), w.SavedState(MIZUDEPPO_TANK_ARI)));
        Assert.True(w.SavedFlag(58));
        // The row closes up from three cells to two, with the same order whichever half was
        // opened.
        Assert.Equal(new[] { COIN, MIZUDEPPO_TANK_ARI }, w.Items.Cells().Select(c => c.m_ItemNo));
        Assert.False(w.ItemCameras.ActiveSelf);
    }
}
