/*
 * Drives the padlock picture twice, first by calling its component directly and then by sending
 * messages through the interface controller. Both tests instantiate the same prefab and read the
 * outcome from the object's active state, the picture name on its UiImage and the record of
 * sounds. The steps inside a test build on each other, because visibility, picture and sound
 * record carry over from one step to the next.
 */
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
        // Even while shown, the padlock must let taps through to what lies behind it.
        Assert.Equal(UiTapStatus.NotTapCatching, UiHitTest.Probe(o).Status);

        padlock.Unlock(true);
        Assert.Equal("Ui/PadlockOpen", image.Picture);
        Assert.Equal(new[] { "PadlockClick" }, w.SoundsPlayed());

        padlock.Disp(false);
        Assert.False(o.ActiveSelf);
        padlock.Unlock(false);                                      // the frog mage's answer: shown, open, silent
        Assert.Equal((true, "Ui/PadlockOpen"), (o.ActiveSelf, image.Picture));
        // Still the one click from Unlock(true), so the silent unlock added none.
        Assert.Single(w.SoundsPlayed());

        padlock.Disp(true);
        Assert.Equal("Ui/PadlockClosed", image.Picture);
    }

    [Fact]
    public void TheInterfaceControllersLockMessagesDriveThePadlock()
    {
        var f = new Yashiki.Game.Tests.Ui.FlowWorld().Start();
        f.Send("StartNewGame");
        f.World.Step(Yashiki.Game.Tests.Ui.FlowWorld.FRAME);
        var ui = f.World.FindWithTag("UIController")!.GetComponent<Yashiki.Game.Ui.UIController>()!;
        // The new padlock goes under the same parent as the controller's current one and then
        // replaces it in the field, so the messages below reach this instance.
        var o = f.World.Services.Get<IResources>().Instantiate(LockImageObj.PREFAB, ui.m_LockImageObj!.Parent)!;
        ui.m_LockImageObj = o;
        var image = o.GetComponent<UiImage>()!;

        f.Send("DispLockImage", true);
        Assert.Equal((true, "Ui/PadlockClosed"), (o.ActiveSelf, image.Picture));
        f.Send("UnlockLockImage");
        Assert.Equal("Ui/PadlockOpen", image.Picture);
        Assert.Contains(f.Audio.Voices, v => v.Clip == "PadlockClick");
        f.Send("DispLockImage", false);
        Assert.False(o.ActiveSelf);
        f.Send("UnlockLockImageNoSound");
        // The object was hidden just before, so the silent message has to show it as well. The
        // count of 1 is the earlier click.
        Assert.Equal((true, "Ui/PadlockOpen", 1), (o.ActiveSelf, image.Picture, f.Audio.Voices.Count(v => v.Clip == "PadlockClick")));
    }
}
