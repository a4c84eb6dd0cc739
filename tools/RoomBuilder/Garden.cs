/*
 * Builds the outdoor geometry as named child nodes of the room. Build makes the Garden, Yane and
 * Hinotama nodes, fills the last itself and hands the other two to the private methods, which
 * place simple solids at fixed positions. By the names and limits used here, y is up, west is +x
 * and south is +z, so x falls going east. The methods share no fields but do share numbers: Ground
 * leaves holes whose edges are typed again in Pond and Chamber, so moving the pond or the well
 * means changing both places.
 */
using static Yashiki.Tools.RoomBuilder.Geo;

namespace Yashiki.Tools.RoomBuilder;

/// <summary>The ground, the inner garden with pond, well and stones, the well chamber, the clear garden and the roof deck.</summary>
public static class Garden
{
    public static void Build(Node room)
    {
        var g = room.Add("Garden");
        Ground(g);
        Pond(g);
        NorthGarden(g);
        Chamber(g);
        ClearGarden(g);
        RoofDeck(room.Add("Yane"));
        // Will-o'-the-wisps drifting in corners: small unlit blue-white spheres (their drift is a behaviour's).
        var w = room.Add("Hinotama");
        (float x, float y, float z)[] at = [(-4.30f, 2.00f, -4.30f), (3.40f, 1.90f, 3.40f), (-13.50f, 1.80f, 3.40f), (-19.00f, 2.00f, 0.90f), (3.50f, 1.70f, -12.30f), (-15.80f, 1.20f, -19.80f)];
        // Numbering starts at 1 because Behaviours.Ornaments looks up Hinotama/hinotama1 to
        // hinotama6 by path. Dropping a position puts its path in the Missing list, and a seventh
        // would get no behaviour until that loop grows too.
        for (int i = 0; i < at.Length; i++) w.Part($"hinotama{i + 1}", V(at[i].x, at[i].y, at[i].z), Shapes.Sphere(0.05f, 10, 6), Mats.Wisp);
    }

    /// <summary>
    /// Takes the edges of a block instead of its centre and size. The x and z pairs may come in
    /// either order, so callers can write west to east, but y0 must be the lower edge: it isn't
    /// sorted, and a swapped pair would give a negative height. For jimen_pondW, x 12 to -7.2
    /// becomes centre 2.4 and width 19.2.
    /// </summary>
    private static void Box(Node g, string n, float x0, float x1, float z0, float z1, float y0, float y1, string mat)
    {
        float xa = MathF.Min(x0, x1), xb = MathF.Max(x0, x1), za = MathF.Min(z0, z1), zb = MathF.Max(z0, z1);
        g.Box(n, V((xa + xb) / 2, (y0 + y1) / 2, (za + zb) / 2), V(xb - xa, y1 - y0, zb - za), mat);
    }

    private static void Ground(Node g)
    {
        // One mossy ground round the pond (x -7.2..-18.2, z -14..-7.6) and the well's mouth (a 0.76 square at (-9, -17.5)).
        const float y0 = -0.10f, y1 = 0f, W = 12f, E = -40f, S = 14f, N = -36f;
        // The slabs meet edge to edge without overlapping: a full-width strip south of the pond, a
        // piece on either side of it, two full-width strips to the north, and two pieces closing
        // in the well between them.
        Box(g, "jimen_S", W, E, -7.6f, S, y0, y1, Mats.Moss);
        Box(g, "jimen_pondW", W, -7.2f, -14f, -7.6f, y0, y1, Mats.Moss);
        Box(g, "jimen_pondE", -18.2f, E, -14f, -7.6f, y0, y1, Mats.Moss);
        Box(g, "jimen_N1", W, E, -17.12f, -14f, y0, y1, Mats.Moss);
        Box(g, "jimen_N2", W, E, N, -17.88f, y0, y1, Mats.Moss);
        Box(g, "jimen_N3", W, -8.62f, -17.88f, -17.12f, y0, y1, Mats.Moss);
        Box(g, "jimen_N4", -9.38f, E, -17.88f, -17.12f, y0, y1, Mats.Moss);
    }

    private static void Pond(Node g)
    {
        Box(g, "ike_soko", -7.2f, -18.2f, -14f, -7.6f, -1.80f, -1.75f, Mats.DarkStone);
        // The walls stand within the hole, 0.05 thick, so they don't cut into the ground slabs
        // around it. They rise from the top of the floor at -1.75 to ground level.
        Box(g, "ike_kabe_S", -7.2f, -18.2f, -7.65f, -7.6f, -1.75f, 0, Mats.DarkStone);
        Box(g, "ike_kabe_N", -7.2f, -18.2f, -14f, -13.95f, -1.75f, 0, Mats.DarkStone);
        Box(g, "ike_kabe_W", -7.25f, -7.2f, -14f, -7.6f, -1.75f, 0, Mats.DarkStone);
        Box(g, "ike_kabe_E", -18.2f, -18.15f, -14f, -7.6f, -1.75f, 0, Mats.DarkStone);
        g.Part("ike_mizu", V(-12.7f, -0.35f, -10.8f), Shapes.Plane(11.0f, 6.4f), Mats.Water);
        // The fixed seed makes the stone sizes repeat from run to run.
        var rnd = new Random(5);
        for (int i = 0; i < 14; i++)
        {
            // The float divisor matters: integer division would give 0 for each i and pile the
            // stones on one spot. The ellipse's half-axes, 5.6 and 3.3, are 0.1 more than the
            // pond's half-sizes, so stone 0 lands at x -7.1, just outside the edge at -7.2.
            float t = i / 14f * 2 * MathF.PI;
            float x = -12.7f + MathF.Cos(t) * 5.6f, z = -10.8f + MathF.Sin(t) * 3.3f;
            float r = 0.25f + (float)rnd.NextDouble() * 0.2f;
            g.Part($"kishi_ishi{i}", V(x, 0.02f, z), Shapes.Sphere(r, 10, 5), Mats.Stone).Scale = V(1.3f, 0.5f, 1f);
        }
        // Three lily pads in each frog's lane, where its body rests (z -8.473, -8.955, -9.415).
        float[] lanes = [-9.80f, -10.50f, -11.20f];
        float[] rests = [-8.473f, -8.955f, -9.415f];
        // The pads lie 0.01 above the water plane at -0.35, so a new water level must move them as
        // well.
        for (int l = 0; l < 3; l++)
            for (int k = 0; k < 3; k++)
                g.Part($"hasu{l}{k}", V(lanes[l], -0.34f, rests[k]), Shapes.Cylinder(0.14f, 0.01f, 14), Mats.Lily);
        // The chest by the pond (its six-digit lock belongs to a later stretch).
        g.Box("ike_hitsu", V(-15.2f, 0.25f, -7.30f), V(0.55f, 0.40f, 0.40f), Mats.Wood);
        // Bamboo fence between the north garden and the east veranda.
        g.Box("takegaki_veranda", V(-6.475f, 0.90f, -8.0f), V(1.45f, 1.80f, 0.04f), Mats.Bamboo);
    }

    private static void NorthGarden(Node g)
    {
        // Nine stepping stones from the north veranda toward the well and the stone lantern.
        (float x, float z)[] stones = [(-6.3f, -10.6f), (-6.8f, -11.4f), (-7.0f, -14.6f), (-7.5f, -15.4f), (-8.0f, -16.3f), (-10.2f, -18.3f), (-11.0f, -18.9f), (-11.9f, -19.3f), (-12.8f, -19.6f)];
        for (int i = 0; i < stones.Length; i++)
            g.Part($"tobiishi{i + 1}", V(stones[i].x, 0.03f, stones[i].z), Shapes.Cylinder(0.20f + (i % 3) * 0.03f, 0.06f, 12), Mats.Stone);
        var lan = g.Add("ishidoro", V(-13.8f, 0, -20.0f));
        lan.Box("ashi", V(0, 0.35f, 0), V(0.22f, 0.70f, 0.22f), Mats.Stone);
        lan.Part("hibukuro", V(0, 0.85f, 0), Shapes.Cylinder(0.18f, 0.28f, 8), Mats.Stone);
        lan.Part("kasa", V(0, 1.13f, 0), Shapes.Cone(0.34f, 0.26f, 8), Mats.Stone);
        // Fences round the north garden, a couple of pines.
        g.Box("takegaki_N", V(-11.7f, 0.90f, -21.0f), V(13.8f, 1.80f, 0.04f), Mats.Bamboo);
        // Runs from z -21 to -8, meeting the east end of takegaki_N at x -18.6.
        g.Box("takegaki_E", V(-18.6f, 0.90f, -14.5f), V(0.04f, 1.80f, 13.0f), Mats.Bamboo);
        foreach (var (x, z, h) in new[] { (-16.5f, -18.5f, 3.2f), (-6.8f, -19.8f, 2.6f), (-19.5f, -4.0f, 3.6f) })
        {
            // Centring the trunk at half its height stands it on y 0. The x in the name is what
            // tells the pines apart, so give each a different x.
            g.Part($"matsu_miki{x}", V(x, h / 2, z), Shapes.Cylinder(0.09f, h, 8), Mats.Beam);
            g.Part($"matsu_ha{x}", V(x, h * 0.85f, z), Shapes.Sphere(0.9f, 10, 6), Mats.Leaf).Scale = V(1.4f, 0.5f, 1.2f);
        }
    }

    private static void Chamber(Node g)
    {
        // The chamber under the well: floor -6, ceiling -3.2, the shaft comes down at (-9, -17.5).
        var c = g.Add("ido_soko");
        Box(c, "yuka", -6f, -12f, -20.5f, -14.5f, -6.1f, -6.0f, Mats.DarkStone);
        Box(c, "kabe_S", -6f, -12f, -14.55f, -14.5f, -6f, -3.2f, Mats.DarkStone);
        Box(c, "kabe_N", -6f, -12f, -20.5f, -20.45f, -6f, -3.2f, Mats.DarkStone);
        Box(c, "kabe_W", -6.05f, -6f, -20.5f, -14.5f, -6f, -3.2f, Mats.DarkStone);
        Box(c, "kabe_E", -12f, -11.95f, -20.5f, -14.5f, -6f, -3.2f, Mats.DarkStone);
        // The four ceiling slabs leave the same 0.76 square open as Ground does, straight above
        // the water.
        Box(c, "tenjo_S", -6f, -12f, -17.12f, -14.5f, -3.2f, -3.1f, Mats.DarkStone);
        Box(c, "tenjo_N", -6f, -12f, -20.5f, -17.88f, -3.2f, -3.1f, Mats.DarkStone);
        Box(c, "tenjo_W", -6f, -8.62f, -17.88f, -17.12f, -3.2f, -3.1f, Mats.DarkStone);
        Box(c, "tenjo_E", -9.38f, -12f, -17.88f, -17.12f, -3.2f, -3.1f, Mats.DarkStone);
        c.Part("mizu", V(-9f, -5.98f, -17.5f), Shapes.Cylinder(0.8f, 0.02f, 16), Mats.Water);
        var safe = c.Box("kinko", V(-7.0f, -5.6f, -19.9f), V(0.6f, 0.8f, 0.5f), Mats.Iron);
        // Placed relative to the safe, which is 0.5 deep: 0.251 puts the dial's centre just beyond
        // the south face, and the turn about x points its axis out of that face.
        safe.Part("dial", V(0, 0.1f, 0.251f), Shapes.Cylinder(0.08f, 0.02f, 16, rot: V(90, 0, 0)), Mats.Brass);
    }

    private static void ClearGarden(Node g)
    {
        var c = g.Add("niwa_clear");
        c.Box("takegaki_N1", V(-26.0f, 0.90f, -10.0f), V(9.0f, 1.80f, 0.04f), Mats.Bamboo);
        // takegaki_N1 ends at x -30.5 and this piece starts at -31.8, leaving an opening 1.3 wide.
        c.Box("takegaki_N2", V(-31.9f, 0.90f, -10.0f), V(0.2f, 1.80f, 0.04f), Mats.Bamboo);
        c.Box("takegaki_W", V(-21.5f, 0.90f, -1.0f), V(0.04f, 1.80f, 18.0f), Mats.Bamboo);
        c.Box("takegaki_E", V(-32.0f, 0.90f, -1.0f), V(0.04f, 1.80f, 18.0f), Mats.Bamboo);
        c.Box("shiki_ishi", V(-27.0f, 0.01f, -4.4f), V(6.0f, 0.02f, 2.4f), Mats.Gravel);
        c.Part("ishidoro_clear", V(-23.2f, 0.6f, -7.5f), Shapes.Cylinder(0.2f, 1.2f, 8), Mats.Stone);
    }

    private static void RoofDeck(Node y)
    {
        // Drying platform astride the main ridge, on posts; the shed at its north end holds the treasure box.
        const float top = 5.6f;
        // Centred half its thickness below top, so the upper face is exactly at top and the
        // offsets from top below read as heights above the deck.
        y.Box("monohoshi", V(-0.45f, top - 0.05f, -10.0f), V(5.7f, 0.10f, 5.2f), Mats.PlanksEW);
        foreach (var (x, z) in new[] { (2.3f, -7.5f), (-3.2f, -7.5f), (2.3f, -12.5f), (-3.2f, -12.5f) })
            y.Box($"monohoshi_hashira{x}{z}", V(x, top - 0.55f, z), V(0.15f, 1.0f, 0.15f), Mats.Beam);
        y.Box("tesuri_S", V(-0.45f, top + 0.9f, -7.45f), V(5.7f, 0.06f, 0.06f), Mats.Wood);
        y.Box("tesuri_W", V(2.37f, top + 0.9f, -10.0f), V(0.06f, 0.06f, 5.2f), Mats.Wood);
        y.Box("tesuri_E", V(-3.27f, top + 0.9f, -10.0f), V(0.06f, 0.06f, 5.2f), Mats.Wood);
        y.Box("tesuri_koshi", V(-0.45f, top + 0.45f, -7.45f), V(5.7f, 0.9f, 0.02f), Mats.Tex(Textures.Rungs(3), "#FFFFFFFD"));
        var shed = y.Add("koya");
        shed.Box("kabe_N", V(-0.45f, top + 0.7f, -12.58f), V(2.1f, 1.4f, 0.04f), Mats.PlanksEW);
        shed.Box("kabe_W", V(0.58f, top + 0.7f, -11.86f), V(0.04f, 1.4f, 1.48f), Mats.PlanksEW);
        shed.Box("kabe_E", V(-1.48f, top + 0.7f, -11.86f), V(0.04f, 1.4f, 1.48f), Mats.PlanksEW);
        // With kabe_SE and the lintel kabe_Sue this frames an opening from x 0.47 to -1.355, 1.10
        // high.
        shed.Box("kabe_SW", V(0.535f, top + 0.7f, -11.12f), V(0.13f, 1.4f, 0.04f), Mats.PlanksEW);
        shed.Box("kabe_SE", V(-1.4275f, top + 0.7f, -11.12f), V(0.145f, 1.4f, 0.04f), Mats.PlanksEW);
        shed.Box("kabe_Sue", V(-0.45f, top + 1.25f, -11.12f), V(2.1f, 0.3f, 0.04f), Mats.PlanksEW);
        // The two panels stand 0.05 behind and 0.05 in front of the front wall's plane, clear of
        // it, and leave about 0.91 open between them.
        shed.Box("fukuro_L", V(0.242f, top + 0.55f, -11.17f), V(0.46f, 1.10f, 0.02f), Mats.PlanksEW);
        shed.Box("fukuro_R", V(-1.127f, top + 0.55f, -11.07f), V(0.46f, 1.10f, 0.02f), Mats.PlanksEW);
        // The slabs are centred 0.52 either side of the ridge at x -0.45. Opposite rolls lower
        // their outer ends, and their inner ends cross slightly at the ridge, so no gap shows.
        shed.Part("yane_W", V(0.07f, top + 1.62f, -11.86f), Shapes.Box(V(1.25f, 0.05f, 1.70f)), Mats.Tile, V(0, 0, -25));
        shed.Part("yane_E", V(-0.97f, top + 1.62f, -11.86f), Shapes.Box(V(1.25f, 0.05f, 1.70f)), Mats.Tile, V(0, 0, 25));
        // The abacus the cat sleeps on, the bench of the kokeshi dolls.
        var s = y.Box("soroban", V(-0.44f, top + 0.005f, -10.20f), V(0.50f, 0.01f, 0.16f), Mats.Wood);
        s.Part("tama", V(0, 0.012f, 0), Shapes.Box(V(0.44f, 0.012f, 0.12f)), Mats.Tex(Textures.Rungs(5), "#FFFFFFFD"));
        y.Box("kokeshi_dai", V(-2.40f, top + 0.20f, -9.60f), V(1.30f, 0.40f, 0.30f), Mats.Wood);
    }
}
