/*
 * Restores a loaded house at each checkpoint of the progress chain and compares the placed objects
 * with rule tables keyed by event flags. The class fixture loads house and chain once and records
 * the local positions before any restore. Each theory case resets the static game state, applies a
 * checkpoint or part of the stretch towards one, and hands over to RestoreAndCheck. That method
 * restores the room, evaluates rules, lying items and hearth fire, then restores again and
 * compares snapshots. The house is shared between cases, so a leftover that SetRoom fails to undo
 * can surface in a later case.
 */
using System.Numerics;
using Yashiki.Engine.Content;
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;
using Yashiki.Game.Room;
using Yashiki.Game.Tests.Media;
using static Yashiki.Game.Core.Const.Item;

namespace Yashiki.Game.Tests.Room;

/// <summary>The house loaded once, with the start pose of every object as the model has it.</summary>
public sealed class HouseAtCheckpoints
{
    internal readonly StandInRoom House = StandInRoom.FromContent(RepoPaths.Content);
    internal readonly ProgressChain Chain;
    /// <summary>
    /// Keyed by the path below the root, the same form the rule tables use, so a rule's path serves
    /// both for this lookup and for Find. Only positions are kept; rotations are checked against
    /// fixed angles.
    /// </summary>
    internal readonly Dictionary<string, Vector3> Start = new();

    /// <summary>
    /// Skip(1) leaves out the root, whose path has nothing after the slash to slice off. With a
    /// root path of "RC", "RC/fukurou" loses three characters and is stored as "fukurou".
    /// </summary>
    public HouseAtCheckpoints()
    {
        // A missing chain stops the fixture here, before a case can run against a null chain.
        Chain = ProgressChain.Load(House.World.Services.Find<IResources>()) ?? throw new InvalidOperationException("no chain");
        // Nothing has restored the room yet, so these are the model's own positions.
        foreach (var o in House.Root.SelfAndDescendants().Skip(1)) Start[o.Path[(House.Root.Path.Length + 1)..]] = o.Transform.LocalPosition;
    }
}

/// <summary>
/// Every checkpoint of the chain restored on the house: each object the set-up rules place stands
/// where the checkpoint's flags and items say, and a second restore changes nothing.
/// </summary>
public class CheckpointRestoreTests : IClassFixture<HouseAtCheckpoints>
{
    private readonly HouseAtCheckpoints _h;

    public CheckpointRestoreTests(HouseAtCheckpoints h)
    {
        _h = h;
        // World.Current is static and other test classes set it to their own worlds. xUnit builds
        // this class anew for each case, so the shared house becomes current again before each
        // one.
        World.Current = h.House.World;
    }

    /// <summary>What a rule fixes about one object: its text and the check, given the object, its start and every start.</summary>
    private sealed record Expect(string Text, Func<SceneObject, Vector3, Dictionary<string, Vector3>, bool> Holds)
    {
        /// <summary>
        /// Both sides must hold, and the right one is not evaluated once the left has failed. The
        /// texts are joined, so Hidden &amp; Start reports as "hidden &amp; at start".
        /// </summary>
        public static Expect operator &(Expect a, Expect b) => new($"{a.Text} & {b.Text}", (o, s, all) => a.Holds(o, s, all) && b.Holds(o, s, all));
    }

    /// <summary>
    /// Positions count as equal within a distance of 0.0001, which absorbs float rounding after a
    /// move.
    /// </summary>
    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
    private static readonly Expect Start = new("at start", (o, s, _) => Near(o.Transform.LocalPosition, s));
    /// <summary>
    /// Only x is replaced; y and z must still match the start, so a slide along the wrong axis
    /// fails. An object starting at (0, 1, 2) must stand at (1.075, 1, 2) for X(1.075f). Y and Z
    /// work the same way.
    /// </summary>
    private static Expect X(float x) => new($"x={x}", (o, s, _) => Near(o.Transform.LocalPosition, s with { X = x }));
    private static Expect Y(float y) => new($"y={y}", (o, s, _) => Near(o.Transform.LocalPosition, s with { Y = y }));
    private static Expect Z(float z) => new($"z={z}", (o, s, _) => Near(o.Transform.LocalPosition, s with { Z = z }));
    private static Expect At(float x, float y, float z) => new($"at ({x},{y},{z})", (o, _, _) => Near(o.Transform.LocalPosition, new Vector3(x, y, z)));
    /// <summary>
    /// Serves the shuffled rows. Entry i of a shuffle is the zero-based piece standing in place i:
    /// in (2, 3, 1, 0) the first place holds piece 2, so kokeshi_3 is expected at the start of
    /// kokeshi_1. A path missing from the recorded starts throws instead of failing the rule.
    /// </summary>
    private static Expect StartOf(string other) => new($"at the start of {other}", (o, _, all) => Near(o.Transform.LocalPosition, all[other]));
    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value of the dot
    /// product. The dot is the cosine of half the angle between the two, so 0.99999 allows a
    /// deviation of about half a degree.
    /// </summary>
    private static Expect Turned(float x, float y, float z) =>
        new($"turned ({x},{y},{z})", (o, _, _) => MathF.Abs(Quaternion.Dot(o.Transform.LocalRotation, EulerMath.FromEuler(x, y, z))) > 0.99999f);
    /// <summary>
    /// Static initialisers run in textual order, so these shared expectations must stay above the
    /// rule tables that use them. Placed below, they would still be null: combining them with &amp;
    /// would throw, and a bare one would make its rule be skipped silently.
    /// </summary>
    private static readonly Expect Unturned = Turned(0, 0, 0);
    /// <summary>
    /// Tests the object's own switch, not its parents', so a child of a hidden object can still
    /// count as shown.
    /// </summary>
    private static readonly Expect Shown = new("shown", (o, _, _) => o.ActiveSelf);
    private static readonly Expect Hidden = new("hidden", (o, _, _) => !o.ActiveSelf);

    /// <summary>With every flag of When set (and every "!n" unset) the object is as Set says, otherwise as Unset says (null: another rule decides).</summary>
    private sealed record Rule(string When, string Path, Expect Set, Expect? Unset = null);

    /// <summary>
    /// An empty When has no conditions to fail, so Set applies in every state. A path may appear
    /// again in another table, and then both rules must hold: set_item_coin must be at its start
    /// here and is shown or hidden by flag 7 below.
    /// </summary>
    private static readonly Rule[] Always =
    {
        new("", "BakeNoTokiDakeActive", Hidden), new("", "ItemCameraGrp", Hidden), new("", "fukurou", Unturned),
        new("", "shikake_bonji_hako_futa/shikake_bonji_button_grp", Shown), new("", "shikake_bonji_button", Hidden),
        new("", "shikake_bonji_hako_sokofuta", Start), new("", "anime_hako", Hidden), new("", "anime_hako/anime_hako_futa", Unturned),
        new("", "anime_gaikotsu_key", Hidden & Start & Unturned), new("", "anime_item_lastkey", Hidden & Start & Unturned),
        new("", "fusuma_L", Start), new("", "saigo_shikake_ita", Start), new("", "NoBakeStaticObj/flashRoom", Hidden),
        new("", "NoBakeStaticObj/DegutiObj", Hidden), new("", "moon", Start), new("", "set_item_coin", Start),
        new("", "Character/chara_nurikabe", Start), new("", "Character/chara_nurikabe_kieru", Hidden), new("", "Character/chara_kaeru2", Start),
        new("", "Character/chara_kaeru_mage", Start), new("", "Character/chara_kaeru_mage_fukidashi", Hidden), new("", "rope_orita", Start),
        new("", "Character/chara_rokurokubi1", Start), new("", "Character/chara_rokurokubi4", Start & Turned(0, 90, 0)),
    };

    // Flags 1 to 20: the front rooms, the lamp drawer, Frankenstein and the phone.
    private static readonly Rule[] FrontRooms =
    {
        new("2", "heya_chuo_shoji_kita_L", X(1.075f), Start), new("2", "heya_chuo_shoji_kita_R", X(-1.965f), Start),
        new("3", "heya_kita_shoji_L", X(1.075f), Start), new("3", "heya_kita_shoji_R", X(-1.965f), Start),
        new("5", "lamp_hikidashi", X(3.435f), Start),
        new("7", "set_item_coin", Shown, Hidden),
        new("9", "heya_chuo_shoji_higashi_L", Z(-1.951f), Start), new("9", "heya_chuo_shoji_higashi_R", Z(1.091f), Start),
        new("11", "Character/chara_furanken/chara_furanken_bolt_right", Shown, Hidden),
        new("13", "Character/chara_furanken", Hidden, Shown & Turned(0, 90, 0)),
        new("14", "heya_higashi_shoji_L", Z(-1.955f), Start), new("14", "heya_higashi_shoji_R", Z(1.092f), Start),
        new("18", "kuro_denwa_hint", Shown, Hidden),
    };

    // Flags 21 to 41: the bonji box, switches, rokurokubi, kokeshi, alcove, skeletons, cat and roof doors.
    private static readonly Rule[] MiddleRooms =
    {
        new("22", "shikake_bonji_hako_futa", Turned(0, 0, 120), Unturned),
        new("25", "rokurokubi_shoji_kami", Hidden, Shown),
        new("25", "Character/chara_rokurokubi1", Shown, Hidden), new("25", "Character/chara_rokurokubi2", Shown, Hidden),
        new("25", "Character/chara_rokurokubi3", Shown, Hidden), new("25", "Character/chara_rokurokubi4", Shown, Hidden),
        new("25", "switch/switch1", Turned(35, 0, 0), Unturned), new("25", "switch/switch2", Turned(-35, 0, 0), Unturned),
        new("25", "switch/switch3", Turned(35, 0, 0), Unturned), new("25", "switch/switch4", Turned(35, 0, 0), Unturned),
        new("25", "switch/switch5", Turned(-35, 0, 0), Unturned), new("25", "switch/switch6", Turned(-35, 0, 0), Unturned),
        new("27", "tokonoma_hiraki_R", Z(-0.257f)), new("88 !27", "tokonoma_hiraki_R", Z(-0.983f)), new("!88 !27", "tokonoma_hiraki_R", Start),
        new("27", "tokonoma_hiraki_L", Z(-3.268f), Start), new("27", "shikake_takasa_awase_uraita", Z(-0.238f), Start),
        new("29", "set_item_hashigo", Shown, Hidden),
        // The dolls stand in their fresh shuffle (2, 3, 1, 0) until the row is solved.
        new("31", "kokeshi_1", Start, StartOf("kokeshi_4")), new("31", "kokeshi_2", Start, StartOf("kokeshi_3")),
        new("31", "kokeshi_3", Start, StartOf("kokeshi_1")), new("31", "kokeshi_4", Start, StartOf("kokeshi_2")),
        new("33", "rope_orita", Shown, Hidden),
        new("35", "gaikotsu_okimono/set_item_gaikotsu_okimono", Shown, Hidden),
        new("37", "gaikotsu_okimono/gaikotsu_okimono_1", Turned(0, 180, 0), Unturned), new("37", "gaikotsu_okimono/gaikotsu_okimono_2", Turned(0, 300, 0), Unturned),
        new("37", "gaikotsu_okimono/gaikotsu_okimono_3", Turned(0, 120, 0), Unturned), new("37", "gaikotsu_okimono/set_item_gaikotsu_okimono", Turned(0, 60, 0), Unturned),
        new("37", "gaikotsu_okimono/gaikotsu_okimono_4", Turned(0, 60, 0), Unturned), new("37", "gaikotsu_okimono/gaikotsu_okimono_5", Turned(0, 180, 0), Unturned),
        new("37", "gaikotsu_daiza_box", Y(0.655f), Start),
        new("40", "Character/chara_neko", Hidden, Shown & Start & Unturned),
        new("41", "yane_higashi_hiraki_L", X(0.242f), Start), new("41", "yane_higashi_hiraki_R", X(-1.127f), Start),
    };

    // Flags 42 to 82: books, frogs and kappa, ghosts, lantern, nurikabe, hearth, picture and the last sliding door.
    private static readonly Rule[] BackRooms =
    {
        // The books stand in their fresh shuffle (4, 2, 0, 1, 3) until the shelf is solved.
        new("51", "hondana/hondana_book1", Start, StartOf("hondana/hondana_book3")), new("51", "hondana/hondana_book2", Start, StartOf("hondana/hondana_book4")),
        new("51", "hondana/hondana_book3", Start, StartOf("hondana/hondana_book2")), new("51", "hondana/hondana_book4", Start, StartOf("hondana/hondana_book5")),
        new("51", "hondana/hondana_book5", Start, StartOf("hondana/hondana_book1")),
        new("55", "Character/chara_kaeru1", Z(-9.097f), Start), new("55", "Character/chara_kaeru3", Z(-9.538f), Start),
        new("55 !56", "Character/chara_kappa", Shown, Hidden),
        new("59", "Character/chara_obake1", Hidden, Shown), new("59", "obake_picture/obake_picture_obake1", Shown, Hidden),
        new("60", "Character/chara_obake2", Hidden, Shown), new("60", "obake_picture/obake_picture_obake2", Shown, Hidden),
        new("62", "Character/chara_obake3", Hidden, Shown), new("62", "obake_picture/obake_picture_obake3", Shown, Hidden),
        new("64", "Character/chara_obake4", Hidden, Shown), new("64", "obake_picture/obake_picture_obake4", Shown, Hidden),
        new("71", "Character/chara_obake5", Hidden, Shown), new("71", "obake_picture/obake_picture_obake5", Shown, Hidden),
        new("63", "chotin/chotin_shita", Turned(0, 0, -30), Unturned),
        new("66 !68", "Character/chara_nurikabe", Shown, Hidden),
        new("70", "irori_nabe_futa", At(1.9355f, 0.145f, -19.406f) & Unturned, Start & Unturned),
        new("73", "obake_picture", Y(1.5f), Start),
        new("80", "fusuma_R", Z(-3.026f), Start), new("80", "last_key_ita", Z(-3.026f), Start),
    };

    /// <summary>The items lying in the house and their objects; each is there until it is got.</summary>
    private static readonly (int Item, string Path)[] LyingItems =
    {
        (COIN, "lamp_hikidashi/get_item_coin"), (SUMAHO, "todana/get_item_sumaho"), (HASHIGO, "get_item_hashigo"),
        (GAIKOTSU_KEY, "gaikotsu_daiza_box/get_item_gaikotsu_key"), (MATCH, "get_item_match"),
        (MEDAMA_MURASAKI, "niche_medama_murasaki"), (KOBAN, "get_item_koban"),
    };

    public static TheoryData<int> Checkpoints()
    {
        var data = new TheoryData<int>();
        // The upper bound is inclusive. Checkpoint 0 is the state before the first step, so there
        // is one more case than there are checkpoints counted by the constant.
        for (int c = 0; c <= ProgressChain.CHECKPOINTS; c++) data.Add(c);
        return data;
    }

    [Theory]
    [MemberData(nameof(Checkpoints))]
    public void EachCheckpointRestoresTheHouseByItsFlagsAndItemsAndTheSameAgain(int checkpoint)
    {
        // Flags and items are static and survive from the previous case; without the reset they
        // would mix into this checkpoint.
        ApplicationController.ResetStaticState();
        _h.Chain.ApplyTo(checkpoint);
        RestoreAndCheck($"checkpoint {checkpoint}");
    }

    [Theory]
    [MemberData(nameof(Checkpoints))]
    public void EveryStateOnTheWayToACheckpointRestoresToo(int checkpoint)
    {
        // Flag by flag through the stretch, as a save made halfway holds them (the items change at its end).
        if (checkpoint == 0) return;
        // Step c - 1 holds the flags gained between checkpoint c - 1 and c, so checkpoint 3 reads
        // steps[2]. Checkpoint 0 has no step before it, which is why it returned above.
        var flags = _h.Chain.steps[checkpoint - 1].flags;
        // Stops short of the full list: four flags give the states with one, two and three of them
        // set. A stretch of one flag has no state in between and checks nothing.
        for (int k = 1; k < flags.Count; k++)
        {
            ApplicationController.ResetStaticState();
            // The state is rebuilt from the previous checkpoint for each k, so the items stay
            // those of that checkpoint while only the first k flags are added.
            _h.Chain.ApplyTo(checkpoint - 1);
            foreach (var f in flags.Take(k)) ApplicationController.eventInfo[f] = true;
            RestoreAndCheck($"on the way to checkpoint {checkpoint}, flags up to {flags[k - 1]}");
        }
    }

    // The shared house keeps whatever the previous case left; the restore has to undo it.
    private void RestoreAndCheck(string state)
    {
        var r = _h.House;
        r.Room.SetRoom();
        r.Run(0.25f);

        // Faults are gathered and asserted together, so one failing run names all misplaced
        // objects of the state.
        var faults = new List<string>();
        foreach (var rule in Always.Concat(FrontRooms).Concat(MiddleRooms).Concat(BackRooms))
        {
            // Tokens are joined by "and", with "!" asking for an unset flag. "55 !56" holds only
            // while 55 is set and 56 is not, so the kappa is expected hidden both before 55 and
            // after 56.
            bool on = rule.When.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .All(w => w[0] == '!' ? !ApplicationController.eventInfo[int.Parse(w[1..])] : ApplicationController.eventInfo[int.Parse(w)]);
            var expect = on ? rule.Set : rule.Unset;
            // Rules without an Unset come in groups whose conditions exclude each other. With 88
            // set and 27 unset, only the second tokonoma_hiraki_R rule speaks and expects z =
            // -0.983.
            if (expect is null) continue;
            var o = r.Root.Find(rule.Path);
            // A path that no longer resolves is a fault, so renaming an object in the content
            // cannot quietly drop its rule.
            if (o is null) faults.Add($"{rule.Path}: not in the house");
            else if (!expect.Holds(o, _h.Start[rule.Path], _h.Start))
                faults.Add($"{rule.Path} (rule \"{rule.When}\"): expected {expect.Text}, is at {o.Transform.LocalPosition} {o.Transform.LocalEulerAngles} active {o.ActiveSelf}");
        }
        foreach (var (item, path) in LyingItems)
        {
            bool lying = ApplicationController.itemInfo[item] == Const.ItemInfo.NO_ITEM;
            // Find may give null, and the lifted comparison then differs from both true and false,
            // so a missing item object is reported as well.
            if (r.Root.Find(path)?.ActiveSelf != lying) faults.Add($"{path}: item {item} is {(lying ? "not got but hidden" : "got but still lying")}");
        }
        // The fire is looked up by tag across the whole world. Exactly one must burn with flag 69
        // set and none without it, so a fire left by an earlier case or spawned twice is caught
        // here.
        var fires = r.World.FindAllWithTag("IroriFire").ToList();
        if (fires.Count != (ApplicationController.eventInfo[69] ? 1 : 0) || fires.Any(f => !Near(f.Transform.LocalPosition, RoomController.IroriFirePos)))
            faults.Add($"hearth fire: {fires.Count} burning with flag 69 {ApplicationController.eventInfo[69]}");
        // Asserted before the second restore, so the comparison below starts from a state already
        // found correct.
        Assert.True(faults.Count == 0, $"{state}:\n" + string.Join("\n", faults));

        var first = r.Snapshot();
        // Same flags and the same quarter second of stepping as the first time, so any difference
        // comes from restoring over an already restored room.
        r.Room.SetRoom();
        r.Run(0.25f);
        var second = r.Snapshot();
        // The union of keys also catches entries that appear in only one of the two snapshots.
        var differences = first.Keys.Union(second.Keys)
            .Where(k => first.GetValueOrDefault(k) != second.GetValueOrDefault(k))
            .Select(k => $"{k}: {first.GetValueOrDefault(k)} / {second.GetValueOrDefault(k)}").ToList();
        Assert.True(differences.Count == 0, $"{state}, second restore:\n" + string.Join("\n", differences));
    }
}
