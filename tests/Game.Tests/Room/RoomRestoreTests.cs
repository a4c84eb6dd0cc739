using System.Numerics;
using Yashiki.Game.Core;
using Yashiki.Game.Tests.Core;

namespace Yashiki.Game.Tests.Room;

public class RoomRestoreTests
{
    /// <summary>
    /// Three objects are left out of the model, and the game then runs through restore, clear pose,
    /// escape and a second of frames to show that their absence stops nothing.
    /// </summary>
    [Fact]
    public void EachMissingObjectIsWarnedOnceAndTheRestOfTheRoomStillRestores()
    {
        // The capture has to exist before the room, because the warnings are read straight after
        // construction, before any restore has run.
        using var log = new LogCapture();
        var r = new StandInRoom("fusuma_R", "Character/chara_kappa", "moon");
        var warnings = log.Lines.Where(l => l.StartsWith("Warn: RoomController: the room has no", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, warnings.Count);
        Assert.Contains(warnings, w => w.Contains("\"fusuma_R\""));
        Assert.Contains(warnings, w => w.Contains("\"(tag Kappa)\""));
        Assert.Contains(warnings, w => w.Contains("\"moon\""));

        // Flag 55 is the one that brings out the kappa, so this restore goes through the branch of
        // a character that is not there.
        r.Set(2, 55, 80);
        r.Room.SetRoom();
        r.Room.SetClearObject();
        r.Room.EscapeRoom();
        r.Run(1f);
        Assert.Equal(1.075f, r.Pos("heya_chuo_shoji_kita_L").X);
        Assert.Equal(-3.325f, r.Pos("last_key_ita").Z, 4);
        // This prefix is wider than the one above, so a repeat of the three warnings, or a new one
        // from the controller during the calls since, would raise the count.
        Assert.Equal(3, log.Lines.Count(l => l.StartsWith("Warn: RoomController", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Flag 27 alone decides the fully open position and flag 88 counts only without it: 88 gives
    /// -0.983, while 27 gives -0.257 with or without 88.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0f)]            // closed: start z
    [InlineData(new[] { 88 }, -0.983f)]      // ajar
    [InlineData(new[] { 27 }, -0.257f)]
    [InlineData(new[] { 27, 88 }, -0.257f)]  // fully open wins over ajar
    public void TheRightAlcoveDoorOpensFullyWhenBothAlcoveFlagsAreSet(int[] flags, float z)
    {
        var r = new StandInRoom();
        float start = r.Pos("tokonoma_hiraki_R").Z;
        r.Set(flags);
        r.Room.SetRoom();
        Assert.Equal(flags.Length == 0 ? start : z, r.Pos("tokonoma_hiraki_R").Z);
        // The left door and the back board follow flag 27 only. With 88 alone the right door is
        // ajar while these two stay at the positions the controller saved.
        bool open = flags.Contains(27);
        Assert.Equal(open ? -3.268f : r.Room.m_TokonomaHirakiLPosBK.Z, r.Pos("tokonoma_hiraki_L").Z);
        Assert.Equal(open ? -0.238f : r.Room.m_ShikakeTakasaAwaseUraitaPosBK.Z, r.Pos("shikake_takasa_awase_uraita").Z);
    }

    /// <summary>
    /// Flag 25 swaps the paper screen for the four figures, and flag 26 on top of it changes their
    /// pose from idle to stretched.
    /// </summary>
    [Theory]
    [InlineData(new int[0], false, "idle")]
    [InlineData(new[] { 25 }, true, "idle")]
    [InlineData(new[] { 25, 26 }, true, "stretched")]
    public void TheRokurokubiStandOnlyAfterTheirPaperIsGoneAndStretchOnlyAfterTheButton(int[] flags, bool shown, string pose)
    {
        var r = new StandInRoom();
        // A restore with the necks stretched first, so the default pose has to be put back.
        r.Set(25, 26);
        r.Room.SetRoom();
        // Set can only turn flags on, so without this the second restore would still see 25 and 26
        // and each row would test the stretched pose.
        Array.Clear(ApplicationController.eventInfo);
        r.Set(flags);
        r.Room.SetRoom();

        // Each figure has its own stretched state and the numbers do not match: figure 1 plays
        // nobiru4Status, figure 2 nobiru1Status, figure 3 nobiru3Status and figure 4
        // nobiru2Status.
        string[] stretched = { "nobiru4Status", "nobiru1Status", "nobiru3Status", "nobiru2Status" };
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(shown, r.O($"Character/chara_rokurokubi{i + 1}").ActiveSelf);
            Assert.Equal(pose == "idle" ? "idle" : stretched[i], r.Room.m_RokuroKubiAnimator[i]!.CurrentStateName);
        }
        Assert.Equal(!shown, r.O("rokurokubi_shoji_kami").ActiveSelf);
        Assert.Equal(new Vector3(0, 90, 0), Round(r.O("Character/chara_rokurokubi4").Transform.LocalEulerAngles));
        // The two switches tilt by the same amount in opposite directions: 325 is -35 degrees
        // brought into the range 0 to 360.
        Assert.Equal(shown ? 35f : 0f, Round(r.O("switch/switch1").Transform.LocalEulerAngles).X);
        Assert.Equal(shown ? 325f : 0f, Round(r.O("switch/switch2").Transform.LocalEulerAngles).X);
    }

    /// <summary>
    /// Each character is present from its first flag until its second: 66 to 68 for the nurikabe,
    /// 55 to 56 for the kappa. The last row sets only the closing flags, which must bring out
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(new int[0], false, false)]
    [InlineData(new[] { 66 }, true, false)]
    [InlineData(new[] { 66, 68 }, false, false)]
    [InlineData(new[] { 55 }, false, true)]
    [InlineData(new[] { 55, 56 }, false, false)]
    [InlineData(new[] { 56, 68 }, false, false)]
    public void TheNurikabeAndTheKappaAreOnlyThereBetweenTheirTwoFlags(int[] flags, bool nurikabe, bool kappa)
    {
        var r = new StandInRoom();
        r.Set(flags);
        r.Room.SetRoom();
        Assert.Equal(nurikabe, r.O("Character/chara_nurikabe").ActiveSelf);
        Assert.False(r.O("Character/chara_nurikabe_kieru").ActiveSelf);
        Assert.Equal(kappa, r.O("Character/chara_kappa").ActiveSelf);
        // The kappa is sent its InitCharacter message only when it is shown, so the recorder's
        // list has to agree with its activity.
        Assert.Equal(kappa, r.Said.Contains("chara_kappa InitCharacter"));
        // The frogs move with the kappa's flag.
        bool frogs = flags.Contains(55);
        // The frogs look at 55 alone, so with 55 and 56 the kappa is gone but the first frog keeps
        // its moved position. The second frog stays where it started in all rows.
        Assert.Equal(frogs ? -9.097f : r.Room.m_CharaKaeruPosBK[0].Z, r.Pos("Character/chara_kaeru1").Z);
        Assert.Equal(r.Room.m_CharaKaeruPosBK[1], r.Pos("Character/chara_kaeru2"));
    }

    [Fact]
    public void ItemsInTheRoomShowByTheirStateAndPlacedItemsByTheirFlag()
    {
        var r = new StandInRoom();
        ApplicationController.itemInfo[Const.Item.COIN] = Const.ItemInfo.GET_ITEM;
        r.Set(29);
        // The doll belongs to a record of flag 0. Switching it off by hand first makes it visible
        // if a restore turned it on.
        r.O("kokeshi_1").SetActive(false);
        r.Room.SetRoom();
        Assert.False(r.O("item_coin_in_room").ActiveSelf);
        Assert.True(r.O("set_item_hashigo").ActiveSelf);
        Assert.True(r.O("set_item_hashigo_2").ActiveSelf);
        Assert.False(r.O("kokeshi_1").ActiveSelf);   // a record of flag 0 is left alone

        // Flag 29 stays set during these calls, so they act on the objects directly, without a
        // restore.
        r.Room.UnDispSetItemObj(29);
        Assert.False(r.O("set_item_hashigo").ActiveSelf);
        r.Room.DispSetItemObj(29);
        Assert.True(r.O("set_item_hashigo_2").ActiveSelf);
        r.Room.UnDispGetItemObj(Const.Item.LAST_KEY);   // no object for that item: nothing happens
        r.Room.UnDispGetItemObj(99);
    }

    [Fact]
    public void TheRestoreRunsInOrderAndPutsFixturesAndTheFireByTheirFlags()
    {
        var r = new StandInRoom();
        // The drawer answers to flag 36 and has 9 as its open X, so it jumps from (1, 2, 3) to (9,
        // 2, 3).
        r.Set(36, 69);
        r.Room.SetRoom();
        // Single also fails on a second message, so the restore has to send this one exactly once.
        Assert.Equal("NoSaveGameDataInit", r.Panel.World.FindWithTag("ApplicationController")!.GetComponent<RoomMessageRecorder>()!.Got.Single());
        Assert.Equal(new Vector3(9, 2, 3), r.Pos("drawer"));
        var fire = Assert.Single(r.World.FindAllWithTag("IroriFire"));
        Assert.Equal(new Vector3(1.851f, 0, -17.864f), fire.Transform.LocalPosition);

        // With the flags gone the same room must go back: the drawer returns to its start and the
        // fire is taken away, not just left unlit for new rooms.
        Array.Clear(ApplicationController.eventInfo);
        r.Room.SetRoom();
        Assert.Equal(new Vector3(1, 2, 3), r.Pos("drawer"));
        Assert.Empty(r.World.FindAllWithTag("IroriFire"));
        Assert.Empty(r.Audio.Got);   // a restore jumps: no sound, no motion
    }

    [Theory]
    [InlineData("kokeshi_", 4, 31)]
    [InlineData("hondana/hondana_book", 5, 51)]
    public void RowsOfDollsAndBooksFollowTheirEntriesUntilSolved(string prefix, int count, int solvedFlag)
    {
        var r = new StandInRoom();
        // Taken before the first restore, because the restore moves the pieces and these are the
        // places they are dealt out to.
        var starts = Enumerable.Range(1, count).Select(i => r.Pos(prefix + i)).ToArray();
        r.Room.SetRoom();
        // The array is indexed by place and holds the piece's number counted from 0, while object
        // names count from 1. An entry of 2 in place 0 puts piece 3 on the first start.
        int[] order = count == 4 ? ApplicationController.shikakeNarabikae4Pass : ApplicationController.shikakeNarabikae5Pass;
        for (int place = 0; place < count; place++) Assert.Equal(starts[place], r.Pos(prefix + (order[place] + 1)));
        // The unit closing asks for the same placement of what it left lifted.
        r.O(prefix + (order[0] + 1)).Transform.LocalPosition += new Vector3(0, 0.05f, 0);
        if (count == 4) r.Room.SetPosKokeshi(); else r.Room.SetPosShikakeBook();
        Assert.Equal(starts[0], r.Pos(prefix + (order[0] + 1)));
        // Once the puzzle's flag is set the saved order no longer counts, and each piece stands on
        // the start of its own number.
        r.Set(solvedFlag);
        r.Room.SetRoom();
        for (int n = 0; n < count; n++) Assert.Equal(starts[n], r.Pos(prefix + (n + 1)));
    }

    [Fact]
    public void ARestoreAfterTheClearPosePutsEveryCharacterBack()
    {
        var r = new StandInRoom();
        r.Set(55, 66);
        r.Room.SetRoom();
        // Flags 55 and 66 have the kappa and the nurikabe out, so the reference state includes
        // characters that the clear pose then disturbs.
        var before = r.Snapshot();
        // Emptied so that the messages checked below can only come from SetClearObject and not
        // from the restore.
        r.Said.Clear();
        r.Room.SetClearObject();
        Assert.True(r.O("NoBakeStaticObj/DegutiObj").ActiveSelf);
        Assert.Equal(new Vector3(-27.146f, 0.005f, -3.798f), r.Pos("Character/chara_kappa"));
        Assert.Contains("chara_kappa ClearStatus", r.Said);
        Assert.Contains("chara_obake2 IdleHidari", r.Said);
        Assert.Equal("clear", r.Room.m_RokuroKubiAnimator[3]!.CurrentStateName);
        Assert.Equal(10.87f, r.Pos("moon").Y);

        r.Room.SetRoom();
        AssertSame(before, r.Snapshot());
    }

    /// <summary>
    /// Each number is a seed for one mix of flags, items and settings, so a failing case can be
    /// repeated by its number.
    /// </summary>
    public static TheoryData<int> SavedStates => new() { 0, 1, 2, 3, 4, 5, 6, 7 };

    [Theory]
    [MemberData(nameof(SavedStates))]
    public void AnySavedStateRestoresToTheSameRoomWhateverHappenedInBetween(int seed)
    {
        var r = new StandInRoom();
        var random = new Random(seed);
        // Seed 0 is the untouched game, seed 1 every flag at once; the rest are random mixes.
        for (int f = 1; f < 100; f++) ApplicationController.eventInfo[f] = seed == 1 || (seed > 1 && random.Next(2) == 0);
        // Items are drawn at random for all seeds, also for 0 and 1, whose flags are fixed.
        for (int i = 0; i < 22; i++) ApplicationController.itemInfo[i] = random.Next(2) == 0 ? Const.ItemInfo.NO_ITEM : Const.ItemInfo.GET_ITEM;
        // The remainders spread the eight seeds over the settings: both riddle values, colours 0
        // to 4, and the aspect switch on for seeds 0, 3 and 6.
        ApplicationController.kaeruMageShutudai = seed % 2;
        ApplicationController.nopperaboColor = seed % 5;
        ApplicationController.onAspect919 = seed % 3 == 0;

        r.Room.SetRoom();
        r.Run(0.5f);
        var first = r.Snapshot();
        // Restoring on top of a restored room must change nothing. This is checked first, so that
        // a later difference points to the events below.
        r.Room.SetRoom();
        AssertSame(first, r.Snapshot());

        // Events, the clear pose and the fixtures leave things half-way; a restore must still win.
        r.Room.MoveKokkuriCoinLoop();
        r.Room.OpenHeyaChuoShojiKita();
        r.Room.OpenSukoshiFusuma();
        r.Room.TurnFukurou();
        r.Room.KieruNurikabe();
        r.Room.OpenChotin();
        r.Room.TobuIroriNabeFuta();
        r.Room.UseGaikotsuKey();
        r.Room.MoveShikakeBonjiSokoFuta();
        r.Room.DispDenwaBonji();
        r.O("drawer").GetComponent<Yashiki.Game.Room.HikidashiController>()!.OpenStateHikidashi();
        // Long enough to get the motions going before the clear pose and the escape are laid over
        // them.
        r.Run(1.3f);
        r.Room.SetClearObject();
        r.Room.EscapeRoom();
        r.Run(0.4f);
        r.Room.SetRoom();
        // Runs on after the restore, so a motion that survived it would carry its object away from
        // the first snapshot.
        r.Run(3f);
        AssertSame(first, r.Snapshot());
    }

    /// <summary>
    /// Angles come back with small float errors, and two decimals let them be compared exactly:
    /// 324.9999 becomes 325.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));

    /// <summary>
    /// Compares over the keys of both snapshots. A key missing on one side reads as null and so
    /// counts as a difference, and the message lists every differing object as expected / actual.
    /// </summary>
    private static void AssertSame(Dictionary<string, string> expected, Dictionary<string, string> actual)
    {
        var differences = expected.Keys.Union(actual.Keys)
            .Where(k => expected.GetValueOrDefault(k) != actual.GetValueOrDefault(k))
            .Select(k => $"{k}: {expected.GetValueOrDefault(k)} / {actual.GetValueOrDefault(k)}")
            .ToList();
        Assert.True(differences.Count == 0, string.Join("\n", differences));
    }
}
