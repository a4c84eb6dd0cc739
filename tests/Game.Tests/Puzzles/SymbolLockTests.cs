/*
 * Tests the locks whose cells show digits, letters, shapes or numerals that step on with each tap.
 * TapAll enters a compact list of taps and Shown reads back what the cells display, so the stored
 * index on ApplicationController and the visible symbol can be compared. These cells change at
 * once, which is why no time is run between taps. A failed check keeps the entries, and several
 * tests rely on this by simply trying OK again.
 */
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;

namespace Yashiki.Game.Tests.Puzzles;

public class SymbolLockTests
{
    private static PuzzleWorld Arrived()
    {
        var w = new PuzzleWorld("Symbols");
        w.Arrive();
        w.Cues.Clear();
        return w;
    }

    /// <summary>Taps written "OnButton1*3" (three taps) separated by spaces.</summary>
    private static void TapAll(PuzzleWorld w, string unit, string taps)
    {
        foreach (var word in taps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A word without a star means one tap, so "OnButton3 OnButton4*9" makes ten. Each tap
            // has to hit its area, or the test stops with the name of that area.
            var parts = word.Split('*');
            int times = parts.Length > 1 ? int.Parse(parts[1]) : 1;
            for (int i = 0; i < times; i++) Assert.True(w.Tap(unit, parts[0]), $"{unit}/{parts[0]}");
        }
    }

    /// <summary>
    /// Gives the text of a cell or, for picture cells, the picture name. Cells are numbered from 1
    /// but the array from 0, so cell 2 is at index 1.
    /// </summary>
    private static string[] Shown(PuzzleWorld w, string unit, string group, int cells) =>
        Enumerable.Range(1, cells).Select(n =>
        {
            var o = w.Screen.Find($"{unit}/{group}/{(group == "GrpTextObj" ? "Text" : "Image")}{n}")!;
            return o.GetComponent<UiText>()?.Value ?? o.GetComponent<UiImage>()!.Picture;
        }).ToArray();

    [Fact]
    public void CellsShowTheEntriesAndAppearWithTheTapAreasAndStayAfterSuccess()
    {
        var w = new PuzzleWorld("Symbols");
        var cells = w.Screen.Find("Suji5/GrpTextObj")!;
        // The cells are already filled with their entries while still hidden; the arrival only
        // makes them visible.
        Assert.False(cells.ActiveSelf);
        Assert.Equal(new[] { "0", "0", "0", "0", "0" }, Shown(w, "Suji5", "GrpTextObj", 5));
        w.Arrive();
        Assert.True(cells.ActiveInHierarchy);

        TapAll(w, "Suji5", "OnButton1 OnButton2*2 OnButton3*3 OnButton4*4 OnButton5*5");
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, ApplicationController.shikakeSuji5Pass);
        Assert.Equal(new[] { "1", "2", "3", "4", "5" }, Shown(w, "Suji5", "GrpTextObj", 5));
        // The counts 1 to 5 add up to 15 taps, and each has its own sound even without a pause in
        // between.
        Assert.Equal(15, w.Cues.Count(c => c == "PlayButtonTapSound"));

        TapAll(w, "Suji5", "OnOKButton");
        Assert.True(ApplicationController.eventInfo[45]);
        // Success hides the tap areas alone. The cells are a separate group and stay in view.
        Assert.False(w.Screen.Find("Suji5/GrpButtonObj")!.ActiveSelf);
        Assert.True(cells.ActiveInHierarchy);

        w.Reenter("Symbols");                                        // the cells come back as they were left
        Assert.Equal(new[] { "1", "2", "3", "4", "5" }, Shown(w, "Suji5", "GrpTextObj", 5));
    }

    [Fact]
    public void TenTapsBringADigitBackAndNineStepsToZero()
    {
        var w = Arrived();
        TapAll(w, "Suji3", "OnButton2*9");
        Assert.Equal("9", Shown(w, "Suji3", "GrpTextObj", 3)[1]);
        TapAll(w, "Suji3", "OnButton2");
        Assert.Equal(new[] { "0", "0", "0" }, Shown(w, "Suji3", "GrpTextObj", 3));
        Assert.Equal(0, ApplicationController.shikakeSuji3Pass[1]);
    }

    [Fact]
    public void DigitLockWithAClueListAndAnItemTakesTheItemOnlyOnSuccess()
    {
        var w = Arrived();
        TapAll(w, "Suji4", "OnButton3 OnButton4*9");
        ApplicationController.eventInfo[42] = true;                 // one of the two clue flags
        TapAll(w, "Suji4", "OnOKButton");
        // Skips the sounds of the ten taps above, one on button 3 and nine on button 4, leaving
        // only what OK caused.
        Assert.Equal(new[] { "PlayLockKeySound" }, w.Cues.Skip(10));
        Assert.False(ApplicationController.eventInfo[44]);

        ApplicationController.eventInfo[43] = true;
        w.Cues.Clear();
        // The entries are still 0, 0, 1, 9, so setting the second flag is enough. Flags 42 and 43
        // are both needed.
        TapAll(w, "Suji4", "OnOKButton");
        Assert.Equal(new[] { "UnlockLockImage", $"DeleteItem {Const.Item.BOX}" }, w.Cues);
        Assert.Equal(1, w.SavedFlag(44));
    }

    [Fact]
    public void LettersWrapBothWays()
    {
        var w = Arrived();
        TapAll(w, "Moji4", "OnUpButton1");
        Assert.Equal("Z", Shown(w, "Moji4", "GrpTextObj", 4)[0]);
        // Up steps backwards: index 0 wraps to 25, the Z. Down then wraps 25 forward to 0.
        Assert.Equal(25, ApplicationController.shikakeMoji4Pass[0]);
        TapAll(w, "Moji4", "OnDownButton1");
        Assert.Equal("A", Shown(w, "Moji4", "GrpTextObj", 4)[0]);
        Assert.Equal(new[] { "PlayButtonTapSound", "PlayButtonTapSound" }, w.Cues);
    }

    [Fact]
    public void ShapeCellsCycleThroughFourInTheBlockAndThroughEveryPictureOtherwise()
    {
        var w = Arrived();
        // Three taps reach index 3, Shape/D, and the fourth returns to the first shape. The Zukei3
        // cell below goes on to Shape/E and needs a fifth tap to return.
        TapAll(w, "Zukei2x2", "OnButton1*3");
        Assert.Equal("Shape/D", Shown(w, "Zukei2x2", "GrpZukei", 4)[0]);
        TapAll(w, "Zukei2x2", "OnButton1");                          // six pictures, still four shapes
        Assert.Equal("Shape/A", Shown(w, "Zukei2x2", "GrpZukei", 4)[0]);

        TapAll(w, "Zukei3", "OnButton1*4");
        Assert.Equal("Shape/E", Shown(w, "Zukei3", "GrpZukei", 3)[0]);
        TapAll(w, "Zukei3", "OnButton1");
        Assert.Equal(0, ApplicationController.shikakeZukei3Pass[0]);
    }

    [Fact]
    public void ANumeralWrittenTwelveIsMatchedByElevenTaps()
    {
        var w = Arrived();
        // The index starts at 0 and shows 1, so eleven taps reach index 11, shown as 12.
        TapAll(w, "Roman", "OnButton1*11");
        Assert.Equal("Roman/12", Shown(w, "Roman", "GrpRomanSuji", 4)[0]);
        // This leaves 12, 1, 2, 1, one short in the third cell. The entries survive the failure,
        // so a single further tap corrects them.
        TapAll(w, "Roman", "OnButton3 OnOKButton");
        Assert.False(ApplicationController.eventInfo[49]);
        TapAll(w, "Roman", "OnButton3 OnOKButton");                  // written 12, 1, 3, 1
        Assert.True(ApplicationController.eventInfo[49]);
        Assert.False(w.Tap("Roman", "OnButton1"));                   // tap areas gone with the success
    }

    [Theory]
    [InlineData("Suji6", "OnButton6", 46, -1)]                        // clue gate on with an empty list
    [InlineData("Moji4", "OnUpButton1 OnUpButton3*2 OnDownButton4", 47, -1)]
    [InlineData("Moji5", "OnDownButton1", 48, -1)]
    [InlineData("Zukei2x2", "OnButton1*3 OnButton3", 50, -1)]
    [InlineData("Zukei3", "OnButton1*4", 51, -1)]
    [InlineData("Zukei4", "OnButton1 OnButton4", 52, 53)]
    [InlineData("Suji3", "OnButton1*3 OnButton3*5", 41, 40)]
    public void EachLockOpensOnItsSymbolsOnceItsCluesAreSet(string unit, string taps, int flag, int clue)
    {
        var w = Arrived();
        TapAll(w, unit, taps);
        // With a clue number, the right symbols must first be refused, then accepted once the flag
        // is set. Suji3, for instance, holds 3, 0, 5 both times and only flag 40 changes. With -1
        // the refusal is left out.
        if (clue >= 0)
        {
            TapAll(w, unit, "OnOKButton");
            Assert.Equal("PlayLockKeySound", w.Cues[^1]);
            ApplicationController.eventInfo[clue] = true;
        }
        TapAll(w, unit, "OnOKButton");
        Assert.True(ApplicationController.eventInfo[flag]);
        Assert.Equal("UnlockLockImage", w.Cues[^1]);
    }
}
