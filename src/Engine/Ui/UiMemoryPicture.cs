namespace Yashiki.Engine.Ui;

/// <summary>
/// A picture held in memory (a downloaded PNG or JPEG) for a UiImage. Each one gets its own Key,
/// so the host loads it once and a new picture set later is never mistaken for the old one.
/// </summary>
public sealed class UiMemoryPicture
{
    private static long _next;

    /// <summary>Checked file bytes; the host decodes them.</summary>
    public byte[] Bytes { get; }
    /// <summary>".png" or ".jpg", as the host's decoder names the format.</summary>
    public string FileType { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Unique for the run: "memory:n".</summary>
    public string Key { get; }

    private UiMemoryPicture(byte[] bytes, string fileType, int width, int height)
    {
        Bytes = bytes;
        FileType = fileType;
        Width = width;
        Height = height;
        Key = "memory:" + Interlocked.Increment(ref _next);
    }

    /// <summary>The picture of PNG or JPEG bytes of the given pixel size; null for any other bytes or a size below one pixel.</summary>
    public static UiMemoryPicture? From(byte[]? bytes, int width, int height)
    {
        if (bytes is null || width <= 0 || height <= 0) return null;
        string? type = bytes is [0x89, (byte)'P', (byte)'N', (byte)'G', ..] ? ".png"
            : bytes is [0xFF, 0xD8, 0xFF, ..] ? ".jpg"
            : null;
        return type is null ? null : new UiMemoryPicture(bytes, type, width, height);
    }
}
