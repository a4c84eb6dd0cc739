/*
 * Checks that a scripted tap presses a button only when it is shown, has an unambiguous name and
 * is not covered. Scene builds one canvas with a case for each outcome and returns the list that
 * button taps are written to. A refused tap must throw with the right reason and also leave that
 * list empty.
 */
using Yashiki.Engine.Scripting;
using Yashiki.Engine.Tests.Ui;
using Yashiki.Engine.Ui;

namespace Yashiki.Engine.Tests.Scripting;

public class UiTapperTests
{
    /// <summary>A canvas with a tapped button, a hidden one, two of one name, one under a cover and a picture that takes no taps.</summary>
    private static (UiFixture Ui, List<string> Taps) Scene()
    {
        var f = new UiFixture();
        var taps = new List<string>();
        void Button(string name, float x, float y)
        {
            var b = f.Box(name, null, x, y, 100, 100).AddComponent<UiButton>();
            b.OnTap += t => taps.Add(t.Owner.Name);
        }
        Button("StartButton", 0, 0);
        Button("Hidden", 200, 0);
        f.World.Find("Canvas/Hidden")!.SetActive(false);
        Button("Twin", -200, 300);
        Button("Twin", 200, 300);
        Button("Under", 0, -300);
        // Cover has no button, yet it blocks Under: it is added later at the same position, is
        // larger, and catches taps by default.
        f.Box("Cover", null, 0, -300, 300, 300);
        f.Box("Label", null, 0, 500, 100, 100, catches: false);
        return (f, taps);
    }

    [Fact]
    public void TapsTheNamedButtonThroughTheHitTest()
    {
        var (f, taps) = Scene();
        UiTapper.Tap(f.World, "StartButton");
        Assert.Equal(new[] { "StartButton" }, taps);
    }

    [Theory]
    [InlineData("Nobody", "no object of that name")]
    [InlineData("Hidden", "Canvas/Hidden is hidden (inactive, or not on a shown canvas)")]
    [InlineData("Twin", "ambiguous, 2 shown objects have that name: Canvas/Twin, Canvas/Twin")]
    [InlineData("Under", "covered by Canvas/Cover")]
    [InlineData("Label", "Canvas/Label takes no taps")]
    public void ATapNoPlayerCouldMakeFails(string name, string message)
    {
        var (f, taps) = Scene();
        var e = Assert.Throws<ScriptException>(() => UiTapper.Tap(f.World, name));
        // The outcome is a failed expectation, not a script error, since the script is well formed
        // and the scene refuses the tap.
        Assert.Equal((ScriptOutcome.ExpectationFailed, message), (e.Outcome, e.Message));
        Assert.Empty(taps);
    }
}
