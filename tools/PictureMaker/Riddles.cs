/*
 * Draws eight wordless puzzles and, for each, an overlay with the solution marked in red. All
 * pairs a picture method with its guide by index: the picture goes onto the sheet made by Paper,
 * the guide onto a canvas of its own without that sheet. Both use the same pixel coordinates, so a
 * guide's marks fit only while the positions in its picture stay as they are. The helpers in the
 * first half draw the animals and props, placed by a point and a scale. The answers are written as
 * plain text in the guides and are not computed, so changing how many things a picture shows means
 * changing its guide too.
 */
using static Yashiki.Tools.PictureMaker.Shapes;
using P = Yashiki.Tools.PictureMaker.Palette;

namespace Yashiki.Tools.PictureMaker;

/// <summary>
/// The frog mage's eight picture riddles (square, wordless, a strip at the foot: what is asked,
/// "=", two empty boxes) and, for the answer pages, an overlay per riddle that works it out.
/// </summary>
public static class Riddles
{
    /// <summary>Side of every riddle picture.</summary>
    public const int Size = 512;

    private static readonly Rgba Red = P.Vermilion.Shade(-0.1);
    private static readonly Rgba Frog = P.Moss;

    /// <summary>The riddles 0 to 7 and their worked-out overlays.</summary>
    public static IEnumerable<(string Name, Canvas Picture)> All()
    {
        // The two arrays run in parallel, and the index becomes the file number. A new riddle
        // needs an entry in both, at the same place, and a higher loop bound.
        Action<Canvas>[] pictures = [Legs, Hours, Balances, Doubling, Purse, Tally, Mirror, Bales];
        Action<Canvas>[] guides = [LegsGuide, HoursGuide, BalancesGuide, DoublingGuide, PurseGuide, TallyGuide, MirrorGuide, BalesGuide];
        for (int k = 0; k < 8; k++)
        {
            // Picture and guide are finished before they are yielded, so the caller gets a
            // complete canvas and can save it at once.
            var c = Paper(k);
            pictures[k](c);
            yield return ($"Riddle/Riddle{k}", c);
            var g = new Canvas(Size, Size);
            guides[k](g);
            yield return ($"Riddle/RiddleGuide{k}", g);
        }
    }

    /// <summary>
    /// Lays the sheet, the frame and the foot strip, which spans y = 430 to 498. The space left of
    /// "=" stays free for the riddle to draw what is asked. The seed differs per riddle, so the
    /// last argument to Grain runs from 40 to 47.
    /// </summary>
    private static Canvas Paper(int seed)
    {
        var c = new Canvas(Size, Size);
        var paper = Box(256, 256, 250, 250, 10);
        c.Draw(paper, Canvas.Linear(0, 0, P.Paper, 0, 512, P.PaperShade));
        c.Grain(paper, 260, P.PaperShade.Shade(-0.25).WithA(0.3f), 40 + seed);
        c.Draw(Stroke(Box(256, 256, 240, 240, 6), 3), P.Ink.WithA(0.75f));
        // The strip along the foot: the asked thing, "=", and two boxes for the digits.
        c.Draw(Box(256, 464, 236, 34, 4), P.PaperShade.Shade(-0.08).WithA(0.8f));
        c.Draw(Glyphs.Text("=", 236, 464, 40, 0.13), P.Ink);
        foreach (double x in new[] { 318.0, 390.0 })
        {
            // With a half-size of 27 the boxes span 291 to 345 and 363 to 417, leaving 18 pixels
            // between them.
            c.Draw(Box(x, 464, 27, 27, 4), P.Paper);
            c.Draw(Stroke(Box(x, 464, 27, 27, 4), 4), P.Ink);
        }
        return c;
    }

    /// <summary>
    /// Red is not a compile-time constant and so cannot be a default argument; null stands for it
    /// instead.
    /// </summary>
    private static void Label(Canvas c, string s, double x, double y, double h, Rgba? col = null) =>
        c.Draw(Glyphs.Text(s, x, y, h, 0.12), col ?? Red);

    // ---- the pictures' cast -------------------------------------------------------------

    private static void Heron(Canvas c, double x, double y, double s)
    {
        // The point (x, y) is on the ground between the feet, and the bird rises about 2.2 * s
        // above it: at y = 200 and s = 70 the head reaches about y = 44.
        var white = Canvas.Linear(x, y - 2 * s, P.Bone, x, y, P.Bone.Shade(-0.2));
        // The legs come first, so the body covers their upper ends. Riddle 0 asks for legs, so
        // both must stay easy to see.
        c.Draw(Union(Line(x - 0.12 * s, y - 0.95 * s, x - 0.16 * s, y, 0.06 * s), Line(x + 0.1 * s, y - 0.95 * s, x + 0.14 * s, y, 0.06 * s)), P.Ink);
        c.Draw(Union(Line(x - 0.16 * s, y, x - 0.34 * s, y + 0.03 * s, 0.05 * s), Line(x + 0.14 * s, y, x + 0.34 * s, y + 0.03 * s, 0.05 * s)), P.Ink);
        c.Inked(Turn(Ellipse(x, y - 1.1 * s, 0.5 * s, 0.26 * s), x, y - 1.1 * s, -18), white, 3);
        c.Inked(Path(0.12 * s, x + 0.35 * s, y - 1.25 * s, x + 0.5 * s, y - 1.6 * s, x + 0.38 * s, y - 1.9 * s, x + 0.5 * s, y - 2.1 * s), white, 3);
        c.Inked(Circle(x + 0.52 * s, y - 2.12 * s, 0.11 * s), white, 3);
        c.Draw(Polygon(x + 0.6 * s, y - 2.17 * s, x + 0.95 * s, y - 2.1 * s, x + 0.6 * s, y - 2.06 * s), P.Gold.Shade(-0.2));
        c.Draw(Circle(x + 0.55 * s, y - 2.14 * s, 0.025 * s), P.Ink);
        c.Draw(Path(0.04 * s, x - 0.4 * s, y - 1.02 * s, x - 0.75 * s, y - 0.9 * s), P.Ink.WithA(0.7f));
    }

    /// <summary>
    /// Draws the turtle from above, centred on (x, y). Parts are laid out with the head upwards and
    /// turned by deg about that centre. The four legs are counted in riddle 0.
    /// </summary>
    private static void TurtleTop(Canvas c, double x, double y, double s, double deg)
    {
        var legs = Union(
            Ellipse(x - 0.75 * s, y - 0.6 * s, 0.28 * s, 0.16 * s), Ellipse(x + 0.75 * s, y - 0.6 * s, 0.28 * s, 0.16 * s),
            Ellipse(x - 0.75 * s, y + 0.6 * s, 0.28 * s, 0.16 * s), Ellipse(x + 0.75 * s, y + 0.6 * s, 0.28 * s, 0.16 * s),
            Circle(x, y - 1.0 * s, 0.24 * s), Polygon(x - 0.08 * s, y + 0.8 * s, x + 0.08 * s, y + 0.8 * s, x, y + 1.05 * s));
        c.Inked(Turn(legs, x, y, deg), Canvas.Solid(Rgba.Of(150, 160, 100)), 3);
        // The shell is inked over the limbs, which hides where they begin and leaves only the
        // outer parts in view.
        var shell = Turn(Ellipse(x, y, 0.72 * s, 0.85 * s), x, y, deg);
        c.Inked(shell, Canvas.Radial(x - 0.2 * s, y - 0.3 * s, 1.2 * s, Rgba.Of(150, 130, 70), Rgba.Of(90, 74, 40)), 3);
        // The seams start at the hexagon's corners and run out towards the rim. They depend on Hex
        // placing corners straight above and below the centre.
        c.Draw(Turn(Union(Stroke(Polygon(Hex(x, y, 0.3 * s)), 3), Line(x, y - 0.3 * s, x, y - 0.8 * s, 3), Line(x, y + 0.3 * s, x, y + 0.8 * s, 3),
            Line(x - 0.28 * s, y - 0.15 * s, x - 0.66 * s, y - 0.35 * s, 3), Line(x + 0.28 * s, y - 0.15 * s, x + 0.66 * s, y - 0.35 * s, 3),
            Line(x - 0.28 * s, y + 0.15 * s, x - 0.66 * s, y + 0.35 * s, 3), Line(x + 0.28 * s, y + 0.15 * s, x + 0.66 * s, y + 0.35 * s, 3)), x, y, deg),
            Rgba.Of(60, 46, 24));
    }

    /// <summary>
    /// The extra 30 degrees puts corners at the top and bottom instead of left and right. With r =
    /// 0.3 * s the side corners lie 0.26 * s across and 0.15 * s up or down, where the turtle's
    /// slanted seams begin.
    /// </summary>
    private static double[] Hex(double cx, double cy, double r)
    {
        var p = new double[12];
        for (int i = 0; i < 6; i++)
        {
            p[2 * i] = cx + r * Math.Cos(Math.PI / 3 * i + Math.PI / 6);
            p[2 * i + 1] = cy + r * Math.Sin(Math.PI / 3 * i + Math.PI / 6);
        }
        return p;
    }

    /// <summary>
    /// Like TurtleTop, lays the animal out head upwards and turns all of it about (x, y). Legs and
    /// toes are joined before inking, so no outline divides them, and the body is inked over their
    /// inner ends.
    /// </summary>
    private static void FrogTop(Canvas c, double x, double y, double s, double deg)
    {
        double w = 0.16 * s;
        var legs = Union(
            Path(w, x - 0.35 * s, y - 0.35 * s, x - 0.8 * s, y - 0.55 * s, x - 0.75 * s, y - 0.95 * s),
            Path(w, x + 0.35 * s, y - 0.35 * s, x + 0.8 * s, y - 0.55 * s, x + 0.75 * s, y - 0.95 * s),
            Path(w, x - 0.35 * s, y + 0.4 * s, x - 1.0 * s, y + 0.3 * s, x - 0.9 * s, y + 1.0 * s),
            Path(w, x + 0.35 * s, y + 0.4 * s, x + 1.0 * s, y + 0.3 * s, x + 0.9 * s, y + 1.0 * s));
        var toes = Union(Circle(x - 0.75 * s, y - 0.98 * s, 0.1 * s), Circle(x + 0.75 * s, y - 0.98 * s, 0.1 * s),
            Circle(x - 0.9 * s, y + 1.04 * s, 0.12 * s), Circle(x + 0.9 * s, y + 1.04 * s, 0.12 * s));
        var fill = Canvas.Radial(x - 0.2 * s, y - 0.3 * s, 1.3 * s, Frog.Shade(0.3), Frog.Shade(-0.3));
        c.Inked(Turn(Union(legs, toes), x, y, deg), fill, 3);
        c.Inked(Turn(Ellipse(x, y, 0.5 * s, 0.65 * s), x, y, deg), fill, 3);
        c.Inked(Turn(Union(Circle(x - 0.25 * s, y - 0.5 * s, 0.16 * s), Circle(x + 0.25 * s, y - 0.5 * s, 0.16 * s)), x, y, deg), Canvas.Solid(Frog.Shade(0.2)), 3);
        c.Draw(Turn(Union(Circle(x - 0.25 * s, y - 0.52 * s, 0.07 * s), Circle(x + 0.25 * s, y - 0.52 * s, 0.07 * s)), x, y, deg), P.Ink);
    }

    /// <summary>
    /// Draws the frog from the front, from about 0.94 * s above y at the eyes to 0.55 * s below it
    /// at the haunches. The two flags are independent: asleep changes only the eyes, yawn only the
    /// mouth.
    /// </summary>
    private static void FrogSit(Canvas c, double x, double y, double s, bool asleep = false, bool yawn = false)
    {
        var fill = Canvas.Radial(x - 0.3 * s, y - 0.4 * s, 1.4 * s, Frog.Shade(0.3), Frog.Shade(-0.3));
        c.Inked(Union(Ellipse(x - 0.55 * s, y + 0.1 * s, 0.35 * s, 0.45 * s), Ellipse(x + 0.55 * s, y + 0.1 * s, 0.35 * s, 0.45 * s)), fill, 3);
        c.Inked(Ellipse(x, y - 0.2 * s, 0.75 * s, 0.55 * s), fill, 3);
        c.Draw(Ellipse(x, y - 0.05 * s, 0.45 * s, 0.3 * s), Frog.Shade(0.45).WithA(0.8f));
        // The pass runs once per eye, mirrored about x. The bulges are inked after the body so
        // that they stand on its upper edge.
        foreach (double dx in new[] { -0.38, 0.38 })
        {
            c.Inked(Circle(x + dx * s, y - 0.72 * s, 0.22 * s), Canvas.Solid(Frog.Shade(0.15)), 3);
            if (asleep)
            {
                c.Draw(Arc(x + dx * s, y - 0.74 * s, 0.12 * s, 20, 160, 3), P.Ink);
            }
            else
            {
                c.Draw(Circle(x + dx * s, y - 0.72 * s, 0.12 * s), P.Paper);
                c.Draw(Circle(x + dx * s, y - 0.72 * s, 0.07 * s), P.Ink);
            }
        }
        if (yawn)
        {
            c.Inked(Ellipse(x, y - 0.22 * s, 0.3 * s, 0.2 * s), Canvas.Solid(P.Vermilion.Shade(-0.3)), 3);
        }
        else
        {
            c.Draw(Arc(x, y - 0.45 * s, 0.4 * s, 40, 140, 3), P.Ink);
        }
        // The front feet come last, because they rest in front of the belly and the haunches.
        c.Inked(Union(Ellipse(x - 0.25 * s, y + 0.33 * s, 0.15 * s, 0.08 * s), Ellipse(x + 0.25 * s, y + 0.33 * s, 0.15 * s, 0.08 * s)), fill, 3);
    }

    private static void LilyPad(Canvas c, double x, double y, double rx, double ry)
    {
        // The notch is a wedge from the centre to 1.2 * rx, past the rim, so that it cuts right
        // through the edge of the leaf.
        var pad = Subtract(Ellipse(x, y, rx, ry), Polygon(x, y, x + rx * 1.2, y - ry * 0.35, x + rx * 1.2, y + ry * 0.1));
        c.Inked(pad, Canvas.Radial(x - rx * 0.3, y - ry * 0.3, rx * 1.3, P.Moss.Shade(0.25), P.Moss.Shade(-0.35)), 3);
        c.Draw(Union(Line(x, y, x - rx * 0.7, y - ry * 0.5, 2), Line(x, y, x - rx * 0.8, y + ry * 0.3, 2), Line(x, y, x + rx * 0.2, y + ry * 0.85, 2)), P.Moss.Shade(-0.45));
    }

    private static void Moon(Canvas c, double x, double y, double r, bool flip = false)
    {
        // A crescent is left when a slightly smaller disc is cut away, shifted to the right and
        // upwards. Flip shifts it downwards instead, which gives the mirror image seen in water.
        var crescent = Subtract(Circle(x, y, r), Circle(x + r * 0.45, y + (flip ? r * 0.25 : -r * 0.25), r * 0.85));
        // The glow is painted before the crescent, or it would veil it.
        c.Draw(Circle(x, y, r * 1.6), Rgba.Of(250, 230, 160, 60), r * 0.6);
        c.Inked(crescent, Canvas.Solid(Rgba.Of(246, 226, 150)), 3);
    }

    /// <summary>
    /// Flip mirrors the clock top to bottom, as a reflection does: 12 goes to the bottom while 3
    /// stays at the right. Without numerals the hours are dots, which suits a very small clock.
    /// </summary>
    private static void Clock(Canvas c, double x, double y, double r, double hour, double minute, bool flip = false, bool numerals = true)
    {
        c.Inked(Circle(x, y, r), Canvas.Solid(Rgba.Of(248, 240, 220)), 4);
        c.Draw(Stroke(Circle(x, y, r * 1.08), r * 0.12), P.Wood);
        c.Draw(Stroke(Circle(x, y, r * 1.14), 3), P.Ink);
        double fy = flip ? -1 : 1;
        for (int n = 1; n <= 12; n++)
        {
            double a = n * Math.PI / 6;
            // Angles count clockwise from 12, so sine gives x and minus cosine gives y: n = 3 lies
            // at 90 degrees, directly right of the centre. The factor fy turns y over for the
            // reflection.
            double px = x + Math.Sin(a) * r * 0.76, py = y - fy * Math.Cos(a) * r * 0.76;
            if (numerals)
            {
                c.Draw(Glyphs.Text(n.ToString(), px, py, r * 0.24, 0.14, flip), P.Ink);
            }
            else
            {
                c.Draw(Circle(px, py, r * 0.05), P.Ink);
            }
        }
        // The hour hand moves on with the minutes, 30 degrees per hour: 11:30 gives 11.5 * 30 =
        // 345 degrees. The remainder by 12 brings 24-hour values onto the dial.
        double ha = (hour % 12 + minute / 60) * Math.PI / 6, ma = minute * Math.PI / 30;
        c.Draw(Line(x, y, x + Math.Sin(ha) * r * 0.45, y - fy * Math.Cos(ha) * r * 0.45, r * 0.09), P.Ink);
        c.Draw(Line(x, y, x + Math.Sin(ma) * r * 0.66, y - fy * Math.Cos(ma) * r * 0.66, r * 0.05), P.Ink);
        c.Draw(Circle(x, y, r * 0.07), P.Vermilion);
    }

    /// <summary>
    /// The point (x, y) is the middle of the beam and half is its half-length. The beam is drawn
    /// level whatever lies on the pans, so the caller must supply goods that truly balance.
    /// </summary>
    private static void Balance(Canvas c, double x, double y, double half, Action<double, double> left, Action<double, double> right)
    {
        // Post, level beam, and two pans hanging from its ends; the goods stand on the pans.
        c.Inked(Polygon(x - 34, y + 96, x + 34, y + 96, x + 10, y + 80, x - 10, y + 80), Canvas.Solid(P.Wood), 3);
        c.Inked(Box(x, y + 40, 6, 42), Canvas.Solid(P.Wood), 3);
        c.Inked(Box(x, y, half, 5, 2), Canvas.Solid(P.Wood.Shade(0.15)), 3);
        c.Draw(Circle(x, y, 7), P.Gold);
        // The pans hang 8 pixels in from the beam's ends: x = 128 and half = 84 put them at 52 and
        // 204.
        foreach (var (px, goods) in new[] { (x - half + 8, left), (x + half - 8, right) })
        {
            c.Draw(Union(Line(px, y, px - 30, y + 46, 2.5), Line(px, y, px + 30, y + 46, 2.5)), P.Ink);
            // Cutting the ellipse with a box that starts at its middle leaves the lower half, a
            // shallow dish with a flat top.
            c.Inked(Intersect(Ellipse(px, y + 46, 40, 12), Box(px, y + 56, 44, 10)), Canvas.Solid(P.Iron), 3);
            // The callback gets the pan's centre and the height at which goods stand, so it should
            // draw upwards from there. It runs after the pan is painted, which puts the goods in
            // front.
            goods(px, y + 44);
        }
    }

    private static void Watermelon(Canvas c, double x, double y, double r)
    {
        var melon = Circle(x, y, r);
        c.Inked(melon, Canvas.Radial(x - r * 0.3, y - r * 0.3, r * 1.5, Rgba.Of(110, 170, 80), Rgba.Of(40, 90, 40)), 3);
        for (int k = -2; k <= 2; k++)
        {
            // The stripes are upright ellipses with half-widths of 0.2, 0.4 and 0.6 of r. The box,
            // shifted with the sign of k, keeps mainly one side of each, so k = -2 and k = 2 give
            // the left and right outer stripes. The cut with the melon keeps them off the skin's
            // edge.
            c.Draw(Intersect(Stroke(Ellipse(x, y, r * (0.2 + 0.2 * Math.Abs(k)), r), 4), Intersect(melon, Box(x + k * r * 0.2, y, r * 0.5, r))), Rgba.Of(30, 70, 30));
        }
        c.Draw(Line(x, y - r, x + r * 0.15, y - r * 1.25, 3), P.Wood);
    }

    private static void Cricket(Canvas c, double x, double y, double s)
    {
        var brown = Canvas.Solid(Rgba.Of(110, 80, 40));
        // Legs and feelers are painted in ink first, and the brown body then covers the points
        // where they join it. The cricket faces left.
        c.Draw(Union(Path(0.08 * s, x + 0.2 * s, y - 0.1 * s, x + 0.55 * s, y - 0.5 * s, x + 0.75 * s, y + 0.1 * s),
            Path(0.06 * s, x - 0.2 * s, y, x - 0.35 * s, y + 0.2 * s), Path(0.06 * s, x, y + 0.05 * s, x + 0.05 * s, y + 0.22 * s),
            Path(0.03 * s, x - 0.55 * s, y - 0.15 * s, x - 0.9 * s, y - 0.7 * s), Path(0.03 * s, x - 0.5 * s, y - 0.18 * s, x - 0.7 * s, y - 0.8 * s)), P.Ink);
        c.Inked(Ellipse(x, y - 0.1 * s, 0.45 * s, 0.17 * s), brown, 2.5);
        c.Inked(Circle(x - 0.5 * s, y - 0.12 * s, 0.13 * s), brown, 2.5);
    }

    private static void Bale(Canvas c, double x, double y, double w, double h, bool dotted = false)
    {
        // Here w and h are half-sizes, as Box expects. The corner radius of 0.9 * h makes the ends
        // nearly round.
        var bale = Box(x, y, w, h, h * 0.9);
        if (dotted)
        {
            // Dashes around the outline: the bale is there though hidden.
            for (int k = 0; k < 16; k++)
            {
                // Sixteen dashes start 22.5 degrees apart and cover 11.25 each, so dash and gap
                // are equal. They follow an ellipse with the half-sizes of the bale, close to its
                // outline but not exactly on it.
                double a = k * Math.PI / 8, a2 = a + Math.PI / 16;
                c.Draw(Line(x + w * Math.Cos(a), y + h * Math.Sin(a), x + w * Math.Cos(a2), y + h * Math.Sin(a2), 4), Red);
            }
            // A dotted bale is outline only, so the picture under the overlay stays visible inside
            // it.
            return;
        }
        c.Inked(bale, Canvas.Linear(x, y - h, Rgba.Of(226, 196, 120), x, y + h, Rgba.Of(170, 134, 70)), 3);
        c.Draw(Union(Line(x - w * 0.45, y - h * 0.92, x - w * 0.45, y + h * 0.92, 4), Line(x + w * 0.45, y - h * 0.92, x + w * 0.45, y + h * 0.92, 4)), P.Wood.Shade(-0.2));
        c.Draw(Intersect(Stroke(Ellipse(x - w, y, w * 0.25, h * 0.8), 2), bale), P.Wood.Shade(-0.2));
    }

    private static void Coin(Canvas c, double x, double y, double r, string value)
    {
        c.Inked(Circle(x, y, r), Canvas.Radial(x - r * 0.3, y - r * 0.3, r * 1.6, P.Gold.Shade(0.4), P.Gold.Shade(-0.35)), 3);
        c.Draw(Stroke(Circle(x, y, r * 0.8), 2), P.Gold.Shade(-0.45));
        // The text height of 0.9 * r leaves room for two digits: at r = 38 "10" is about 46 wide
        // inside an inner ring 61 across.
        c.Draw(Glyphs.Text(value, x, y, r * 0.9, 0.13), P.Gold.Shade(-0.6));
    }

    private static void Arrow(Canvas c, double x1, double y1, double x2, double y2, Rgba col, double w = 6)
    {
        double a = Math.Atan2(y2 - y1, x2 - x1);
        // The shaft stops 10 pixels before the tip, inside the head, which is about 18 long. Run
        // to the end, it would stick out past the point.
        c.Draw(Line(x1, y1, x2 - 10 * Math.Cos(a), y2 - 10 * Math.Sin(a), w), col);
        c.Draw(Polygon(x2, y2, x2 - 20 * Math.Cos(a - 0.45), y2 - 20 * Math.Sin(a - 0.45), x2 - 20 * Math.Cos(a + 0.45), y2 - 20 * Math.Sin(a + 0.45)), col);
    }

    private static void HopArc(Canvas c, double x1, double x2, double y, double height, Rgba col)
    {
        // The hop is the upper half of an ellipse through 21 points, running from x1 at t = 0 to
        // x2 at t = pi. From 68 to 122 with y = 300 and height 40, it peaks at (95, 260).
        double cx = (x1 + x2) / 2, r = (x2 - x1) / 2;
        var pts = new List<double>();
        for (int i = 0; i <= 20; i++)
        {
            double t = Math.PI * i / 20;
            pts.Add(cx - r * Math.Cos(t));
            pts.Add(y - height * Math.Sin(t));
        }
        c.Draw(Path(4, [.. pts]), col);
        // The arrowhead is fixed for a landing on the right, so x2 must be greater than x1.
        c.Draw(Polygon(x2, y + 2, x2 - 14, y - 14, x2 + 3, y - 16), col);
    }

    // ---- 0: legs on the bank -----------------------------------------------------------

    private static void Legs(Canvas c)
    {
        var water = Polygon(250, 14, 498, 14, 498, 420, 180, 420, 230, 300, 200, 180);
        c.Draw(water, Canvas.Linear(250, 0, P.Water.Shade(0.1).WithA(0.8f), 500, 420, P.Water.Shade(-0.35).WithA(0.85f)));
        for (int k = 0; k < 5; k++)
        {
            // The ripples are cut to the water shape, so none can run onto the bank.
            c.Draw(Intersect(Arc(380, 90 + 70 * k, 40 + 8 * k, 200, 340, 2), water), new Rgba(1, 1, 1, 0.35f));
        }
        // Three herons, two turtles and two frogs give 6 + 8 + 8 = 22 legs, and the snake adds
        // none. LegsGuide spells out this sum and labels these positions.
        Heron(c, 80, 200, 70);
        Heron(c, 160, 250, 62);
        Heron(c, 70, 390, 66);
        TurtleTop(c, 300, 110, 36, 20);
        TurtleTop(c, 420, 260, 34, -35);
        FrogTop(c, 330, 330, 30, 10);
        FrogTop(c, 440, 120, 28, -25);
        c.Inked(Ellipse(200, 395, 60, 26), Canvas.Radial(190, 385, 70, P.Iron.Shade(0.3), P.Iron.Shade(-0.3)), 3);
        var snake = Rgba.Of(150, 160, 60);
        for (int k = 0; k < 3; k++)
        {
            // The coils go from the widest and lowest to the smallest and highest, each inked over
            // the one before, so the snake looks piled up on its stone.
            c.Inked(Stroke(Ellipse(200, 382 - 6 * k, 42 - 11 * k, 16 - 4 * k), 9), Canvas.Solid(snake.Shade(0.1 * k)), 2.5);
        }
        c.Inked(Ellipse(202, 362, 12, 8), Canvas.Solid(snake.Shade(0.2)), 2.5);
        c.Draw(Union(Circle(198, 360, 2), Circle(206, 360, 2)), P.Ink);
        // The asked thing: a leg.
        c.Draw(Union(Path(7, 110, 440, 116, 462, 108, 488), Path(4, 108, 488, 92, 492), Path(4, 108, 488, 122, 492), Path(4, 108, 488, 108, 496)), P.Ink);
    }

    private static void LegsGuide(Canvas c)
    {
        foreach (var (x, y) in new[] { (62.0, 66.0), (142, 126), (52, 256) })
        {
            // Each label lies just above its animal; the numbers follow the positions set in Legs.
            Label(c, "2", x, y, 30);
        }
        foreach (var (x, y) in new[] { (300.0, 44.0), (420, 196), (330, 280), (440, 70) })
        {
            Label(c, "4", x, y, 30);
        }
        Label(c, "0", 270, 370, 30);
        // This plain strip has the size and place of the one in Paper. Laid over the picture, it
        // hides the question and the empty boxes, and the worked sum is written there instead. The
        // other guides do the same.
        c.Draw(Box(256, 464, 236, 34, 4), P.Paper);
        Label(c, "6+8+8+0=22", 256, 464, 40);
    }

    // ---- 1: from eleven at night to six in the morning -----------------------------------

    private static void Hours(Canvas c)
    {
        // Two panels stand side by side, night at x = 20 to 244 and morning at 268 to 492. The
        // time passed between their clocks is the question.
        c.Draw(Box(132, 210, 112, 190, 8), Canvas.Linear(0, 20, Rgba.Of(30, 34, 80), 0, 400, Rgba.Of(60, 64, 110)));
        c.Draw(Box(380, 210, 112, 190, 8), Canvas.Linear(0, 20, Rgba.Of(250, 200, 120), 0, 400, Rgba.Of(250, 236, 200)));
        c.Draw(Stroke(Box(132, 210, 112, 190, 8), 4), P.Ink);
        c.Draw(Stroke(Box(380, 210, 112, 190, 8), 4), P.Ink);
        Moon(c, 70, 70, 26);
        // This area is 4 pixels smaller on each side than the morning panel, so the glow and the
        // rays clipped to it stay off the frame.
        var morning = Box(380, 210, 108, 186, 6);
        c.Draw(Intersect(Circle(440, 396, 80), morning), Rgba.Of(255, 200, 80, 120), 30);
        // The box ends at y = 396, the height of the sun's centre, so only the upper half remains,
        // rising from the panel's lower edge.
        c.Inked(Intersect(Circle(440, 396, 46), Box(440, 370, 60, 26)), Canvas.Solid(Rgba.Of(246, 150, 60)), 3);
        for (int k = 0; k < 5; k++)
        {
            // The rays point to 198, 234, 270, 306 and 342 degrees. With y running downwards these
            // all lie above the horizon.
            double a = Math.PI * (1.1 + 0.2 * k);
            c.Draw(Intersect(Line(440 + 56 * Math.Cos(a), 396 + 56 * Math.Sin(a), 440 + 74 * Math.Cos(a), 396 + 74 * Math.Sin(a), 4), morning), Rgba.Of(230, 120, 40));
        }
        // From 11 to 6 is 7 hours, the answer written in HoursGuide, so the clocks and the guide
        // must be changed together.
        Clock(c, 172, 110, 52, 11, 0);
        Clock(c, 340, 110, 52, 6, 0);
        LilyPad(c, 132, 340, 80, 26);
        FrogSit(c, 132, 312, 40, asleep: true);
        foreach (var (x, y, s) in new[] { (190.0, 250.0, 14.0), (208, 228, 18), (228, 202, 22) })
        {
            // The path draws a sleeper's z: top edge, diagonal, bottom edge. The three grow from
            // 14 to 22 as they rise.
            c.Draw(Path(3.5, x - s / 2, y - s / 2, x + s / 2, y - s / 2, x - s / 2, y + s / 2, x + s / 2, y + s / 2), P.Paper);
        }
        LilyPad(c, 380, 340, 80, 26);
        FrogSit(c, 380, 312, 40, yawn: true);
        Arrow(c, 236, 220, 282, 220, P.Ink, 8);
        // The asked thing: an hourglass between a moon and a sun.
        Moon(c, 70, 464, 14);
        c.Draw(Circle(168, 464, 14), Rgba.Of(246, 150, 60));
        // Two triangles meet point to point at (118, 464) to make the hourglass, and the sand then
        // fills part of the lower one.
        c.Inked(Union(Polygon(102, 440, 134, 440, 118, 464), Polygon(102, 488, 134, 488, 118, 464)), Canvas.Solid(P.Bone), 3);
        c.Draw(Polygon(110, 482, 126, 482, 118, 470), P.Gold);
    }

    private static void HoursGuide(Canvas c)
    {
        // The hours from 11 round to 6 shaded on the right clock.
        var sector = new List<double> { 340, 110 };
        // Starting from the right clock's centre, 29 points follow the dial from 11 to 18, which
        // is 6 again. Counting on past 12 keeps the sweep on the side of the passing hours, 7 * 30
        // = 210 degrees. The 7.0 avoids integer division.
        for (int i = 0; i <= 28; i++)
        {
            double a = (11 + 7.0 * i / 28) * Math.PI / 6;
            sector.Add(340 + Math.Sin(a) * 50);
            sector.Add(110 - Math.Cos(a) * 50);
        }
        c.Draw(Polygon([.. sector]), Red.WithA(0.35f));
        c.Draw(Stroke(Polygon([.. sector]), 3), Red);
        c.Draw(Box(256, 464, 236, 34, 4), P.Paper);
        // The foot has two boxes, so the answer 7 is written with a leading zero.
        Label(c, "07", 256, 464, 44);
        Label(c, "7", 430, 40, 40);
    }

    // ---- 2: three level balances -------------------------------------------------------

    private static void Balances(Canvas c)
    {
        // One melon balances three frogs and one frog balances four crickets, so a melon is worth
        // 3 * 4 = 12 crickets. The third balance asks for that number.
        Balance(c, 128, 96, 84, (x, y) => Watermelon(c, x, y - 30, 30), (x, y) =>
        {
            FrogSit(c, x - 24, y - 16, 20);
            FrogSit(c, x + 24, y - 16, 20);
            FrogSit(c, x, y - 56, 20);
        });
        Balance(c, 384, 96, 84, (x, y) => FrogSit(c, x, y - 22, 26), (x, y) =>
        {
            Cricket(c, x - 20, y - 8, 30);
            Cricket(c, x + 24, y - 8, 30);
            Cricket(c, x - 20, y - 36, 30);
            Cricket(c, x + 24, y - 36, 30);
        });
        Balance(c, 256, 250, 130, (x, y) => Watermelon(c, x, y - 30, 30), (x, y) =>
        {
            // The box keeps the upper half of the ellipse, which makes a dome standing on the pan
            // with the unknown beneath it.
            c.Inked(Intersect(Ellipse(x, y, 38, 40), Box(x, y - 20, 40, 20)), Canvas.Solid(Rgba.Of(170, 130, 80)), 3);
            c.Draw(Glyphs.Text("?", x, y - 20, 30, 0.14), P.Ink);
        });
        // A single cricket beside the dome shows what is to be counted, and the one on the strip
        // repeats it as the asked thing.
        Cricket(c, 440, 274, 26);
        Cricket(c, 120, 466, 34);
    }

    private static void BalancesGuide(Canvas c)
    {
        foreach (var (x, y) in new[] { (156.0, 104.0), (236, 104), (196, 34) })
        {
            // The three 4s stand beside the three frogs of the first balance, one for each frog's
            // worth in crickets.
            Label(c, "4", x, y, 24);
        }
        // Placed above the dome: the third balance hangs its right pan at x = 256 + 130 - 8 = 378.
        Label(c, "12", 378, 228, 30);
        c.Draw(Box(256, 464, 236, 34, 4), P.Paper);
        Label(c, "3x4=12", 256, 464, 42);
    }

    // ---- 3: each hop doubles -----------------------------------------------------------

    private static readonly double[] PadX = [60, 130, 215, 315, 440];

    private static void Doubling(Canvas c)
    {
        c.Draw(Box(256, 300, 244, 120, 6), Canvas.Linear(0, 190, P.Water.Shade(0.1).WithA(0.7f), 0, 420, P.Water.Shade(-0.3).WithA(0.8f)));
        // The numbers double from pad to pad, so the last one is 24 * 2 = 48. There must be as
        // many marks as pads in PadX, since both are read with the same index.
        string[] marks = ["3", "6", "12", "24", "?"];
        for (int i = 0; i < 5; i++)
        {
            LilyPad(c, PadX[i], 320, 36 + 4 * i, 14 + 2 * i);
            c.Draw(Glyphs.Text(marks[i], PadX[i], 366, 28, 0.14), P.Ink);
        }
        for (int i = 0; i < 4; i++)
        {
            // The hops start and land 8 pixels inside the pad centres and rise higher as the pads
            // lie further apart, with peaks at y = 260, 232, 204 and 176.
            HopArc(c, PadX[i] + 8, PadX[i + 1] - 8, 300, 40 + 28 * i, P.Ink.WithA(0.8f));
        }
        FrogSit(c, 60, 296, 24);
        LilyPad(c, 116, 464, 26, 12);
        c.Draw(Glyphs.Text("?", 116, 466, 18, 0.14), P.Ink);
        Moon(c, 440, 80, 30);
    }

    private static void DoublingGuide(Canvas c)
    {
        for (int i = 0; i < 4; i++)
        {
            // The label's centre is 14 above the peak of the same hop. With a height of 24 the
            // first one ends at y = 258, just clear of the peak at 260.
            c.Draw(Glyphs.Text("x2", (PadX[i] + PadX[i + 1]) / 2, 300 - 54 - 28 * i, 24, 0.13), Red);
        }
        // The disc covers the picture's "?" under the last pad, so that the answer can take its
        // place. The position repeats PadX[4] and the label height in Doubling.
        c.Draw(Circle(440, 366, 22), P.Paper);
        Label(c, "48", 440, 366, 28);
        c.Draw(Box(256, 464, 236, 34, 4), P.Paper);
        Label(c, "24x2=48", 256, 464, 42);
    }

    // ---- 4: the purse's coins ----------------------------------------------------------

    private static void PurseShape(Canvas c, double x, double y, double s)
    {
        // A cloth pouch gathered at the neck, its mouth open, the drawstring hanging loose.
        var body = Ellipse(x, y + 0.25 * s, 0.75 * s, 0.62 * s);
        var neck = Polygon(x - 0.28 * s, y - 0.3 * s, x + 0.28 * s, y - 0.3 * s, x + 0.5 * s, y, x - 0.5 * s, y);
        var frill = Polygon(x - 0.28 * s, y - 0.3 * s, x - 0.5 * s, y - 0.62 * s, x - 0.2 * s, y - 0.5 * s, x, y - 0.66 * s,
            x + 0.2 * s, y - 0.5 * s, x + 0.5 * s, y - 0.62 * s, x + 0.28 * s, y - 0.3 * s);
        // One paint is shared by frill, body and neck, so the shading runs on across the seams.
        var cloth = Canvas.Radial(x - 0.3 * s, y - 0.1 * s, 1.4 * s, P.Vermilion.Shade(0.2), P.Vermilion.Shade(-0.4));
        c.Inked(frill, cloth, 3);
        c.Draw(Ellipse(x, y - 0.5 * s, 0.3 * s, 0.08 * s), P.Ink.WithA(0.8f));
        // Body and neck are joined before inking, which avoids a line between them. They go on
        // after the dark opening, so the front edge of the pouch overlaps it.
        c.Inked(Union(body, neck), cloth, 3);
        c.Draw(Path(0.05 * s, x - 0.3 * s, y - 0.28 * s, x, y - 0.22 * s, x + 0.3 * s, y - 0.28 * s), P.Gold);
        c.Draw(Path(0.04 * s, x + 0.2 * s, y - 0.25 * s, x + 0.45 * s, y + 0.05 * s, x + 0.62 * s, y - 0.05 * s), P.Gold);
        c.Draw(Circle(x + 0.64 * s, y - 0.05 * s, 0.06 * s), P.Gold);
        c.Draw(Union(Arc(x, y + 0.25 * s, 0.5 * s, 200, 250, 0.04 * s), Arc(x, y + 0.3 * s, 0.6 * s, 290, 330, 0.04 * s)), P.Vermilion.Shade(-0.5));
    }

    private static void Purse(Canvas c)
    {
        PurseShape(c, 140, 190, 110);
        // The values add up to 3 * 10 + 5 + 2 * 1 = 37. PurseGuide encloses the tens, the five and
        // the ones at these positions, so a moved or added coin needs a new outline there.
        var coins = new (double X, double Y, string V)[] { (300, 120, "10"), (390, 170, "10"), (320, 240, "10"), (430, 280, "5"), (260, 330, "1"), (360, 350, "1") };
        foreach (var (x, y, v) in coins)
        {
            // Two-digit coins are larger, 38 against 30, to give their text room.
            Coin(c, x, y, v.Length == 2 ? 38 : 30, v);
        }
        PurseShape(c, 118, 470, 28);
    }

    private static void PurseGuide(Canvas c)
    {
        // The polygon encloses the three tens, the circle the five and the rounded box the two
        // ones, in the order of the sum below.
        c.Draw(Stroke(Polygon(250, 70, 460, 120, 370, 300, 260, 280), 5), Red);
        Label(c, "30", 470, 70, 30);
        c.Draw(Stroke(Circle(430, 280, 40), 5), Red);
        c.Draw(Stroke(Box(310, 340, 90, 42, 30), 5), Red);
        c.Draw(Box(256, 464, 236, 34, 4), P.Paper);
        Label(c, "30+5+2=37", 256, 464, 40);
    }

    // ---- 5: the scratches on the wall ----------------------------------------------------

    private static double[] BundleX => [70, 170, 270];

    private static void Tally(Canvas c)
    {
        c.Draw(Box(256, 200, 240, 190, 6), Canvas.Linear(0, 20, Rgba.Of(120, 116, 110), 0, 400, Rgba.Of(80, 78, 76)));
        var r = new Random(5);
        for (int k = 0; k < 26; k++)
        {
            double x = 30 + 460 * r.NextDouble(), y = 30 + 340 * r.NextDouble();
            // Faint stains break up the wall. With a fixed seed they fall in the same places on
            // later runs; another call to r in between would move the ones after it.
            c.Draw(Stroke(Ellipse(x, y, 20 + 20 * r.NextDouble(), 10 + 8 * r.NextDouble()), 2), Rgba.Of(60, 58, 56, 120));
        }
        var scratch = P.Bone.Shade(-0.05);
        foreach (double x0 in BundleX)
        {
            for (int i = 0; i < 4; i++)
            {
                c.Draw(Line(x0 + 14 * i, 110, x0 + 14 * i + 3, 200, 6), scratch);
            }
            // The slash runs from 12 left of the first upright to 56 right of it, crossing all
            // four, and completes a bundle of five.
            c.Draw(Line(x0 - 12, 190, x0 + 56, 122, 6), scratch);
        }
        for (int i = 0; i < 3; i++)
        {
            // Three bundles and these three singles give 15 + 3 = 18. They are set 20 apart, wider
            // than the 14 inside a bundle, and have no slash, so they read as separate ones.
            c.Draw(Line(370 + 20 * i, 110, 373 + 20 * i, 200, 6), scratch);
        }
        // The frog mage with his pebble.
        FrogSit(c, 390, 320, 46);
        // The hat and the staff follow the frog so that they lie over its head and side.
        c.Inked(Polygon(360, 274, 420, 274, 394, 200), Canvas.Solid(P.Indigo.Shade(0.2)), 3);
        c.Inked(Line(450, 250, 470, 370, 8), Canvas.Solid(P.Wood), 3);
        c.Inked(Ellipse(130, 330, 16, 12), Canvas.Solid(P.Iron), 3);
        c.Draw(Line(118, 442, 122, 488, 7), P.Ink);
    }

    private static void TallyGuide(Canvas c)
    {
        foreach (double x0 in BundleX)
        {
            // BundleX holds the first upright of a bundle, and the uprights span 42, so adding 22
            // puts the label over the middle.
            Label(c, "5", x0 + 22, 72, 32);
        }
        for (int i = 0; i < 3; i++)
        {
            // At a height of 26 a digit is about 16 wide and fits the 20-pixel spacing of the
            // single scratches.
            Label(c, "1", 372 + 20 * i, 76, 26);
        }
        c.Draw(Box(256, 464, 236, 34, 4), P.Paper);
        Label(c, "15+3=18", 256, 464, 42);
    }

    // ---- 6: the clock in the water -------------------------------------------------------

    private static void Mirror(Canvas c)
    {
        c.Draw(Box(256, 330, 244, 90, 6), Canvas.Linear(0, 240, P.Water.Shade(-0.1).WithA(0.85f), 0, 420, P.Water.Shade(-0.45).WithA(0.9f)));
        // The willow: trunk on the left, hanging strands over the clock.
        c.Inked(Path(22, 60, 250, 70, 150, 110, 60, 180, 34), Canvas.Solid(P.Wood.Shade(-0.2)), 3);
        // This clock is painted in full although the leaves below cover its face. The upright time
        // must stay unreadable, as the riddle is to read it from the reflection.
        Clock(c, 300, 120, 62, 2, 0);
        var leaf = Rgba.Of(110, 150, 70);
        var r = new Random(6);
        for (int k = 0; k < 22; k++)
        {
            // The 22 strands spread evenly from x = 120 to 480, moved by up to 6 pixels. Dividing
            // by 21.0 keeps the fractions and puts the last strand at the far end.
            double x = 120 + 360 * k / 21.0 + r.Next(-6, 7);
            double len = 120 + r.Next(60);
            c.Draw(Path(4, x, 24, x + 6, 24 + len * 0.5, x - 4, 24 + len), leaf.Shade(-0.2));
            for (int j = 0; j < 6; j++)
            {
                double y = 40 + j * len / 6;
                c.Draw(Turn(Ellipse(x + 3, y, 9, 4), x + 3, y, 60 + 40 * (j % 2)), leaf.Shade(0.1 * (k % 3)));
            }
        }
        // Leaves cover the face: only the rim shows through.
        var face = Circle(300, 120, 58);
        // The disc hides the numerals and hands before any leaf is scattered, so a gap between
        // leaves shows green and not the time. The longer hand reaches only 41 pixels, well inside
        // the radius of 58.
        c.Draw(face, leaf.Shade(-0.25));
        for (int k = 0; k < 60; k++)
        {
            // The square root spreads the leaves evenly over the disc; a plain random radius would
            // crowd them at the centre.
            double a = r.NextDouble() * Math.PI * 2, d = 56 * Math.Sqrt(r.NextDouble());
            double x = 300 + d * Math.Cos(a), y = 120 + d * Math.Sin(a);
            c.Draw(Intersect(Turn(Ellipse(x, y, 10, 4.5), x, y, r.Next(180)), face), leaf.Shade(0.25 * r.NextDouble() - 0.1));
        }
        // The wooden rim is drawn again because the strands hang across it.
        c.Draw(Stroke(Circle(300, 120, 66), 10), P.Wood);
        Moon(c, 450, 60, 20);
        // In the water, the same face upside down, its numerals turned over.
        Clock(c, 300, 340, 62, 2, 0, flip: true);
        // A thin film of water colour goes over the reflected clock so that it seems to lie below
        // the surface. It must follow the clock and stay light enough to leave the numerals
        // readable.
        c.Draw(Box(300, 340, 76, 76), P.Water.WithA(0.28f), 0);
        Moon(c, 450, 410, 20, flip: true);
        for (int k = 0; k < 4; k++)
        {
            c.Draw(Line(200 + 30 * k, 270 + 30 * k, 260 + 30 * k, 270 + 30 * k, 2), new Rgba(1, 1, 1, 0.4f));
        }
        // A small clock asks for an hour. It stands at 3 and not at the true time of 2, so it does
        // not give the answer away.
        Clock(c, 118, 466, 22, 3, 0, numerals: false);
    }

    private static void MirrorGuide(Canvas c)
    {
        c.Draw(Box(110, 300, 70, 70, 8), P.Paper.WithA(0.95f));
        c.Draw(Stroke(Box(110, 300, 70, 70, 8), 4), Red);
        // The guide shows the reflected time on an upright clock, so its hour and minute must
        // match the two clocks in Mirror.
        Clock(c, 110, 300, 50, 2, 0);
        Arrow(c, 226, 330, 176, 320, Red);
        c.Draw(Box(256, 464, 236, 34, 4), P.Paper);
        Label(c, "02", 256, 464, 44);
    }

    // ---- 7: the rice bales ---------------------------------------------------------------

    private static (double X, double Y) BalePos(int row, int i) => (256 - (5 - row) * 37 + 74 * i, 380 - 58 * row);

    private static void Bales(Canvas c)
    {
        // Rows hold 6, 5, 4, 3, 2 and 1 bales from the bottom up, 21 in all. BalePos moves a row
        // in by 37, half the spacing of 74, so an upper bale rests between two lower ones, and row
        // 5 has its single bale at x = 256.
        for (int row = 0; row < 6; row++)
        {
            for (int i = 0; i < 6 - row; i++)
            {
                var (x, y) = BalePos(row, i);
                // Half-sizes of 36 and 28 against steps of 74 and 58 leave 2 pixels between
                // neighbours.
                Bale(c, x, y, 36, 28);
            }
        }
        c.Draw(Ellipse(150, 400, 90, 14), new Rgba(0, 0, 0, 0.3f), 8);
        // The frog is painted after the stack and sits in front of its lower left corner, so the
        // bales there have to be worked out from the pattern.
        FrogSit(c, 150, 360, 72);
        Bale(c, 118, 466, 26, 20);
    }

    private static void BalesGuide(Canvas c)
    {
        // These are the bales behind the frog, as row and index. They follow from where Bales
        // seats it and must be chosen again if it moves.
        foreach (var (row, i) in new[] { (0, 0), (0, 1), (1, 0) })
        {
            var (x, y) = BalePos(row, i);
            Bale(c, x, y, 36, 28, dotted: true);
        }
        for (int row = 0; row < 6; row++)
        {
            // The index 5 - row is the last bale of a row, so the row's count stands just right of
            // the slope: for row 0 that is x = 441 + 56 = 497, still inside the picture.
            var (x, y) = BalePos(row, 5 - row);
            Label(c, (6 - row).ToString(), x + 56, y, 26);
        }
        c.Draw(Box(256, 464, 236, 34, 4), P.Paper);
        // A height of 32 instead of about 40 lets the 14 characters fit the strip, at about 327 of
        // its 472 pixels.
        Label(c, "6+5+4+3+2+1=21", 256, 464, 32);
    }
}
