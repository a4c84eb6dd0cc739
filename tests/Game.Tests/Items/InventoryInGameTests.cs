using Yashiki.Engine.Messaging;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Items;
using Yashiki.Game.Tests.Ui;
using static Yashiki.Game.Core.Const.Item;

namespace Yashiki.Game.Tests.Items;

/// <summary>The inventory inside the game as the host starts it, with the real interface controller.</summary>
public class InventoryInGameTests
{
    [Fact]
    public void TheRowAppearsWithGamePlayOverTheGameLayerAndItsCellsTakeTaps()
    {
        var f = new FlowWorld(w =>
        {
            w.Store.SetInt("SaveGameOn", 1);
            w.Store.SetString("ItemInfo", "0110" + new string('0', 26));
            w.Store.SetInt("Item1", BOLT);
            w.Store.SetInt("Item2", COIN);
        }).Start();
        var items = ItemController.Find()!;
        Assert.False(items.m_GrpItemSlotObj!.ActiveSelf);           // the title shows the room alone

        f.Send("StartLoadGame");
        f.World.Step(FlowWorld.FRAME);
        Assert.True(items.m_GrpItemSlotObj.ActiveSelf);
        Assert.Equal(new[] { BOLT, COIN }, items.Cells().Select(c => c.m_ItemNo));

        Messenger.SendToTag(ItemController.TAG, "GetItem", ROPE);
        f.World.Step(FlowWorld.FRAME);
        var board = f.World.FindWithTag("ZoomItemBoard");
        Assert.NotNull(board);                                      // the new item is shown on its board, over the row
        Messenger.Send(board, "DestroyBoard");
        f.World.Step(FlowWorld.FRAME);
        foreach (var cell in items.Cells())
        {
            var probe = UiHitTest.Probe(cell.Owner);
            Assert.True(probe.Status == UiTapStatus.Reachable, $"{cell.Owner.Path}: {probe.Status} by {probe.HitElement?.Path}");
        }

        f.Run(2f);                                                  // the first screen's camera glide holds the move lock
        Assert.False(ApplicationController.onMoveLock);
        f.World.FindSystem<UiSystem>()!.Input.Tap(UiHitTest.CentreOf(items.Cells()[0].Owner)!.Value);
        f.World.Step(FlowWorld.FRAME);
        Assert.Equal(Const.ItemInfo.SELECT_ITEM, ApplicationController.itemInfo[BOLT]);
    }
}
