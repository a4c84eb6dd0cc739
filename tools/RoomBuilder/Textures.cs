using System.Numerics;

namespace Yashiki.Tools.RoomBuilder;

/// <summary>Paints the room's pictures (floors, paper screens, dials, boards) and writes them as PNG files.</summary>
public static class Textures
{
    private static readonly Dictionary<string, Canvas> Made = new();

    public static void WriteAll(string dir)
    {
        Directory.CreateDirectory(dir);
        foreach (var f in Directory.GetFiles(dir, "*.png")) File.Delete(f);
        foreach (var (name, c) in Made) File.WriteAllBytes(Path.Combine(dir, name), c.ToPng());
    }

    public static long TotalBytes(string dir) => Directory.GetFiles(dir, "*.png").Sum(f => new FileInfo(f).Length);

    private static string Keep(string name, Canvas c)
    {
        Made[name] = c;
        return name;
    }

    private static uint Rgb(int r, int g, int b, int a = 255) => ((uint)r << 24) | ((uint)g << 16) | ((uint)b << 8) | (uint)a;

    /// <summary>A floor of boards running north-south with tatami mats laid in the given rectangle.</summary>
    /// <remarks>A box's top face shows the picture with its left at -x and its top at -z.</remarks>
    public static string Floor(string name, float xMin, float xMax, float zMin, float zMax,
        (float X0, float X1, float Z0, float Z1)? tatami, float pxPerM = 28)
    {
        int w = (int)MathF.Ceiling((xMax - xMin) * pxPerM), h = (int)MathF.Ceiling((zMax - zMin) * pxPerM);
        var c = new Canvas(w, h, Rgb(110, 80, 52));
        // Planks 0.18 wide, two tones, with a dark joint.
        int plank = Math.Max(2, (int)(0.18f * pxPerM));
        for (int x = 0, k = 0; x < w; x += plank, k++)
        {
            c.Rect(x, 0, plank, h, k % 3 == 0 ? Rgb(104, 74, 48) : k % 3 == 1 ? Rgb(116, 84, 55) : Rgb(98, 70, 44));
            c.Rect(x, 0, 1, h, Rgb(60, 42, 28));
        }
        if (tatami is { } t)
        {
            float tw = t.X1 - t.X0, td = t.Z1 - t.Z0;
            int cols = (int)(tw / 0.91f);
            float x0 = t.X0 + (tw - cols * 0.91f) / 2;
            int rows = Math.Max(1, (int)(td / 1.82f));
            // A strip too short for a whole mat gets a row of half mats.
            bool half = td - rows * 1.82f >= 0.91f;
            float zh = t.Z0 + (td - rows * 1.82f - (half ? 0.91f : 0)) / 2, z0 = zh + (half ? 0.91f : 0);
            for (int col = 0; col < cols; col++)
            {
                for (int r = 0; r < rows; r++) Mat(c, x0 + col * 0.91f, z0 + r * 1.82f, 0.91f, 1.82f, xMin, zMin, pxPerM);
                if (half) Mat(c, x0 + col * 0.91f, zh, 0.91f, 0.91f, xMin, zMin, pxPerM);
            }
        }
        c.Grain(0.05f, name.Length);
        return Keep(name + ".png", c);
    }

    private static void Mat(Canvas c, float x, float z, float wx, float dz, float xMin, float zMin, float s)
    {
        int px = (int)MathF.Round((x - xMin) * s), py = (int)MathF.Round((z - zMin) * s);
        int pw = (int)MathF.Round(wx * s), ph = (int)MathF.Round(dz * s);
        c.Rect(px, py, pw, ph, Rgb(172, 164, 104));
        for (int i = 2; i < pw - 1; i += 2) c.Rect(px + i, py, 1, ph, Rgb(160, 152, 94));
        int b = Math.Max(1, (int)(0.03f * s));
        // Border cloth on the long edges.
        if (dz >= wx) { c.Rect(px, py, b, ph, Rgb(40, 38, 30)); c.Rect(px + pw - b, py, b, ph, Rgb(40, 38, 30)); }
        else { c.Rect(px, py, pw, b, Rgb(40, 38, 30)); c.Rect(px, py + ph - b, pw, b, Rgb(40, 38, 30)); }
        c.Frame(px, py, pw, ph, 1, Rgb(120, 110, 70));
    }

    /// <summary>A shoji panel: paper, a 4 × 6 lattice, frame and a wooden kick panel at the bottom.</summary>
    public static string Shoji(string name = "shoji", int cols = 4, int rows = 6, bool kick = true, bool paper = true)
    {
        const int w = 112, h = 200;
        // Without paper the cells stay clear: a bare lattice to see through.
        var c = new Canvas(w, h, paper ? Rgb(246, 240, 226) : Rgb(0, 0, 0, 0));
        if (paper) c.Grain(0.025f, 7);
        uint wood = Rgb(120, 88, 56);
        int frame = 4, kickH = kick ? 28 : 0;
        int innerTop = frame, innerBottom = h - frame - kickH;
        for (int i = 1; i < cols; i++) c.Rect(frame + (w - 2 * frame) * i / cols - 1, innerTop, 2, innerBottom - innerTop, wood);
        for (int j = 1; j < rows; j++) c.Rect(frame, innerTop + (innerBottom - innerTop) * j / rows - 1, w - 2 * frame, 2, wood);
        if (kick) c.Rect(0, innerBottom, w, kickH + frame, Rgb(104, 74, 46));
        c.Frame(0, 0, w, h, frame, Rgb(96, 68, 42));
        return Keep(name + ".png", c);
    }

    /// <summary>The painted fusuma of the way out: a pine under the moon across both panels, split in halves.</summary>
    public static (string Left, string Right) Fusuma()
    {
        const int w = 96, h = 176;
        var whole = new Canvas(2 * w, h, Rgb(196, 176, 128));
        whole.Grain(0.04f, 21);
        whole.Ellipse(2 * w - 46, 36, 20, 20, Rgb(238, 228, 190));
        // Mountains and a pine.
        whole.Poly([new(0, 140), new(50, 96), new(96, 130), new(150, 90), new(192, 132), new(192, 176), new(0, 176)], Rgb(96, 110, 100));
        whole.Line(60, 176, 70, 70, 7, Rgb(60, 42, 28));
        whole.Line(68, 96, 30, 84, 4, Rgb(60, 42, 28));
        whole.Line(70, 80, 110, 66, 4, Rgb(60, 42, 28));
        foreach (var (x, y, r) in new[] { (28f, 80f, 16f), (56f, 64f, 18f), (110f, 60f, 18f), (88f, 76f, 14f), (40f, 100f, 12f) })
            whole.Ellipse(x, y, r * 1.4f, r * 0.6f, Rgb(44, 76, 52));
        Canvas Half(int from)
        {
            var c = new Canvas(w, h);
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    int s = (y * 2 * w + from + x) * 4;
                    c.Set(x, y, Rgb(whole.Px[s], whole.Px[s + 1], whole.Px[s + 2]));
                }
            c.Frame(0, 0, w, h, 3, Rgb(20, 16, 14));
            return c;
        }
        var left = Half(0);
        left.Ring(w - 9, h / 2, 4, 1.5f, Rgb(40, 30, 20));
        var right = Half(w);
        right.Ring(8, h / 2, 4, 1.5f, Rgb(40, 30, 20));
        return (Keep("fusuma_L.png", left), Keep("fusuma_R.png", right));
    }

    /// <summary>A transom band of pierced boards; animals (by name) painted in panels, blanks as plain lattice.</summary>
    public static string Ranma(string name, params string?[] panels)
    {
        int pw = 64, h = 28, w = pw * panels.Length;
        var c = new Canvas(w, h, Rgb(70, 50, 34));
        for (int i = 0; i < panels.Length; i++)
        {
            int x0 = i * pw;
            c.Rect(x0 + 3, 3, pw - 6, h - 6, Rgb(150, 120, 82));
            if (panels[i] is { } animal) Animal(c, animal, x0 + pw / 2f, h / 2f);
            else
                for (int k = 6; k < pw - 6; k += 6) c.Rect(x0 + k, 3, 2, h - 6, Rgb(70, 50, 34));
        }
        return Keep(name + ".png", c);
    }

    /// <summary>A small flat picture of one of the transom animals, about 40 × 18 pixels around (cx, cy).</summary>
    private static void Animal(Canvas c, string animal, float cx, float cy)
    {
        uint ink = Rgb(40, 30, 24);
        switch (animal)
        {
            case "crane":
                c.Ellipse(cx, cy + 2, 11, 5, Rgb(240, 240, 232));
                c.Line(cx + 8, cy, cx + 14, cy - 7, 2, Rgb(240, 240, 232));
                c.Ellipse(cx + 14, cy - 7, 2, 2, Rgb(200, 30, 30));
                c.Line(cx - 4, cy + 6, cx - 6, cy + 10, 1, ink); c.Line(cx + 1, cy + 6, cx + 2, cy + 10, 1, ink);
                c.Ellipse(cx - 9, cy + 1, 4, 3, ink);
                break;
            case "turtle":
                c.Ellipse(cx, cy + 1, 12, 7, Rgb(70, 110, 60));
                c.Ellipse(cx + 14, cy + 1, 4, 3, Rgb(110, 140, 80));
                c.Ellipse(cx - 7, cy + 7, 3, 2, Rgb(110, 140, 80)); c.Ellipse(cx + 7, cy + 7, 3, 2, Rgb(110, 140, 80));
                c.Line(cx - 6, cy - 3, cx + 6, cy + 4, 1, ink); c.Line(cx + 6, cy - 3, cx - 6, cy + 4, 1, ink);
                break;
            case "fox":
                c.Ellipse(cx - 2, cy + 3, 11, 5, Rgb(210, 120, 40));
                c.Poly([new(cx + 6, cy - 1), new(cx + 16, cy + 1), new(cx + 8, cy + 5)], Rgb(220, 130, 50));
                c.Poly([new(cx + 7, cy - 1), new(cx + 9, cy - 8), new(cx + 11, cy)], Rgb(220, 130, 50));
                c.Ellipse(cx - 13, cy, 6, 3, Rgb(230, 150, 70), -30);
                c.Ellipse(cx - 17, cy - 2, 2, 2, Rgb(250, 250, 240));
                break;
            case "rabbit":
                c.Ellipse(cx - 2, cy + 3, 10, 6, Rgb(245, 245, 240));
                c.Ellipse(cx + 8, cy - 1, 5, 4, Rgb(245, 245, 240));
                c.Ellipse(cx + 7, cy - 8, 1.6f, 5, Rgb(245, 245, 240), 10);
                c.Ellipse(cx + 10, cy - 8, 1.6f, 5, Rgb(245, 245, 240), 25);
                c.Ellipse(cx + 10, cy - 1, 1, 1, Rgb(200, 30, 30));
                break;
            case "frog":
                c.Ellipse(cx, cy + 2, 10, 6, Rgb(80, 160, 60));
                c.Ellipse(cx - 5, cy - 4, 3, 3, Rgb(80, 160, 60)); c.Ellipse(cx + 5, cy - 4, 3, 3, Rgb(80, 160, 60));
                c.Ellipse(cx - 5, cy - 4, 1.3f, 1.3f, ink); c.Ellipse(cx + 5, cy - 4, 1.3f, 1.3f, ink);
                c.Ellipse(cx - 11, cy + 6, 4, 2, Rgb(70, 140, 50)); c.Ellipse(cx + 11, cy + 6, 4, 2, Rgb(70, 140, 50));
                break;
            case "carp":
                c.Ellipse(cx, cy, 12, 5, Rgb(220, 70, 40));
                c.Poly([new(cx - 10, cy), new(cx - 18, cy - 6), new(cx - 18, cy + 6)], Rgb(220, 70, 40));
                c.Ellipse(cx + 8, cy - 1, 1.4f, 1.4f, ink);
                c.Ellipse(cx - 2, cy - 1, 4, 2, Rgb(250, 240, 230));
                break;
            case "monkey":
                c.Ellipse(cx, cy + 3, 8, 6, Rgb(130, 90, 60));
                c.Ellipse(cx + 8, cy - 3, 5, 5, Rgb(130, 90, 60));
                c.Ellipse(cx + 9, cy - 2, 3, 3, Rgb(230, 160, 140));
                c.Line(cx - 7, cy + 5, cx - 14, cy - 4, 2, Rgb(130, 90, 60));
                break;
            case "deer":
                c.Ellipse(cx - 2, cy + 2, 10, 5, Rgb(170, 110, 60));
                c.Ellipse(cx + 10, cy - 4, 4, 3, Rgb(170, 110, 60));
                c.Line(cx + 9, cy - 6, cx + 6, cy - 12, 1, ink); c.Line(cx + 11, cy - 6, cx + 14, cy - 12, 1, ink);
                c.Line(cx - 8, cy + 6, cx - 8, cy + 11, 1.5f, Rgb(140, 90, 50)); c.Line(cx + 4, cy + 6, cx + 4, cy + 11, 1.5f, Rgb(140, 90, 50));
                c.Ellipse(cx - 4, cy + 1, 1, 1, Rgb(250, 240, 220)); c.Ellipse(cx + 1, cy + 3, 1, 1, Rgb(250, 240, 220));
                break;
        }
    }

    /// <summary>The roman-numeral clock face with its four coloured hands at VII, II, XI and IV.</summary>
    public static string RomanClock()
    {
        var c = new Canvas(128, 128, 0x00000000);
        c.Ellipse(64, 64, 63, 63, Rgb(60, 40, 26));
        c.Ellipse(64, 64, 56, 56, Rgb(236, 226, 200));
        string[] num = ["XII", "I", "II", "III", "IIII", "V", "VI", "VII", "VIII", "IX", "X", "XI"];
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            c.TextCentered(num[i], 64 + MathF.Sin(a) * 44, 64 - MathF.Cos(a) * 44, 1.2f, Rgb(30, 24, 20));
        }
        (int hour, uint col, float len)[] hands = [(7, Rgb(200, 30, 30), 40), (2, Rgb(40, 70, 200), 36), (11, Rgb(30, 140, 60), 32), (4, Rgb(220, 180, 20), 28)];
        foreach (var (hour, col, len) in hands)
        {
            float a = hour * MathF.PI / 6;
            c.Line(64, 64, 64 + MathF.Sin(a) * len, 64 - MathF.Cos(a) * len, 3, col);
        }
        c.Ellipse(64, 64, 4, 4, Rgb(30, 24, 20));
        return Keep("clock_roman.png", c);
    }

    /// <summary>The spirit board: YES / NO, A–M above, N–Z below, the torii with the coin mark, six rim moons with digits.</summary>
    /// <remarks>Seen from above with north up, a box top shows its picture mirrored, so the painting is flipped at the end.</remarks>
    public static string SpiritBoard(float boardW, float boardD, float cx, float cz, Func<char, Vector2> letterAt)
    {
        // 0.5 m × 0.36 m at 400 px per metre.
        const float s = 400;
        int w = (int)(boardW * s), h = (int)(boardD * s);
        var c = new Canvas(w, h, Rgb(214, 190, 140));
        c.Grain(0.05f, 31);
        c.Frame(2, 2, w - 4, h - 4, 3, Rgb(90, 50, 30));
        // Reader's view: north at the top, +x on the left. Picture px grows to the reader's right (-x).
        Vector2 P(float x, float z) => new((cx - x) * s + w / 2f, (z - cz) * s + h / 2f);
        foreach (char ch in "ABCDEFGHIJKLMNOPQRSTUVWXYZ")
        {
            var p = P(letterAt(ch).X, letterAt(ch).Y);
            c.TextCentered(ch.ToString(), p.X, p.Y, 1.6f, Rgb(40, 24, 16));
        }
        c.TextCentered("YES", 22, 11, 1.3f, Rgb(40, 24, 16));
        c.TextCentered("NO", w - 18, 11, 1.3f, Rgb(40, 24, 16));
        // Torii at the bottom centre, with the coin's round mark.
        var t = P(3.653289f, -13.21899f);
        c.Rect((int)t.X - 14, (int)t.Y - 12, 28, 3, Rgb(170, 30, 24));
        c.Rect((int)t.X - 11, (int)t.Y - 8, 22, 2, Rgb(170, 30, 24));
        c.Rect((int)t.X - 10, (int)t.Y - 12, 3, 16, Rgb(170, 30, 24));
        c.Rect((int)t.X + 7, (int)t.Y - 12, 3, 16, Rgb(170, 30, 24));
        c.Ring(t.X, t.Y, 6, 1.5f, Rgb(60, 36, 20));
        // Rim moons clockwise from the torii (as the reader sees it): gibbous 8, thin crescent 2, full 5, half 4, fat gibbous 1, crescent 7.
        (float phase, char digit)[] moons = [(0.7f, '8'), (0.1f, '2'), (1f, '5'), (0.5f, '4'), (0.85f, '1'), (0.25f, '7')];
        Vector2[] spots = [new(w * 0.2f, h - 14), new(12, h * 0.62f), new(12, h * 0.3f), new(w - 12, h * 0.3f), new(w - 12, h * 0.62f), new(w * 0.8f, h - 14)];
        for (int i = 0; i < 6; i++)
        {
            var p = spots[i];
            Moon(c, p.X, p.Y - 2, 5, moons[i].phase);
            c.TextCentered(moons[i].digit.ToString(), p.X + (p.X < w / 2f ? 10 : -10), p.Y - 2, 1.2f, Rgb(40, 24, 16));
        }
        c.FlipX();
        return Keep("kokkuri.png", c);
    }

    /// <summary>A moon disc lit from the right by the phase (0 thin, 1 full).</summary>
    private static void Moon(Canvas c, float cx, float cy, float r, float phase)
    {
        c.Ellipse(cx, cy, r, r, Rgb(60, 50, 40));
        for (int y = (int)(cy - r); y <= (int)(cy + r); y++)
            for (int x = (int)(cx - r); x <= (int)(cx + r); x++)
            {
                float dx = (x + 0.5f - cx) / r, dy = (y + 0.5f - cy) / r;
                if (dx * dx + dy * dy > 1) continue;
                float edge = MathF.Sqrt(1 - dy * dy);
                float terminator = edge * (1 - 2 * phase);
                if (dx >= terminator) c.Set(x, y, Rgb(250, 236, 170));
            }
    }

    /// <summary>The eyeball dial under the pendulum clock: twelve sockets round a lacquered disc.</summary>
    public static string EyeDial()
    {
        var c = new Canvas(96, 96, 0x00000000);
        c.Ellipse(48, 48, 47, 47, Rgb(40, 20, 20));
        c.Ellipse(48, 48, 43, 43, Rgb(120, 30, 28));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            float x = 48 + MathF.Sin(a) * 34.5f, y = 48 - MathF.Cos(a) * 34.5f;
            c.Ellipse(x, y, 6, 6, Rgb(24, 10, 10));
            c.Ring(x, y, 7, 1.5f, Rgb(200, 160, 80));
        }
        c.Ellipse(48, 48, 8, 8, Rgb(200, 160, 80));
        return Keep("dial12.png", c);
    }

    /// <summary>The hanging scroll of the alcove: a full moon over misty hills.</summary>
    public static string Scroll()
    {
        var c = new Canvas(48, 128, Rgb(230, 222, 200));
        c.Grain(0.03f, 41);
        c.Ellipse(30, 34, 10, 10, Rgb(250, 246, 230));
        c.Ring(30, 34, 10, 1, Rgb(150, 140, 120));
        c.Poly([new(0, 100), new(14, 84), new(26, 96), new(40, 80), new(48, 92), new(48, 110), new(0, 110)], Rgb(120, 126, 120));
        c.Rect(0, 0, 48, 10, Rgb(60, 70, 90)); c.Rect(0, 118, 48, 10, Rgb(60, 70, 90));
        return Keep("scroll.png", c);
    }

    /// <summary>The ghost picture: an ink landscape with five empty places where the caught ghosts appear.</summary>
    public static string GhostPicture()
    {
        var c = new Canvas(144, 96, Rgb(222, 210, 180));
        c.Grain(0.04f, 43);
        c.Poly([new(0, 80), new(30, 50), new(60, 74), new(100, 40), new(144, 70), new(144, 96), new(0, 96)], Rgb(150, 150, 140));
        c.Ellipse(118, 22, 9, 9, Rgb(250, 246, 230));
        for (int i = 0; i < 5; i++) c.Ring(16 + i * 28, i % 2 == 0 ? 40 : 56, 6, 1, Rgb(170, 160, 140));
        c.Frame(0, 0, 144, 96, 5, Rgb(40, 26, 18));
        return Keep("obake_picture.png", c);
    }

    /// <summary>The faceless girl's portrait, painted grey so the room can tint it with her face's colour.</summary>
    public static string Portrait()
    {
        var c = new Canvas(64, 96, Rgb(230, 230, 230));
        c.Ellipse(32, 36, 16, 20, Rgb(255, 255, 255));
        c.Ellipse(32, 22, 20, 14, Rgb(40, 40, 40));
        c.Poly([new(10, 96), new(18, 60), new(46, 60), new(54, 96)], Rgb(160, 160, 160));
        c.Ellipse(26, 38, 2, 1.5f, Rgb(60, 60, 60)); c.Ellipse(38, 38, 2, 1.5f, Rgb(60, 60, 60));
        c.Line(28, 48, 36, 48, 1.5f, Rgb(120, 60, 60));
        c.Frame(0, 0, 64, 96, 4, Rgb(40, 30, 20));
        return Keep("portrait.png", c);
    }

    /// <summary>Eight glowing Siddham-like symbols round the dial of the black telephone and the box crest (decal).</summary>
    public static string PhoneSymbols()
    {
        var c = new Canvas(64, 64, 0x00000000);
        uint glow = Rgb(140, 220, 255);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            float x = 32 + MathF.Sin(a) * 24, y = 32 - MathF.Cos(a) * 24;
            c.Line(x - 3, y - 4, x + 3, y - 4, 1.5f, glow);
            c.Line(x, y - 4, x + (i % 3) - 1, y + 4, 1.5f, glow);
            c.Ellipse(x + (i % 2 == 0 ? 3 : -3), y + 1, 1.5f, 1.5f, glow);
        }
        c.Ring(32, 32, 7, 1.5f, glow);
        c.Line(25, 32, 39, 32, 1, glow); c.Line(32, 25, 32, 39, 1, glow);
        return Keep("denwa_symbols.png", c);
    }

    /// <summary>The dark blue kimono with five plovers on its sleeve hem flying left, right, right, left, right.</summary>
    public static string Kimono()
    {
        var c = new Canvas(112, 104, Rgb(28, 36, 78));
        c.Grain(0.05f, 71);
        c.Rect(0, 0, 112, 6, Rgb(20, 24, 50));
        c.Rect(50, 0, 12, 104, Rgb(36, 46, 96));
        bool[] right = [false, true, true, false, true];
        for (int i = 0; i < 5; i++)
        {
            float x = 12 + i * 22, y = 90;
            c.Ellipse(x, y, 6, 3.5f, Rgb(245, 245, 240));
            float d = right[i] ? 1 : -1;
            c.Poly([new(x + d * 5, y - 1), new(x + d * 10, y), new(x + d * 5, y + 1.5f)], Rgb(245, 245, 240));
            c.Line(x - d * 2, y - 1, x - d * 7, y - 6, 2, Rgb(245, 245, 240));
        }
        return Keep("kimono.png", c);
    }

    /// <summary>Moon, hand, umbrella and flame in red lacquer on the floor before the east shoji.</summary>
    /// <remarks>Painted upright as the player facing east sees them, then turned onto the box top (left -x, top -z).</remarks>
    public static string FloorSigns()
    {
        const int sw = 176, sh = 80;
        var up = new Canvas(sw, sh, 0x00000000);
        uint red = Rgb(170, 28, 22);
        float[] xs = [22, 66, 110, 154];
        // Moon (crescent).
        up.Ellipse(xs[0], 40, 16, 16, red); up.Ellipse(xs[0] + 8, 36, 14, 14, 0x00000000);
        for (int y = 0; y < sh; y++) for (int x = 0; x < 44; x++) { float dx = x + 0.5f - xs[0] - 8, dy = y + 0.5f - 36; if (dx * dx + dy * dy < 196) { int i = (y * sw + x) * 4; up.Px[i + 3] = 0; } }
        // Hand.
        up.Ellipse(xs[1], 48, 11, 13, red);
        for (int f = 0; f < 4; f++) up.Line(xs[1] - 8 + f * 5.5f, 40, xs[1] - 9 + f * 6, 20 + Math.Abs(f - 1.5f) * 3, 4, red);
        up.Line(xs[1] + 10, 50, xs[1] + 18, 38, 4, red);
        // Umbrella.
        for (int y = 22; y < 40; y++) for (int x = (int)xs[2] - 20; x <= xs[2] + 20; x++) { float dx = x - xs[2], dy = 40 - y; if (dx * dx + dy * dy * 2.2f < 400) up.Set(x, y, red); }
        up.Line(xs[2], 40, xs[2], 62, 3, red); up.Line(xs[2], 62, xs[2] - 5, 64, 3, red);
        // Flame.
        up.Ellipse(xs[3], 50, 11, 12, red);
        up.Poly([new(xs[3] - 10, 46), new(xs[3] + 2, 14), new(xs[3] + 10, 46)], red);
        var c = new Canvas(sh, sw, 0x00000000);
        for (int iy = 0; iy < sw; iy++)
            for (int ix = 0; ix < sh; ix++)
            {
                int s = (ix * sw + iy) * 4, d = (iy * sh + ix) * 4;
                for (int ch = 0; ch < 4; ch++) c.Px[d + ch] = up.Px[s + ch];
            }
        return Keep("yuka_ango.png", c);
    }

    /// <summary>Six small yokai marching left, the leader with a paper flag: drum, flute, flute, bell, shamisen, drum.</summary>
    public static string Parade()
    {
        var c = new Canvas(160, 40, Rgb(226, 214, 182));
        c.Grain(0.04f, 73);
        uint[] body = [Rgb(160, 60, 50), Rgb(70, 110, 70), Rgb(60, 80, 140), Rgb(150, 120, 50), Rgb(110, 70, 120), Rgb(90, 90, 90)];
        string[] inst = ["drum", "flute", "flute", "bell", "shamisen", "drum"];
        for (int i = 0; i < 6; i++)
        {
            float x = 16 + i * 25, y = 24;
            c.Ellipse(x, y, 6, 8, body[i]);
            c.Ellipse(x - 1, y - 10, 4, 4, body[i]);
            c.Ellipse(x - 3, y - 11, 1, 1, Rgb(20, 20, 20));
            c.Line(x - 3, y + 7, x - 5, y + 12, 1.5f, body[i]); c.Line(x + 3, y + 7, x + 4, y + 12, 1.5f, body[i]);
            switch (inst[i])
            {
                case "drum": c.Ellipse(x - 7, y, 4, 4, Rgb(180, 40, 30)); c.Ring(x - 7, y, 4, 1, Rgb(40, 20, 10)); break;
                case "flute": c.Line(x - 4, y - 9, x - 13, y - 6, 1.5f, Rgb(120, 90, 40)); break;
                case "bell": c.Poly([new(x - 9, y + 2), new(x - 7, y - 5), new(x - 5, y + 2)], Rgb(200, 170, 60)); break;
                case "shamisen": c.Line(x - 2, y + 4, x - 12, y - 12, 1.5f, Rgb(90, 60, 30)); c.Ellipse(x - 2, y + 4, 3, 3, Rgb(230, 220, 200)); break;
            }
        }
        c.Line(10, 30, 10, 4, 1, Rgb(60, 40, 20));
        c.Rect(10, 4, 8, 6, Rgb(240, 240, 235));
        c.Frame(0, 0, 160, 40, 2, Rgb(60, 40, 30));
        return Keep("emaki.png", c);
    }

    /// <summary>Ladder rungs on a see-through picture.</summary>
    public static string Rungs(int n)
    {
        var c = new Canvas(16, 128, 0x00000000);
        for (int i = 0; i < n; i++) c.Rect(0, (int)((i + 0.5f) * 128 / n) - 2, 16, 4, Rgb(168, 132, 88));
        return Keep($"rungs{n}.png", c);
    }

    /// <summary>Laced armour plates, dark red and gold.</summary>
    public static string Scales()
    {
        var c = new Canvas(64, 64, Rgb(120, 30, 24));
        for (int y = 0; y < 64; y += 8)
        {
            c.Rect(0, y, 64, 1, Rgb(200, 160, 70));
            for (int x = (y / 8) % 2 * 4; x < 64; x += 8) c.Rect(x, y + 2, 1, 5, Rgb(40, 20, 16));
        }
        return Keep("yoroi.png", c);
    }

    /// <summary>The lacquer tray: the rhyme in its middle, a red bead at the top and six creatures round the rim.</summary>
    /// <remarks>Clockwise from the bead as the reader sees it: owl, rooster, bat, firefly, butterfly, sunflower.</remarks>
    public static string Tray()
    {
        var c = new Canvas(128, 128, 0x00000000);
        c.Ellipse(64, 64, 63, 63, Rgb(120, 24, 18));
        c.Ring(64, 64, 63, 3, Rgb(60, 10, 8));
        for (int i = 0; i < 5; i++) c.Rect(44, 50 + i * 6, 40 - (i % 2) * 8, 2, Rgb(230, 200, 120));
        c.Ellipse(64, 8, 4, 4, Rgb(230, 40, 30));
        for (int i = 0; i < 6; i++)
        {
            float a = (i + 0.5f) * MathF.PI / 3;
            float x = 64 + MathF.Sin(a) * 44, y = 64 - MathF.Cos(a) * 44;
            switch (i)
            {
                case 0: c.Ellipse(x, y, 8, 9, Rgb(130, 90, 50)); c.Ellipse(x - 3, y - 3, 2.5f, 2.5f, Rgb(240, 200, 40)); c.Ellipse(x + 3, y - 3, 2.5f, 2.5f, Rgb(240, 200, 40)); break;
                case 1: c.Ellipse(x, y + 2, 8, 6, Rgb(240, 240, 230)); c.Ellipse(x + 5, y - 5, 3, 3, Rgb(240, 240, 230)); c.Ellipse(x + 5, y - 9, 2.5f, 2, Rgb(220, 30, 30)); break;
                case 2: c.Poly([new(x - 11, y - 4), new(x, y + 2), new(x + 11, y - 4), new(x + 6, y + 4), new(x, y + 6), new(x - 6, y + 4)], Rgb(30, 26, 30)); break;
                case 3: c.Ellipse(x, y, 7, 7, Rgb(255, 240, 120, 120)); c.Ellipse(x, y, 2.5f, 4, Rgb(40, 36, 20)); c.Ellipse(x, y + 3, 2, 2, Rgb(255, 250, 150)); break;
                case 4: c.Ellipse(x - 5, y - 2, 5, 6, Rgb(80, 140, 230)); c.Ellipse(x + 5, y - 2, 5, 6, Rgb(230, 120, 180)); c.Rect((int)x - 1, (int)y - 6, 2, 12, Rgb(30, 26, 20)); break;
                case 5: for (int k = 0; k < 10; k++) { float b = k * MathF.PI / 5; c.Ellipse(x + MathF.Sin(b) * 6, y - MathF.Cos(b) * 6, 2.5f, 2.5f, Rgb(250, 200, 30)); } c.Ellipse(x, y, 4, 4, Rgb(110, 70, 30)); break;
            }
        }
        c.Rotate180();
        return Keep("obon.png", c);
    }
}
