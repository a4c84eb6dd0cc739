/*
 * Plays the Franken figure and the row of six footprints in a GimmickWorld, stepping game time by
 * hand and reading which room parts are active. The footprint tests call Ashiato directly, while
 * the figure is driven by messages sent to the "Furanken" tag. Flags and the aspect setting live
 * in static ApplicationController state, so each test that needs them writes them after building
 * the world and before the call that depends on them.
 */
using Yashiki.Engine.Animation;
using Yashiki.Engine.Messaging;
using Yashiki.Game.Core;
using Yashiki.Game.Gimmicks;
using static Yashiki.Game.Tests.Gimmicks.GimmickWorld;

namespace Yashiki.Game.Tests.Gimmicks;

public class CharaFurankenAndAshiatoTests
{
    private static bool[] Shown(GimmickWorld w) =>
        Enumerable.Range(1, 6).Select(n => w.Part($"ashiato/ashiato{n}").ActiveSelf).ToArray();

    /// <summary>
    /// IndexOf gives -1 when nothing is lit, so 0 means a dark floor. Only the first lit print is
    /// reported, which is why the cycle test ends by checking that a single one is on.
    /// </summary>
    private static int Lit(GimmickWorld w) => Array.IndexOf(Shown(w), true) + 1;

    [Fact]
    public void FootprintsShowTwoSecondsEachThenTheFloorRestsThreeSeconds()
    {
        var w = new GimmickWorld();
        Assert.Equal(1, Lit(w));
        w.Chara<Ashiato>("ashiato").StartAshiato();
        const float F = ExactFrame;
        // At 1/64 s a frame, 2 s is exactly 128 frames, so this stops after 127 and the next
        // single frame must bring the change.
        w.Run(2f - F, F);
        Assert.Equal(1, Lit(w));
        w.Run(F, F);
        Assert.Equal(2, Lit(w));
        // Four more steps of 2 s lead from print 2 to print 6.
        w.Run(2f * 4, F);
        Assert.Equal(6, Lit(w));
        w.Run(2f, F);
        Assert.Equal(0, Lit(w));
        w.Run(3f - F, F);
        Assert.Equal(0, Lit(w));
        w.Run(F, F);
        Assert.Equal(1, Lit(w));
        Assert.Single(Shown(w), true);
    }

    [Fact]
    public void AnAnswerPageHoldsOneFootprintUntilStartedAgain()
    {
        var w = new GimmickWorld();
        var ashiato = w.Chara<Ashiato>("ashiato");
        ashiato.HelpDispAshiato(3);
        w.Run(20f);
        Assert.Equal(new[] { false, false, true, false, false, false }, Shown(w));
        ashiato.StartAshiato();
        Assert.Equal(1, Lit(w));
        w.Run(2f, ExactFrame);
        Assert.Equal(2, Lit(w));
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void FigurePosesItsBoltsFromFlagEleven(bool flag11, bool leftInCloseUp, bool slidingInCloseUp)
    {
        var w = new GimmickWorld();
        ApplicationController.eventInfo[11] = flag11;
        var f = w.Chara<CharaFuranken>("Character/chara_furanken");
        f.InitCharacter();
        Assert.False(w.Part("Character/chara_furanken/chara_furanken_bolt_shikake").ActiveSelf);
        Assert.True(w.Part("Character/chara_furanken/chara_furanken_bolt_left").ActiveSelf);
        Assert.Equal(flag11, w.Part("Character/chara_furanken/chara_furanken_bolt_right").ActiveSelf);
        // The close-up swaps bolts: with flag 11 set, the sliding bolt replaces both fixed ones.
        Messenger.SendToTag("Furanken", "ShikakeFranken");
        Assert.Equal(leftInCloseUp, w.Part("Character/chara_furanken/chara_furanken_bolt_left").ActiveSelf);
        Assert.Equal(slidingInCloseUp, w.Part("Character/chara_furanken/chara_furanken_bolt_shikake").ActiveSelf);
        Assert.False(w.Part("Character/chara_furanken/chara_furanken_bolt_right").ActiveSelf);
    }

    [Theory]
    [InlineData(true, -4.5f, 5f)]
    [InlineData(false, -3.6f, 3f)]
    public void FigureWalksOutAfterASecondThenTheScreenMovesOn(bool aspect34, float z, float seconds)
    {
        var w = new GimmickWorld();
        ApplicationController.onAspect34 = aspect34;
        var figure = w.Part("Character/chara_furanken");
        Messenger.SendToTag("Furanken", "WalkOutFranken");
        w.Run(1f - Frame);
        Assert.Equal("walkout", figure.GetComponent<Animator>()!.CurrentStateName);
        Assert.Equal(-1f, figure.Transform.LocalPosition.Z, 3);     // waits its second
        w.Run(Frame);
        // The walk lasts 5 s or 3 s after the wait. Stopping two frames short and then running two
        // leaves room for rounding in the summed frame times.
        w.Run(seconds - 2 * Frame);
        Assert.True(figure.ActiveSelf);
        w.Run(2 * Frame);
        Assert.Equal(z, figure.Transform.LocalPosition.Z, 3);
        Assert.False(figure.ActiveSelf);
        Assert.Equal("OnScreenButton 545", w.Cues[^1]);
    }
}
