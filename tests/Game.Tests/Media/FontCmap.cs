/*
 * Turns the bytes of a font into the set of code points it can draw. Read loads the file and hands
 * it to Parse, which finds the cmap table, picks one Unicode subtable and walks its ranges. Codes
 * that lead to glyph 0, the missing glyph, are left out, so Covers answers for real glyphs only.
 * Numbers in the font are big-endian and are read through U16 and U32.
 */
using System.Buffers.Binary;

namespace Yashiki.Game.Tests.Media;

/// <summary>The set of characters a TrueType/OpenType font maps, read from its cmap table (formats 4 and 12).</summary>
public sealed class FontCmap
{
    private readonly HashSet<int> m_Codes;

    private FontCmap(HashSet<int> codes) => m_Codes = codes;

    /// <summary>How many characters the font maps.</summary>
    public int Count => m_Codes.Count;

    /// <summary>Whether the font has a glyph for the code point.</summary>
    public bool Covers(int codePoint) => m_Codes.Contains(codePoint);

    /// <summary>Reads a font file.</summary>
    public static FontCmap Read(string path) => Parse(File.ReadAllBytes(path), path);

    /// <summary>Parses a font; throws with the file's name when it has no usable Unicode cmap.</summary>
    public static FontCmap Parse(byte[] f, string name)
    {
        int tables = U16(f, 4);
        int cmap = -1;
        for (int i = 0; i < tables; i++)
        {
            // The table directory starts at byte 12 with 16 bytes per record, so record 2 is at
            // byte 44. The tag comes first and the table's offset 8 bytes in.
            int rec = 12 + 16 * i;
            if (f[rec] == 'c' && f[rec + 1] == 'm' && f[rec + 2] == 'a' && f[rec + 3] == 'p')
            {
                cmap = (int)U32(f, rec + 8);
            }
        }
        if (cmap < 0)
        {
            throw new InvalidDataException(name + ": no cmap table");
        }
        // Prefer the full-repertoire subtable (format 12) over the BMP one (format 4).
        int best = -1, bestFormat = 0;
        int count = U16(f, cmap + 2);
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + 8 * i;
            int platform = U16(f, rec), encoding = U16(f, rec + 2);
            // Subtable offsets count from the start of the cmap table, not of the file.
            int sub = cmap + (int)U32(f, rec + 4);
            int format = U16(f, sub);
            // Platform 0 is Unicode. Platform 3 is Windows, where encoding 1 is the BMP and 10 the
            // full range.
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            // The order of subtables does not matter for the format: a 12 replaces a 4, but a 4
            // never replaces a 12.
            if (unicode && (format == 12 || (format == 4 && bestFormat != 12)))
            {
                best = sub;
                bestFormat = format;
            }
        }
        if (best < 0)
        {
            throw new InvalidDataException(name + ": no Unicode cmap subtable of format 4 or 12");
        }
        var codes = new HashSet<int>();
        if (bestFormat == 12)
        {
            long groups = U32(f, best + 12);
            for (int g = 0; g < groups; g++)
            {
                int at = best + 16 + 12 * g;
                // Kept as long, so values above the int range stay positive and the loop up to end
                // cannot wrap.
                long start = U32(f, at), end = U32(f, at + 4), glyph = U32(f, at + 8);
                for (long c = start; c <= end; c++)
                {
                    // Glyph numbers run on through a group, so the third code of a group starting
                    // at glyph 5 has glyph 7.
                    if (glyph + (c - start) != 0)
                    {
                        codes.Add((int)c);
                    }
                }
            }
        }
        else
        {
            int segs = U16(f, best + 6) / 2;
            // Four parallel arrays follow the header, and the extra 2 skips the padding after the
            // first. With 3 segments they start at best + 14, 22, 28 and 34.
            int ends = best + 14, starts = ends + 2 * segs + 2, deltas = starts + 2 * segs, offsets = deltas + 2 * segs;
            for (int s = 0; s < segs; s++)
            {
                int end = U16(f, ends + 2 * s), start = U16(f, starts + 2 * s);
                int delta = U16(f, deltas + 2 * s), rangeOffset = U16(f, offsets + 2 * s);
                // 0xFFFF only closes the segment list and is not a character.
                for (int c = start; c <= end && c != 0xFFFF; c++)
                {
                    int glyph;
                    if (rangeOffset == 0)
                    {
                        // The sum wraps at 65536, so a negative delta works although it is read
                        // unsigned: 0x41 + 0xFFE3 gives 0x24.
                        glyph = (c + delta) & 0xFFFF;
                    }
                    else
                    {
                        // The range offset counts from its own place in the offsets array, which
                        // is why that position is part of the sum.
                        int at = offsets + 2 * s + rangeOffset + 2 * (c - start);
                        glyph = U16(f, at);
                        // A stored 0 means no glyph. Adding the delta to it would make the
                        // character look covered.
                        glyph = glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
                    }
                    if (glyph != 0)
                    {
                        codes.Add(c);
                    }
                }
            }
        }
        return new FontCmap(codes);
    }

    private static int U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at));

    private static long U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at));
}
