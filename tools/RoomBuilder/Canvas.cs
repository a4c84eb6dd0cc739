/*
 * Paints simple shapes and text into an RGBA byte buffer and hands it to Png.Encode. The
 * constructor's fill and the shape methods all end in Set, which clips to the picture and blends,
 * so callers may draw past the edges. Line is built from Ellipse, and Frame and Text from Rect.
 * Grain, FlipX and Rotate180 rewrite the bytes directly and act on what has been painted so far,
 * so their place in the order of calls matters.
 */
using System.Numerics;

namespace Yashiki.Tools.RoomBuilder;

/// <summary>A small RGBA picture to paint the room's textures on (pixel (0, 0) is the top-left).</summary>
public sealed class Canvas
{
    public readonly int W, H;
    /// <summary>
    /// Four bytes per pixel, R, G, B, A, row by row from the top: pixel (x, y) starts at (y * W +
    /// x) * 4.
    /// </summary>
    public readonly byte[] Px;

    public Canvas(int w, int h, uint fill = 0xFFFFFFFF)
    {
        W = w; H = h; Px = new byte[w * h * 4];
        Rect(0, 0, w, h, fill);
    }

    /// <summary>
    /// The colour is packed as 0xRRGGBBAA.
    /// </summary>
    public void Set(int x, int y, uint c)
    {
        // As uint a negative coordinate becomes huge, so one comparison per axis rejects both
        // sides.
        if ((uint)x >= (uint)W || (uint)y >= (uint)H) return;
        int i = (y * W + x) * 4;
        byte a = (byte)c;
        // An opaque colour, or a pixel still fully transparent, takes the colour as it is, alpha
        // included. This is how the constructor's fill sets the alpha.
        if (a == 255 || Px[i + 3] == 0)
        {
            Px[i] = (byte)(c >> 24); Px[i + 1] = (byte)(c >> 16); Px[i + 2] = (byte)(c >> 8); Px[i + 3] = a;
            return;
        }
        // Blends the colour channels and leaves the pixel's alpha alone: value 200 at alpha 51
        // over 100 gives t = 0.2 and 120.
        float t = a / 255f;
        Px[i] = (byte)(Px[i] + ((byte)(c >> 24) - Px[i]) * t);
        Px[i + 1] = (byte)(Px[i + 1] + ((byte)(c >> 16) - Px[i + 1]) * t);
        Px[i + 2] = (byte)(Px[i + 2] + ((byte)(c >> 8) - Px[i + 2]) * t);
    }

    public void Rect(int x, int y, int w, int h, uint c)
    {
        for (int j = Math.Max(0, y); j < Math.Min(H, y + h); j++)
            for (int i = Math.Max(0, x); i < Math.Min(W, x + w); i++) Set(i, j, c);
    }

    /// <summary>
    /// The border lies inside the rectangle. The strips overlap at the corners, where a translucent
    /// colour blends twice.
    /// </summary>
    public void Frame(int x, int y, int w, int h, int t, uint c)
    {
        Rect(x, y, w, t, c); Rect(x, y + h - t, w, t, c); Rect(x, y, t, h, c); Rect(x + w - t, y, t, h, c);
    }

    public void Ellipse(float cx, float cy, float rx, float ry, uint c, float angleDeg = 0)
    {
        float a = angleDeg * MathF.PI / 180f, ca = MathF.Cos(a), sa = MathF.Sin(a);
        // The larger radius bounds the ellipse at any angle. Each pixel's centre is then turned
        // into the ellipse's own axes; as y runs down, a positive angle turns it clockwise.
        float r = MathF.Max(rx, ry);
        for (int y = (int)(cy - r - 1); y <= (int)(cy + r + 1); y++)
            for (int x = (int)(cx - r - 1); x <= (int)(cx + r + 1); x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                float u = dx * ca + dy * sa, v = -dx * sa + dy * ca;
                if (u * u / (rx * rx) + v * v / (ry * ry) <= 1f) Set(x, y, c);
            }
    }

    /// <summary>
    /// The thickness goes inward: r = 10 and t = 2 colours distances 8 to 10.
    /// </summary>
    public void Ring(float cx, float cy, float r, float t, uint c)
    {
        for (int y = (int)(cy - r - 1); y <= (int)(cy + r + 1); y++)
            for (int x = (int)(cx - r - 1); x <= (int)(cx + r + 1); x++)
            {
                float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                if (d <= r && d >= r - t) Set(x, y, c);
            }
    }

    public void Line(float x0, float y0, float x1, float y1, float width, uint c)
    {
        float len = MathF.Max(1, MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0)));
        // Stamps discs less than half a pixel apart: length 10 gives 21 steps. The minimum length
        // of 1 keeps a zero-length line a dot.
        int steps = (int)(len * 2) + 1;
        for (int s = 0; s <= steps; s++)
        {
            float t = s / (float)steps;
            Ellipse(x0 + (x1 - x0) * t, y0 + (y1 - y0) * t, width / 2, width / 2, c);
        }
    }

    public void Poly(IReadOnlyList<Vector2> pts, uint c)
    {
        float minY = pts.Min(p => p.Y), maxY = pts.Max(p => p.Y);
        for (int y = (int)minY; y <= (int)maxY + 1; y++)
        {
            float sy = y + 0.5f;
            var xs = new List<float>();
            for (int i = 0; i < pts.Count; i++)
            {
                var a = pts[i]; var b = pts[(i + 1) % pts.Count];
                // The half-open test counts a corner shared by two edges once and passes over
                // level edges, so the division is never by zero.
                if ((a.Y <= sy && b.Y > sy) || (b.Y <= sy && a.Y > sy))
                    xs.Add(a.X + (sy - a.Y) / (b.Y - a.Y) * (b.X - a.X));
            }
            xs.Sort();
            // Fills between pairs of crossings (even-odd). The right end is excluded, so 2.3 to
            // 6.6 fills pixels 2 to 6.
            for (int k = 0; k + 1 < xs.Count; k += 2)
                for (int x = (int)MathF.Round(xs[k]); x < (int)MathF.Round(xs[k + 1]); x++) Set(x, y, c);
        }
    }

    /// <summary>Speckles the picture with darker and lighter pixels (seeded), for plaster, paper and stone.</summary>
    public void Grain(float amount, int seed)
    {
        var rnd = new Random(seed);
        for (int i = 0; i < Px.Length; i += 4)
        {
            // One factor for all three channels keeps the hue; amount 0.1 takes 200 to between 180
            // and 220.
            float k = 1f + (float)(rnd.NextDouble() * 2 - 1) * amount;
            for (int ch = 0; ch < 3; ch++) Px[i + ch] = (byte)Math.Clamp(Px[i + ch] * k, 0, 255);
        }
    }

    /// <summary>Text in the 5 × 7 pixel font, each font pixel drawn as a scale × scale square; x, y is the top-left.</summary>
    public void Text(string text, float x, float y, float scale, uint c)
    {
        foreach (char ch in text)
        {
            var g = Font5x7.Glyph(ch);
            // Positions are rounded and sizes rounded up, so a fractional scale leaves no gaps
            // between font pixels.
            for (int row = 0; row < 7; row++)
                for (int col = 0; col < 5; col++)
                    if (g[row][col] == '#')
                        Rect((int)MathF.Round(x + col * scale), (int)MathF.Round(y + row * scale), (int)MathF.Ceiling(scale), (int)MathF.Ceiling(scale), c);
            x += 6 * scale;
        }
    }

    /// <summary>
    /// A text is 6n - 1 font pixels wide, since the last letter's gap doesn't count.
    /// </summary>
    public void TextCentered(string text, float cx, float cy, float scale, uint c) =>
        Text(text, cx - (text.Length * 6 - 1) * scale / 2, cy - 3.5f * scale, scale, c);

    /// <summary>Mirrors left to right (for faces whose u axis runs against the reader's right).</summary>
    public void FlipX()
    {
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W / 2; x++)
                for (int ch = 0; ch < 4; ch++)
                {
                    int a = (y * W + x) * 4 + ch, b = (y * W + (W - 1 - x)) * 4 + ch;
                    (Px[a], Px[b]) = (Px[b], Px[a]);
                }
    }

    /// <summary>Turns the picture half round (for cylinder caps, whose u and v both run against the reader).</summary>
    public void Rotate180()
    {
        // A left-right flip followed by a top-bottom swap is a half turn; with an odd height the
        // middle row needs just the flip.
        FlipX();
        for (int y = 0; y < H / 2; y++)
            for (int x = 0; x < W * 4; x++)
                (Px[y * W * 4 + x], Px[(H - 1 - y) * W * 4 + x]) = (Px[(H - 1 - y) * W * 4 + x], Px[y * W * 4 + x]);
    }

    public byte[] ToPng() => Png.Encode(W, H, Px);
}
