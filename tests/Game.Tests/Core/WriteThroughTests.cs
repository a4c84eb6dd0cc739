/*
 * Reads the fake store's log, where a write appears as "set key=value" and a flush as "flush", to
 * check that progress is written at once and only when something has changed. Some tests call the
 * static save methods without starting the controller, and clear the log to leave out their own
 * preparation.
 */
using Yashiki.Game.Core;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Tests.Core;

/// <summary>What reaches the store and when, seen through a recording store.</summary>
public class WriteThroughTests
{
    [Fact]
    public void EveryWriteOfStartUpAndDeletingIsFlushedAtOnce()
    {
        var g = new GameWorld();
        var app = g.Start();
        app.DeleteDataProc();
        App.SaveItemTBLProc(3);
        var log = g.Fake.Log;
        // The flush must be the very next entry after a set, so one flush shared by several sets
        // would fail here.
        for (int i = 0; i < log.Count; i++)
            if (log[i].StartsWith("set")) Assert.Equal("flush", log[i + 1]);
        Assert.Equal("flush", log[^1]);
        Assert.Contains("set Item4=99", log);
    }

    [Fact]
    public void SettingAFlagThatIsSetWritesNothing()
    {
        var g = new GameWorld();
        App.SaveEventInfoProc(5);
        g.Fake.Log.Clear();
        App.SaveEventInfoProc(5);
        App.SaveEventInfoProc(100);    // outside the table: ignored
        Assert.Empty(g.Fake.Log);
    }

    [Fact]
    public void SettingTwoFlagsWritesTheStringOnce()
    {
        var g = new GameWorld();
        App.SaveEventInfoProc(3);
        g.Fake.Log.Clear();

        App.SaveEventInfoProc(3, 99);

        // Flags 3 and 99 are the fourth and the last of 4 + 95 + 1 = 100 digits. Only 99 is new,
        // yet the whole string is written.
        Assert.Equal(new[] { "set EventInfo=0001" + new string('0', 95) + "1", "flush" }, g.Fake.Log);
        g.Fake.Log.Clear();
        App.SaveEventInfoProc(99, 3);
        Assert.Empty(g.Fake.Log);
    }

    [Fact]
    public void ItemStatesAreWrittenAsThirtyDigits()
    {
        var g = new GameWorld();
        App.itemInfo[Const.Item.BOX_OPEN] = Const.ItemInfo.DELETE_ITEM;
        App.itemInfo[Const.Item.LAST_KEY] = Const.ItemInfo.ZOOM_ITEM;
        App.SaveItemInfoProc();
        // Each item has one digit at its own index: here 0 and 21, with zeros elsewhere, so 1 + 20
        // + 1 + 8 = 30.
        Assert.Equal("4" + new string('0', 20) + "9" + new string('0', 8), g.Store.GetString("ItemInfo"));
    }
}
