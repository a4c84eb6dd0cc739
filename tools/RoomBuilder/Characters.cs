using System.Numerics;
using static Yashiki.Tools.RoomBuilder.Geo;

namespace Yashiki.Tools.RoomBuilder;

/// <summary>Stylised primitive figures of the house's yokai, each built facing its local +z with its origin at the feet.</summary>
public static class Characters
{
    public static void Build(Node room)
    {
        var ch = room.Add("Character");
        Frogs(ch);
        Kappa(ch);
        Cat(ch);
        Giant(ch);
        Girl(ch, room);
        Nurikabe(ch);
        Rokurokubi(ch);
        Ghosts(ch);
        Mage(ch);
    }

    private static void Frogs(Node ch)
    {
        float[] xs = [-9.80f, -10.50f, -11.20f];
        for (int i = 0; i < 3; i++)
        {
            // Origin at the hind end; the body's centre 0.128 ahead along the facing.
            var f = ch.Add($"chara_kaeru{i + 1}", V(xs[i], -0.33f, -8.601f));
            f.Part("karada", V(0, 0.05f, 0.128f), Shapes.Sphere(0.09f, 12, 6), Mats.Plain(i == 1 ? "#5A9A3A" : "#4A8A30"));
            f.Part("me", V(0, 0.11f, 0.19f), Shapes.Box(V(0.10f, 0.03f, 0.03f)), Mats.Plain("#F0E8A0"));
        }
    }

    private static void Kappa(Node ch)
    {
        var k = ch.Add("chara_kappa", V(-11.20f, -2.00f, -11.00f)).WithTag("Kappa").Hidden();
        k.Part("karada", V(0, 0.55f, 0), Shapes.Capsule(0.22f, 0.90f, 12, 3), Mats.Plain("#4A8A4A"));
        k.Part("koura", V(0, 0.60f, -0.14f), Shapes.Sphere(0.24f, 12, 6), Mats.Plain("#6A5230"));
        k.Part("atama", V(0, 1.08f, 0.02f), Shapes.Sphere(0.17f, 14, 8), Mats.Plain("#5A9A50"));
        k.Part("sara", V(0, 1.24f, 0.02f), Shapes.Cylinder(0.10f, 0.02f, 14), Mats.Plain("#E8F0E0"));
        k.Part("kuchibashi", V(0, 1.04f, 0.18f), Shapes.Box(V(0.10f, 0.05f, 0.08f)), Mats.Plain("#D0A030"));
    }

    private static void Cat(Node ch)
    {
        var c = ch.Add("chara_neko", V(-0.44f, 5.61f, -10.20f));
        c.Part("karada", V(0, 0.12f, -0.05f), Shapes.Capsule(0.09f, 0.32f, 10, 3, rot: V(90, 0, 0)), Mats.Plain("#1E1C1C"));
        c.Part("atama", V(0, 0.25f, 0.14f), Shapes.Sphere(0.08f, 12, 6), Mats.Plain("#222020"));
        c.Part("mimi", V(0, 0.33f, 0.14f), Shapes.Box(V(0.12f, 0.04f, 0.03f)), Mats.Plain("#222020"));
        c.Part("me", V(0, 0.26f, 0.21f), Shapes.Box(V(0.08f, 0.015f, 0.01f)), Mats.Plain("#E8D040", "#807010"));
        c.Part("shippo", V(0, 0.16f, -0.26f), Shapes.Box(V(0.025f, 0.025f, 0.20f)), Mats.Plain("#1E1C1C"), V(-30, 0, 0));
    }

    private static void Giant(Node ch)
    {
        var g = ch.Add("chara_furanken", V(-7.10f, 0.115f, -0.43f), V(0, 90, 0)).WithTag("Furanken");
        g.Part("ashi", V(0, 0.45f, 0), Shapes.Box(V(0.50f, 0.90f, 0.30f)), Mats.Plain("#2A2A34"));
        g.Part("do", V(0, 1.33f, 0), Shapes.Box(V(0.70f, 0.86f, 0.36f)), Mats.Plain("#3A3A2E"));
        g.Part("ude_L", V(-0.45f, 1.25f, 0.02f), Shapes.Box(V(0.18f, 0.90f, 0.20f)), Mats.Plain("#3A3A2E"));
        g.Part("ude_R", V(0.45f, 1.25f, 0.02f), Shapes.Box(V(0.18f, 0.90f, 0.20f)), Mats.Plain("#3A3A2E"));
        g.Part("kubi", V(0, 1.85f, 0), Shapes.Cylinder(0.12f, 0.14f, 12), Mats.Plain("#7A9A72"));
        var head = g.Part("atama", V(0, 2.06f, 0.02f), Shapes.Box(V(0.32f, 0.28f, 0.30f)), Mats.Plain("#86A87E"));
        head.Part("kami", V(0, 0.15f, -0.01f), Shapes.Box(V(0.34f, 0.04f, 0.32f)), Mats.Black);
        head.Part("me", V(0, 0.02f, 0.151f), Shapes.Box(V(0.18f, 0.03f, 0.004f)), Mats.Black);
        head.Part("kizu", V(0, 0.09f, 0.152f), Shapes.Box(V(0.16f, 0.01f, 0.004f)), Mats.Plain("#402020"));
        // Studs on both sides of the neck; the right one appears when the bolt is set. The rod slides through.
        g.Part("chara_furanken_bolt_left", V(-0.20f, 1.95f, 0), Shapes.Cylinder(0.025f, 0.08f, 8, rot: V(0, 0, 90)), Mats.Iron);
        g.Part("chara_furanken_bolt_right", V(0.20f, 1.95f, 0), Shapes.Cylinder(0.025f, 0.08f, 8, rot: V(0, 0, 90)), Mats.Iron).Hidden();
        g.Add("chara_furanken_bolt_shikake", V(-0.556f, 1.95f, 0)).Mesh(Shapes.Cylinder(0.012f, 1.112f, 8, V(0.556f, 0, 0), V(0, 0, 90)), Mats.Iron);
    }

    private static void Girl(Node ch, Node room)
    {
        var n = ch.Add("chara_nopperabo", V(1.80f, 0.115f, -16.17f)).WithTag("Nopperabo");
        // Seated with her back turned ("suwatteru" carries yaw 138; turned round she faces yaw -42).
        var body = n.Add("chara_nopperabo_body", rotation: V(0, 138, 0));
        body.Part("kimono", V(0, 0.30f, 0), Shapes.Cone(0.38f, 0.60f, 14), Mats.Plain("#8A3A5A"));
        body.Part("mune", V(0, 0.62f, 0), Shapes.Capsule(0.17f, 0.40f, 10, 3), Mats.Plain("#8A3A5A"));
        body.Part("atama", V(0, 1.00f, -0.14f), Shapes.Sphere(0.30f, 16, 10), Mats.Plain("#F2E6D8"));
        body.Part("kami", V(0, 1.05f, -0.19f), Shapes.Sphere(0.31f, 16, 10), Mats.Black);
        body.Add("chara_nopperabo_kao", V(0, 1.00f, 0.155f)).Hidden().Part("mouth", V(0, -0.08f, 0), Shapes.Box(V(0.10f, 0.015f, 0.004f)), Mats.Plain("#A03030"));
        n.Add("nopperabo_hako", V(0, 0.85f, 0.30f)).Hidden().Mesh(Shapes.Box(V(0.12f, 0.08f, 0.12f)), Mats.Wood);
        n.Add("chara_nopperabo_ikari", V(1.641f - 1.80f, 1.358f - 0.115f, -15.881f + 16.17f), V(-90, 0, 0)).Hidden()
            .Mesh(Shapes.Box(V(0.10f, 0.10f, 0.01f)), Mats.Plain("#E02020", unlit: true));
        // The crayon: its origin at the tip, its body along +z.
        room.Add("nopperabo_pen", V(1.824f, 1.223f, -15.903f), V(-15, 290, 0)).Hidden()
            .Mesh(Shapes.Cylinder(0.008f, 0.09f, 8, V(0, 0, 0.045f), V(90, 0, 0)), Mats.Plain("#D03030"));
    }

    private static void Nurikabe(Node ch)
    {
        var w = ch.Add("chara_nurikabe", V(-0.445f, 0.115f, -11.15f)).Hidden().Mesh(Shapes.Box(V(2.00f, 1.80f, 0.30f), V(0, 0.90f, 0)), Mats.DarkPlaster);
        var eye = w.Add("chara_nurikabe_medama", V(0, 1.25f, 0.16f)).Mesh(Shapes.Sphere(0.11f, 14, 8), Mats.White);
        eye.Part("hitomi", V(0, 0, 0.095f), Shapes.Sphere(0.045f, 10, 6), Mats.Black);
        var k = ch.Add("chara_nurikabe_kieru", V(-0.445f, 0.115f, -11.15f)).Hidden();
        k.Add("chara_nurikabe_kieru").Mesh(Shapes.Box(V(2.00f, 1.80f, 0.30f), V(0, 0.90f, 0)), Mats.DarkPlaster);
        k.Add("chara_nurikabe_kieru_medama", V(0, 1.25f, 0.16f)).Mesh(Shapes.Sphere(0.11f, 14, 8), Mats.White);
    }

    private static void Rokurokubi(Node ch)
    {
        float[] zs = [-5.65f, -5.15f, -4.65f, -4.15f];
        string[] ornament = ["#C02020", "#F0A0C0", "#E0C040", "#3050C0"];
        for (int i = 0; i < 4; i++)
        {
            var r = ch.Add($"chara_rokurokubi{i + 1}", V(-14.60f, 0.115f, zs[i]), V(0, 90, 0)).Hidden();
            r.Add("chara_rokurokubi").Mesh(Shapes.Cone(0.24f, 1.30f, 12, V(0, 0.65f, 0)), Mats.Plain(new[] { "#5A2A3A", "#3A4A6A", "#6A4A2A", "#2A4A3A" }[i]));
            r.Add("kubi", V(0, 1.30f, 0)).Mesh(Shapes.Cylinder(0.04f, 0.16f, 8, V(0, 0.08f, 0)), Mats.Plain("#F0E0D0"));
            var head = r.Add("atama", V(0, 1.48f, 0)).Mesh(Shapes.Sphere(0.11f, 12, 8), Mats.Plain("#F2E4D4"));
            head.Part("kami", V(0, 0.04f, -0.03f), Shapes.Sphere(0.115f, 12, 8), Mats.Black);
            head.Part("kazari", V(0.08f, 0.10f, -0.02f), Shapes.Box(V(0.05f, 0.04f, 0.02f)), Mats.Plain(ornament[i]));
        }
    }

    private static void Ghosts(Node ch)
    {
        (Vector3 at, float yaw, float scale)[] g =
        [
            (V(3.30f, 1.60f, -10.30f), 317, 1), (V(-8.60f, 1.60f, 2.90f), 230, 1), (V(-19.20f, 1.30f, 1.055f), 90, 0.35f),
            (V(-10.688f, 2.10f, -4.784f), 0, 1), (V(1.9355f, 0.20f, -17.9545f), 0, 0.1f),
        ];
        for (int i = 0; i < 5; i++)
        {
            var o = ch.Add($"chara_obake{i + 1}", g[i].at, V(0, g[i].yaw, 0));
            if (g[i].scale != 1) o.Scaled(g[i].scale);
            o.Part("karada", V(0, 0.05f, 0), Shapes.Sphere(0.15f, 14, 8), Mats.Ghost);
            o.Part("shippo", V(0, -0.12f, -0.06f), Shapes.Cone(0.10f, 0.20f, 10, rot: V(160, 0, 0)), Mats.Ghost);
            o.Part("me", V(0, 0.08f, 0.14f), Shapes.Box(V(0.10f, 0.03f, 0.01f)), Mats.GhostEye);
            o.Add("chara_obake_marker", V(0, 0, 0.12f));
        }
    }

    private static void Mage(Node ch)
    {
        var m = ch.Add("chara_kaeru_mage", V(-10.50f, -6.00f, -19.30f), V(0, 21.24f, 0));
        m.Part("koromo", V(0, 0.35f, 0), Shapes.Cone(0.36f, 0.70f, 14), Mats.Plain("#4A3A6A"));
        m.Part("karada", V(0, 0.72f, 0), Shapes.Sphere(0.26f, 14, 8), Mats.Plain("#4E8A3A"));
        m.Part("me", V(0, 0.92f, 0.12f), Shapes.Box(V(0.26f, 0.07f, 0.06f)), Mats.Plain("#F0E8A0"));
        m.Part("boshi", V(0, 1.10f, 0), Shapes.Cone(0.22f, 0.30f, 12), Mats.Plain("#2A2050"));
        m.Part("tsue", V(0.34f, 0.65f, 0.10f), Shapes.Cylinder(0.02f, 1.30f, 8), Mats.Wood);
        m.Part("tsue_tama", V(0.34f, 1.33f, 0.10f), Shapes.Sphere(0.05f, 10, 6), Mats.Plain("#80FF90", "#40C050", unlit: true));
        ch.Add("chara_kaeru_mage_fukidashi", V(-10.20f, -4.45f, -19.20f), V(0, 21.24f, 0)).Hidden()
            .Mesh(Shapes.Box(V(0.80f, 0.45f, 0.02f)), Mats.Plain("#F8F8F0", unlit: true));
    }
}
