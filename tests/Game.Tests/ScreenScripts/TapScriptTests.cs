/*
 * Calls the tap handlers of single screen scripts directly and compares the messages they send
 * with the story state. Each test builds a ScriptWorld, puts flags and items into the static
 * ApplicationController arrays, creates a screen and then reads Sent, the shared log of the
 * recorders. Creating a screen clears that log, so assertions after a second visit see that visit
 * alone. The recorders carry nothing out: item changes and transition callbacks have to be applied
 * by the test itself.
 */
using Yashiki.Game.Core;
using Yashiki.Game.Screens;
using static Yashiki.Game.Core.Const.Item;

namespace Yashiki.Game.Tests.ScreenScripts;

public class TapScriptTests
{
    /// <summary>
    /// On 350, flag 41 counts only together with 40: alone it still leads to 700, with 40 to 710.
    /// On 390, flag 3 opens the way to 400, but 66 without 68 diverts it to 395; without 3 the tap
    /// stays with 391.
    /// </summary>
    public static TheoryData<string, int[], int> Routes => new()
    {
        // screen, flags set, where its tap leads
        { "310", new[] { 80 }, 315 }, { "310", new[] { 80, 82 }, 320 },
        { "350", new[] { 29 }, 700 }, { "350", new[] { 29, 41 }, 700 }, { "350", new[] { 29, 40 }, 705 }, { "350", new[] { 29, 40, 41 }, 710 },
        { "390", Array.Empty<int>(), 391 }, { "390", new[] { 3 }, 400 }, { "390", new[] { 66, 3 }, 395 }, { "390", new[] { 66, 68, 3 }, 400 }, { "390", new[] { 66, 68 }, 391 },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void TheTapLeadsByTheStory(string screen, int[] flags, int expected)
    {
        var w = new ScriptWorld();
        ScriptWorld.Set(flags);
        switch (screen)
        {
            // The handlers have different names, so the string picks both the screen type and the
            // method; any other string ends up at 390.
            case "310": w.Screen<Screen310>().OnFusumaButton(); break;
            case "350": w.Screen<Screen350>().OnYaneButton(); break;
            default: w.Screen<Screen390>().OnScreenButton(); break;
        }
        Assert.Equal(new[] { "go " + expected }, w.Sent);
    }

    [Fact]
    public void TheClosedFusumaOpensACrackFirstThenLeadsOnAndAgainOnTheNextVisit()
    {
        var w = new ScriptWorld();
        var screen = w.Screen<Screen310>();
        screen.OnFusumaButton();
        screen.OnFusumaButton();
        screen.OnFusumaButton();
        Assert.Equal(new[] { "OpenSukoshiFusuma", "go 311", "go 311" }, w.Sent);

        // The crack is remembered by the screen object and not by a flag, so a newly built 310
        // starts closed again.
        w.World.Destroy(screen.Owner);
        w.Screen<Screen310>().OnFusumaButton();
        Assert.Equal(new[] { "OpenSukoshiFusuma" }, w.Sent);
    }

    [Fact]
    public void OnlyTheSelectedLadderIsStoodAgainstTheRoof()
    {
        var w = new ScriptWorld();
        // Holding the ladder is not enough: the handler wants SELECT_ITEM, and it reads the state
        // at the tap, since the same screen reacts once the state changes below.
        ApplicationController.itemInfo[HASHIGO] = Const.ItemInfo.GET_ITEM;
        var screen = w.Screen<Screen350>();
        screen.OnYaneButton();
        Assert.Empty(w.Sent);

        ApplicationController.itemInfo[HASHIGO] = Const.ItemInfo.SELECT_ITEM;
        screen.OnYaneButton();
        Assert.Equal(new[] { "DeleteItem 4", "DispSetItemObj 29" }, w.Sent);
        Assert.True(ApplicationController.eventInfo[29]);
        // The flag must reach the store as well as memory; the stored string has one character per
        // flag, so index 29 is flag 29.
        Assert.Equal('1', w.G.Fake.GetString(Const.StoreKey.EventInfo)[29]);
    }

    [Theory]
    [InlineData(false, 800)]
    [InlineData(true, 389)]
    public void TwoQuickTapsOnTheWellStartOneWayDown(bool ropeEventRun, int expected)
    {
        var w = new ScriptWorld();
        if (ropeEventRun) ScriptWorld.Set(83);
        var screen = w.Screen<Screen372>();
        screen.OnIdoButton();
        // The second tap comes while m_OnButton is still true and must add no second cinema or
        // transition.
        screen.OnIdoButton();
        Assert.Equal(new[] { "StartCinema", "StartTransition" }, w.Sent);
        Assert.True(screen.m_OnButton);

        // The recorder only keeps the callback, so the test runs it by hand; it frees the button
        // and sends the move, to 389 with flag 83 set and to 800 without.
        w.Transition!();
        Assert.False(screen.m_OnButton);
        Assert.Equal("go " + expected, w.Sent[^1]);
    }

    /// <summary>
    /// The setup runs inside the DeferAwake scope and before the first frame, so both button
    /// objects are assigned by the time the script chooses which to show.
    /// </summary>
    private static Screen555 Screen555(ScriptWorld w) => w.Screen<Screen555>((o, s) =>
    {
        s.m_ShojiButtonObj = w.World.Create("ShojiButton", o);
        s.m_ShojiScreenButtonObj = w.World.Create("ShojiScreenButton", o);
    });

    /// <summary>
    /// Flag 25 is the precondition for both buttons: 26 on its own shows neither, and 26 on top of
    /// 25 swaps the door button for the screen button.
    /// </summary>
    [Theory]
    [InlineData(new int[0], false, false)]
    [InlineData(new[] { 25 }, true, false)]
    [InlineData(new[] { 25, 26 }, false, true)]
    [InlineData(new[] { 26 }, false, false)]
    public void TheSlidingDoorButtonsFollowTheRokurokubi(int[] flags, bool doorShown, bool screenShown)
    {
        var w = new ScriptWorld();
        ScriptWorld.Set(flags);
        var s = Screen555(w);
        Assert.Equal((doorShown, screenShown), (s.m_ShojiButtonObj!.ActiveSelf, s.m_ShojiScreenButtonObj!.ActiveSelf));
    }

    [Fact]
    public void ATapOnTheDoorStretchesTheNecksOnlyBeforeTheyHaveStretched()
    {
        var w = new ScriptWorld();
        var s = Screen555(w);
        s.OnShojiButton();                      // no rokurokubi yet
        Assert.Empty(w.Sent);

        // The flag is set after the screen was built, so the handler has to read it at the tap;
        // the buttons then swap at once, before flag 26 is set.
        ScriptWorld.Set(25);
        s.OnShojiButton();
        Assert.Equal(new[] { "NobasuRokurokubi" }, w.Sent);
        Assert.Equal((false, true), (s.m_ShojiButtonObj!.ActiveSelf, s.m_ShojiScreenButtonObj!.ActiveSelf));

        ScriptWorld.Set(26);
        s.OnShojiButton();
        Assert.Single(w.Sent);
    }

    private static Screen632 Screen632(ScriptWorld w) => w.Screen<Screen632>((o, s) =>
    {
        s.m_GetItemButtonObj = w.World.Create("GetItemButton", o);
        s.m_ScreenButtonObj = w.World.Create("ScreenButton", o);
    });

    [Fact]
    public void TheRedEyeballIsPickedUpOnceAndNeverDuringTheMoveLock()
    {
        var w = new ScriptWorld();
        var s = Screen632(w);
        Assert.Equal((true, false), (s.m_GetItemButtonObj!.ActiveSelf, s.m_ScreenButtonObj!.ActiveSelf));

        // A refused tap must leave the item available: the same call succeeds as soon as the lock
        // is released.
        ApplicationController.onMoveLock = true;
        s.OnGetItemButton();
        Assert.Empty(w.Sent);

        ApplicationController.onMoveLock = false;
        s.OnGetItemButton();
        Assert.Equal(new[] { "GetItem 16" }, w.Sent);
        Assert.True(ApplicationController.eventInfo[23]);
        Assert.Equal((false, true), (s.m_GetItemButtonObj.ActiveSelf, s.m_ScreenButtonObj.ActiveSelf));

        ApplicationController.itemInfo[MEDAMA_AKA] = Const.ItemInfo.GET_ITEM;   // what the inventory does with "GetItem"
        // The handler is called directly, so hiding the button does not stop it; it has to refuse
        // a repeat by itself.
        s.OnGetItemButton();
        Assert.Single(w.Sent);

        w.World.Destroy(s.Owner);
        var again = Screen632(w);
        Assert.Equal((false, true), (again.m_GetItemButtonObj!.ActiveSelf, again.m_ScreenButtonObj!.ActiveSelf));
    }

    [Fact]
    public void WithTheBoxSelectedTheKeyLeadsToTheBoxSceneOneSecondLaterAndStaysBlocked()
    {
        var w = new ScriptWorld();
        ApplicationController.itemInfo[BOX] = Const.ItemInfo.SELECT_ITEM;
        var s = w.Screen<Screen730>();
        s.OnKeyButton();
        Assert.Equal(new[] { "StartCinema" }, w.Sent);
        w.Step(3);                              // 0.75 s
        Assert.Single(w.Sent);
        w.Step();                               // 1 s
        Assert.Equal("go 731", w.Sent[^1]);
        // Three seconds is longer than the 1.8 s after which a rattling key is free again, so this
        // shows that the block does not expire.
        w.Run(3f);
        s.OnKeyButton();
        Assert.Equal(2, w.Sent.Count);
    }

    [Fact]
    public void WithoutTheBoxTheKeyRattlesAndTakesTheNextTapAfter1Point8Seconds()
    {
        var w = new ScriptWorld();
        var s = w.Screen<Screen730>();
        s.OnKeyButton();
        // Seven frames make 1.75 s, just short of 1.8 s; the eighth, at 2 s, is the first on which
        // the key can be free.
        w.Run(1.75f);
        s.OnKeyButton();                         // still rattling
        Assert.Equal(new[] { "JyaraTakarabakoKey" }, w.Sent);
        w.Step();                                // 2 s: free again
        s.OnKeyButton();
        Assert.Equal(new[] { "JyaraTakarabakoKey", "JyaraTakarabakoKey" }, w.Sent);
    }
}
