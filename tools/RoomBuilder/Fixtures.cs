/*
 * Fills a room node handed in by the caller with doors, locks, puzzle boxes, lamps, figures and
 * hidden props. Build is the entry point: it places the sliding doors and the exit boards itself,
 * then calls one private builder per puzzle or prop group, each of which hangs its nodes on the
 * same room. No static state is kept, and no builder looks up a node another one made. They are
 * still tied together by measured positions and sizes, such as a coin or an eye built in two
 * places, so moving one object often means moving its partner. In these coordinates +x is west, +z
 * is south and +y is up.
 */
using System.Numerics;
using static Yashiki.Tools.RoomBuilder.Geo;

namespace Yashiki.Tools.RoomBuilder;

/// <summary>
/// Every object the room's code moves, shows or hides, as direct children of the room at the plan's start
/// placements (sliding panels by the centre of their bottom edge; hinged parts by their hinge).
/// </summary>
public static class Fixtures
{
    /// <summary>
    /// Changes the given room in place and returns nothing. What a node hangs on decides what it
    /// travels with: a lock added to a door slides with that door, while a drawer or lid added to
    /// the room moves independently of the furniture it appears to belong to.
    /// </summary>
    public static void Build(Node room)
    {
        // One material text shared by the eight shoji panels below, so a change here alters them
        // all.
        string shoji = Mats.Tex(Textures.Shoji("shoji"), "#FFFFFFE6");
        var (fl, fr) = Textures.Fusuma();

        // North middle and north sliding doors (panels 1.013 wide in walls running along x).
        SlidingX(room, "heya_chuo_shoji_kita_L", V(0.062f, 0.115f, -4.848f), 1.013f, shoji);
        var chuoR = SlidingX(room, "heya_chuo_shoji_kita_R", V(-0.952f, 0.115f, -4.812f), 1.013f, shoji);
        // The offset puts the lock on the panel's face: the panel is 0.03 thick, so its face is at
        // 0.015, and a lock 0.04 deep centred at 0.035 has its back at that same 0.015. Changing
        // the lock's depth means changing this offset too.
        LockBox(chuoR, "lock_dial3", V(0.44f, 0.98f, 0.035f), V(0.08f, 0.12f, 0.04f));
        SlidingX(room, "heya_kita_shoji_L", V(0.062f, 0.115f, -10.918f), 1.013f, shoji);
        var kitaR = SlidingX(room, "heya_kita_shoji_R", V(-0.952f, 0.115f, -10.882f), 1.013f, shoji);
        LockBox(kitaR, "lock_romansuji4", V(0.42f, 0.98f, 0.035f), V(0.14f, 0.08f, 0.04f));
        // East middle and east sliding doors (walls running along z).
        SlidingZ(room, "heya_chuo_shoji_higashi_L", V(-4.868f, 0.115f, -0.937f), 1.014f, shoji);
        var hnR = SlidingZ(room, "heya_chuo_shoji_higashi_R", V(-4.832f, 0.115f, 0.077f), 1.014f, shoji);
        // On a panel that runs along z the roles of x and z swap: 0.035 is now the x offset out of
        // the face, and the lock's width is given in z.
        LockBox(hnR, "lock_moji5", V(0.035f, 0.98f, -0.42f), V(0.04f, 0.08f, 0.18f));
        SlidingZ(room, "heya_higashi_shoji_L", V(-7.568f, 0.115f, -0.9395f), 1.0155f, shoji);
        var hR = SlidingZ(room, "heya_higashi_shoji_R", V(-7.532f, 0.115f, 0.0765f), 1.0155f, shoji);
        LockBox(hR, "lock_dial4", V(0.035f, 0.98f, -0.42f), V(0.04f, 0.10f, 0.14f));

        // The way out: fusuma pair, the last-key board behind the right one, the final board in a third track.
        room.Add("fusuma_L", V(3.820f, 0.115f, -1.3375f)).Mesh(Shapes.Box(V(0.025f, 1.80f, 0.994f), V(0, 0.90f, 0)), Mats.Tex(fl));
        room.Add("fusuma_R", V(3.860f, 0.115f, -2.3315f)).Mesh(Shapes.Box(V(0.025f, 1.80f, 0.994f), V(0, 0.90f, 0)), Mats.Tex(fr));
        var ita = room.Add("last_key_ita", V(3.930f, 0.115f, -2.3315f)).Mesh(Shapes.Box(V(0.03f, 1.80f, 0.994f), V(0, 0.90f, 0)), Mats.Beam);
        // Node.Box takes position first and size second, whereas Shapes.Box takes size first and
        // an optional offset second; mixing them up still compiles, as they are all vectors. This
        // plate is on the -x face, towards the room, and rides with the board.
        ita.Box("last_key_ita_kagiana", V(-0.016f, 0.90f, 0.37f), V(0.006f, 0.10f, 0.06f), Mats.Brass);
        // Lined up with the plate on the board: the plate is at height 0.115 + 0.90 = 1.015 and z
        // -2.3315 + 0.37 = -1.9615, and the key waits at 1.015 and -1.960, its shaft pointing
        // along +x at the board. Move the board or the plate and this position has to follow.
        var key = room.Add("anime_item_lastkey", V(3.750f, 1.015f, -1.960f)).Hidden();
        key.Part("bow", V(-0.012f, 0, 0), Shapes.Torus(0.012f, 0.003f, 12, 4, rot: V(0, 0, 90)), Mats.Brass);
        key.Part("shaft", V(0.025f, 0, 0), Shapes.Box(V(0.05f, 0.006f, 0.004f)), Mats.Brass);
        var last = room.Add("saigo_shikake_ita", V(3.975f, 0.115f, -2.182f)).Mesh(Shapes.Box(V(0.03f, 1.40f, 0.65f), V(0, 0.935f, 0)), Mats.Wood);
        // Ten lamps in five rows of two. Integer division gives the row and the remainder gives
        // the side, while names count from 1: i = 7 becomes saigo_lamp8 in row 3, at height 1.45 -
        // 0.48 = 0.97 and z -0.12.
        for (int i = 0; i < 10; i++)
            last.Part($"saigo_lamp{i + 1}", V(-0.02f, 1.45f - (i / 2) * 0.16f, i % 2 == 0 ? 0.12f : -0.12f), Shapes.Sphere(0.025f, 10, 6), Mats.Plain("#3A3020"));
        // A node of its own, so that axle and arm turn together about this point while the board
        // stays still.
        var crank = last.Add("saigo_crank", V(-0.03f, 0.45f, 0));
        crank.Part("axle", V(-0.02f, 0, 0), Shapes.Cylinder(0.02f, 0.05f, 10, rot: V(0, 0, 90)), Mats.Iron);
        crank.Part("arm", V(-0.045f, 0.06f, 0), Shapes.Box(V(0.015f, 0.14f, 0.02f)), Mats.Iron);
        // The node lies at 0.117, just over the floor height of 0.115 that the doors stand on. The
        // prints run from x -0.50 to +0.50 around it and alternate between z +0.09 and -0.09, like
        // left and right feet.
        var steps = room.Add("ashiato", V(3.10f, 0.117f, -1.83f));
        for (int i = 0; i < 6; i++)
            steps.Part($"ashiato{i + 1}", V(-0.50f + 0.20f * i, 0, i % 2 == 0 ? 0.09f : -0.09f), Shapes.Box(V(0.12f, 0.002f, 0.05f)), "{\"Color\":\"#5A1E1AB4\"}");

        // Alcove doors and the height board that rides behind the right one.
        string plainFusuma = Mats.Painted("Noise", "#D8CCB0", "#C8BA9A", 6, 64, seed: 51);
        // Again two tracks: x differs by 0.03 for doors 0.025 thick, and the height board at x
        // -14.000 lies behind both.
        room.Add("tokonoma_hiraki_R", V(-13.925f, 0.215f, -1.2605f)).Mesh(Shapes.Box(V(0.025f, 1.70f, 1.0035f), V(0, 0.85f, 0)), plainFusuma);
        room.Add("tokonoma_hiraki_L", V(-13.955f, 0.215f, -2.2645f)).Mesh(Shapes.Box(V(0.025f, 1.70f, 1.0035f), V(0, 0.85f, 0)), plainFusuma);
        HeightBoard(room);

        // Roof doors of the shed (plank doors 0.456 wide).
        room.Add("yane_higashi_hiraki_L", V(-0.2145f, 5.600f, -11.135f)).Mesh(Shapes.Box(V(0.456f, 1.10f, 0.03f), V(0, 0.55f, 0)), Mats.PlanksEW);
        room.Add("yane_higashi_hiraki_R", V(-0.6705f, 5.600f, -11.105f)).Mesh(Shapes.Box(V(0.456f, 1.10f, 0.03f), V(0, 0.55f, 0)), Mats.PlanksEW);

        Lamp(room);
        Kokkuri(room);
        BonjiBox(room);
        Gaikotsu(room);
        Chotin(room);
        Picture(room);
        Switches(room);
        Kokeshi(room);
        Treasure(room);
        Misc(room);
        Hearth(room);
        Well(room);
    }

    /// <summary>
    /// Builds a panel for a wall running along x. The mesh is lifted by 0.90, half its height of
    /// 1.80, so the node's origin is at the bottom edge and its y is simply the floor track's
    /// height.
    /// </summary>
    private static Node SlidingX(Node room, string name, Vector3 at, float width, string mat) =>
        room.Add(name, at).Mesh(Shapes.Box(V(width, 1.80f, 0.03f), V(0, 0.90f, 0)), mat);

    /// <summary>
    /// The same panel turned for a wall running along z: width goes into z and thickness into x, so
    /// no rotation is needed and children of the panel keep the room's axes.
    /// </summary>
    private static Node SlidingZ(Node room, string name, Vector3 at, float width, string mat) =>
        room.Add(name, at).Mesh(Shapes.Box(V(0.03f, 1.80f, width), V(0, 0.90f, 0)), mat);

    /// <summary>
    /// Hangs a lock on a panel, in the panel's own coordinates, so it slides along with the door.
    /// </summary>
    private static void LockBox(Node panel, string name, Vector3 at, Vector3 size)
    {
        var l = panel.Add(name, at).Mesh(Shapes.Box(size), Mats.Bronze);
        // The ring's centre is one ring radius (0.025) above the top of the box, so its lower side
        // meets the box. The yaw follows the wider horizontal side: 0 when the lock is wider in x,
        // 90 when it is wider in z or square.
        l.Part("shackle", V(0, size.Y / 2 + 0.025f, 0), Shapes.Torus(0.025f, 0.006f, 12, 4, rot: V(0, size.X > size.Z ? 0 : 90, 90)), Mats.Iron);
    }

    /// <summary>
    /// Builds the board with four columns side by side, each having one button, four gauge marks
    /// and four alternative block stacks. The parts are children of the board, so they slide with
    /// it.
    /// </summary>
    private static void HeightBoard(Node room)
    {
        var b = room.Add("shikake_takasa_awase_uraita", V(-14.000f, 0.215f, -1.2415f)).Mesh(Shapes.Box(V(0.02f, 1.70f, 1.00f), V(0, 0.85f, 0)), Mats.LightWood);
        // Gauge and block columns in the board's northern 0.26 m (seen through the ajar slit), buttons low down.
        var memori = b.Add("GrpMemori");
        for (int c = 0; c < 4; c++)
        {
            // The four columns sit at z -0.47, -0.405, -0.34 and -0.275. The board's edge is at
            // -0.50, so buttons, marks and blocks 0.05 to 0.055 wide just fit inside it; this one
            // z is shared by the three so that they stay in line.
            float z = -0.47f + c * 0.065f;
            b.Part($"takasa_button{c + 1}", V(0.015f, 0.30f, z), Shapes.Box(V(0.02f, 0.05f, 0.05f)), Mats.RedLacquer);
            var gauge = memori.Add($"memori{c + 1}");
            for (int k = 0; k < 4; k++) gauge.Part($"mark{k + 1}", V(0.012f, 0.45f + k * 0.05f, z), Shapes.Box(V(0.004f, 0.03f, 0.05f)), Mats.Plain("#E8C060"));
            var col = b.Add($"takasa_col{c + 1}");
            for (int k = 0; k < 4; k++)
            {
                // Block k is a stack of k + 1 blocks, drawn as one painted column.
                col.Add($"block{k + 1}").Hidden().Part("stack", V(0.025f, 0.895f + k * 0.05f, z), Shapes.Box(V(0.03f, 0.10f * (k + 1) - 0.01f, 0.055f)), Mats.Tex(Textures.Rungs(k + 1), "#B08060FD"));
            }
        }
    }

    private static void Lamp(Node room)
    {
        // Floor lamp (andon) of the north-middle room: base with its drawer, paper shade tinted by the lamp puzzle.
        var s = room.Add("andon_base", V(3.62f, 0.2075f, -8.30f)).Mesh(Shapes.Box(V(0.34f, 0.185f, 0.34f)), Mats.Wood);
        s.Part("andon_button_nami", V(-0.172f, 0.04f, 0.07f), Shapes.Box(V(0.01f, 0.04f, 0.04f)), Mats.Plain("#3050C0"));
        s.Part("andon_button_hi", V(-0.172f, 0.04f, -0.07f), Shapes.Box(V(0.01f, 0.04f, 0.04f)), Mats.Plain("#C03020"));
        var kami = room.Add("lamp_kami", V(3.62f, 0.575f, -8.30f)).Mesh(Shapes.Box(V(0.30f, 0.55f, 0.30f)), Mats.LampPaper);
        kami.Add("lamp_kami_light", V(0, 0.045f, 0)).Component("{\"type\":\"Light\",\"Kind\":\"Point\",\"Color\":\"#FFC1A5\",\"Intensity\":1.4,\"Range\":8.5}");
        // Added to the room rather than to the base, so it can slide out while the base stays. It
        // is smaller than the base in each direction and starts inside it.
        var d = room.Add("lamp_hikidashi", V(3.62f, 0.20f, -8.30f)).Mesh(Shapes.Box(V(0.30f, 0.08f, 0.28f)), Mats.LightWood);
        d.Part("lamp_hikidashi_totte", V(-0.155f, 0, 0), Shapes.Box(V(0.01f, 0.015f, 0.05f)), Mats.Brass);
        // The coin lying in the drawer (the pick-up object), moving with it.
        d.Part("get_item_coin", V(-0.05f, 0.045f, 0), Shapes.Cylinder(0.018f, 0.004f, 16), Mats.Bronze);
    }

    /// <summary>
    /// Builds the desk, the letter sheet and the hidden coin. Heights stack up closely: the desk
    /// top ends at 0.34 + 0.2025 + 0.0225 = 0.565, and the sheet, 0.003 thick around 0.5665, begins
    /// there.
    /// </summary>
    private static void Kokkuri(Node room)
    {
        // Writing desk in the hearth room's south-west corner, the sheet on it, the coin on the torii.
        var desk = room.Add("kokkuri_tsukue", V(3.615f, 0.34f, -13.175f));
        desk.Box("top", V(0, 0.2025f, 0), V(0.63f, 0.045f, 0.75f), Mats.Wood);
        desk.Box("legs", V(0, -0.0325f, 0), V(0.55f, 0.425f, 0.65f), Mats.Lacquer);
        // Letter centres as room x and z, not sheet coordinates. Just A to Z are filled in, and
        // the lookup passed to SpiritBoard throws for any other character.
        var letters = new Dictionary<char, Vector2>();
        for (int i = 0; i < 13; i++)
        {
            // Thirteen columns step from x 3.853 down to 3.457, and both rows bend as a parabola
            // around x 3.655. For A, dx is 0.198, which adds 0.025 and gives z -13.470; for G, dx
            // is 0 and z stays at -13.495.
            float x = 3.853f - 0.033f * i, dx = x - 3.655f;
            letters["ABCDEFGHIJKLM"[i]] = new Vector2(x, -13.495f + 0.638f * dx * dx);
            letters["NOPQRSTUVWXYZ"[i]] = new Vector2(x, -13.412f + 0.638f * dx * dx);
        }
        // The coin's stops (the answer page and the walk use them) sit exactly on their letters.
        letters['O'] = new(3.820f, -13.395f); letters['B'] = new(3.820f, -13.475f); letters['A'] = new(3.853f, -13.470f);
        letters['K'] = new(3.520f, -13.480f); letters['E'] = new(3.720f, -13.490f);
        room.Add("kokkuri_sheet", V(3.653f, 0.5665f, -13.37f)).Mesh(Shapes.Box(V(0.50f, 0.003f, 0.36f)),
            Mats.Tex(Textures.SpiritBoard(0.50f, 0.36f, 3.653f, -13.37f, c => letters[c])));
        // The origin is 0.011 above the coin's middle. That puts the coin at 0.5703, with its
        // underside a fraction of a millimetre over the sheet's top at 0.568.
        room.Add("set_item_coin", V(3.653289f, 0.581285f, -13.21899f)).Hidden()
            .Mesh(Shapes.Cylinder(0.018f, 0.004f, 16, V(0, -0.011f, 0)), Mats.Bronze);
    }

    /// <summary>
    /// Builds the box in layers that move separately: stand and body stay, the lid swings, and the
    /// inner bottom is a loose board with the koban beneath it.
    /// </summary>
    private static void BonjiBox(Node room)
    {
        var stand = room.Add("bonji_dai", V(-16.60f, 0.215f, 1.13f)).Mesh(Shapes.Box(V(0.80f, 0.20f, 0.55f)), Mats.Lacquer);
        stand.Part("body", V(0, 0.25f, 0), Shapes.Box(V(0.60f, 0.30f, 0.45f)), Mats.RedLacquer);
        // The origin is at the body's east upper edge (-16.60 - 0.30, at height 0.615) and the
        // mesh is shifted back by half its width, so turning the node opens the lid like a hinge.
        var lid = room.Add("shikake_bonji_hako_futa", V(-16.90f, 0.615f, 1.13f)).Mesh(Shapes.Box(V(0.60f, 0.06f, 0.45f), V(0.30f, 0.03f, 0)), Mats.RedLacquer);
        var grp = lid.Add("shikake_bonji_button_grp", V(0.30f, 0.06f, 0));
        Buttons(grp, "lid_button");
        // A second set of sixteen buttons, exactly where the lid's own set lies when shut: -16.90
        // + 0.30 = -16.60 and 0.615 + 0.06 = 0.675. It hangs on the room and so doesn't swing with
        // the lid. Move the lid and this node together.
        var work = room.Add("shikake_bonji_button", V(-16.60f, 0.675f, 1.13f)).Hidden();
        Buttons(work, "shikake_bonji_button");
        var soko = room.Add("shikake_bonji_hako_sokofuta", V(-16.60f, 0.345f, 1.13f)).Mesh(Shapes.Box(V(0.56f, 0.02f, 0.40f)), Mats.Wood);
        soko.Part("paw", V(0, 0.011f, 0.12f), Shapes.Cylinder(0.03f, 0.002f, 12), Mats.Plain("#3A2A20"));
        // Lies at 0.326 to 0.330, between the stand's top at 0.315 and the inner bottom's
        // underside at 0.335. As a child of the room it stays there when that board moves.
        room.Add("get_item_koban", V(-16.60f, 0.328f, 1.02f)).Mesh(Shapes.Cylinder(0.03f, 0.004f, 16, rot: V(0, 0, 0)), Mats.Plain("#E0B840"));
    }

    /// <summary>
    /// Lays out a 4 by 4 grid of buttons named from 1, starting at the north-west corner and
    /// counting eastwards, then southwards. For i = 6 the column is 2 and the row is 1, so button 7
    /// is at x -0.055 and z -0.05. Height 0.03 is half a button, which puts their undersides on the
    /// parent's origin.
    /// </summary>
    private static void Buttons(Node parent, string prefix)
    {
        for (int i = 0; i < 16; i++)
            parent.Part($"{prefix}{i + 1}", V(0.165f - 0.11f * (i % 4), 0.03f, -0.15f + 0.10f * (i / 4)), Shapes.Box(V(0.08f, 0.06f, 0.08f)), Mats.Plain("#D8C8A0"));
    }

    /// <summary>
    /// Builds the stand, a row of six small figures facing south and a box sunk into the stand.
    /// </summary>
    private static void Gaikotsu(Node room)
    {
        var stand = room.Add("gaikotsu_dai", V(-13.40f, 0.34f, -5.90f)).Mesh(Shapes.Box(V(1.00f, 0.45f, 0.50f)), Mats.Wood);
        stand.Part("top", V(0, 0.2125f, 0), Shapes.Box(V(1.02f, 0.025f, 0.52f)), Mats.Lacquer);
        var g = room.Add("gaikotsu_okimono", V(-13.40f, 0.565f, -5.80f));
        // Order here is order along the row, from west to east. The fourth place belongs to the
        // placeable figure, so the numbering of the others skips it and goes on with 4 and 5.
        string[] names = ["gaikotsu_okimono_1", "gaikotsu_okimono_2", "gaikotsu_okimono_3", "set_item_gaikotsu_okimono", "gaikotsu_okimono_4", "gaikotsu_okimono_5"];
        for (int i = 0; i < 6; i++)
        {
            var f = g.Add(names[i], V(0.375f - 0.15f * i, 0, 0));
            // Index 3 is set_item_gaikotsu_okimono, so the row starts with a gap at x -0.075. If
            // the names are reordered, this index must follow.
            if (i == 3) f.Hidden();
            f.Part("body", V(0, 0.04f, 0), Shapes.Capsule(0.02f, 0.08f, 8, 2), Mats.White);
            f.Part("head", V(0, 0.10f, 0.004f), Shapes.Sphere(0.022f, 10, 6), Mats.White);
            f.Part("face", V(0, 0.10f, 0.022f), Shapes.Box(V(0.02f, 0.008f, 0.004f)), Mats.Black);
        }
        // Its top, 0.440 + 0.125 = 0.565, is level with the stand's top. The key is its child and
        // moves with it.
        var box = room.Add("gaikotsu_daiza_box", V(-13.40f, 0.440f, -6.02f)).Mesh(Shapes.Box(V(0.30f, 0.25f, 0.18f)), Mats.Lacquer);
        box.Part("get_item_gaikotsu_key", V(0, 0.13f, 0), Shapes.Box(V(0.08f, 0.01f, 0.02f)), Mats.White);
    }

    private static void Chotin(Node room)
    {
        var c = room.Add("chotin", V(-10.688f, 1.850f, -4.784f));
        c.Part("chotin_kami", V(0, 0.25f, 0), Shapes.Cylinder(0.18f, 0.50f, 16), Mats.LanternPaper);
        c.Part("chotin_ue", V(0, 0.51f, 0), Shapes.Cylinder(0.12f, 0.03f, 16), Mats.Lacquer);
        c.Part("chotin_himo", V(0, 0.62f, 0), Shapes.Box(V(0.01f, 0.20f, 0.01f)), Mats.Rope);
        // The bottom, hinged on its east rim: a -30° turn about z drops its west edge.
        c.Add("chotin_shita", V(-0.18f, 0, 0)).Part("disc", V(0.18f, -0.01f, 0), Shapes.Cylinder(0.18f, 0.02f, 16), Mats.Lacquer);
        c.Add("chotin_light", V(0, 0.25f, 0)).Component("{\"type\":\"Light\",\"Kind\":\"Point\",\"Color\":\"#FFC890\",\"Intensity\":1.2,\"Range\":6}");
    }

    private static void Picture(Node room)
    {
        // The picture's face looks along +x; its frame sits 0.1 above its origin so the 0.25 rise bares the niche.
        var p = room.Add("obake_picture", V(-4.81f, 1.25f, -7.90f)).Mesh(Shapes.Box(V(0.03f, 0.60f, 0.90f), V(0, 0.10f, 0)), Mats.Tex(Textures.GhostPicture()));
        float[] zs = [-0.32f, -0.16f, 0, 0.16f, 0.32f];
        for (int i = 0; i < 5; i++)
        {
            // Ghosts are children of the picture and rise with it. They stand 0.003 proud of its
            // face, enough to be seen in front of it, and alternate between high and low places.
            var o = p.Add($"obake_picture_obake{i + 1}", V(0.016f, i % 2 == 0 ? 0.15f : 0.05f, zs[i])).Hidden();
            o.Part("body", V(0, 0, 0), Shapes.Box(V(0.004f, 0.07f, 0.05f)), Mats.Ghost);
        }
        // Same radius and colour as set_item_medama_murasaki on the clock dial, so both read as
        // the same eye.
        room.Add("niche_medama_murasaki", V(-4.84f, 1.22f, -7.90f)).Mesh(Shapes.Sphere(0.018f, 10, 6), Mats.Plain("#8040A0"));
        room.Add("hint_nopperabo", V(-4.82f, 1.35f, -16.00f)).Mesh(Shapes.Box(V(0.02f, 0.60f, 0.40f)), Mats.Tex(Textures.Portrait()));
    }

    private static void Switches(Node room)
    {
        var plate = room.Add("switch", V(-8.20f, 1.25f, -6.13f)).Mesh(Shapes.Box(V(1.20f, 0.16f, 0.02f)), Mats.LightWood);
        for (int i = 0; i < 6; i++)
        {
            // The node is on the plate's front face and the lever reaches out from it, so turning
            // the node tips the lever about its root. The emblem hangs on the plate instead and
            // stays still.
            var s = plate.Add($"switch{i + 1}", V(0.50f - 0.20f * i, 0, 0.01f));
            s.Part("lever", V(0, 0, 0.04f), Shapes.Box(V(0.02f, 0.02f, 0.08f)), Mats.Brass);
            // The colour is picked by switch index; adding a seventh switch without a seventh
            // colour would throw.
            plate.Part($"emblem{i + 1}", V(0.50f - 0.20f * i, 0.11f, 0.005f), Shapes.Box(V(0.07f, 0.05f, 0.01f)), Mats.Plain(new[] { "#E07A9A", "#4070C0", "#3A8A40", "#C8C8D0", "#2E5A30", "#C04A20" }[i]));
        }
    }

    private static void Kokeshi(Node room)
    {
        string[] colours = ["#C03030", "#3050A0", "#D0A020", "#308050"];
        for (int i = 0; i < 4; i++)
        {
            // The origin is at the doll's feet: the body is 0.18 tall and centred at 0.09. The
            // head overlaps the body by 0.005 so that no gap shows.
            var k = room.Add($"kokeshi_{i + 1}", V(-2.85f + 0.30f * i, 6.00f, -9.60f));
            k.Part("body", V(0, 0.09f, 0), Shapes.Cylinder(0.04f, 0.18f, 12), Mats.Plain(colours[i]));
            k.Part("head", V(0, 0.22f, 0), Shapes.Sphere(0.045f, 12, 8), Mats.Plain("#F0E0C8"));
        }
    }

    private static void Treasure(Node room)
    {
        var box = room.Add("takarabako", V(-0.44f, 5.775f, -12.15f)).Mesh(Shapes.Box(V(0.45f, 0.35f, 0.37f)), Mats.RedLacquer);
        box.Part("lock", V(0, 0.05f, 0.19f), Shapes.Box(V(0.08f, 0.10f, 0.01f)), Mats.Brass);
        Characters.TreasureKey(room.Add("takarabako_key", V(-0.205f, 5.80f, -12.15f)));
        // Starts in front of the chest's lock, at the same x, with the shaft pointing along -z
        // towards it.
        var k = room.Add("anime_gaikotsu_key", V(-0.44f, 5.85f, -11.76f)).Hidden();
        k.Part("bow", V(0, 0, 0.02f), Shapes.Sphere(0.02f, 8, 6), Mats.White);
        k.Part("shaft", V(0, 0, -0.025f), Shapes.Box(V(0.008f, 0.008f, 0.05f)), Mats.White);
        var hako = room.Add("anime_hako", V(0.00f, 5.70f, -12.15f)).Hidden().Mesh(Shapes.Box(V(0.12f, 0.08f, 0.12f), V(0, 0.04f, 0)), Mats.Wood);
        // Hinged at the small box's south upper edge; the mesh is shifted by -0.06 so that the
        // closed lid covers the box.
        hako.Add("anime_hako_futa", V(0, 0.08f, 0.06f)).Mesh(Shapes.Box(V(0.12f, 0.015f, 0.12f), V(0, 0.0075f, -0.06f)), Mats.Wood);
    }

    private static void Misc(Node room)
    {
        // Black telephone on its stand by the central room's east wall; the symbols fade in on it.
        var stand = room.Add("denwa_dai", V(-4.45f, 0.40f, 2.60f)).Mesh(Shapes.Box(V(0.40f, 0.57f, 0.40f)), Mats.Wood);
        var phone = room.Add("kuro_denwa", V(-4.45f, 0.685f, 2.60f)).WithTag("Denwa").Mesh(Shapes.Box(V(0.20f, 0.10f, 0.22f), V(0, 0.05f, 0)), Mats.Lacquer);
        phone.Part("dial", V(0.10f, 0.06f, 0), Shapes.Cylinder(0.06f, 0.01f, 16, rot: V(0, 0, 90)), Mats.Plain("#303030"));
        phone.Part("juwaki", V(0, 0.13f, 0), Shapes.Capsule(0.025f, 0.24f, 10, 3, rot: V(90, 0, 0)), Mats.Lacquer);
        phone.Part("label", V(0, 0.01f, 0.111f), Shapes.Box(V(0.16f, 0.02f, 0.002f)), Mats.Paper);
        Characters.Phone(phone);
        // Hidden and also given a colour with zero alpha, so making the node visible is not
        // enough: its alpha must be raised as well.
        room.Add("kuro_denwa_hint", V(-4.45f, 0.80f, 2.60f)).Hidden()
            .Mesh(Shapes.Box(V(0.22f, 0.002f, 0.22f)), Mats.Tex(Textures.PhoneSymbols(), "#FFFFFF00", "#2A4A5A"));
        // Rokurokubi's paper: the sheet on the lattice that fades away.
        room.Add("rokurokubi_shoji_kami", V(-13.99f, 1.425f, -4.95f)).Mesh(Shapes.Box(V(0.005f, 2.15f, 2.10f)), "{\"Color\":\"#F4EEDCEE\",\"Emissive\":\"#201810\"}");
        // Let-down rope: its origin is its top end under the well's pulley; 5 m long.
        room.Add("rope_orita", V(-9.00f, 2.15f, -17.50f)).Hidden().Mesh(Shapes.Cylinder(0.012f, 5.0f, 6, V(0, -2.5f, 0)), Mats.Rope);
        // The moon and the way out.
        var moon = room.Add("moon", V(-33.93f, 10.87f, -21.7955f)).Mesh(Shapes.Sphere(1.6f, 20, 12), Mats.Moon);
        moon.Part("halo", V(0.5f, 0, 0.3f), Shapes.Sphere(2.6f, 16, 8), Mats.MoonHalo);
        // The parent stays active and its two children are hidden one by one, so either can be
        // shown without the other.
        var nb = room.Add("NoBakeStaticObj");
        nb.Add("flashRoom", V(5.05f, 1.20f, -1.85f)).Hidden().Mesh(Shapes.Box(V(2.0f, 2.4f, 2.9f)), Mats.Flash);
        var gate = nb.Add("DegutiObj", V(-31.40f, 0, -9.40f)).Hidden();
        gate.Box("post_L", V(0.8f, 1.0f, 0), V(0.12f, 2.0f, 0.12f), Mats.Wood);
        gate.Box("post_R", V(-0.8f, 1.0f, 0), V(0.12f, 2.0f, 0.12f), Mats.Wood);
        gate.Box("kasagi", V(0, 2.05f, 0), V(2.0f, 0.12f, 0.18f), Mats.Wood);
        gate.Box("hikari", V(0, 0.95f, -0.1f), V(1.5f, 1.9f, 0.02f), Mats.Gate);
        gate.Box("tobira_L", V(0.72f, 0.9f, 0.45f), V(0.04f, 1.6f, 0.75f), Mats.Bamboo);
        gate.Box("tobira_R", V(-0.72f, 0.9f, 0.45f), V(0.04f, 1.6f, 0.75f), Mats.Bamboo);
        // Objects that exist only while the room's lighting is prepared; the room hides them at creation.
        room.Add("BakeNoTokiDakeActive");
        // The item viewer far below the house: its own camera, one model per item under itemObj.
        var ig = room.Add("ItemCameraGrp", V(0, -100f, 0)).Hidden();
        // CullingMask 256 is 1 shifted left by 8, so this camera draws layer 8 alone. That is the
        // layer written into the item models below, and the two values have to change together.
        ig.Add("ItemCamera", V(0, 3.968f, 0)).Component("{\"type\":\"Camera\",\"FieldOfView\":30,\"Near\":0.05,\"Far\":10,\"Depth\":10,\"ClearFlags\":\"DepthOnly\",\"OverInterface\":true,\"CullingMask\":256}");
        var items = ig.Add("itemObj");
        const string layer = ",\"Layer\":8";
        // Writes the renderer text by hand so that the layer can go into it. Shape and material
        // are already JSON and are inserted without quotes. Items are placed at the camera's
        // height, 1.0 to 1.2 along +z from it.
        Node Item(string name, Vector3 at, string shape, string mat, Vector3 rot = default)
        {
            var n = items.Add(name, at, rot);
            n.Components.Add($"{{\"type\":\"MeshRenderer\",\"Shape\":{shape},\"Materials\":[{mat}]{layer}}}");
            return n;
        }
        Characters.Book(items, (shape, mat) => $"{{\"type\":\"MeshRenderer\",\"Shape\":{shape},\"Materials\":[{mat}]{layer}}}");
        var phoneItem = Item("item_sumaho", V(0, 3.968f, 1.2f), Shapes.Box(V(0.08f, 0.16f, 0.01f)), Mats.Black);
        // Replaces the renderer that Item has just added, and so relies on it being at index 0.
        // The second part is a thin screen on the -z side, which faces the camera; the materials
        // are listed in the same order as the parts.
        phoneItem.Components[0] = $"{{\"type\":\"MeshRenderer\",\"Shape\":{{\"Kind\":\"Compound\",\"Parts\":[{Shapes.Box(V(0.08f, 0.16f, 0.01f))},{Shapes.Box(V(0.07f, 0.14f, 0.002f), V(0, 0, -0.006f))}]}},\"Materials\":[{Mats.Black},{{\"Color\":\"#10161A\"}}]{layer}}}";
        Item("item_box", V(0, 3.968f, 1.0f), Shapes.Box(V(0.12f, 0.08f, 0.12f)), Mats.Wood);
        Item("item_box_open", V(0, 3.968f, 1.0f), Shapes.Box(V(0.12f, 0.08f, 0.12f)), Mats.LightWood);
        Item("item_mizudeppo", V(0, 3.968f, 1.0f), Shapes.Box(V(0.20f, 0.06f, 0.04f)), Mats.Plain("#40A0C0"));
        // Has to stay last: an item added after this loop would remain active and show as soon as
        // the group is switched on.
        foreach (var n in items.Children) n.Active = false;
    }

    /// <summary>
    /// Builds the hearth with its pot and fire, then the clock with its pendulum and four eyes.
    /// </summary>
    private static void Hearth(Node room)
    {
        var h = room.Add("irori");
        // Frame round the open pit (x 1.401..2.301, z -18.314..-17.414), the ash bed at ground level.
        h.Box("waku_S", V(1.851f, 0.0625f, -17.354f), V(1.14f, 0.125f, 0.12f), Mats.Lacquer);
        h.Box("waku_N", V(1.851f, 0.0625f, -18.374f), V(1.14f, 0.125f, 0.12f), Mats.Lacquer);
        h.Box("waku_W", V(2.361f, 0.0625f, -17.864f), V(0.12f, 0.125f, 0.90f), Mats.Lacquer);
        h.Box("waku_E", V(1.341f, 0.0625f, -17.864f), V(0.12f, 0.125f, 0.90f), Mats.Lacquer);
        h.Box("hai", V(1.851f, -0.04f, -17.864f), V(0.90f, 0.08f, 0.90f), Mats.Ash);
        h.Part("sumi", V(1.851f, 0.02f, -17.864f), Shapes.Sphere(0.12f, 10, 4), Mats.Ember);
        // Pot on its hook from the tie beam.
        h.Part("nabe", V(1.9355f, 0.18f, -17.9545f), Shapes.Sphere(0.17f, 16, 8), Mats.Iron);
        h.Part("nabe_fuchi", V(1.9355f, 0.285f, -17.9545f), Shapes.Cylinder(0.175f, 0.02f, 16), Mats.Iron);
        h.Box("jizaikagi", V(1.9355f, 1.80f, -17.9545f), V(0.04f, 2.60f, 0.04f), Mats.SootBeam);
        h.Box("jizaikagi_yokogi", V(1.9355f, 1.05f, -17.9545f), V(0.30f, 0.08f, 0.05f), Mats.Wood);
        // Added to the room so that it can be lifted off the pot. Its origin is its underside, and
        // at 0.30 to 0.36 it covers the top of the pot's sphere at 0.35.
        var lid = room.Add("irori_nabe_futa", V(1.9355f, 0.300f, -17.9545f)).Mesh(Shapes.Cylinder(0.19f, 0.06f, 16, V(0, 0.03f, 0)), Mats.Wood);
        lid.Part("knob", V(0, 0.075f, 0), Shapes.Cylinder(0.03f, 0.03f, 10), Mats.Lacquer);
        room.Add("irori_light", V(1.85f, 0.35f, -17.86f)).Component("{\"type\":\"Light\",\"Kind\":\"Point\",\"Color\":\"#FF8C3C\",\"Intensity\":1.6,\"Range\":6.5}");
        // The tall pendulum clock whose face is the eyeball dial.
        var clock = room.Add("hashira_dokei", V(-0.735f, 0.9475f, -19.825f)).Mesh(Shapes.Box(V(0.45f, 1.665f, 0.15f)), Mats.Wood);
        clock.Part("dial_face", V(0, 0.556f, 0.075f), Shapes.Cylinder(0.14f, 0.01f, 24, rot: V(90, 0, 0)), Mats.Tex(Textures.EyeDial()));
        clock.Part("mado", V(0, 0.10f, 0.074f), Shapes.Box(V(0.26f, 0.60f, 0.005f)), "{\"Color\":\"#20282CB0\"}");
        // The origin is the upper end of the rod, so turning the node about z swings the bob,
        // which is 0.32 below.
        room.Add("TokeiFuriko", V(-0.7354f, 1.33f, -19.76f)).Mesh(Shapes.Box(V(0.008f, 0.32f, 0.008f), V(0, -0.16f, 0)), Mats.Brass)
            .Part("bob", V(0, -0.32f, 0), Shapes.Cylinder(0.05f, 0.01f, 16, rot: V(90, 0, 0)), Mats.Brass);
        string[] eyes = ["set_item_medama_aka", "set_item_medama_midori", "set_item_medama_kiro", "set_item_medama_murasaki"];
        string[] eyeCol = ["#D02020", "#20A040", "#E0C020", "#8040A0"];
        for (int i = 0; i < 4; i++)
        {
            // Steps of three hours, 90 degrees each, so the four eyes sit at 12, 3, 6 and 9
            // o'clock.
            float a = (i * 3) * MathF.PI / 6;
            // The centre is the dial's: 0.9475 + 0.556 = 1.5035. The dial is seen looking north,
            // where the viewer's right is -x, hence the factor -1: for i = 1 the green eye lands
            // at x -0.8359, the 3 o'clock side.
            room.Add(eyes[i], V(-0.7354f + MathF.Sin(a) * 0.1005f * -1, 1.5035f + MathF.Cos(a) * 0.1005f, -19.7358f)).Hidden()
                .Mesh(Shapes.Sphere(0.018f, 10, 6), Mats.Plain(eyeCol[i]));
        }
    }

    /// <summary>
    /// Builds the well at ground level with its posts, beam, roof and pulley, and the shaft below.
    /// </summary>
    private static void Well(Node room)
    {
        var w = room.Add("ido", V(-9.00f, 0, -17.50f));
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI / 5;
            // Ten slabs stand 36 degrees apart on a circle of radius 0.50. Turning each by its own
            // angle makes its thin side point outwards, and a width of 0.34 slightly exceeds the
            // 0.325 needed to close the ring. Angles are in radians for Sin and Cos but in degrees
            // for the rotation, hence Deg.
            w.Part($"waku{i}", V(MathF.Sin(a) * 0.50f, 0.35f, MathF.Cos(a) * 0.50f), Shapes.Box(V(0.34f, 0.70f, 0.10f)), Mats.Stone, V(0, Deg(a), 0));
        }
        w.Box("hashira_W", V(0.58f, 1.30f, 0), V(0.08f, 2.60f, 0.08f), Mats.Wood);
        w.Box("hashira_E", V(-0.58f, 1.30f, 0), V(0.08f, 2.60f, 0.08f), Mats.Wood);
        w.Box("hari", V(0, 2.35f, 0), V(1.24f, 0.08f, 0.08f), Mats.Wood);
        w.Part("yane_A", V(0, 2.72f, 0.23f), Shapes.Box(V(1.2f, 0.04f, 0.52f)), Mats.Planks, V(-35, 0, 0));
        w.Part("yane_B", V(0, 2.72f, -0.23f), Shapes.Box(V(1.2f, 0.04f, 0.52f)), Mats.Planks, V(35, 0, 0));
        w.Part("kassha", V(0, 2.30f, 0), Shapes.Cylinder(0.12f, 0.04f, 16, rot: V(0, 0, 90)), Mats.Wood);
        w.Part("makiage", V(-0.66f, 0.95f, 0), Shapes.Cylinder(0.04f, 0.16f, 10, rot: V(0, 0, 90)), Mats.Iron);
        // The shaft down to the chamber (eight boards facing inward).
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            // Same ring method with eight boards at 45 degrees; at radius 0.47 a closed ring needs
            // about 0.389, and the boards are 0.40 wide. Centred at -1.6 and 3.2 tall, they run
            // from ground level down to -3.2.
            w.Part($"tate{i}", V(MathF.Sin(a) * 0.47f, -1.6f, MathF.Cos(a) * 0.47f), Shapes.Box(V(0.40f, 3.2f, 0.04f)), Mats.DarkStone, V(0, Deg(a), 0));
        }
    }
}
