/*
 * These tests check the real content folder against what the code looks up: behaviours, tags,
 * child names, animation controllers, pictures and the part paths named in the screen files. Tests
 * that only look share one house model, loaded on first use. Tests that move or restore things
 * build their own room through StandInRoom.FromContent, so the shared model stays as loaded.
 * Problems are mostly gathered into a list and asserted at the end, so one run reports them
 * together.
 */
using System.Numerics;
using System.Text.Json;
using Yashiki.Engine.Animation;
using Yashiki.Engine.Audio;
using Yashiki.Engine.Content;
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;
using Yashiki.Game.Gimmicks;
using Yashiki.Game.Room;
using Yashiki.Game.Tests.Core;
using Yashiki.Game.Tests.Media;

namespace Yashiki.Game.Tests.Room;

/// <summary>The house model carries the game's behaviours on the objects, tags and children the code expects.</summary>
public class RoomWiringTests
{
    /// <summary>
    /// Loaded once, by whichever test asks first, and shared after that, so tests must only read
    /// it. If loading fails, Lazy keeps the exception and each test that uses the model fails with
    /// the same list of problems.
    /// </summary>
    private static readonly Lazy<(SceneObject Room, FileResources Resources)> Model = new(() =>
    {
        var world = new World();
        // The resources are returned along with the room because the animation check resolves
        // controller files through them.
        var resources = new FileResources(ContentRoot.Find(), world: world);
        var room = resources.TryInstantiate("Room/Room", null, world, out var problems);
        Assert.True(room is not null, string.Join("\n", problems));
        return (room!, resources);
    });

    /// <summary>Path below the room, its tag ("" for none asked), the behaviour, the animation controller ("" for none) and the children it looks up.</summary>
    public static TheoryData<string, string, string, string, string[]> Wired => new()
    {
        { "Character/chara_furanken", "Furanken", nameof(CharaFuranken), "chara_furanken",
            ["chara_furanken_bolt_shikake", "chara_furanken_bolt_left", "chara_furanken_bolt_right"] },
        { "Character/chara_nopperabo", "Nopperabo", nameof(CharaNopperabo), "chara_nopperabo", ["chara_nopperabo_kao", "nopperabo_hako"] },
        { "Character/chara_kappa", "Kappa", nameof(CharaKappa), "chara_kappa", ["item_mizudeppo"] },
        { "Character/chara_neko", "Neko", nameof(CharaNeko), "chara_neko", ["chara_neko_koban"] },
        { "Character/chara_kaeru_mage", "KaeruMage", nameof(CharaKaeruMage), "chara_kaeru_mage", [] },
        { "Character/chara_kaeru1", "", nameof(CharaKaeru), "chara_kaeru", [] },
        { "Character/chara_kaeru3", "", nameof(CharaKaeru), "chara_kaeru", [] },
        { "Character/chara_obake1", "", nameof(CharaObake1), "chara_obake", ["chara_obake_marker"] },
        { "Character/chara_obake2", "", nameof(CharaObake2), "chara_obake", ["chara_obake_marker"] },
        { "Character/chara_obake3", "", nameof(CharaObake3), "chara_obake", ["chara_obake_marker"] },
        { "Character/chara_obake4", "", nameof(CharaObake4), "chara_obake", ["chara_obake_marker"] },
        { "Character/chara_obake5", "", nameof(CharaObake5), "chara_obake", ["chara_obake_marker"] },
        { "kuro_denwa", "Denwa", nameof(KuroDenwaJuwaki), "kuro_denwa_juwaki", [] },
        { "ashiato", "", nameof(Ashiato), "", ["ashiato1", "ashiato2", "ashiato3", "ashiato4", "ashiato5", "ashiato6"] },
        { "TokeiFuriko", "", nameof(TokeiFuriko), "", [] },
        { "Hinotama/hinotama1", "", nameof(hinotama), "", [] },
        { "Hinotama/hinotama6", "", nameof(hinotama), "", [] },
        { "chadansu", "Hiraki1", nameof(HirakiController), "", ["tobira"] },
        { "isha_bako", "Hiraki2", nameof(HirakiController), "", ["tobira"] },
        { "todana", "Hiraki3", nameof(HirakiController), "", ["tobira"] },
        { "hokora", "Hiraki4", nameof(HirakiController), "", ["tobira_L", "tobira_R"] },
        { "okidokei", "Hiraki5", nameof(HirakiController), "", ["tobira"] },
        { "kodansu/hikidashi", "Hikidashi1", nameof(HikidashiController), "", [] },
        { "toggle_bako/hikidashi", "Hikidashi2", nameof(HikidashiController), "", [] },
        { "tairu_bako/hikidashi", "Hikidashi3", nameof(HikidashiController), "", [] },
    };

    /// <summary>
    /// One row is one object. An empty tag or controller in the row skips that check, so it does
    /// not claim that the object has none.
    /// </summary>
    [Theory]
    [MemberData(nameof(Wired))]
    public void EachBehaviourSitsOnItsObjectWithItsTagAndChildren(string path, string tag, string behaviour, string controller, string[] children)
    {
        var (room, resources) = Model.Value;
        var o = room.Find(path);
        Assert.True(o is not null, $"no {path}");
        if (tag.Length > 0) Assert.Equal(tag, o!.Tag);
        // Compares the exact type name and wants one match: a missing behaviour, a doubled one or
        // a derived class in its place fails.
        Assert.Single(o!.Components, c => c.GetType().Name == behaviour);
        // As the gimmicks look: a bare name may sit deeper.
        Assert.All(children, c => Assert.True((o.Find(c) ?? o.FindDeep(c)) is not null, $"{path} has no child {c}"));
        if (controller.Length > 0)
        {
            var animator = o.GetComponent<Animator>();
            Assert.True(animator is not null, $"{path} has no animator");
            // The row holds the bare name, so "chara_neko" stands for the controller path
            // "Animation/chara_neko" and the file looked up below as "Animation/chara_neko.json".
            Assert.Equal("Animation/" + controller, animator!.ControllerPath);
            Assert.NotNull(resources.AssetPath(animator.ControllerPath + ".json"));
        }
    }

    [Fact]
    public void EveryFixtureTagNamesOnlyObjectsThatCanOpen()
    {
        // Openers go to the first object of the tag: a tagged body without its controller would swallow them.
        var (room, _) = Model.Value;
        // The match is by prefix, so the numbered tags such as Hikidashi2 and Hiraki5 are covered,
        // and so would be a new number. Asking for the base class accepts doors and drawers alike.
        foreach (var o in room.SelfAndDescendants().Where(o => o.Tag.StartsWith("Hikidashi", StringComparison.Ordinal) || o.Tag.StartsWith("Hiraki", StringComparison.Ordinal)))
            Assert.True(o.GetComponent<RoomFixture>() is not null, $"{o.Path} is tagged {o.Tag} but cannot open");
    }

    [Fact]
    public void HingedLeavesAndTheRoomObjectsTablesAreFilled()
    {
        var (room, _) = Model.Value;
        var shrine = room.Find("hokora")!.GetComponent<HirakiController>()!;
        // The shrine has two leaves, so it needs the double switch and both leaf references. The
        // cupboard below has one leaf and only the first reference is checked.
        Assert.True(shrine.m_OnDoubleHiraki);
        // Same compares references: the field must hold this very object of the model, not another
        // one of that name.
        Assert.Same(room.Find("hokora/tobira_L"), shrine.m_Hiraki1Obj);
        Assert.Same(room.Find("hokora/tobira_R"), shrine.m_Hiraki2Obj);
        Assert.Same(room.Find("todana/tobira"), room.Find("todana")!.GetComponent<HirakiController>()!.m_Hiraki1Obj);
        // Object names count from 1 and the frogs' own numbers from 0, so chara_kaeru1 carries 0
        // and chara_kaeru3 carries 2.
        Assert.Equal(new[] { 0, 1, 2 }, new[] { 1, 2, 3 }.Select(i => room.Find($"Character/chara_kaeru{i}")!.GetComponent<CharaKaeru>()!.m_KaeruNo));
        Assert.Equal("PhoneRing", room.Find("kuro_denwa")!.GetComponent<AudioSource>()!.Clip);

        Assert.NotNull(room.GetComponent<MedamaController>());
        // Five entries match the colour numbers 0 to 4 that the restore tests store in
        // nopperaboColor.
        Assert.Equal(5, room.GetComponent<NopperaboColor>()!.m_Color.Length);
        // Each riddle number below COUNT must give a picture name, and a png of that name must be
        // in the Picture folder.
        var riddles = room.GetComponent<KaeruMageMondai>()!;
        Assert.All(Enumerable.Range(0, KaeruMageMondai.COUNT),
            i => Assert.True(File.Exists(Path.Combine(ContentRoot.Find(), "Picture", riddles.Picture(i) + ".png")), $"riddle {i}: {riddles.Picture(i)}"));
        // The pistol the kappa holds is the item's room object: taking it hides it in its hand.
        var pistol = room.GetComponent<RoomController>()!.m_GetItemObj[Const.Item.MIZUDEPPO];
        Assert.Same(room.Find("Character/chara_kappa")!.FindDeep("item_mizudeppo"), pistol);
        // With a second pistol in the hand, hiding the registered one would leave the other in
        // view.
        Assert.Single(room.Find("Character/chara_kappa")!.SelfAndDescendants(), o => o.Name == "item_mizudeppo");
    }

    /// <summary>Each fixture opens toward its own screen's camera (the lid of the chest lifts), not into its body or the wall.</summary>
    [Theory]
    [InlineData("chadansu", 2.3f, 2.3f)]
    [InlineData("isha_bako", float.NaN, float.NaN)]
    [InlineData("todana", -9.45f, 1.95f)]
    [InlineData("hokora", -11.6f, 3.05f)]
    [InlineData("okidokei", -15.2f, 3.1f)]
    [InlineData("kodansu/hikidashi", 3.4f, -11.95f)]
    [InlineData("toggle_bako/hikidashi", -5.35f, -5.25f)]
    [InlineData("tairu_bako/hikidashi", -15.4f, 1.05f)]
    public void FixturesOpenTowardTheirViewer(string path, float cameraX, float cameraZ)
    {
        // A room of its own, since opening a fixture moves its parts and the shared model must
        // stay shut.
        var r = StandInRoom.FromContent(RepoPaths.Content);
        var fixture = r.Root.Find(path)!.GetComponent<RoomFixture>()!;
        // A hinged fixture moves its leaves, one or two with empty references dropped, while a
        // drawer moves as a whole and is its own single part.
        var parts = fixture is HirakiController h ? new[] { h.m_Hiraki1Obj, h.m_Hiraki2Obj }.OfType<SceneObject>().ToArray() : new[] { fixture.Owner };
        // Measured while still shut, because the direction of opening is the difference between
        // this and the middle after opening.
        var shut = parts.Select(Middle).ToArray();

        // SetInitProc reads the flag and puts the fixture straight into its open state, so no
        // frames have to run. The flag is taken back at once because the array is static and
        // outlives this room.
        ApplicationController.eventInfo[fixture.m_EventNo] = true;
        fixture.SetInitProc();
        ApplicationController.eventInfo[fixture.m_EventNo] = false;
        Assert.True(fixture.m_OnOpen);
        // The plan uses X and Z only, so the camera's Z becomes the Y of this vector.
        var camera = new Vector2(cameraX, cameraZ);
        for (int i = 0; i < parts.Length; i++)
        {
            var open = Middle(parts[i]);
            // NaN in the row marks a fixture that is judged by height instead of by a camera: its
            // lid must rise by more than 0.1.
            if (float.IsNaN(cameraX)) Assert.True(open.Y > shut[i].Y + 0.1f, $"{parts[i].Path} does not lift ({shut[i]} → {open})");
            else
            {
                // On the floor plan, the part's middle moves some centimetres toward the camera.
                var toward = Vector2.Normalize(camera - new Vector2(shut[i].X, shut[i].Z));
                // The dot product keeps only the share of the movement that points at the camera.
                // A move of (0.3, 0.4) toward (0.6, 0.8) gains 0.5, a sideways move gains 0 and a
                // move into the body comes out negative.
                float gain = Vector2.Dot(new Vector2(open.X - shut[i].X, open.Z - shut[i].Z), toward);
                Assert.True(gain > 0.03f, $"{parts[i].Path} opens away from its viewer ({shut[i]} → {open})");
            }
        }
    }

    // The world centre of the part's drawn box.
    private static Vector3 Middle(SceneObject part) =>
        part.Transform.TransformPoint(part.GetComponent<Yashiki.Engine.Rendering.MeshRenderer>()!.Shape.Center);

    /// <summary>Every room part a close-up puzzle of the game's screens names by path (its "…Pass" settings) is in the house.</summary>
    [Fact]
    public void EveryRoomPartTheScreensPuzzlesNameIsInTheHouse()
    {
        var (room, _) = Model.Value;
        // The screen files may hold comments and trailing commas, which the parser rejects by
        // default.
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        // Filled across all screens, so one run names every part that cannot be found.
        var missing = new List<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(ContentRoot.Find(), "Screen"), "*.json"))
        {
            // The elements read below belong to this document and are usable only until it is
            // disposed, so they are all consumed inside the loop.
            using var doc = JsonDocument.Parse(File.ReadAllText(file), options);
            foreach (var unit in Components(doc.RootElement))
            {
                // Only components whose type starts with UnitShikake are puzzles with part paths.
                // One without a type is passed over.
                if (!unit.TryGetProperty("type", out var type) || !type.GetString()!.StartsWith("UnitShikake", StringComparison.Ordinal)) continue;
                // Units of a tag of their own find their parts in the screen's own model, not in the house.
                if (unit.TryGetProperty("m_Tag", out var tag) && tag.GetString() != RoomController.TAG) continue;
                // The common prefix is put before each path of the unit, so "kokeshi_" and "1"
                // name "kokeshi_1". A missing or null prefix counts as empty.
                string prefix = unit.TryGetProperty("m_ObjKyotsuPass", out var common) ? common.GetString() ?? "" : "";
                foreach (var setting in unit.EnumerateObject().Where(p => p.Name.EndsWith("Pass", StringComparison.Ordinal) && p.Name != "m_ObjKyotsuPass"))
                {
                    // A setting may be one path or an array of them. Wrapping the single value
                    // lets one loop handle both.
                    var values = setting.Value.ValueKind == JsonValueKind.Array ? setting.Value.EnumerateArray().ToList() : [setting.Value];
                    // Empty strings and values that are not strings name no part and are left out
                    // of the check.
                    foreach (var v in values.Where(v => v.ValueKind == JsonValueKind.String && v.GetString()!.Length > 0))
                    {
                        string path = prefix + v.GetString();
                        // A path with a slash must match from the room down. A bare name may also
                        // sit deeper, so it gets a second search through the whole tree.
                        if ((room.Find(path) ?? (path.Contains('/') ? null : room.FindDeep(path))) is null)
                            missing.Add($"{Path.GetFileName(file)}: {setting.Name} \"{path}\"");
                    }
                }
            }
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    /// <summary>
    /// Walks a screen's node tree depth first and yields a node's own components before those of
    /// its children. A node that is not an object yields nothing, and either list may be absent.
    /// </summary>
    private static IEnumerable<JsonElement> Components(JsonElement node)
    {
        if (node.ValueKind != JsonValueKind.Object) yield break;
        if (node.TryGetProperty("components", out var list))
            foreach (var c in list.EnumerateArray()) yield return c;
        if (node.TryGetProperty("children", out var children))
            foreach (var child in children.EnumerateArray())
                foreach (var c in Components(child)) yield return c;
    }

    /// <summary>
    /// Looks for complaints in the log instead of at single objects, which covers lookups that the
    /// other tests do not list.
    /// </summary>
    [Fact]
    public void TheAdoptedHouseSetsUpWithoutMissingParts()
    {
        // Opened before the room is built, so that messages from adopting the model are judged
        // along with those of the two restores.
        using var log = new LogCapture();
        var r = StandInRoom.FromContent(RepoPaths.Content);
        // Both passes use the same room: the first restores with flags 1 to 99 off, the second
        // with all of them on, starting from the first one's result.
        for (int pass = 0; pass < 2; pass++)
        {
            // Once fresh, once with every flag: every character and fixture is posed either way.
            for (int f = 1; f < 100; f++) ApplicationController.eventInfo[f] = pass == 1;
            // The half second of frames after each restore gives the behaviours time to run and to
            // report a part they miss.
            r.Room.SetRoom();
            r.Run(0.5f);
        }
        // The faults are recognised by their wording, so a changed log message for a missing part
        // has to be changed here too.
        var faults = log.Lines.Where(l => l.Contains("no child", StringComparison.Ordinal) || l.Contains("no room part", StringComparison.Ordinal)
            || l.Contains("has no", StringComparison.Ordinal) || l.StartsWith("Error", StringComparison.Ordinal)).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
