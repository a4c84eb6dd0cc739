/*
 * Draws the interface pictures as code, each on a new canvas of fixed size. All pairs a file name
 * with a picture and is an iterator, so a picture is drawn only when the caller asks for it. The
 * builders describe outlines as distance functions from Shapes and paint them back to front, so
 * the order of the calls is the layering. Round buttons share one disc: Round paints it, then
 * hands the same canvas to an icon method. Nothing is kept between pictures.
 */
using static Yashiki.Tools.PictureMaker.Shapes;
using P = Yashiki.Tools.PictureMaker.Palette;

namespace Yashiki.Tools.PictureMaker;

/// <summary>Interface pictures: padlock, inventory frames, badges, arrows, buttons and board parts.</summary>
public static class Ui
{
    /// <summary>Every interface picture by file name.</summary>
    public static IEnumerable<(string Name, Canvas Picture)> All()
    {
        yield return ("PadlockClosed", Padlock(false));
        yield return ("PadlockOpen", Padlock(true));
        yield return ("CellFrame", Cell(false));
        yield return ("CellFrameSelected", Cell(true));
        yield return ("BadgeCall", Badge(true));
        yield return ("BadgeMail", Badge(false));
        yield return ("ScrollLeft", Scroll(-1));
        yield return ("ScrollRight", Scroll(1));
        // The arrow is modelled pointing right and angles run clockwise on screen, so 180 points
        // left and 90 points down.
        yield return ("MoveLeft", Move(180));
        yield return ("MoveRight", Move(0));
        yield return ("MoveBack", Move(90));
        yield return ("ButtonMenu", Round(Menu));
        yield return ("ButtonHint", Round(Hint));
        yield return ("ButtonSoundOn", Round(c => Speaker(c, true)));
        yield return ("ButtonSoundOff", Round(c => Speaker(c, false)));
        yield return ("BoardBackground", Board());
        yield return ("BoardButton", BoardButton());
        yield return ("CheckOn", Check(true));
        yield return ("CheckOff", Check(false));
        yield return ("Close", Round(Cross));
        yield return ("ButtonMaker", Round(Games));
    }

    private static Canvas Padlock(bool open)
    {
        var c = new Canvas(256, 256);
        // Angles 180 to 360 give the upper half circle. Closed, its ends at x 80 and 176 meet the
        // two straight legs. Open, the arc tilts about its right end, 168 + 44 = 212.
        var shackle = open
            ? Turn(Arc(168, 96, 44, 180, 360, 20), 212, 96, -25)
            : Union(Arc(128, 104, 48, 180, 360, 20), Line(80, 104, 80, 130, 20), Line(176, 104, 176, 130, 20));
        if (open)
        {
            // The class prefix is needed because this class has its own Move. The shift puts the
            // free right end at (172, 66), 40 above the body's top edge at 106, while the left end
            // lands at about (92, 103) and overlaps the post added here.
            shackle = Union(Shapes.Move(shackle, -40, -30), Line(80, 104, 80, 132, 20));
        }
        var body = Box(128, 166, 74, 60, 12);
        c.Shadow(Union(body, shackle));
        c.Inked(shackle, Canvas.Linear(70, 40, P.Iron.Shade(0.5), 190, 140, P.Iron.Shade(-0.3)), 5);
        // Painted after the shackle so that it covers the legs, which run down past the body's top
        // edge.
        c.Inked(body, Canvas.Linear(60, 106, P.Gold.Shade(0.3), 200, 226, P.Gold.Shade(-0.4)), 6);
        c.Draw(Stroke(Box(128, 166, 62, 48, 8), 3), P.Gold.Shade(-0.45));
        c.Draw(Union(Circle(128, 156, 12), Polygon(120, 160, 136, 160, 132, 190, 124, 190)), P.Ink);
        return c;
    }

    private static Canvas Cell(bool selected)
    {
        var c = new Canvas(128, 128);
        var cell = Box(64, 64, 58, 58, 14);
        if (selected)
        {
            // The band reaches 5 either side of the edge, from 1 to 127 on the 128 canvas. It goes
            // under the cell, which then covers its inner half.
            c.Draw(Stroke(cell, 10), P.Lantern.WithA(0.6f), 5);
        }
        c.Draw(cell, Canvas.Linear(0, 0, P.Charcoal.Shade(0.12).WithA(0.92f), 0, 128, P.Charcoal.Shade(-0.3).WithA(0.92f)));
        c.Draw(Stroke(Box(64, 64, 52, 52, 10), 1.5), P.Paper.WithA(0.18f));
        c.Draw(Stroke(cell, selected ? 6 : 3), selected ? P.Lantern : P.PaperShade.WithA(0.6f));
        return c;
    }

    private static Canvas Badge(bool call)
    {
        var c = new Canvas(128, 128);
        var disc = Circle(64, 64, 56);
        c.Shadow(disc, 0, 4, 5);
        c.Inked(disc, Canvas.Linear(0, 8, (call ? P.Moss : P.Vermilion).Shade(0.25), 0, 120, (call ? P.Moss : P.Vermilion).Shade(-0.25)), 5);
        if (call)
        {
            // A handset: two ear pieces joined by a curved grip.
            var grip = Arc(64, 70, 30, 200, 340, 12);
            // The grip's ends fall near (36, 60) and (92, 60), inside the two ear pieces, so the
            // union reads as one handset.
            c.Draw(Union(grip, Box(36, 62, 12, 8, 4, 30), Box(92, 62, 12, 8, 4, -30)), P.Bone);
        }
        else
        {
            var env = Box(64, 66, 34, 24, 4);
            c.Draw(env, P.Bone);
            c.Draw(Path(5, 32, 46, 64, 72, 96, 46), P.Vermilion.Shade(-0.2));
        }
        return c;
    }

    private static Canvas Scroll(int dir)
    {
        var c = new Canvas(128, 128);
        // Multiplying each x offset by dir mirrors the chevron: for 1 the ends are at x 48 and the
        // tip at 86, for -1 they are at 80 and 42.
        double x = 64 + 8 * dir;
        var chevron = Path(22, 64 - 16 * dir, 28, x + 14 * dir, 64, 64 - 16 * dir, 100);
        c.Shadow(chevron, 0, 4, 5);
        c.Inked(chevron, Canvas.Linear(0, 20, P.Lantern.Shade(0.2), 0, 110, P.Lantern.Shade(-0.25)), 5);
        return c;
    }

    private static Canvas Move(double degrees)
    {
        var c = new Canvas(128, 128);
        var disc = Circle(64, 64, 58);
        c.Draw(disc, P.Ink.WithA(0.55f));
        c.Draw(Stroke(disc, 3), P.Paper.WithA(0.55f));
        // The shaft runs to x 70, past the head's base at 64. Were they only to touch, the
        // distance would be zero along the seam and the outline below would draw a line across the
        // arrow.
        var arrow = Union(Polygon(100, 64, 64, 30, 64, 98), Box(48, 64, 22, 12, 3));
        arrow = Turn(arrow, 64, 64, degrees);
        c.Draw(arrow, P.Paper.WithA(0.95f));
        c.Draw(Stroke(arrow, 3), P.Ink.WithA(0.6f));
        return c;
    }

    /// <summary>
    /// The icon paints straight onto the finished disc, so it must keep within 58 of the centre
    /// (64, 64) itself.
    /// </summary>
    private static Canvas Round(Action<Canvas> icon)
    {
        var c = new Canvas(128, 128);
        var disc = Circle(64, 64, 58);
        c.Shadow(disc, 0, 4, 5);
        c.Draw(disc, Canvas.Radial(50, 40, 90, P.Indigo.Shade(0.2), P.Indigo.Shade(-0.45)));
        c.Draw(Stroke(disc, 4), P.Lantern);
        icon(c);
        return c;
    }

    private static void Menu(Canvas c)
    {
        for (int k = -1; k <= 1; k++)
        {
            c.Draw(Line(40, 64 + 18 * k, 88, 64 + 18 * k, 10), P.Paper);
        }
    }

    private static void Games(Canvas c)
    {
        // Four small tiles: the maker's other games.
        foreach (var (x, y, col) in new[] { (48.0, 48.0, P.Lantern), (80, 48, P.Paper), (48, 80, P.Paper), (80, 80, P.Vermilion.Shade(0.2)) })
        {
            c.Draw(Box(x, y, 12, 12, 4), col);
        }
    }

    private static void Cross(Canvas c) => c.Draw(Union(Line(44, 44, 84, 84, 11), Line(84, 44, 44, 84, 11)), P.Paper);

    private static void Hint(Canvas c)
    {
        c.Draw(Circle(64, 64, 36), P.Lantern.WithA(0.35f), 10);
        // The caps overlap the lantern's ends by 3 and are painted first, so the body hides their
        // inner edges.
        c.Draw(Union(Box(64, 32, 10, 4, 1), Box(64, 98, 10, 4, 1)), P.Ink.Shade(0.2));
        c.Inked(Ellipse(64, 65, 26, 32), Canvas.Radial(58, 56, 34, P.Lantern.Shade(0.5), P.Vermilion), 4);
        for (int k = -1; k <= 1; k++)
        {
            // The ribs span 28 either side of the centre but the body at most 26, so they are cut
            // to its outline.
            c.Draw(Intersect(Line(36, 65 + 12 * k, 92, 65 + 12 * k, 2), Ellipse(64, 65, 26, 32)), P.Vermilion.Shade(-0.4));
        }
    }

    private static void Speaker(Canvas c, bool on)
    {
        c.Draw(Polygon(34, 52, 48, 52, 66, 36, 66, 92, 48, 76, 34, 76), P.Paper);
        if (on)
        {
            // Both waves are centred on the cone's mouth at x 66, and -45 to 45 opens them to the
            // right.
            c.Draw(Arc(66, 64, 14, -45, 45, 6), P.Paper);
            c.Draw(Arc(66, 64, 26, -45, 45, 6), P.Paper);
        }
        else
        {
            c.Draw(Union(Line(76, 50, 98, 78, 7), Line(98, 50, 76, 78, 7)), P.Vermilion.Shade(0.2));
        }
    }

    private static Canvas Check(bool on)
    {
        var c = new Canvas(96, 96);
        var box = Box(48, 48, 36, 36, 8);
        c.Draw(box, P.Charcoal.Shade(-0.2));
        c.Draw(Stroke(box, 4), on ? P.Lantern : P.PaperShade);
        if (on)
        {
            c.Draw(Path(10, 30, 50, 44, 64, 68, 32), P.Lantern);
        }
        return c;
    }

    private static Canvas Board()
    {
        var c = new Canvas(600, 840);
        var panel = Box(300, 420, 290, 410, 26);
        c.Draw(panel, Canvas.Linear(0, 0, P.Indigo.Shade(-0.15), 0, 840, P.Charcoal.Shade(-0.35)));
        // The circle is wider than the canvas, so it is cut to the panel to keep the glow out of
        // the margin.
        c.Draw(Intersect(panel, Circle(300, 300, 380)), Canvas.Radial(300, 260, 380, P.Lantern.WithA(0.10f), P.Lantern.WithA(0)));
        c.Draw(Stroke(panel, 6), P.Lantern);
        c.Draw(Stroke(Box(300, 420, 274, 394, 18), 2), P.Paper.WithA(0.45f));
        // Lattice corners, like the kumiko of a paper screen.
        foreach (var (x, y, sx, sy) in new[] { (30.0, 30.0, 1, 1), (570, 30, -1, 1), (30, 810, 1, -1), (570, 810, -1, -1) })
        {
            for (int k = 0; k < 3; k++)
            {
                // The signs sx and sy point inward from each corner, so one formula serves all
                // four. At (30, 30) the diagonals join (46, 40) to (40, 46), (58, 40) to (40, 58)
                // and (70, 40) to (40, 70).
                c.Draw(Line(x + sx * (16 + 12 * k), y + sy * 10, x + sx * 10, y + sy * (16 + 12 * k), 2.5), P.Lantern.WithA(0.8f));
            }
            c.Draw(Circle(x + sx * 12, y + sy * 12, 4), P.Lantern);
        }
        return c;
    }

    private static Canvas BoardButton()
    {
        var c = new Canvas(320, 96);
        // Centred at 46, not 48, which leaves 14 below the pill and 10 above, room for the
        // shadow's drop of 5.
        var pill = Box(160, 46, 150, 36, 30);
        c.Shadow(pill, 0, 5, 5);
        // Dark lacquer with a lantern rim, so light lettering reads on it.
        c.Draw(pill, Canvas.Linear(0, 10, P.Indigo.Shade(0.15), 0, 86, P.Charcoal.Shade(-0.35)));
        // The highlight box has square corners, so it is cut to the pill to follow its rounded
        // top.
        c.Draw(Intersect(pill, Box(160, 24, 150, 14)), new Rgba(1, 1, 1, 0.06f));
        c.Draw(Stroke(pill, 5), P.Lantern);
        c.Draw(Stroke(Box(160, 46, 140, 27, 22), 2), P.Lantern.WithA(0.35f));
        return c;
    }
}
