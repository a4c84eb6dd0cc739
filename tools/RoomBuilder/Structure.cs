using System.Numerics;
using static Yashiki.Tools.RoomBuilder.Geo;

namespace Yashiki.Tools.RoomBuilder;

/// <summary>The house's shell: floors, walls with their openings and pockets, ceilings, beams, verandas and roofs.</summary>
public static class Structure
{
    public const float Floor = 0.115f, Ceil = 2.55f;

    public static void Build(Node room)
    {
        var s = room.Add("Static");
        Floors(s.Add("Floors"));
        WallsOfHouse(s.Add("Walls"));
        Ceilings(s.Add("Ceilings"));
        Verandas(s.Add("Verandas"));
        Roofs(s.Add("Roofs"));
    }

    private static void FloorBox(Node g, string name, float x0, float x1, float z0, float z1, string mat, float top = Floor, float bottom = 0)
    {
        float xa = MathF.Min(x0, x1), xb = MathF.Max(x0, x1), za = MathF.Min(z0, z1), zb = MathF.Max(z0, z1);
        g.Box(name, V((xa + xb) / 2, (top + bottom) / 2, (za + zb) / 2), V(xb - xa, top - bottom, zb - za), mat);
    }

    private static string TatamiTex(string name, float x0, float x1, float z0, float z1, float margin = 0.09f) =>
        Mats.Tex(Textures.Floor(name, x0, x1, z0, z1, (x0 + margin, x1 - margin, z0 + margin, z1 - margin)));

    private static void Floors(Node g)
    {
        // Central room: farmhouse boards with a tatami island round the owl's perch.
        FloorBox(g, "yuka_chuo", -4.85f, 3.96f, -4.83f, 3.97f, Mats.Tex(Textures.Floor("floor_chuo", -4.85f, 3.96f, -4.83f, 3.97f, (-2.72f, 1.83f, -2.25f, 1.39f))));
        FloorBox(g, "yuka_kitanaka", -4.85f, 3.96f, -10.90f, -4.83f, TatamiTex("floor_kitanaka", -4.85f, 3.96f, -10.90f, -4.83f));
        FloorBox(g, "yuka_roka", -4.85f, 3.96f, -12.75f, -10.90f, Mats.Planks);
        // Hearth room: tatami round a board ring round the hearth frame; the pit itself stays open.
        const float px0 = 1.401f, px1 = 2.301f, pz0 = -18.314f, pz1 = -17.414f, fr = 0.12f, ring = 0.6f;
        float rx0 = px0 - ring, rx1 = px1 + ring, rz0 = pz0 - ring, rz1 = pz1 + ring;
        FloorBox(g, "yuka_irori_S", -4.85f, 3.96f, rz1, -12.75f, TatamiTex("floor_irori_S", -4.85f, 3.96f, rz1, -12.75f, 0.05f));
        FloorBox(g, "yuka_irori_N", -4.85f, 3.96f, -19.90f, rz0, TatamiTex("floor_irori_N", -4.85f, 3.96f, -19.90f, rz0, 0.05f));
        FloorBox(g, "yuka_irori_W", rx1, 3.96f, rz0, rz1, TatamiTex("floor_irori_W", rx1, 3.96f, rz0, rz1, 0.05f));
        FloorBox(g, "yuka_irori_E", -4.85f, rx0, rz0, rz1, TatamiTex("floor_irori_E", -4.85f, rx0, rz0, rz1, 0.05f));
        FloorBox(g, "ita_irori_S", rx0, rx1, pz1 + fr, rz1, Mats.Planks);
        FloorBox(g, "ita_irori_N", rx0, rx1, rz0, pz0 - fr, Mats.Planks);
        FloorBox(g, "ita_irori_W", px1 + fr, rx1, pz0 - fr, pz1 + fr, Mats.PlanksEW);
        FloorBox(g, "ita_irori_E", rx0, px0 - fr, pz0 - fr, pz1 + fr, Mats.PlanksEW);
        // East wing.
        FloorBox(g, "yuka_higashinaka", -7.55f, -4.85f, -6.20f, 3.97f, Mats.Planks);
        FloorBox(g, "yuka_higashi", -14.00f, -7.55f, -6.20f, 3.97f, TatamiTex("floor_higashi", -14.00f, -7.55f, -6.20f, 3.97f));
        FloorBox(g, "yuka_rokurokubi", -15.40f, -14.00f, -6.20f, -3.10f, Mats.Planks);
        FloorBox(g, "yuka_tokonoma", -14.90f, -14.00f, -2.77f, -0.76f, Mats.LightWood, 0.215f);
        FloorBox(g, "yuka_kura", -19.60f, -14.00f, 0.60f, 3.97f, Mats.Planks);
        // The entrance hall beyond the fusuma: beaten earth at ground level, a step board at the wall.
        FloorBox(g, "doma_genkan", 3.96f, 7.60f, -4.83f, 3.97f, Mats.Earth, 0.01f, -0.02f);
        FloorBox(g, "agari_genkan", 4.00f, 4.40f, -4.83f, 3.97f, Mats.Wood, 0.08f, 0f);
    }

    private static void WallsOfHouse(Node g)
    {
        const float yF = Floor, low = Walls.DoorTop, eave = 3.3f, wing = 2.9f;
        string ranmaLattice = Mats.Tex(Textures.Ranma("ranma", null, null, null));

        // Central room: walls to the lintel line, then a lintel band and painted transoms all round.
        Walls.Build(g, new("kabe_chuo_S", true, 3.97f, -4.85f, 3.96f, yF, low) { PostTop = Ceil });
        Walls.Build(g, new("kabe_chuo_W", false, 3.90f, -4.83f, 3.97f, yF, low)
        {
            Thick = 0.20f, Doors = [(-2.8285f, -0.8405f)], Pockets = [(-3.822f, -2.8285f), (-0.8405f, 0.153f)], Cavity = 0.20f, PostTop = Ceil,
        });
        Walls.Build(g, new("kabe_chuo_N", true, -4.83f, -4.85f, 3.96f, yF, low)
        {
            Doors = [(-1.458f, 0.568f)], Pockets = [(-2.472f, -1.458f), (0.568f, 1.582f)], PostTop = Ceil,
        });
        Walls.Build(g, new("kabe_chuo_E", false, -4.85f, -4.83f, 3.97f, yF, low)
        {
            Doors = [(-1.444f, 0.584f)], Pockets = [(-2.458f, -1.444f), (0.584f, 1.598f)], PostTop = Ceil,
        });
        var band = g.Add("ranma_chuo");
        // The owl's gaze meets the south band at its middle (facing 0), the west band at z -2.97 (120) and the east band at z -2.97 (240).
        band.Box("kamoi_S", V(-0.445f, 2.0325f, 3.97f), V(8.81f, 0.235f, 0.12f), Mats.Beam);
        band.Box("ranma_S", V(-0.445f, 2.35f, 3.97f), V(8.81f, 0.40f, 0.05f), Mats.Tex(Textures.Ranma("ranma_chuo_S", "turtle", "fox", "rabbit")));
        band.Box("kamoi_W", V(3.90f, 2.0325f, -0.43f), V(0.20f, 0.235f, 8.80f), Mats.Beam);
        band.Box("ranma_W", V(3.84f, 2.35f, -0.43f), V(0.05f, 0.40f, 8.80f), Mats.Tex(Textures.Ranma("ranma_chuo_W", "frog", null, null, "carp")));
        band.Box("kamoi_N", V(-0.445f, 2.0325f, -4.83f), V(8.81f, 0.235f, 0.12f), Mats.Beam);
        band.Box("ranma_N", V(-0.445f, 2.35f, -4.83f), V(8.81f, 0.40f, 0.05f), Mats.Tex(Textures.Ranma("ranma_chuo_N", null, "monkey", null)));
        band.Box("kamoi_E", V(-4.85f, 2.0325f, -0.43f), V(0.12f, 0.235f, 8.80f), Mats.Beam);
        band.Box("ranma_E", V(-4.85f, 2.35f, -0.43f), V(0.05f, 0.40f, 8.80f), Mats.Tex(Textures.Ranma("ranma_chuo_E", "deer", null, null, "crane")));
        // Above the ceiling line the outer walls go on up to the eaves.
        band.Box("frieze_S", V(-0.445f, 2.925f, 3.97f), V(8.81f, 0.75f, 0.10f), Mats.Plaster);
        band.Box("frieze_W", V(3.90f, 2.925f, -0.43f), V(0.20f, 0.75f, 8.80f), Mats.Plaster);

        // North-middle room, corridor and hearth room: the west wall and the east wall of the main range.
        Walls.Build(g, new("kabe_nishi", false, 4.02f, -19.90f, -4.83f, yF, eave) { Thick = 0.12f, PostTop = Ceil });
        // The ghost picture (z -8.35..-7.45) hangs over the niche: no posts there.
        Walls.Build(g, new("kabe_higashi_N", false, -4.85f, -19.90f, -8.05f, yF, eave) { Doors = [(-12.50f, -11.15f)], PostTop = Ceil, NoPostAt = [-8.05f] });
        Walls.Build(g, new("kabe_higashi_picture", false, -4.85f, -7.75f, -4.83f, yF, eave) { PostTop = Ceil, NoPostAt = [-7.75f] });
        // The niche behind the ghost picture: a hole through the wall with a dark back.
        var niche = g.Add("kabe_niche");
        niche.Box("below", V(-4.85f, (yF + 1.12f) / 2, -7.90f), V(0.10f, 1.12f - yF, 0.30f), Mats.Plaster);
        niche.Box("above", V(-4.85f, (1.32f + eave) / 2, -7.90f), V(0.10f, eave - 1.32f, 0.30f), Mats.Plaster);
        niche.Box("back", V(-4.925f, 1.22f, -7.90f), V(0.05f, 0.24f, 0.34f), Mats.Wood);
        Walls.Build(g, new("kabe_kitanaka_N", true, -10.90f, -4.85f, 3.96f, yF, Ceil)
        {
            Doors = [(-1.458f, 0.568f)], Pockets = [(-2.472f, -1.458f), (0.568f, 1.582f)], Transom = ranmaLattice,
        });
        Walls.Build(g, new("kabe_roka_N", true, -12.75f, -4.85f, 3.96f, yF, 3.2f) { Doors = [(-1.50f, 0.60f)], Transom = ranmaLattice, PostTop = 3.2f });
        Walls.Build(g, new("kabe_irori_N", true, -19.90f, -4.85f, 3.96f, yF, eave) { PostTop = 3.2f });

        // Entrance hall.
        Walls.Build(g, new("kabe_genkan_S", true, 3.97f, 3.96f, 7.60f, 0, eave) { Posts = false });
        Walls.Build(g, new("kabe_genkan_N", true, -4.83f, 3.96f, 7.60f, 0, eave) { Posts = false });
        Walls.Build(g, new("kabe_genkan_W", false, 7.60f, -4.83f, 3.97f, 0, eave) { Doors = [(-1.2f, 0.4f)], PostTop = 2.6f });
        g.Box("genkan_to", V(7.62f, 0.96f, -0.4f), V(0.06f, 1.92f, 1.6f), Mats.Planks);

        // East-middle room.
        Walls.Build(g, new("kabe_higashinaka_S", true, 3.97f, -7.55f, -4.85f, yF, wing) { PostTop = Ceil });
        Walls.Build(g, new("kabe_higashinaka_N", true, -6.20f, -7.55f, -4.85f, yF, wing) { PostTop = Ceil });
        Walls.Build(g, new("kabe_higashinaka_E", false, -7.55f, -6.20f, 3.97f, yF, Ceil)
        {
            Doors = [(-1.447f, 0.584f)], Pockets = [(-2.463f, -1.447f), (0.584f, 1.600f)], Transom = ranmaLattice,
        });
        // East room: veranda opening in the north wall; alcove, rokurokubi shoji and storeroom door in the east wall.
        Walls.Build(g, new("kabe_higashi_S", true, 3.97f, -14.00f, -7.55f, yF, wing) { PostTop = Ceil });
        Walls.Build(g, new("kabe_higashi_Nw", true, -6.20f, -14.00f, -7.55f, yF, wing) { Doors = [(-12.8f, -8.8f)], Transom = ranmaLattice, PostTop = Ceil });
        Walls.Build(g, new("kabe_higashi_E", false, -14.00f, -6.20f, 3.97f, yF, wing)
        {
            Doors = [(1.30f, 3.00f), (-2.766f, -0.759f), (-6.00f, -3.90f)],
            Pockets = [(-0.759f, 0.245f), (-3.770f, -2.766f)], Cavity = 0.12f, CavityShift = 0.04f, PostTop = Ceil,
            // The rokurokubi's shoji stands to 2.50 so that their stretched heads show through its top rows.
            TallDoors = [(-6.00f, -3.90f)],
        });
        // Rokurokubi's back room (raised ceiling), the alcove recess, the storeroom.
        Walls.Build(g, new("kabe_ura_N", true, -6.20f, -15.40f, -14.00f, yF, wing));
        Walls.Build(g, new("kabe_ura_S", true, -3.10f, -15.40f, -14.00f, yF, wing));
        Walls.Build(g, new("kabe_ura_E", false, -15.40f, -6.20f, -3.10f, yF, wing));
        Walls.Build(g, new("kabe_tokonoma_E", false, -14.90f, -2.77f, -0.76f, 0.215f, wing) { Posts = false, Mat = Mats.DarkPlaster });
        Walls.Build(g, new("kabe_tokonoma_N", true, -2.77f, -14.90f, -14.00f, 0.215f, wing) { Posts = false, Mat = Mats.DarkPlaster });
        Walls.Build(g, new("kabe_tokonoma_S", true, -0.76f, -14.90f, -14.00f, 0.215f, wing) { Posts = false, Mat = Mats.DarkPlaster });
        g.Box("tokonoma_kamachi", V(-14.02f, 0.165f, -1.765f), V(0.10f, 0.10f, 2.01f), Mats.Lacquer);
        Walls.Build(g, new("kabe_kura_N", true, 0.60f, -19.60f, -14.00f, yF, wing) { PostTop = Ceil });
        Walls.Build(g, new("kabe_kura_S", true, 3.97f, -19.60f, -14.00f, yF, wing) { PostTop = Ceil });
        Walls.Build(g, new("kabe_kura_E", false, -19.60f, 0.60f, 3.97f, yF, wing) { PostTop = Ceil });
        // The storeroom's barred window high in the south wall.
        var bars = g.Add("kura_mado", V(-16.8f, 2.15f, 3.96f));
        for (int i = 0; i < 5; i++) bars.Box($"bar{i}", V(-0.3f + i * 0.15f, 0, -0.06f), V(0.025f, 0.35f, 0.025f), Mats.Wood);

        // Hearth room tie beams (the pot-hook hangs from the northern one) and the smoke window.
        g.Box("hari_irori_N", V(-0.445f, 3.20f, -17.9545f), V(8.81f, 0.22f, 0.20f), Mats.SootBeam);
        g.Box("hari_irori_S", V(-0.445f, 3.20f, -14.80f), V(8.81f, 0.22f, 0.20f), Mats.SootBeam);
        g.Box("keburidashi", V(-0.445f, 2.90f, -19.84f), V(1.2f, 0.35f, 0.03f), Mats.Tex(Textures.Shoji("koshi", 8, 2, false), "#FFFFFFFC"));
    }

    private static void Ceilings(Node g)
    {
        void C(string n, float x0, float x1, float z0, float z1, float y) => FloorBox(g, n, x0, x1, z0, z1, Mats.Ceiling, y + 0.03f, y);
        C("tenjo_chuo", -4.85f, 3.96f, -4.83f, 3.97f, Ceil);
        C("tenjo_kitanaka", -4.85f, 3.96f, -10.90f, -4.83f, Ceil);
        C("tenjo_roka", -4.85f, 3.96f, -12.75f, -10.90f, Ceil);
        C("tenjo_genkan", 3.96f, 7.60f, -4.83f, 3.97f, 2.6f);
        C("tenjo_higashinaka", -7.55f, -4.85f, -6.20f, 3.97f, Ceil);
        C("tenjo_higashi", -14.00f, -7.55f, -6.20f, 3.97f, Ceil);
        C("tenjo_ura", -15.40f, -14.00f, -6.20f, -3.10f, 2.70f);
        C("tenjo_tokonoma", -14.90f, -14.00f, -2.77f, -0.76f, 2.30f);
        C("tenjo_kura", -19.60f, -14.00f, 0.60f, 3.97f, Ceil);
    }

    private static void Verandas(Node g)
    {
        FloorBox(g, "engawa_higashi", -14.00f, -4.85f, -7.10f, -6.20f, Mats.PlanksEW);
        g.Box("engawa_higashi_fuchi", V(-9.425f, 0.05f, -7.08f), V(9.15f, 0.10f, 0.06f), Mats.Beam);
        FloorBox(g, "engawa_kita", -5.75f, -4.85f, -12.75f, -8.00f, Mats.Planks);
        g.Box("engawa_kita_fuchi", V(-5.73f, 0.05f, -10.375f), V(0.06f, 0.10f, 4.75f), Mats.Beam);
        // Step stones below each step-down.
        g.Part("kutsunugi_higashi", V(-10.8f, 0.03f, -7.45f), Shapes.Box(V(0.7f, 0.06f, 0.4f)), Mats.Stone);
        g.Part("kutsunugi_kita", V(-6.05f, 0.03f, -11.8f), Shapes.Box(V(0.4f, 0.06f, 0.7f)), Mats.Stone);
        // Veranda shoji of the east room, slid open to both sides.
        string shoji = Mats.Tex("shoji.png", "#FFFFFFE0");
        for (int i = 0; i < 2; i++)
        {
            g.Box($"engawa_shoji_W{i}", V(-9.3f - i * 0.06f * 0, 1.015f, -6.182f - i * 0.036f), V(1.0f, 1.80f, 0.03f), shoji);
            g.Box($"engawa_shoji_E{i}", V(-12.3f, 1.015f, -6.182f - i * 0.036f), V(1.0f, 1.80f, 0.03f), shoji);
        }
    }

    /// <summary>A flat slab through coplanar corners (world), thickness along its normal.</summary>
    public static Node Slab(Node g, string name, Vector3[] pts, float thick, string mat)
    {
        var o = pts.Aggregate(Vector3.Zero, (a, b) => a + b) / pts.Length;
        var a = Vector3.Normalize(pts[1] - pts[0]);
        var n = Vector3.Normalize(Vector3.Cross(pts[1] - pts[0], pts[2] - pts[0]));
        var b = Vector3.Cross(n, a);
        var outline = pts.Select(p => new Vector2(Vector3.Dot(p - o, a), Vector3.Dot(p - o, b)));
        return g.Part(name, o, Shapes.Extrusion(outline, thick), mat, EulerFromBasis(a, b, n));
    }

    private static void Roofs(Node g)
    {
        // Main hip roof: eaves at 3.0 overhanging 0.9, ridge 5.4 on the house axis.
        var e1 = V(4.86f, 3.0f, 4.87f); var e2 = V(-5.75f, 3.0f, 4.87f); var e3 = V(-5.75f, 3.0f, -20.8f); var e4 = V(4.86f, 3.0f, -20.8f);
        var r1 = V(-0.445f, 5.4f, -0.4f); var r2 = V(-0.445f, 5.4f, -15.5f);
        Slab(g, "yane_W", [e1, e4, r2, r1], 0.25f, Mats.Thatch);
        Slab(g, "yane_E", [e2, r1, r2, e3], 0.25f, Mats.Thatch);
        Slab(g, "yane_S", [e1, r1, e2], 0.25f, Mats.Thatch);
        Slab(g, "yane_N", [e4, e3, r2], 0.25f, Mats.Thatch);
        g.Box("yane_mune", V(-0.445f, 5.45f, -7.95f), V(0.35f, 0.22f, 15.4f), Mats.SootBeam);
        // Entrance hall: a lean-to against the main roof.
        Slab(g, "yane_genkan", [V(4.2f, 3.35f, 4.3f), V(4.2f, 3.35f, -5.2f), V(8.2f, 2.75f, -5.2f), V(8.2f, 2.75f, 4.3f)], 0.15f, Mats.Tile);
        // East wing: a gable along x, down to the veranda's edge.
        Slab(g, "yane_higashi_S", [V(-4.0f, 2.85f, 4.57f), V(-14.9f, 2.85f, 4.57f), V(-14.9f, 4.40f, -1.415f), V(-4.0f, 4.40f, -1.415f)], 0.15f, Mats.Tile);
        Slab(g, "yane_higashi_N", [V(-4.0f, 4.40f, -1.415f), V(-14.9f, 4.40f, -1.415f), V(-14.9f, 2.85f, -7.40f), V(-4.0f, 2.85f, -7.40f)], 0.15f, Mats.Tile);
        Slab(g, "tsuma_higashi", [V(-14.88f, 2.9f, 3.97f), V(-14.88f, 2.9f, -6.20f), V(-14.88f, 4.32f, -1.415f)], 0.08f, Mats.Plaster);
        Slab(g, "yane_ura", [V(-14.2f, 3.05f, -2.9f), V(-15.7f, 2.80f, -2.9f), V(-15.7f, 2.80f, -6.5f), V(-14.2f, 3.05f, -6.5f)], 0.12f, Mats.Tile);
        // Storeroom: its own lower gable.
        Slab(g, "yane_kura_S", [V(-14.0f, 2.75f, 4.37f), V(-20.0f, 2.75f, 4.37f), V(-20.0f, 3.85f, 2.285f), V(-14.0f, 3.85f, 2.285f)], 0.15f, Mats.Tile);
        Slab(g, "yane_kura_N", [V(-14.0f, 3.85f, 2.285f), V(-20.0f, 3.85f, 2.285f), V(-20.0f, 2.75f, 0.20f), V(-14.0f, 2.75f, 0.20f)], 0.15f, Mats.Tile);
        Slab(g, "tsuma_kura", [V(-19.62f, 2.9f, 3.97f), V(-19.62f, 2.9f, 0.60f), V(-19.62f, 3.78f, 2.285f)], 0.08f, Mats.Plaster);
    }
}
