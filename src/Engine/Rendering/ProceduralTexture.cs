using System.Globalization;

namespace Yashiki.Engine.Rendering;

/// <summary>
/// A texture painted from two colours instead of a picture file: stripes, checker, wood grain
/// or noise. Scale is how many stripes, squares or grain rings cross the texture; Angle turns
/// stripes (degrees); Seed varies noise and grain.
/// </summary>
public sealed class ProceduralTexture
{
    public TexturePattern Pattern = TexturePattern.Stripes;
    public Color ColorA = Color.White;
    public Color ColorB = Color.Black;
    public float Scale = 8f;
    public float Angle;
    public int Seed;
    /// <summary>Width and height in pixels.</summary>
    public int Size = 64;

    public ProceduralTexture Clone() => (ProceduralTexture)MemberwiseClone();

    /// <summary>Equal for textures that paint the same pixels, so the host can share the upload.</summary>
    public string Key() => string.Create(CultureInfo.InvariantCulture,
        $"{Pattern}:{ColorA}:{ColorB}:{Scale:R}:{Angle:R}:{Seed}:{Size}");

    /// <summary>Paints the pixels.</summary>
    public TexturePixels Generate()
    {
        int size = Math.Clamp(Size, 1, 1024);
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float t = Mix((x + 0.5f) / size, (y + 0.5f) / size);
                var c = Color.Lerp(ColorA, ColorB, Math.Clamp(t, 0f, 1f));
                int i = (y * size + x) * 4;
                rgba[i] = ToByte(c.R); rgba[i + 1] = ToByte(c.G); rgba[i + 2] = ToByte(c.B); rgba[i + 3] = ToByte(c.A);
            }
        return new TexturePixels(size, size, rgba);
    }

    /// <summary>How much of ColorB at (u, v) in 0..1.</summary>
    private float Mix(float u, float v)
    {
        float scale = Scale <= 0 ? 1 : Scale;
        switch (Pattern)
        {
            case TexturePattern.Stripes:
            {
                float a = Angle * MathF.PI / 180f;
                float s = u * MathF.Cos(a) + v * MathF.Sin(a);
                return Frac(s * scale) < 0.5f ? 0f : 1f;
            }
            case TexturePattern.Checker:
                return ((int)MathF.Floor(u * scale) + (int)MathF.Floor(v * scale)) % 2 == 0 ? 0f : 1f;
            case TexturePattern.WoodGrain:
            {
                // Rings around a centre off the texture, stretched along u and bent by noise, as a plank shows them.
                float dx = (u - 0.5f) * 0.15f, dy = v + 0.35f;
                float r = MathF.Sqrt(dx * dx + dy * dy) * scale + ValueNoise(u * 4f, v * 16f) * 0.8f;
                float ring = Frac(r);
                return MathF.Pow(MathF.Abs(ring * 2f - 1f), 3f);
            }
            default:
                return ValueNoise(u * scale, v * scale) * 0.65f + ValueNoise(u * scale * 2.1f, v * scale * 2.1f) * 0.35f;
        }
    }

    private static float Frac(float x) => x - MathF.Floor(x);

    private static byte ToByte(float c) => (byte)Math.Clamp((int)MathF.Round(c * 255f), 0, 255);

    /// <summary>Smooth value noise in 0..1 on an integer lattice, hashed from the seed.</summary>
    private float ValueNoise(float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        float a = Hash(x0, y0), b = Hash(x0 + 1, y0), c = Hash(x0, y0 + 1), d = Hash(x0 + 1, y0 + 1);
        return (a + (b - a) * fx) + ((c + (d - c) * fx) - (a + (b - a) * fx)) * fy;
    }

    private float Hash(int x, int y)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + Seed * 2147483647);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }
}
