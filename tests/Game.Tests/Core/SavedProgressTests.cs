using Yashiki.Game.Core;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Tests.Core;

public class SavedProgressTests
{
    [Fact]
    public void FirstStartWritesOnlyVersionColourAndDialBoard()
    {
        var g = new GameWorld();
        g.Start(a => a.setVersionNo = 123);

        Assert.Equal(new[] { "Mojiban", "NopperaboColor", "VersionNo" }, g.Fake.Values.Keys.Order());
        Assert.Equal(123, g.Store.GetInt("VersionNo"));
        Assert.Equal("000000000000", g.Store.GetString("Mojiban"));
        Assert.InRange(g.Store.GetInt("NopperaboColor"), 0, 4);
        Assert.Equal(Const.SaveGame.DATA_NASHI, App.saveGameOn);
        Assert.Equal(App.EMPTY_SLOT, App.itemTBL[0]);
        for (int i = 0; i < g.Fake.Log.Count; i++)
            if (g.Fake.Log[i].StartsWith("set")) Assert.Equal("flush", g.Fake.Log[i + 1]); // written through at once
    }

    [Theory]
    [InlineData("zh", Const.Language.CHINESE_SIMPLIFIED)]
    [InlineData("ja-JP", Const.Language.JAPANESE)]
    [InlineData("pt-BR", Const.Language.PORTUGUESE)]
    [InlineData("nl-NL", Const.Language.ENGLISH)]
    public void FirstStartDetectsTheLanguageWithoutWritingIt(string system, int expected)
    {
        var g = new GameWorld();
        g.System.SystemLanguage = system;
        g.Start();
        Assert.Equal(expected, App.language);
        Assert.False(g.Store.HasKey("Language"));
    }

    [Fact]
    public void StoredLanguageWinsOverTheSystem()
    {
        var g = new GameWorld();
        g.Store.SetInt("Language", Const.Language.FRENCH);
        g.System.SystemLanguage = "ja-JP";
        g.Start();
        Assert.Equal(Const.Language.FRENCH, App.language);
    }

    [Fact]
    public void SecondStartReadsEverythingBackUnchanged()
    {
        var store = new FakeStore();
        var g = new GameWorld(store);
        g.Start();
        App.saveGameOn = Const.SaveGame.DATA_ARI;
        store.SetInt("SaveGameOn", 1);
        store.SetInt("SoundOn", 0);
        store.SetFloat("MusicVolume", 0.25f);
        App.itemInfo[Const.Item.COIN] = Const.ItemInfo.DELETE_ITEM;
        App.SaveItemInfoProc();
        App.itemTBL[0] = Const.Item.BOOK;
        App.SaveItemTBLProc(0);
        App.SaveEventInfoProc(7);
        int colour = App.nopperaboColor;
        var before = new Dictionary<string, object>(store.Values);

        var g2 = new GameWorld(store, seed: 99);
        g2.Start();

        Assert.Equal(before, store.Values);
        Assert.Equal(colour, App.nopperaboColor);
        Assert.True(App.eventInfo[7]);
        Assert.False(App.eventInfo[6]);
        Assert.Equal(Const.ItemInfo.DELETE_ITEM, App.itemInfo[Const.Item.COIN]);
        Assert.Equal(Const.Item.BOOK, App.itemTBL[0]);
        Assert.Equal(Const.SaveGame.DATA_ARI, App.saveGameOn);
        Assert.Equal(0, App.soundOn);
        Assert.Equal(0.25f, App.musicVolume);
        Assert.Equal(1f, App.effectVolume);
    }

    [Fact]
    public void SettingAFlagThatIsSetWritesNothing()
    {
        var g = new GameWorld();
        App.SaveEventInfoProc(5);
        g.Fake.Log.Clear();
        App.SaveEventInfoProc(5);
        Assert.Empty(g.Fake.Log);
    }

    [Fact]
    public void SettingTwoFlagsWritesTheStringOnce()
    {
        var g = new GameWorld();
        App.SaveEventInfoProc(3);
        g.Fake.Log.Clear();

        App.SaveEventInfoProc(3, 99);

        var expected = "0001" + new string('0', 95) + "1";
        Assert.Equal(new[] { "set EventInfo=" + expected, "flush" }, g.Fake.Log);
        g.Fake.Log.Clear();
        App.SaveEventInfoProc(99, 3);
        Assert.Empty(g.Fake.Log);
    }

    [Fact]
    public void AStoredVersionIsNeverLowered()
    {
        var g = new GameWorld();
        g.Store.SetInt("VersionNo", 200);
        g.Fake.Log.Clear();
        g.Start(a => a.setVersionNo = 150);
        Assert.Equal(200, App.versionNo);
        Assert.DoesNotContain(g.Fake.Log, l => l.StartsWith("set VersionNo"));

        var low = new GameWorld();
        low.Store.SetInt("VersionNo", 100);
        low.Start(a => a.setVersionNo = 150);
        Assert.Equal(150, low.Store.GetInt("VersionNo"));
    }

    [Fact]
    public void AMissingSlotStaysEmptyAndTheNextOneLoads()
    {
        var g = new GameWorld();
        g.Store.SetInt("Item4", Const.Item.MATCH);
        g.Start();
        Assert.Equal(new[] { 99, 99, 99, Const.Item.MATCH, 99, 99, 99, 99, 99, 99, 99, 99 }, App.itemTBL);
    }

    [Fact]
    public void DeletingKeepsSettingsVersionAndSnapshotAndDrawsANewColour()
    {
        var g = new GameWorld();
        var app = g.Start();
        var s = g.Store;
        s.SetInt("SoundOn", 0); s.SetFloat("MusicVolume", 0.5f); s.SetFloat("EffectVolume", 0.75f);
        s.SetInt("Language", Const.Language.KOREAN); s.SetString("SaveEventInfo", "1");
        s.SetInt("SaveGameOn", 1); s.SetInt("KaeruMageNazo", 5); s.SetInt("KaeruMageShutudai", 1);
        App.SaveEventInfoProc(1);
        App.itemInfo[3] = 1; App.SaveItemInfoProc();
        App.itemTBL[0] = 3; App.SaveItemTBLProc(0);
        App.mojiban[2] = 4;
        App.shikakeDial3Pass[0] = 7;

        app.DeleteDataProc();

        var kept = new[] { "EffectVolume", "Language", "Mojiban", "MusicVolume", "NopperaboColor", "SaveEventInfo", "SoundOn", "VersionNo" };
        Assert.Equal(kept, g.Fake.Values.Keys.Order());
        Assert.Equal("000000000000", s.GetString("Mojiban"));
        Assert.Equal(App.nopperaboColor, s.GetInt("NopperaboColor"));
        Assert.All(App.eventInfo, f => Assert.False(f));
        Assert.All(App.itemTBL, v => Assert.Equal(99, v));
        Assert.All(App.mojiban, v => Assert.Equal(0, v));
        Assert.Equal(0, App.shikakeDial3Pass[0]);
        Assert.Equal(Const.SaveGame.DATA_NASHI, App.saveGameOn);
        Assert.Equal("flush", g.Fake.Log[^1]);
    }

    [Fact]
    public void DeleteByMessageThenDataAriLeavesTheSavedMark()
    {
        var g = new GameWorld();
        g.Start();
        Yashiki.Engine.Messaging.Messenger.SendToTag(App.TAG, "DeleteDataProc");
        App.saveGameOn = Const.SaveGame.DATA_ARI;
        g.Store.SetInt(Const.StoreKey.SaveGameOn, App.saveGameOn);
        g.Store.Flush();
        Assert.Equal(1, g.Store.GetInt("SaveGameOn"));
        Assert.Equal(Const.SaveGame.DATA_ARI, App.saveGameOn);
    }

    public static TheoryData<string, string, int[], bool[]> DamagedStrings => new()
    {
        // item string, event string, first five item states, first three flags
        { "12", "1", new[] { 1, 2, 0, 0, 0 }, new[] { true, false, false } },
        { "9x3-4", "1x1", new[] { 9, 0, 3, 0, 4 }, new[] { true, false, true } },
        { "", "2 1", new[] { 0, 0, 0, 0, 0 }, new[] { false, false, true } },
    };

    [Theory]
    [MemberData(nameof(DamagedStrings))]
    public void DamagedStringsReadAsZeroAndClearFlags(string items, string events, int[] firstItems, bool[] firstFlags)
    {
        var g = new GameWorld();
        g.Store.SetString("ItemInfo", items);
        g.Store.SetString("EventInfo", events);
        g.Store.SetString("Mojiban", "4?");
        g.Start();
        Assert.Equal(firstItems, App.itemInfo.Take(5));
        Assert.Equal(firstFlags, App.eventInfo.Take(3));
        Assert.All(App.itemInfo.Skip(5), v => Assert.Equal(0, v));
        Assert.Equal(new[] { 4, 0, 0 }, App.mojiban.Take(3));
    }

    [Fact]
    public void EntriesTypedInAreFreshAfterARestart()
    {
        var store = new FakeStore();
        new GameWorld(store).Start();
        foreach (var a in App.PuzzleEntryArrays) Array.Fill(a, 5);
        App.kaeruPos[1] = 2;
        App.onReceiveMail = true;

        new GameWorld(store).Start();

        Assert.Equal(new[] { 2, 3, 1, 0 }, App.shikakeNarabikae4Pass);
        Assert.Equal(new[] { 4, 2, 0, 1, 3 }, App.shikakeNarabikae5Pass);
        Assert.Equal(new[] { 7, 5, 9, 11, 2, 8, 1, 0, 3, 10, 4 }, App.shikakePicturePuzzle3x4Pass);
        Assert.All(new[] { App.shikakeDial3Pass, App.shikakeIroAwase6Pass, App.shikakeSoroban5x3Pass, App.kaeruPos }, a => Assert.All(a, v => Assert.Equal(0, v)));
        Assert.False(App.onReceiveMail);
    }

    [Fact]
    public void ItemStatesAreWrittenAsThirtyDigits()
    {
        var g = new GameWorld();
        App.itemInfo[Const.Item.BOX_OPEN] = Const.ItemInfo.DELETE_ITEM;
        App.itemInfo[Const.Item.LAST_KEY] = Const.ItemInfo.ZOOM_ITEM;
        App.SaveItemInfoProc();
        Assert.Equal("4" + new string('0', 20) + "9" + new string('0', 8), g.Store.GetString("ItemInfo"));
    }
}
