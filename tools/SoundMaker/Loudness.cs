namespace Yashiki.Tools.SoundMaker;

/// <summary>Loudness measures shared by the maker and the content test: RMS over the active part.</summary>
public static class Loudness
{
    /// <summary>Window length for the active-part measure (20 ms).</summary>
    public const int Window = 441;

    /// <summary>Windows quieter than the loudest by more than this many dB are silence.</summary>
    public const double ActiveRangeDb = 30;

    /// <summary>RMS in dBFS over the windows within <see cref="ActiveRangeDb"/> of the loudest.</summary>
    public static double ActiveRmsDb(float[] s)
    {
        int n = Math.Max(1, (s.Length + Window - 1) / Window);
        var energy = new double[n];
        for (int i = 0; i < s.Length; i++)
        {
            energy[i / Window] += (double)s[i] * s[i];
        }
        double max = energy.Max();
        if (max <= 0)
        {
            return double.NegativeInfinity;
        }
        double limit = max * Math.Pow(10, -ActiveRangeDb / 10);
        double sum = 0;
        long count = 0;
        for (int w = 0; w < n; w++)
        {
            if (energy[w] >= limit)
            {
                sum += energy[w];
                count += Math.Min(Window, s.Length - w * Window);
            }
        }
        return 10 * Math.Log10(sum / count);
    }

    /// <summary>Peak in dBFS.</summary>
    public static double PeakDb(float[] s)
    {
        float p = 0;
        foreach (float v in s)
        {
            p = Math.Max(p, Math.Abs(v));
        }
        return 20 * Math.Log10(Math.Max(p, 1e-9));
    }

    /// <summary>Scales to the target loudness, soft-limiting peaks so they stay under the ceiling.</summary>
    public static float[] Normalise(float[] s, double targetDb, double ceilingDb)
    {
        var x = (float[])s.Clone();
        float ceiling = (float)Math.Pow(10, ceilingDb / 20);
        for (int pass = 0; pass < 8; pass++)
        {
            Scale(x, targetDb - ActiveRmsDb(x));
            if (PeakDb(x) <= ceilingDb)
            {
                return x;
            }
            // Short transients carry the peak; bend them under the ceiling and measure again.
            float knee = ceiling * 0.6f;
            for (int i = 0; i < x.Length; i++)
            {
                float a = Math.Abs(x[i]);
                if (a > knee)
                {
                    float over = (a - knee) / (ceiling - knee);
                    x[i] = Math.Sign(x[i]) * (knee + (ceiling - knee) * MathF.Tanh(over));
                }
            }
        }
        double peak = PeakDb(x);
        if (peak > ceilingDb)
        {
            Scale(x, ceilingDb - peak - 0.01);
        }
        return x;
    }

    private static void Scale(float[] x, double db)
    {
        float g = (float)Math.Pow(10, db / 20);
        for (int i = 0; i < x.Length; i++)
        {
            x[i] *= g;
        }
    }
}
