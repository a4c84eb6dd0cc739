/*
 * Covers what happens to a lock around its normal play: waiting for the camera glide, pausing
 * while its unit is inactive, and coping with incomplete content. The first three tests run a
 * PuzzleWorld and read its cues, flags and poses. The last two run ContentValidator over content
 * folders without starting a world. The Broken screen is used from both sides, once played and
 * once validated.
 */
using System.Numerics;
using Yashiki.Engine.Content;
using Yashiki.Game.Core;
using Yashiki.Game.Puzzles;
using Yashiki.Game.Tests.Core;
using static Yashiki.Game.Tests.Puzzles.PuzzleWorld;

namespace Yashiki.Game.Tests.Puzzles;

public class LifeCycleTests
{
    [Fact]
    public void TheRealScreenShowsTheTapAreasWhenItsGlideEnds()
    {
        var w = new PuzzleWorld("Glide");                    // tap areas bound without a UiButton in content
        // The tap areas are still shut at 0.7 s and open by 0.8 s, so the end of the glide lies
        // between the two.
        w.Run(0.7f);
        Assert.False(w.Tap("Dial3", "OnButton1"));
        Assert.DoesNotContain("DispLockImage True", w.Cues);
        w.Run(0.1f);
        Assert.Contains("DispLockImage True", w.Cues);
        Assert.True(w.Tap("Dial3", "OnButton1"));
        w.Run(0.2f);
        Assert.True(w.Tap("Dial3", "OnOKButton"));
        Assert.True(ApplicationController.eventInfo[20]);
    }

    [Fact]
    public void ADeactivatedUnitPausesItsTurnAndResumesWhenShownAgain()
    {
        var w = new PuzzleWorld("Dials", "Room/DialBox");
        w.Arrive();
        var unit = w.Screen.Find("Dial3")!;
        Assert.True(w.Tap("Dial3", "OnButton1"));
        // Brings the wheel to half of its 45 degree turn. The half second below would be ample to
        // finish it, so a pose still at -22.5 shows that the turn stood still.
        w.World.Step(0.0625f);
        unit.SetActive(false);                               // a board opens over the game
        w.Run(0.5f);
        AssertTurned(w.Part("Dial3/Wheel1"), new Vector3(-22.5f, 0, 0));
        Assert.False(w.Tap("Dial3", "OnButton2"));
        unit.SetActive(true);
        w.Run(0.1f);
        AssertTurned(w.Part("Dial3/Wheel1"), new Vector3(-45, 0, 0));
        // The entry counted once, at the tap; neither the pause nor the refused tap on button 2
        // changed it.
        Assert.Equal(new[] { 1, 0, 0 }, ApplicationController.shikakeDial3Pass);
    }

    [Fact]
    public void IncompleteContentIsReportedAndNeverThrows()
    {
        using var log = new LogCapture();
        var w = new PuzzleWorld("Broken");
        var unit = w.Unit<UnitShikakeDial3>("Dial3");
        w.Arrive();
        // Called directly because the unit has no "GrpButtonObj" child and therefore no areas to
        // tap.
        unit.OnButton2();
        w.Run(0.2f);
        unit.OnOKButton();
        // The entry is recorded even though a wheel of the lock is missing from the room.
        Assert.Equal(new[] { 0, 1, 0 }, ApplicationController.shikakeDial3Pass);
        Assert.Equal("PlayLockKeySound", w.Cues[^1]);   // a solution too short never matches
        Assert.Contains(log.Lines, l => l.Contains("no \"GrpButtonObj\" child"));
        Assert.Contains(log.Lines, l => l.Contains("no room part \"Dial3/NoSuchWheel\""));
        Assert.Contains(log.Lines, l => l.Contains("the solution needs 3 entries, has 2"));
    }

    [Fact]
    public void ContentCheckingPassesTheTestScreensAndNamesWhatIsWrongWithTheBrokenOne()
    {
        var problems = new ContentValidator(PuzzleWorld.ContentRoot).AddData("Data/", typeof(Entity_CameraPos)).Validate()
            .Select(p => p.ToString()).ToList();
        // The list is compared whole, so a new problem in another test screen fails here too. The
        // missing wheel is not in it: that one is reported in the log when the screen is played.
        Assert.Equal(new[]
        {
            "Screen/Broken.json: $.children[0].components[0]: no \"GrpButtonObj\" child",
            "Screen/Broken.json: $.children[0].components[0]: the solution needs 3 values, has 2",
        }, problems);
    }

    [Theory]
    [InlineData("UnitShikakeSuji4", "\"m_Ango\": \"12a4\"", "m_Ango \"12a4\" should be 4 decimal digits")]
    [InlineData("UnitShikakeMoji4", "\"m_Ango\": \"abcd\"", "the solution \"abcd\" should be 4 letters of m_CharTBL")]
    [InlineData("UnitShikakeRomanSuji4", "\"m_Ango\": [0, 1, 2, 3]", "m_Ango holds 0, outside 1..12")]
    [InlineData("UnitShikakeButtonOshiLR", "\"m_Ango\": [1, 2, 3, 1, 1, 1, 1]", "the solution holds 3, outside 1..2")]
    [InlineData("UnitShikakeKinkoDial", "\"m_Kaito\": [\"L1\", \"X2\"]", "m_Kaito entry \"X2\" is not L or R with a number of the dial")]
    [InlineData("UnitShikakeDial3", "\"m_Ango\": [0, 8, 0]", "the solution holds 8, outside 0..7")]
    public void ContentCheckingNamesAWrongSolutionOrATapAreaWithoutAnOperation(string type, string setting, string problem)
    {
        // Each row gets a folder holding one unit with one wrong setting. The tap area "OnButon1"
        // is misspelt on purpose, so every row must also report that.
        using var folder = new ScratchContent();
        // In this raw string doubled braces insert a value, while single braces are plain JSON.
        folder.Write("Screen/Unit.json", $$"""
            { "children": [ { "name": "U", "tag": "UnitShikake", "components": [ { "type": "{{type}}", {{setting}} } ],
              "children": [ { "name": "GrpButtonObj", "children": [ { "name": "OnOKButton" }, { "name": "OnButon1" } ] } ] } ] }
            """);
        var problems = new ContentValidator(folder.Root).Validate().Select(p => p.Message).ToList();
        Assert.Contains(problem, problems);
        Assert.Contains($"tap area \"OnButon1\" names no operation of {type}", problems);
    }
}
