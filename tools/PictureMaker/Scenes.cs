/*
 * Draws the scene and how-to-play pictures in code and hands them out as pairs of name and canvas.
 * All asks one builder per picture; each builder makes a new canvas, paints on it and returns it.
 * The builders share helpers for sky, house, ghosts, hand, door and page background, which paint
 * straight onto the canvas they are given. Painting runs from back to front, so the order of calls
 * decides what covers what. Positions are plain pixel numbers with y growing downwards, and a box
 * is given by its centre and half sizes.
 */
using static Yashiki.Tools.PictureMaker.Shapes;
using P = Yashiki.Tools.PictureMaker.Palette;

namespace Yashiki.Tools.PictureMaker;

/// <summary>The larger pictures: clear screen, share picture, riddle frames and how-to-play pages.</summary>
public static class Scenes
{
    /// <summary>Every scene picture by relative file name under content/Picture.</summary>
    public static IEnumerable<(string Name, Canvas Picture)> All()
    {
        // This is a lazy iterator: a picture is painted only when the caller reaches it, and a
        // second enumeration paints it again. The names carry a folder but no extension.
        yield return ("Clear/Clear", Clear());
        yield return ("Share/shareImage", Share());
        yield return ("Banner/Maker", MakerBanner());
        yield return ("HowTo/HandRest", HandPicture(false));
        yield return ("HowTo/HandTap", HandPicture(true));
        yield return ("HowTo/DoorClosed", DoorPicture(false));
        yield return ("HowTo/DoorOpen", DoorPicture(true));
        yield return ("HowTo/Tap", HowToTap());
        yield return ("HowTo/Turn", HowToTurn());
        yield return ("HowTo/Items", HowToItems());
        yield return ("HowTo/Hint", HowToHint());
    }

    /// <summary>
    /// Fills the whole canvas with an opaque gradient, so it has to run before anything else is
    /// painted. The moon goes over the stars and hides those behind it.
    /// </summary>
    private static void NightSky(Canvas c, double moonX, double moonY, double moonR)
    {
        c.Fill(Canvas.Linear(0, 0, Rgba.Of(14, 16, 38), 0, c.H, Rgba.Of(46, 44, 86)));
        // The fixed seed gives the same stars on each run. Every star takes four numbers in the
        // order x, y, radius, alpha, so adding or reordering a draw moves the stars that follow.
        var r = new Random(11);
        // One star per 3000 pixels: 540 by 960 gives 172 and 800 by 420 gives 112. They stay in
        // the top 60 percent, above the lower landscape.
        for (int k = 0; k < c.W * c.H / 3000; k++)
        {
            double x = r.NextDouble() * c.W, y = r.NextDouble() * c.H * 0.6;
            // The radius stays below 1.6, so the small box passed last, from 3 pixels before the
            // star to 4 after it, holds it whole. Bigger stars would need a bigger box.
            c.Draw(Circle(x, y, 0.6 + r.NextDouble()), Canvas.Solid(new Rgba(1, 1, 0.9f, 0.5f + 0.4f * (float)r.NextDouble())), 0, (int)x - 3, (int)y - 3, (int)x + 4, (int)y + 4);
        }
        c.Draw(Circle(moonX, moonY, moonR * 2.2), Rgba.Of(250, 230, 170, 40), moonR);
        c.Draw(Circle(moonX, moonY, moonR), Canvas.Radial(moonX - moonR * 0.3, moonY - moonR * 0.3, moonR * 1.6, Rgba.Of(255, 248, 220), Rgba.Of(232, 206, 140)));
        c.Draw(Union(Circle(moonX + moonR * 0.3, moonY - moonR * 0.2, moonR * 0.18), Circle(moonX - moonR * 0.35, moonY + moonR * 0.3, moonR * 0.12)), Rgba.Of(210, 186, 130, 110));
    }

    /// <summary>
    /// x is the middle of the house, ground the bottom of its walls and w the wall width; all else
    /// scales from w. With w 300 and ground 700 the walls are 105 high, from 595 down, the roof top
    /// is at 479.5 and the eaves reach 186 to each side.
    /// </summary>
    private static void House(Canvas c, double x, double ground, double w, bool lit)
    {
        double h = w * 0.35;
        var roof = Polygon(x - w * 0.62, ground - h, x - w * 0.3, ground - h * 2.1, x + w * 0.3, ground - h * 2.1, x + w * 0.62, ground - h);
        var walls = Box(x, ground - h / 2, w / 2, h / 2);
        c.Draw(Union(roof, walls), Rgba.Of(10, 10, 20));
        if (lit)
        {
            foreach (double dx in new[] { -0.32, -0.1, 0.12, 0.34 })
            {
                c.Draw(Box(x + dx * w, ground - h * 0.5, w * 0.08, h * 0.28, 2), P.Lantern.WithA(0.85f));
                // A bar in the wall colour splits each window in two, so it must follow the lit
                // pane.
                c.Draw(Line(x + dx * w, ground - h * 0.78, x + dx * w, ground - h * 0.22, 2), Rgba.Of(10, 10, 20));
            }
        }
    }

    /// <summary>
    /// x and y are the centre of the round head and s its radius; the ragged hem hangs down to y +
    /// 1.8 s. alpha fades body and glow together, the glow at a quarter of it, while eyes and mouth
    /// keep full ink.
    /// </summary>
    private static void Ghost(Canvas c, double x, double y, double s, float alpha = 0.9f)
    {
        var body = Union(Circle(x, y, s), Polygon(x - s, y, x + s, y, x + s * 0.9, y + s * 1.7, x + s * 0.45, y + s * 1.3, x, y + s * 1.8, x - s * 0.45, y + s * 1.3, x - s * 0.9, y + s * 1.7));
        c.Draw(Grow(body, s * 0.4), new Rgba(0.8f, 0.9f, 1, alpha * 0.25f), s * 0.4);
        c.Draw(body, new Rgba(0.94f, 0.95f, 1, alpha));
        c.Draw(Union(Ellipse(x - s * 0.35, y - s * 0.1, s * 0.14, s * 0.2), Ellipse(x + s * 0.35, y - s * 0.1, s * 0.14, s * 0.2)), P.Ink);
        c.Draw(Arc(x, y + s * 0.25, s * 0.25, 20, 160, s * 0.1), P.Ink);
    }

    private static void Wisp(Canvas c, double x, double y, double r, Rgba col)
    {
        c.Draw(Circle(x, y, r * 2), col.WithA(0.25f), r * 1.5);
        c.Draw(Circle(x, y, r * 0.6), col.Shade(0.5), r * 0.3);
    }

    private static Canvas Clear()
    {
        var c = new Canvas(540, 960);
        NightSky(c, 380, 200, 92);
        c.Draw(Polygon(0, 640, 120, 560, 240, 620, 360, 540, 540, 610, 540, 960, 0, 960), Rgba.Of(24, 26, 52));
        House(c, 170, 700, 300, true);
        // The top edge is 840 - 140 = 700, the house's ground line, so the house stands on it.
        // Moving one means moving the other and the gradient start.
        c.Draw(Box(270, 840, 280, 140), Canvas.Linear(0, 700, Rgba.Of(20, 30, 30), 0, 960, Rgba.Of(8, 10, 14)));
        // The gate stands open and warm light spills out onto the path.
        c.Draw(Polygon(330, 700, 470, 700, 520, 960, 300, 960), P.Lantern.WithA(0.28f), 8);
        c.Inked(Box(350, 620, 8, 100), Canvas.Solid(P.Vermilion.Shade(-0.2)), 3);
        c.Inked(Box(450, 620, 8, 100), Canvas.Solid(P.Vermilion.Shade(-0.2)), 3);
        c.Inked(Polygon(320, 520, 480, 520, 490, 508, 310, 508), Canvas.Solid(P.Vermilion), 3);
        c.Inked(Box(400, 548, 72, 6), Canvas.Solid(P.Vermilion.Shade(-0.1)), 3);
        Ghost(c, 110, 820, 26);
        Ghost(c, 200, 860, 20);
        Ghost(c, 480, 800, 18);
        Wisp(c, 80, 420, 10, Rgba.Of(120, 170, 255));
        Wisp(c, 300, 380, 8, P.Lantern);
        Wisp(c, 480, 460, 9, Rgba.Of(120, 170, 255));
        return c;
    }

    private static Canvas Share()
    {
        var c = new Canvas(800, 420);
        NightSky(c, 620, 110, 62);
        c.Draw(Polygon(0, 300, 200, 240, 420, 290, 600, 230, 800, 280, 800, 420, 0, 420), Rgba.Of(24, 26, 52));
        House(c, 330, 360, 360, true);
        // Its top edge at 360 matches the ground value given to the house.
        c.Draw(Box(400, 400, 400, 40), Rgba.Of(8, 10, 14));
        Ghost(c, 120, 250, 30);
        Ghost(c, 600, 300, 22, 0.8f);
        Wisp(c, 720, 250, 9, P.Lantern);
        Wisp(c, 60, 120, 8, Rgba.Of(120, 170, 255));
        return c;
    }

    // The maker's banner as the content leaves it when the download fails: wordless, a row of
    // small pictures of other games and an arrow that says "more".
    private static Canvas MakerBanner()
    {
        var c = new Canvas(640, 100);
        var pill = Box(320, 50, 314, 44, 22);
        c.Draw(pill, Canvas.Linear(0, 0, P.Indigo.Shade(0.1), 0, 100, P.Charcoal.Shade(-0.3)));
        c.Draw(Stroke(pill, 4), P.Lantern);
        for (int k = 0; k < 5; k++)
        {
            // Tiles are 68 wide and 104 apart, centred from 70 to 486, so the last ends at 520. A
            // sixth would be centred at 590, on top of the arrow, and would repeat the default
            // picture.
            double x = 70 + 104 * k;
            var tile = Box(x, 50, 34, 32, 8);
            c.Draw(tile, Canvas.Linear(0, 16, P.Paper.Shade(-0.05), 0, 84, P.PaperShade));
            c.Draw(Stroke(tile, 3), P.Ink);
            switch (k)
            {
                case 0:
                    Ghost(c, x, 44, 13);
                    break;
                case 1:
                    c.Inked(Ellipse(x, 50, 14, 19), Canvas.Radial(x - 4, 44, 22, P.Lantern.Shade(0.4), P.Vermilion), 3);
                    break;
                case 2:
                    c.Inked(Turn(Union(Circle(x - 12, 50, 9), Box(x + 6, 50, 16, 3.5)), x, 50, -30), Canvas.Solid(P.Gold), 3);
                    break;
                case 3:
                    c.Inked(Ellipse(x, 50, 12, 19), Canvas.Radial(x - 4, 42, 24, P.Gold.Shade(0.4), P.Gold.Shade(-0.3)), 3);
                    break;
                default:
                    c.Inked(Union(Circle(x, 50, 16), Box(x, 64, 9, 6, 2)), Canvas.Solid(P.Bone), 3);
                    c.Draw(Union(Circle(x - 6, 48, 4), Circle(x + 6, 48, 4)), P.Ink);
                    break;
            }
        }
        c.Draw(Path(9, 586, 30, 606, 50, 586, 70), P.Lantern);
        return c;
    }

    /// <summary>
    /// Gives the four how-to pages one size and background, with a margin of 8 pixels round the
    /// frame. The frame shape is also handed back for callers that want to draw against it.
    /// </summary>
    private static Canvas Page(out Sdf frame)
    {
        var c = new Canvas(480, 320);
        frame = Box(240, 160, 232, 152, 18);
        c.Draw(frame, Canvas.Linear(0, 0, P.Indigo.Shade(-0.1), 0, 320, P.Charcoal.Shade(-0.3)));
        c.Draw(Stroke(frame, 4), P.Lantern.WithA(0.8f));
        return c;
    }

    private static void Hand(Canvas c, double x, double y)
    {
        // A pointing finger, tip at (x, y).
        var finger = Box(x, y + 40, 13, 42, 13);
        var palm = Box(x + 16, y + 100, 34, 36, 18);
        // Finger and palm are joined before shadow and ink, so no outline crosses the hand where
        // they overlap.
        c.Shadow(Union(finger, palm), 4, 6, 6);
        c.Inked(Union(finger, palm), Canvas.Linear(x - 20, y, P.Bone, x + 50, y + 140, P.Bone.Shade(-0.2)), 4);
        c.Draw(Line(x + 4, y + 82, x + 40, y + 82, 3), P.Ink.WithA(0.5f));
    }

    /// <summary>
    /// w and h are half sizes: a door at x 70 with w 50 spans 20 to 120, with upright bars at about
    /// 53 and 87. The border comes last to cover the bar ends.
    /// </summary>
    private static void Shoji(Canvas c, double x, double y, double w, double h)
    {
        var door = Box(x, y, w, h, 2);
        c.Inked(door, Canvas.Solid(P.Paper), 5);
        for (int i = 1; i < 3; i++)
        {
            c.Draw(Line(x - w + 2 * w * i / 3, y - h, x - w + 2 * w * i / 3, y + h, 3), P.Wood);
        }
        for (int i = 1; i < 4; i++)
        {
            c.Draw(Line(x - w, y - h + 2 * h * i / 4, x + w, y - h + 2 * h * i / 4, 3), P.Wood);
        }
        c.Draw(Stroke(door, 6), P.Wood.Shade(-0.2));
    }

    // The how-to-play pages animate these parts: the pointing hand resting and tapping, and a
    // sliding door that opens when an item is used on it.
    private static Canvas HandPicture(bool tapping)
    {
        var c = new Canvas(128, 192);
        if (tapping)
        {
            c.Draw(Stroke(Circle(40, 36, 14), 4), P.Lantern);
            c.Draw(Stroke(Circle(40, 36, 27), 3), P.Lantern.WithA(0.5f));
        }
        // The tapping finger sits 14 pixels higher on the same size of canvas, so swapping the two
        // pictures makes the hand move. The rings are centred just below the raised tip and lie
        // under the hand.
        Hand(c, 40, tapping ? 32 : 46);
        return c;
    }

    private static Canvas DoorPicture(bool open)
    {
        var c = new Canvas(240, 240);
        c.Inked(Box(120, 120, 110, 110, 4), Canvas.Solid(P.Wood.Shade(-0.3)), 5);
        if (open)
        {
            c.Draw(Box(170, 120, 50, 100), Canvas.Radial(170, 120, 110, P.Lantern.WithA(0.6f), P.Ink));
        }
        // Opening, the right panel slides across in front of the left one.
        Shoji(c, 70, 120, 50, 100);
        // Closed, the panels meet at x 120. Open, this one spans 36 to 136, leaving a strip of the
        // left panel in view and the glow showing from 136 to 220.
        Shoji(c, open ? 86 : 170, 120, 50, 100);
        return c;
    }

    private static Canvas HowToTap()
    {
        var c = Page(out _);
        Shoji(c, 200, 160, 100, 110);
        c.Draw(Stroke(Circle(250, 130, 22), 4), P.Lantern);
        c.Draw(Stroke(Circle(250, 130, 40), 3), P.Lantern.WithA(0.5f));
        Hand(c, 250, 136);
        return c;
    }

    private static Canvas HowToTurn()
    {
        var c = Page(out _);
        Shoji(c, 240, 160, 110, 110);
        foreach (int dir in new[] { -1, 1 })
        {
            double x = 240 + dir * 180;
            var disc = Circle(x, 160, 34);
            c.Draw(disc, P.Ink.WithA(0.6f));
            c.Draw(Stroke(disc, 3), P.Lantern);
            // The arrow is built pointing right and turned half round about the disc's centre for
            // the left side, so one shape serves both.
            c.Draw(Turn(Union(Polygon(x + 20, 160, x, 140, x, 180), Box(x - 8, 160, 12, 7)), x, 160, dir < 0 ? 180 : 0), P.Paper);
        }
        Hand(c, 404, 150);
        return c;
    }

    private static Canvas HowToItems()
    {
        var c = Page(out _);
        for (int i = 0; i < 4; i++)
        {
            var cell = Box(70 + 90 * i, 90, 38, 38, 10);
            c.Draw(cell, P.Charcoal.Shade(-0.2));
            // Cell 1, centred at x 160, is marked as selected; the key and the hand below are
            // placed on that same x and must move with it.
            c.Draw(Stroke(cell, i == 1 ? 6 : 3), i == 1 ? P.Lantern : P.PaperShade.WithA(0.6f));
        }
        // Small versions of three items in their cells; the key is selected and goes to the lock.
        c.Inked(Subtract(Circle(70, 90, 24), Box(70, 90, 7, 7)), Canvas.Solid(Rgba.Of(180, 116, 70)), 3);
        c.Inked(Turn(Union(Circle(148, 90, 12), Box(174, 90, 20, 4)), 160, 90, -30), Canvas.Solid(P.Gold), 3);
        c.Inked(Turn(Box(250, 90, 28, 6, 2), 250, 90, -45), Canvas.Solid(P.Vermilion), 3);
        for (int i = 0; i < 6; i++)
        {
            // Dividing by 6.0 keeps the fraction; whole numbers would put every dot at the start.
            // The dots bend down from (200, 130) to about (342, 186), stopping short of (370, 210)
            // by the lock, since t never reaches 1.
            double t = i / 6.0;
            c.Draw(Circle(200 + 170 * t, 130 + 80 * t * t, 4), P.Lantern.WithA(0.8f));
        }
        c.Draw(Stroke(Box(400, 250, 30, 22, 5), 1), P.Ink);
        c.Inked(Arc(400, 226, 18, 180, 360, 8), Canvas.Solid(P.Iron), 3);
        c.Inked(Box(400, 250, 30, 22, 5), Canvas.Solid(P.Gold), 4);
        c.Draw(Circle(400, 248, 5), P.Ink);
        Hand(c, 160, 104);
        return c;
    }

    private static Canvas HowToHint()
    {
        var c = Page(out _);
        var disc = Circle(170, 150, 70);
        c.Draw(disc, Canvas.Radial(150, 120, 110, P.Indigo.Shade(0.2), P.Indigo.Shade(-0.45)));
        c.Draw(Stroke(disc, 5), P.Lantern);
        c.Draw(Circle(170, 150, 50), P.Lantern.WithA(0.35f), 14);
        c.Inked(Ellipse(170, 152, 34, 42), Canvas.Radial(162, 140, 44, P.Lantern.Shade(0.5), P.Vermilion), 4);
        // The caps overlap the top and bottom of the lantern's body, which spans y 110 to 194, so
        // they are drawn after it.
        c.Draw(Union(Box(170, 106, 14, 5, 1), Box(170, 198, 14, 5, 1)), P.Ink.Shade(0.2));
        // A scroll of the hint unrolls beside it.
        c.Inked(Box(350, 150, 70, 90, 4), Canvas.Solid(P.Paper), 4);
        for (int i = 0; i < 4; i++)
        {
            // Upright strokes stand for columns of writing, placed from right to left at x 388,
            // 366, 344 and 322. Their lower ends alternate between 200 and 180, so the text looks
            // uneven.
            c.Draw(Line(388 - 22 * i, 84, 388 - 22 * i, 200 - 20 * (i % 2), 4), P.Ink.WithA(0.7f));
        }
        Hand(c, 196, 150);
        return c;
    }
}
