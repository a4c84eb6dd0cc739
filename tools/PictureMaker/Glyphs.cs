/*
 * Builds digits and a few signs as stroked shapes and sets them in a centred line of text. Text
 * works out where each glyph starts and calls Char, which maps a small unit design, 0.6 wide and 1
 * high, to pixels and returns one Sdf. Nothing is painted here: the caller gives the returned
 * shape to a canvas together with a colour.
 */
using static Yashiki.Tools.PictureMaker.Shapes;

namespace Yashiki.Tools.PictureMaker;

/// <summary>Brush-stroke digits and signs for the riddle pictures, which must need no words.</summary>
public static class Glyphs
{
    /// <summary>Width of a glyph as a share of its height.</summary>
    public const double Aspect = 0.6;

    /// <summary>One glyph ('0'-'9', '?', '=', '+', 'x') with its top-left at (x, y); flip turns it upside down.</summary>
    public static Sdf Char(char ch, double x, double y, double h, double weight = 0.11, bool flip = false)
    {
        double w = h * weight;
        // Glyph space: 0..0.6 across, 0..1 down.
        double X(double u) => x + u * h;
        // Flipping maps v to 1 - v, so the glyph stays in the same box from y to y + h: with y =
        // 10 and h = 40, v = 0.25 lands on 20, or on 40 when flipped.
        double Y(double v) => y + (flip ? 1 - v : v) * h;
        Sdf P(params double[] uv)
        {
            var p = new double[uv.Length];
            for (int i = 0; i < uv.Length; i += 2)
            {
                p[i] = X(uv[i]);
                p[i + 1] = Y(uv[i + 1]);
            }
            return Path(w, p);
        }
        // An arc seen upside down runs the other way round, so the angles are negated and swapped
        // to keep the first below the second: 190 to 380 becomes -380 to -190.
        Sdf A(double cu, double cv, double r, double from, double to) =>
            flip ? Arc(X(cu), Y(cv), r * h, -to, -from, w) : Arc(X(cu), Y(cv), r * h, from, to, w);
        Sdf Ring(double cu, double cv, double ru, double rv) => Stroke(Ellipse(X(cu), Y(cv), ru * h, rv * h), w);
        return ch switch
        {
            '0' => Ring(0.3, 0.5, 0.25, 0.46),
            '1' => P(0.14, 0.18, 0.34, 0.02, 0.34, 0.98),
            '2' => Union(A(0.3, 0.27, 0.24, 190, 380), P(0.525, 0.35, 0.05, 0.98, 0.58, 0.98)),
            '3' => Union(A(0.3, 0.25, 0.21, 200, 450), A(0.3, 0.72, 0.26, 270, 520)),
            '4' => P(0.46, 0.98, 0.46, 0.02, 0.03, 0.68, 0.6, 0.68),
            '5' => Union(P(0.55, 0.02, 0.13, 0.02, 0.09, 0.46), A(0.3, 0.69, 0.27, 220, 500)),
            '6' => Union(Ring(0.31, 0.71, 0.25, 0.26), P(0.5, 0.03, 0.24, 0.2, 0.09, 0.45, 0.06, 0.7)),
            '7' => P(0.03, 0.02, 0.58, 0.02, 0.22, 0.98),
            '8' => Union(Ring(0.3, 0.26, 0.2, 0.22), Ring(0.3, 0.73, 0.25, 0.25)),
            '9' => Union(Ring(0.29, 0.3, 0.25, 0.26), P(0.54, 0.32, 0.5, 0.7, 0.22, 0.98)),
            '?' => Union(A(0.3, 0.27, 0.23, 190, 420), P(0.42, 0.47, 0.3, 0.6, 0.3, 0.72), Circle(X(0.3), Y(0.93), w * 0.7)),
            '=' => Union(P(0.05, 0.38, 0.55, 0.38), P(0.05, 0.64, 0.55, 0.64)),
            '+' => Union(P(0.05, 0.55, 0.55, 0.55), P(0.3, 0.3, 0.3, 0.8)),
            'x' => Union(P(0.08, 0.32, 0.52, 0.78), P(0.52, 0.32, 0.08, 0.78)),
            _ => throw new ArgumentException($"no glyph for '{ch}'"),
        };
    }

    /// <summary>A line of glyphs centred on (cx, cy).</summary>
    public static Sdf Text(string s, double cx, double cy, double h, double weight = 0.11, bool flip = false)
    {
        double step = h * (Aspect + 0.14);
        // No gap follows the last glyph, so one gap comes off before halving: two glyphs at h =
        // 100 take 2 * 74 - 14 = 134 and start 67 left of cx.
        double x0 = cx - (s.Length * step - h * 0.14) / 2;
        var parts = new List<Sdf>();
        for (int i = 0; i < s.Length; i++)
        {
            // A space adds no shape but still takes up its step, because the position comes from
            // i.
            if (s[i] != ' ')
            {
                parts.Add(Char(s[i], x0 + i * step, cy - h / 2, h, weight, flip));
            }
        }
        return Union([.. parts]);
    }
}
