/*
 * A UiSlider is driven here through the input queue and read back through the layout. The track is
 * 400 units wide and centred, so x runs from -200 (value 0) to 200 (value 1). The list of notified
 * values grows through the whole test, which makes its length and order part of each later check.
 */
using Yashiki.Engine.Ui;

namespace Yashiki.Engine.Tests.Ui;

public class SliderTests
{
    [Fact]
    public void TapAndDragSetTheValueFromThePointerAndMoveFillAndHandle()
    {
        var f = new UiFixture();
        var track = f.Box("MusicSlider", null, 0, 0, 400, 40);
        var slider = track.AddComponent<UiSlider>();
        var fill = f.Box("Fill", track, 0, 0, 0, 40, catches: false);
        var handle = f.Box("Handle", track, 0, 0, 40, 40);
        var seen = new List<float>();
        slider.OnValueChanged += seen.Add;

        // The tap is 100 units from the left end: 100 / 400 = 0.25.
        f.Tap(-100, 0);                                           // a quarter along the track
        Assert.Equal(0.25f, slider.Value, 4);
        f.Tap(-100, 0);                                           // same place: no change, no event
        Assert.Single(seen);

        f.Ui.Input.Drag(UiFixture.Px(100, 0), UiFixture.Px(900, 0)); // pressing the handle also slides; beyond the end clamps
        f.World.Step(1 / 60f);
        Assert.Equal(1f, slider.Value);
        // The press at x = 100 gives 300 / 400 = 0.75 as an event of its own before the move to
        // the end gives 1.
        Assert.Equal(0.75f, seen[1], 4);

        slider.SetValueWithoutNotify(0.5f);
        var layout = UiLayout.Build(f.World);
        Assert.Equal(200f, layout.NodeOf(fill)!.Size.X, 3);
        Assert.Equal(UiFixture.Px(-200, 0).X, layout.NodeOf(fill)!.BoundsPx.X, 3);
        Assert.Equal(UiFixture.Px(0, 0), layout.NodeOf(handle)!.CentrePx);
        // The three events are 0.25, 0.75 and 1; the silent change to 0.5 moved fill and handle
        // but added none.
        Assert.Equal(3, seen.Count);
    }
}
