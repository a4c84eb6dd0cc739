/*
 * Plays puzzles in which each tap advances a count that wraps to zero: colour palettes, height
 * gauges, object columns and abacus rods. Tests build a Puzzles2World, tap through its units and
 * compare the static counts in ApplicationController with what the room and screen show. The two
 * height units work on one shared array, so a change made through either is seen by the other.
 * Reenter rebuilds the screen while the counts stay, and SetRoom returns both counts and parts to
 * their starting state.
 */
using Yashiki.Engine;
using Yashiki.Engine.Rendering;
using Yashiki.Game.Core;
using Yashiki.Game.Puzzles;

namespace Yashiki.Game.Tests.Puzzles.Families2;

public class CounterTests
{
    /// <summary>
    /// The six-colour palette in count order: a count of 2 paints the third entry, #0000FF.
    /// </summary>
    private static readonly string[] Six = { "#FF0000", "#00FF00", "#0000FF", "#FFFF00", "#FF00FF", "#00FFFF" };

    private static Puzzles2World Arrived()
    {
        var w = new Puzzles2World("Counters");
        w.Arrive();
        w.Cues.Clear();
        return w;
    }

    private static Color Paint(Puzzles2World w, string path) => w.Part(path).GetComponent<MeshRenderer>()!.Material.Color;

    /// <summary>
    /// Reads a column's four marks as 1 for shown and 0 for hidden, lowest mark number first, so a
    /// count of 2 reads 1, 1, 0, 0.
    /// </summary>
    private static int[] Gauge(Puzzles2World w, int column) =>
        Enumerable.Range(1, 4).Select(j => w.Screen.Find($"Takasa4/GrpMemori/Memori{column}/Mark{j}")!.ActiveSelf ? 1 : 0).ToArray();

    /// <summary>
    /// Heights of a rod's five beads, rounded to three decimals so that finished positions can be
    /// compared exactly with literals.
    /// </summary>
    private static float[] Beads(Puzzles2World w, int rod) =>
        Enumerable.Range(1, 5).Select(b => MathF.Round(w.Part($"Abacus/Frame/Rod{rod}/Bead{b}").Transform.LocalPosition.Y, 3)).ToArray();

    [Fact]
    public void AColourButtonStepsThroughThePaletteAtOnceAndWrapsAfterItsLastColour()
    {
        var w = Arrived();
        Assert.Equal(Color.FromHex(Six[0]), Paint(w, "Colours/C2"));      // painted from the entries at creation
        // Starting at 0, tap k leaves the count at k % 6, so the sixth tap returns to the first
        // colour. No time is run between taps, as the paint must follow at once.
        for (int k = 1; k <= 6; k++)
        {
            Assert.True(w.Tap("Iro6", "OnButton2"));                       // no busy time: every tap counts
            Assert.Equal(k % 6, ApplicationController.shikakeIroAwase6Pass[1]);
            Assert.Equal(Color.FromHex(Six[k % 6]), Paint(w, "Colours/C2"));
        }
        Assert.Equal(Enumerable.Repeat("PlayButtonTapSound", 6), w.Cues);
        Assert.True(w.Tap("Iro3", "OnButton1"));
        Assert.True(w.Tap("Iro3", "OnButton1"));
        Assert.True(w.Tap("Iro3", "OnButton1"));                           // three colours: back to 0
        Assert.Equal(0, ApplicationController.shikakeIroAwase3Pass[0]);
        Assert.Equal(Color.FromHex("#111111"), Paint(w, "Colours/D1"));
    }

    [Fact]
    public void ColoursAreRedrawnFromTheEntriesAtTheNextVisitAndAFailureKeepsThem()
    {
        var w = Arrived();
        w.Taps("Iro6", 0, "OnButton1", "OnButton2", "OnButton2", "OnOKButton");
        Assert.Equal("PlayLockKeySound", w.Cues[^1]);
        Assert.Equal(new[] { 1, 2, 0, 0, 0, 0 }, ApplicationController.shikakeIroAwase6Pass);
        // Spoils the paint on purpose: only a redraw from the stored count of 2 can bring the
        // third colour back.
        w.Part("Colours/C2").GetComponent<MeshRenderer>()!.Material.Color = Color.Black;
        w.Reenter();
        w.Arrive();
        Assert.Equal(Color.FromHex(Six[2]), Paint(w, "Colours/C2"));
        // Adds 3, 4 and 5 taps to the counts 1, 2, 0, 0, 0, 0 kept from the first visit, giving 1,
        // 2, 3, 4, 5, 0, which opens the lock.
        w.Taps("Iro6", 0, "OnButton3", "OnButton3", "OnButton3", "OnButton4", "OnButton4", "OnButton4", "OnButton4",
            "OnButton5", "OnButton5", "OnButton5", "OnButton5", "OnButton5", "OnOKButton");
        Assert.True(ApplicationController.eventInfo[75]);
        Assert.Equal(1, w.SavedFlag(75));
    }

    [Fact]
    public void ThreeColoursWaitForTheClue()
    {
        var w = Arrived();
        w.Taps("Iro3", 0, "OnButton1", "OnButton1", "OnButton3", "OnOKButton");
        Assert.Equal("PlayLockKeySound", w.Cues[^1]);
        // The counts 2, 0, 1 stay as they were; setting flag 77 is the only change that lets the
        // same check pass.
        ApplicationController.eventInfo[77] = true;
        w.Cues.Clear();
        w.Taps("Iro3", 0, "OnOKButton");
        Assert.Equal(new[] { "UnlockLockImage" }, w.Cues);
        Assert.True(ApplicationController.eventInfo[76]);
    }

    [Fact]
    public void HeightGaugesShowThePadlockAtCreationAndWaitForArrival()
    {
        // Arrived would clear the cues recorded during creation, so the world is built directly
        // and arrival is made a separate step.
        var w = new Puzzles2World("Counters");
        Assert.Equal(1, w.Cues.Count(c => c == "DispLockImage True"));      // the height unit says it at once
        Assert.False(w.Screen.Find("Takasa4/GrpMemori")!.ActiveSelf);
        w.Arrive();
        Assert.True(w.Screen.Find("Takasa4/GrpMemori")!.ActiveSelf);
    }

    [Fact]
    public void AHeightPressStepsTheCountWhenTheButtonIsBackAndTheGaugeFollows()
    {
        var w = Arrived();
        var button = w.Part("Heights/Kyotsu/Button2").Transform;
        Assert.True(w.Tap("Takasa4", "OnButton2"));
        Assert.Equal(-0.05f, button.LocalPosition.Y, 4);
        Assert.True(w.Tap("Takasa4", "OnButton2"));                         // busy: dropped
        // The button is already down but the count has not moved; it steps once the button has
        // travelled in and out, two half times after the press.
        Assert.Equal(0, ApplicationController.shikakeTakasa4Pass[1]);
        w.Run(2 * PushAnimation.HALF_TIME);
        Assert.Equal(0f, button.LocalPosition.Y);
        Assert.Equal(1, ApplicationController.shikakeTakasa4Pass[1]);
        Assert.Equal(new[] { 1, 0, 0, 0 }, Gauge(w, 2));
        w.Taps("Takasa4", 0.12f, "OnButton2", "OnButton2", "OnButton2");
        Assert.Equal(new[] { 1, 1, 1, 1 }, Gauge(w, 2));
        // A column counts from 0 to 4, so the press after four marks wraps to 0 and clears them.
        w.Taps("Takasa4", 0.12f, "OnButton2");
        Assert.Equal(new[] { 0, 0, 0, 0 }, Gauge(w, 2));
        // Six taps were made but only five sounded: the dropped one must stay silent.
        Assert.Equal(5, w.Cues.Count(c => c == "PlayButtonTapSound"));
    }

    [Fact]
    public void BothHeightUnitsShareOneCountEachWay()
    {
        var w = Arrived();
        w.Taps("Takasa4", 0.12f, "OnButton1", "OnButton2", "OnButton2", "OnButton3", "OnButton3", "OnButton3",
            "OnButton4", "OnButton4", "OnButton4", "OnButton4");
        // Counts 1, 2, 3, 4 were entered on the gauges, yet the object unit's check accepts them,
        // as both read the same array.
        w.Taps("TakasaObj4", 0, "OnOKButton");
        Assert.True(ApplicationController.eventInfo[79]);

        // Back from 1, 2, 3, 4 to 4, 0, 2, 1 through the object columns, then the gauges redrawn next visit check it.
        w.Reenter();
        w.Arrive();
        // Each column wraps after 4: 1 + 3 gives 4, 2 + 3 wraps to 0, 3 + 4 wraps to 2, and 4 + 2
        // wraps to 1.
        w.Taps("TakasaObj4", 0, "OnButton1", "OnButton1", "OnButton1", "OnButton2", "OnButton2", "OnButton2", "OnButton3",
            "OnButton3", "OnButton3", "OnButton3", "OnButton4", "OnButton4");
        Assert.Equal(new[] { 4, 0, 2, 1 }, ApplicationController.shikakeTakasa4Pass);
        w.Reenter();
        w.Arrive();
        Assert.Equal(new[] { 1, 1, 1, 1 }, Gauge(w, 1));
        Assert.Equal(new[] { 1, 1, 0, 0 }, Gauge(w, 3));
        w.Taps("Takasa4", 0, "OnOKButton");
        Assert.True(ApplicationController.eventInfo[78]);
    }

    [Fact]
    public void AnObjectColumnShowsOnlyTheObjectOfItsCount()
    {
        var w = Arrived();
        bool[] Shown() => Enumerable.Range(1, 4).Select(h => w.Part($"Heights/Kyotsu/Column3/H{h}").ActiveSelf).ToArray();
        // The count is 0, so this object contradicts it. It must survive re-entry, and the first
        // tap must then hide it, since a tap sets the whole column.
        w.Part("Heights/Kyotsu/Column3/H4").SetActive(true);               // creation shows and hides nothing
        w.Reenter();
        Assert.Equal(new[] { false, false, false, true }, Shown());
        w.Arrive();
        for (int k = 1; k <= 4; k++)
        {
            Assert.True(w.Tap("TakasaObj4", "OnButton3"));
            Assert.Equal(Enumerable.Range(1, 4).Select(h => h == k).ToArray(), Shown());
        }
        // The fifth tap wraps the count to 0, at which no object is shown.
        Assert.True(w.Tap("TakasaObj4", "OnButton3"));
        Assert.Equal(new bool[4], Shown());
    }

    [Fact]
    public void AbacusTapsRaiseOneBeadEachAndTheSixthBringsAllBackTogether()
    {
        var w = Arrived();
        // A raised bead sits 0.6 above its rest height, so bead 1 goes from -0.1 to 0.5 and bead 5
        // from -0.5 to 0.1, keeping their spacing.
        float[] rest = { -0.1f, -0.2f, -0.3f, -0.4f, -0.5f }, up = { 0.5f, 0.4f, 0.3f, 0.2f, 0.1f };
        for (int k = 1; k <= 5; k++)
        {
            w.Taps("Soroban", 0.22f, "OnButton1");
            Assert.Equal(k, ApplicationController.shikakeSoroban5x3Pass[0]);
            Assert.Equal(Enumerable.Range(0, 5).Select(j => j < k ? up[j] : rest[j]).ToArray(), Beads(w, 1));
        }
        Assert.True(w.Tap("Soroban", "OnButton1"));
        w.Run(0.1f);
        // Halfway through, each bead must already be below its raised height, which rules out
        // lowering them one after another.
        Assert.All(Beads(w, 1).Zip(up), p => Assert.True(p.First < p.Second));   // all five on their way at once
        w.Run(0.12f);
        Assert.Equal(rest, Beads(w, 1));
        Assert.Equal(0, ApplicationController.shikakeSoroban5x3Pass[0]);
    }

    [Fact]
    public void TwoQuickAbacusTapsMoveTwoBeadsAtOnce()
    {
        var w = Arrived();
        Assert.True(w.Tap("Soroban", "OnButton3"));
        // The second tap lands while the first bead is moving and must be accepted, because a rod
        // has no busy time.
        Assert.True(w.Tap("Soroban", "OnButton3"));
        w.Run(0.05f);
        var b = Beads(w, 3);
        Assert.True(b[0] > -0.1f && b[0] < 0.5f && b[1] > -0.2f && b[1] < 0.4f, string.Join(", ", b));
        // Compares distance travelled, not height, since the beads start from different rest
        // positions.
        Assert.True(b[0] - -0.1f > b[1] - -0.2f);                          // the first started a frame sooner
        w.Run(0.2f);
        Assert.Equal(new[] { 0.5f, 0.4f, -0.3f, -0.4f, -0.5f }, Beads(w, 3));
    }

    [Fact]
    public void AbacusChecksItsCountsAndKeepsTheBeadsWhenWrong()
    {
        var w = Arrived();
        // Sets the rods to 5, 0 and 2, one short on the third. The single extra tap on the next
        // visit makes 5, 0, 3, which passes.
        w.Taps("Soroban", 0, "OnButton1", "OnButton1", "OnButton1", "OnButton1", "OnButton1", "OnButton3", "OnButton3");
        w.Run(0.3f);
        w.Cues.Clear();
        w.Taps("Soroban", 0, "OnOKButton");
        Assert.Equal(new[] { "PlayLockKeySound" }, w.Cues);
        Assert.Equal(new[] { 0.5f, 0.4f, -0.3f, -0.4f, -0.5f }, Beads(w, 3));
        // The beads belong to the room, not the screen, so they keep their places when the screen
        // is rebuilt.
        w.Reenter();                                                      // the beads are not moved at creation
        Assert.Equal(new[] { 0.5f, 0.4f, -0.3f, -0.4f, -0.5f }, Beads(w, 3));
        w.Arrive();
        w.Taps("Soroban", 0, "OnButton3", "OnOKButton");
        Assert.True(ApplicationController.eventInfo[80]);
    }

    [Fact]
    public void SettingUpTheRoomPutsBeadsColoursAndColumnsBack()
    {
        var w = Arrived();
        w.Taps("Iro6", 0, "OnButton1");
        w.Taps("TakasaObj4", 0, "OnButton2");
        w.Taps("Soroban", 0, "OnButton2", "OnButton2");
        // No time is run after this press, so its animation is unfinished when the screen goes.
        // The later run shows that it neither adds a count after the reset nor leaves the button
        // down.
        Assert.True(w.Tap("Takasa4", "OnButton1"));                        // pressed in when the title comes
        w.World.Destroy(w.Screen);
        w.SetRoom();
        w.Run(0.3f);
        // Room set-up paints the tile white, not the palette's first colour; the palette is
        // applied only when the screen is built.
        Assert.Equal(Color.White, Paint(w, "Colours/C1"));
        Assert.False(w.Part("Heights/Kyotsu/Column2/H1").ActiveSelf);
        Assert.Equal(new[] { -0.1f, -0.2f, -0.3f, -0.4f, -0.5f }, Beads(w, 2));
        Assert.Equal(0f, w.Part("Heights/Kyotsu/Button1").Transform.LocalPosition.Y);
        Assert.Equal(new int[4], ApplicationController.shikakeTakasa4Pass);
        Assert.Equal(new int[3], ApplicationController.shikakeSoroban5x3Pass);
    }
}
