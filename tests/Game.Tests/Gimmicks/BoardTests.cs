/*
 * Plays the Board screen by tapping it: the eyeball board, the pond with its three frogs and the
 * mage's riddle. GimmickWorld supplies the room and the screen, and its Cues list holds the
 * messages sent to the other controllers. Tests compare those cues with the static fields of
 * ApplicationController, with the fake store and with the positions of objects in the room. The
 * screen is told of its arrival before it is tapped. Restart tests hand one FakeStore to a new
 * world, since the static fields do not outlive the old one.
 */
using System.Numerics;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Gimmicks;
using Yashiki.Game.Tests.Core;
using static Yashiki.Game.Tests.Gimmicks.GimmickWorld;

namespace Yashiki.Game.Tests.Gimmicks;

public class BoardTests
{
    /// <summary>
    /// Uses the given world or builds a new one, then empties Cues after the arrival, so that a
    /// test sees only what its own taps cause.
    /// </summary>
    private static GimmickWorld Arrived(GimmickWorld? w = null)
    {
        w ??= new GimmickWorld("Board");
        w.Arrive();
        w.Cues.Clear();
        return w;
    }

    /// <summary>
    /// Selects one eyeball and puts whichever other was selected back to GET_ITEM, so at most one
    /// of the four is held. Other items are not touched, and the chosen one is selected whatever
    /// its state was.
    /// </summary>
    private static void Hold(int item)
    {
        foreach (var i in new[] { Const.Item.MEDAMA_AKA, Const.Item.MEDAMA_MIDORI, Const.Item.MEDAMA_KIRO, Const.Item.MEDAMA_MURASAKI })
            if (ApplicationController.itemInfo[i] == Const.ItemInfo.SELECT_ITEM) ApplicationController.itemInfo[i] = Const.ItemInfo.GET_ITEM;
        ApplicationController.itemInfo[item] = Const.ItemInfo.SELECT_ITEM;
    }

    /// <summary>
    /// The default "(none)" tells a board that was not saved from one saved with zeros.
    /// </summary>
    private static string Saved(GimmickWorld w) => w.Game.Fake.GetString(Const.StoreKey.Mojiban, "(none)");

    [Fact]
    public void AnEyeballIsSetSavedAndShownAndATapOnItTakesItBackForTheOneHeld()
    {
        var w = Arrived();
        Assert.DoesNotContain("DispLockImage True", w.Cues);       // this board shows no padlock
        var green = w.Part("set_item_medama_midori");
        w.TapAndSettle("Mojiban", "OnButton3", 0);                 // nothing held: nothing happens
        Assert.Empty(w.Cues);

        Hold(Const.Item.MEDAMA_MIDORI);
        w.TapAndSettle("Mojiban", "OnButton3", 0);
        Assert.Equal(new[] { $"PutItem {Const.Item.MEDAMA_MIDORI}" }, w.Cues);
        // The string has twelve digits, one for each place counted from 0: the green eyeball,
        // written as 2, lies at place 3.
        Assert.Equal("000200000000", Saved(w));
        Assert.True(green.ActiveSelf);
        Assert.Equal(new Vector3(-0.836f, 1.504f, -19.7358f), green.Transform.LocalPosition);

        Hold(Const.Item.MEDAMA_KIRO);
        w.Cues.Clear();
        w.TapAndSettle("Mojiban", "OnButton3", 0);
        // A tap on a taken place first hands back the eyeball lying there and only then uses up
        // the one held.
        Assert.Equal(new[] { $"GetAgainItem {Const.Item.MEDAMA_MIDORI}", $"PutItem {Const.Item.MEDAMA_KIRO}" }, w.Cues);
        Assert.Equal("000300000000", Saved(w));
        Assert.False(green.ActiveSelf);
        Assert.True(w.Part("set_item_medama_kiro").ActiveSelf);
        // The returned eyeball is owned again but not selected.
        Assert.Equal(Const.ItemInfo.GET_ITEM, ApplicationController.itemInfo[Const.Item.MEDAMA_MIDORI]);
    }

    [Fact]
    public void ARestartShowsTheSavedEyeballsAtTheirPlaces()
    {
        var store = new FakeStore();
        // Place 0 holds 4, the murasaki eyeball, and place 7 holds 1, the aka one; kiro is not on
        // the board and must stay hidden.
        store.SetString(Const.StoreKey.Mojiban, "400000010000");
        var w = new GimmickWorld(store: store);
        w.Game.Start();                                            // loads the saved board
        // InitMedama places the objects from the static board, so it has to come after Start,
        // which fills that board from the store.
        w.Room.GetComponent<MedamaController>()!.InitMedama();
        Assert.Equal(new Vector3(-0.735f, 1.604f, -19.7358f), w.Part("set_item_medama_murasaki").Transform.LocalPosition);
        Assert.Equal(new Vector3(-0.6849f, 1.4166f, -19.7358f), w.Part("set_item_medama_aka").Transform.LocalPosition);
        Assert.True(w.Part("set_item_medama_aka").ActiveSelf);
        Assert.False(w.Part("set_item_medama_kiro").ActiveSelf);
    }

    [Fact]
    public void TheRightFourPlacesOpenTheBoardAndTakeTheSmartphone()
    {
        var w = Arrived();
        foreach (var (item, place) in new[] { (Const.Item.MEDAMA_AKA, 0), (Const.Item.MEDAMA_MIDORI, 3), (Const.Item.MEDAMA_KIRO, 6) })
        {
            Hold(item);
            w.TapAndSettle("Mojiban", "OnButton" + place, 0);
        }
        // Three of the four are in place, so OK only sounds the lock. The last one, at place 9,
        // makes the board 100200300400, and the next OK opens it and saves flag 44.
        w.TapAndSettle("Mojiban", "OnOKButton", 0);
        Assert.Equal("PlayLockKeySound", w.Cues[^1]);
        Hold(Const.Item.MEDAMA_MURASAKI);
        w.TapAndSettle("Mojiban", "OnButton9", 0);
        w.Cues.Clear();
        w.TapAndSettle("Mojiban", "OnOKButton", 0);
        Assert.Equal(new[] { "UnlockLockImage", $"DeleteItem {Const.Item.SUMAHO}" }, w.Cues);
        Assert.Equal(1, w.SavedFlag(44));
    }

    [Fact]
    public void AFrogHopsThroughItsSpotsAndFourHopsBringItHome()
    {
        var w = Arrived();
        var frog = w.Part("Character/chara_kaeru1").Transform;
        w.TapAndSettle("Pond", "OnButton1", 0);
        Assert.Equal(new[] { "PlayKaeruHaneruSound" }, w.Cues);
        Assert.Equal(-8.345f, frog.LocalPosition.Z, 4);           // put at the turned start at once
        AssertTurned(frog.Owner, new Vector3(0, 180, 0));
        // The tap has already used one frame, so this brings the time to 0.2 s, with the frog
        // still at its start.
        w.Run(0.2f - Frame);
        Assert.Equal(-8.345f, frog.LocalPosition.Z, 4);           // waits 0.2 s
        // The hop takes 0.5 s, and two more frames make sure that it has ended.
        w.Run(0.5f + 2 * Frame);
        Assert.Equal(-9.083f, frog.LocalPosition.Z, 4);           // spot 1 ends on its own place
        AssertTurned(frog.Owner, Vector3.Zero);
        w.Run(0.1f);                                              // the frog's 0.8 s guard
        // The spots go round 0, 1, 2, 3 and back to 0. Spots 1 and 3 both lie at z -9.083, spot 2
        // at -9.543 and home at -8.5, so the z value alone cannot tell 1 from 3.
        w.TapAndSettle("Pond", "OnButton1", 0.8f);
        Assert.Equal(-9.543f, frog.LocalPosition.Z, 4);
        w.TapAndSettle("Pond", "OnButton1", 0.8f);
        Assert.Equal(-9.083f, frog.LocalPosition.Z, 4);
        w.TapAndSettle("Pond", "OnButton1", 0.8f);
        Assert.Equal(0, ApplicationController.kaeruPos[0]);
        Assert.Equal(-8.5f, frog.LocalPosition.Z, 4);
    }

    [Fact]
    public void AFrogIgnoresTapsForPointEightSecondsButTheOthersDoNot()
    {
        var w = Arrived();
        w.TapAndSettle("Pond", "OnButton2", 0);
        // The first tap takes frame 1 and this refused one frame 2; 45 frames of settling and the
        // third frog's tap bring the count to 48. The last tap falls on frame 49, 48 frames or 0.8
        // s after the first, so the refused tap must not have restarted the guard.
        w.TapAndSettle("Pond", "OnButton2", 0.8f - 3 * Frame);
        Assert.Equal(1, ApplicationController.kaeruPos[1]);
        w.TapAndSettle("Pond", "OnButton3", 0);
        Assert.Equal(1, ApplicationController.kaeruPos[2]);
        w.TapAndSettle("Pond", "OnButton2", 0);
        Assert.Equal(2, ApplicationController.kaeruPos[1]);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(1, true)]                 // the third frog's two spots end at the same place
    [InlineData(2, false)]
    public void ThePondIsSolvedWhenEveryFrogIsOnItsSpot(int thirdFrogSpot, bool solved)
    {
        var w = Arrived();
        // Frogs start at spot 0, so the number of hops is also the spot reached. The first two
        // stand right at 2 and 1, which leaves the third to decide the result.
        int[] hops = { 2, 1, thirdFrogSpot };
        for (int k = 0; k < 3; k++)
            for (int i = 0; i < hops[k]; i++) w.TapAndSettle("Pond", $"OnButton{k + 1}", 0.8f);
        w.TapAndSettle("Pond", "OnOKButton", 0);
        // SavedFlag gives -1 as long as no event string has been saved, so a wrong pond must write
        // no flag at all.
        Assert.Equal(solved ? 1 : -1, w.SavedFlag(50));
        if (!solved) Assert.Equal("PlayLockKeySound", w.Cues[^1]);
    }

    [Fact]
    public void TheMageDrawsItsRiddleFromTheSeededRandomAndSavesIt()
    {
        // Builds a new world from the seed, lets the mage draw and returns the riddle number. The
        // store is read with a default of -1, so a value that was not saved fails the comparison.
        int Draw(int seed)
        {
            var w = new GimmickWorld(seed: seed);
            w.Chara<CharaKaeruMage>("Character/chara_kaeru_mage").AnimePlayKatsu();
            Assert.Equal(Const.KaeruMageShutudai.ARI, w.Game.Fake.GetInt(Const.StoreKey.KaeruMageShutudai, -1));
            Assert.Equal(ApplicationController.kaeruMageNazo, w.Game.Fake.GetInt(Const.StoreKey.KaeruMageNazo, -1));
            Assert.Contains("PlayKaeruMageRodSound", w.Cues);
            // The new animation state shows after one step, and 2 s are enough for it to fall back
            // to idle.
            w.Run(Frame);
            Assert.Equal("katsu", w.Part("Character/chara_kaeru_mage").GetComponent<Engine.Animation.Animator>()!.CurrentStateName);
            w.Run(2f);
            Assert.Equal("idle", w.Part("Character/chara_kaeru_mage").GetComponent<Engine.Animation.Animator>()!.CurrentStateName);
            return ApplicationController.kaeruMageNazo;
        }
        var draws = Enumerable.Range(1, 12).Select(Draw).ToArray();
        Assert.Equal(draws, Enumerable.Range(1, 12).Select(Draw).ToArray());     // same seeds, same riddles
        Assert.All(draws, n => Assert.InRange(n, 0, 7));
        // A constant riddle would pass the checks above, so at least two draws must differ.
        Assert.True(draws.Distinct().Count() > 1);
    }

    [Fact]
    public void APendingRiddleSurvivesARestartAndItsAnswerIsTwoDigitsAsText()
    {
        var store = new FakeStore();
        var first = new GimmickWorld(store: store);
        first.Game.Start();
        ApplicationController.kaeruMageNazo = 0;
        first.Chara<CharaKaeruMage>("Character/chara_kaeru_mage").AnimePlayKatsu();
        int riddle = ApplicationController.kaeruMageNazo;
        store.SetInt(Const.StoreKey.KaeruMageNazo, 0);             // pin riddle 0 ("05") for the answer below
        Assert.InRange(riddle, 0, 7);

        // The new world starts from reset static fields, so the pending riddle can reach it only
        // through the shared store.
        var w = new GimmickWorld(store: store);
        w.Game.Start();
        Assert.Equal(Const.KaeruMageShutudai.ARI, ApplicationController.kaeruMageShutudai);
        Assert.Equal(0, ApplicationController.kaeruMageNazo);
        // The screen is built again after Start, so that its picture follows the loaded riddle
        // number. The answer panel is present but hidden until the arrival below.
        w.Reenter("Board");
        Assert.Equal("Picture/Mondai0", w.Screen!.Find("Mage/UIObj/MondaiImage")!.GetComponent<UiImage>()!.Picture);
        Assert.False(w.Screen.Find("Mage/UIObj")!.ActiveSelf);
        Arrived(w);

        // A digit starts at 0 and goes up by one with each tap, so five taps show 5 in the second
        // place.
        for (int i = 0; i < 5; i++) w.TapAndSettle("Mage/UIObj", "OnButton2", 0);
        Assert.Equal("5", w.Screen.Find("Mage/UIObj/GrpTextObj/Text2")!.GetComponent<UiText>()!.Value);
        w.TapAndSettle("Mage/UIObj", "OnButton1", 0);
        w.TapAndSettle("Mage/UIObj", "OnOKButton", 0);              // "15"
        Assert.Equal("PlayWrongBuzzerSound", w.Cues[^1]);
        // A wrong answer leaves the digits as they are: the first goes on from 1 and the second is
        // still 5, which gives "05", with the leading zero counting as part of the text.
        for (int i = 0; i < 9; i++) w.TapAndSettle("Mage/UIObj", "OnButton1", 0);   // 1 → 0 through 9
        w.Cues.Clear();
        w.TapAndSettle("Mage/UIObj", "OnOKButton", 0);
        Assert.Equal(new[] { "UnlockLockImageNoSound", "PlayCorrectAnswerSound", "UnDispMoveButton" }, w.Cues);
        // Once solved, the riddle is no longer pending in the store or in memory, so a restart
        // would not load it as pending.
        Assert.Equal(Const.KaeruMageShutudai.NASHI, store.GetInt(Const.StoreKey.KaeruMageShutudai, -1));
        Assert.Equal(Const.KaeruMageShutudai.NASHI, ApplicationController.kaeruMageShutudai);
        // The OnScreenButton message follows after a delay, which is why it is missing from the
        // exact list above.
        w.Run(1f);
        Assert.Equal("OnScreenButton 801", w.Cues[^1]);
    }
}
