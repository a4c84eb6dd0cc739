/*
 * Tests the locks that record the order in which buttons are pressed, mostly through
 * m_InputAngoTBL and the guide marks. The helpers carry the work: Arrived gives a world with an
 * empty cue log, Press taps a series and lets each press finish, and Marks reads the guide as ones
 * and zeros. The locks differ in what they do with a press too many: one starts over, another
 * drops the oldest, and the ten-button lock ignores a button already lit. A room button is
 * recorded when it comes back out, an overlay button at once.
 */
using System.Numerics;
using Yashiki.Engine;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Puzzles;
using static Yashiki.Game.Tests.Puzzles.PuzzleWorld;

namespace Yashiki.Game.Tests.Puzzles;

public class PressOrderTests
{
    private static readonly Color On = Color.FromHex("#FFCC00")!.Value;
    private static readonly Color Off = Color.FromHex("#404040")!.Value;

    /// <summary>
    /// The cues of the arrival are dropped so that a test can compare the log with exactly what its
    /// presses caused.
    /// </summary>
    private static PuzzleWorld Arrived()
    {
        var w = new PuzzleWorld("Presses");
        w.Arrive();
        w.Cues.Clear();
        return w;
    }

    /// <summary>
    /// The 0.12 s covers the way in and out. With less, the next tap would find the lock busy and
    /// be dropped without a record.
    /// </summary>
    private static void Press(PuzzleWorld w, string unit, params string[] areas)
    {
        foreach (var area in areas) w.TapAndSettle(unit, area, 0.12f);
    }

    /// <summary>Each mark as 1 (on colour, full size) or 0 (off colour, 0.6).</summary>
    private static int[] Marks(PuzzleWorld w, string unit, int count) =>
        Enumerable.Range(1, count).Select(n =>
        {
            var mark = w.Screen.Find($"{unit}/GuideObj/checkImage{n}")!;
            var color = mark.GetComponent<UiImage>()!.Color;
            float scale = mark.Transform.LocalScale.X;
            if (color == On && scale == 1f) return 1;
            if (color == Off && Math.Abs(scale - 0.6f) < 1e-6f && mark.Transform.LocalScale == new Vector3(scale)) return 0;
            // A mark in any third state, such as the on colour at the small size, stops the test
            // with its values instead of being counted as off.
            throw new InvalidOperationException($"mark {n} is {color} at {mark.Transform.LocalScale}");
        }).ToArray();

    [Fact]
    public void APressJumpsInHoldsReturnsAndIsRecordedWhenBack()
    {
        var w = Arrived();
        var button = w.Part("Panel/Button2").Transform;     // turned a quarter: its face looks along +x
        Assert.True(w.Tap("Oshi4", "OnButton2"));
        Assert.Equal(new[] { "PlayButtonTapSound" }, w.Cues);
        Assert.Equal(1.05f, button.LocalPosition.X, 4);
        Assert.True(w.Tap("Oshi4", "OnButton3"));            // dropped while busy: no sound, no record
        Assert.Single(w.Cues);

        // Up to just before HALF_TIME the button stays fully in and nothing is recorded. The
        // second step carries it past the whole press, which returns it and writes the 2.
        w.World.Step(PushAnimation.HALF_TIME - Frame);
        Assert.Equal(1.05f, button.LocalPosition.X, 4);
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0 }, w.Unit<UnitShikakeButtonOshi4>("Oshi4").m_InputAngoTBL);
        w.World.Step(PushAnimation.HALF_TIME);
        Assert.Equal(new Vector3(1, 0, 0), button.LocalPosition);
        // Only the 2 is there: the tap on button 3 was not queued for later.
        Assert.Equal(new[] { 2, 0, 0, 0, 0, 0 }, w.Unit<UnitShikakeButtonOshi4>("Oshi4").m_InputAngoTBL);
        Assert.Equal(new[] { 1, 0, 0, 0, 0, 0 }, Marks(w, "Oshi4", 6));
    }

    [Theory]
    [InlineData(Hoko.back, 0f, 0f, -0.05f)]
    [InlineData(Hoko.right, 0.05f, 0f, 0f)]
    [InlineData(Hoko.left, -0.05f, 0f, 0f)]
    [InlineData(Hoko.up, 0f, 0.05f, 0f)]
    [InlineData(Hoko.down, 0f, -0.05f, 0f)]
    public void PressDirectionsFollowTheButtonsOwnAxes(Hoko direction, float x, float y, float z)
    {
        var w = new PuzzleWorld("Presses");
        // No arrival is needed, as the displacement is worked out from the button's transform
        // alone. Back means along its negative z axis.
        var d = PushAnimation.Displacement(w.Part("Panel/Button1").Transform, direction, 0.05f);
        Assert.Equal(new Vector3(x, y, z), d);
    }

    [Fact]
    public void SixPressesFillTheMarksAndASeventhStartsOver()
    {
        var w = Arrived();
        Press(w, "Oshi3", "OnButton1", "OnButton2", "OnButton3", "OnButton1", "OnButton2");
        Assert.Equal(new[] { 1, 1, 1, 1, 1, 0 }, Marks(w, "Oshi3", 6));
        Press(w, "Oshi3", "OnButton3");
        Assert.Equal(new[] { 1, 1, 1, 1, 1, 1 }, Marks(w, "Oshi3", 6));
        // The seventh press clears the full record before it is stored, leaving 2 in the first
        // slot and a single mark lit.
        Press(w, "Oshi3", "OnButton2");
        Assert.Equal(new[] { 1, 0, 0, 0, 0, 0 }, Marks(w, "Oshi3", 6));
        Assert.Equal(new[] { 2, 0, 0, 0, 0, 0 }, w.Unit<UnitShikakeButtonOshi3>("Oshi3").m_InputAngoTBL);
    }

    [Fact]
    public void OkWithTooFewPressesFailsAndClearsTheMarks()
    {
        var w = Arrived();
        // These are the first five presses of the solution 3, 2, 1, 1, 2, 3, so only the missing
        // sixth makes the check fail.
        Press(w, "Oshi3", "OnButton3", "OnButton2", "OnButton1", "OnButton1", "OnButton2");
        w.Cues.Clear();
        Press(w, "Oshi3", "OnOKButton");
        Assert.Equal(new[] { "PlayLockKeySound" }, w.Cues);
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0 }, Marks(w, "Oshi3", 6));
        // All six are pressed again because the failure emptied the record; adding only the
        // missing 3 would not be enough.
        Press(w, "Oshi3", "OnButton3", "OnButton2", "OnButton1", "OnButton1", "OnButton2", "OnButton3", "OnOKButton");
        Assert.True(ApplicationController.eventInfo[61]);
    }

    [Fact]
    public void OkDuringAPressChecksWithoutIt()
    {
        var w = Arrived();
        // Left is recorded as 1 and right as 2, so these six give 1, 2, 1, 1, 2, 2. The lock wants
        // a further 1, which is the press still under way when OK is tapped.
        Press(w, "LR", "OnLeftButton", "OnRightButton", "OnLeftButton", "OnLeftButton", "OnRightButton", "OnRightButton");
        Assert.True(w.Tap("LR", "OnLeftButton"));
        Assert.True(w.Tap("LR", "OnOKButton"));              // the seventh press is not back yet
        Assert.False(ApplicationController.eventInfo[66]);
        w.Run(0.12f);                                          // the late press lands in the cleared record
        Assert.Equal(new[] { 1, 0, 0, 0, 0, 0, 0 }, w.Unit<UnitShikakeButtonOshiLR>("LR").m_InputAngoTBL);
        // Six presses are enough here, since the late one already stands as the first entry. The
        // result is 1, 2, 1, 1, 2, 2, 1.
        Press(w, "LR", "OnRightButton", "OnLeftButton", "OnLeftButton", "OnRightButton", "OnRightButton", "OnLeftButton", "OnOKButton");
        Assert.True(ApplicationController.eventInfo[66]);
        Assert.Equal(new[] { 1, 2, 1, 1, 2, 2, 1 }, w.Unit<UnitShikakeButtonOshiLR>("LR").m_InputAngoTBL);
    }

    [Fact]
    public void FourButtonsNeedTheClueListAndTakeTheItemAfterSavingTheFlag()
    {
        var w = Arrived();
        string[] series = { "OnButton4", "OnButton3", "OnButton2", "OnButton1", "OnButton1", "OnButton2" };
        Press(w, "Oshi4", series);
        // The series is right but flag 62 is not set, so the check fails and the item is kept.
        Press(w, "Oshi4", "OnOKButton");
        Assert.Equal("PlayLockKeySound", w.Cues[^1]);
        Assert.DoesNotContain(w.Cues, c => c.StartsWith("DeleteItem"));

        ApplicationController.eventInfo[62] = true;
        // The whole series is entered again because the failed check cleared it, unlike the lever
        // locks, which keep their setting.
        Press(w, "Oshi4", series);
        w.Cues.Clear();
        Press(w, "Oshi4", "OnOKButton");
        Assert.Equal(new[] { "UnlockLockImage", $"DeleteItem {Const.Item.KOBAN}" }, w.Cues);
        Assert.Equal(1, w.SavedFlag(63));
    }

    [Fact]
    public void SixButtonsKeepTheLastSixPresses()
    {
        var w = Arrived();
        // Seven presses into six slots push out the first 1 and leave 2, 3, 4, 5, 6, 1, which is
        // the solution. No restart happens as it does with Oshi3.
        Press(w, "Oshi6", "OnButton1", "OnButton2", "OnButton3", "OnButton4", "OnButton5", "OnButton6", "OnButton1");
        Assert.Equal(new[] { 2, 3, 4, 5, 6, 1 }, w.Unit<UnitShikakeButtonOshi6>("Oshi6").m_InputAngoTBL);
        Press(w, "Oshi6", "OnOKButton");
        Assert.True(ApplicationController.eventInfo[64]);
    }

    [Fact]
    public void OverlayButtonsRecordAtOnceWithThePanelSoundAndHideTheirGuideOnSuccess()
    {
        var w = Arrived();
        Assert.True(w.Tap("Oshi2UI", "OnButton2"));
        Assert.Equal(new[] { "PlayPanelButtonSound" }, w.Cues);
        // Read without letting time run, since an overlay button has no movement to wait for.
        Assert.Equal(2, w.Unit<UnitShikakeButtonOshi2UI>("Oshi2UI").m_InputAngoTBL[0]);
        Assert.True(w.Tap("Oshi2UI", "OnButton2"));          // no busy time between overlay presses
        Assert.Equal(new[] { 1, 1, 0, 0, 0, 0 }, Marks(w, "Oshi2UI", 6));

        w.Reenter("Presses");                                  // a new visit starts with no presses
        w.Arrive();
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0 }, Marks(w, "Oshi2UI", 6));
        // The two presses of the earlier visit are gone, so the solution 1, 2, 2, 1, 1, 2 is
        // entered from its first press.
        Press(w, "Oshi2UI", "OnButton1", "OnButton2", "OnButton2", "OnButton1", "OnButton1", "OnButton2", "OnOKButton");
        Assert.True(ApplicationController.eventInfo[60]);
        Assert.False(w.Screen.Find("Oshi2UI/GuideObj")!.ActiveSelf);
    }

    [Fact]
    public void NineButtonsCountFromZeroInTheirTapAreas()
    {
        var w = Arrived();
        var button9 = w.Part("Panel/Button9").Transform;
        // Area names start at 0 and room parts at 1, so OnButton8 moves Panel/Button9. This button
        // goes in along negative y.
        Assert.True(w.Tap("Oshi9", "OnButton8"));
        Assert.Equal(new Vector3(8, -0.05f, 0), button9.LocalPosition);
        w.Run(0.12f);
        Press(w, "Oshi9", "OnButton7", "OnButton6", "OnButton0", "OnButton1", "OnButton2", "OnOKButton");
        Assert.True(ApplicationController.eventInfo[65]);
    }

    [Theory]
    [InlineData(Const.ItemInfo.GET_ITEM, true)]
    [InlineData(Const.ItemInfo.DELETE_ITEM, false)]
    public void FourDirectionsTakeTheBookAndThePageUnlessItIsGone(int pageState, bool pageTaken)
    {
        var w = Arrived();
        // The page is taken along with the book when its state is GET_ITEM; with DELETE_ITEM it is
        // already gone and no second delete may be sent.
        ApplicationController.itemInfo[Const.Item.YABURETA_PAGE] = pageState;
        Press(w, "LRUD", "OnLeftButton", "OnRightButton", "OnUpButton", "OnDownButton", "OnDownButton", "OnUpButton", "OnRightButton");
        w.Cues.Clear();
        Press(w, "LRUD", "OnOKButton");
        var expected = new List<string> { "UnlockLockImage", $"DeleteItem {Const.Item.BOOK}" };
        if (pageTaken) expected.Add($"DeleteItem {Const.Item.YABURETA_PAGE}");
        Assert.Equal(expected, w.Cues);
    }

    [Fact]
    public void TenButtonsLightOnceEachAndAllGoOffAfterAFailure()
    {
        var w = Arrived();
        var lit = Color.FromHex("#FF0000")!.Value;
        var dark = Color.FromHex("#202020")!.Value;
        MeshRenderer Renderer(int n) => w.Part($"Junban/B{n}").GetComponent<MeshRenderer>()!;
        Assert.Equal(dark, Renderer(3).Material.Color);

        Press(w, "Junban10", "OnButton3");
        Assert.Equal(lit, Renderer(3).Material.Color);
        w.Cues.Clear();
        Press(w, "Junban10", "OnButton3");                      // lit already: nothing, no sound
        Assert.Empty(w.Cues);
        var unit = w.Unit<UnitShikakeJunbanOshi10>("Junban10");
        // One entry after two taps on button 3: the index has moved on once, and the second tap
        // left no trace.
        Assert.Equal((3, 1), (unit.m_InputAngo[0], unit.m_InputAngoIndex));

        // Only two of ten buttons are lit, so the check fails, darkens the row and empties the
        // record.
        Press(w, "Junban10", "OnButton2", "OnOKButton");
        Assert.Equal("PlayLockKeySound", w.Cues[^1]);
        Assert.All(Enumerable.Range(1, 10), n => Assert.Equal(dark, Renderer(n).Material.Color));
        Assert.Equal(new int[10], unit.m_InputAngo);

        Press(w, "Junban10", new[] { 3, 1, 2, 4, 5, 6, 7, 8, 9, 10 }.Select(n => "OnButton" + n).Append("OnOKButton").ToArray());
        // Ten presses fill slots 0 to 9, and the index stays at 9 rather than moving past the end
        // of the array.
        Assert.Equal(9, unit.m_InputAngoIndex);
        Assert.True(ApplicationController.eventInfo[68]);
    }
}
