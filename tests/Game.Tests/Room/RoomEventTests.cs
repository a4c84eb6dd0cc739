using System.Numerics;
using Yashiki.Engine.Rendering;
using Yashiki.Game.Core;
using Yashiki.Game.Room;

namespace Yashiki.Game.Tests.Room;

/// <summary>
/// Timings are bracketed: one check falls shortly before the expected moment and one shortly after.
/// Changing a duration in the controller therefore means moving both Run values, and later checks
/// in the same test shift with them.
/// </summary>
public class RoomEventTests
{
    /// <summary>
    /// The flags are set before SetRoom because the restore reads them to place the objects.
    /// </summary>
    private static StandInRoom Restored(params int[] flags)
    {
        var r = new StandInRoom();
        r.Set(flags);
        r.Room.SetRoom();
        return r;
    }

    /// <summary>
    /// Columns are the operation, the object's path, the axis it moves on, its end value there, the
    /// duration, the screen asked for at the end, the sound and the flag that restores the end
    /// state. The first row moves heya_chuo_shoji_kita_R to x = -1.965 in 1 s, asks for screen 100
    /// and is restored under flag 2.
    /// </summary>
    public static TheoryData<string, string, char, float, float, int, string, int> Openings => new()
    {
        { "OpenHeyaChuoShojiKita", "heya_chuo_shoji_kita_R", 'x', -1.965f, 1f, 100, "PlayOpenShojiSound", 2 },
        { "OpenHeyaKitaShoji", "heya_kita_shoji_L", 'x', 1.075f, 1f, 390, "PlayOpenShojiSound", 3 },
        { "OpenLampHikidashi", "lamp_hikidashi", 'x', 3.435f, 0.5f, 262, "PlayOpenHikidashiSound", 5 },
        { "OpenHeyaChuoShojiHigashi", "heya_chuo_shoji_higashi_L", 'z', -1.951f, 1f, 150, "PlayOpenShojiSound", 9 },
        { "OpenHeyaHigashiShoji", "heya_higashi_shoji_R", 'z', 1.092f, 1f, 545, "PlayOpenShojiSound", 14 },
        { "OpenGaikotsuDaizaBox", "gaikotsu_daiza_box", 'y', 0.655f, 0.8f, 533, "PlayOpenGaikotsuShikakeSound", 37 },
        { "SukoshiAkeruTokonomaHirakiR", "tokonoma_hiraki_R", 'z', -0.983f, 0.8f, 561, "PlaySukoshiAkeruSound", 88 },
        { "OpenTokonomaHiraki", "shikake_takasa_awase_uraita", 'z', -0.238f, 0.8f, 564, "PlayOpenShojiSound", 27 },
        { "OpenYaneHiraki", "yane_higashi_hiraki_R", 'x', -1.127f, 0.8f, 710, "PlayOpenShojiSound", 41 },
        { "OpenObakePicture", "obake_picture", 'y', 1.5f, 0.8f, 213, "PlaySukoshiAkeruSound", 73 },
        { "OpenLastKeyIta", "last_key_ita", 'z', -3.026f, 0.8f, 310, "PlaySukoshiAkeruSound", 80 },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void AnOpeningPlaysItsSoundMovesAndThenGoesToItsCloseUp(string operation, string path, char axis, float value, float seconds, int screen, string sound, int restoreFlag)
    {
        var r = Restored();
        // The operation is found by name, so it must be public and take no arguments; a renamed
        // method fails here at run time and not at compile time.
        typeof(RoomController).GetMethod(operation)!.Invoke(r.Room, null);
        Assert.Equal(new[] { sound }, r.Audio.Got);
        // For a 1 s opening the checks fall at 0.95 s, with no screen yet, and at 1.05 s, with the
        // screen requested.
        r.Run(seconds - 0.05f);
        Assert.Empty(r.Panel.Screens);
        r.Run(0.1f);
        Assert.Equal(new[] { screen }, r.Panel.Screens);
        var p = r.Pos(path);
        Assert.Equal(value, axis switch { 'x' => p.X, 'y' => p.Y, _ => p.Z }, 4);
        // A restore under the event's flag shows the same end state, without sound.
        var end = r.Snapshot()["RoomController/" + path];
        // The end state was captured before this restore, so the comparison sets the animated
        // result against the one SetRoom produces from the flag.
        r.Set(restoreFlag);
        r.Room.SetRoom();
        Assert.Equal(end, r.Snapshot()["RoomController/" + path]);
        Assert.Single(r.Audio.Got);
    }

    [Fact]
    public void TheFirstRopeClimbSetsItsFlagAndLaterOnesMeetTheFrogMage()
    {
        var r = Restored();
        r.Room.UpRope();
        // The climb takes 2 s: nothing is requested at 1.9 s, and screen 830 has been by 2.1 s.
        r.Run(1.9f);
        Assert.Empty(r.Panel.Screens);
        r.Run(0.2f);
        Assert.Equal(new[] { 830 }, r.Panel.Screens);
        Assert.True(ApplicationController.eventInfo[83]);
        Assert.Equal(-0.9f, r.Pos("rope_orita").Y, 4);
        Assert.False(r.O("Character/chara_kaeru_mage_fukidashi").ActiveSelf);

        r.Room.UpRope();   // starts again from the rope's start height
        Assert.Equal(r.Room.m_RopeOritaPosBK.Y, r.Pos("rope_orita").Y);
        r.Run(2.1f);
        // Flag 83, set by the first climb, now leads to screen 805 and shows the object that
        // stayed hidden before.
        Assert.Equal(new[] { 830, 805 }, r.Panel.Screens);
        Assert.True(r.O("Character/chara_kaeru_mage_fukidashi").ActiveSelf);

        // The way down begins at the climb's end height, -0.9, before any time passes, and
        // finishes at the saved start position.
        r.Room.DownRope();
        Assert.Equal(-0.9f, r.Pos("rope_orita").Y);
        r.Run(2.1f);
        Assert.Equal(r.Room.m_RopeOritaPosBK, r.Pos("rope_orita"));
        Assert.Equal(380, r.Panel.Screens.Last());
    }

    /// <summary>
    /// Flag 42 decides only the closing screen: 715 when it is clear, 725 when it is set. The
    /// sequence before it is expected to be the same.
    /// </summary>
    [Theory]
    [InlineData(false, 715)]
    [InlineData(true, 725)]
    public void OpeningTheSmallBoxHandsOverTheOpenedBoxThenSetsBothFlagsThenUsesTheBoxUp(bool flag42, int screen)
    {
        var r = Restored(flag42 ? new[] { 42 } : Array.Empty<int>());
        r.Room.UseTakarabakoKey();
        Assert.True(r.O("anime_hako").ActiveSelf);
        Assert.True(r.Room.m_TakarabakoKeyAnimator!.IsTriggerSet("hakoAkeru"));
        // Running times add up from the call: silence at 1.45 s, the unlock sound by 1.55 s, the
        // box sound by 2.55 s, the lid at 60 degrees by 3.4 s, and the box hidden with the screen
        // requested by 4.6 s.
        r.Run(1.45f);
        Assert.Empty(r.Audio.Got);
        r.Run(0.1f);
        Assert.Equal(new[] { "PlayUnlockKeySound" }, r.Audio.Got);
        r.Run(1f);
        Assert.Equal(new[] { "PlayUnlockKeySound", "PlayOpenBoxSound" }, r.Audio.Got);
        r.Run(0.85f);
        Assert.Equal(60f, r.O("anime_hako/anime_hako_futa").Transform.LocalEulerAngles.X, 2);
        // The lid is already open here, yet the flag is still clear; it is set only in the last
        // stretch.
        Assert.False(ApplicationController.eventInfo[49]);
        r.Run(1.2f);
        Assert.False(r.O("anime_hako").ActiveSelf);
        Assert.Equal("stop", r.Room.m_TakarabakoKeyAnimator.CurrentStateName);
        Assert.Equal(new[] { screen }, r.Panel.Screens);
        // The order matters: the opened box is handed over before the closed one is deleted. The
        // recorder reads the flags at the moment DeleteItem arrives, so this also proves that both
        // were set by then.
        Assert.Equal(new[]
        {
            "SetActiveItemSlot True", "GetItem " + Const.Item.BOX_OPEN, $"DeleteItem {Const.Item.BOX} flags49=True flags92=True",
        }, r.Items.Got);
        // Both flags went out in one write.
        Assert.Single(r.Game.Fake.Log, l => l.StartsWith("set EventInfo", StringComparison.Ordinal));
    }

    [Fact]
    public void TheTransitionsDriveTheCutOffPlayTheRopeSoundAfterASecondAndCallBack()
    {
        var r = Restored();
        // The first callback adds 1 and the second adds 10, so the total shows which ran and how
        // often: 1 after the start, 11 after the end.
        int called = 0;
        // Reached by message, as the well button and the faceless ghost do.
        Yashiki.Engine.Messaging.Messenger.SendToTag(RoomController.TAG, "StartTransition", (Action)(() => called++));
        Assert.True(r.Transition.Enabled);
        r.Run(0.95f);
        Assert.Empty(r.Audio.Got);
        r.Run(0.1f);
        Assert.Equal(new[] { "PlayRopeDownSound" }, r.Audio.Got);
        // At 1.05 s the cutoff must lie strictly between its ends, which rules out a jump; by 2.55
        // s it has reached 2.5.
        Assert.InRange(r.Transition.Cutoff, 0.1f, 2.49f);
        r.Run(1.5f);
        Assert.Equal(2.5f, r.Transition.Cutoff);
        Assert.Equal(1, called);

        // The way back takes 2 s: the transition is still enabled at 1.95 s, and by 2.05 s it is
        // disabled with its cutoff at 1.25.
        r.Room.EndTransition(() => called += 10);
        r.Run(1.95f);
        Assert.True(r.Transition.Enabled);
        r.Run(0.1f);
        Assert.Equal(1.25f, r.Transition.Cutoff);
        Assert.False(r.Transition.Enabled);
        Assert.Equal(11, called);
        // The variant without a callback must leave the controller's own cutoff at the same end
        // value, 1.25.
        r.Room.EndTransitionNoCallback();
        r.Run(2.1f);
        Assert.Equal(1.25f, r.Room._cutoff);
    }

    [Fact]
    public void TheCoinWalksItsStopsOnceToTheCloseUpAndEndlesslyUntilStopped()
    {
        var r = Restored();
        var start = r.Room.m_SetItemCoinPosBK;
        r.Room.StopKokkuriCoinLoop();   // nothing running: the coin is simply at its start
        Assert.Equal(start, r.Pos("set_item_coin"));

        r.Room.MoveKokkuriCoin();
        r.Run(3.05f);   // 1 s wait + 2 s leg
        Assert.Equal(r.Room.m_KokkuriCoinPos[0], r.Pos("set_item_coin"));
        // The whole walk lasts about 17.5 s: 3.05 + 14.3 = 17.35 s is still too early for the
        // screen, and 17.55 s is past it.
        r.Run(14.3f);
        Assert.Empty(r.Panel.Screens);
        r.Run(0.2f);
        Assert.Equal(new[] { 462 }, r.Panel.Screens);
        Assert.Equal(start, r.Pos("set_item_coin"));

        r.Room.MoveKokkuriCoinLoop();
        // One full round of 17.5 s plus the wait and first leg brings the coin to its first stop
        // again.
        r.Run(17.5f + 3.05f);   // into the second round
        Assert.Equal(r.Room.m_KokkuriCoinPos[0].X, r.Pos("set_item_coin").X, 3);
        // The list still holds only the entry from the single walk, so the loop has passed a full
        // round without asking for a screen.
        Assert.Equal(new[] { 462 }, r.Panel.Screens);
        r.Room.StopKokkuriCoinLoop();
        // Time runs on after the stop to show that no leftover movement carries the coin away from
        // its start.
        r.Run(2f);
        Assert.Equal(start, r.Pos("set_item_coin"));
    }

    [Fact]
    public void TheFusumaCrackClosesAgainOnlyBeforeItOpensForGood()
    {
        var r = Restored();
        float start = r.Pos("fusuma_R").Z;
        r.Room.OpenSukoshiFusuma();
        r.Run(0.55f);
        Assert.Equal(-2.589f, r.Pos("fusuma_R").Z, 4);
        r.Room.CloseSukoshiFusuma();
        r.Run(0.55f);
        Assert.Equal(start, r.Pos("fusuma_R").Z, 4);
        Assert.False(r.Room.m_OnOpenFusumaR);

        // Under flag 80 the restore leaves fusuma_R open at z = -3.026 and m_OnOpenFusumaR true,
        // and the closing call must then change nothing and stay silent.
        var open = Restored(80);
        open.Room.CloseSukoshiFusuma();
        open.Run(0.6f);
        Assert.Equal(-3.026f, open.Pos("fusuma_R").Z, 4);
        Assert.True(open.Room.m_OnOpenFusumaR);
        Assert.Empty(open.Audio.Got);
    }

    [Fact]
    public void TheOwlComesBackToItsFirstFacingAfterThreeTurnsAndAfterARestore()
    {
        var r = Restored();
        float[] expected = { 120, 240, 0 };
        foreach (var y in expected)
        {
            r.Room.TurnFukurou();
            r.Run(0.55f);
            // Adding 360 before the remainder brings negative angles into range, so -120 is read
            // as 240.
            Assert.Equal(y, (r.O("fukurou").Transform.LocalEulerAngles.Y + 360) % 360, 2);
        }
        Assert.Equal(0, r.Room.m_FukurouTurnNo);
        // The restore comes while a turn has only just begun, so it must reset both the turn count
        // and the angle.
        r.Room.TurnFukurou();
        r.Room.SetRoom();
        Assert.Equal(0, r.Room.m_FukurouTurnNo);
        Assert.Equal(0f, r.O("fukurou").Transform.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void AKeyShowsAfterASecondSlidesTurnsClicksAndIsGone()
    {
        var r = Restored();
        r.Room.UseGaikotsuKey();
        // The key is hidden at 0.95 s and shown by 1.05 s. By 2.25 s it has slid, turned by 90
        // degrees and clicked, and by 2.8 s it is hidden again and screen 717 requested.
        r.Run(0.95f);
        Assert.False(r.O("anime_gaikotsu_key").ActiveSelf);
        r.Run(0.1f);
        Assert.True(r.O("anime_gaikotsu_key").ActiveSelf);
        r.Run(1.2f);
        Assert.Equal(-11.959f, r.Pos("anime_gaikotsu_key").Z, 4);
        Assert.Equal(90f, r.O("anime_gaikotsu_key").Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(new[] { "PlayUnlockKeySound" }, r.Audio.Got);
        r.Run(0.55f);
        Assert.False(r.O("anime_gaikotsu_key").ActiveSelf);
        Assert.Equal(new[] { 717 }, r.Panel.Screens);
    }

    [Fact]
    public void TheHearthFlaresTheLidFliesAndGhostFiveArrives()
    {
        var r = Restored();
        // Shrunk beforehand, so that finding full scale later proves the event itself enlarged the
        // ghost.
        r.O("Character/chara_obake5").Transform.LocalScale = new Vector3(0.1f);
        r.Room.TobuIroriNabeFuta();
        Assert.Single(r.World.FindAllWithTag("IroriFire"));
        r.Run(1.5f);
        Assert.True(r.O("irori_nabe_futa").Transform.LocalPosition.Y > 0.3f);   // in the air
        r.Run(0.55f);
        Assert.Equal(new Vector3(1.9355f, 0.145f, -19.406f), r.Pos("irori_nabe_futa"));
        Assert.Equal(0f, r.O("irori_nabe_futa").Transform.LocalEulerAngles.X, 2);   // one full turn
        Assert.Equal(Vector3.One, r.O("Character/chara_obake5").Transform.LocalScale);
        Assert.Contains("chara_obake5 IdleHidari", r.Said);
        // At 2.05 s the lid has landed and the ghost is there, but the screen follows only after a
        // further pause, by 2.55 s.
        Assert.Empty(r.Panel.Screens);
        r.Run(0.5f);
        Assert.Equal(new[] { 420 }, r.Panel.Screens);
    }

    [Fact]
    public void TheNurikabeFadesLinearlyAndTheTelephoneSymbolsFadeIn()
    {
        var r = Restored(66);
        r.Room.KieruNurikabe();
        Assert.False(r.O("Character/chara_nurikabe").ActiveSelf);
        Assert.True(r.O("Character/chara_nurikabe_kieru").ActiveSelf);
        // Halfway through a fade of 4 s the alpha should be about 0.5, compared to one decimal; a
        // curved fade would miss it.
        r.Run(2f);
        var eyes = r.O("Character/chara_nurikabe_kieru/chara_nurikabe_kieru_medama").GetComponent<MeshRenderer>()!;
        Assert.Equal(0.5f, eyes.Material.Color.A, 1);
        r.Run(2.05f);
        Assert.False(r.O("Character/chara_nurikabe_kieru").ActiveSelf);
        Assert.Equal(new[] { 390 }, r.Panel.Screens);

        r.Room.DispDenwaBonji();
        // The alpha must be 0 straight after the call, before any time has run, so that the
        // symbols do not flash up first.
        Assert.Equal(0f, r.O("kuro_denwa_hint").GetComponent<MeshRenderer>()!.Material.Color.A);
        r.Run(2.05f);
        Assert.Equal(1f, r.O("kuro_denwa_hint").GetComponent<MeshRenderer>()!.Material.Color.A);
        Assert.Equal(new[] { 390, 126 }, r.Panel.Screens);
    }

    [Fact]
    public void TheEscapeFlashesSlidesEverythingAsideAndClearsTheGame()
    {
        var r = Restored(80);
        r.Room.EscapeRoom();
        Assert.True(r.O("NoBakeStaticObj/flashRoom").ActiveSelf);
        // Nothing is reported at 0.75 s; by 0.85 s the game is cleared and both panels are at
        // their end positions. fusuma_R starts from its restored -3.026 and ends at -3.325.
        r.Run(0.75f);
        Assert.Empty(r.Ui.Got);
        r.Run(0.1f);
        Assert.Equal(new[] { "DispGameClear" }, r.Ui.Got);
        Assert.Equal(-3.325f, r.Pos("fusuma_R").Z, 4);
        Assert.Equal(-0.344f, r.Pos("fusuma_L").Z, 4);
    }

    [Fact]
    public void StretchingTheNecksSetsItsFlagAndFiresEachNeckItsOwnTrigger()
    {
        var r = Restored(25);
        r.Room.NobasuRokurokubi();
        Assert.True(ApplicationController.eventInfo[26]);
        // The position in this array is the animator's index, and the numbers do not run in step:
        // animator 0 gets "nobiru4", animator 1 gets "nobiru1".
        string[] triggers = { "nobiru4", "nobiru1", "nobiru3", "nobiru2" };
        for (int i = 0; i < 4; i++) Assert.True(r.Room.m_RokuroKubiAnimator[i]!.IsTriggerSet(triggers[i]));

        r.Room.RokurokubiOnUpdateWhenOffscreen();
        Assert.True(r.O("Character/chara_rokurokubi2/chara_rokurokubi").GetComponent<MeshRenderer>()!.UpdateWhenOffscreen);
        r.Room.RokurokubiOffUpdateWhenOffscreen();
        Assert.False(r.Room.m_OnRokuroUWOS);
        Assert.False(r.O("Character/chara_rokurokubi2/chara_rokurokubi").GetComponent<MeshRenderer>()!.UpdateWhenOffscreen);
    }
}
