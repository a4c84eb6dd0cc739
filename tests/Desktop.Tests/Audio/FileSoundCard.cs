namespace Yashiki.Desktop.Tests.Audio;

/// <summary>
/// An ALSA configuration whose default device writes what is played to a raw file (16-bit
/// stereo at 48 kHz) instead of a sound card. The file is filled through a shell loop that takes
/// a tenth of a second of sound every tenth of a second, so the player is held to a card's pace;
/// a bare null device would take sound as fast as it is mixed.
/// </summary>
public sealed class FileSoundCard
{
    public const int Rate = 48_000;
    public const int Channels = 2;
    private const int BytesPerFrame = Channels * 2;

    public FileSoundCard(string dir)
    {
        ConfigPath = Path.Combine(dir, "asound.conf");
        OutputPath = Path.Combine(dir, "played.raw");
        string pace = Path.Combine(dir, "pace.sh");
        int chunk = Rate / 10 * BytesPerFrame;
        File.WriteAllText(pace, $$"""
            out="$1"; part="$1.part"; : > "$out"
            while dd bs={{chunk}} count=1 iflag=fullblock status=none > "$part" && [ -s "$part" ]; do
              cat "$part" >> "$out"; sleep 0.1
            done
            rm -f "$part"
            """.Replace("\r", ""));
        File.WriteAllText(ConfigPath, $$"""
            pcm.!default {
              type plug
              slave {
                pcm { type file file "|/bin/sh {{pace}} {{OutputPath}}" format raw slave.pcm { type null } }
                format S16_LE
                channels {{Channels}}
                rate {{Rate}}
              }
            }
            """);
    }

    public string ConfigPath { get; }
    public string OutputPath { get; }

    /// <summary>What a child process needs to play through this card: ALSA reads the configuration, and PulseAudio (tried first) finds no server.</summary>
    public IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string>
    {
        ["ALSA_CONFIG_PATH"] = ConfigPath,
        ["PULSE_SERVER"] = "unix:/nonexistent/pulse-socket",
    };

    /// <summary>Seconds of sound the device took, from the file's size.</summary>
    public double PlayedSeconds => File.Exists(OutputPath) ? new FileInfo(OutputPath).Length / (double)(BytesPerFrame * Rate) : 0;

    /// <summary>The played sound as mono samples from -1 to 1 (the channels averaged).</summary>
    public float[] ReadPlayed()
    {
        var bytes = File.Exists(OutputPath) ? File.ReadAllBytes(OutputPath) : [];
        var samples = new float[bytes.Length / BytesPerFrame];
        for (int i = 0; i < samples.Length; i++)
        {
            int at = i * BytesPerFrame;
            samples[i] = (BitConverter.ToInt16(bytes, at) + BitConverter.ToInt16(bytes, at + 2)) / 65536f;
        }
        return samples;
    }

    /// <summary>Root mean square of each run of the given length (the last, shorter one left out).</summary>
    public static double[] Loudness(float[] samples, int window)
    {
        var result = new double[samples.Length / window];
        for (int w = 0; w < result.Length; w++)
        {
            double sum = 0;
            for (int i = w * window; i < (w + 1) * window; i++) sum += samples[i] * (double)samples[i];
            result[w] = Math.Sqrt(sum / window);
        }
        return result;
    }
}
