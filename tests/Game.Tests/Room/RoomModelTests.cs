/*
 * Loads the room model from the content folder and checks it against what the room code expects:
 * paths, tags, start positions, unrotated parents and the item camera's layers. The tests share
 * one loaded instance through Room and only read from it, so their order does not matter. A
 * failure here points to the model or to these tables, since no room controller operation is
 * called.
 */
using System.Numerics;
using Yashiki.Engine.Content;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Tests.Room;

/// <summary>The house model as the room controller finds it: every path, tag and start placement the code relies on.</summary>
public class RoomModelTests
{
    /// <summary>Objects the room controller looks up below its own object when it is created.</summary>
    public static readonly string[] ControllerPaths =
    [
        "ItemCameraGrp", "ItemCameraGrp/itemObj", "ItemCameraGrp/itemObj/item_book", "ItemCameraGrp/itemObj/item_book/item_book_yabureta",
        "ItemCameraGrp/itemObj/item_sumaho", "BakeNoTokiDakeActive",
        "Character/chara_nurikabe", "Character/chara_nurikabe/chara_nurikabe_medama", "Character/chara_nurikabe_kieru",
        "Character/chara_nurikabe_kieru/chara_nurikabe_kieru", "Character/chara_nurikabe_kieru/chara_nurikabe_kieru_medama",
        "Character/chara_kaeru1", "Character/chara_kaeru2", "Character/chara_kaeru3",
        "Character/chara_rokurokubi1", "Character/chara_rokurokubi2", "Character/chara_rokurokubi3", "Character/chara_rokurokubi4",
        "Character/chara_rokurokubi1/chara_rokurokubi", "Character/chara_neko",
        "Character/chara_obake1", "Character/chara_obake2", "Character/chara_obake3", "Character/chara_obake4", "Character/chara_obake5",
        "Character/chara_obake1/chara_obake_marker", "Character/chara_kaeru_mage", "Character/chara_kaeru_mage_fukidashi",
        "fukurou", "heya_chuo_shoji_kita_L", "heya_chuo_shoji_kita_R", "heya_kita_shoji_L", "heya_kita_shoji_R",
        "lamp_kami", "lamp_hikidashi", "set_item_coin", "heya_chuo_shoji_higashi_L", "heya_chuo_shoji_higashi_R",
        "heya_higashi_shoji_L", "heya_higashi_shoji_R", "kuro_denwa_hint", "kokeshi_1", "kokeshi_2", "kokeshi_3", "kokeshi_4",
        "shikake_bonji_hako_futa", "shikake_bonji_hako_futa/shikake_bonji_button_grp", "shikake_bonji_button",
        "shikake_bonji_button/shikake_bonji_button1", "shikake_bonji_button/shikake_bonji_button16", "shikake_bonji_hako_sokofuta",
        "gaikotsu_okimono/gaikotsu_okimono_1", "gaikotsu_okimono/gaikotsu_okimono_2", "gaikotsu_okimono/gaikotsu_okimono_3",
        "gaikotsu_okimono/set_item_gaikotsu_okimono", "gaikotsu_okimono/gaikotsu_okimono_4", "gaikotsu_okimono/gaikotsu_okimono_5",
        "gaikotsu_daiza_box", "rokurokubi_shoji_kami", "switch/switch1", "switch/switch2", "switch/switch3", "switch/switch4",
        "switch/switch5", "switch/switch6", "tokonoma_hiraki_R", "tokonoma_hiraki_L", "shikake_takasa_awase_uraita",
        "shikake_takasa_awase_uraita/GrpMemori", "shikake_takasa_awase_uraita/takasa_button1", "shikake_takasa_awase_uraita/takasa_col4/block4",
        "yane_higashi_hiraki_L", "yane_higashi_hiraki_R", "anime_hako", "anime_hako/anime_hako_futa", "anime_gaikotsu_key",
        "takarabako_key", "chotin/chotin_shita", "irori_nabe_futa", "obake_picture",
        "obake_picture/obake_picture_obake1", "obake_picture/obake_picture_obake2", "obake_picture/obake_picture_obake3",
        "obake_picture/obake_picture_obake4", "obake_picture/obake_picture_obake5", "fusuma_L", "fusuma_R", "anime_item_lastkey",
        "last_key_ita", "saigo_shikake_ita", "NoBakeStaticObj/flashRoom", "rope_orita", "moon", "NoBakeStaticObj/DegutiObj",
        "hint_nopperabo", "nopperabo_pen", "set_item_medama_aka", "set_item_medama_midori", "set_item_medama_kiro", "set_item_medama_murasaki",
        "Character/chara_furanken/chara_furanken_bolt_right", "Character/chara_furanken/chara_furanken_bolt_shikake", "set_item_hashigo", "ashiato/ashiato6",
    ];

    /// <summary>
    /// Loaded on first use and shared by the tests, so a test that moved or hid something would
    /// affect the others. A failed load is kept as well: Lazy rethrows the same exception, and each
    /// test using the model then reports the same problems.
    /// </summary>
    private static readonly Lazy<SceneObject> Room = new(() =>
    {
        var world = new World();
        var resources = new FileResources(ContentRoot.Find(), world: world);
        var room = resources.TryInstantiate("Room/Room", null, world, out var problems);
        // The loader's problem list becomes the failure message, which says more than a bare null
        // would.
        Assert.True(room is not null, string.Join("\n", problems));
        return room!;
    });

    [Fact]
    public void EveryPathTheRoomLooksUpExists()
    {
        // Gathers the missing paths before asserting, so that one run names them together and does
        // not stop at the first.
        var missing = ControllerPaths.Where(p => Room.Value.Find(p) is null).ToList();
        Assert.True(missing.Count == 0, "missing: " + string.Join(", ", missing));
    }

    /// <summary>
    /// The object is found by its path and its tag is then compared, so a tag placed on the wrong
    /// object fails even though a search by tag would find something.
    /// </summary>
    [Theory]
    [InlineData("Furanken", "Character/chara_furanken")]
    [InlineData("Nopperabo", "Character/chara_nopperabo")]
    [InlineData("Kappa", "Character/chara_kappa")]
    [InlineData("Denwa", "kuro_denwa")]
    [InlineData("Hiraki1", "chadansu")]
    [InlineData("Hikidashi1", "kodansu/hikidashi")]
    [InlineData("Hikidashi2", "toggle_bako/hikidashi")]
    [InlineData("Hiraki2", "isha_bako")]
    [InlineData("Hiraki3", "todana")]
    [InlineData("Hiraki4", "hokora")]
    [InlineData("Hikidashi3", "tairu_bako/hikidashi")]
    [InlineData("Hiraki5", "okidokei")]
    public void TaggedObjectsCarryTheirTags(string tag, string path) => Assert.Equal(tag, Room.Value.Find(path)!.Tag);

    /// <summary>Start placements the code's open values and restores are written against.</summary>
    [Theory]
    [InlineData("heya_chuo_shoji_kita_L", 0.062f, 0.115f, -4.848f)]
    [InlineData("heya_chuo_shoji_kita_R", -0.952f, 0.115f, -4.812f)]
    [InlineData("heya_kita_shoji_L", 0.062f, 0.115f, -10.918f)]
    [InlineData("heya_chuo_shoji_higashi_R", -4.832f, 0.115f, 0.077f)]
    [InlineData("heya_higashi_shoji_L", -7.568f, 0.115f, -0.9395f)]
    [InlineData("fusuma_R", 3.860f, 0.115f, -2.3315f)]
    [InlineData("last_key_ita", 3.930f, 0.115f, -2.3315f)]
    [InlineData("tokonoma_hiraki_R", -13.925f, 0.215f, -1.2605f)]
    [InlineData("set_item_coin", 3.653289f, 0.581285f, -13.21899f)]
    [InlineData("irori_nabe_futa", 1.9355f, 0.300f, -17.9545f)]
    [InlineData("Character/chara_obake5", 1.9355f, 0.20f, -17.9545f)]
    [InlineData("Character/chara_kaeru1", -9.80f, -0.33f, -8.601f)]
    [InlineData("chotin/chotin_shita", -10.868f, 1.850f, -4.784f)]
    [InlineData("rope_orita", -9.00f, 2.15f, -17.50f)]
    [InlineData("moon", -33.93f, 10.87f, -21.7955f)]
    public void MovingObjectsStartWhereThePlanPutsThem(string path, float x, float y, float z)
    {
        // This is the world position, so an offset on a parent such as Character or chotin counts
        // as well as the object's own placement.
        var p = Room.Value.Find(path)!.Transform.Position;
        // Distance is taken over all three axes together and must stay below 0.001, which allows
        // for float rounding but not for a visible shift.
        Assert.True(Vector3.Distance(p, new Vector3(x, y, z)) < 1e-3f, $"{path} at {p}");
    }

    [Fact]
    public void ParentsOfMovingObjectsAreUnrotatedAndTheRoomFrameIsTheWorldFrame()
    {
        // Hinged parts turn to absolute angles in play and to local ones on a restore: both agree only under unrotated groups.
        string[] groups = ["Character", "ItemCameraGrp", "ItemCameraGrp/itemObj", "NoBakeStaticObj", "gaikotsu_okimono", "switch", "chotin", "obake_picture", "anime_hako", "shikake_takasa_awase_uraita"];
        // Climbs from each group up to the root, because a turned ancestor would turn the group
        // even when its own rotation is identity.
        foreach (var g in groups)
            for (var o = Room.Value.Find(g); o is not null; o = o.Parent)
                Assert.True(o.Transform.LocalRotation == Quaternion.Identity, $"{o.Name} (holding {g}) is turned");
        // With no offset here on top of no rotation, positions given for the characters do not
        // need converting between this group and the world.
        Assert.Equal(Vector3.Zero, Room.Value.Find("Character")!.Transform.Position);
        // The characters themselves may be turned; only their parents may not. The angle is
        // compared with a tolerance because rotation values pick up rounding.
        Assert.Equal(new Vector3(0, 21.24f, 0), Room.Value.Find("Character/chara_kaeru_mage")!.Transform.LocalEulerAngles, new Vec3Tolerance());
    }

    [Fact]
    public void ItemModelsDrawOnlyThroughTheItemCamera()
    {
        var viewer = Room.Value.Find("ItemCameraGrp")!;
        var camera = viewer.Find("ItemCamera")!.GetComponent<Camera>()!;
        // The camera has to draw over the interface, otherwise the item would be covered by it.
        Assert.True(camera.OverInterface);
        // The mask must equal the item layer exactly; one more layer would let this camera draw
        // other objects with the item.
        Assert.Equal(RenderLayers.Mask(RenderLayers.Item), camera.CullingMask);
        var items = viewer.Find("itemObj")!.Children;
        // Guards the loop below, which would pass without checking anything if there were no
        // items.
        Assert.NotEmpty(items);
        // Inactive children are included, since an item hidden at the start still needs the right
        // layer when it is shown later.
        foreach (var item in items)
            Assert.All(item.GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => Assert.Equal(RenderLayers.Item, r.Layer));
    }

    /// <summary>
    /// Lets Assert.Equal accept vectors that differ only by rounding.
    /// </summary>
    private sealed class Vec3Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Vectors that count as equal must share a hash code, and nearly equal values would hash
        /// differently, so one constant serves for all and Equals decides.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
