/*
 * Builds the figures from primitive shapes as node trees and pairs them with animation
 * controllers. Build makes the inhabitants under one "Character" node, while Phone, TreasureKey
 * and Book are called separately and work on nodes the caller supplies. Animated attaches the
 * animator and collects each controller in the static Controllers list, which WriteControllers
 * later writes out, so the builders have to run first. Clips address parts by slash-separated
 * paths of node names below the figure, so renaming or moving a part means changing its clips too.
 */
using System.Numerics;
using static Yashiki.Tools.RoomBuilder.Geo;

namespace Yashiki.Tools.RoomBuilder;

/// <summary>
/// Stylised primitive figures of the house's yokai, each built facing its local +z with its origin at the feet,
/// and their animation controllers: the clips move only the figures' parts, since the scripts place the figures.
/// </summary>
public static class Characters
{
    /// <summary>The controllers made with the figures, written by <see cref="WriteControllers"/>.</summary>
    private static readonly List<(string File, string About, Anim Anim, Node Figure)> Controllers = new();

    /// <summary>
    /// The room itself goes to Girl as well, because her crayon is placed directly in the room and
    /// not under the "Character" node.
    /// </summary>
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

    /// <summary>Writes content/Animation/NAME.json for every controller (checking each moved part exists on its figure).</summary>
    public static void WriteControllers(string dir)
    {
        Directory.CreateDirectory(dir);
        // Writes what has been registered up to now; a figure built after this call gets its
        // animator component but no file from this run.
        foreach (var c in Controllers) c.Anim.Write(Path.Combine(dir, c.File + ".json"), c.About, c.Figure);
    }

    /// <summary>Puts an animator on the figure playing Animation/<paramref name="file"/>; the first figure of a kind registers its controller.</summary>
    private static Node Animated(Node figure, string file, string about, Func<Anim> make)
    {
        // Each figure gets its own animator component, though several may point to the same file.
        figure.Component($"{{\"type\":\"Animator\",\"ControllerPath\":\"Animation/{file}\"}}");
        // The file name is the key: make runs for the first figure of a kind and is skipped for
        // the rest. The five ghosts thus share one controller, and its clips must suit all of
        // them. The figure stored beside it is the one its part paths are checked against.
        if (!Controllers.Any(c => c.File == file)) Controllers.Add((file, about, make(), figure));
        return figure;
    }

    /// <summary>
    /// One key at t seconds. The three numbers are a position, degrees or a scale, depending on
    /// whether the key goes to Pos, Rot or Scl.
    /// </summary>
    private static (float, Vector3) K(float t, float x, float y, float z) => (t, V(x, y, z));

    /// <summary>
    /// Three frogs in a row along x, 0.7 apart. They share one controller, which works because the
    /// clips move "karada" and its children and leave the root, where the frogs differ, alone.
    /// </summary>
    private static void Frogs(Node ch)
    {
        float[] xs = [-9.80f, -10.50f, -11.20f];
        for (int i = 0; i < 3; i++)
        {
            // Origin at the hind end; the body's centre 0.128 ahead along the facing.
            var f = ch.Add($"chara_kaeru{i + 1}", V(xs[i], -0.33f, -8.601f));
            // The middle frog gets the lighter green.
            var mat = Mats.Plain(i == 1 ? "#5A9A3A" : "#4A8A30");
            var body = f.Part("karada", V(0, 0.05f, 0.128f), Shapes.Sphere(0.09f, 12, 6), mat);
            body.Part("me", V(0, 0.06f, 0.062f), Shapes.Box(V(0.10f, 0.03f, 0.03f)), Mats.Plain("#F0E8A0"));
            body.Part("ashi", V(0, -0.04f, -0.07f), Shapes.Box(V(0.16f, 0.03f, 0.08f)), mat);
            Animated(f, "chara_kaeru", "A frog: breathing, and the hop its script moves forward.", FrogAnim);
        }
    }

    /// <summary>
    /// Position keys are whole local positions, not offsets, so the jump starts and ends at the
    /// body's built place (0, 0.05, 0.128). The top of the arc, 0.26 at 0.45 s, is halfway through
    /// the forward move of 0.2 to 0.7 s; shifting that move in the script would put the hop out of
    /// step with it. The legs stretch to 2.2 times their length at take-off.
    /// </summary>
    private static Anim FrogAnim()
    {
        // The script waits 0.2 s, then moves the frog 0.5 s: crouch, then the arc over that half second.
        var jump = new Clip("jump", 0.8f)
            .Pos("karada", K(0, 0, 0.05f, 0.128f), K(0.18f, 0, 0.03f, 0.128f), K(0.45f, 0, 0.26f, 0.128f), K(0.7f, 0, 0.05f, 0.128f))
            .Scl("karada", K(0, 1, 1, 1), K(0.18f, 1.1f, 0.8f, 1.1f), K(0.26f, 0.9f, 1.15f, 0.9f), K(0.62f, 1, 1, 1), K(0.7f, 1.1f, 0.85f, 1.1f), K(0.8f, 1, 1, 1))
            .Rot("karada", K(0, 0, 0, 0), K(0.2f, 0, 0, 0), K(0.35f, -25, 0, 0), K(0.6f, 15, 0, 0), K(0.72f, 0, 0, 0))
            .Pos("karada/ashi", K(0.2f, 0, -0.04f, -0.07f), K(0.3f, 0, -0.06f, -0.13f), K(0.6f, 0, -0.04f, -0.07f))
            .Scl("karada/ashi", K(0.2f, 1, 1, 1), K(0.3f, 1, 1, 2.2f), K(0.6f, 1, 1, 1));
        // The body widens by 5 % as it flattens by 5 %, which reads as breathing. The first and
        // last keys are equal, so the loop has no seam.
        var idle = new Clip("idle", 2.4f, loop: true)
            .Scl("karada", K(0, 1, 1, 1), K(1.2f, 1.05f, 0.95f, 1.05f), K(2.4f, 1, 1, 1));
        // The trigger starts the hop, and Then leads back to breathing, so the script doesn't have
        // to ask for idle.
        return new Anim("idle").State("idle", idle).State("jump", jump).OnTrigger("jump", "jump").Then("jump", "idle");
    }

    /// <summary>
    /// Starts hidden. The parts hang from "jotai", so one position or rotation there carries the
    /// whole body, while the root is left for the placement.
    /// </summary>
    private static void Kappa(Node ch)
    {
        var k = ch.Add("chara_kappa", V(-11.20f, -2.00f, -11.00f)).WithTag("Kappa").Hidden();
        var up = k.Add("jotai", V(0, 0.55f, 0));
        up.Part("karada", V(0, 0, 0), Shapes.Capsule(0.22f, 0.90f, 12, 3), Mats.Plain("#4A8A4A"));
        up.Part("koura", V(0, 0.05f, -0.14f), Shapes.Sphere(0.24f, 12, 6), Mats.Plain("#6A5230"));
        var head = up.Part("atama", V(0, 0.53f, 0.02f), Shapes.Sphere(0.17f, 14, 8), Mats.Plain("#5A9A50"));
        head.Part("sara", V(0, 0.16f, 0), Shapes.Cylinder(0.10f, 0.02f, 14), Mats.Plain("#E8F0E0"));
        head.Part("kuchibashi", V(0, -0.04f, 0.16f), Shapes.Box(V(0.10f, 0.05f, 0.08f)), Mats.Plain("#D0A030"));
        up.Part("ude_L", V(-0.24f, 0.25f, 0.02f), Shapes.Capsule(0.05f, 0.36f, 8, 3, V(0, -0.18f, 0)), Mats.Plain("#4A8A4A"));
        // The capsule is 0.36 long and shifted down by 0.18, so the arm's origin is at the
        // shoulder and a rotation swings it from there. Its lower end is at -0.36, where the
        // pistol is attached; being a child, the pistol follows the arm.
        var arm = up.Part("ude_R", V(0.24f, 0.25f, 0.02f), Shapes.Capsule(0.05f, 0.36f, 8, 3, V(0, -0.18f, 0)), Mats.Plain("#4A8A4A"));
        // The water pistol it holds up in its right hand, pointing along the arm.
        arm.Part("item_mizudeppo", V(0, -0.36f, 0.04f), Shapes.Box(V(0.05f, 0.20f, 0.07f)), Mats.Plain("#40A0C0"));
        Animated(k, "chara_kappa", "The kappa: splashing up, holding the pistol up, swimming off.", () =>
        {
            // The arms wave half a cycle apart: one is at -160 degrees while the other is at -140,
            // and they swap at 0.4 s.
            var zaba = new Clip("zaba", 0.8f, loop: true)
                .Pos("jotai", K(0, 0, 0.55f, 0), K(0.4f, 0, 0.6f, 0), K(0.8f, 0, 0.55f, 0))
                .Rot("jotai/ude_L", K(0, -160, 0, -25), K(0.4f, -140, 0, -45), K(0.8f, -160, 0, -25))
                .Rot("jotai/ude_R", K(0, -140, 0, 45), K(0.4f, -160, 0, 25), K(0.8f, -140, 0, 45));
            // The right arm stays near -120 degrees to hold the pistol up while the head looks
            // from side to side. A single vector in place of keys holds one pose for the whole
            // clip, as for the left arm.
            var end = new Clip("zabaEnd", 3f, loop: true)
                .Pos("jotai", K(0, 0, 0.55f, 0), K(1.5f, 0, 0.58f, 0), K(3, 0, 0.55f, 0))
                .Rot("jotai/ude_R", K(0, -125, 0, 15), K(1.5f, -115, 0, 15), K(3, -125, 0, 15))
                .Rot("jotai/ude_L", V(0, 0, -12))
                .Rot("jotai/atama", K(0, 0, -12, 0), K(1.5f, 0, 12, 0), K(3, 0, -12, 0));
            // It faces its way: the swim runs toward the figure's -z.
            var sui = new Clip("sui", 1.2f, loop: true)
                .Pos("jotai", K(0, 0, 0.45f, 0), K(0.6f, 0, 0.48f, 0), K(1.2f, 0, 0.45f, 0))
                .Rot("jotai", V(70, 180, 0))
                .Rot("jotai/atama", V(-50, 0, 0))
                .Rot("jotai/ude_L", K(0, -170, 0, 0), K(0.6f, -10, 0, 0), K(1.2f, -170, 0, 0))
                .Rot("jotai/ude_R", K(0, -10, 0, 0), K(0.6f, -170, 0, 0), K(1.2f, -10, 0, 0));
            // The swim has a state but neither a trigger nor a Then leading to it, so the
            // controller doesn't enter it by itself. In that clip the body is pitched 70 degrees
            // and the head -50, which leaves the head just 20 degrees down and looking ahead.
            return new Anim("zaba").State("zaba", zaba).State("zabaEnd", end).State("sui", sui).OnTrigger("zabaEnd", "zabaEnd");
        });
    }

    private static void Cat(Node ch)
    {
        var c = ch.Add("chara_neko", V(-0.44f, 5.61f, -10.20f));
        // The coin it sits on, shown when it stretches.
        c.Add("chara_neko_koban", V(0, 0.003f, -0.04f)).Hidden().Mesh(Shapes.Cylinder(0.03f, 0.004f, 16), Mats.Plain("#E0B840", "#604810"));
        // The whole cat hangs from this inner node, beside the coin and not above it, so the
        // stretch can move the cat forward while the coin stays put.
        var cat = c.Add("neko");
        // The capsule is turned 90 degrees about x to lie along z, the cat's length.
        cat.Part("karada", V(0, 0.12f, -0.05f), Shapes.Capsule(0.09f, 0.32f, 10, 3, rot: V(90, 0, 0)), Mats.Plain("#1E1C1C"));
        var head = cat.Part("atama", V(0, 0.25f, 0.14f), Shapes.Sphere(0.08f, 12, 6), Mats.Plain("#222020"));
        head.Part("mimi", V(0, 0.08f, 0), Shapes.Box(V(0.12f, 0.04f, 0.03f)), Mats.Plain("#222020"));
        head.Part("me", V(0, 0.01f, 0.07f), Shapes.Box(V(0.08f, 0.015f, 0.01f)), Mats.Plain("#E8D040", "#807010"));
        // The box reaches back from its origin, so the tail swings from its root. Its resting
        // pitch of -30 is repeated in the idle and stretch clips, since rotation keys replace the
        // built rotation.
        cat.Part("shippo", V(0, 0.14f, -0.18f), Shapes.Box(V(0.025f, 0.025f, 0.20f), V(0, 0, -0.10f)), Mats.Plain("#1E1C1C"), V(-30, 0, 0));
        // The origin is at the top of the leg (box 0.09 high, shifted down 0.045), so the clips
        // swing it from the body.
        cat.Part("ashi_mae", V(0, 0.09f, 0.07f), Shapes.Box(V(0.12f, 0.09f, 0.035f), V(0, -0.045f, 0)), Mats.Plain("#1E1C1C"));
        cat.Part("ashi_ushiro", V(0, 0.09f, -0.16f), Shapes.Box(V(0.12f, 0.09f, 0.04f), V(0, -0.045f, 0)), Mats.Plain("#1E1C1C"));
        Animated(c, "chara_neko", "The cat: sitting, the stretch that shows the coin, walking off.", () =>
        {
            // The tail sweeps 25 degrees to each side, and the head tilts once per round.
            var idle = new Clip("idle", 3f, loop: true)
                .Rot("neko/shippo", K(0, -30, -25, 0), K(1.5f, -30, 25, 0), K(3, -30, -25, 0))
                .Rot("neko/atama", K(0, 0, 0, 0), K(1.5f, 0, 0, 8), K(3, 0, 0, 0));
            // Front down and forward; it stays a step ahead, off the coin.
            var nobi = new Clip("nobi", 2.4f)
                .Pos("neko", K(0, 0, 0, 0), K(0.6f, 0, 0, 0.12f))
                .Rot("neko", K(0, 0, 0, 0), K(0.6f, 14, 0, 0), K(1.8f, 14, 0, 0), K(2.4f, 0, 0, 0))
                .Rot("neko/ashi_mae", K(0, 0, 0, 0), K(0.6f, -50, 0, 0), K(1.8f, -50, 0, 0), K(2.4f, 0, 0, 0))
                .Rot("neko/shippo", K(0, -30, 0, 0), K(0.6f, -75, 0, 0), K(1.8f, -75, 0, 0), K(2.4f, -30, 0, 0))
                .Rot("neko/atama", K(0.6f, 0, 0, 0), K(1.0f, -25, 0, 0), K(1.6f, -25, 0, 0), K(2.0f, 0, 0, 0));
            // Turned toward +x, the way its script walks it.
            var walk = new Clip("tatisaru", 0.5f, loop: true)
                .Pos("neko", K(0, 0, 0, 0.12f), K(0.25f, 0, 0.02f, 0.12f), K(0.5f, 0, 0, 0.12f))
                .Rot("neko", V(0, 90, 0))
                .Rot("neko/ashi_mae", K(0, 30, 0, 0), K(0.25f, -30, 0, 0), K(0.5f, 30, 0, 0))
                .Rot("neko/ashi_ushiro", K(0, -30, 0, 0), K(0.25f, 30, 0, 0), K(0.5f, -30, 0, 0))
                .Rot("neko/shippo", V(-65, 0, 0));
            // The stretch has no Then: it ends with the cat at z = 0.12 and waits for the next
            // trigger. The walk's keys hold z = 0.12 as well, so the cat doesn't jump back when it
            // sets off. Change both together.
            return new Anim("idle").State("idle", idle).State("nobi", nobi).State("tatisaru", walk)
                .OnTrigger("nobi", "nobi").OnTrigger("tatisaru", "tatisaru");
        });
    }

    /// <summary>
    /// Turned by yaw 90, so the figure's own +z points along the room's +x, and its own +x along
    /// the room's -z. The positions and clips below are in the figure's axes.
    /// </summary>
    private static void Giant(Node ch)
    {
        var g = ch.Add("chara_furanken", V(-7.10f, 0.115f, -0.43f), V(0, 90, 0)).WithTag("Furanken");
        // Legs and arms hang from hip and shoulder pivots.
        g.Part("ashi_L", V(-0.13f, 0.90f, 0), Shapes.Box(V(0.23f, 0.90f, 0.30f), V(0, -0.45f, 0)), Mats.Plain("#2A2A34"));
        g.Part("ashi_R", V(0.13f, 0.90f, 0), Shapes.Box(V(0.23f, 0.90f, 0.30f), V(0, -0.45f, 0)), Mats.Plain("#2A2A34"));
        g.Part("do", V(0, 1.33f, 0), Shapes.Box(V(0.70f, 0.86f, 0.36f)), Mats.Plain("#3A3A2E"));
        // Shifting the 0.90 long box down by half its length puts the origin at the shoulder, so a
        // pitch of -85 in the clips raises the arm to point forward.
        g.Part("ude_L", V(-0.45f, 1.70f, 0.02f), Shapes.Box(V(0.18f, 0.90f, 0.20f), V(0, -0.45f, 0)), Mats.Plain("#3A3A2E"));
        g.Part("ude_R", V(0.45f, 1.70f, 0.02f), Shapes.Box(V(0.18f, 0.90f, 0.20f), V(0, -0.45f, 0)), Mats.Plain("#3A3A2E"));
        g.Part("kubi", V(0, 1.85f, 0), Shapes.Cylinder(0.12f, 0.14f, 12), Mats.Plain("#7A9A72"));
        var head = g.Part("atama", V(0, 2.06f, 0.02f), Shapes.Box(V(0.32f, 0.28f, 0.30f)), Mats.Plain("#86A87E"));
        head.Part("kami", V(0, 0.15f, -0.01f), Shapes.Box(V(0.34f, 0.04f, 0.32f)), Mats.Black);
        // The head is 0.30 deep, so its front is at 0.15. Centring the eyes at 0.151 and the scar
        // at 0.152 lets these thin boxes stand out from the face and not sink into it.
        head.Part("me", V(0, 0.02f, 0.151f), Shapes.Box(V(0.18f, 0.03f, 0.004f)), Mats.Black);
        head.Part("kizu", V(0, 0.09f, 0.152f), Shapes.Box(V(0.16f, 0.01f, 0.004f)), Mats.Plain("#402020"));
        // Studs on both sides of the neck; the right one appears when the bolt is set. The rod slides through.
        g.Part("chara_furanken_bolt_left", V(-0.20f, 1.95f, 0), Shapes.Cylinder(0.025f, 0.08f, 8, rot: V(0, 0, 90)), Mats.Iron);
        // The empty socket on his right temple, where the right stud goes.
        g.Part("chara_furanken_ana", V(0.162f, 1.95f, 0), Shapes.Cylinder(0.032f, 0.006f, 12, rot: V(0, 0, 90)), Mats.Black);
        // Built in its final place and hidden, so setting the bolt needs no move. It spans x from
        // 0.16 to 0.24, starting at the side of the 0.32 wide head, over the socket.
        g.Part("chara_furanken_bolt_right", V(0.20f, 1.95f, 0), Shapes.Cylinder(0.025f, 0.08f, 8, rot: V(0, 0, 90)), Mats.Iron).Hidden();
        // The rod is 1.112 long and shifted by half of that, 0.556, so the node's origin is at its
        // end while the rod itself is centred in the neck. Sliding it is a change of the node's x.
        g.Add("chara_furanken_bolt_shikake", V(-0.556f, 1.95f, 0)).Mesh(Shapes.Cylinder(0.012f, 1.112f, 8, V(0.556f, 0, 0), V(0, 0, 90)), Mats.Iron);
        Animated(g, "chara_furanken", "The giant: standing, waking with arms out, the stiff walk its script moves along.", () =>
        {
            // The arms sway in opposite phase, each by 6 degrees.
            var idle = new Clip("idle", 3f, loop: true)
                .Rot("ude_L", K(0, 0, 0, 0), K(1.5f, -6, 0, 0), K(3, 0, 0, 0))
                .Rot("ude_R", K(0, -6, 0, 0), K(1.5f, 0, 0, 0), K(3, -6, 0, 0))
                .Rot("atama", K(0, 0, 0, 0), K(1.5f, 0, 0, 3), K(3, 0, 0, 0));
            // The script starts the walk one second after the trigger: the arms come up meanwhile.
            var wake = new Clip("walkout", 1f)
                .Rot("ude_L", K(0, 0, 0, 0), K(0.8f, -85, 0, 0))
                .Rot("ude_R", K(0, 0, 0, 0), K(0.8f, -85, 0, 0))
                .Rot("atama", K(0, 0, 0, 0), K(0.3f, -12, 0, 0), K(0.8f, 0, 0, 0));
            // Its script moves it toward its own +x (along the room's z while it faces x), so it lurches sideways:
            // the right leg steps out, the left one follows.
            var walk = new Clip("aruku", 1.2f, loop: true)
                .Rot("ude_L", K(0, -85, 0, 0), K(0.6f, -78, 0, 0), K(1.2f, -85, 0, 0))
                .Rot("ude_R", K(0, -78, 0, 0), K(0.6f, -85, 0, 0), K(1.2f, -78, 0, 0))
                .Rot("ashi_R", K(0, 0, 0, 0), K(0.3f, 0, 0, 16), K(0.6f, 0, 0, 0), K(1.2f, 0, 0, 0))
                .Rot("ashi_L", K(0, 0, 0, 0), K(0.6f, 0, 0, 0), K(0.9f, 0, 0, 12), K(1.2f, 0, 0, 0))
                .Rot("do", K(0, 0, 0, 0), K(0.3f, 0, 0, -4), K(0.6f, 0, 0, 0), K(0.9f, 0, 0, 3), K(1.2f, 0, 0, 0))
                .Rot("atama", K(0, 0, 0, 0), K(0.3f, 0, 0, -5), K(0.6f, 0, 0, 0), K(0.9f, 0, 0, 4), K(1.2f, 0, 0, 0));
            // "walkout" lasts one second, the same as the script's wait before it moves the
            // figure, and Then leads into the walk. It leaves both arms at -85, within the -85 to
            // -78 that the walk swings them. The walk loops and has no Then, so the controller
            // doesn't end it.
            return new Anim("idle").State("idle", idle).State("walkout", wake).State("aruku", walk)
                .OnTrigger("walkout", "walkout").Then("walkout", "aruku");
        });
    }

    /// <summary>
    /// The root keeps yaw 0 and the body node below it does the turning. What hangs from the root,
    /// the box and the mark of anger, therefore stays in place when she turns round.
    /// </summary>
    private static void Girl(Node ch, Node room)
    {
        var n = ch.Add("chara_nopperabo", V(1.80f, 0.115f, -16.17f)).WithTag("Nopperabo");
        // Seated with her back turned ("suwatteru" carries yaw 138; turned round she faces yaw -42).
        var body = n.Add("chara_nopperabo_body", rotation: V(0, 138, 0));
        var kimono = "#8A3A5A";
        // The kimono's origin is its hem, so stretching it stands her up.
        body.Part("kimono", V(0, 0, 0), Shapes.Cone(0.38f, 0.60f, 14, V(0, 0.30f, 0)), Mats.Plain(kimono));
        // The upper body starts at 0.60, the top of the kimono, but is its sibling and not its
        // child. Stretching the kimono therefore doesn't distort it, and the clips have to raise
        // it in step.
        var up = body.Add("joutai", V(0, 0.60f, 0));
        up.Part("mune", V(0, 0.02f, 0), Shapes.Capsule(0.17f, 0.40f, 10, 3), Mats.Plain(kimono));
        up.Part("ude_L", V(-0.20f, 0.12f, 0), Shapes.Capsule(0.05f, 0.36f, 8, 3, V(0, -0.18f, 0)), Mats.Plain(kimono));
        up.Part("ude_R", V(0.20f, 0.12f, 0), Shapes.Capsule(0.05f, 0.36f, 8, 3, V(0, -0.18f, 0)), Mats.Plain(kimono));
        // An empty pivot for the head: hair, face and head hang above it, so turning it nods the
        // head from the neck.
        var neck = up.Add("kubi", V(0, 0.20f, -0.14f));
        neck.Part("atama", V(0, 0.20f, 0), Shapes.Sphere(0.30f, 16, 10), Mats.Plain("#F2E6D8"));
        // Slightly larger than the head but set back: its front is at 0.31 - 0.05 = 0.26, behind
        // the face at 0.30, so the hair covers all but the front.
        neck.Part("kami", V(0, 0.25f, -0.05f), Shapes.Sphere(0.31f, 16, 10), Mats.Black);
        // The node is hidden as a whole, so until it is shown the head has no mouth. At 0.295 it
        // sits just within the front of the head.
        neck.Add("chara_nopperabo_kao", V(0, 0.20f, 0.295f)).Hidden().Part("mouth", V(0, -0.08f, 0), Shapes.Box(V(0.10f, 0.015f, 0.004f)), Mats.Plain("#A03030"));
        n.Add("nopperabo_hako", V(0, 0.85f, 0.30f)).Hidden().Mesh(Shapes.Box(V(0.12f, 0.08f, 0.12f)), Mats.Wood);
        // Written as room position minus the figure's position, giving (-0.159, 1.243, 0.289).
        // That is enough because the figure's root isn't rotated. If the figure moves, change the
        // subtracted numbers too.
        n.Add("chara_nopperabo_ikari", V(1.641f - 1.80f, 1.358f - 0.115f, -15.881f + 16.17f), V(-90, 0, 0)).Hidden()
            .Mesh(Shapes.Box(V(0.10f, 0.10f, 0.01f)), Mats.Plain("#E02020", unlit: true));
        // The crayon: its origin at the tip, its body along +z.
        room.Add("nopperabo_pen", V(1.824f, 1.223f, -15.903f), V(-15, 290, 0)).Hidden()
            .Mesh(Shapes.Cylinder(0.008f, 0.09f, 8, V(0, 0, 0.045f), V(90, 0, 0)), Mats.Plain("#D03030"));
        Animated(n, "chara_nopperabo", "The faceless girl: seated back turned, turning round, angry, pleased, standing with the box.", GirlAnim);
    }

    /// <summary>
    /// Three facings occur: 138 with her back turned, 318 after half a turn, and 0 when she stands
    /// with or without the box. Each clip sets the body's yaw itself, so a state shows the right
    /// facing whichever one came before.
    /// </summary>
    private static Anim GirlAnim()
    {
        // The paths are built from one another, so a renamed node is changed in one place here,
        // but must still match the names given in Girl.
        const string B = "chara_nopperabo_body", U = B + "/joutai", H = U + "/kubi", L = U + "/ude_L", R = U + "/ude_R", KI = B + "/kimono";
        var back = V(0, 138, 0);
        var turned = V(0, 318, 0);
        // These belong together: the 0.60 high kimono stretched by 1.5 is 0.90 high, which is
        // where the standing upper body starts. Changing one alone opens a gap at the waist or
        // sinks her into the cloth.
        Vector3 seated = V(0, 0.60f, 0), standing = V(0, 0.90f, 0), tall = V(1, 1.5f, 1);
        var sit = new Clip("suwatteru", 4f, loop: true)
            .Rot(B, back)
            .Rot(H, K(0, 0, 0, 0), K(2, 6, 0, 0), K(4, 0, 0, 0));
        // The head looks round first, then the body follows through half a turn.
        var turn = new Clip("furimuku", 1.2f)
            .Rot(B, (0, back), (0.3f, back), (1.1f, turned))
            .Rot(H, K(0, 0, 0, 0), K(0.4f, 0, 50, 0), K(0.9f, 0, 20, 0), K(1.2f, 0, 0, 0));
        var faced = new Clip("furikaeruStatus", 4f, loop: true)
            .Rot(B, turned)
            .Rot(H, K(0, 0, 0, 0), K(2, 0, 0, 8), K(4, 0, 0, 0));
        // She shakes by 0.02 to either side every 0.1 s and is back at zero by 0.8 s. The arms
        // reach their raised pose at 0.3 s and have no later key.
        var angry = new Clip("okoru", 2f)
            .Rot(B, turned)
            .Pos(B, K(0, 0, 0, 0), K(0.1f, 0.02f, 0, 0), K(0.2f, -0.02f, 0, 0), K(0.3f, 0.02f, 0, 0), K(0.4f, -0.02f, 0, 0), K(0.5f, 0.02f, 0, 0),
                K(0.6f, -0.02f, 0, 0), K(0.7f, 0.02f, 0, 0), K(0.8f, 0, 0, 0))
            .Rot(L, K(0, 0, 0, 0), K(0.3f, -160, 0, -20))
            .Rot(R, K(0, 0, 0, 0), K(0.3f, -160, 0, 20))
            .Rot(H, K(0, 0, 0, 0), K(0.3f, -15, 0, 0), K(1.2f, -10, 0, 0));
        // Two little hops with the arms up, then she stands.
        var glad = new Clip("yorokobu", 3f)
            .Rot(B, turned)
            .Pos(B, K(0, 0, 0, 0), K(0.3f, 0, 0.08f, 0), K(0.5f, 0, 0, 0), K(0.8f, 0, 0.08f, 0), K(1.0f, 0, 0, 0))
            .Rot(L, K(0, 0, 0, 0), K(0.3f, -150, 0, -30), K(0.6f, -150, 0, -10), K(0.9f, -150, 0, -30), K(1.2f, -150, 0, -10), K(1.6f, 0, 0, 0))
            .Rot(R, K(0, 0, 0, 0), K(0.3f, -150, 0, 30), K(0.6f, -150, 0, 10), K(0.9f, -150, 0, 30), K(1.2f, -150, 0, 10), K(1.6f, 0, 0, 0))
            .Scl(KI, (1.6f, Vector3.One), (2.6f, tall))
            .Pos(U, (1.6f, seated), (2.6f, standing));
        // Faces the figure's +z, where the hidden box is placed, with both arms stretched toward
        // it. The kimono and upper body repeat the standing pose that "yorokobu" ends in.
        var box = new Clip("hakowodasu", 3f, loop: true)
            .Rot(B, Vector3.Zero)
            .Scl(KI, tall)
            .Pos(U, (0, standing), (1.5f, standing + V(0, 0.015f, 0)), (3, standing))
            .Rot(L, V(-80, 0, 10))
            .Rot(R, V(-80, 0, -10));
        var idle = new Clip("idle", 2.4f, loop: true)
            .Rot(B, Vector3.Zero)
            .Scl(KI, tall)
            .Pos(U, (0, standing), (1.2f, standing + V(0, 0.04f, 0)), (2.4f, standing))
            .Rot(H, K(0, 0, 0, -5), K(1.2f, 0, 0, 5), K(2.4f, 0, 0, -5));
        // The turn runs on into its waiting pose. "okoru" and "yorokobu" have no Then and stay
        // until something else is asked for, and "hakowodasu" has no trigger here.
        return new Anim("suwatteru").State("suwatteru", sit).State("furimuku", turn).State("furikaeruStatus", faced)
            .State("okoru", angry).State("yorokobu", glad).State("hakowodasu", box).State("idle", idle)
            .OnTrigger("furimuku", "furimuku").OnTrigger("okoru", "okoru").OnTrigger("yorokobu", "yorokobu").OnTrigger("idle", "idle")
            .Then("furimuku", "furikaeruStatus");
    }

    /// <summary>
    /// Builds the wall twice in the same spot with the same measures, both hidden, so one can take
    /// the other's place without a visible shift. Neither gets an animator.
    /// </summary>
    private static void Nurikabe(Node ch)
    {
        var w = ch.Add("chara_nurikabe", V(-0.445f, 0.115f, -11.15f)).Hidden().Mesh(Shapes.Box(V(2.00f, 1.80f, 0.30f), V(0, 0.90f, 0)), Mats.DarkPlaster);
        // The wall's front is at z = 0.15, half its depth, so an eye centred at 0.16 sticks out by
        // a little more than half.
        var eye = w.Add("chara_nurikabe_medama", V(0, 1.25f, 0.16f)).Mesh(Shapes.Sphere(0.11f, 14, 8), Mats.White);
        // Centred at 0.095 with radius 0.045, the pupil reaches 0.14 and so stands 0.03 proud of
        // the eyeball's 0.11.
        eye.Part("hitomi", V(0, 0, 0.095f), Shapes.Sphere(0.045f, 10, 6), Mats.Black);
        var k = ch.Add("chara_nurikabe_kieru", V(-0.445f, 0.115f, -11.15f)).Hidden();
        // In this copy the wall is a child node and not the mesh of the root, so wall and eye can
        // be handled apart.
        k.Add("chara_nurikabe_kieru").Mesh(Shapes.Box(V(2.00f, 1.80f, 0.30f), V(0, 0.90f, 0)), Mats.DarkPlaster);
        k.Add("chara_nurikabe_kieru_medama", V(0, 1.25f, 0.16f)).Mesh(Shapes.Sphere(0.11f, 14, 8), Mats.White);
    }

    /// <summary>
    /// Four figures side by side along z, differing in place and colours. The position and colour
    /// arrays are indexed by the same i, so a fifth figure needs an entry in each.
    /// </summary>
    private static void Rokurokubi(Node ch)
    {
        float[] zs = [-5.65f, -5.15f, -4.65f, -4.15f];
        string[] ornament = ["#C02020", "#F0A0C0", "#E0C040", "#3050C0"];
        for (int i = 0; i < 4; i++)
        {
            var r = ch.Add($"chara_rokurokubi{i + 1}", V(-14.60f, 0.115f, zs[i]), V(0, 90, 0)).Hidden();
            r.Add("chara_rokurokubi").Mesh(Shapes.Cone(0.24f, 1.30f, 12, V(0, 0.65f, 0)), Mats.Plain(new[] { "#5A2A3A", "#3A4A6A", "#6A4A2A", "#2A4A3A" }[i]));
            // The neck's origin is its base, so scaling it in y stretches it upward.
            r.Add("kubi", V(0, 1.30f, 0)).Mesh(Shapes.Cylinder(0.04f, 0.16f, 8, V(0, 0.08f, 0)), Mats.Plain("#F0E0D0"));
            // The neck ends at 1.30 + 0.16 = 1.46, and the head's centre is 0.02 above that. The
            // head is not a child of the neck, or the neck's stretching would distort it; the
            // clips move it separately.
            var head = r.Add("atama", V(0, 1.48f, 0)).Mesh(Shapes.Sphere(0.11f, 12, 8), Mats.Plain("#F2E4D4"));
            head.Part("kami", V(0, 0.04f, -0.03f), Shapes.Sphere(0.115f, 12, 8), Mats.Black);
            head.Part("kazari", V(0.08f, 0.10f, -0.02f), Shapes.Box(V(0.05f, 0.04f, 0.02f)), Mats.Plain(ornament[i]));
            Animated(r, "chara_rokurokubi", "A rokurokubi: the neck stretched to one of four heights, and the clear pose.", RokurokubiAnim);
        }
    }

    /// <summary>How far each of the four stretches lifts the head (the back room's ceiling is at 2.70).</summary>
    public static readonly float[] NeckRise = [0.2f, 0.4f, 0.6f, 0.8f];

    /// <summary>Which way each stretch's pose leans, seen from the east room (+1 right, -1 left): the padlock's clue.</summary>
    public static readonly int[] NeckLean = [-1, 1, -1, 1];

    /// <summary>
    /// One controller holds all four stretches, so any of the figures can be sent to any height.
    /// Neck and head are separate nodes, and these constants must match the measures in Rokurokubi,
    /// or the head comes off the neck.
    /// </summary>
    private static Anim RokurokubiAnim()
    {
        const float neck = 0.16f, neckBase = 1.30f, headY = 1.48f, bend = 9f, tilt = 24f;
        // Gives the y scale that makes the neck longer by rise: for 0.4 it is (0.16 + 0.4) / 0.16
        // = 3.5.
        Vector3 Neck(float rise) => V(1, (neck + rise) / neck, 1);
        Vector3 Head(float rise) => V(0, headY + rise, 0);
        // The stretched neck bends at its base, carrying the head out to the side it leans to.
        Vector3 BentHead(float rise, int side)
        {
            // Follows the head round the neck's base. For rise 0.4 and side 1, len is 0.58 and the
            // angle 9 degrees, which puts the head at x = -0.091 and y = 1.873. The minus sign
            // fits a positive turn about z, which carries an upright neck toward -x.
            float len = headY - neckBase + rise, a = side * bend * MathF.PI / 180;
            return V(-len * MathF.Sin(a), neckBase + len * MathF.Cos(a), 0);
        }
        // An upright pose with the head rocking from -lean to lean and back. The neck's rotation
        // is keyed to zero too, since the "nobiru" clips bend it.
        Clip Sway(string name, float rise, float lean, float period) => new Clip(name, period, loop: true)
            .Scl("kubi", Neck(rise)).Rot("kubi", V(0, 0, 0)).Pos("atama", Head(rise))
            .Rot("atama", K(0, 0, 0, -lean), K(period / 2, 0, 0, lean), K(period, 0, 0, -lean));
        var anim = new Anim("idle").State("idle", Sway("idle", 0, 4, 4f));
        for (int n = 1; n <= 4; n++)
        {
            // The stretch overshoots by 8 % before settling. For the highest, 0.8 becomes 0.864
            // and the head's centre is at 2.344, or 2.459 with the figure's floor height of 0.115.
            // With the hair reaching 0.155 above that centre it is at about 2.61, still below the
            // ceiling at 2.70. Check this when raising NeckRise.
            float rise = NeckRise[n - 1];
            int side = NeckLean[n - 1];
            float z = side * tilt;
            // Up past the height with a wobble, then settle bent to its side.
            var stretch = new Clip($"nobiru{n}", 2f)
                .Scl("kubi", (0, Neck(0)), (1.5f, Neck(rise * 1.08f)), (2f, Neck(rise)))
                .Rot("kubi", K(0, 0, 0, 0), K(1.5f, 0, 0, 0), K(2, 0, 0, side * bend))
                .Pos("atama", (0, Head(0)), (1.5f, Head(rise * 1.08f)), (2f, BentHead(rise, side)))
                .Rot("atama", K(0, 0, 0, 0), K(0.8f, 0, 0, 12), K(1.4f, 0, 0, -8), K(2, 0, 0, z));
            // The periods are 3.4, 3.8, 4.2 and 4.6 s, so the four heads nod out of step with one
            // another.
            float period = 3f + 0.4f * n;
            // Begins in exactly the pose the stretch ends in, so there is no jump between them.
            // The head then nods 5 degrees further to its own side, from 24 to 29.
            var held = new Clip($"nobiru{n}Status", period, loop: true)
                .Scl("kubi", Neck(rise)).Rot("kubi", V(0, 0, side * bend)).Pos("atama", BentHead(rise, side))
                .Rot("atama", K(0, 0, 0, z), K(period / 2, 0, 0, z + side * 5), K(period, 0, 0, z));
            anim.State($"nobiru{n}", stretch).State($"nobiru{n}Status", held)
                .OnTrigger($"nobiru{n}", $"nobiru{n}").Then($"nobiru{n}", $"nobiru{n}Status");
        }
        // The clear pose rises by 0.3 with a quick, wide sway. It has no trigger, and neither has
        // the way back to "idle".
        return anim.State("clear", Sway("clear", 0.3f, 12, 2f));
    }

    /// <summary>
    /// Each entry is a position, a yaw and a size. The third and fifth ghosts are shrunk to 0.35
    /// and 0.1.
    /// </summary>
    private static void Ghosts(Node ch)
    {
        (Vector3 at, float yaw, float scale)[] g =
        [
            (V(3.30f, 1.60f, -10.30f), 317, 1), (V(-8.60f, 1.60f, 2.90f), 230, 1), (V(-19.20f, 1.30f, 1.055f), 90, 0.35f),
            (V(-10.688f, 2.10f, -4.784f), 0, 1), (V(1.9355f, 0.20f, -17.9545f), 0, 0.1f),
        ];
        // The count must match the table above; the index also numbers the nodes from 1.
        for (int i = 0; i < 5; i++)
        {
            var o = ch.Add($"chara_obake{i + 1}", g[i].at, V(0, g[i].yaw, 0));
            if (g[i].scale != 1) o.Scaled(g[i].scale);
            // Tail, eyes and hands hang from this body, and the clips key nothing above it. So the
            // ghosts keep their own place, yaw and size on the root while sharing one controller.
            var body = o.Part("karada", V(0, 0.05f, 0), Shapes.Sphere(0.15f, 14, 8), Mats.Ghost);
            body.Part("shippo", V(0, -0.17f, -0.06f), Shapes.Cone(0.10f, 0.20f, 10, rot: V(160, 0, 0)), Mats.Ghost);
            body.Part("me", V(0, 0.03f, 0.14f), Shapes.Box(V(0.10f, 0.03f, 0.01f)), Mats.GhostEye);
            body.Part("te_L", V(-0.15f, -0.03f, 0.04f), Shapes.Sphere(0.04f, 8, 4), Mats.Ghost);
            body.Part("te_R", V(0.15f, -0.03f, 0.04f), Shapes.Sphere(0.04f, 8, 4), Mats.Ghost);
            // An empty node in front of the body. As a child of the root it shrinks with the ghost
            // but does not follow the body's swaying.
            o.Add("chara_obake_marker", V(0, 0, 0.12f));
            Animated(o, "chara_obake", "A ghost: floating turned right or left, hit by the water, hidden, in the lantern.", GhostAnim);
        }
    }

    private static Anim GhostAnim()
    {
        const string B = "karada", T = B + "/shippo", L = B + "/te_L", R = B + "/te_R";
        // Turned by yaw, the body rocks 6 degrees to each side in two seconds. The tail's pitch of
        // 160 repeats its built rotation, and the hands bob in opposite phase. The root is left
        // alone, so the ghost doesn't drift.
        Clip Float(string name, float yaw) => new Clip(name, 2f, loop: true)
            .Rot(B, K(0, 0, yaw, -6), K(1, 0, yaw, 6), K(2, 0, yaw, -6))
            .Rot(T, K(0, 160, -15, 0), K(1, 160, 15, 0), K(2, 160, -15, 0))
            .Pos(L, K(0, -0.15f, -0.03f, 0.04f), K(1, -0.16f, 0.01f, 0.06f), K(2, -0.15f, -0.03f, 0.04f))
            .Pos(R, K(0, 0.15f, 0.01f, 0.06f), K(1, 0.16f, -0.03f, 0.04f), K(2, 0.15f, 0.01f, 0.06f));
        // A squash and a shake, then it looks up the way it flees.
        var hit = new Clip("utareta", 1.5f)
            .Scl(B, K(0, 1, 1, 1), K(0.1f, 1.3f, 0.7f, 1.3f), K(0.25f, 0.85f, 1.2f, 0.85f), K(0.4f, 1.1f, 0.9f, 1.1f), K(0.55f, 1, 1, 1))
            .Rot(B, K(0, 0, 0, 0), K(0.1f, 0, 0, 25), K(0.2f, 0, 0, -25), K(0.3f, 0, 0, 20), K(0.4f, 0, 0, -15), K(0.5f, -20, 0, 0), K(1.5f, -30, 0, 0))
            .Pos(L, K(0, -0.15f, -0.03f, 0.04f), K(0.1f, -0.17f, 0.10f, 0.04f))
            .Pos(R, K(0, 0.15f, -0.03f, 0.04f), K(0.1f, 0.17f, 0.10f, 0.04f));
        // Keys nothing but the body's rotation, turning it straight ahead.
        var still = new Clip("stop", 1f).Rot(B, Vector3.Zero);
        // Curled up small in the lantern, trembling.
        var lantern = new Clip("chotinNoNaka", 0.8f, loop: true)
            .Scl(B, V(0.8f, 0.8f, 0.8f))
            .Rot(B, K(0, 0, 0, -3), K(0.4f, 0, 0, 3), K(0.8f, 0, 0, -3))
            .Pos(L, V(-0.09f, -0.05f, 0.09f)).Pos(R, V(0.09f, -0.05f, 0.09f));
        // Being hit is the one state with a trigger. It has no Then either, so the ghost stays
        // tipped back at the -30 degrees the clip ends in until another state is chosen. In the
        // lantern the hands are drawn in from 0.15 to 0.09 and the body is scaled to 0.8.
        return new Anim("idleMigi").State("idleMigi", Float("idleMigi", 25)).State("idleHidari", Float("idleHidari", -25))
            .State("utareta", hit).State("stop", still).State("chotinNoNaka", lantern).OnTrigger("utareta", "utareta");
    }

    /// <summary>
    /// Robe, upper body and staff are separate children of the root. The robe has no keys in any
    /// clip, so it stands still while the body sways above it.
    /// </summary>
    private static void Mage(Node ch)
    {
        var m = ch.Add("chara_kaeru_mage", V(-10.50f, -6.00f, -19.30f), V(0, 21.24f, 0));
        m.Part("koromo", V(0, 0.35f, 0), Shapes.Cone(0.36f, 0.70f, 14), Mats.Plain("#4A3A6A"));
        var up = m.Add("jotai", V(0, 0.55f, 0));
        up.Part("karada", V(0, 0.17f, 0), Shapes.Sphere(0.26f, 14, 8), Mats.Plain("#4E8A3A"));
        up.Part("me", V(0, 0.37f, 0.12f), Shapes.Box(V(0.26f, 0.07f, 0.06f)), Mats.Plain("#F0E8A0"));
        up.Part("boshi", V(0, 0.55f, 0), Shapes.Cone(0.22f, 0.30f, 12), Mats.Plain("#2A2050"));
        // The staff turns about the hand that holds it.
        var staff = m.Part("tsue", V(0.34f, 0.70f, 0.10f), Shapes.Cylinder(0.02f, 1.30f, 8, V(0, -0.05f, 0)), Mats.Wood);
        // The staff is 1.30 long and shifted by -0.05, so its top is 0.60 above the hand, and the
        // orb sits just over it. The lower end is 0.70 below the hand, which is held at 0.70, so
        // the staff rests on the ground.
        staff.Part("tsue_tama", V(0, 0.63f, 0), Shapes.Sphere(0.05f, 10, 6), Mats.Plain("#80FF90", "#40C050", unlit: true));
        // The speech bubble belongs to the group and not to the mage, so his movements don't carry
        // it along. It repeats his yaw to face the same way.
        ch.Add("chara_kaeru_mage_fukidashi", V(-10.20f, -4.45f, -19.20f), V(0, 21.24f, 0)).Hidden()
            .Mesh(Shapes.Box(V(0.80f, 0.45f, 0.02f)), Mats.Plain("#F8F8F0", unlit: true));
        Animated(m, "chara_kaeru_mage", "The frog mage: swaying with his staff, and raising it as he sets his riddle.", () =>
        {
            // Staff and body lean the same way at the same time, the staff by 3 degrees and the
            // body by 2.
            var idle = new Clip("idle", 3f, loop: true)
                .Pos("jotai", K(0, 0, 0.55f, 0), K(1.5f, 0, 0.57f, 0), K(3, 0, 0.55f, 0))
                .Rot("jotai", K(0, 0, 0, -2), K(1.5f, 0, 0, 2), K(3, 0, 0, -2))
                .Rot("tsue", K(0, 0, 0, -3), K(1.5f, 0, 0, 3), K(3, 0, 0, -3));
            // Up with the staff, the orb flares twice; his script returns him to idle after 2 s.
            var katsu = new Clip("katsu", 2f)
                .Pos("tsue", K(0, 0.34f, 0.70f, 0.10f), K(0.3f, 0.30f, 1.0f, 0.10f), K(1.4f, 0.30f, 1.0f, 0.10f), K(2, 0.34f, 0.70f, 0.10f))
                .Rot("tsue", K(0, 0, 0, 0), K(0.3f, -20, 0, -15), K(0.45f, -10, 0, -5), K(1.4f, -10, 0, -5), K(2, 0, 0, 0))
                .Scl("tsue/tsue_tama", K(0, 1, 1, 1), K(0.35f, 2.5f, 2.5f, 2.5f), K(0.6f, 1.6f, 1.6f, 1.6f), K(0.8f, 2.2f, 2.2f, 2.2f), K(1.4f, 1, 1, 1))
                .Rot("jotai", K(0, 0, 0, 0), K(0.3f, -10, 0, 0), K(1.4f, -6, 0, 0), K(2, 0, 0, 0));
            // There is no Then from "katsu": the script fires the "idle" trigger itself. The raise
            // ends in the built pose, with the staff back in its place, so that change is smooth.
            return new Anim("idle").State("idle", idle).State("katsu", katsu).OnTrigger("katsu", "katsu").OnTrigger("idle", "idle");
        });
    }

    /// <summary>The black telephone's receiver rattles on its cradle, is lifted and put back; the ring clip asks for the ring.</summary>
    public static void Phone(Node phone)
    {
        // The resting place is read from the node, so the clips follow if the receiver is moved.
        // Throws InvalidOperationException if the telephone has no child of that name.
        var rest = phone.Children.First(c => c.Name == "juwaki").Position;
        Animated(phone, "kuro_denwa_juwaki", "The black telephone's receiver: resting, ringing, picked up, put down.", () =>
        {
            var tujo = new Clip("tujo", 1f).Pos("juwaki", rest);
            // One ring: two rattling bursts, then quiet until its script rings again 4 s later.
            var ring = new Clip("callDenwa", 4f).Event(0, "CallingPhone");
            var pos = new List<(float, Vector3)>();
            var rot = new List<(float, Vector3)>();
            // Makes 21 keys, 0.08 s apart, over the first 1.6 s of the clip.
            for (int i = 0; i <= 20; i++)
            {
                float t = i * 0.08f;
                // The pause falls on keys 9 to 11 (0.72 to 0.88 s); key 12 at 0.96 s opens the
                // second burst.
                bool burst = t < 0.7f || t > 0.9f && t < 1.6f;
                // Within a burst, odd keys lift the receiver by 0.015 and even ones put it back on
                // the cradle. The tilt below flips between 6 and -6 in the same rhythm.
                pos.Add((t, rest + V(0, burst && i % 2 == 1 ? 0.015f : 0, 0)));
                rot.Add((t, V(0, 0, burst ? (i % 2 == 1 ? 6 : -6) : 0)));
            }
            // A last key at 1.7 s, here and for the rotation, brings the receiver to rest for the
            // remainder of the four seconds.
            pos.Add((1.7f, rest));
            rot.Add((1.7f, Vector3.Zero));
            // The keys are added to the clip already held in ring; the returned value is not
            // needed.
            ring.Pos("juwaki", pos.ToArray()).Rot("juwaki", rot.ToArray());
            // Picking up ends in this pose and putting down starts from it, so the two join
            // without a jump.
            Vector3 held = rest + V(0, 0.19f, -0.12f), heldTurn = V(0, 0, -60);
            var pick = new Clip("toruDenwa", 1f)
                .Pos("juwaki", (0, rest), (0.4f, rest + V(0, 0.17f, -0.05f)), (1, held))
                .Rot("juwaki", (0, Vector3.Zero), (1, heldTurn));
            // The receiver is turned level by 0.6 s, still 0.02 above the cradle, and then sinks
            // straight down for the last 0.2 s.
            var put = new Clip("okuDenwa", 0.8f)
                .Pos("juwaki", (0, held), (0.6f, rest + V(0, 0.02f, 0)), (0.8f, rest))
                .Rot("juwaki", (0, heldTurn), (0.6f, Vector3.Zero));
            // Putting down leads back to rest by itself. Picking up has no Then, so the receiver
            // stays lifted until the next trigger.
            return new Anim("tujo").State("tujo", tujo).State("callDenwa", ring).State("toruDenwa", pick).State("okuDenwa", put)
                .OnTrigger("callDenwa", "callDenwa").OnTrigger("toruDenwa", "toruDenwa").OnTrigger("okuDenwa", "okuDenwa").Then("okuDenwa", "tujo");
        });
    }

    /// <summary>
    /// The treasure box's side key: the node stays at the keyhole, its child "kagi" (origin at the shaft's tip,
    /// the shaft along +x) rattles there, or travels to the small box's keyhole and turns.
    /// </summary>
    public static void TreasureKey(Node key)
    {
        var kagi = key.Add("kagi", V(-0.03f, 0, 0));
        // The box runs from 0 to 0.04 along x, which puts the node's origin at the tip. The ring's
        // inner reach is 0.055 - 0.016 = 0.039, so it just overlaps the shaft's end.
        kagi.Part("jiku", V(0.02f, 0, 0), Shapes.Box(V(0.04f, 0.008f, 0.008f)), Mats.Brass);
        kagi.Part("wa", V(0.055f, 0, 0), Shapes.Torus(0.012f, 0.004f, 10, 4, rot: V(90, 0, 0)), Mats.Brass);
        Animated(key, "takarabako_key", "The treasure box's side key: still, rattling, opening the small box.", () =>
        {
            // Taken from the node, so "stop", the rattle and the first key of the opening follow a
            // change of the -0.03 above. The later keys of "hakoAkeru" are fixed places relative
            // to the keyhole node and don't.
            var rest = kagi.Position;
            var stop = new Clip("stop", 1f).Pos("kagi", rest);
            // The swings shrink from 20 degrees to 6 and then to nothing, so the rattle dies away
            // and ends exactly in the resting pose.
            var jyara = new Clip("jyara", 0.8f)
                .Rot("kagi", K(0, 0, 0, 0), K(0.1f, 20, 0, 0), K(0.2f, -20, 0, 0), K(0.3f, 18, 0, 0), K(0.4f, -15, 0, 0), K(0.5f, 10, 0, 0), K(0.6f, -6, 0, 0), K(0.8f, 0, 0, 0))
                .Pos("kagi", (0, rest), (0.15f, rest + V(0.006f, 0, 0)), (0.3f, rest), (0.45f, rest + V(0.004f, 0, 0)), (0.6f, rest));
            // Out, over and into the small box's keyhole on its -x side (room (-0.06, 5.74, -12.15)), turned by the
            // unlock sound at 1.5 s; held there until the room plays "stop".
            var open = new Clip("hakoAkeru", 1.6f)
                .Pos("kagi", (0, rest), K(0.3f, 0.03f, 0, 0), K(0.8f, 0.08f, 0.06f, 0), K(1.1f, 0.13f, -0.06f, 0), K(1.3f, 0.165f, -0.06f, 0))
                .Rot("kagi", K(0, 0, 0, 0), K(0.3f, 0, 0, 0), K(0.8f, 0, 90, 0), K(1.1f, 0, 180, 0), K(1.3f, 0, 180, 0), K(1.5f, 90, 180, 0));
            // On its way to the small box the key turns to yaw 180, which puts the ring on the -x
            // side and lets the tip lead toward +x into the keyhole. The pitch to 90 then turns it
            // about its own shaft. Unlike the rattle, this state has no Then back to "stop".
            return new Anim("stop").State("stop", stop).State("jyara", jyara).State("hakoAkeru", open)
                .OnTrigger("jyara", "jyara").OnTrigger("hakoAkeru", "hakoAkeru").Then("jyara", "stop");
        });
    }

    /// <summary>
    /// The book on the item viewer, its cover toward the item camera (local -z), the spine on the left. Covers and
    /// leaves turn about the spine through the camera's side; the open book slides right to put its spine mid-view.
    /// </summary>
    public static Node Book(Node items, Func<string, string, string> itemMesh)
    {
        var book = items.Add("item_book", V(-0.08f, 3.968f, 1.455f));
        // Holds covers, paper block and leaves, so the book slides as one piece. The torn page
        // hangs from the outer node and has to be moved by the same amount in each clip that
        // slides the book.
        var hon = book.Add("hon");
        hon.Add("ura", V(0, 0, 0.019f)).Component(itemMesh(Shapes.Box(V(0.22f, 0.30f, 0.003f)), Mats.Indigo));
        hon.Add("kami_taba", V(0, 0, 0.0005f)).Component(itemMesh(Shapes.Box(V(0.21f, 0.29f, 0.029f)), Mats.Paper));
        // Each pivot sits on the spine at the block's middle depth, so a turned leaf lands mirrored behind the ones turned after it.
        hon.Add("hyoshi", V(-0.11f, 0, 0)).Component(itemMesh(Shapes.Box(V(0.22f, 0.30f, 0.004f), V(0.11f, 0, -0.0185f)), Mats.Indigo));
        hon.Add("page1", V(-0.105f, 0, 0)).Component(itemMesh(Shapes.Box(V(0.21f, 0.29f, 0.001f), V(0.105f, 0, -0.016f)), Mats.Paper));
        // The leaves are stacked without touching. From the camera's side the cover ends at z =
        // -0.0165, the first leaf spans -0.0165 to -0.0155, the second -0.0153 to -0.0143, the
        // torn page -0.0142 to -0.0140, and the block starts at -0.0140. Thicker leaves need new
        // offsets.
        hon.Add("page2", V(-0.105f, 0, 0)).Component(itemMesh(Shapes.Box(V(0.21f, 0.29f, 0.001f), V(0.105f, 0, -0.0148f)), Mats.Paper));
        // The torn page, put back on the last right-hand page: seen once the second leaf is turned.
        var torn = book.Add("item_book_yabureta", V(0, 0, -0.0141f));
        torn.Component(itemMesh(Shapes.Box(V(0.18f, 0.26f, 0.0002f)), Mats.Plain("#E8DCC0")));
        Animated(book, "item_book", "The book on the item viewer: closed, opened, first and second leaf turned.", () =>
        {
            var open = V(0, 180, 0);
            // The slide of 0.19 is the spine's distance from x = 0: the book stands at -0.08 and
            // the cover's pivot at -0.11 within it. "shut" is the zero vector and serves both as
            // the closed rotation and as the unslid position.
            Vector3 shut = Vector3.Zero, slid = V(0.19f, 0, 0), tornAt = torn.Position, tornSlid = torn.Position + slid;
            // A still pose of the opened book. The flags tell which leaves lie turned, and every
            // part that can move is set, so the pose doesn't depend on the clip before it.
            Clip Held(string name, bool p1, bool p2) => new Clip(name, 1f)
                .Pos("hon", slid).Pos("item_book_yabureta", tornSlid).Rot("hon/hyoshi", open)
                .Rot("hon/page1", p1 ? open : shut).Rot("hon/page2", p2 ? open : shut);
            // Turning the second leaf, the first lies open.
            Clip Turn(string name, string leaf, bool opening)
            {
                // Opening and closing are the same keys with the ends swapped, so a leaf turns
                // back the way it came.
                var clip = new Clip(name, 0.6f).Pos("hon", slid).Pos("item_book_yabureta", tornSlid).Rot("hon/hyoshi", open)
                    .Rot("hon/" + leaf, (0, opening ? shut : open), (0.6f, opening ? open : shut));
                return leaf == "page2" ? clip.Rot("hon/page1", open) : clip;
            }
            // Keys the position alone; neither the cover nor the torn page is set in this clip.
            var close = new Clip("close", 1f).Pos("hon", shut);
            var openBook = new Clip("openBook", 0.8f)
                .Pos("hon", (0, shut), (0.8f, slid)).Pos("item_book_yabureta", (0, tornAt), (0.8f, tornSlid))
                .Rot("hon/hyoshi", (0, shut), (0.8f, open));
            // Each turn leads on to the still pose that matches it. Turning back the second leaf
            // lands in "openP1Status", with the first leaf still open, and turning back the first
            // lands in "openBookStatus". A new leaf needs a clip each way, a still pose, and a
            // trigger and a Then for both turns.
            return new Anim("close").State("close", close).State("openBook", openBook)
                .State("openBookStatus", Held("openBookStatus", false, false)).State("openP1Status", Held("openP1Status", true, false))
                .State("openP2Status", Held("openP2Status", true, true))
                .State("openP1", Turn("openP1", "page1", true)).State("openP2", Turn("openP2", "page2", true))
                .State("closeP2", Turn("closeP2", "page2", false)).State("closeP1", Turn("closeP1", "page1", false))
                .OnTrigger("openBook", "openBook").OnTrigger("openP1", "openP1").OnTrigger("openP2", "openP2")
                .OnTrigger("closeP2", "closeP2").OnTrigger("closeP1", "closeP1")
                .Then("openBook", "openBookStatus").Then("openP1", "openP1Status").Then("openP2", "openP2Status")
                .Then("closeP2", "openP1Status").Then("closeP1", "openBookStatus");
        });
        return book;
    }
}
