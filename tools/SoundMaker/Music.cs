using static Yashiki.Tools.SoundMaker.Dsp;

namespace Yashiki.Tools.SoundMaker;

/// <summary>The play music: koto, a breathy flute and a drone in the in scale on D, made to loop.</summary>
public static class Music
{
    /// <summary>Loop length in seconds: 16 bars of 8 beats at 80 beats a minute.</summary>
    public const double Length = 96;

    private const double Beat = 0.75;
    private const double Tail = 8;

    // The in scale (miyako-bushi) on D: D Eb G A Bb.
    private static readonly int[] Steps = { 0, 1, 5, 7, 8 };

    private static double Degree(int d)
    {
        int octave = (int)Math.Floor(d / 5.0);
        int step = Steps[((d % 5) + 5) % 5];
        return 146.83 * Math.Pow(2, octave + step / 12.0);
    }

    /// <summary>Renders the loop; sound still ringing at the end is folded onto the start so the seam is continuous.</summary>
    public static float[] Render()
    {
        var r = new Random(7);
        var dry = New(Length + Tail);
        Koto(r, dry);
        Flute(r, dry);
        Drone(r, dry);
        int n = (int)(Length * Wav.Rate);
        var loop = new float[n];
        for (int i = 0; i < dry.Length; i++)
        {
            loop[i % n] += dry[i];
        }
        // Run the reverb over two turns and keep the second, whose tail came from the first.
        var rev = new Reverb(0.86f, 0.35f);
        var wet = new float[n];
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < n; i++)
            {
                float w = rev.Step(loop[i]);
                if (pass == 1)
                {
                    wet[i] = loop[i] + 0.55f * w;
                }
            }
        }
        return wet;
    }

    private static void Koto(Random r, float[] dry)
    {
        double[][] rhythms =
        {
            new[] { 0, 1, 2, 3.5, 4, 6 },
            new[] { 0, 0.5, 2, 4, 5, 6 },
            new[] { 0, 2, 3, 4, 4.5, 7 },
            new[] { 0, 3, 4, 6.0 },
            new[] { 0, 1.5, 2, 4, 6, 6.5, 7 },
        };
        int d = 5;
        for (int bar = 0; bar < 16; bar++)
        {
            double start = bar * 8 * Beat;
            // A low string on every bar's first beat anchors the mode.
            int[] bass = { 0, 0, -2, 0, 3, 0, -2, -1 };
            int b = bass[bar % bass.Length];
            AddPluck(r, dry, start, Degree(b), 0.5, 0.3);
            var rhythm = rhythms[bar == 0 ? 0 : r.Next(rhythms.Length)];
            for (int k = 0; k < rhythm.Length; k++)
            {
                d = Math.Clamp(d + r.Next(-2, 3), 3, 11);
                bool last = k == rhythm.Length - 1;
                if (last)
                {
                    // Phrases come to rest on D or A.
                    d = d % 5 is 0 or 3 ? d : d - d % 5 + (r.Next(2) == 0 ? 0 : 3);
                }
                double gain = 0.35 + 0.15 * r.NextDouble();
                AddPluck(r, dry, start + rhythm[k] * Beat, Degree(d), gain, 0.55);
                if (r.NextDouble() < 0.15)
                {
                    // A quick grace note from above, as a koto player would flick it.
                    AddPluck(r, dry, start + rhythm[k] * Beat - 0.09, Degree(d + 1), gain * 0.5, 0.6);
                }
                if (r.NextDouble() < 0.12)
                {
                    AddPluck(r, dry, start + rhythm[k] * Beat + 0.02, Degree(d - 5), gain * 0.6, 0.45);
                }
            }
        }
    }

    private static void AddPluck(Random r, float[] dry, double at, double f, double gain, double brightness)
    {
        double halfLife = 0.9 * Math.Pow(220 / f, 0.3);
        double decay = Math.Pow(0.5, 1 / (f * halfLife));
        var s = Pluck(r, f, 4.0, decay, brightness);
        FadeEdges(s, 0.0, 0.3);
        Mix(dry, s, Math.Max(0, at), gain);
    }

    private static void Flute(Random r, float[] dry)
    {
        int[] phraseBars = { 2, 6, 10, 13 };
        foreach (int bar in phraseBars)
        {
            double t = bar * 8 * Beat + Beat;
            int d = 8 + r.Next(3);
            double end = t + 13 * Beat;
            while (t < end)
            {
                double len = Beat * (new[] { 2, 3, 4, 2.5 })[r.Next(4)];
                bool last = t + len >= end;
                if (last)
                {
                    d = r.Next(2) == 0 ? 10 : 8;
                    len = Beat * 4;
                }
                Mix(dry, Breath(r, Degree(d), len), t, 0.22);
                t += len + (r.NextDouble() < 0.3 ? Beat * 0.5 : 0);
                d = Math.Clamp(d + r.Next(-2, 3), 6, 12);
            }
        }
    }

    // A shakuhachi-like note: slides up into pitch, vibrato grows late, breath noise around the tone.
    private static float[] Breath(Random r, double f, double len)
    {
        var s = New(len + 0.5);
        var bp = new Biquad('b', f * 2, 3);
        var hiss = new Biquad('h', 3000);
        double p = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = T(i);
            double slide = Math.Pow(2, -1.0 / 12 * Math.Exp(-t / 0.12));
            double vib = 1 + 0.006 * Math.Min(1, Math.Max(0, t - 0.8) / 0.8) * Math.Sin(2 * Math.PI * 5 * t);
            p += 2 * Math.PI * f * slide * vib * Dt;
            double amp = Math.Min(1, t / 0.25) * (t < len ? 1 : Math.Max(0, 1 - (t - len) / 0.45)) * (0.85 + 0.15 * Math.Sin(Math.PI * Math.Min(1, t / len)));
            double tone = Math.Sin(p) + 0.35 * Math.Sin(2 * p) + 0.12 * Math.Sin(3 * p) + 0.05 * Math.Sin(4 * p);
            float n = Noise(r);
            double breath = 1.2 * bp.Step(n) + 0.08 * hiss.Step(n) * (1 + 3 * Math.Exp(-t / 0.15));
            s[i] = (float)((tone + breath) * amp);
        }
        return s;
    }

    // A frequency nudged to a whole number of cycles per loop, so a held tone meets itself at the seam.
    private static double Whole(double f) => Math.Round(f * Length) / Length;

    private static void Drone(Random r, float[] dry)
    {
        int n = (int)(Length * Wav.Rate);
        var wind = new Biquad('b', 400, 0.7);
        for (int i = 0; i < dry.Length; i++)
        {
            double t = T(i);
            if (i >= n)
            {
                break;
            }
            // Swell periods divide the loop, so the drone is the same at both ends.
            double sw1 = 0.6 + 0.4 * Math.Sin(2 * Math.PI * t / 24);
            double sw2 = 0.6 + 0.4 * Math.Sin(2 * Math.PI * t / 32 + 1);
            double v = sw1 * (Math.Sin(2 * Math.PI * Whole(73.42) * t) + 0.4 * Math.Sin(2 * Math.PI * Whole(146.83) * t + 0.3 * Math.Sin(2 * Math.PI * t / 12)))
                + sw2 * 0.45 * Math.Sin(2 * Math.PI * Whole(110.0) * t);
            wind.SetFreq(350 + 250 * Math.Sin(2 * Math.PI * t / 48));
            dry[i] += (float)(0.07 * v + 0.05 * wind.Step(Noise(r)) * (0.5 + 0.5 * Math.Sin(2 * Math.PI * t / 16)));
        }
        // A deep temple bowl twice a turn.
        foreach (double at in new[] { 0.0, 48.0 })
        {
            Mix(dry, Modal(7, 146.83, new[] { 1, 2.71, 5.1, 8.2 }, new[] { 1, 0.4, 0.15, 0.06 }, new[] { 3.0, 1.6, 0.8, 0.5 }), at, 0.25);
        }
    }
}
