/*
 * Writes a 16-bit PCM WAV file from front to back, working out each size beforehand because no
 * header field is filled in afterwards.
 */
namespace Yashiki.Engine.Tests.Audio;

/// <summary>Writes small silent WAV files, with an odd-sized chunk before the samples to test chunk skipping.</summary>
public static class WavFixture
{
    public static void Write(string path, double seconds, int sampleRate = 22050, int channels = 1, bool withListChunk = true)
    {
        int blockAlign = channels * 2;
        // Rounds to whole frames before multiplying, so the data never ends inside a frame: 0.5 s
        // at 22050 Hz is 11025 frames, or 22050 bytes in mono.
        int dataBytes = (int)Math.Round(seconds * sampleRate) * blockAlign;
        using var w = new BinaryWriter(File.Create(path));
        byte[] list = "LISTodd"u8.ToArray();
        // 8 header bytes, 7 of content and 1 of padding, which keeps the next chunk on an even
        // offset. The chunk's own size field leaves the padding out.
        int listChunk = withListChunk ? 8 + list.Length + 1 : 0;
        w.Write("RIFF"u8);
        w.Write(4 + 24 + listChunk + 8 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * blockAlign);
        w.Write((short)blockAlign);
        w.Write((short)16);
        if (withListChunk)
        {
            w.Write("LIST"u8);
            w.Write(list.Length);
            w.Write(list);
            w.Write((byte)0);
        }
        w.Write("data"u8);
        w.Write(dataBytes);
        w.Write(new byte[dataBytes]);
    }
}
