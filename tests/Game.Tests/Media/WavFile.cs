/*
 * Reads a 16-bit PCM WAV file into memory and works out its length and loudness. Read walks the
 * chunks, remembers the format from "fmt " and returns at the first "data" chunk, so the format
 * has to come first. Only the first channel is kept. The levels are computed from Samples again on
 * each access.
 */
namespace Yashiki.Game.Tests.Media;

/// <summary>A minimal reader of PCM WAV files, enough to check the committed sounds.</summary>
public sealed class WavFile
{
    /// <summary>Samples per second.</summary>
    public int Rate { get; private init; }

    /// <summary>Channel count.</summary>
    public int Channels { get; private init; }

    /// <summary>Bits per sample.</summary>
    public int Bits { get; private init; }

    /// <summary>The first channel's samples in -1..1.</summary>
    public float[] Samples { get; private init; } = [];

    /// <summary>Length in seconds.</summary>
    public double Seconds => Samples.Length / (double)Rate;

    /// <summary>Reads a file, walking its chunks; throws on anything that is not 16-bit PCM.</summary>
    public static WavFile Read(string path)
    {
        using var r = new BinaryReader(File.OpenRead(path));
        if (new string(r.ReadChars(4)) != "RIFF")
        {
            throw new InvalidDataException(path + ": not RIFF");
        }
        // The overall size is skipped, because the walk below is bounded by the stream's real
        // length.
        r.ReadInt32();
        if (new string(r.ReadChars(4)) != "WAVE")
        {
            throw new InvalidDataException(path + ": not WAVE");
        }
        int rate = 0, channels = 0, bits = 0;
        // A chunk header takes 8 bytes, so a shorter remainder ends the walk.
        while (r.BaseStream.Position + 8 <= r.BaseStream.Length)
        {
            string id = new(r.ReadChars(4));
            int size = r.ReadInt32();
            if (id == "fmt ")
            {
                // Format code 1 is plain integer PCM.
                if (r.ReadInt16() != 1)
                {
                    throw new InvalidDataException(path + ": not PCM");
                }
                channels = r.ReadInt16();
                rate = r.ReadInt32();
                r.ReadInt32();
                r.ReadInt16();
                bits = r.ReadInt16();
                // The fields read so far take 16 bytes. A longer format chunk has its remainder
                // skipped.
                r.BaseStream.Seek(size - 16, SeekOrigin.Current);
            }
            else if (id == "data")
            {
                // bits is still 0 when no format chunk came before, so that case ends here too.
                if (bits != 16 || channels < 1)
                {
                    throw new InvalidDataException(path + ": expected 16-bit samples");
                }
                // An incomplete last frame is dropped: 10 bytes of stereo give 2 frames.
                int frames = size / (2 * channels);
                var s = new float[frames];
                for (int i = 0; i < frames; i++)
                {
                    // Maps -32768 to exactly -1 and 32767 to just under 1.
                    s[i] = r.ReadInt16() / 32768f;
                    for (int c = 1; c < channels; c++)
                    {
                        // The other channels must still be read, or the next sample would come
                        // from the wrong channel.
                        r.ReadInt16();
                    }
                }
                return new WavFile { Rate = rate, Channels = channels, Bits = bits, Samples = s };
            }
            else
            {
                // Chunks are padded to an even length, so a size of 5 moves on by 6.
                r.BaseStream.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }
        throw new InvalidDataException(path + ": no data chunk");
    }

    /// <summary>Peak level in dBFS.</summary>
    public double PeakDb => 20 * Math.Log10(Math.Max(1e-9, Samples.Max(MathF.Abs)));

    /// <summary>RMS in dBFS over the 20 ms windows within 30 dB of the loudest one, so pauses do not count.</summary>
    public double ActiveRmsDb
    {
        get
        {
            int win = Rate / 50;
            // Rounds up so that the tail gets its own window: at 22050 Hz a window is 441 samples,
            // and 1000 samples make 3 windows, the last holding 118.
            int n = (Samples.Length + win - 1) / win;
            var e = new double[n];
            for (int i = 0; i < Samples.Length; i++)
            {
                e[i / win] += (double)Samples[i] * Samples[i];
            }
            // Max throws on an empty array, so a clip without samples has no level.
            double max = e.Max();
            if (max <= 0)
            {
                return double.NegativeInfinity;
            }
            double sum = 0;
            long count = 0;
            for (int w = 0; w < n; w++)
            {
                // The windows hold energy, where a factor of 1000 equals 30 dB.
                if (e[w] >= max / 1000)
                {
                    sum += e[w];
                    // The short last window counts only the samples it has, 118 in the example
                    // above, so it does not pull the mean down.
                    count += Math.Min(win, Samples.Length - w * win);
                }
            }
            // Ten times the logarithm of the mean square equals twenty times that of the RMS: 0.01
            // gives -20 dB.
            return 10 * Math.Log10(sum / count);
        }
    }
}
