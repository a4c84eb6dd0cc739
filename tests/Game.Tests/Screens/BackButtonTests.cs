/*
 * Tests the BackButton widget on a code-defined screen 790 inside the test house. OnWidget builds
 * the screen, enters it and waits until it has settled; the tests then tap through the real hit
 * test and read the resulting screen number. Flags are set after OnWidget, because the HouseWorld
 * constructor resets the static game state.
 */
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Screens;

namespace Yashiki.Game.Tests.Screens;

public class BackButtonTests
{
    private static HouseWorld OnWidget(Action<BackButton> setup)
    {
        var house = new HouseWorld();
        // The destinations must be defined before the game starts moving, as the panel loads
        // screens by number.
        foreach (var n in new[] { 801, 802 }) house.Resources.Define(n, s => s.m_BackScreenNo = 100);
        house.Resources.Define(790, children: o =>
        {
            var widget = house.World.Create("ReturnButton", o);
            widget.AddComponent<UiRect>().Set(0, -500, 120, 80);
            widget.AddComponent<UiImage>();
            var image = house.World.Create(BackButton.IMAGE_CHILD, widget);
            // The picture does not catch taps, so the hit lands on the parent that carries the
            // BackButton.
            image.AddComponent<UiImage>().RaycastTarget = false;
            setup(widget.AddComponent<BackButton>());
        });
        house.StartGame();
        house.Go(790);
        house.Settle();
        return house;
    }

    /// <summary>
    /// The event screen is used when m_UseEvent and the flag are both true. A destination of 0
    /// means no move, so 790 is expected; there is no fallback from an empty event screen to 801.
    /// </summary>
    [Theory]
    [InlineData(false, false, 801, 802, 801)]
    [InlineData(true, false, 801, 802, 801)]
    [InlineData(true, true, 801, 802, 802)]
    [InlineData(true, true, 801, 0, 790)]     // the event applies but leads nowhere: nothing happens
    [InlineData(false, true, 0, 802, 790)]
    public void TheWidgetGoesToItsScreenOrItsEventScreen(bool useEvent, bool flag, int screenNo, int eventScreenNo, int expected)
    {
        var house = OnWidget(b => (b.m_UseEvent, b.m_EventNo, b.m_ScreenNo, b.m_EventScreenNo) = (useEvent, 12, screenNo, eventScreenNo));
        ApplicationController.eventInfo[12] = flag;
        Assert.True(ApplicationController.onMoveLock, "790 has no links, so the lock stays set; the widget does not look at it");

        house.Tap("ReturnButton");
        house.Settle();

        Assert.Equal(expected, house.Screen);
    }

    [Fact]
    public void AHiddenWidgetIsNeitherSeenNorTapped()
    {
        var house = OnWidget(b => b.m_ScreenNo = 801);
        var widget = house.Named("ReturnButton").GetComponent<BackButton>()!;

        widget.HideButton();
        Assert.Equal(UiTapStatus.NotTapCatching, UiHitTest.Probe(widget.Owner).Status);
        Assert.False(widget.Owner.Find(BackButton.IMAGE_CHILD)!.GetComponent<UiImage>()!.Enabled);

        // The same widget must recover fully, so the tap goes through the hit test again.
        widget.UnHideButton();
        house.Tap("ReturnButton");
        house.Settle();
        Assert.Equal(801, house.Screen);
    }
}
