/*
 * Encodes RGBA pixels as a PNG file without an imaging library. Write puts down the signature and
 * then three chunks: the header, the pixel data from Compress, and the empty end mark. Compress
 * filters and deflates the rows, and Chunk frames data with its length, type and checksum, using
 * the table built once when the class is initialised.
 */
using System.IO.Compression;

namespace Yashiki.Tools.PictureMaker;

/// <summary>Writes 8-bit RGBA PNG files, choosing the smallest row filter per row.</summary>
public static class Png
{
    private static readonly uint[] CrcTable = MakeTable();

    /// <summary>Writes the pixels (RGBA bytes, rows top to bottom) to a PNG file.</summary>
    public static void Write(string path, int w, int h, byte[] rgba)
    {
        // The path needs a folder part, because CreateDirectory throws on an empty name. A file
        // already there is overwritten.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var f = File.Create(path);
        f.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var ihdr = new byte[13];
        BigEndian(ihdr, 0, (uint)w);
        BigEndian(ihdr, 4, (uint)h);
        // Eight bits per channel and colour type 6, RGBA; the last three header bytes stay zero
        // for standard compression, standard filtering and no interlacing.
        ihdr[8] = 8;
        ihdr[9] = 6;
        Chunk(f, "IHDR", ihdr);
        Chunk(f, "IDAT", Compress(w, h, rgba));
        Chunk(f, "IEND", []);
    }

    private static byte[] Compress(int w, int h, byte[] rgba)
    {
        int stride = w * 4;
        var raw = new MemoryStream();
        // PNG treats the row above the first as zeros, which a new array already holds.
        var prev = new byte[stride];
        var row = new byte[stride];
        var trial = new byte[stride];
        var best = new byte[stride];
        for (int y = 0; y < h; y++)
        {
            Array.Copy(rgba, y * stride, row, 0, stride);
            long bestSum = long.MaxValue;
            int bestType = 0;
            for (int type = 0; type < 5; type++)
            {
                long sum = 0;
                for (int i = 0; i < stride; i++)
                {
                    int a = i >= 4 ? row[i - 4] : 0;
                    int b = prev[i];
                    int c = i >= 4 ? prev[i - 4] : 0;
                    int p = type switch { 0 => 0, 1 => a, 2 => b, 3 => (a + b) / 2, _ => Paeth(a, b, c) };
                    trial[i] = (byte)(row[i] - p);
                    // Read as signed, a byte of 255 counts as 1, so small differences either way
                    // score low. The cast to int matters, since Math.Abs on the sbyte -128 would
                    // throw.
                    sum += Math.Abs((int)(sbyte)trial[i]);
                }
                // The strict comparison lets the lower filter number win a tie; a row of zeros
                // keeps type 0.
                if (sum < bestSum)
                {
                    bestSum = sum;
                    bestType = type;
                    Array.Copy(trial, best, stride);
                }
            }
            raw.WriteByte((byte)bestType);
            raw.Write(best);
            (prev, row) = (row, prev);
        }
        var outStream = new MemoryStream();
        // The compressor must be disposed before ToArray, because closing it writes the last block
        // and the checksum.
        using (var z = new ZLibStream(outStream, CompressionLevel.SmallestSize, true))
        {
            raw.Position = 0;
            raw.CopyTo(z);
        }
        return outStream.ToArray();
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b, as decoders expect.
    /// For a = 10, b = 20, c = 12 the estimate is 18 and the result 20.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        BigEndian(head, 0, (uint)data.Length);
        for (int i = 0; i < 4; i++)
        {
            head[4 + i] = (byte)type[i];
        }
        s.Write(head);
        s.Write(data);
        uint crc = 0xFFFFFFFF;
        // The checksum covers the type and the data but not the length, so it starts at byte 4.
        for (int i = 4; i < 8; i++)
        {
            crc = CrcTable[(crc ^ head[i]) & 0xFF] ^ (crc >> 8);
        }
        foreach (byte b in data)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        var tail = new byte[4];
        BigEndian(tail, 0, crc ^ 0xFFFFFFFF);
        s.Write(tail);
    }

    private static void BigEndian(byte[] b, int at, uint v)
    {
        b[at] = (byte)(v >> 24);
        b[at + 1] = (byte)(v >> 16);
        b[at + 2] = (byte)(v >> 8);
        b[at + 3] = (byte)v;
    }

    private static uint[] MakeTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            }
            t[n] = c;
        }
        return t;
    }
}
