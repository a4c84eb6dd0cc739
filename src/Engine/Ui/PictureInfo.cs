using System.Buffers.Binary;
using System.Collections.Concurrent;

namespace Yashiki.Engine.Ui;

/// <summary>Picture sizes read from PNG headers, so the layout can keep proportions without loading pixels.</summary>
public static class PictureInfo
{
    private static readonly ConcurrentDictionary<string, (int W, int H)?> Sizes = new();

    /// <summary>Width and height of a PNG file; null when the file is missing or not a PNG.</summary>
    public static (int Width, int Height)? SizeOf(string fullPath) => Sizes.GetOrAdd(fullPath, Read);

    private static (int, int)? Read(string path)
    {
        try
        {
            Span<byte> head = stackalloc byte[24];
            using var f = File.OpenRead(path);
            if (f.ReadAtLeast(head, 24, throwOnEndOfStream: false) < 24) return null;
            // Signature, then the IHDR chunk: length, "IHDR", width, height (big-endian).
            if (head[0] != 0x89 || head[1] != (byte)'P' || head[12] != (byte)'I' || head[13] != (byte)'H') return null;
            int w = BinaryPrimitives.ReadInt32BigEndian(head[16..]);
            int h = BinaryPrimitives.ReadInt32BigEndian(head[20..]);
            return w > 0 && h > 0 ? (w, h) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
