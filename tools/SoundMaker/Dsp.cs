namespace Yashiki.Tools.SoundMaker;

/// <summary>Building blocks for the synthesised clips: buffers, noise, envelopes, plucked strings.</summary>
public static class Dsp
{
    /// <summary>Seconds per sample.</summary>
    public const double Dt = 1.0 / Wav.Rate;

    /// <summary>A silent buffer of the given length.</summary>
    public static float[] New(double seconds) => new float[(int)(seconds * Wav.Rate)];

    /// <summary>Time of sample i in seconds.</summary>
    public static double T(int i) => i * Dt;

    /// <summary>White noise in -1..1.</summary>
    public static float Noise(Random r) => (float)(r.NextDouble() * 2 - 1);

    /// <summary>Attack-then-exponential-decay envelope at time t.</summary>
    public static double Ad(double t, double attack, double decay) =>
        t < 0 ? 0 : t < attack ? t / attack : Math.Exp(-(t - attack) / decay);

    /// <summary>Smooth rise, hold, smooth fall envelope over a length.</summary>
    public static double Window(double t, double length, double fade)
    {
        if (t < 0 || t > length)
        {
            return 0;
        }
        double a = Math.Min(1, t / fade);
        double b = Math.Min(1, (length - t) / fade);
        return Math.Sin(Math.PI / 2 * Math.Min(a, b));
    }

    /// <summary>Adds src into dst from the given time, scaled by gain.</summary>
    public static void Mix(float[] dst, float[] src, double at, double gain = 1)
    {
        int o = (int)(at * Wav.Rate);
        for (int i = 0; i < src.Length && o + i < dst.Length; i++)
        {
            if (o + i >= 0)
            {
                dst[o + i] += (float)(src[i] * gain);
            }
        }
    }

    /// <summary>A sine whose frequency (Hz) and amplitude follow functions of time.</summary>
    public static float[] Tone(double seconds, Func<double, double> freq, Func<double, double> amp, double phase = 0)
    {
        var s = New(seconds);
        double p = phase;
        for (int i = 0; i < s.Length; i++)
        {
            double t = T(i);
            p += 2 * Math.PI * freq(t) * Dt;
            s[i] = (float)(Math.Sin(p) * amp(t));
        }
        return s;
    }

    /// <summary>Decaying partials at the given frequency ratios: bells, bars and chimes.</summary>
    public static float[] Modal(double seconds, double f0, double[] ratios, double[] gains, double[] decays)
    {
        var s = New(seconds);
        for (int k = 0; k < ratios.Length; k++)
        {
            double w = 2 * Math.PI * f0 * ratios[k];
            for (int i = 0; i < s.Length; i++)
            {
                double t = T(i);
                s[i] += (float)(gains[k] * Math.Sin(w * t) * Math.Exp(-t / decays[k]) * Math.Min(1, t / 0.002));
            }
        }
        return s;
    }

    /// <summary>Band-passed noise burst under an attack-decay envelope.</summary>
    public static float[] NoiseBurst(Random r, double seconds, double centre, double q, double attack, double decay)
    {
        var f = new Biquad('b', centre, q);
        var s = New(seconds);
        for (int i = 0; i < s.Length; i++)
        {
            s[i] = (float)(f.Step(Noise(r)) * Ad(T(i), attack, decay));
        }
        return s;
    }

    /// <summary>A short knock: resonant body ring plus a click of noise.</summary>
    public static float[] Knock(Random r, double freq, double decay, double brightness = 3000)
    {
        var body = Modal(decay * 6, freq, new[] { 1, 2.32, 4.25 }, new[] { 1, 0.45, 0.2 }, new[] { decay, decay * 0.5, decay * 0.3 });
        var click = NoiseBurst(r, 0.03, brightness, 1.2, 0.0005, 0.004);
        Mix(body, click, 0, 1.5);
        return body;
    }

    /// <summary>A plucked string (Karplus-Strong) with a fractional delay for true pitch.</summary>
    public static float[] Pluck(Random r, double freq, double seconds, double decay = 0.996, double brightness = 0.5)
    {
        var s = New(seconds);
        // The two-tap average delays by half a sample, so the line is half a sample shorter.
        double len = Wav.Rate / freq - 0.5;
        int n0 = (int)Math.Ceiling(len) + 1;
        var lp = new Biquad('l', 800 + 5000 * brightness);
        for (int i = 0; i < n0 && i < s.Length; i++)
        {
            s[i] = lp.Step(Noise(r));
        }
        for (int i = n0; i < s.Length; i++)
        {
            double p = i - len;
            int a = (int)p;
            double f = p - a;
            double y0 = s[a] * (1 - f) + s[a + 1 < i ? a + 1 : a] * f;
            double y1 = s[a - 1] * (1 - f) + s[a] * f;
            s[i] = (float)(decay * 0.5 * (y0 + y1));
        }
        return s;
    }

    /// <summary>Scales a buffer so its peak is 1.</summary>
    public static float[] Peak1(float[] s)
    {
        float p = s.Max(MathF.Abs);
        if (p > 0)
        {
            for (int i = 0; i < s.Length; i++)
            {
                s[i] /= p;
            }
        }
        return s;
    }

    /// <summary>Fades the last few milliseconds to zero so a clip never ends on a step.</summary>
    public static float[] FadeEdges(float[] s, double fadeIn = 0.001, double fadeOut = 0.02)
    {
        int a = (int)(fadeIn * Wav.Rate);
        int b = (int)(fadeOut * Wav.Rate);
        for (int i = 0; i < a && i < s.Length; i++)
        {
            s[i] *= (float)i / a;
        }
        for (int i = 0; i < b && i < s.Length; i++)
        {
            s[s.Length - 1 - i] *= (float)i / b;
        }
        return s;
    }
}
