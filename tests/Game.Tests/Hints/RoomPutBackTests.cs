/*
 * Builds a room, runs a page script through its pages, closes it, and compares the room with a
 * text snapshot taken beforehand. BuildRoom makes the objects in Parts below HintWorld's room,
 * Scripts finds the script types by reflection, and Snapshot writes paths, active flags,
 * placements and material colours. An object that a script moves, hides or recolours without
 * putting it back shows up as a differing line. This works only for objects that are in the room,
 * so a script that poses a new one needs an entry in Parts.
 */
using System.Numerics;
using Yashiki.Engine;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;
using Yashiki.Game.Hints;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Tests.Hints;

/// <summary>Every page script that poses room objects leaves the room as it found it once closed.</summary>
public class RoomPutBackTests
{
    /// <summary>
    /// Paths are relative to the room. A parent must stand before its children, because BuildRoom
    /// looks it up when it makes the child: "Character" comes before "Character/chara_kaeru1".
    /// </summary>
    private static readonly string[] Parts =
    {
        "ItemCameraGrp", "ItemCameraGrp/itemObj", "ItemCameraGrp/itemObj/item_sumaho", "ItemCameraGrp/itemObj/item_book",
        "ItemCameraGrp/itemObj/item_book/item_book_yabureta", "ItemCameraGrp/itemObj/item_coin", "fusuma_R",
        "Character", "Character/chara_kaeru_mage_fukidashi", "Character/chara_kaeru1", "Character/chara_kaeru2", "Character/chara_kaeru3",
        "Character/chara_nurikabe", "Character/chara_nurikabe/chara_nurikabe_medama", "fukurou", "lamp_kami", "set_item_coin",
        "shikake_bonji_hako_futa", "shikake_bonji_hako_futa/shikake_bonji_button_grp", "shikake_bonji_button", "switch",
        "kokeshi_1", "kokeshi_2", "kokeshi_3", "kokeshi_4", "gaikotsu_okimono", "gaikotsu_okimono/gaikotsu_okimono_1",
        "gaikotsu_okimono/gaikotsu_okimono_2", "gaikotsu_okimono/gaikotsu_okimono_3", "gaikotsu_okimono/set_item_gaikotsu_okimono",
        "gaikotsu_okimono/gaikotsu_okimono_4", "gaikotsu_okimono/gaikotsu_okimono_5", "shikake_bonji_hako_sokofuta",
        "set_item_medama_aka", "set_item_medama_midori", "set_item_medama_kiro", "set_item_medama_murasaki", "ashiato", "Furanken",
        "Furanken/chara_furanken_bolt_shikake", "Furanken/chara_furanken_bolt_left", "Furanken/chara_furanken_bolt_right",
    };

    /// <summary>
    /// These start inactive, so a script that shows one must hide it again; the other parts must
    /// end up active.
    /// </summary>
    private static readonly HashSet<string> Hidden = new()
    {
        "ItemCameraGrp", "ItemCameraGrp/itemObj/item_sumaho", "ItemCameraGrp/itemObj/item_book", "set_item_medama_kiro",
        "Furanken/chara_furanken_bolt_shikake", "shikake_bonji_button",
    };

    private static SceneObject BuildRoom(HintWorld w)
    {
        var room = w.Room;
        int n = 0;
        foreach (var path in Parts)
        {
            // For "ItemCameraGrp/itemObj" the cut is 13, giving the parent "ItemCameraGrp" and the
            // name "itemObj". Without a slash it is -1 and the object goes directly under the
            // room.
            int cut = path.LastIndexOf('/');
            var parent = cut < 0 ? room : room.Find(path[..cut])!;
            var o = w.World.Create(cut < 0 ? path : path[(cut + 1)..], parent);
            // The counter gives each part its own placement: the first stands at (0.37, -0.11,
            // 0.53), the second at (0.74, -0.22, 1.06). A part put back in another's place is
            // therefore noticed.
            n++;
            o.Transform.LocalPosition = new Vector3(n * 0.37f, -n * 0.11f, n * 0.53f);
            // The book is put back without a turn, as its scripts want it.
            if (!path.EndsWith("item_book")) o.Transform.LocalEulerAngles = new Vector3(n * 1.7f, n * 3.1f, n * 0.9f);
            if (path is "lamp_kami" or "ItemCameraGrp/itemObj/item_sumaho") Renderer(o, 2);
            // Children of a hidden part are still created later, so the lookup by path has to
            // reach through inactive parents.
            if (Hidden.Contains(path)) o.SetActive(false);
        }
        room.Find("Furanken")!.Tag = "Furanken";
        // Each switch gets its own turn, so one left flipped or swapped with another changes the
        // snapshot.
        for (int i = 1; i <= 6; i++) w.World.Create("switch" + i, room.Find("switch")).Transform.LocalEulerAngles = new Vector3(i, 2 * i, 0);
        for (int i = 1; i <= 16; i++) Renderer(w.World.Create("shikake_bonji_button" + i, room.Find("shikake_bonji_button")), 1);
        return room;
    }

    private static void Renderer(SceneObject o, int materials)
    {
        var r = o.AddComponent<MeshRenderer>();
        // Each slot gets a new Material, so recolouring one leaves the others alone. Red is 10 in
        // the first slot and 11 in the second, which makes a swap visible.
        r.Materials = Enumerable.Range(0, materials).Select(i => new Material { Color = Color.FromBytes((byte)(10 + i), 20, 30, 255) }).ToList();
    }

    // The phone's screen is lit whenever it is shown; its colour is no part of the room's look.
    private static string Snapshot(SceneObject room) => string.Join("\n", room.SelfAndDescendants().Select(o =>
        $"{o.Path} {o.ActiveSelf} {o.Transform.LocalPosition} {o.Transform.LocalRotation}" +
        (o.Name == "item_sumaho" ? "" : string.Concat(o.GetComponents<MeshRenderer>().SelectMany(r => r.Materials).Select(m => " " + m.Color)))));

    /// <summary>
    /// Takes the concrete types derived from SlideShowBase in its assembly, so a new page script is
    /// tested without being listed here. The two general bases are left out by name.
    /// </summary>
    public static TheoryData<Type> Scripts => new(typeof(SlideShowBase).Assembly.GetTypes()
        .Where(t => !t.IsAbstract && t.IsSubclassOf(typeof(SlideShowBase)) && t != typeof(HintBase) && t != typeof(AnswerBase)));

    [Theory]
    [MemberData(nameof(Scripts))]
    public void ClosingPutsTheRoomBackAfterEveryPage(Type script)
    {
        var w = new HintWorld();
        var room = BuildRoom(w);
        // On this screen the coin answer returns the coin to where it found it. On 462 it would
        // leave it at the start of its loop, which would not match the snapshot.
        App.nowScreenNo = 310;
        // Taken before the script exists, because the first page may already change the room.
        string before = Snapshot(room);

        var show = w.World.Create(script.Name, w.Boards);
        SlideShowBase page;
        using (w.World.DeferAwake())
        {
            // Sixteen pages and sixteen screen numbers, whatever the script's real count, keep the
            // page indexes 0 to 15 valid.
            for (int i = 1; i <= 16; i++) w.World.Create("Page" + i, show);
            page = (SlideShowBase)show.AddComponent((Component)Activator.CreateInstance(script)!);
            page.m_ScreenNo = new int[16];
        }
        w.Step();
        // The step above covers page 0. The rest follow without closing in between, so the changes
        // of several pages add up and must be undone together.
        for (int i = 1; i < 16; i++)
        {
            page.m_PageNo = i;
            page.DispPage();
        }
        // A hint restores the room through a direct call; the other scripts are closed by their
        // button handler and get a frame to finish.
        if (page is HintBase hint) hint.SetRestoreObject();
        else
        {
            page.OnCloseButton();
            w.Step();
        }
        Assert.Equal(before, Snapshot(room));
    }
}
