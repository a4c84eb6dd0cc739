/*
 * Draws the inventory pictures in code and hands them out by name. All yields a name with a
 * freshly drawn canvas, one at a time as the caller asks for the next. The drawing methods start
 * from New, which lays the ground shadow, and then paint from back to front, since later calls
 * cover earlier ones. Coordinates are pixels from the top-left corner, and boxes are given by
 * centre and half-size. Parts of a tilted item must share one angle and one pivot, or they drift
 * apart.
 */
using static Yashiki.Tools.PictureMaker.Shapes;
using P = Yashiki.Tools.PictureMaker.Palette;

namespace Yashiki.Tools.PictureMaker;

/// <summary>The 256-pixel item pictures of the inventory and zoom boards.</summary>
public static class Items
{
    /// <summary>Side of every item picture.</summary>
    public const int Size = 256;

    /// <summary>Every item picture by file name, in item-number order.</summary>
    public static IEnumerable<(string Name, Canvas Picture)> All()
    {
        // Being an iterator, this draws nothing until it is enumerated, and a second enumeration
        // draws the pictures anew. The names become file names in Program, so renaming one renames
        // its picture.
        yield return ("LastKey", LastKey());
        yield return ("Coin", Coin());
        yield return ("Bolt", Bolt());
        yield return ("Smartphone", Smartphone());
        yield return ("Ladder", Ladder());
        yield return ("Rope", Rope());
        yield return ("Skeleton", Skeleton());
        yield return ("SkeletonKey", SkeletonKey());
        yield return ("Pen", Pen());
        yield return ("Box", WoodBox(false));
        yield return ("Book", Book());
        yield return ("TornPage", TornPage());
        yield return ("WaterPistol", WaterPistol());
        yield return ("TankEmpty", Tank(false));
        yield return ("TankFilled", Tank(true));
        yield return ("Match", Match());
        yield return ("EyeRed", Eye(Rgba.Of(200, 40, 40)));
        yield return ("EyeGreen", Eye(Rgba.Of(60, 170, 80)));
        yield return ("EyeYellow", Eye(Rgba.Of(235, 200, 40)));
        yield return ("EyePurple", Eye(Rgba.Of(140, 70, 190)));
        yield return ("Koban", Koban());
        yield return ("BoxOpen", WoodBox(true));
    }

    /// <summary>
    /// The blurred ellipse goes down first so that the item stands on it. Tall items pass a larger
    /// shadowY: the Skeleton's 230 puts the shadow at 218 to 242, still inside the 256 pixels.
    /// </summary>
    private static Canvas New(double shadowY = 218, double shadowW = 80)
    {
        var c = new Canvas(Size, Size);
        c.Draw(Ellipse(128, shadowY, shadowW, 12), new Rgba(0, 0, 0, 0.35f), 7);
        return c;
    }

    /// <summary>
    /// The gradient runs from a lightened top-left to a darkened bottom-right in fixed picture
    /// coordinates, so parts painted separately seem lit from one side. It works for any base
    /// colour; the ladder uses it for wood.
    /// </summary>
    private static Paint Metal(Rgba c) => Canvas.Linear(60, 40, c.Shade(0.45), 200, 220, c.Shade(-0.35));

    private static Canvas LastKey()
    {
        var c = New();
        var bow = Subtract(Circle(76, 128, 40), Circle(76, 128, 17));
        var shaft = Box(150, 128, 72, 9, 3);
        var bit = Union(Box(196, 148, 8, 16, 2), Box(214, 152, 6, 20, 2));
        // The key is laid out level and then turned as one shape, so the outline runs around the
        // whole key and not around its parts.
        var key = Turn(Union(bow, shaft, bit, Box(118, 128, 6, 15, 2)), 128, 128, -32);
        c.Shadow(key, 4, 8);
        c.Inked(key, Metal(P.Gold));
        // The groove has a radius of 29, about midway between the hole at 17 and the rim at 40. It
        // repeats the key's angle and pivot to stay on the turned bow.
        c.Draw(Turn(Stroke(Circle(76, 128, 29), 3), 128, 128, -32), P.Gold.Shade(-0.4));
        // A lantern-orange tassel: this is the key that lets you out.
        c.Inked(Path(7, 60, 186, 50, 196, 46, 204), Canvas.Solid(P.Lantern), 3);
        c.Inked(Polygon(36, 200, 56, 200, 62, 236, 30, 236), Canvas.Linear(36, 200, P.Lantern, 60, 236, P.Vermilion), 4);
        return c;
    }

    private static Canvas Coin()
    {
        var c = New(214, 70);
        // The square hole is cut out of the shape, not painted, so what lies behind the coin shows
        // through it.
        var coin = Subtract(Circle(128, 124, 82), Box(128, 124, 20, 20));
        c.Shadow(coin);
        c.Inked(coin, Canvas.Radial(100, 96, 130, Rgba.Of(214, 150, 88), Rgba.Of(120, 70, 40)), 6);
        c.Draw(Stroke(Circle(128, 124, 70), 3), Rgba.Of(110, 60, 34));
        c.Draw(Stroke(Box(128, 124, 30, 30, 2), 3), Rgba.Of(110, 60, 34));
        // Four raised marks in place of the mint's characters.
        foreach (var (dx, dy) in new[] { (0, -50), (0, 50), (-50, 0), (50, 0) })
        {
            // An offset of 50 puts the mark midway between the frame of the hole at 30 and the
            // inner ring at 70.
            c.Draw(Union(Box(128 + dx, 124 + dy, 9, 3, 1), Box(128 + dx, 124 + dy, 3, 9, 1)), Rgba.Of(100, 54, 30));
        }
        return c;
    }

    private static Canvas Bolt()
    {
        var c = New();
        var head = Polygon(Hex(128, 70, 46));
        var shank = Box(128, 150, 22, 62, 4);
        // The joined outline serves the shadow only. Shank and head are inked separately below, so
        // that the head can cover the top of the shank and the thread ends there.
        var bolt = Turn(Union(head, shank), 128, 128, 28);
        c.Shadow(bolt);
        c.Inked(Turn(shank, 128, 128, 28), Metal(P.Iron));
        for (int k = 0; k < 9; k++)
        {
            // Nine slanted lines, 12 pixels apart, start at y = 104 to 200 and drop 6 pixels
            // across the shank, which reads as a screw thread.
            c.Draw(Turn(Line(108, 104 + 12 * k, 148, 110 + 12 * k, 3), 128, 128, 28), P.Iron.Shade(-0.5));
        }
        c.Inked(Turn(head, 128, 128, 28), Metal(P.Iron.Shade(0.1)));
        c.Draw(Turn(Stroke(Circle(128, 70, 24), 3), 128, 128, 28), P.Iron.Shade(-0.3));
        return c;
    }

    /// <summary>
    /// Returns six corners as x, y pairs, starting at the right and 60 degrees apart. The factor
    /// 0.62 flattens the hexagon as if seen at a slant: r = 46 gives a half-width of 46 but a
    /// half-height of only about 25.
    /// </summary>
    private static double[] Hex(double cx, double cy, double r)
    {
        var p = new double[12];
        for (int i = 0; i < 6; i++)
        {
            p[2 * i] = cx + r * Math.Cos(Math.PI / 3 * i);
            p[2 * i + 1] = cy + r * 0.62 * Math.Sin(Math.PI / 3 * i);
        }
        return p;
    }

    private static Canvas Smartphone()
    {
        var c = New(224, 64);
        var body = Turn(Box(128, 122, 58, 100, 16), 128, 122, 8);
        c.Shadow(body);
        c.Inked(body, Canvas.Linear(70, 20, Rgba.Of(70, 70, 84), 190, 220, Rgba.Of(20, 20, 28)), 6);
        // Screen, glow, lantern and button all turn about (128, 122), the centre of the body and
        // not of the picture, so they keep their places on the tilted phone.
        var screen = Turn(Box(128, 118, 46, 80, 6), 128, 122, 8);
        c.Draw(screen, Canvas.Linear(90, 40, Rgba.Of(60, 70, 130), 170, 200, Rgba.Of(20, 22, 50)));
        // A small lantern glows on the screen.
        c.Draw(Turn(Circle(128, 110, 30), 128, 122, 8), P.Lantern.WithA(0.35f), 10);
        c.Inked(Turn(Ellipse(128, 110, 14, 19), 128, 122, 8), P.Lantern, 3);
        c.Draw(Turn(Box(128, 208, 16, 3, 2), 128, 122, 8), Rgba.Of(150, 150, 160));
        return c;
    }

    private static Canvas Ladder()
    {
        var c = New(226, 70);
        var rails = Union(Line(88, 28, 104, 222, 14), Line(168, 28, 152, 222, 14));
        // The rungs shorten by 5 pixels each, from 94..162 at the top to 104..152 at the bottom,
        // because the rails lean inwards. Their ends stop inside the rails, which are inked later
        // and hide them.
        Sdf rungs = Union(Enumerable.Range(0, 5).Select(k => (Sdf)Line(94 + 2.5 * k, 56 + 38 * k, 162 - 2.5 * k, 56 + 38 * k, 10)).ToArray());
        var all = Turn(Union(rails, rungs), 128, 128, 10);
        c.Shadow(all);
        c.Inked(Turn(rungs, 128, 128, 10), Metal(P.Wood), 4);
        c.Inked(Turn(rails, 128, 128, 10), Metal(P.Wood.Shade(0.1)), 4);
        return c;
    }

    private static Canvas Rope()
    {
        var c = New(210, 90);
        var rope = Rgba.Of(196, 160, 100);
        for (int k = 0; k < 4; k++)
        {
            // A higher coil is 10 narrower, 6 flatter and 8 further up than the one before: k = 3
            // has radii 50 and 34 around y = 104. Painting upwards lets it overlap the coil below.
            var loop = Stroke(Ellipse(128, 128 - 8 * k, 80 - 10 * k, 52 - 6 * k), 16);
            c.Inked(loop, Canvas.Linear(40, 70, rope.Shade(0.2), 210, 190, rope.Shade(-0.3)), 4);
            // The twist of the strands.
            for (int a = 0; a < 360; a += 14)
            {
                // These radii and the centre repeat those of the loop above and must change with
                // them, or the strand marks leave the rope.
                double rad = a * Math.PI / 180, rx = 80 - 10 * k, ry = 52 - 6 * k;
                double x = 128 + rx * Math.Cos(rad), y = 128 - 8 * k + ry * Math.Sin(rad);
                c.Draw(Line(x - 4, y - 5, x + 4, y + 5, 2), rope.Shade(-0.45), 0);
            }
        }
        c.Inked(Path(16, 200, 140, 222, 180, 214, 214), Canvas.Solid(rope), 4);
        return c;
    }

    private static Canvas Skeleton()
    {
        var c = New(230, 60);
        var bone = Canvas.Linear(90, 30, P.Bone, 170, 230, P.Bone.Shade(-0.25));
        var limbs = Union(Line(128, 92, 128, 160, 9), Line(96, 104, 72, 150, 8), Line(160, 104, 184, 150, 8),
            Line(116, 164, 104, 222, 9), Line(140, 164, 152, 222, 9), Line(96, 102, 160, 102, 8));
        // The shadow is cast by limbs and skull together, before any bone is inked, so it never
        // falls on a bone.
        c.Shadow(Union(limbs, Circle(128, 58, 34)));
        c.Inked(limbs, bone, 4);
        for (int k = 0; k < 3; k++)
        {
            // Three ribs, 13 pixels apart, shrink in radius from 22 to 18 on the way down.
            c.Inked(Arc(128, 120 + 13 * k, 22 - 2 * k, 200, 340, 6), bone, 3);
        }
        c.Inked(Ellipse(128, 164, 20, 9), bone, 4);
        c.Inked(Union(Circle(128, 56, 34), Box(128, 84, 18, 12, 5)), bone, 5);
        c.Draw(Union(Ellipse(114, 56, 9, 11), Ellipse(142, 56, 9, 11)), P.Ink);
        c.Draw(Polygon(128, 66, 123, 76, 133, 76), P.Ink);
        for (int k = -2; k <= 2; k++)
        {
            // Five tooth lines at x = 116 to 140 stay inside the jaw, which spans 110 to 146.
            c.Draw(Line(128 + 6 * k, 84, 128 + 6 * k, 94, 2), P.Ink);
        }
        return c;
    }

    private static Canvas SkeletonKey()
    {
        var c = New();
        var skull = Union(Circle(74, 118, 38), Box(74, 150, 20, 12, 5));
        var shaft = Box(150, 128, 64, 8, 3);
        var bit = Union(Box(196, 146, 7, 14, 2), Box(182, 144, 5, 10, 2));
        var key = Turn(Union(skull, shaft, bit), 128, 128, -28);
        c.Shadow(key, 4, 8);
        c.Inked(key, Metal(P.Iron.Shade(-0.1)));
        // Eye sockets and nose are ink painted on the skull, not holes. They are placed on the
        // level key and turned with its angle and pivot.
        c.Draw(Turn(Union(Ellipse(62, 116, 9, 11), Ellipse(86, 116, 9, 11), Polygon(74, 128, 69, 138, 79, 138)), 128, 128, -28), P.Ink);
        return c;
    }

    private static Canvas Pen()
    {
        var c = New(214, 86);
        var body = Box(128, 128, 86, 18, 4, -40);
        // The tip is drawn level, starting at x = 212 where the body ends at 214, and turned about
        // the body's centre by the body's own angle. The small overlap closes the joint, and the
        // body is inked over it.
        var tip = Turn(Polygon(212, 114, 246, 128, 212, 142), 128, 128, -40);
        c.Shadow(Union(body, tip));
        c.Inked(tip, Canvas.Solid(P.Vermilion.Shade(-0.2)), 4);
        c.Inked(body, Canvas.Linear(100, 100, P.Vermilion.Shade(0.15), 150, 160, P.Vermilion.Shade(-0.25)));
        // The paper wrapper with two bands.
        c.Inked(Box(118, 136, 52, 19, 2, -40), Canvas.Solid(P.Paper), 3);
        // The bands lie 18 right and 15 up, or the reverse, from the wrapper's centre at (118,
        // 136), which follows its slope of 40 degrees.
        c.Draw(Union(Box(100, 151, 3, 19, 0, -40), Box(136, 121, 3, 19, 0, -40)), P.Vermilion.Shade(-0.2));
        return c;
    }

    /// <summary>
    /// A method called Box here would hide the imported Shapes.Box from the whole class, hence the
    /// longer name. Front, side and top share corner points, so moving a corner means changing it
    /// in each polygon that uses it, in both the open and the closed branch.
    /// </summary>
    private static Canvas WoodBox(bool open)
    {
        var c = New(222, 100);
        var front = Polygon(48, 120, 176, 136, 176, 214, 48, 198);
        var side = Polygon(176, 136, 214, 112, 214, 186, 176, 214);
        c.Shadow(Union(front, side));
        c.Inked(side, Canvas.Solid(P.Wood.Shade(-0.3)), 4);
        c.Inked(front, Canvas.Linear(48, 120, P.Wood.Shade(0.1), 176, 214, P.Wood.Shade(-0.15)), 4);
        if (open)
        {
            // The opening fills the same four corners as the closed lid in the other branch. The
            // raised lid below shares its back edge, (88, 100) to (214, 112).
            c.Inked(Polygon(48, 120, 176, 136, 214, 112, 88, 100), Canvas.Solid(P.Ink.Shade(0.1)), 4);
            c.Draw(Polygon(60, 120, 170, 133, 200, 114, 92, 104), Rgba.Of(60, 40, 30));
            // The lid stands open behind, hinged at the back edge.
            c.Inked(Polygon(88, 100, 214, 112, 220, 36, 96, 26), Canvas.Linear(90, 30, P.Wood.Shade(0.2), 214, 112, P.Wood.Shade(-0.1)), 4);
            c.Draw(Stroke(Polygon(102, 92, 204, 102, 208, 46, 106, 38), 3), P.Gold.Shade(-0.2));
        }
        else
        {
            c.Inked(Polygon(48, 120, 176, 136, 214, 112, 88, 100), Canvas.Linear(60, 100, P.Wood.Shade(0.3), 200, 130, P.Wood), 4);
            c.Draw(Stroke(Polygon(70, 118, 170, 130, 196, 114, 96, 104), 3), P.Gold.Shade(-0.2));
        }
        // The lock comes after both branches, so open and closed boxes carry it in the same place.
        c.Inked(Box(112, 150, 10, 14, 3), Canvas.Solid(P.Gold), 3);
        c.Draw(Circle(112, 148, 3), P.Ink);
        return c;
    }

    private static Canvas Book()
    {
        var c = New(222, 90);
        var cover = Box(128, 124, 74, 96, 6, -6);
        c.Shadow(cover);
        // The page block sits 6 right and 4 below the cover and is inked first, so only a thin
        // strip of paper shows past the cover's edge.
        c.Inked(Box(134, 128, 72, 94, 6, -6), Canvas.Solid(P.Paper), 4);
        c.Inked(cover, Canvas.Linear(60, 30, P.Indigo.Shade(0.25), 200, 220, P.Indigo.Shade(-0.2)));
        c.Inked(Box(150, 96, 16, 54, 2, -6), Canvas.Solid(P.Paper), 3);
        for (int k = 0; k < 3; k++)
        {
            c.Draw(Box(151 - 1.5 * k, 76 + 20 * k, 8, 2, 1, -6), P.Ink.WithA(0.8f));
        }
        // Four-hole binding down the spine.
        for (int k = 0; k < 4; k++)
        {
            double y = 50 + 50 * k, x = 70 - 0.1 * (y - 124);
            c.Draw(Circle(x, y, 4), P.Paper);
            c.Draw(Line(x, y, x - 20, y + 2, 3), P.Paper);
        }
        c.Draw(Line(66, 36, 48, 214, 3), P.Paper.WithA(0.8f));
        return c;
    }

    private static Canvas TornPage()
    {
        var c = New(222, 86);
        var pts = new List<double> { 50, 30, 200, 40, 194, 214, 60, 206 };
        // A ragged left edge where it was torn from the book.
        var r = new Random(3);
        // The polygon has already gone round to the bottom-left corner, so these points climb the
        // left side from y = 206 to 37 in steps of 13, with x between 44 and 60. Reversing the
        // order would make the outline cross itself. The fixed seed repeats the same tear on later
        // runs.
        for (int k = 0; k < 14; k++)
        {
            pts.Add(52 + r.Next(-8, 9));
            pts.Add(206 - 13 * k);
        }
        var page = Polygon([.. pts]);
        c.Shadow(page);
        c.Inked(page, Canvas.Linear(60, 30, P.Paper, 200, 214, P.PaperShade), 4);
        for (int k = 0; k < 6; k++)
        {
            // Columns of writing step leftwards from x = 170 to 80, and k % 3 ends them at 124,
            // 134 or 144 so that they look uneven.
            c.Draw(Line(170 - 18 * k, 62, 168 - 18 * k, 124 + 10 * (k % 3), 4), P.Ink.WithA(0.75f));
        }
        // A red seal, the kind a house stamps on its own papers.
        c.Draw(Box(108, 170, 20, 20, 3, 4), P.Vermilion.WithA(0.85f));
        c.Draw(Union(Stroke(Box(108, 170, 13, 13, 1, 4), 2.5), Box(108, 170, 2, 9, 0, 4)), P.Paper.WithA(0.9f));
        return c;
    }

    private static Canvas WaterPistol()
    {
        var c = New(216, 90);
        var body = Polygon(40, 96, 190, 96, 204, 110, 204, 126, 120, 126, 108, 196, 70, 196, 82, 126, 40, 126);
        var nozzle = Box(214, 112, 14, 6, 2);
        var tank = Box(120, 78, 40, 20, 10);
        c.Shadow(Union(body, nozzle));
        // The nozzle is inked before the body, which covers its inner end between x = 200 and 204.
        c.Inked(nozzle, Canvas.Solid(P.Lantern), 4);
        c.Inked(body, Canvas.Linear(40, 90, Rgba.Of(80, 190, 180), 200, 200, Rgba.Of(30, 110, 120)));
        c.Inked(tank, Canvas.Linear(80, 58, P.Water.Shade(0.4).WithA(0.9f), 160, 98, P.Water.WithA(0.9f)), 4);
        c.Draw(Arc(112, 126, 14, 20, 110, 5), P.Ink);
        return c;
    }

    private static Canvas Tank(bool filled)
    {
        var c = New(222, 64);
        var glass = Box(128, 136, 54, 80, 20);
        c.Shadow(glass);
        // The glass is only 35 percent opaque, so the background shows through an empty tank.
        c.Draw(glass, new Rgba(0.75f, 0.86f, 0.94f, 0.35f));
        if (filled)
        {
            // The box starts at y = 100, which sets the water level, and is wider than the glass,
            // so the cut with the glass shapes the sides and the bottom.
            c.Draw(Intersect(glass, Box(128, 160, 60, 60)), Canvas.Linear(0, 100, P.Water.Shade(0.2).WithA(0.9f), 0, 216, P.Water.Shade(-0.3).WithA(0.95f)));
            // The box's sides and bottom lie outside the glass, so only its top edge survives the
            // cut and becomes the bright line of the surface.
            c.Draw(Intersect(glass, Stroke(Box(128, 160, 60, 60), 4)), P.Water.Shade(0.5));
            foreach (var (x, y, rr) in new[] { (110.0, 170.0, 6.0), (140, 150, 4), (150, 190, 5), (118, 200, 3) })
            {
                c.Draw(Stroke(Circle(x, y, rr), 2), new Rgba(1, 1, 1, 0.7f));
            }
        }
        // The outline goes over the water to cover its edge, and the shine then goes over both.
        c.Draw(Stroke(glass, 5), P.Ink);
        c.Draw(Box(104, 120, 6, 50, 3), new Rgba(1, 1, 1, 0.45f));
        c.Inked(Box(128, 48, 28, 12, 4), Metal(P.Lantern), 4);
        return c;
    }

    private static Canvas Match()
    {
        var c = New(214, 80);
        var stick = Box(118, 138, 88, 10, 3, -45);
        // The head's centre is 66 right and 66 up from the stick's centre, on its 45-degree axis
        // and about 93 along it, just past the end at 88.
        var head = Ellipse(184, 72, 22, 16);
        var headTurned = Turn(head, 184, 72, -45);
        c.Shadow(Union(stick, headTurned));
        c.Inked(stick, Canvas.Linear(60, 200, Rgba.Of(232, 200, 150), 180, 80, Rgba.Of(200, 160, 110)), 4);
        c.Inked(headTurned, Canvas.Radial(178, 64, 28, P.Vermilion.Shade(0.3), P.Vermilion.Shade(-0.3)), 4);
        return c;
    }

    private static Canvas Eye(Rgba iris)
    {
        var c = New(214, 70);
        var ball = Circle(128, 124, 80);
        c.Shadow(ball);
        c.Inked(ball, Canvas.Radial(104, 96, 120, Rgba.Of(252, 248, 240), Rgba.Of(200, 190, 180)), 6);
        // Seeding from the colour gives equal colours equal veins within a run and lets eyes of
        // different colours differ.
        var r = new Random(iris.GetHashCode());
        for (int k = 0; k < 7; k++)
        {
            double a = r.NextDouble() * Math.PI * 2;
            double x0 = 128 + 78 * Math.Cos(a), y0 = 124 + 78 * Math.Sin(a);
            double x1 = 128 + 48 * Math.Cos(a + 0.2), y1 = 124 + 48 * Math.Sin(a + 0.2);
            // A vein runs inwards from 78 to 48 pixels from the centre, with its middle pushed
            // aside for a bend. It is clipped to the eyeball, and the iris is painted afterwards
            // over any inner ends it reaches.
            c.Draw(Intersect(Path(2.2, x0, y0, (x0 + x1) / 2 + 6, (y0 + y1) / 2 - 4, x1, y1), ball), Rgba.Of(200, 60, 60, 200));
        }
        c.Draw(Circle(136, 128, 42), Canvas.Radial(136, 128, 42, iris.Shade(0.35), iris.Shade(-0.45)));
        c.Draw(Stroke(Circle(136, 128, 42), 4), iris.Shade(-0.6));
        c.Draw(Circle(136, 128, 18), P.Ink);
        c.Draw(Ellipse(118, 108, 12, 8), new Rgba(1, 1, 1, 0.85f));
        return c;
    }

    private static Canvas Koban()
    {
        var c = New(226, 60);
        var coin = Ellipse(128, 124, 62, 94);
        c.Shadow(coin);
        c.Inked(coin, Canvas.Radial(106, 86, 150, P.Gold.Shade(0.45), P.Gold.Shade(-0.35)), 6);
        for (int k = -7; k <= 7; k++)
        {
            // Fifteen hammer lines, 10 pixels apart, are cut to an ellipse slightly smaller than
            // the ring drawn next, so their ends stop short of it. The seals come later and cover
            // the lines beneath them.
            c.Draw(Intersect(Line(74, 124 + 10 * k, 182, 124 + 10 * k, 2), Ellipse(128, 124, 50, 82)), P.Gold.Shade(-0.3));
        }
        c.Draw(Stroke(Ellipse(128, 124, 54, 86), 3), P.Gold.Shade(-0.4));
        // Stamped seals at top and bottom.
        c.Inked(Box(128, 70, 14, 16, 3), Canvas.Solid(P.Gold.Shade(0.1)), 3);
        c.Inked(Ellipse(128, 184, 14, 11), Canvas.Solid(P.Gold.Shade(0.1)), 3);
        c.Draw(Union(Line(122, 64, 134, 76, 3), Line(134, 64, 122, 76, 3)), P.Gold.Shade(-0.5));
        return c;
    }
}
