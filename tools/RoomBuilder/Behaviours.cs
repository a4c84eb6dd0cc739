using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using static Yashiki.Tools.RoomBuilder.Geo;

namespace Yashiki.Tools.RoomBuilder;

/// <summary>
/// Puts the game's behaviours on the built house by path: the characters, the openable fixtures and the room
/// object's tables. It runs after every part is built and only adds what is not there yet, so figures and
/// animators made by the other builders stay as they are.
/// </summary>
public static class Behaviours
{
    /// <summary>Paths this pass looked for and did not find (also printed); the model test names them too.</summary>
    public static readonly List<string> Missing = new();

    public static void Wire(Node room)
    {
        RoomObject(room);
        Characters(room);
        Fixtures(room);
        Ornaments(room);
        PuzzleParts(room);
        foreach (var m in Missing) Console.Error.WriteLine($"RoomBuilder: no object \"{m}\" to put its behaviour on");
    }

    // Copied onto the room controller's object when the room is adopted.
    private static void RoomObject(Node room)
    {
        Add(room, "MedamaController");
        Add(room, "KaeruMageMondai", "\"m_MondaiSprite\":[" + string.Join(',', Enumerable.Range(0, 8).Select(i => Json.Str($"Riddle/Riddle{i}"))) + "]");
        // Red, blue, yellow, green, brown: the crayons of the face puzzle in the same order.
        Add(room, "NopperaboColor", "\"m_Color\":[\"#C81E1E\",\"#2850C8\",\"#F5CD1E\",\"#5AB450\",\"#6E411E\"]");
    }

    private static void Characters(Node room)
    {
        if (At(room, "Character/chara_furanken") is { } giant) Chara(giant, "CharaFuranken", "chara_furanken");
        for (int i = 0; i < 3; i++)
            if (At(room, $"Character/chara_kaeru{i + 1}") is { } frog) Chara(frog, "CharaKaeru", "chara_kaeru", $"\"m_KaeruNo\":{i}");
        // Screens send to the mage and the cat by tag.
        if (At(room, "Character/chara_kaeru_mage") is { } mage) Chara(Tagged(mage, "KaeruMage"), "CharaKaeruMage", "chara_kaeru_mage");
        if (At(room, "Character/chara_nopperabo") is { } girl) Chara(girl, "CharaNopperabo", "chara_nopperabo");
        for (int i = 1; i <= 5; i++)
            if (At(room, $"Character/chara_obake{i}") is { } ghost) Chara(ghost, $"CharaObake{i}", "chara_obake");

        if (At(room, "Character/chara_kappa") is { } kappa)
        {
            Chara(kappa, "CharaKappa", "chara_kappa");
            // The water pistol in its right hand: the room object of the pistol item, taken from there.
            string? gun = PathBelow(kappa, "item_mizudeppo");
            if (gun is null)
            {
                var g = kappa.Add("item_mizudeppo", V(0.20f, 0.70f, 0.16f));
                g.Part("tsutsu", V(0, 0, 0.06f), Shapes.Cylinder(0.022f, 0.18f, 10, rot: V(90, 0, 0)), Mats.Bamboo);
                g.Part("nigiri", V(0, -0.05f, 0), Shapes.Box(V(0.03f, 0.08f, 0.04f)), Mats.Wood);
                gun = "item_mizudeppo";
            }
            SetGetItem(room, 12, "Character/chara_kappa/" + gun);
        }

        if (At(room, "Character/chara_neko") is { } cat)
        {
            Chara(Tagged(cat, "Neko"), "CharaNeko", "chara_neko");
            // The gold coin between its front paws, shown while it stretches.
            if (PathBelow(cat, "chara_neko_koban") is null)
            {
                var koban = cat.Add("chara_neko_koban", V(0, 0.03f, 0.24f)).Hidden();
                koban.Mesh(Shapes.Cylinder(0.035f, 0.006f, 16, rot: V(90, 0, 0)), Mats.Plain("#E0B838", "#402C08"));
                koban.Scale = V(0.7f, 1, 1);
            }
        }

        if (At(room, "kuro_denwa") is { } phone)
        {
            Add(phone, "KuroDenwaJuwaki");
            Add(phone, "AudioSource", "\"Clip\":\"PhoneRing\"");
            Animator(phone, "kuro_denwa_juwaki");
        }
    }

    // Tags are those of the restore groups; a drawer's tag goes on the drawer itself, the part that slides.
    private static void Fixtures(Node room)
    {
        Hinged(room, "chadansu", "Hiraki1", 1, ("tobira", V(0, -100, 0)));
        Hinged(room, "isha_bako", "Hiraki2", 12, ("tobira", V(100, 0, 0)));
        Hinged(room, "todana", "Hiraki3", 15, ("tobira", V(0, 100, 0)));
        Hinged(room, "hokora", "Hiraki4", 20, ("tobira_L", V(0, 100, 0)), ("tobira_R", V(0, -100, 0)));
        Hinged(room, "okidokei", "Hiraki5", 24, ("tobira", V(0, -100, 0)));
        Drawer(room, "kodansu", "Hikidashi1", 4, 0.30f);
        Drawer(room, "toggle_bako", "Hikidashi2", 10, 0.24f);
        Drawer(room, "tairu_bako", "Hikidashi3", 21, -0.27f);
    }

    private static void Ornaments(Node room)
    {
        if (At(room, "ashiato") is { } steps) Add(steps, "Ashiato");
        if (At(room, "TokeiFuriko") is { } pendulum) Add(pendulum, "TokeiFuriko");
        for (int i = 1; i <= 6; i++)
            if (At(room, $"Hinotama/hinotama{i}") is { } wisp) Add(wisp, "hinotama");
    }

    // Parts the close-up puzzles turn or paint by path that no builder makes yet; each is made only when missing.
    private static void PuzzleParts(Node room)
    {
        // The shrine's three mirror buttons (painted white, red, black by the unit) on the shelf's front edge below it.
        Add(room, "ShikakeIroAwaseColor3", "\"m_Color\":[\"#F0ECE0\",\"#C4201C\",\"#1C1A1A\"]");
        if (At(room, "hokora") is { } shrine)
            for (int i = 0; i < 3; i++)
                if (Child(shrine, $"button{i + 1}") is null)
                    shrine.Add($"button{i + 1}", V(-0.10f + 0.10f * i, -0.20f, -0.181f))
                        .Mesh(Shapes.Cylinder(0.018f, 0.006f, 16, rot: V(90, 0, 0)), Mats.Plain("#F0ECE0"));
        // The mantel clock's hands, pivoting about z on the face's centre, pointing up at 0°; just in front of its door.
        if (At(room, "okidokei") is { } clock)
        {
            if (Child(clock, "hari_short") is null)
                clock.Add("hari_short", V(0, 0.03f, -0.088f)).Mesh(Shapes.Box(V(0.008f, 0.05f, 0.002f), V(0, 0.025f, 0)), Mats.Black);
            if (Child(clock, "hari_long") is null)
                clock.Add("hari_long", V(0, 0.03f, -0.090f)).Mesh(Shapes.Box(V(0.005f, 0.08f, 0.002f), V(0, 0.04f, 0)), Mats.Black);
        }
        // The junction box's five levers, pivoting about x at their foot on the box's front.
        if (At(room, "Props/setsuzoku_bako") is { } junction)
            for (int i = 0; i < 5; i++)
                if (Child(junction, $"lever{i + 1}") is null)
                    junction.Add($"lever{i + 1}", V(-0.10f + 0.05f * i, -0.03f, -0.05f))
                        .Mesh(Shapes.Box(V(0.015f, 0.07f, 0.015f), V(0, 0.035f, -0.008f)), Mats.Brass);
    }

    private static void Hinged(Node room, string path, string tag, int flag, params (string leaf, System.Numerics.Vector3 open)[] leaves)
    {
        if (At(room, path) is not { } body) return;
        Tagged(body, tag);
        var refs = new List<string>();
        for (int i = 0; i < leaves.Length; i++)
        {
            if (At(room, $"{path}/{leaves[i].leaf}") is null) return;
            refs.Add($"\"m_Hiraki{i + 1}Obj\":{Json.Str($"@{path}/{leaves[i].leaf}")},\"m_OpenAngle{i + 1}\":{Json.V(leaves[i].open)}");
        }
        string twin = leaves.Length > 1 ? ",\"m_OnDoubleHiraki\":true" : "";
        Add(body, "HirakiController", $"\"m_OnOpenEvent\":true,\"m_EventNo\":{flag}{twin}," + string.Join(',', refs));
    }

    private static void Drawer(Node room, string path, string tag, int flag, float openZ)
    {
        if (At(room, path) is not { } body || At(room, path + "/hikidashi") is not { } drawer) return;
        if (body.Tag == tag) body.Tag = null;
        Tagged(drawer, tag);
        Add(drawer, "HikidashiController", $"\"m_OnOpenEvent\":true,\"m_EventNo\":{flag},\"Type\":\"z\",\"m_MovePos\":{Json.F(openZ)}");
    }

    private static void Chara(Node figure, string behaviour, string controller, string fields = "")
    {
        Add(figure, behaviour, fields);
        Animator(figure, controller);
    }

    // One animator per figure, on its root; one the figure already has (on it or below) is kept.
    private static void Animator(Node figure, string controller)
    {
        if (figure.All().Any(n => Has(n, "Animator"))) return;
        Add(figure, "Animator", $"\"ControllerPath\":{Json.Str("Animation/" + controller)}");
    }

    private static Node Tagged(Node n, string tag)
    {
        n.Tag ??= tag;
        return n;
    }

    private static void Add(Node n, string type, string fields = "")
    {
        if (Has(n, type)) return;
        n.Component($"{{\"type\":{Json.Str(type)}{(fields.Length > 0 ? "," + fields : "")}}}");
    }

    private static bool Has(Node n, string type) =>
        n.Components.Any(c => c.StartsWith($"{{\"type\":{Json.Str(type)}", StringComparison.Ordinal));

    private static Node? Child(Node n, string name) => n.Children.FirstOrDefault(c => c.Name == name);

    // The path of the first object of that name below n (the gimmicks find bare names at any depth), or null.
    private static string? PathBelow(Node n, string name)
    {
        foreach (var c in n.Children)
        {
            if (c.Name == name) return name;
            if (PathBelow(c, name) is { } deeper) return c.Name + "/" + deeper;
        }
        return null;
    }

    private static Node? At(Node room, string path)
    {
        Node? at = room;
        foreach (var name in path.Split('/'))
            if ((at = Child(at!, name)) is null) break;
        if (at is null && !Missing.Contains(path)) Missing.Add(path);
        return at;
    }

    // Fills an empty entry of the room controller's items-in-the-room list.
    private static void SetGetItem(Node room, int item, string path)
    {
        int i = room.Components.FindIndex(c => c.StartsWith("{\"type\":\"RoomController\"", StringComparison.Ordinal));
        if (i < 0) return;
        var rc = JsonNode.Parse(room.Components[i])!.AsObject();
        if (rc["m_GetItemObj"] is not JsonArray list || item >= list.Count || (string?)list[item] is { Length: > 0 }) return;
        list[item] = "@" + path;
        room.Components[i] = rc.ToJsonString(new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }
}
