using static Yashiki.Tools.SoundMaker.Dsp;

namespace Yashiki.Tools.SoundMaker;

/// <summary>The effect clips, one method each; every clip is made from a fixed seed.</summary>
public static class Effects
{
    // Notes of the in scale on D, used by chimes so they sit with the music.
    private const double D4 = 293.66, Eb4 = 311.13, G4 = 392.00, A4 = 440.00, Bb4 = 466.16;

    private static readonly double[] BellRatios = { 1, 2.76, 5.40, 8.93 };
    private static readonly double[] BellGains = { 1, 0.5, 0.25, 0.12 };

    private static float[] Bell(double f, double decay, double seconds) =>
        Modal(seconds, f, BellRatios, BellGains, new[] { decay, decay * 0.6, decay * 0.35, decay * 0.2 });

    /// <summary>Tap on the room: a soft wooden tick.</summary>
    public static float[] Tap(Random r) => Knock(r, 1150, 0.012, 2500);

    /// <summary>Tap on a system button: a short rounded pop.</summary>
    public static float[] SystemTap(Random r) =>
        Tone(0.09, t => 700 + 900 * Math.Min(1, t / 0.03), t => Ad(t, 0.003, 0.022));

    /// <summary>Tap on a board button: a low wood block.</summary>
    public static float[] ButtonTap(Random r) => Knock(r, 620, 0.02, 1800);

    /// <summary>An item found: a rising three-bell arpeggio.</summary>
    public static float[] GetItem(Random r)
    {
        var s = New(1.1);
        double[] notes = { G4 * 2, A4 * 2, D4 * 4 };
        for (int k = 0; k < 3; k++)
        {
            Mix(s, Bell(notes[k], 0.35, 0.9), k * 0.09, 0.6);
        }
        return s;
    }

    /// <summary>A key turned and the lock released: two metal clicks and a ring.</summary>
    public static float[] UnlockKey(Random r)
    {
        var s = New(0.6);
        Mix(s, Metal(r, 2600, 0.01), 0);
        Mix(s, Metal(r, 3400, 0.01), 0.12, 0.7);
        Mix(s, Bell(1870, 0.12, 0.45), 0.13, 0.35);
        Mix(s, Knock(r, 420, 0.03, 2000), 0.13, 0.8);
        return s;
    }

    /// <summary>Still locked: a dull double rattle.</summary>
    public static float[] LockKey(Random r)
    {
        var s = New(0.4);
        Mix(s, Knock(r, 300, 0.025, 1500), 0);
        Mix(s, Metal(r, 1900, 0.015), 0.005, 0.5);
        Mix(s, Knock(r, 280, 0.025, 1400), 0.11, 0.9);
        Mix(s, Metal(r, 1700, 0.015), 0.115, 0.5);
        return s;
    }

    /// <summary>A book page turned: a sweeping paper swish.</summary>
    public static float[] BookPage(Random r) => Swish(r, 0.45, 1800, 5200, 1.2);

    /// <summary>A memo opened: a crisp short rustle.</summary>
    public static float[] Memo(Random r)
    {
        var s = Swish(r, 0.28, 3000, 6500, 1.5);
        Mix(s, NoiseBurst(r, 0.05, 5000, 2, 0.001, 0.01), 0.2, 0.6);
        return s;
    }

    /// <summary>A contraption opens: a short gear whirr and a clunk.</summary>
    public static float[] Shikake(Random r)
    {
        var s = New(0.9);
        for (int k = 0; k < 10; k++)
        {
            Mix(s, Knock(r, 900 + 40 * k, 0.006, 3500), 0.04 * k, 0.45);
        }
        Mix(s, Knock(r, 180, 0.06, 900), 0.45, 1.2);
        return s;
    }

    /// <summary>A wooden door: a long creak and a soft stop.</summary>
    public static float[] Door(Random r)
    {
        var s = New(1.2);
        Mix(s, Creak(r, 0.85, 95, 140), 0);
        Mix(s, Knock(r, 120, 0.08, 700), 0.85, 1.2);
        return s;
    }

    /// <summary>A drawer slides out over wood and stops.</summary>
    public static float[] Drawer(Random r)
    {
        var s = New(0.6);
        var lp = new Biquad('b', 700, 0.8);
        for (int i = 0; i < (int)(0.42 * Wav.Rate); i++)
        {
            double t = T(i);
            double grain = 0.6 + 0.4 * Math.Sin(2 * Math.PI * 31 * t + 3 * Math.Sin(2 * Math.PI * 7 * t));
            s[i] = (float)(lp.Step(Noise(r)) * grain * Window(t, 0.42, 0.06) * 1.6);
        }
        Mix(s, Knock(r, 210, 0.04, 1200), 0.42);
        return s;
    }

    /// <summary>A hinged door swings: a higher creak.</summary>
    public static float[] HingedDoor(Random r)
    {
        var s = New(0.9);
        Mix(s, Creak(r, 0.7, 160, 260), 0);
        Mix(s, Knock(r, 260, 0.03, 1200), 0.7, 0.6);
        return s;
    }

    /// <summary>A box lid lifts: a knock and a small creak.</summary>
    public static float[] Box(Random r)
    {
        var s = New(0.6);
        Mix(s, Knock(r, 340, 0.03, 1500), 0);
        Mix(s, Creak(r, 0.35, 220, 300), 0.08, 0.6);
        return s;
    }

    /// <summary>A shoji slides: a light rattling glide.</summary>
    public static float[] Shoji(Random r)
    {
        var s = Swish(r, 0.6, 900, 1500, 0.7);
        for (int k = 0; k < 6; k++)
        {
            Mix(s, Knock(r, 500 + r.Next(200), 0.006, 2500), 0.05 + 0.09 * k + 0.02 * r.NextDouble(), 0.25);
        }
        Mix(s, Knock(r, 260, 0.03, 1300), 0.6, 0.7);
        return s;
    }

    /// <summary>A part clicked into place.</summary>
    public static float[] SetParts(Random r)
    {
        var s = New(0.3);
        Mix(s, Knock(r, 480, 0.02, 2500), 0);
        Mix(s, Metal(r, 2900, 0.008), 0.06, 0.6);
        return s;
    }

    /// <summary>A switch toggled: two quick clicks.</summary>
    public static float[] Switch(Random r)
    {
        var s = New(0.12);
        Mix(s, Metal(r, 3100, 0.004), 0);
        Mix(s, Knock(r, 900, 0.006, 3500), 0.018, 0.7);
        return s;
    }

    /// <summary>An item set into its place: a soft thunk and a tiny chime.</summary>
    public static float[] SetItem(Random r)
    {
        var s = New(0.5);
        Mix(s, Knock(r, 240, 0.04, 1100), 0);
        Mix(s, Bell(A4 * 2, 0.12, 0.4), 0.05, 0.25);
        return s;
    }

    /// <summary>Something opens a little: a short creak.</summary>
    public static float[] SlightOpen(Random r) => Creak(r, 0.4, 180, 230);

    /// <summary>The skeleton mechanism: a rattle of hollow bones.</summary>
    public static float[] Skeleton(Random r)
    {
        var s = New(1.0);
        for (int k = 0; k < 22; k++)
        {
            double at = 0.8 * Math.Pow(r.NextDouble(), 0.8);
            Mix(s, Knock(r, 700 + 900 * r.NextDouble(), 0.008, 3000), at, 0.3 + 0.3 * r.NextDouble());
        }
        return s;
    }

    /// <summary>The kappa's water: a splash and bubbles.</summary>
    public static float[] KappaWater(Random r)
    {
        var s = NoiseBurst(r, 1.1, 1200, 0.5, 0.01, 0.18);
        for (int k = 0; k < 9; k++)
        {
            double f = 500 + 700 * r.NextDouble();
            Mix(s, Tone(0.08, t => f * (1 + 4 * t), t => Ad(t, 0.002, 0.02)), 0.12 + 0.7 * r.NextDouble(), 0.35);
        }
        return s;
    }

    /// <summary>A correct answer: two plucked notes a fifth apart, then the octave.</summary>
    public static float[] Correct(Random r)
    {
        var s = New(1.2);
        Mix(s, Pluck(r, D4 * 2, 1.1, 0.998, 0.7), 0, 0.6);
        Mix(s, Pluck(r, A4 * 2, 1.0, 0.998, 0.7), 0.12, 0.6);
        Mix(s, Bell(D4 * 4, 0.3, 0.8), 0.24, 0.3);
        return s;
    }

    /// <summary>A wrong answer: a low two-pulse buzzer.</summary>
    public static float[] Wrong(Random r)
    {
        var s = New(0.5);
        var lp = new Biquad('l', 1400);
        for (int i = 0; i < s.Length; i++)
        {
            double t = T(i);
            double sq = Math.Sign(Math.Sin(2 * Math.PI * 110 * t)) + Math.Sign(Math.Sin(2 * Math.PI * 116.5 * t));
            double env = Window(t, 0.18, 0.01) + Window(t - 0.24, 0.2, 0.01);
            s[i] = lp.Step((float)(sq * 0.5 * env));
        }
        return s;
    }

    /// <summary>A ghost flees: a whoosh under a rising wail.</summary>
    public static float[] FleeingGhost(Random r)
    {
        var s = Swish(r, 1.0, 400, 3000, 1.2);
        Mix(s, Tone(1.0, t => 500 + 900 * t * t + 30 * Math.Sin(2 * Math.PI * 6 * t), t => Window(t, 1.0, 0.25)), 0, 0.35);
        return s;
    }

    /// <summary>Fire caught: an ignition whoosh and crackles.</summary>
    public static float[] Fire(Random r)
    {
        var s = New(1.3);
        var lp = new Biquad('l', 600);
        for (int i = 0; i < s.Length; i++)
        {
            double t = T(i);
            lp.SetFreq(300 + 2000 * Ad(t, 0.08, 0.3));
            s[i] = (float)(lp.Step(Noise(r)) * (Ad(t, 0.06, 0.35) + 0.25 * Window(t, 1.3, 0.2)) * 1.5);
        }
        for (int k = 0; k < 18; k++)
        {
            Mix(s, NoiseBurst(r, 0.02, 2500 + 2500 * r.NextDouble(), 2, 0.0005, 0.003), 0.1 + 1.1 * r.NextDouble(), 0.5);
        }
        return s;
    }

    /// <summary>The cat: a meow from a glottal pulse through two moving formants.</summary>
    public static float[] Cat(Random r)
    {
        double len = 0.75;
        var s = New(len);
        var f1 = new Biquad('b', 700, 4);
        var f2 = new Biquad('b', 1800, 6);
        double p = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = T(i) / len;
            double pitch = 520 + 280 * Math.Sin(Math.PI * Math.Min(1, t * 1.3)) - 120 * t;
            p += pitch * Dt;
            double pulse = (p % 1) < 0.5 ? 1 - (p % 1) * 2 : 0;
            double vowel = Math.Sin(Math.PI * Math.Min(1, t * 1.6));
            f1.SetFreq(500 + 600 * vowel);
            f2.SetFreq(1300 + 900 * vowel);
            float x = (float)(pulse + 0.05 * Noise(r));
            s[i] = (float)((f1.Step(x) + 0.6 * f2.Step(x)) * Window(T(i), len, 0.06));
        }
        return s;
    }

    /// <summary>A button of a puzzle panel: a click with a faint tone.</summary>
    public static float[] PanelButton(Random r)
    {
        var s = New(0.15);
        Mix(s, Knock(r, 760, 0.012, 2800), 0);
        Mix(s, Tone(0.12, _ => 1320, t => Ad(t, 0.002, 0.03)), 0.005, 0.25);
        return s;
    }

    /// <summary>The treasure box's side key: a metal slide and a latch.</summary>
    public static float[] SideKey(Random r)
    {
        var s = Swish(r, 0.25, 3500, 5500, 0.6);
        Mix(s, Metal(r, 2400, 0.012), 0.25);
        Mix(s, Knock(r, 380, 0.02, 2000), 0.25, 0.6);
        var o = New(0.45);
        Mix(o, s, 0);
        return o;
    }

    /// <summary>The phone receiver lifted: a plastic clunk and a rattle of the cradle.</summary>
    public static float[] Receiver(Random r)
    {
        var s = New(0.35);
        Mix(s, Knock(r, 330, 0.025, 1700), 0);
        Mix(s, Metal(r, 2100, 0.008), 0.03, 0.5);
        Mix(s, Knock(r, 520, 0.012, 2500), 0.09, 0.4);
        return s;
    }

    /// <summary>A mail arrives: a two-note notification chime.</summary>
    public static float[] Mail(Random r)
    {
        var s = New(0.7);
        Mix(s, Bell(A4 * 2, 0.15, 0.5), 0, 0.6);
        Mix(s, Bell(D4 * 4, 0.2, 0.55), 0.13, 0.6);
        return s;
    }

    /// <summary>A frog hops: a falling boing and a drip.</summary>
    public static float[] FrogHop(Random r)
    {
        var s = Tone(0.3, t => 260 + 500 * Math.Exp(-t / 0.05), t => Ad(t, 0.005, 0.08));
        var o = New(0.4);
        Mix(o, s, 0);
        Mix(o, Tone(0.06, t => 900 * (1 + 5 * t), t => Ad(t, 0.002, 0.015)), 0.25, 0.5);
        return o;
    }

    /// <summary>The paper lantern breaks: tearing paper and a snapping rib.</summary>
    public static float[] LanternBreak(Random r)
    {
        var s = New(0.9);
        var bp = new Biquad('b', 3000, 1.5);
        for (int i = 0; i < (int)(0.5 * Wav.Rate); i++)
        {
            double t = T(i);
            double crackle = r.NextDouble() < 0.08 ? 1 : 0.25;
            s[i] = (float)(bp.Step(Noise(r)) * crackle * Window(t, 0.5, 0.03) * 2);
        }
        Mix(s, Knock(r, 850, 0.015, 3500), 0.02, 1.0);
        Mix(s, Knock(r, 430, 0.03, 1800), 0.48, 0.9);
        return s;
    }

    /// <summary>A mischievous giggle: three rising "hee" syllables.</summary>
    public static float[] Laugh(Random r)
    {
        var s = New(1.1);
        for (int k = 0; k < 4; k++)
        {
            Mix(s, Syllable(r, 0.16, 520 + 60 * k, 2300, 380), 0.05 + 0.21 * k, 0.9 - 0.1 * k);
        }
        return s;
    }

    /// <summary>The frog mage's rod: a rising shimmer of bells.</summary>
    public static float[] MageRod(Random r)
    {
        var s = New(1.4);
        double[] notes = { D4, Eb4, G4, A4, Bb4, D4 * 2, Eb4 * 2, G4 * 2 };
        for (int k = 0; k < notes.Length; k++)
        {
            Mix(s, Bell(notes[k] * 2, 0.25, 0.6), 0.07 * k, 0.35);
        }
        Mix(s, Swish(r, 1.0, 3000, 8000, 0.8), 0, 0.3);
        return s;
    }

    /// <summary>The water pistol: a pressurised squirt.</summary>
    public static float[] WaterPistol(Random r)
    {
        var s = New(0.55);
        var bp = new Biquad('b', 3000, 1.2);
        for (int i = 0; i < s.Length; i++)
        {
            double t = T(i);
            bp.SetFreq(3800 - 2000 * t);
            s[i] = (float)(bp.Step(Noise(r)) * Ad(t, 0.01, 0.18) * (1 + 0.3 * Math.Sin(2 * Math.PI * 40 * t)) * 2);
        }
        return s;
    }

    /// <summary>The rope hauled up: creaks rising in pitch.</summary>
    public static float[] RopeUp(Random r) => Rope(r, 150, 240);

    /// <summary>The rope let down: creaks falling in pitch.</summary>
    public static float[] RopeDown(Random r) => Rope(r, 240, 150);

    /// <summary>The stitched giant: a low groan with an electric crackle.</summary>
    public static float[] Giant(Random r)
    {
        double len = 1.4;
        var s = New(len);
        var f1 = new Biquad('b', 450, 3);
        var f2 = new Biquad('b', 900, 4);
        double p = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = T(i);
            p += (72 - 10 * t / len + 2 * Math.Sin(2 * Math.PI * 5 * t)) * Dt;
            float saw = (float)(2 * (p % 1) - 1);
            s[i] = (float)((f1.Step(saw) + 0.5 * f2.Step(saw) + 0.15 * saw) * Window(t, len, 0.2));
        }
        for (int k = 0; k < 8; k++)
        {
            Mix(s, NoiseBurst(r, 0.03, 5000, 1, 0.0005, 0.005), 0.1 + 0.5 * r.NextDouble(), 0.4);
        }
        return s;
    }

    /// <summary>The small ghost: a breathy falling "hoo".</summary>
    public static float[] GhostSmall(Random r)
    {
        double len = 1.6;
        var s = Tone(len, t => 620 - 180 * t / len + 12 * Math.Sin(2 * Math.PI * 5.5 * t), t => Window(t, len, 0.35));
        Mix(s, Tone(len, t => 930 - 270 * t / len, t => 0.25 * Window(t, len, 0.4)), 0);
        Mix(s, Swish(r, len, 700, 500, 1.0), 0, 0.4);
        return new Reverb(0.8f, 0.4f).Apply(s, 0.5f, 0.5);
    }

    /// <summary>The ghost: a long low moan that swells and sinks.</summary>
    public static float[] Ghost(Random r)
    {
        double len = 2.6;
        var s = Tone(len, t => 330 + 60 * Math.Sin(Math.PI * t / len) - 90 * t / len + 8 * Math.Sin(2 * Math.PI * 4.5 * t), t => Window(t, len, 0.6));
        Mix(s, Tone(len, t => 333 * 1.5 + 70 * Math.Sin(Math.PI * t / len), t => 0.3 * Window(t, len, 0.8)), 0);
        Mix(s, Swish(r, len, 500, 350, 1.0), 0, 0.35);
        return new Reverb(0.86f, 0.4f).Apply(s, 0.6f, 0.8);
    }

    /// <summary>One ring cycle of the black telephone's bell, then the pause before the next.</summary>
    public static float[] PhoneRing(Random r)
    {
        var s = New(3.0);
        double[] ratios = { 1, 2.4, 3.9, 5.4 };
        for (int k = 0; k < 40; k++)
        {
            // The hammer strikes two bells in turn, twenty times a second.
            double f = k % 2 == 0 ? 1180 : 1250;
            var hit = Modal(0.3, f, ratios, new[] { 1, 0.5, 0.3, 0.15 }, new[] { 0.12, 0.06, 0.04, 0.03 });
            Mix(s, hit, k * 0.05, 0.35);
        }
        for (int i = (int)(2.2 * Wav.Rate); i < s.Length; i++)
        {
            s[i] *= (float)Math.Max(0, 1 - (T(i) - 2.2) / 0.6);
        }
        return s;
    }

    /// <summary>A phone key tone: the standard row and column pair for the key.</summary>
    public static float[] Dtmf(char key)
    {
        const string keys = "123456789*0#";
        int k = keys.IndexOf(key);
        double[] rows = { 697, 770, 852, 941 };
        double[] cols = { 1209, 1336, 1477 };
        double lo = rows[k / 3], hi = cols[k % 3];
        var s = New(0.2);
        for (int i = 0; i < s.Length; i++)
        {
            double t = T(i);
            s[i] = (float)((Math.Sin(2 * Math.PI * lo * t) + 0.8 * Math.Sin(2 * Math.PI * hi * t)) * Window(t, 0.2, 0.005));
        }
        return s;
    }

    /// <summary>The padlock's shackle snaps: a sharp metal click.</summary>
    public static float[] PadlockClick(Random r)
    {
        var s = New(0.25);
        Mix(s, Metal(r, 3600, 0.01), 0);
        Mix(s, Metal(r, 2500, 0.02), 0.03, 0.8);
        Mix(s, Knock(r, 600, 0.015, 3000), 0.03, 0.5);
        return s;
    }

    /// <summary>The crank turned one step: a ratchet run and a wooden groan.</summary>
    public static float[] Crank(Random r)
    {
        var s = New(0.7);
        for (int k = 0; k < 6; k++)
        {
            Mix(s, Knock(r, 1000 + 50 * (k % 2), 0.005, 3200), 0.08 * k, 0.5);
        }
        Mix(s, Creak(r, 0.55, 110, 125), 0.02, 0.5);
        return s;
    }

    private static float[] Metal(Random r, double f, double decay)
    {
        var s = Modal(decay * 8, f, new[] { 1, 1.47, 2.09, 2.56 }, new[] { 1, 0.7, 0.5, 0.3 }, new[] { decay, decay * 0.8, decay * 0.6, decay * 0.5 });
        Mix(s, NoiseBurst(r, 0.01, 6000, 1, 0.0003, 0.002), 0, 1.2);
        return s;
    }

    private static float[] Swish(Random r, double len, double f0, double f1, double gain)
    {
        var s = New(len);
        var bp = new Biquad('b', f0, 0.9);
        for (int i = 0; i < s.Length; i++)
        {
            double t = T(i);
            bp.SetFreq(f0 + (f1 - f0) * t / len);
            s[i] = (float)(bp.Step(Noise(r)) * Math.Sin(Math.PI * t / len) * gain * 2);
        }
        return s;
    }

    // Stick-slip friction: a pulse train at a wandering rate through a wooden body.
    private static float[] Creak(Random r, double len, double f0, double f1)
    {
        var s = New(len);
        var body = new Biquad('b', 900, 2.5);
        var body2 = new Biquad('b', 1900, 3);
        double p = 0;
        double wander = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = T(i);
            wander = wander * 0.999 + 0.001 * Noise(r) * 40;
            double f = f0 + (f1 - f0) * Math.Sin(Math.PI / 2 * t / len) + wander * 3;
            p += f * Dt;
            float pulse = (p % 1) < 0.08 ? 1 : 0;
            s[i] = (float)((body.Step(pulse) + 0.5 * body2.Step(pulse)) * Window(t, len, 0.05));
        }
        return s;
    }

    private static float[] Rope(Random r, double f0, double f1)
    {
        var s = New(1.0);
        Mix(s, Creak(r, 0.45, f0, (f0 + f1) / 2), 0);
        Mix(s, Creak(r, 0.45, (f0 + f1) / 2, f1), 0.5);
        Mix(s, Swish(r, 0.95, 600, 900, 0.5), 0);
        return s;
    }

    private static float[] Syllable(Random r, double len, double pitch, double formant, double formant1)
    {
        var s = New(len);
        var f1 = new Biquad('b', formant1, 5);
        var f2 = new Biquad('b', formant, 6);
        double p = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = T(i);
            p += (pitch + 200 * t) * Dt;
            double pulse = (p % 1) < 0.3 ? 1 : 0;
            float x = (float)(pulse + 0.3 * Noise(r));
            s[i] = (float)((f1.Step(x) + f2.Step(x)) * Window(t, len, 0.03));
        }
        return s;
    }
}
