namespace Yashiki.Tools.SoundMaker;

/// <summary>A second-order filter (low-pass, high-pass or band-pass) with settable frequency.</summary>
public sealed class Biquad
{
    private readonly char m_Kind;
    private readonly double m_Q;
    private double b0, b1, b2, a1, a2, x1, x2, y1, y2;

    /// <summary>Makes a filter: kind 'l' low-pass, 'h' high-pass, 'b' band-pass.</summary>
    public Biquad(char kind, double freq, double q = 0.707)
    {
        m_Kind = kind;
        m_Q = q;
        SetFreq(freq);
    }

    /// <summary>Moves the corner or centre frequency, keeping the filter's state.</summary>
    public void SetFreq(double freq)
    {
        freq = Math.Clamp(freq, 20, Wav.Rate * 0.45);
        double w = 2 * Math.PI * freq / Wav.Rate;
        double alpha = Math.Sin(w) / (2 * m_Q);
        double c = Math.Cos(w);
        double a0 = 1 + alpha;
        switch (m_Kind)
        {
            case 'l':
                b0 = (1 - c) / 2; b1 = 1 - c; b2 = (1 - c) / 2;
                break;
            case 'h':
                b0 = (1 + c) / 2; b1 = -(1 + c); b2 = (1 + c) / 2;
                break;
            default:
                b0 = alpha; b1 = 0; b2 = -alpha;
                break;
        }
        a1 = -2 * c;
        a2 = 1 - alpha;
        b0 /= a0; b1 /= a0; b2 /= a0; a1 /= a0; a2 /= a0;
    }

    /// <summary>Filters one sample.</summary>
    public float Step(float x)
    {
        double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1; x1 = x; y2 = y1; y1 = y;
        return (float)y;
    }

    /// <summary>Filters a whole buffer in place.</summary>
    public float[] Run(float[] s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            s[i] = Step(s[i]);
        }
        return s;
    }
}
