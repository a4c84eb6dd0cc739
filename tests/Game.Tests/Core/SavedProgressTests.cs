/*
 * Checks what a start, a save and a deletion leave in the SQLite save file and in the controller's
 * static fields. A test prepares keys through a store opened on the temporary folder, or changes
 * the static tables and calls their save methods, then starts a game on the same file. Results
 * come from the static fields, from the file's rows, or from both. The rows are read over a
 * separate read-only connection, so values set directly on a store are flushed first. The static
 * fields are shared by all runs, and building a GameWorld resets them.
 */
using Yashiki.Engine.Messaging;
using Yashiki.Game.Core;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Tests.Core;

/// <summary>Saved progress against the real save file in a temporary data folder.</summary>
public sealed class SavedProgressTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Opens the file again and builds a world whose constructor resets the static state, so what a
    /// later run shows has come from the file or from defaults. Stores of earlier runs stay open
    /// until the folder is disposed.
    /// </summary>
    private GameWorld NewRun(int seed = 1) => new(_folder.Open(), seed);

    [Fact]
    public void FirstStartWritesOnlyVersionColourAndDialBoard()
    {
        var g = NewRun();
        g.Start(a => a.setVersionNo = 123);

        var file = _folder.ReadFile();
        // ReadFile sorts its keys ordinally, so the names stand in that order here, whatever the
        // order of writing.
        Assert.Equal(new[] { "Mojiban", "NopperaboColor", "VersionNo" }, file.Keys);
        Assert.Equal("int:123", file["VersionNo"]);
        Assert.Equal("string:000000000000", file["Mojiban"]);
        // The colour is drawn at random, so only its range can be checked; the default of -1 lies
        // outside it and would show a missing key.
        Assert.InRange(g.Store.GetInt("NopperaboColor", -1), 0, 4);
        Assert.Equal(Const.SaveGame.DATA_NASHI, App.saveGameOn);
        Assert.All(App.itemTBL, v => Assert.Equal(App.EMPTY_SLOT, v));
    }

    [Fact]
    public void SecondStartReadsEverythingBackUnchanged()
    {
        var first = NewRun();
        first.Start();
        var s = first.Store;
        s.SetInt("SaveGameOn", 1); s.SetInt("SoundOn", 0); s.SetFloat("MusicVolume", 0.25f); s.Flush();
        App.itemInfo[Const.Item.COIN] = Const.ItemInfo.DELETE_ITEM;
        App.SaveItemInfoProc();
        App.itemTBL[0] = Const.Item.BOOK;
        App.SaveItemTBLProc(0);
        App.SaveEventInfoProc(7);
        int colour = App.nopperaboColor;
        var before = _folder.ReadFile();

        // Another seed is used, so a colour drawn afresh would come from a different sequence than
        // the stored one.
        NewRun(seed: 99).Start();

        // Equal rows show that a second start adds no key and changes no value.
        Assert.Equal(before, _folder.ReadFile());
        Assert.Equal(colour, App.nopperaboColor);
        Assert.True(App.eventInfo[7]);
        Assert.False(App.eventInfo[6]);
        Assert.Equal(Const.ItemInfo.DELETE_ITEM, App.itemInfo[Const.Item.COIN]);
        Assert.Equal(Const.Item.BOOK, App.itemTBL[0]);
        // EffectVolume was not stored, so it comes back as its default of 1, while the other three
        // come from the file.
        Assert.Equal((Const.SaveGame.DATA_ARI, 0, 0.25f, 1f), (App.saveGameOn, App.soundOn, App.musicVolume, App.effectVolume));
    }

    /// <summary>
    /// The higher of the stored version and the build's version wins, in memory and in the file:
    /// 200 against 150 stays 200, 100 against 150 becomes 150.
    /// </summary>
    [Theory]
    [InlineData(200, 150, 200)]   // a higher stored version stays
    [InlineData(100, 150, 150)]   // a lower one is raised
    public void AStoredVersionIsNeverLowered(int stored, int build, int expected)
    {
        var s = _folder.Open();
        s.SetInt("VersionNo", stored);
        s.Flush();
        NewRun().Start(a => a.setVersionNo = build);
        Assert.Equal(expected, App.versionNo);
        Assert.Equal($"int:{expected}", _folder.ReadFile()["VersionNo"]);
    }

    [Fact]
    public void AMissingSlotStaysEmptyAndTheNextOneLoads()
    {
        var s = _folder.Open();
        // Slot keys count from 1 and the table from 0, so Item4 fills index 3. An absent key
        // leaves 99, the empty slot, and does not stop the loading of later slots.
        s.SetInt("Item4", Const.Item.MATCH);
        s.Flush();
        NewRun().Start();
        Assert.Equal(new[] { 99, 99, 99, Const.Item.MATCH, 99, 99, 99, 99, 99, 99, 99, 99 }, App.itemTBL);
    }

    [Fact]
    public void DeletingKeepsSettingsVersionAndSnapshotAndDrawsANewColour()
    {
        var g = NewRun();
        var app = g.Start();
        var s = g.Store;
        s.SetInt("SoundOn", 0); s.SetFloat("MusicVolume", 0.5f); s.SetFloat("EffectVolume", 0.75f);
        s.SetInt("Language", Const.Language.KOREAN); s.SetString("SaveEventInfo", "1"); s.SetInt("SaveItem3", 4);
        s.SetInt("SaveGameOn", 1); s.SetInt("KaeruMageNazo", 5); s.SetInt("KaeruMageShutudai", 1);
        App.SaveEventInfoProc(1);
        App.itemInfo[3] = 1; App.SaveItemInfoProc();
        App.itemTBL[0] = 3; App.SaveItemTBLProc(0);
        // These two are changed only in memory, so the zeros checked below show that deletion
        // resets the static tables as well as the file.
        App.mojiban[2] = 4;
        App.shikakeDial3Pass[0] = 7;
        // With the key gone beforehand, a NopperaboColor row found after the deletion must have
        // been written by DeleteDataProc.
        s.DeleteKey("NopperaboColor");
        s.Flush();

        app.DeleteDataProc();

        var file = _folder.ReadFile();
        // The saved mark, the flags, the item states, the slot and both riddle keys are gone.
        // SaveEventInfo and SaveItem3 form the snapshot and stay, as do the settings and the
        // version.
        Assert.Equal(new[] { "EffectVolume", "Language", "Mojiban", "MusicVolume", "NopperaboColor", "SaveEventInfo", "SaveItem3", "SoundOn", "VersionNo" }, file.Keys);
        Assert.Equal(("int:0", "float:0.5", "int:4"), (file["SoundOn"], file["MusicVolume"], file["Language"]));
        Assert.Equal("string:000000000000", file["Mojiban"]);
        Assert.Equal($"int:{App.nopperaboColor}", file["NopperaboColor"]);
        Assert.All(App.eventInfo, f => Assert.False(f));
        Assert.All(App.itemInfo, v => Assert.Equal(0, v));
        Assert.All(App.itemTBL, v => Assert.Equal(99, v));
        Assert.All(App.mojiban, v => Assert.Equal(0, v));
        Assert.Equal((0, 0, 0), (App.shikakeDial3Pass[0], App.kaeruMageNazo, App.kaeruMageShutudai));
        Assert.Equal(Const.SaveGame.DATA_NASHI, App.saveGameOn);
    }

    [Fact]
    public void DeleteByMessageThenDataAriLeavesTheSavedMark()
    {
        var g = NewRun();
        g.Start();
        Messenger.SendToTag(App.TAG, "DeleteDataProc");
        // The mark is set after the message, because deleting puts saveGameOn back to DATA_NASHI
        // and removes its key.
        App.saveGameOn = Const.SaveGame.DATA_ARI;
        g.Store.SetInt(Const.StoreKey.SaveGameOn, App.saveGameOn);
        g.Store.Flush();
        Assert.Equal("int:1", _folder.ReadFile()["SaveGameOn"]);
        Assert.Equal(Const.SaveGame.DATA_ARI, App.saveGameOn);
    }

    /// <summary>
    /// Each character is read by its position, and one that is no digit counts as 0 without
    /// shifting those after it: "9x3-4" gives 9, 0, 3, 0, 4. In the event string a 2 does not set a
    /// flag, so "2 1" sets just the third. Positions past the end of a short string stay zero or
    /// clear.
    /// </summary>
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
        var s = _folder.Open();
        s.SetString("ItemInfo", items);
        s.SetString("EventInfo", events);
        s.SetString("Mojiban", "4?");
        s.SetString("SoundOn", "loud");    // wrong kind: the default
        s.Flush();
        NewRun().Start();
        Assert.Equal(firstItems, App.itemInfo.Take(5));
        Assert.Equal(firstFlags, App.eventInfo.Take(3));
        Assert.All(App.itemInfo.Skip(5), v => Assert.Equal(0, v));
        // "4?" gives 4 for the first place, 0 for the unreadable second and 0 for the third, which
        // the string does not reach.
        Assert.Equal(new[] { 4, 0, 0 }, App.mojiban.Take(3));
        Assert.Equal(Const.Sound.SOUND_ON, App.soundOn);
    }

    /// <summary>
    /// A bare code and a code with a region both find their language, and nl-NL, which has no
    /// match, falls back to English. The detected value stays out of the file, so it cannot later
    /// pass for a choice the player stored.
    /// </summary>
    [Theory]
    [InlineData("zh", Const.Language.CHINESE_SIMPLIFIED)]
    [InlineData("ja-JP", Const.Language.JAPANESE)]
    [InlineData("nl-NL", Const.Language.ENGLISH)]
    public void FirstStartDetectsTheLanguageWithoutWritingIt(string system, int expected)
    {
        var g = NewRun();
        // The fake platform gets its language before Start, because start-up is when it is read.
        g.Platform.SystemLanguage = system;
        g.Start();
        Assert.Equal(expected, App.language);
        Assert.False(_folder.ReadFile().ContainsKey("Language"));
    }

    [Fact]
    public void StoredLanguageWinsOverTheSystem()
    {
        var s = _folder.Open();
        s.SetInt("Language", Const.Language.FRENCH);
        s.Flush();
        var g = NewRun();
        g.Platform.SystemLanguage = "ja-JP";
        g.Start();
        Assert.Equal(Const.Language.FRENCH, App.language);
    }

    [Fact]
    public void EntriesTypedInAreFreshAfterARestart()
    {
        NewRun().Start();
        // The value 5 repeated matches none of the starting orders expected below, so a table that
        // kept its entries would fail.
        foreach (var a in App.PuzzleEntryArrays) Array.Fill(a, 5);
        App.kaeruPos[1] = 2;
        App.onReceiveMail = true;

        NewRun().Start();

        // These three tables begin in a fixed mixed order, while those checked after them begin at
        // zero.
        Assert.Equal(new[] { 2, 3, 1, 0 }, App.shikakeNarabikae4Pass);
        Assert.Equal(new[] { 4, 2, 0, 1, 3 }, App.shikakeNarabikae5Pass);
        Assert.Equal(new[] { 7, 5, 9, 11, 2, 8, 1, 0, 3, 10, 4 }, App.shikakePicturePuzzle3x4Pass);
        Assert.All(new[] { App.shikakeDial3Pass, App.shikakeIroAwase6Pass, App.shikakeSoroban5x3Pass, App.kaeruPos }, a => Assert.All(a, v => Assert.Equal(0, v)));
        Assert.False(App.onReceiveMail);
    }

    [Fact]
    public void ValuesNoWriterProducesAreResetSoLaterTablesStayInBounds()
    {
        // The capture has to be in place before the start, since the warning is written while the
        // saved values are loaded.
        using var log = new LogCapture();
        var s = _folder.Open();
        s.SetInt("SoundOn", 7); s.SetFloat("MusicVolume", 3f); s.SetInt("Language", 40);
        s.SetInt("NopperaboColor", 12); s.SetInt("KaeruMageNazo", 9); s.SetInt("KaeruMageShutudai", 2);
        s.SetString("ItemInfo", "15" + new string('0', 20) + "0000000010");   // 5 is no state; item 29 is not in use
        s.SetInt("Item1", 42); s.SetInt("Item2", Const.Item.KOBAN);
        s.SetString("Mojiban", "1234567");
        s.Flush();

        var g = NewRun();
        g.Platform.SystemLanguage = "de-DE";
        g.Start();

        // Language 40 is out of range and gives way to detection, here de-DE; the other values
        // return to their defaults.
        Assert.Equal((1, 1f, Const.Language.GERMAN, 0, 0), (App.soundOn, App.musicVolume, App.language, App.kaeruMageNazo, App.kaeruMageShutudai));
        Assert.InRange(App.nopperaboColor, 0, 4);
        Assert.Equal($"int:{App.nopperaboColor}", _folder.ReadFile()["NopperaboColor"]);   // a fresh colour is drawn and kept
        Assert.Equal((1, 0, 0), (App.itemInfo[0], App.itemInfo[1], App.itemInfo[29]));
        Assert.Equal((99, Const.Item.KOBAN), (App.itemTBL[0], App.itemTBL[1]));
        // Digits 5 to 7 are out of range and become 0 one by one; the valid 1 to 4 before them are
        // kept, so one bad digit does not cost the whole string.
        Assert.Equal(new[] { 1, 2, 3, 4, 0, 0, 0, 0 }, App.mojiban.Take(8));
        // Only the start of the line is compared, so more names may follow the last one listed.
        Assert.Contains(log.Lines, l => l.StartsWith("Warn: saved values out of range were reset: SoundOn, MusicVolume, ItemInfo, Item1, Mojiban, KaeruMageNazo"));
    }
}
