/*
 * Checks the tap areas of the room that give, take, swap or use up items. The nested Screen puts
 * an area on a layer of its own in an InventoryWorld; a test configures the area, runs a frame,
 * and taps it through the real hit test. The outcome is read from the message list, whose order
 * matters, from the item states and from the saved flags. Many areas depend on which item is
 * selected, so tests usually call Select first, which also empties the message list.
 */
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Items;
using Yashiki.Game.Room;
using static Yashiki.Game.Core.Const.Item;
using static Yashiki.Game.Core.Const.ItemInfo;

namespace Yashiki.Game.Tests.Items;

public class ItemAreaTests
{
    /// <summary>The inventory world with a screen layer to put tap areas on.</summary>
    private sealed class Screen
    {
        /// <summary>
        /// Play has already run here, so the row is active and the cells that Select taps can be
        /// laid out.
        /// </summary>
        public readonly InventoryWorld W = new InventoryWorld().Play();
        public readonly SceneObject Layer;

        public Screen()
        {
            Layer = W.World.Create("Screen");
            Layer.AddComponent<Canvas>().SortOrder = -10;
        }

        /// <summary>
        /// Builds an area on the layer, 200 by 200 in size. Waking is deferred until the block
        /// ends, so setup has filled the fields before the component first reads them. Callers run
        /// a frame afterwards, before they tap.
        /// </summary>
        public T Area<T>(Action<T> setup, string name = "Area") where T : Behaviour, new()
        {
            var o = W.World.Create(name, Layer);
            T area;
            using (W.World.DeferAwake())
            {
                o.AddComponent<UiRect>().Set(0, 200, 200, 200);
                area = o.AddComponent<T>();
                setup(area);
            }
            return area;
        }

        /// <summary>Taps the centre of an element through the real hit test.</summary>
        public void Tap(Behaviour area) => W.Tap(UiHitTest.CentreOf(area.Owner)!.Value);

        /// <summary>
        /// One tap on the new cell selects it; a second would open its board. The messages of the
        /// pick-up and the tap are cleared, so that Sent holds just what the area under test
        /// causes.
        /// </summary>
        public void Select(int itemNo)
        {
            W.Get(itemNo);
            W.TapCell(itemNo);
            W.Sent.Clear();
        }

        public List<string> Sent => W.Sent;
    }

    // ---- Pick-up areas. ----

    [Theory]
    [InlineData("move lock")]
    [InlineData("already taken")]
    [InlineData("tool not selected")]
    [InlineData("end event not set")]
    [InlineData("not-get event set")]
    public void APickUpThatIsNotPossibleDoesNothing(string reason)
    {
        var s = new Screen();
        // PEN is held but not selected, which makes it the right tool in the wrong state for the
        // "tool not selected" case.
        s.W.Get(PEN);                                               // held but not selected
        s.Sent.Clear();
        var area = s.Area<GetItemButton>(a =>
        {
            // All the requirements are configured, but each is switched on only for its own
            // reason, so one obstacle at a time stops the pick-up. Flag 30 stays clear and flag 31
            // is set in every case; they matter only where their check is on.
            a.m_ItemNo = ROPE;
            a.m_OnUseItem = reason == "tool not selected"; a.m_UseItemNo = PEN;
            a.m_OnEndEvent = reason == "end event not set"; a.m_EndEventNo = 30;
            a.m_OnNotGetEvent = reason == "not-get event set"; a.m_NotGetEventNo = 31;
            a.m_OnEvent = true; a.m_EventNo = 32;
        });
        ApplicationController.eventInfo[31] = true;
        if (reason == "already taken") ApplicationController.itemInfo[ROPE] = DELETE_ITEM;
        s.W.Step();
        ApplicationController.onMoveLock = reason == "move lock";
        s.Tap(area);
        Assert.Empty(s.Sent);
        Assert.False(EventFlags.IsSet(32));
        // This does not ask for NO_ITEM, because in the "already taken" case the state is
        // DELETE_ITEM and has to stay so.
        Assert.NotEqual(GET_ITEM, InventoryWorld.State(ROPE));
    }

    [Fact]
    public void APickUpWithAToolTakesTheItemSetsTheFlagUsesUpTheToolThenMessagesAndMovesOn()
    {
        var s = new Screen();
        s.Select(PEN);
        var area = s.Area<GetItemButton>(a =>
        {
            a.m_ItemNo = ROPE;
            a.m_OnUseItem = true; a.m_UseItemNo = PEN; a.m_OnDeleteUseItem = true;
            a.m_OnEvent = true; a.m_EventNo = 32;
            a.m_OnSendMessage = true; a.m_SendMessageTag = "RoomController"; a.m_SendMessage = "OpenLid";
            a.m_OnMoveScreen = true; a.m_MoveScreenNo = 372; a.m_MoveScreenDelayTime = 0.5f;
        });
        s.W.Step();
        // The handler is called directly instead of through a tap, which would run a frame. The
        // checks that follow therefore show that messages, flag and item states are complete at
        // once, and only the screen change waits.
        area.OnGetItemButton();
        Assert.Equal(new[] { "RoomController.UnDispGetItemObj(5)", "UIController.DispZoomItemBoard(5,0)", "RoomController.OpenLid" }, s.Sent);
        Assert.True(s.W.SavedFlag(32));
        Assert.Equal((GET_ITEM, DELETE_ITEM), (s.W.SavedState(ROPE), s.W.SavedState(PEN)));
        s.W.Step();
        Assert.Equal(new[] { ROPE }, s.W.Row());

        // The frame above took 1/60 s, so this step brings the time to about 0.27 s, still short
        // of the 0.5 s delay. The next one reaches about 0.52 s and the move is sent.
        s.W.Step(0.25f);
        Assert.DoesNotContain("PanelWall.OnScreenButton(372)", s.Sent);
        s.W.Step(0.25f);
        Assert.Equal("PanelWall.OnScreenButton(372)", s.Sent[^1]);
    }

    [Fact]
    public void APickUpAreaThatSwitchesOffWithItsOwnFlagLetsTapsThroughNowAndOnEveryLaterVisit()
    {
        var s = new Screen();
        int behindTaps = 0;
        // A button on the same rectangle, created before the area and so lying behind it, counts
        // the taps that get through.
        var behind = s.W.World.Create("Behind", s.Layer);
        behind.AddComponent<UiRect>().Set(0, 200, 200, 200);
        behind.AddComponent<UiImage>();
        behind.AddComponent<UiButton>().OnTap += _ => behindTaps++;
        // Flag 33 is both the flag the pick-up sets and the one that switches the area off, so a
        // successful tap disables the area itself.
        void Configure(GetItemButton a)
        {
            a.m_ItemNo = KOBAN;
            a.m_OnEvent = true; a.m_EventNo = 33;
            a.m_OnDisableRaycast = true; a.m_DisableEventNo = 33;
        }
        var area = s.Area<GetItemButton>(Configure);
        s.W.Step();

        s.Tap(area);
        Assert.Equal((GET_ITEM, 0), (InventoryWorld.State(KOBAN), behindTaps));
        Assert.False(area.CatchesTaps);
        s.Tap(area);
        Assert.Equal(1, behindTaps);

        // Stands for leaving the screen and coming back: a new area with the same settings finds
        // flag 33 already set and must let the very first tap through, which raises the count from
        // 1 to 2.
        s.W.World.Destroy(area.Owner);
        s.W.Step();
        var again = s.Area<GetItemButton>(Configure, "Again");
        s.W.Step();
        s.Tap(again);
        Assert.Equal(2, behindTaps);
    }

    [Fact]
    public void ADelayedPickUpAreaCatchesTapsOnlyAfterItsDelay()
    {
        var s = new Screen();
        var area = s.Area<GetItemButton>(a => { a.m_ItemNo = MATCH; a.m_OnDelayEnable = true; a.m_OnDelayEnableTime = 1f; });
        // No short frame is run first, so the two steps add up to exactly 0.5 s and 1 s. The area
        // must be ready when the delay is reached, not only after it.
        s.W.Step(0.5f);
        Assert.False(area.CatchesTaps);
        s.W.Step(0.5f);
        Assert.True(area.CatchesTaps);
        s.Tap(area);
        Assert.Equal(GET_ITEM, InventoryWorld.State(MATCH));
    }

    [Theory]
    [InlineData(NO_ITEM, true)]
    [InlineData(GET_ITEM, false)]
    [InlineData(PUT_ITEM, false)]
    [InlineData(DELETE_ITEM, false)]
    public void AnItemsPictureInTheRoomShowsOnlyWhileTheItemIsThere(int state, bool shown)
    {
        var s = new Screen();
        // The state is written before the picture is created, so the picture finds it at its first
        // frame. An item put down elsewhere counts as gone from here, just like a held or a
        // deleted one.
        ApplicationController.itemInfo[COIN] = state;
        var picture = s.Area<AutoDispItemImage>(p => p.m_ItemNo = COIN);
        s.W.Step();
        Assert.Equal(shown, picture.Owner.ActiveSelf);
    }

    // ---- Set-item areas. ----

    [Theory]
    [InlineData(0, false, true)]     // inert area
    [InlineData(29, true, true)]     // already set
    [InlineData(29, false, false)]   // the item is not selected
    public void ASetItemAreaReactsOnlyWithItsFlagClearAndItsItemSelected(int eventNo, bool flagSet, bool selected)
    {
        // Each row breaks one condition and keeps the others: event number 0, a flag already set,
        // or the item held but not selected. The item must keep its state, so a refused tap costs
        // nothing.
        var s = new Screen();
        if (selected) s.Select(HASHIGO); else { s.W.Get(HASHIGO); s.Sent.Clear(); }
        ApplicationController.eventInfo[29] = flagSet;
        var area = s.Area<SetItemButton>(a => { a.m_ItemNo = HASHIGO; a.m_EventNo = eventNo; });
        s.W.Step();
        s.Tap(area);
        Assert.Empty(s.Sent);
        Assert.Equal(selected ? SELECT_ITEM : GET_ITEM, InventoryWorld.State(HASHIGO));
    }

    [Fact]
    public void SettingAnItemUsesItUpRecordsTheFlagShowsItAndMovesOnAsAScriptedScene()
    {
        var s = new Screen();
        s.Select(HASHIGO);
        var area = s.Area<SetItemButton>(a =>
        {
            a.m_ItemNo = HASHIGO; a.m_EventNo = 29;
            a.m_OnPlaySound = true; a.m_PlaySoundName = "PlaySetItemSound";
            a.m_OnMoveScreen = true; a.m_MoveScreenNo = 351; a.m_DelayTime = 1f; a.m_OnCinema = true;
        });
        s.W.Step();
        s.Tap(area);
        Assert.Equal((DELETE_ITEM, true), (s.W.SavedState(HASHIGO), s.W.SavedFlag(29)));
        Assert.Empty(s.W.Row());
        // The item is used up and the flag saved as well, but the order checked here is sound,
        // room object, then the start of the scene. The screen change is missing, as its delay of
        // 1 s has only begun.
        Assert.Equal(new[]
        {
            "AudioMixerController.PlaySetItemSound", "RoomController.DispSetItemObj(29)",
            "UIController.StartCinema", "PanelWall.UnDispMoveButton",
        }, s.Sent);
        s.W.Step(1f);
        Assert.Equal("PanelWall.OnScreenButton(351)", s.Sent[^1]);

        s.Sent.Clear();
        // Picking the item up again makes it selectable once more, so the flag alone is what stops
        // the second use.
        s.Select(HASHIGO);                                          // even if it were selected again
        s.Tap(area);
        Assert.Empty(s.Sent);
    }

    [Fact]
    public void TheChangeVariantTurnsTheSelectedItemIntoAnotherInItsSlot()
    {
        var s = new Screen();
        s.W.Get(COIN);
        s.Select(MIZUDEPPO_TANK);
        var area = s.Area<SetItemButton>(a => { a.m_ItemNo = MIZUDEPPO_TANK; a.m_EventNo = 57; a.m_ChangeItem = true; a.m_ChangeItemNo = MIZUDEPPO_TANK_ARI; });
        s.W.Step();
        s.Tap(area);
        Assert.Equal((DELETE_ITEM, GET_ITEM), (s.W.SavedState(MIZUDEPPO_TANK), s.W.SavedState(MIZUDEPPO_TANK_ARI)));
        Assert.Equal(new[] { COIN, MIZUDEPPO_TANK_ARI }, s.W.Row());
        // The new item brings no pick-up board and no message to hide a room object, so a change
        // is not handled as a pick-up. COIN in the first slot shows that the order is kept.
        Assert.Equal(new[] { "RoomController.DispSetItemObj(57)" }, s.Sent);
        Assert.True(s.W.SavedFlag(57));
    }

    // ---- Use-item and key areas. ----

    [Fact]
    public void UsingTheSelectedItemPlaysUsesUpSetsMessagesThenMoves()
    {
        var s = new Screen();
        s.Select(COIN);
        var area = s.Area<UseItemButton>(a =>
        {
            a.m_ItemNo = COIN;
            a.m_OnUseItemSound = true; a.m_UseItemSoundName = "PlaySetItemSound";
            a.m_OnEvent = true; a.m_EventNo = 6;
            a.m_OnSendMessage = true; a.m_SendMessageTag = "RoomController"; a.m_SendMessage = "OpenLid";
            a.m_OnMoveScreen = true; a.m_MoveScreenNo = 262;
        });
        s.W.Step();
        s.Tap(area);
        // Without a delay the screen change arrives within the frame of the tap, but still as the
        // last message, after the sound and the message to the room.
        Assert.Equal(new[] { "AudioMixerController.PlaySetItemSound", "RoomController.OpenLid", "PanelWall.OnScreenButton(262)" }, s.Sent);
        Assert.Equal((DELETE_ITEM, true), (s.W.SavedState(COIN), s.W.SavedFlag(6)));
    }

    [Theory]
    [InlineData(false, false, new string[0])]
    [InlineData(false, true, new[] { "AudioMixerController.PlayLockKeySound" })]
    [InlineData(true, true, new[] { "AudioMixerController.PlayLockKeySound" })]   // another item selected
    public void AUseItemAreaWithoutItsItemAnswersWithTheLockSoundOnlyWhenAskedTo(bool otherSelected, bool lockSound, string[] expected)
    {
        var s = new Screen();
        s.W.Get(COIN);
        if (otherSelected) s.Select(BOLT);
        s.Sent.Clear();
        // The lock sound is optional for this kind of area: with it off, a tap without the item is
        // silent. Selecting BOLT must not count as having COIN, which stays held in every case.
        var area = s.Area<UseItemButton>(a => { a.m_ItemNo = COIN; a.m_OnLockSound = lockSound; });
        s.W.Step();
        s.Tap(area);
        Assert.Equal(expected, s.Sent);
        Assert.Equal(GET_ITEM, InventoryWorld.State(COIN));
    }

    [Theory]
    [InlineData(true, new[] { "AudioMixerController.PlayUnlockKeySound", "UIController.StartCinema", "PanelWall.OnScreenButton(316)" })]
    [InlineData(false, new[] { "UIController.StartCinema", "PanelWall.OnScreenButton(316)" })]
    public void TheRightKeyUnlocksUsesTheKeyUpAndStartsTheScene(bool sound, string[] expected)
    {
        var s = new Screen();
        s.Select(LAST_KEY);
        // The setting for sound affects only the unlock sound. Flag, used-up key, scene and screen
        // change are the same in both cases, and no event or scene option has to be switched on
        // for them.
        var area = s.Area<UseKeyButton>(a => { a.m_ItemKeyNo = LAST_KEY; a.m_UnlockEventNo = 80; a.m_UnlockScreenNo = 316; a.m_OnSound = sound; });
        s.W.Step();
        s.Tap(area);
        Assert.Equal(expected, s.Sent);
        Assert.Equal((DELETE_ITEM, true), (s.W.SavedState(LAST_KEY), s.W.SavedFlag(80)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKeyAreaAlwaysAnswersAWrongOrMissingKeyWithTheLockSound(bool otherSelected)
    {
        var s = new Screen();
        s.W.Get(LAST_KEY);
        if (otherSelected) s.Select(GAIKOTSU_KEY);
        s.Sent.Clear();
        // Unlike the use-item area, nothing here asks for the lock sound, and it must come both
        // with no key selected and with another one.
        var area = s.Area<UseKeyButton>(a => { a.m_ItemKeyNo = LAST_KEY; a.m_UnlockEventNo = 80; a.m_UnlockScreenNo = 316; });
        s.W.Step();
        s.Tap(area);
        Assert.Equal(new[] { "AudioMixerController.PlayLockKeySound" }, s.Sent);
        Assert.False(EventFlags.IsSet(80));
    }

    [Fact]
    public void AnItemImageTakesTheInventorysPictureWhenShown()
    {
        var s = new Screen();
        var o = s.W.World.Create("Zoom", s.Layer);
        // The object stays inactive while its parts are added, so the item number is set before
        // the image is first shown. Activating it is what fetches the picture.
        o.SetActive(false);
        o.AddComponent<UiImage>();
        o.AddComponent<ItemImage>().m_ItemNo = BOOK;
        o.SetActive(true);
        Assert.Equal("Item/Book", o.GetComponent<UiImage>()!.Picture);
    }
}
