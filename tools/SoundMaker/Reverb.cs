namespace Yashiki.Tools.SoundMaker;

/// <summary>A small mono room reverb: parallel damped combs into series all-passes.</summary>
public sealed class Reverb
{
    private readonly float[][] m_Comb;
    private readonly int[] m_CombPos;
    private readonly float[] m_CombLow;
    private readonly float[][] m_All;
    private readonly int[] m_AllPos;
    private readonly float m_Feedback;
    private readonly float m_Damp;

    /// <summary>Makes a reverb; room 0..1 sets the tail length, damp 0..1 darkens it.</summary>
    public Reverb(float room = 0.84f, float damp = 0.3f)
    {
        int[] combs = { 1116, 1188, 1277, 1356, 1422, 1491 };
        int[] alls = { 556, 441, 341 };
        m_Comb = combs.Select(n => new float[n / 2]).ToArray();
        m_CombPos = new int[combs.Length];
        m_CombLow = new float[combs.Length];
        m_All = alls.Select(n => new float[n / 2]).ToArray();
        m_AllPos = new int[alls.Length];
        m_Feedback = room;
        m_Damp = damp;
    }

    /// <summary>Returns the wet signal of one input sample.</summary>
    public float Step(float x)
    {
        float sum = 0;
        for (int c = 0; c < m_Comb.Length; c++)
        {
            var buf = m_Comb[c];
            float y = buf[m_CombPos[c]];
            m_CombLow[c] = y * (1 - m_Damp) + m_CombLow[c] * m_Damp;
            buf[m_CombPos[c]] = x * 0.1f + m_CombLow[c] * m_Feedback;
            m_CombPos[c] = (m_CombPos[c] + 1) % buf.Length;
            sum += y;
        }
        for (int a = 0; a < m_All.Length; a++)
        {
            var buf = m_All[a];
            float b = buf[m_AllPos[a]];
            buf[m_AllPos[a]] = sum + b * 0.5f;
            m_AllPos[a] = (m_AllPos[a] + 1) % buf.Length;
            sum = b - sum;
        }
        return sum;
    }

    /// <summary>Mixes the wet signal into a copy of the buffer.</summary>
    public float[] Apply(float[] s, float wet, double tailSeconds = 0)
    {
        var o = new float[s.Length + (int)(tailSeconds * Wav.Rate)];
        for (int i = 0; i < o.Length; i++)
        {
            float x = i < s.Length ? s[i] : 0;
            o[i] = x + wet * Step(x);
        }
        return o;
    }
}
