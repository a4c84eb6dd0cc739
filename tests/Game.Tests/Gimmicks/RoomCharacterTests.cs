/*
 * Checks the characters and moving things of the room against the clock: kappa, cat, phone,
 * pendulum and wisp. Each test builds a GimmickWorld, calls a character's method or sends it a
 * message, runs a set time, and reads position, animation state and cues. Timed changes are often
 * checked about a frame before and a frame after they are due, so a change in a duration shows up
 * at once. Progress is given through the static flags in ApplicationController.
 */
using System.Numerics;
using Yashiki.Engine.Animation;
using Yashiki.Game.Core;
using Yashiki.Game.Gimmicks;
using static Yashiki.Game.Tests.Gimmicks.GimmickWorld;

namespace Yashiki.Game.Tests.Gimmicks;

public class RoomCharacterTests
{
    private static Animator AnimatorAt(GimmickWorld w, string path) => w.Part(path).GetComponentInChildren<Animator>(true)!;

    [Fact]
    public void TheKappaSurfacesThenTheScreenMovesOnAndItSwimsOffOnlyOnceThePistolIsTaken()
    {
        var w = new GimmickWorld();
        var kappa = w.Chara<CharaKappa>("Character/chara_kappa");
        kappa.ZabaKappa();
        Assert.Equal(new[] { "PlayKappaWaterSound" }, w.Cues);
        w.Run(0.5f);
        Assert.Equal(-1.093f, kappa.Transform.LocalPosition.Y, 3);
        // By now 0.8 seconds and a frame have passed since ZabaKappa: the kappa has sunk from
        // -1.093 to -1.223 and the screen change has been sent.
        w.Run(0.3f + Frame);
        Assert.Equal(-1.223f, kappa.Transform.LocalPosition.Y, 3);
        Assert.Equal("OnScreenButton 528", w.Cues[^1]);

        kappa.CheckGetMizudeppo();                                     // flag 56 unset: nothing
        // A whole second passes with the flag unset, so a swim started too early would show as a
        // changed X.
        w.Run(1f);
        Assert.Equal(-7f, kappa.Transform.LocalPosition.X, 3);
        ApplicationController.eventInfo[56] = true;
        kappa.CheckGetMizudeppo();
        Assert.Equal("sui", AnimatorAt(w, "Character/chara_kappa").CurrentStateName);
        w.Run(7.5f);
        // Halfway through the 15 seconds X must be -7.64 - 8.86 / 2 = -12.07, compared to one
        // decimal. The path is reckoned from -7.64, not from the -7 where the kappa waited.
        Assert.Equal(-7.64f + (-16.5f + 7.64f) / 2, kappa.Transform.LocalPosition.X, 1);   // linear
        w.Run(7.5f + Frame);
        Assert.False(kappa.Owner.ActiveSelf);
    }

    /// <summary>
    /// The values are the X where the cat ends and the length of its walk, which starts one second
    /// after Nya.
    /// </summary>
    [Theory]
    [InlineData(true, 2f, 3.5f)]
    [InlineData(false, 1.5f, 3f)]
    public void TheCatWalksOffFartherAndLongerOnATallDisplay(bool aspect34, float x, float seconds)
    {
        var w = new GimmickWorld();
        ApplicationController.onAspect34 = aspect34;
        var cat = w.Chara<CharaNeko>("Character/chara_neko");
        cat.Nobi();
        Assert.True(w.Part("Character/chara_neko/chara_neko_koban").ActiveSelf);
        cat.Nya();
        Assert.Equal(new[] { "PlayNekoSound" }, w.Cues);
        w.Run(1f + Frame);
        Assert.Equal("tatisaru", AnimatorAt(w, "Character/chara_neko").CurrentStateName);
        // This stops one frame short of 1 + seconds after Nya, 4.5 in the first case, with the cat
        // still there. The next run ends one frame past it, when the cat must be gone.
        w.Run(seconds - 2 * Frame);
        Assert.True(cat.Owner.ActiveSelf);
        w.Run(2 * Frame);
        Assert.Equal(x, cat.Transform.LocalPosition.X, 3);
        Assert.False(cat.Owner.ActiveSelf);
        Assert.Equal("OnScreenButton 705", w.Cues[^1]);
    }

    [Fact]
    public void AContinuedGameCalledButNotAnsweredStartsRingingEveryFourSecondsUntilPickedUp()
    {
        var w = new GimmickWorld();
        var phone = w.Chara<KuroDenwaJuwaki>("kuro_denwa");
        phone.InitCharacter();
        Assert.False(phone.m_OnCall);
        // Flag 17 stands for the call and flag 18 for the answer: InitCharacter starts the ringing
        // with 17 alone, and leaves it off with neither or with both.
        ApplicationController.eventInfo[17] = true;
        phone.InitCharacter();
        Assert.True(phone.m_OnCall);
        w.Run(Frame);
        Assert.Equal("callDenwa", AnimatorAt(w, "kuro_denwa").CurrentStateName);
        // The resting state is played by hand, because otherwise the first ring's "callDenwa"
        // could not be told from a second ring.
        AnimatorAt(w, "kuro_denwa").Play("tujo");
        // One frame has run already, so this ends a frame before the four seconds and the next run
        // a frame after them.
        w.Run(4f - 2 * Frame, ExactFrame);
        Assert.Equal("tujo", AnimatorAt(w, "kuro_denwa").CurrentStateName);
        w.Run(2 * Frame, ExactFrame);
        Assert.Equal("callDenwa", AnimatorAt(w, "kuro_denwa").CurrentStateName);
        phone.ToruDenwa();
        Assert.False(phone.m_OnCall);
        Assert.Equal("PlayJyuwakiAgeruSound", w.Cues[^1]);
        ApplicationController.eventInfo[18] = true;
        phone.InitCharacter();
        Assert.False(phone.m_OnCall);
    }

    [Fact]
    public void TheSmartphonesCallRingsThePhoneAndShowsTheInventoryGuides()
    {
        var w = new GimmickWorld();
        var cell = w.World.Create("Cell");
        cell.Tag = "ItemCell";
        // The recorder on the cell writes into the world's own cue list, so the guide message sent
        // there shows up in w.Cues.
        cell.AddComponent<Recorder>().Log = w.Cues;
        Yashiki.Engine.Messaging.Messenger.SendToTag("Denwa", "CallDenwa");
        Assert.True(w.Chara<KuroDenwaJuwaki>("kuro_denwa").m_OnCall);
        Assert.Equal(new[] { "DispGuideImage" }, w.Cues);
    }

    [Fact]
    public void ThePendulumSwingsFromMinusSevenToSevenDegreesInAboutThreeSeconds()
    {
        var w = new GimmickWorld();
        var pendulum = w.Part("tokei_furiko");
        // Starting the timer at 0 puts the pendulum at the beginning of a swing, so the times
        // below count from there.
        w.Chara<TokeiFuriko>("tokei_furiko").m_Timer = 0f;
        // A full swing takes 1 / 0.33, about 3.03 seconds, so at half of it, about 1.52, the
        // pendulum hangs straight.
        w.Run(1f / 0.33f / 2f);
        AssertTurned(pendulum, Vector3.Zero);
        // The check falls one frame before the end of the swing, since m_OnFuriko flips there and
        // the pendulum turns back.
        w.Run(1f / 0.33f / 2f - Frame);
        AssertTurned(pendulum, new Vector3(0, 0, 7));
        Assert.False(w.Chara<TokeiFuriko>("tokei_furiko").m_OnFuriko);
        w.Run(2 * Frame);
        Assert.True(w.Chara<TokeiFuriko>("tokei_furiko").m_OnFuriko);              // and back the other way
    }

    [Fact]
    public void AWispRisesByItsMoveValueAndSinksBack()
    {
        var w = new GimmickWorld();
        var wisp = w.Chara<hinotama>("hinotama1");
        // A leg lasts two seconds and lifts the wisp 0.2: 2.1 after one second, 2.2 after two, and
        // back at 2 after four.
        w.Run(1f, 0.02f);                                            // half a leg at 0.5 legs a second
        Assert.Equal(2.1f, wisp.Transform.LocalPosition.Y, 2);
        w.Run(1f, 0.02f);
        Assert.Equal(2.2f, wisp.Transform.LocalPosition.Y, 2);
        w.Run(2f, 0.02f);
        Assert.Equal(2f, wisp.Transform.LocalPosition.Y, 2);
    }
}
