namespace Yashiki.Tools.PictureMaker;

/// <summary>A colour with straight alpha, channels 0..1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1)
{
    /// <summary>From 8-bit channels.</summary>
    public static Rgba Of(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>The same colour with another alpha.</summary>
    public Rgba WithA(float a) => this with { A = a };

    /// <summary>Linear mix towards another colour.</summary>
    public Rgba Lerp(Rgba o, double t)
    {
        float u = (float)Math.Clamp(t, 0, 1);
        return new(R + (o.R - R) * u, G + (o.G - G) * u, B + (o.B - B) * u, A + (o.A - A) * u);
    }

    /// <summary>Lighter (t > 0) or darker (t &lt; 0) by mixing with white or black.</summary>
    public Rgba Shade(double t) => t >= 0 ? Lerp(new Rgba(1, 1, 1, A), t) : Lerp(new Rgba(0, 0, 0, A), -t);
}
