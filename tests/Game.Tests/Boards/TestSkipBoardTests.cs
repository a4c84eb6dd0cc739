/*
 * Runs the skip board and the debug save and load buttons inside a BoardWorld, then compares the
 * static game state in ApplicationController with what reached the store. The optional lambda
 * given to BoardWorld seeds the store for a test. Handlers are either tapped through the board or
 * called directly on the component, which also reaches steps whose buttons are hidden. Calls to
 * the interface and sound controllers end up in w.Log, and w.Run moves time on so that a closing
 * board can be seen as destroyed.
 */
using Yashiki.Engine.Ui;
using Yashiki.Game.Boards;
using Yashiki.Game.Core;
using App = Yashiki.Game.Core.ApplicationController;
using I = Yashiki.Game.Core.Const.Item;

namespace Yashiki.Game.Tests.Boards;

public sealed class TestSkipBoardTests
{
    [Fact]
    public void TheBoardShowsTwentyTwoLabelledButtons()
    {
        var w = new BoardWorld();
        var board = w.Open("Board/TestSkipBoard");
        Assert.Equal("ランプ", board.Find("SkipButton1/Text")!.GetComponent<UiText>()!.Value);
        Assert.Equal("全クリア", board.Find("SkipButton22/Text")!.GetComponent<UiText>()!.Value);
        Assert.False(board.Find("SkipButton23")!.ActiveSelf);
        Assert.False(board.Find("SkipButton24")!.ActiveSelf);
        // Keeps the step table in line with the visible buttons: 22 steps, so buttons 23 and 24
        // exist but stay inactive.
        Assert.Equal(22, TestSkipBoard.Steps.Count);
    }

    [Fact]
    public void SkipOneOnAFreshInstallSavesThreeFlagsAndTheSavedMark()
    {
        var w = new BoardWorld(s => s.Values["Language"] = Const.Language.KOREAN);
        var board = w.Open("Board/TestSkipBoard");
        w.Tap(board, "SkipButton1");
        Assert.Equal(new[] { 1, 2, 3 }, Enumerable.Range(0, 100).Where(i => App.eventInfo[i]));
        Assert.All(App.itemInfo, s => Assert.Equal(Const.ItemInfo.NO_ITEM, s));
        Assert.Equal(1, w.Store.Values["SaveGameOn"]);
        // One digit per flag, 100 in all, with flag i at index i: flags 1 to 3 give "0111"
        // followed by 96 zeros.
        Assert.Equal("0111" + new string('0', 96), w.Store.Values["EventInfo"]);
        // 99 marks an empty slot; it is written out even though this skip gives no item.
        Assert.Equal(99, w.Store.Values["Item1"]);
        Assert.Equal(Const.Language.KOREAN, w.Store.Values["Language"]);
        Assert.Equal(new[] { "UIController.DispTitle" }, w.Log);
        w.Run(0.05f);
        Assert.True(board.IsDestroyed);
    }

    [Theory]
    [InlineData(3, new int[0])]
    [InlineData(6, new[] { I.SUMAHO, I.MEDAMA_AKA })]
    [InlineData(11, new[] { I.SUMAHO, I.MEDAMA_AKA, I.GAIKOTSU_KEY })]
    [InlineData(16, new[] { I.SUMAHO, I.MEDAMA_AKA, I.MEDAMA_MIDORI, I.MEDAMA_KIRO, I.BOOK, I.MIZUDEPPO_TANK_ARI })]
    [InlineData(20, new[] { I.LAST_KEY })]
    [InlineData(22, new int[0])]
    public void TheInventoryAfterASkipIsPackedInTheOrderTheItemsWereGot(int step, int[] slots)
    {
        // Seeds a pen in slot 1 and thirty item states of 1, so the test fails if a skip adds to
        // the old inventory instead of replacing it.
        var w = new BoardWorld(s => { s.Values["SaveGameOn"] = 1; s.Values["Item1"] = I.PEN; s.Values["ItemInfo"] = new string('1', 30); });
        w.Open("Board/TestSkipBoard").GetComponent<TestSkipBoard>()!.OnSkipButton(step);
        // The table has 12 slots, filled from the front without gaps: step 6 expects two items and
        // then ten 99s.
        Assert.Equal(slots.Concat(Enumerable.Repeat(99, 12 - slots.Length)), App.itemTBL);
        // itemTBL counts from 0 but the store keys from 1, so itemTBL[0] is saved under Item1.
        for (int k = 1; k <= 12; k++) Assert.Equal(App.itemTBL[k - 1], w.Store.Values["Item" + k]);
        Assert.Equal(SaveCodec.EncodeDigits(App.itemInfo), w.Store.Values["ItemInfo"]);
    }

    [Fact]
    public void ItemsUsedUpAreMarkedSoEvenWhenNeverGot()
    {
        var w = new BoardWorld();
        w.Open("Board/TestSkipBoard").GetComponent<TestSkipBoard>()!.OnSkipButton(3);
        Assert.Equal(Const.ItemInfo.DELETE_ITEM, App.itemInfo[I.COIN]);
        Assert.Equal(Const.ItemInfo.NO_ITEM, App.itemInfo[I.BOLT]);
        // Step 24 has no visible button, so the handler is called directly.
        w.Open("Board/TestSkipBoard").GetComponent<TestSkipBoard>()!.OnSkipButton(24);
        Assert.True(App.eventInfo[82]);
        Assert.Equal(Const.ItemInfo.DELETE_ITEM, App.itemInfo[I.LAST_KEY]);
    }

    [Fact]
    public void TheDebugSnapshotRoundTripsAndAMissingOneClearsTheProgressButKeepsTheMark()
    {
        var w = new BoardWorld(s => s.Values["SaveGameOn"] = 1);
        var menu = w.Open("Board/MenuBoard");
        var load = menu.Find("GrpDebugButton/DebugLoadButton")!.GetComponent<DebugLoadButton>()!;
        var save = menu.Find("GrpDebugButton/DebugSaveButton")!.GetComponent<DebugSaveButton>()!;
        App.eventInfo[5] = true;
        // Slot 0 is left empty and the pen put in slot 1, so the load has to clear a slot beyond
        // the first.
        App.itemTBL[0] = 99;
        App.itemTBL[1] = I.PEN;
        App.itemInfo[I.PEN] = Const.ItemInfo.GET_ITEM;
        // The store holds no snapshot yet, so this load resets flags, slots and item states, and
        // writes the reset values through to the live keys.
        load.OnLoadButton();
        Assert.DoesNotContain(true, App.eventInfo);
        Assert.All(App.itemTBL, slot => Assert.Equal(99, slot));
        Assert.All(App.itemInfo, s => Assert.Equal(Const.ItemInfo.NO_ITEM, s));
        Assert.Equal(99, w.Store.Values["Item2"]);
        Assert.Equal(new string('0', 100), w.Store.Values["EventInfo"]);
        Assert.Equal(1, App.saveGameOn);
        Assert.Equal(new[] { "AudioMixerController.PlaySystemButtonTapSound", "UIController.DispTitle" }, w.Log);
        w.Run(0.05f);
        Assert.True(menu.IsDestroyed);

        TestSkipBoard.ApplySteps(6);
        App.mojiban[3] = 2;
        App.kaeruMageNazo = 5;
        // A copy is needed because Array.Clear below empties the same array in place.
        var flags = (bool[])App.eventInfo.Clone();
        save.OnSaveButton();
        Assert.Equal(I.SUMAHO, w.Store.Values["SaveItem1"]);
        Array.Clear(App.eventInfo);
        App.mojiban[3] = 0;
        App.kaeruMageNazo = 0;
        load.OnLoadButton();
        Assert.Equal(flags, App.eventInfo);
        Assert.Equal(new[] { I.SUMAHO, I.MEDAMA_AKA, 99 }, App.itemTBL.Take(3));
        Assert.Equal(2, App.mojiban[3]);
        // The load also writes the restored value to the live key, not just to the static field.
        Assert.Equal(5, w.Store.Values["KaeruMageNazo"]);
    }

    [Fact]
    public void AHandWrittenSnapshotOutOfRangeIsPutRight()
    {
        // Each value is outside what the load accepts: item 55 becomes the empty slot 99, while
        // the digit 9 and the puzzle value 12 both fall back to 0.
        var w = new BoardWorld(s => { s.Values["SaveItem1"] = 55; s.Values["SaveMojiban"] = "9"; s.Values["SaveKaeruMageNazo"] = 12; });
        var o = w.World.Create("Load");
        o.AddComponent<DebugLoadButton>().OnLoadButton();
        Assert.Equal(99, App.itemTBL[0]);
        Assert.Equal(0, App.mojiban[0]);
        Assert.Equal(0, App.kaeruMageNazo);
    }
}
