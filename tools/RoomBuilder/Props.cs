using System.Numerics;
using static Yashiki.Tools.RoomBuilder.Geo;

namespace Yashiki.Tools.RoomBuilder;

/// <summary>Furniture, clue objects and the openable fixtures (drawers and hinged doors) of every room.</summary>
public static class Props
{
    public static void Build(Node room)
    {
        var p = room.Add("Props");
        Central(room, p);
        NorthMiddle(room, p);
        Corridor(room, p);
        EastMiddle(room, p);
        East(room, p);
        Storeroom(room, p);
    }

    /// <summary>A drawer fixture: the tagged body, and the drawer itself as "hikidashi" sliding along one axis.</summary>
    private static Node Drawer(Node room, string name, string tag, Vector3 at, Vector3 body, Vector3 drawerAt, Vector3 drawer, string mat)
    {
        var f = room.Add(name, at).WithTag(tag).Mesh(Shapes.Box(body), mat);
        f.Add("hikidashi", drawerAt).Mesh(Shapes.Box(drawer), Mats.LightWood);
        return f;
    }

    /// <summary>A hinged-door fixture: the tagged body and its leaf "tobira" whose origin is the hinge.</summary>
    private static Node Hinged(Node room, string name, string tag, Vector3 at, Vector3 body, string mat, Vector3 hinge, Vector3 leafSize, Vector3 leafCenter, string? leafMat = null)
    {
        var f = room.Add(name, at).WithTag(tag).Mesh(Shapes.Box(body), mat);
        f.Add("tobira", hinge).Mesh(Shapes.Box(leafSize, leafCenter), leafMat ?? Mats.Wood);
        return f;
    }

    /// <summary>A cabinet open at its -x front: the tagged node carries the back panel, the sides, top and bottom are its parts.</summary>
    private static Node Carcass(Node room, string name, string tag, Vector3 at, Vector3 body, string mat, string inside, Vector3 hinge, Vector3 leafSize, Vector3 leafCenter)
    {
        const float t = 0.02f;
        var h = body / 2;
        var f = room.Add(name, at).WithTag(tag).Mesh(Shapes.Box(V(t, body.Y, body.Z), V(h.X - t / 2, 0, 0)), inside);
        f.Part("gawa_kita", V(0, 0, -h.Z + t / 2), Shapes.Box(V(body.X, body.Y, t)), mat);
        f.Part("gawa_minami", V(0, 0, h.Z - t / 2), Shapes.Box(V(body.X, body.Y, t)), mat);
        f.Part("ten", V(0, h.Y - t / 2, 0), Shapes.Box(V(body.X, t, body.Z - 2 * t)), mat);
        f.Part("soko", V(0, -h.Y + t / 2, 0), Shapes.Box(V(body.X, t, body.Z - 2 * t)), mat);
        f.Add("tobira", hinge).Mesh(Shapes.Box(leafSize, leafCenter), mat);
        return f;
    }

    private static void Central(Node room, Node p)
    {
        // The owl on its perch in the middle of the room (the perch is fixed; only the owl turns).
        p.Box("fukurou_tomarigi", V(-0.445f, 0.8775f, -0.43f), V(0.06f, 1.525f, 0.06f), Mats.Wood);
        p.Box("fukurou_dai", V(-0.445f, 0.13f, -0.43f), V(0.40f, 0.03f, 0.40f), Mats.Wood);
        p.Box("fukurou_yokogi", V(-0.445f, 1.655f, -0.43f), V(0.30f, 0.03f, 0.05f), Mats.Wood);
        var owl = room.Add("fukurou", V(-0.445f, 1.75f, -0.43f));
        owl.Part("karada", V(0, 0.12f, 0), Shapes.Sphere(0.13f, 14, 8), Mats.Plain("#7A5A3A"));
        owl.Part("atama", V(0, 0.30f, 0.01f), Shapes.Sphere(0.10f, 14, 8), Mats.Plain("#8A6A48"));
        owl.Part("me", V(0, 0.31f, 0.085f), Shapes.Box(V(0.13f, 0.05f, 0.03f)), Mats.Plain("#F0C020", "#503A00"));
        owl.Part("kuchibashi", V(0, 0.27f, 0.10f), Shapes.Cone(0.015f, 0.04f, 6, rot: V(90, 0, 0)), Mats.Plain("#C09040"));
        // Low table with the tray and the little moon-and-sun box.
        p.Box("zataku", V(-0.445f, 0.30f, 1.70f), V(1.20f, 0.04f, 0.80f), Mats.Wood);
        p.Box("zataku_ashi", V(-0.445f, 0.20f, 1.70f), V(1.05f, 0.17f, 0.65f), Mats.Lacquer);
        p.Part("obon", V(-0.65f, 0.33f, 1.70f), Shapes.Cylinder(0.16f, 0.02f, 20), Mats.Tex(Textures.Tray(), "#FFFFFFFE"));
        var box = p.Box("tsukihi_bako", V(-0.27f, 0.36f, 1.70f), V(0.20f, 0.08f, 0.12f), Mats.Lacquer);
        box.Part("tsuki", V(0.05f, 0.041f, 0), Shapes.Cylinder(0.025f, 0.004f, 12), Mats.Plain("#E8E4D0"));
        box.Part("hi", V(-0.05f, 0.041f, 0), Shapes.Cylinder(0.025f, 0.004f, 12), Mats.Plain("#E06020"));
        p.Part("zabuton", V(-0.445f, 0.135f, 2.55f), Shapes.Box(V(0.55f, 0.04f, 0.55f)), Mats.Cushion);
        // Tea cabinet against the west wall south of the fusuma; its door hinges on the north edge.
        // Open-fronted, so the memo pinned on its back panel shows once the door swings.
        var cab = Carcass(room, "chadansu", "Hiraki1", V(3.55f, 0.565f, 1.55f), V(0.40f, 0.90f, 0.90f), Mats.Wood, Mats.LightWood,
            V(3.345f - 3.55f, 0, 1.12f - 1.55f), V(0.02f, 0.80f, 0.86f), V(0, 0, 0.43f));
        cab.Part("memo", V(0.178f, 0.05f, 0), Shapes.Box(V(0.002f, 0.20f, 0.15f)), Mats.Paper);
        // Floor lamp in the south-west corner, the dim pendant above the owl.
        p.Part("andon_chuo", V(3.30f, 0.50f, 3.30f), Shapes.Box(V(0.28f, 0.60f, 0.28f)), Mats.LanternPaper);
        // Fixed shoji windows in the south wall.
        string shoji = Mats.Tex("shoji.png", "#FFFFFFF0");
        p.Box("mado_S1", V(1.2f, 1.25f, 3.90f), V(1.0f, 1.1f, 0.03f), shoji);
        p.Box("mado_S2", V(-2.1f, 1.25f, 3.90f), V(1.0f, 1.1f, 0.03f), shoji);
    }

    private static void NorthMiddle(Node room, Node p)
    {
        // Roman-numeral clock left of the north shoji, shelves on the east wall.
        var clock = p.Box("tokei_roman", V(2.70f, 1.60f, -10.82f), V(0.42f, 0.42f, 0.05f), Mats.Wood);
        clock.Part("face", V(0, 0, 0.026f), Shapes.Box(V(0.36f, 0.36f, 0.002f)), Mats.Tex(Textures.RomanClock(), "#FFFFFFFE"));
        p.Box("tana_kitanaka", V(-4.62f, 1.10f, -9.70f), V(0.40f, 1.60f, 1.40f), Mats.Wood);
        p.Box("tana_naka", V(-4.60f, 1.10f, -9.70f), V(0.36f, 1.52f, 1.32f), Mats.Lacquer);
        for (int i = 0; i < 3; i++)
        {
            p.Box($"tana_ita{i}", V(-4.60f, 0.65f + i * 0.45f, -9.70f), V(0.37f, 0.02f, 1.33f), Mats.Wood);
            p.Part($"utsuwa{i}", V(-4.60f, 0.72f + i * 0.45f, -9.40f + i * -0.25f), Shapes.Cylinder(0.07f, 0.12f, 12), Mats.Plain(new[] { "#8A4A30", "#C8C0A8", "#405060" }[i]));
        }
    }

    private static void Corridor(Node room, Node p)
    {
        // The small chest (Zukei3) at the corridor's west end; its drawer pulls out toward the viewer (-z... facing north).
        var chest = Drawer(room, "kodansu", "Hikidashi1", V(3.40f, 0.35f, -12.45f), V(0.60f, 0.47f, 0.40f),
            V(0, -0.05f, 0.02f), V(0.50f, 0.12f, 0.38f), Mats.Wood);
        chest.Part("wheels", V(0, 0.10f, 0.201f), Shapes.Box(V(0.36f, 0.10f, 0.01f)), Mats.Brass);
        room.Add("get_item_match", V(-0.445f, 0.12f, -11.60f)).Mesh(Shapes.Box(V(0.05f, 0.012f, 0.035f)), Mats.RedLacquer);
        p.Box("kabe_andon", V(3.50f, 1.90f, -11.80f), V(0.16f, 0.25f, 0.16f), Mats.LanternPaper);
        // Noren in the hearth room's doorway.
        for (int i = 0; i < 3; i++)
            p.Box($"noren{i}", V(0.25f - i * 0.70f, 1.62f, -12.70f), V(0.66f, 0.55f, 0.01f), Mats.Noren);
    }

    private static void EastMiddle(Node room, Node p)
    {
        // Kimono on its stand (north wall), the toggle box on a low chest beside it.
        p.Box("ikou", V(-6.20f, 1.05f, -5.85f), V(1.50f, 1.70f, 0.06f), Mats.Lacquer);
        p.Box("kimono", V(-6.20f, 1.10f, -5.80f), V(1.40f, 1.30f, 0.03f), Mats.Tex(Textures.Kimono()));
        var tb = Drawer(room, "toggle_bako", "Hikidashi2", V(-5.35f, 0.42f, -5.75f), V(0.40f, 0.20f, 0.30f),
            V(0, -0.03f, 0.02f), V(0.34f, 0.08f, 0.28f), Mats.Wood);
        for (int i = 0; i < 5; i++) tb.Part($"toggle{i + 1}", V(0.12f - 0.06f * i, 0.06f, 0.151f), Shapes.Box(V(0.02f, 0.04f, 0.02f)), Mats.Brass);
        p.Box("hikui_tansu", V(-5.35f, 0.215f, -5.80f), V(0.60f, 0.20f, 0.50f), Mats.Wood);
        // The doctor's medicine chest against the south wall; its lid hinges at the back.
        var chest = Hinged(room, "isha_bako", "Hiraki2", V(-6.20f, 0.36f, 3.60f), V(0.70f, 0.45f, 0.45f), Mats.Wood,
            V(0, 0.225f, 0.225f), V(0.72f, 0.03f, 0.47f), V(0, 0.015f, -0.235f));
        for (int i = 0; i < 3; i++) chest.Part($"button{i + 1}", V(0.15f - 0.15f * i, 0, -0.226f), Shapes.Box(V(0.06f, 0.06f, 0.02f)), Mats.Plain("#C8B890"));
        // Signs painted on the floorboards where the giant stands (seen once he has walked off).
        room.Add("yuka_ango", V(-7.10f, 0.116f, -0.43f)).Mesh(Shapes.Box(V(0.50f, 0.001f, 1.10f)), Mats.Tex(Textures.FloorSigns(), "#FFFFFFFE"));
    }

    private static void East(Node room, Node p)
    {
        // Tall cabinet (west wall beside the east shoji) with the parade scroll above.
        // Open-fronted with a shelf; the buttons sit on the door and swing with it, the repair card is on its inside.
        var cab = Carcass(room, "todana", "Hiraki3", V(-7.85f, 0.915f, 2.60f), V(0.50f, 1.60f, 0.90f), Mats.Wood, Mats.LightWood,
            V(-0.26f, 0, 0.45f), V(0.02f, 1.50f, 0.86f), V(0, 0, -0.43f));
        var door = cab.Children.First(c => c.Name == "tobira");
        for (int i = 0; i < 4; i++) door.Part($"button{i + 1}", V(-0.01f, 0.35f - (i / 2) * 0.12f, 0.10f - (i % 2) * 0.20f - 0.45f), Shapes.Box(V(0.02f, 0.08f, 0.08f)), Mats.Plain("#D0B070"));
        door.Part("card", V(0.012f, 0.10f, -0.43f), Shapes.Box(V(0.002f, 0.28f, 0.50f)), Mats.Paper);
        cab.Part("tana", V(0, 0.085f, 0), Shapes.Box(V(0.46f, 0.02f, 0.86f)), Mats.LightWood);
        cab.Part("get_item_sumaho", V(0, 0.10f, 0), Shapes.Box(V(0.08f, 0.01f, 0.16f)), Mats.Black);
        p.Box("emaki", V(-7.62f, 2.10f, 2.60f), V(0.01f, 0.30f, 1.20f), Mats.Tex(Textures.Parade()));
        // Junction box low on the north wall, the shrine above it on a shelf, the painted screen on the floor.
        // South wall: the junction box where the telephone wire comes in, the little shrine on its shelf, the painted screen.
        var junction = p.Box("setsuzoku_bako", V(-9.90f, 0.40f, 3.90f), V(0.30f, 0.30f, 0.10f), Mats.Iron);
        // Its five levers point out of the box's face; the holder faces the room, so the switch unit's
        // "up" tilt lifts them and lever 1 is on the viewer's left.
        var levers = junction.Add("levers", V(0, 0, -0.05f), V(0, 180, 0));
        for (int i = 0; i < 5; i++)
            levers.Add($"lever{i + 1}", V(0.10f - 0.05f * i, 0, 0)).Part("lever", V(0, 0, 0.04f), Shapes.Box(V(0.015f, 0.015f, 0.08f)), Mats.Brass);
        p.Box("kamidana", V(-11.60f, 1.75f, 3.80f), V(0.90f, 0.04f, 0.35f), Mats.Wood);
        var shrine = room.Add("hokora", V(-11.60f, 1.95f, 3.80f)).WithTag("Hiraki4").Mesh(Shapes.Box(V(0.40f, 0.36f, 0.26f)), Mats.LightWood);
        shrine.Add("tobira_L", V(-0.17f, 0, -0.131f)).Mesh(Shapes.Box(V(0.17f, 0.30f, 0.01f), V(0.085f, 0, 0)), Mats.Wood);
        shrine.Add("tobira_R", V(0.17f, 0, -0.131f)).Mesh(Shapes.Box(V(0.17f, 0.30f, 0.01f), V(-0.085f, 0, 0)), Mats.Wood);
        shrine.Part("yane", V(0, 0.21f, 0), Shapes.Box(V(0.48f, 0.05f, 0.34f)), Mats.Lacquer);
        // Three round mirror buttons on the shelf before the doors, left to right as seen from the room;
        // the colour unit paints them.
        for (int i = 0; i < 3; i++)
            shrine.Part($"button{i + 1}", V(-0.12f + 0.12f * i, -0.08f, -0.17f), Shapes.Cylinder(0.035f, 0.01f, 16, rot: V(90, 0, 0)), Mats.Plain("#F0ECE0"));
        p.Box("byobu", V(-12.60f, 0.45f, 3.50f), V(1.20f, 0.70f, 0.03f), Mats.Painted("Noise", "#C8A860", "#B09048", 4, 64, seed: 61));
        // The ladder's chain and its left-right padlock stay in the alcove when the ladder is taken.
        p.Box("kusari_jo", V(-14.40f, 0.90f, -2.10f), V(0.04f, 0.10f, 0.08f), Mats.Bronze);
        // The rokurokubi's shoji: the lattice in front of the back room (the paper is its own object).
        room.Add("rokurokubi_koshi", V(-14.00f, 1.425f, -4.95f)).Mesh(Shapes.Box(V(0.02f, 2.15f, 2.10f)), Mats.Tex(Textures.Shoji("koshi_rokuro", 4, 8, false, paper: false), "#FFFFFFFD"));
        // The alcove: a hanging scroll, the ladder chained inside (pick-up), and the ladder against the eaves (set item).
        p.Box("kakejiku", V(-14.88f, 1.35f, -1.765f), V(0.01f, 1.10f, 0.45f), Mats.Tex(Textures.Scroll()));
        var ladder = Ladder(room.Add("get_item_hashigo", V(-14.60f, 0.215f, -2.35f)), 1.9f);
        ladder.Rotation = V(-8, 90, 0);
        var set = Ladder(room.Add("set_item_hashigo", V(-6.60f, 0, -9.80f)).Hidden(), 3.1f);
        set.Rotation = V(-14.5f, 90, 0);
        // Bookshelf against the west wall north of the east shoji: five books whose spines make one picture.
        var shelf = room.Add("hondana", V(-7.78f, 0.115f, -4.60f)).Mesh(Shapes.Box(V(0.36f, 1.60f, 1.10f), V(0, 0.80f, 0)), Mats.Wood);
        shelf.Part("ita", V(-0.005f, 1.00f, 0), Shapes.Box(V(0.35f, 0.02f, 1.06f)), Mats.LightWood);
        string[] spine = ["#7A2A20", "#2A4A6A", "#6A5A2A", "#2A5A3A", "#5A2A5A"];
        for (int i = 0; i < 5; i++)
            shelf.Part($"hondana_book{i + 1}", V(-0.02f, 1.14f, -0.24f + 0.12f * i), Shapes.Box(V(0.24f, 0.26f, 0.05f)), Mats.Plain(spine[i]));
        // Storeroom doorway curtain.
        p.Box("kura_noren", V(-14.00f, 1.70f, 2.15f), V(0.01f, 0.45f, 1.60f), Mats.Noren);
    }

    /// <summary>A ladder standing along its local +y (rails) with rungs, length in metres.</summary>
    private static Node Ladder(Node n, float length)
    {
        n.Part("rail_L", V(0.18f, length / 2, 0), Shapes.Box(V(0.05f, length, 0.04f)), Mats.LightWood);
        n.Part("rail_R", V(-0.18f, length / 2, 0), Shapes.Box(V(0.05f, length, 0.04f)), Mats.LightWood);
        int rungs = (int)(length / 0.3f);
        n.Part("rungs", V(0, length / 2, 0), Shapes.Box(V(0.34f, length - 0.2f, 0.02f)), Mats.Tex(Textures.Rungs(rungs), "#FFFFFFFD"));
        return n;
    }

    private static void Storeroom(Node room, Node p)
    {
        p.Box("kura_tana", V(-17.80f, 1.20f, 3.75f), V(1.60f, 0.03f, 0.35f), Mats.Wood);
        float[] size = [0.07f, 0.13f, 0.10f];
        string[] col = ["#EEEAE0", "#B82820", "#1C1A1A"];
        for (int i = 0; i < 3; i++)
        {
            float x = -17.30f - i * 0.45f;
            p.Part($"daruma{i + 1}", V(x, 1.215f + size[i], 3.75f), Shapes.Sphere(size[i], 14, 8), Mats.Plain(col[i]));
        }
        p.Box("kura_tana_ue", V(-15.20f, 1.85f, 3.75f), V(0.90f, 0.03f, 0.35f), Mats.Wood);
        var clock = Hinged(room, "okidokei", "Hiraki5", V(-15.20f, 2.03f, 3.70f), V(0.30f, 0.33f, 0.16f), Mats.Wood,
            V(0.13f, 0, -0.081f), V(0.26f, 0.29f, 0.005f), V(-0.13f, 0, 0), Mats.Plain("#D8E8F030"));
        clock.Part("face", V(0, 0.03f, -0.079f), Shapes.Cylinder(0.10f, 0.004f, 20, rot: V(90, 0, 0)), Mats.Plain("#E8DCC0"));
        // The two hands turn about the face's axis; the holder faces the room so +30° steps go clockwise as seen.
        var hands = clock.Add("hari", V(0, 0.03f, -0.084f), V(0, 180, 0));
        hands.Add("hari_short").Part("stick", V(0, 0.03f, 0), Shapes.Box(V(0.010f, 0.06f, 0.002f)), Mats.Lacquer);
        hands.Add("hari_long").Part("stick", V(0, 0.045f, 0.002f), Shapes.Box(V(0.006f, 0.09f, 0.002f)), Mats.Lacquer);
        var tiles = Drawer(room, "tairu_bako", "Hikidashi3", V(-15.40f, 0.215f, 1.20f), V(0.40f, 0.20f, 0.40f),
            V(0, -0.03f, -0.02f), V(0.34f, 0.08f, 0.36f), Mats.Wood);
        tiles.Part("tiles", V(0, 0.101f, 0), Shapes.Box(V(0.30f, 0.004f, 0.30f)), Mats.Plain("#A89878"));
        // The armour on its stand against the east wall; ghost 3 hides in its chest.
        var y = p.Add("yoroi", V(-19.25f, 0.115f, 1.055f));
        y.Box("dai", V(0, 0.25f, 0), V(0.50f, 0.50f, 0.50f), Mats.Lacquer);
        y.Part("do", V(0, 1.05f, 0), Shapes.Cylinder(0.22f, 0.55f, 12), Mats.Tex(Textures.Scales()));
        y.Part("kusazuri", V(0, 0.65f, 0), Shapes.Cone(0.30f, 0.35f, 12), Mats.RedLacquer);
        y.Part("kabuto", V(0, 1.55f, 0), Shapes.Sphere(0.16f, 12, 6), Mats.Iron);
        y.Part("kuwagata", V(0.15f, 1.70f, 0), Shapes.Box(V(0.02f, 0.16f, 0.22f)), Mats.Brass);
        y.Part("sode_L", V(0, 1.20f, 0.28f), Shapes.Box(V(0.10f, 0.30f, 0.12f)), Mats.RedLacquer);
        y.Part("sode_R", V(0, 1.20f, -0.28f), Shapes.Box(V(0.10f, 0.30f, 0.12f)), Mats.RedLacquer);
        var candle = p.Add("rousoku", V(-16.60f, 0.70f, 3.60f));
        candle.Part("dai", V(0, 0.0f, 0), Shapes.Cylinder(0.05f, 0.60f, 10, V(0, -0.30f, 0)), Mats.Iron);
        candle.Part("ro", V(0, 0.12f, 0), Shapes.Cylinder(0.02f, 0.20f, 10), Mats.White);
        candle.Part("hi", V(0, 0.26f, 0), Shapes.Sphere(0.015f, 8, 4), Mats.Candle);
    }
}
