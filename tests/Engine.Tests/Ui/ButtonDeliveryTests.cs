/*
 * Checks how pointer input on a UI button becomes events and messages. A UiButton names its method
 * by string and finds the receiver by tag, or uses its own object when no tag is set. The tests
 * place a button on a UiFixture canvas, feed it input and read what the receiving behaviour
 * recorded. f.Tap shows its effect at once, while input given through f.Ui.Input waits for
 * World.Step.
 */
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tests.Platform;
using Yashiki.Engine.Ui;

namespace Yashiki.Engine.Tests.Ui;

public class ButtonDeliveryTests
{
    /// <summary>
    /// The buttons reach these methods through the text in Operation, so renaming one without
    /// changing that text breaks delivery.
    /// </summary>
    private sealed class Controller : Behaviour
    {
        public readonly List<int> Screens = new();
        public int Plain;
        public void OnScreenButton(int screen) => Screens.Add(screen);
        public void OnButton() => Plain++;
    }

    private static (UiFixture f, Controller ctl, UiButton button) Setup()
    {
        var f = new UiFixture();
        // The receiver stands outside the canvas and is unrelated to the button, so only the tag
        // can lead to it.
        var ctlObj = f.World.Create("Panel");
        ctlObj.Tag = "PanelWall";
        var ctl = ctlObj.AddComponent<Controller>();
        var o = f.World.Create("LeftButton", f.Canvas.Owner);
        o.AddComponent<UiRect>().Set(0, 0, 100, 100);
        var button = o.AddComponent<UiButton>();
        button.TargetTag = "PanelWall";
        button.Operation = "OnScreenButton";
        // The argument is set as text but arrives as the int 310 that OnScreenButton takes.
        button.Argument = "310";
        // The picture covers the whole button, so a tap lands on the child and has to find its way
        // up to the parent's button.
        f.Box("Image", o, 0, 0, 100, 100);
        return (f, ctl, button);
    }

    [Fact]
    public void TapOnAChildPictureDeliversTheParentButtonsMessageWithItsArgument()
    {
        var (f, ctl, button) = Setup();
        int events = 0;
        button.OnTap += _ => events++;
        f.Tap(10, 10);
        Assert.Equal(new[] { 310 }, ctl.Screens);
        Assert.Equal(1, events);
        f.Tap(200, 200);                                          // beside the button
        Assert.Single(ctl.Screens);
    }

    [Fact]
    public void UntargetedButtonTalksToItsOwnObject()
    {
        var f = new UiFixture();
        var o = f.Box("OnButton1", null, 0, 0, 100, 100);
        var ctl = o.AddComponent<Controller>();
        // With neither tag nor argument set, the message goes to the button's own object and calls
        // a method without parameters.
        o.AddComponent<UiButton>().Operation = "OnButton";
        f.Tap(0, 0);
        Assert.Equal(1, ctl.Plain);
    }

    [Fact]
    public void NonInteractableButtonsSwallowTapsWithoutActing()
    {
        var (f, ctl, button) = Setup();
        button.Interactable = false;
        f.Tap(0, 0);
        button.Interactable = true;
        var group = button.Owner.AddComponent<CanvasGroup>();
        group.Interactable = false;
        f.Tap(0, 0);
        Assert.Empty(ctl.Screens);
        group.Interactable = true;
        // Only this tap is delivered; the two swallowed ones are not kept and replayed once the
        // button works again.
        f.Tap(0, 0);
        Assert.Single(ctl.Screens);
    }

    [Fact]
    public void OneTapPerFrameAndReleaseMustLandOnTheSameButton()
    {
        var (f, ctl, _) = Setup();
        f.Ui.Input.Tap(UiFixture.Px(0, 0));
        f.Ui.Input.Tap(UiFixture.Px(0, 0));
        // Two taps are waiting, but one step handles just the first. The second is kept for the
        // next frame, not dropped.
        f.World.Step(1 / 60f);
        Assert.Single(ctl.Screens);
        f.World.Step(1 / 60f);
        Assert.Equal(2, ctl.Screens.Count);

        f.Ui.Input.Press(UiFixture.Px(0, 0));                    // slide off before letting go
        f.Ui.Input.Release(UiFixture.Px(300, 0));
        f.World.Step(1 / 60f);
        Assert.Equal(2, ctl.Screens.Count);
    }

    [Fact]
    public void MissingTargetIsReportedNotThrown()
    {
        var (f, ctl, button) = Setup();
        button.TargetTag = "Nobody";
        // The capture has to be in place before the tap that writes the line.
        using var log = new LogCapture();
        f.Tap(0, 0);
        Assert.Contains(log.Lines, l => l.Text.Contains("no target for \"OnScreenButton\""));
        Assert.Empty(ctl.Screens);
    }
    private sealed class Presses : Behaviour
    {
        public readonly List<string> Seen = new();
        public void OnDown() => Seen.Add("down");
        public void OnUp() => Seen.Add("up");
        public void OnButton() => Seen.Add("tap");
    }

    private static (UiFixture f, UiButton button, List<string> seen) PressSetup()
    {
        var f = new UiFixture();
        var o = f.Box("Key", null, 0, 0, 100, 100);
        // The messages and the events below write to this one list, so a test can check the order
        // between the two kinds. Clearing it clears the component's own list as well.
        var seen = o.AddComponent<Presses>().Seen;
        var button = o.AddComponent<UiButton>();
        (button.Operation, button.PressOperation, button.ReleaseOperation) = ("OnButton", "OnDown", "OnUp");
        button.OnPress += _ => seen.Add("press event");
        button.OnRelease += _ => seen.Add("release event");
        return (f, button, seen);
    }

    [Fact]
    public void PressIsToldAtOnceAndReleaseWhereverThePointerComesUp()
    {
        var (f, _, seen) = PressSetup();
        f.Ui.Input.Press(UiFixture.Px(0, 0));
        f.World.Step(1 / 60f);
        Assert.Equal(new[] { "press event", "down" }, seen);
        f.Ui.Input.Release(UiFixture.Px(0, 0));
        f.World.Step(1 / 60f);
        // On release the event comes first, then the release message, and the tap last.
        Assert.Equal(new[] { "press event", "down", "release event", "up", "tap" }, seen);

        seen.Clear();
        f.Ui.Input.Press(UiFixture.Px(0, 0));
        f.Ui.Input.Release(UiFixture.Px(300, 300));              // off the button: released, no tap
        f.Ui.Input.Press(UiFixture.Px(300, 300));                // beside it: nothing
        f.Ui.Input.Release(UiFixture.Px(0, 0));
        f.World.Step(1 / 60f);
        // The extra frame gives any input held over a chance to show up, so the list proves that
        // the second press and release did nothing.
        f.World.Step(1 / 60f);
        Assert.Equal(new[] { "press event", "down", "release event", "up" }, seen);
    }

    [Fact]
    public void ANonInteractableButtonIsNotPressedAndALostReleaseIsGivenByTheNextPress()
    {
        var (f, button, seen) = PressSetup();
        button.Interactable = false;
        f.Ui.Input.Tap(UiFixture.Px(0, 0));
        f.World.Step(1 / 60f);
        button.Interactable = true;
        // The button's own flag is on again here, so the group alone has to block the press.
        button.Owner.AddComponent<CanvasGroup>().Interactable = false;
        f.Ui.Input.Tap(UiFixture.Px(0, 0));
        f.World.Step(1 / 60f);
        Assert.Empty(seen);

        button.Owner.GetComponent<CanvasGroup>()!.Interactable = true;
        f.Ui.Input.Press(UiFixture.Px(0, 0));                    // its release never comes
        // The pointer goes down elsewhere with the first press still open, which closes that press
        // first: the button gets its release, but no tap.
        f.Ui.Input.Press(UiFixture.Px(300, 300));
        f.World.Step(1 / 60f);
        Assert.Equal(new[] { "press event", "down", "release event", "up" }, seen);
    }
}
