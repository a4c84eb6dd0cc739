using Yashiki.Engine.Content;
using Yashiki.Engine.Ui;
using Yashiki.Game.Room;

namespace Yashiki.Game.Tests.Items;

public class LockImageTests
{
    [Fact]
    public void ThePadlockShowsClosedOpensWithOrWithoutItsClickAndHides()
    {
        var w = new InventoryWorld();
        var layer = w.World.Create("Game");
        layer.AddComponent<Canvas>();
        var o = w.World.Services.Get<IResources>().Instantiate(LockImageObj.PREFAB, layer)!;
        var padlock = o.GetComponent<LockImageObj>()!;
        var image = o.GetComponent<UiImage>()!;
        Assert.False(o.ActiveSelf);

        padlock.Disp(true);
        Assert.Equal((true, "Ui/PadlockClosed"), (o.ActiveSelf, image.Picture));
        Assert.Equal(UiTapStatus.NotTapCatching, UiHitTest.Probe(o).Status);

        padlock.Unlock(true);
        Assert.Equal("Ui/PadlockOpen", image.Picture);
        Assert.Equal(new[] { "PadlockClick" }, w.SoundsPlayed());

        padlock.Disp(false);
        Assert.False(o.ActiveSelf);
        padlock.Unlock(false);                                      // the frog mage's answer: shown, open, silent
        Assert.Equal((true, "Ui/PadlockOpen"), (o.ActiveSelf, image.Picture));
        Assert.Single(w.SoundsPlayed());

        padlock.Disp(true);
        Assert.Equal("Ui/PadlockClosed", image.Picture);
    }
}
