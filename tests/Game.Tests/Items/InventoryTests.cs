/*
 * Drives the real ItemController through InventoryWorld and checks that item states, slots, the
 * visible row and the saved data stay in step. A test calls the controller or taps a cell, lets a
 * frame run so the row catches up, then compares the static arrays of ApplicationController with
 * the FakeStore and the cells. Messages to the other controllers land in one shared list, Sent,
 * which tests clear before the action they look at. Play must run before cells are used, since it
 * builds the row from the slots.
 */
using Yashiki.Game.Core;
using Yashiki.Game.Items;
using Yashiki.Game.Room;
using Yashiki.Game.Tests.Core;
using static Yashiki.Game.Core.Const.Item;
using static Yashiki.Game.Core.Const.ItemInfo;

namespace Yashiki.Game.Tests.Items;

public class InventoryTests
{
    private const int E = ApplicationController.EMPTY_SLOT;

    [Fact]
    public void AnItemGoesThroughItsLifeAndEveryStepIsSaved()
    {
        // Follows one item through pick-up, selection, zoom, putting down, taking back and
        // deletion. Each pair compares the live state with the digit in the store, so a change
        // that is made but not saved fails here.
        var w = new InventoryWorld().Play();

        w.Get(COIN);
        Assert.Equal((GET_ITEM, GET_ITEM), (InventoryWorld.State(COIN), w.SavedState(COIN)));
        Assert.Equal(new[] { COIN, E, E, E, E, E, E, E, E, E, E, E }, w.SavedSlots());
        // The board's second argument tells the two openings apart: 0 for a fresh pick-up here, 1
        // when a selected cell is tapped again below.
        Assert.Equal(new[] { "RoomController.UnDispGetItemObj(1)", "UIController.DispZoomItemBoard(1,0)" }, w.Sent);
        Assert.Equal(new[] { ItemController.GET_ITEM_SOUND }, w.SoundsPlayed());
        Assert.Equal("ItemCell1", w.Cell(COIN).Owner.Name);

        w.Sent.Clear();
        w.TapCell(COIN);
        Assert.Equal((SELECT_ITEM, SELECT_ITEM), (InventoryWorld.State(COIN), w.SavedState(COIN)));
        Assert.True(w.Cell(COIN).m_FrameImageObj!.ActiveSelf);
        Assert.Equal(new[] { "AudioMixerController.PlaySystemButtonTapSound" }, w.Sent);

        w.Sent.Clear();
        w.TapCell(COIN);
        Assert.Equal((ZOOM_ITEM, ZOOM_ITEM), (InventoryWorld.State(COIN), w.SavedState(COIN)));
        Assert.Equal(new[] { "AudioMixerController.PlaySystemButtonTapSound", "UIController.DispZoomItemBoard(1,1)" }, w.Sent);

        w.Items.PutItem(COIN);
        w.Step();
        Assert.Equal((PUT_ITEM, PUT_ITEM), (InventoryWorld.State(COIN), w.SavedState(COIN)));
        Assert.Empty(w.Items.Cells());
        Assert.Equal(E, w.SavedSlots()[0]);

        w.Sent.Clear();
        w.Items.GetAgainItem(COIN);
        w.Step();
        Assert.Equal((GET_ITEM, GET_ITEM), (InventoryWorld.State(COIN), w.SavedState(COIN)));
        Assert.Equal(new[] { COIN }, w.Row());
        Assert.Empty(w.Sent);                                      // no room object, no board
        // The sound list is not cleared along with Sent, so a single entry means that only the
        // first pick-up was heard.
        Assert.Single(w.SoundsPlayed());                           // and no second pick-up sound

        w.Items.DeleteItem(COIN);
        w.Step();
        Assert.Equal((DELETE_ITEM, DELETE_ITEM), (InventoryWorld.State(COIN), w.SavedState(COIN)));
        Assert.Empty(w.Row());
        Assert.All(w.SavedSlots(), s => Assert.Equal(E, s));
    }

    [Fact]
    public void SelectingMovesTheFrameAndABoardOpenLeavesItsItemZoomedWhileAnotherIsSelected()
    {
        var w = new InventoryWorld().Play();
        w.Get(COIN, BOLT);

        w.TapCell(COIN);
        w.TapCell(BOLT);
        // Selecting BOLT puts COIN back to GET_ITEM, so no more than one of the two is selected at
        // a time.
        Assert.Equal((GET_ITEM, SELECT_ITEM), (InventoryWorld.State(COIN), InventoryWorld.State(BOLT)));
        Assert.Equal((false, true), (w.Cell(COIN).m_FrameImageObj!.ActiveSelf, w.Cell(BOLT).m_FrameImageObj!.ActiveSelf));

        w.TapCell(BOLT);                                           // board of BOLT open
        w.TapCell(COIN);                                           // COIN selected while BOLT stays open: the pair to combine
        Assert.Equal((SELECT_ITEM, ZOOM_ITEM), (InventoryWorld.State(COIN), InventoryWorld.State(BOLT)));

        w.TapCell(COIN);                                           // COIN's board replaces BOLT's
        Assert.Equal((ZOOM_ITEM, GET_ITEM), (InventoryWorld.State(COIN), InventoryWorld.State(BOLT)));
        Assert.Equal((ZOOM_ITEM, GET_ITEM), (w.SavedState(COIN), w.SavedState(BOLT)));

        // The board closes as the zoom board does it: state back, frames of unselected cells off.
        ApplicationController.itemInfo[COIN] = GET_ITEM;
        // COIN has just been set back and BOLT already was, so neither is selected or zoomed when
        // the message arrives and both frames have to go.
        Yashiki.Engine.Messaging.Messenger.SendToAllWithTag(ItemCell.TAG, "UnDispFrameImageFromZoomBoard");
        Assert.All(w.Items.Cells(), c => Assert.False(c.m_FrameImageObj!.ActiveSelf));
    }

    [Fact]
    public void WhileTheCameraMovesATapOnACellDoesNothing()
    {
        var w = new InventoryWorld().Play();
        w.Get(COIN);
        w.Sent.Clear();
        // The writes are counted after the pick-up, which saves too. The tap under the lock must
        // then add none, besides leaving the state and the message list as they were.
        int writes = w.Writes(Const.StoreKey.ItemInfo);
        ApplicationController.onMoveLock = true;
        w.TapCell(COIN);
        Assert.Equal(GET_ITEM, InventoryWorld.State(COIN));
        Assert.Empty(w.Sent);
        Assert.Equal(writes, w.Writes(Const.StoreKey.ItemInfo));
    }

    [Fact]
    public void AUsedUpItemLeavesAHoleThatOnlyTheNextPickUpPacks()
    {
        // Slots and row differ after a deletion: the slots become COIN, empty, ROPE, while the row
        // shows COIN and ROPE side by side. Picking up PEN closes the hole first and then appends,
        // which gives COIN, ROPE, PEN.
        var w = new InventoryWorld().Play();
        w.Get(COIN, BOLT, ROPE);
        w.Items.DeleteItem(BOLT);
        w.Step();
        Assert.Equal(new[] { COIN, E, ROPE }, ApplicationController.itemTBL[..3]);
        Assert.Equal(new[] { COIN, E, ROPE, E }, w.SavedSlots()[..4]);
        Assert.Equal(new[] { COIN, ROPE }, w.Row());

        w.Get(PEN);
        Assert.Equal(new[] { COIN, ROPE, PEN, E, E, E, E, E, E, E, E, E }, ApplicationController.itemTBL);
        Assert.Equal(ApplicationController.itemTBL, w.SavedSlots());
        Assert.Equal(new[] { COIN, ROPE, PEN }, w.Row());
    }

    [Theory]
    [InlineData(false, 6, ItemController.VIEW_WIDTH, ItemController.VIEW_WIDTH_WITH_ARROWS, ItemController.ARROW_X)]
    [InlineData(true, 8, ItemController.VIEW_WIDTH_34, ItemController.VIEW_WIDTH_34, ItemController.ARROW_X_34)]
    public void TheArrowsShowWhenTheRowOutgrowsTheViewAndGoAgain(bool aspect34, int fits, float width, float widthWithArrows, float arrowX)
    {
        // The limit depends on the screen shape: 6 items fit the normal view and 8 the 3:4 one.
        // Items 0 to fits - 1 fill it exactly, so Get(fits) brings the first item too many, for
        // example item 6 as the seventh. In the 3:4 case the width is the same with and without
        // arrows.
        var w = new InventoryWorld(aspect34).Play();
        var arrows = w.Items.m_ArrowObj!;
        var view = w.Items.m_ItemScrollViewRT!;
        for (int n = 0; n < fits; n++) w.Get(n);
        Assert.False(arrows.ActiveSelf);
        Assert.Equal(width, view.Size.X);

        w.Get(fits);
        Assert.True(arrows.ActiveSelf);
        Assert.Equal((widthWithArrows, ItemController.VIEW_HEIGHT), (view.Size.X, view.Size.Y));
        Assert.Equal((arrowX, -arrowX), (arrows.Find("Robj")!.Transform.LocalPosition.X, arrows.Find("Lobj")!.Transform.LocalPosition.X));

        // Deleting one item brings the count back to the limit, so the arrows have to go and the
        // view has to regain its full width.
        w.Items.DeleteItem(0);
        w.Step();
        Assert.False(arrows.ActiveSelf);
        Assert.Equal(width, view.Size.X);
    }

    [Fact]
    public void TheThirteenthItemIsHeldButGetsNoSlot()
    {
        // Items 0 to 11 fill the twelve slots. Item 12 still gets the state GET_ITEM, but neither
        // a slot nor a cell, so code that looks for held items must not rely on the slots alone.
        var w = new InventoryWorld().Play();
        for (int n = 0; n < 13; n++) w.Get(n);
        Assert.Equal(GET_ITEM, InventoryWorld.State(12));
        Assert.Equal(Enumerable.Range(0, 12).ToArray(), w.SavedSlots());
        Assert.Equal(12, w.Items.Cells().Count);
        Assert.DoesNotContain(12, ApplicationController.itemTBL);
    }

    [Theory]
    [InlineData(BOOK, YABURETA_PAGE)]
    [InlineData(YABURETA_PAGE, BOOK)]
    public void FindingTheBookAndItsPageSetsFlag54InEitherOrder(int first, int second)
    {
        // The flag needs both items, so it is still clear after the first one. Running the pair in
        // both orders shows that the check is made on either pick-up.
        var w = new InventoryWorld().Play();
        w.Get(first);
        Assert.False(EventFlags.IsSet(EventFlags.BOOK_AND_PAGE_FOUND));
        w.Get(second);
        Assert.True(w.SavedFlag(EventFlags.BOOK_AND_PAGE_FOUND));
    }

    [Fact]
    public void TheFourthEyeballBringsMailOnceAndATakeBackDoesNotBringItAgain()
    {
        var w = new InventoryWorld().Play();
        w.Get(MEDAMA_AKA, MEDAMA_MIDORI, MEDAMA_KIRO);
        Assert.False(ApplicationController.onReceiveMail);
        // Counted after three eyeballs, so the fourth must add exactly one save of the flags, and
        // the later take-back none.
        int flagWrites = w.Writes(Const.StoreKey.EventInfo);
        w.Get(MEDAMA_MURASAKI);
        Assert.True(w.SavedFlag(EventFlags.ALL_EYEBALLS_FOUND));
        Assert.True(ApplicationController.onReceiveMail);
        Assert.Equal(flagWrites + 1, w.Writes(Const.StoreKey.EventInfo));

        // The mail mark is cleared by hand so that a second mail would show. Putting MEDAMA_KIRO
        // down and taking it back completes the set of four again, yet must not raise the mark.
        ApplicationController.onReceiveMail = false;               // the board has announced it
        w.Items.PutItem(MEDAMA_KIRO);
        w.Items.GetAgainItem(MEDAMA_KIRO);
        Assert.False(ApplicationController.onReceiveMail);
        Assert.Equal(flagWrites + 1, w.Writes(Const.StoreKey.EventInfo));
    }

    [Fact]
    public void AContinuedGameRebuildsTheSameRowFromTheSavedSlots()
    {
        var first = new InventoryWorld().Play();
        first.Get(COIN, BOLT, ROPE, PEN);
        first.Items.DeleteItem(BOLT);
        first.Get(MATCH);
        // At this point the slots are COIN, ROPE, PEN, MATCH: deleting BOLT left a hole, and
        // picking up MATCH packed it.
        var saved = first.SavedSlots();

        var second = new InventoryWorld(store: first.Store);
        // The second world shares only the store with the first. Loading comes before Play,
        // because Play builds the row from the slots that the load fills.
        second.G.AddController().DataLoadProc();
        second.Play();
        Assert.Equal(saved, ApplicationController.itemTBL);
        Assert.Equal(new[] { COIN, ROPE, PEN, MATCH }, second.Row());
        Assert.True(second.Items.m_GrpItemSlotObj!.ActiveSelf);
    }

    [Fact]
    public void TheRowIsHiddenUntilGamePlayAndAHiddenRowStillFollowsEveryChange()
    {
        var w = new InventoryWorld();
        Assert.False(w.Items.m_GrpItemSlotObj!.ActiveSelf);
        w.Play();
        w.Get(COIN, BOLT);
        w.Items.SetActiveItemSlot(false);
        // Deleting while the row is hidden must still reach the cells, so only BOLT is there when
        // the row returns. Its slot stays the second one, as a deletion does not pack.
        w.Items.DeleteItem(COIN);
        w.Step();
        w.Items.SetActiveItemSlot(true);
        w.Step();
        Assert.Equal(new[] { BOLT }, w.Row());
        Assert.Equal(new[] { E, BOLT }, w.SavedSlots()[..2]);


        w.Items.SetActiveItemSlot(false);                          // a room event hands an item over meanwhile
        w.Get(ROPE);
        w.Items.SetActiveItemSlot(true);
        w.Step();
        Assert.Equal(new[] { BOLT, ROPE }, w.Row());
        Assert.Equal(("Item/Rope", false), (w.Cell(ROPE).m_ItemImage!.Picture, w.Cell(ROPE).m_FrameImageObj!.ActiveSelf));

        // This hides the cells themselves, not the row object that SetActiveItemSlot switches.
        w.Items.UnDispItemCellForScreenShot();
        Assert.False(w.Cell(BOLT).Owner.ActiveSelf);
        w.Items.DispItemCellForScreenShot();
        Assert.True(w.Cell(BOLT).Owner.ActiveSelf);
    }

    [Fact]
    public void ACellShowsItsPictureAtItsSheetSizeOrTheEmptyPicture()
    {
        var w = new InventoryWorld().Play();
        w.Get(COIN);
        var cell = w.Cell(COIN);
        Assert.Equal("Item/Coin", cell.m_ItemImage!.Picture);
        var size = Entity_ItemSize.Lookup(COIN)!;
        Assert.Equal(new System.Numerics.Vector2(size.sizex, size.sizey), cell.m_ItemImage.Owner.GetComponent<Yashiki.Engine.Ui.UiRect>()!.Size);

        // The picture entry is changed before the pick-up, so that the cell made for BOLT already
        // works with it.
        w.Items.m_ItemSprite[BOLT] = "";
        w.Get(BOLT);
        Assert.False(w.Cell(BOLT).m_ItemImage!.Enabled);            // no picture: nothing drawn rather than a white square
    }

    /// <summary>
    /// Each badge needs one flag set and another clear: the call shows after the right number was
    /// dialled until the call is taken, the mail after all eyeballs are found until it is read.
    /// </summary>
    [Theory]
    [InlineData(new int[0], false, false)]
    [InlineData(new[] { EventFlags.RIGHT_NUMBER_DIALLED }, true, false)]
    [InlineData(new[] { EventFlags.RIGHT_NUMBER_DIALLED, EventFlags.CALL_TAKEN }, false, false)]
    [InlineData(new[] { EventFlags.ALL_EYEBALLS_FOUND }, false, true)]
    [InlineData(new[] { EventFlags.ALL_EYEBALLS_FOUND, EventFlags.MAIL_READ }, false, false)]
    public void ThePhonesCellShowsTheCallAndMailBadgesFromTheFlags(int[] flags, bool call, bool mail)
    {
        var w = new InventoryWorld().Play();
        // The flags are in place before the phone is picked up, so its new cell has to work the
        // badges out itself; no badge message is sent here.
        foreach (var f in flags) ApplicationController.eventInfo[f] = true;
        w.Get(SUMAHO, COIN);
        var phone = w.Cell(SUMAHO);
        Assert.Equal((call, mail), (phone.m_GuideImageObj!.ActiveSelf, phone.m_GuideMailImageObj!.ActiveSelf));
        Assert.False(w.Cell(COIN).m_GuideImageObj!.ActiveSelf || w.Cell(COIN).m_GuideMailImageObj!.ActiveSelf);
    }

    [Fact]
    public void TheBadgeMessagesOnlyEverMarkThePhone()
    {
        var w = new InventoryWorld().Play();
        w.Get(SUMAHO, COIN);
        // Both cells carry the same tag and both get the message, so the cell itself has to decide
        // by its item number whether to react.
        Yashiki.Engine.Messaging.Messenger.SendToAllWithTag(ItemCell.TAG, "DispGuideImage");
        Yashiki.Engine.Messaging.Messenger.SendToAllWithTag(ItemCell.TAG, "DispGuideMailImage");
        Assert.Equal((true, true), (w.Cell(SUMAHO).m_GuideImageObj!.ActiveSelf, w.Cell(SUMAHO).m_GuideMailImageObj!.ActiveSelf));
        Assert.Equal((false, false), (w.Cell(COIN).m_GuideImageObj!.ActiveSelf, w.Cell(COIN).m_GuideMailImageObj!.ActiveSelf));
        Yashiki.Engine.Messaging.Messenger.SendToAllWithTag(ItemCell.TAG, "UnDispGuideImage");
        Yashiki.Engine.Messaging.Messenger.SendToAllWithTag(ItemCell.TAG, "UnDispGuideMailImage");
        Assert.Equal((false, false), (w.Cell(SUMAHO).m_GuideImageObj!.ActiveSelf, w.Cell(SUMAHO).m_GuideMailImageObj!.ActiveSelf));
    }

    [Fact]
    public void ChangingAnItemTurnsItInItsOwnSlot()
    {
        var w = new InventoryWorld().Play();
        // The tank sits between two other items, so a replacement appended at the end or a packed
        // row would show up as a different order.
        w.Get(COIN, MIZUDEPPO_TANK, BOLT);
        w.TapCell(MIZUDEPPO_TANK);
        w.Items.ChangeItem(new ChangeItemInfo(MIZUDEPPO_TANK, MIZUDEPPO_TANK_ARI));
        w.Step();
        Assert.Equal((DELETE_ITEM, GET_ITEM), (w.SavedState(MIZUDEPPO_TANK), w.SavedState(MIZUDEPPO_TANK_ARI)));
        Assert.Equal(new[] { COIN, MIZUDEPPO_TANK_ARI, BOLT }, w.SavedSlots()[..3]);
        Assert.Equal(new[] { COIN, MIZUDEPPO_TANK_ARI, BOLT }, w.Row());
        var cell = w.Cell(MIZUDEPPO_TANK_ARI);
        // The old item was selected, but the new one starts as merely held, with its own picture
        // and no frame.
        Assert.Equal(("Item/TankFilled", false), (cell.m_ItemImage!.Picture, cell.m_FrameImageObj!.ActiveSelf));
    }

    [Fact]
    public void WithoutItsRowContentTheInventoryStillKeepsAndSavesItems()
    {
        using var log = new LogCapture();
        // No resources are registered in this world, so the row cannot be built and the controller
        // logs that. States and slots must be kept and saved all the same.
        var g = new GameWorld();
        var o = g.World.Create("ItemController");
        o.Tag = ItemController.TAG;
        var items = o.AddComponent<ItemController>();
        g.World.Step(1 / 60f);
        items.InitItemProc();
        items.GetItem(COIN);
        items.GetItem(BOLT);
        items.DeleteItem(COIN);
        Assert.Contains(log.Lines, l => l.Contains("no inventory row \"Ui/ItemRow\""));
        // COIN and BOLT have neighbouring numbers, so the range cuts out two digits: 9 for the
        // deleted COIN and 1 for the held BOLT.
        Assert.Equal("91", g.Fake.GetString(Const.StoreKey.ItemInfo)[COIN..(BOLT + 1)]);
        Assert.Equal(new[] { E, BOLT }, new[] { g.Fake.GetInt("Item1"), g.Fake.GetInt("Item2") });
    }
}
