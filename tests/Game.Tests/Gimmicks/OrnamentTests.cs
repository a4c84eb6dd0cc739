/*
 * Plays the two puzzles of the Ornaments screen through their buttons: the letter box, unit
 * "Bonji", and the turning figures, unit "Gaikotsu". Nearly every test starts from Arrived, taps
 * by unit and method name, lets a stated time run, then reads the scene, the recorded cues and the
 * saved flags. Event flags and figure positions are static in ApplicationController, while the lit
 * letters belong to the box and go out when the player leaves. Cues pile up in order, so a test
 * clears them before it compares the whole list.
 */
using System.Numerics;
using Yashiki.Engine;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;
using Yashiki.Game.Gimmicks;
using static Yashiki.Game.Tests.Gimmicks.GimmickWorld;

namespace Yashiki.Game.Tests.Gimmicks;

public class OrnamentTests
{
    private static readonly Color LitColour = Color.FromHex("#FFE080")!.Value;
    private static readonly Color Unlit = Color.FromHex("#202020")!.Value;

    /// <summary>
    /// Cues recorded while arriving are thrown away, so a test that compares the full list sees
    /// just what its own taps caused.
    /// </summary>
    private static GimmickWorld Arrived()
    {
        var w = new GimmickWorld("Ornaments");
        w.Arrive();
        w.Cues.Clear();
        return w;
    }

    private static SceneObject Button(GimmickWorld w, int n) => w.Part($"shikake_bonji_button/shikake_bonji_button{n}");

    /// <summary>The lit buttons (1 to 16), judged by state and colour together.</summary>
    private static int[] Lit(GimmickWorld w)
    {
        // m_AngoTBL counts from 0 and holds "1" for a lit letter, so entry 4 belongs to button 5.
        // The colour is asserted inside the loop, so calling this helper also fails a test whose
        // picture and state disagree.
        var unit = w.Unit<ShikakeBonjiHako>("Bonji");
        var lit = new List<int>();
        for (int i = 0; i < 16; i++)
        {
            var colour = Button(w, i + 1).GetComponent<MeshRenderer>()!.Material.Color;
            bool on = unit.m_AngoTBL[i] == "1";
            Assert.Equal(on ? LitColour : Unlit, colour);
            if (on) lit.Add(i + 1);
        }
        return lit.ToArray();
    }

    [Fact]
    public void ALetterButtonPressesDownLightsWhenDownAndTurnsItsLineOff()
    {
        var w = Arrived();
        Assert.False(w.Part("shikake_bonji_hako_futa/shikake_bonji_button_grp").ActiveSelf);
        Assert.True(w.Part("shikake_bonji_button").ActiveSelf);
        var b5 = Button(w, 5).Transform;
        w.TapAndSettle("Bonji", "OnButton1", 0.12f);
        Assert.True(w.Tap("Bonji", "OnButton5"));                 // same line as button 1
        Assert.Equal(new Vector3(0, 0.95f, 0), b5.LocalPosition);
        Assert.Empty(Lit(w));                                      // line off at once, 5 lights when down
        // Tap returns true here although button 2 never lights, so its result does not show that
        // the press took effect; the Lit check after the wait does.
        Assert.True(w.Tap("Bonji", "OnButton2"));                  // dropped while pressing
        w.Run(0.05f);
        Assert.Equal(new[] { 5 }, Lit(w));
        w.Run(0.05f);
        Assert.Equal(new Vector3(0, 1, 0), b5.LocalPosition);
        w.Cues.Clear();
        w.TapAndSettle("Bonji", "OnButton5", 0.12f);               // already lit: nothing
        Assert.Empty(w.Cues);
        Assert.Equal(new[] { 5 }, Lit(w));
    }

    [Fact]
    public void TheBoxOpensOnlyWithTheThreeFlagsAndTheRightButtonOfEveryLine()
    {
        var w = Arrived();
        // These are button numbers from 1, each one more than its m_Ango entry. Buttons 1 and 5
        // share a line, and so do 4 and 8, so the four numbers fall on four different lines.
        int[] solution = { 5, 14, 3, 8 };                          // m_Ango 4, 13, 2, 7
        foreach (var n in solution) w.TapAndSettle("Bonji", "OnButton" + n, 0.12f);
        w.TapAndSettle("Bonji", "OnOKButton", 0);
        Assert.Equal("PlayLockKeySound", w.Cues[^1]);
        // A refused try puts the letters out, which is why each later try presses all four again.
        Assert.Empty(Lit(w));

        // The first try had the right letters but not the flags; from here the flags are set, so
        // the next refusal can only come from button 4 standing where 8 belongs.
        ApplicationController.eventInfo[19] = ApplicationController.eventInfo[20] = ApplicationController.eventInfo[21] = true;
        foreach (var n in new[] { 5, 14, 3 }) w.TapAndSettle("Bonji", "OnButton" + n, 0.12f);
        w.TapAndSettle("Bonji", "OnButton4", 0.12f);               // line 3 wrong
        w.TapAndSettle("Bonji", "OnOKButton", 0);
        Assert.Equal(-1, w.SavedFlag(22));

        foreach (var n in solution) w.TapAndSettle("Bonji", "OnButton" + n, 0.12f);
        w.Cues.Clear();
        w.TapAndSettle("Bonji", "OnOKButton", 0);
        Assert.Equal(new[] { "UnlockLockImage" }, w.Cues);
        Assert.Equal(1, w.SavedFlag(22));
    }

    /// <summary>
    /// The buttons exist twice, on the lid and as a separate group. While the player is at the box
    /// the separate group is active and the lid's is hidden, and leaving swaps them.
    /// </summary>
    [Fact]
    public void LeavingTheBoxGivesTheLidItsButtonsBackAndForgetsTheLitOnes()
    {
        var w = Arrived();
        w.TapAndSettle("Bonji", "OnButton7", 0.12f);
        w.Leave();
        Assert.True(w.Part("shikake_bonji_hako_futa/shikake_bonji_button_grp").ActiveSelf);
        Assert.False(w.Part("shikake_bonji_button").ActiveSelf);
        w.Reenter("Ornaments");
        Assert.Empty(Lit(w));
    }

    [Fact]
    public void AFigureTurnsToItsNextHeadingAndEightTapsBringItHome()
    {
        var w = Arrived();
        var figure = w.Part("gaikotsu_okimono/gaikotsu_okimono_2");
        // A settle time of 0 shows that the sound comes with the tap itself; the turn is checked
        // after another 0.2 seconds.
        w.TapAndSettle("Gaikotsu", "OnButton2", 0);
        Assert.Equal(new[] { "PlaySetItemSound" }, w.Cues);
        w.Run(0.2f);
        AssertTurned(figure, new Vector3(0, 45, 0));
        // Seven more taps make eight, and 8 × 45 = 360 degrees, so both the stored position and
        // the angle must be back at 0.
        for (int i = 0; i < 7; i++) w.TapAndSettle("Gaikotsu", "OnButton2", 0.21f);
        Assert.Equal(0, ApplicationController.angoGaikotsu[1]);
        AssertTurned(figure, Vector3.Zero);
    }

    /// <summary>
    /// Two plain steps of 45 would give 90 degrees, but this figure must stand at 100.5. Two is
    /// also the number of taps the fourth figure gets in the solution below.
    /// </summary>
    [Fact]
    public void TheSetFigureHasItsOwnAngleAtItsSpecialPosition()
    {
        var w = Arrived();
        w.TapAndSettle("Gaikotsu", "OnButton4", 0.25f);
        w.TapAndSettle("Gaikotsu", "OnButton4", 0.25f);
        AssertTurned(w.Part("gaikotsu_okimono/set_item_gaikotsu_okimono"), new Vector3(0, 100.5f, 0));
    }

    [Fact]
    public void FigurePositionsOutlastTheVisitAndTheRightOnesOpenTheStand()
    {
        var w = Arrived();
        w.TapAndSettle("Gaikotsu", "OnButton1", 0);
        w.Reenter("Ornaments");
        w.Arrive();
        Assert.Equal(1, ApplicationController.angoGaikotsu[0]);
        w.TapAndSettle("Gaikotsu", "OnOKButton", 0);
        Assert.Equal("PlayLockKeySound", w.Cues[^1]);
        Assert.Equal(1, ApplicationController.angoGaikotsu[0]);    // a failure leaves them

        // Taps still to make, by figure. With the one made before re-entering, the solution is 1,
        // 0, 7, 2, 0, 3, which holds because the refused try left figure 1 where it was.
        int[] taps = { 0, 0, 7, 2, 0, 3 };                          // figure 1 already at 1
        for (int k = 0; k < 6; k++)
            for (int t = 0; t < taps[k]; t++) w.TapAndSettle("Gaikotsu", $"OnButton{k + 1}", 0);
        w.Cues.Clear();
        w.TapAndSettle("Gaikotsu", "OnOKButton", 0);
        Assert.Equal(new[] { "UnlockLockImage", "UnDispMoveButton" }, w.Cues);
        Assert.Equal(1, w.SavedFlag(35));
        // The move to screen 361 follows the unlocking after a delay, so it is missing from the
        // exact list above and is read as the last cue here.
        w.Run(1f);
        Assert.Equal("OnScreenButton 361", w.Cues[^1]);
    }
}
