namespace Yashiki.Tools.PictureMaker;

/// <summary>Signed distance in pixels from a point to a shape's edge: negative inside.</summary>
public delegate double Sdf(double x, double y);

/// <summary>Shapes as signed distance functions, and ways to combine them.</summary>
public static class Shapes
{
    /// <summary>A disc.</summary>
    public static Sdf Circle(double cx, double cy, double r) => (x, y) => Math.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    /// <summary>An ellipse (distance approximated by the gradient, good near the edge).</summary>
    public static Sdf Ellipse(double cx, double cy, double rx, double ry) => (x, y) =>
    {
        double dx = (x - cx) / rx, dy = (y - cy) / ry;
        double k = Math.Sqrt(dx * dx + dy * dy);
        double g = Math.Sqrt(dx * dx / (rx * rx) + dy * dy / (ry * ry));
        return g < 1e-9 ? -Math.Min(rx, ry) : (k - 1) * k / g;
    };

    /// <summary>A rectangle with rounded corners, centred, optionally turned by degrees.</summary>
    public static Sdf Box(double cx, double cy, double hw, double hh, double radius = 0, double degrees = 0)
    {
        double c = Math.Cos(-degrees * Math.PI / 180), s = Math.Sin(-degrees * Math.PI / 180);
        return (x, y) =>
        {
            double px = x - cx, py = y - cy;
            double rx = Math.Abs(px * c - py * s) - hw + radius;
            double ry = Math.Abs(px * s + py * c) - hh + radius;
            double ox = Math.Max(rx, 0), oy = Math.Max(ry, 0);
            return Math.Sqrt(ox * ox + oy * oy) + Math.Min(Math.Max(rx, ry), 0) - radius;
        };
    }

    /// <summary>A line segment with round caps and the given thickness.</summary>
    public static Sdf Line(double x1, double y1, double x2, double y2, double width) => (x, y) =>
    {
        double dx = x2 - x1, dy = y2 - y1;
        double len2 = dx * dx + dy * dy;
        double t = len2 == 0 ? 0 : Math.Clamp(((x - x1) * dx + (y - y1) * dy) / len2, 0, 1);
        double ex = x - (x1 + t * dx), ey = y - (y1 + t * dy);
        return Math.Sqrt(ex * ex + ey * ey) - width / 2;
    };

    /// <summary>A closed polygon through the points (x0, y0, x1, y1, ...).</summary>
    public static Sdf Polygon(params double[] p)
    {
        int n = p.Length / 2;
        return (x, y) =>
        {
            double d = double.MaxValue;
            bool inside = false;
            for (int i = 0, j = n - 1; i < n; j = i++)
            {
                double xi = p[2 * i], yi = p[2 * i + 1], xj = p[2 * j], yj = p[2 * j + 1];
                double ex = xj - xi, ey = yj - yi;
                double wx = x - xi, wy = y - yi;
                double t = Math.Clamp((wx * ex + wy * ey) / (ex * ex + ey * ey), 0, 1);
                double bx = wx - ex * t, by = wy - ey * t;
                d = Math.Min(d, bx * bx + by * by);
                if ((yi > y) != (yj > y) && x < (xj - xi) * (y - yi) / (yj - yi) + xi)
                {
                    inside = !inside;
                }
            }
            return (inside ? -1 : 1) * Math.Sqrt(d);
        };
    }

    /// <summary>A polyline stroke through the points.</summary>
    public static Sdf Path(double width, params double[] p)
    {
        var segs = new List<Sdf>();
        for (int i = 0; i + 3 < p.Length; i += 2)
        {
            segs.Add(Line(p[i], p[i + 1], p[i + 2], p[i + 3], width));
        }
        return Union([.. segs]);
    }

    /// <summary>An arc of a circle from one angle to another (degrees, 0 = right, clockwise on screen).</summary>
    public static Sdf Arc(double cx, double cy, double r, double from, double to, double width)
    {
        int steps = Math.Max(4, (int)(Math.Abs(to - from) / 6));
        var pts = new double[(steps + 1) * 2];
        for (int i = 0; i <= steps; i++)
        {
            double a = (from + (to - from) * i / steps) * Math.PI / 180;
            pts[2 * i] = cx + r * Math.Cos(a);
            pts[2 * i + 1] = cy + r * Math.Sin(a);
        }
        return Path(width, pts);
    }

    /// <summary>A ring: the outline of a shape, of the given width.</summary>
    public static Sdf Stroke(Sdf s, double width) => (x, y) => Math.Abs(s(x, y)) - width / 2;

    /// <summary>Everything inside any of the shapes.</summary>
    public static Sdf Union(params Sdf[] s) => (x, y) =>
    {
        double d = double.MaxValue;
        foreach (var f in s)
        {
            d = Math.Min(d, f(x, y));
        }
        return d;
    };

    /// <summary>Inside both.</summary>
    public static Sdf Intersect(Sdf a, Sdf b) => (x, y) => Math.Max(a(x, y), b(x, y));

    /// <summary>Inside a but not b.</summary>
    public static Sdf Subtract(Sdf a, Sdf b) => (x, y) => Math.Max(a(x, y), -b(x, y));

    /// <summary>The shape moved.</summary>
    public static Sdf Move(Sdf s, double dx, double dy) => (x, y) => s(x - dx, y - dy);

    /// <summary>The shape grown (positive) or shrunk.</summary>
    public static Sdf Grow(Sdf s, double by) => (x, y) => s(x, y) - by;

    /// <summary>The shape turned about a point by degrees.</summary>
    public static Sdf Turn(Sdf s, double cx, double cy, double degrees)
    {
        double c = Math.Cos(-degrees * Math.PI / 180), sn = Math.Sin(-degrees * Math.PI / 180);
        return (x, y) =>
        {
            double px = x - cx, py = y - cy;
            return s(cx + px * c - py * sn, cy + px * sn + py * c);
        };
    }
}
