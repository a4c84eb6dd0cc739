namespace Yashiki.Tools.PictureMaker;

/// <summary>A colour at a point: solid colours and gradients.</summary>
public delegate Rgba Paint(double x, double y);

/// <summary>An RGBA picture that shapes are painted onto with anti-aliased edges.</summary>
public sealed class Canvas
{
    private readonly Rgba[] m_Px;

    /// <summary>Width in pixels.</summary>
    public int W { get; }

    /// <summary>Height in pixels.</summary>
    public int H { get; }

    /// <summary>A transparent canvas.</summary>
    public Canvas(int w, int h)
    {
        W = w;
        H = h;
        m_Px = new Rgba[w * h];
    }

    /// <summary>A solid paint.</summary>
    public static Paint Solid(Rgba c) => (_, _) => c;

    /// <summary>A straight gradient from one point to another.</summary>
    public static Paint Linear(double x0, double y0, Rgba c0, double x1, double y1, Rgba c1)
    {
        double dx = x1 - x0, dy = y1 - y0, l2 = dx * dx + dy * dy;
        return (x, y) => c0.Lerp(c1, ((x - x0) * dx + (y - y0) * dy) / l2);
    }

    /// <summary>A round gradient from the centre outwards.</summary>
    public static Paint Radial(double cx, double cy, double r, Rgba c0, Rgba c1) =>
        (x, y) => c0.Lerp(c1, Math.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / r);

    /// <summary>Paints a shape; soft widens the edge into a blur of that many pixels.</summary>
    public void Draw(Sdf shape, Paint paint, double soft = 0) => Draw(shape, paint, soft, 0, 0, W, H);

    /// <summary>Paints a shape known to lie inside the given pixel rectangle.</summary>
    public void Draw(Sdf shape, Paint paint, double soft, int x0, int y0, int x1, int y1)
    {
        for (int y = Math.Max(0, y0); y < Math.Min(H, y1); y++)
        {
            for (int x = Math.Max(0, x0); x < Math.Min(W, x1); x++)
            {
                double d = shape(x + 0.5, y + 0.5);
                double cov = soft > 0 ? 1 - SmoothStep(-soft, soft, d) : Math.Clamp(0.5 - d, 0, 1);
                if (cov > 0)
                {
                    Blend(x, y, paint(x + 0.5, y + 0.5), (float)cov);
                }
            }
        }
    }

    /// <summary>Paints a shape in one colour.</summary>
    public void Draw(Sdf shape, Rgba c, double soft = 0) => Draw(shape, Solid(c), soft);

    /// <summary>The house style: a filled shape with an ink outline.</summary>
    public void Inked(Sdf shape, Paint fill, double outline = 5)
    {
        Draw(shape, fill);
        Draw(Shapes.Stroke(shape, outline), Palette.Ink);
    }

    /// <summary>The house style in one fill colour.</summary>
    public void Inked(Sdf shape, Rgba fill, double outline = 5) => Inked(shape, Solid(fill), outline);

    /// <summary>A soft drop shadow under a shape.</summary>
    public void Shadow(Sdf shape, double dx = 0, double dy = 6, double soft = 8, float alpha = 0.35f) =>
        Draw(Shapes.Move(shape, dx, dy), new Rgba(0, 0, 0, alpha), soft);

    /// <summary>Fills the whole canvas.</summary>
    public void Fill(Paint paint) => Draw((_, _) => -1e9, paint);

    /// <summary>Scatters faint fibres, like the grain of washi paper, inside a shape.</summary>
    public void Grain(Sdf area, int count, Rgba c, int seed)
    {
        var r = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            double x = r.NextDouble() * W, y = r.NextDouble() * H;
            double a = r.NextDouble() * Math.PI, l = 4 + r.NextDouble() * 14;
            if (area(x, y) < 0)
            {
                int bx = (int)x, by = (int)y;
                Draw(Shapes.Intersect(Shapes.Line(x, y, x + l * Math.Cos(a), y + l * Math.Sin(a), 1.2), area), Solid(c), 0, bx - 22, by - 2, bx + 22, by + 22);
            }
        }
    }

    /// <summary>Copies another canvas in, scaled to fit the given box (box filter).</summary>
    public void Place(Canvas src, int x0, int y0, int w, int h)
    {
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int sx0 = x * src.W / w, sx1 = Math.Max(sx0 + 1, (x + 1) * src.W / w);
                int sy0 = y * src.H / h, sy1 = Math.Max(sy0 + 1, (y + 1) * src.H / h);
                float r = 0, g = 0, b = 0, a = 0;
                int n = 0;
                for (int sy = sy0; sy < sy1; sy++)
                {
                    for (int sx = sx0; sx < sx1; sx++)
                    {
                        var p = src.m_Px[sy * src.W + sx];
                        r += p.R * p.A; g += p.G * p.A; b += p.B * p.A; a += p.A;
                        n++;
                    }
                }
                if (a > 0 && x0 + x < W && y0 + y < H)
                {
                    Blend(x0 + x, y0 + y, new Rgba(r / a, g / a, b / a), a / n);
                }
            }
        }
    }

    /// <summary>Writes the canvas as a PNG.</summary>
    public void Save(string path)
    {
        var bytes = new byte[W * H * 4];
        for (int i = 0; i < m_Px.Length; i++)
        {
            var p = m_Px[i];
            // Fully clear pixels get a zero colour so they compress to nothing.
            if (p.A <= 0.002f)
            {
                continue;
            }
            bytes[4 * i] = ToByte(p.R);
            bytes[4 * i + 1] = ToByte(p.G);
            bytes[4 * i + 2] = ToByte(p.B);
            bytes[4 * i + 3] = ToByte(p.A);
        }
        Png.Write(path, W, H, bytes);
    }

    private static byte ToByte(float v) => (byte)Math.Round(Math.Clamp(v, 0, 1) * 255);

    private void Blend(int x, int y, Rgba s, float cov)
    {
        ref var d = ref m_Px[y * W + x];
        float a = s.A * cov;
        float outA = a + d.A * (1 - a);
        if (outA <= 0)
        {
            return;
        }
        float k = d.A * (1 - a);
        d = new Rgba((s.R * a + d.R * k) / outA, (s.G * a + d.G * k) / outA, (s.B * a + d.B * k) / outA, outA);
    }

    private static double SmoothStep(double e0, double e1, double x)
    {
        double t = Math.Clamp((x - e0) / (e1 - e0), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
