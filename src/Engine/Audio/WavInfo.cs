using System.Buffers.Binary;

namespace Yashiki.Engine.Audio;

/// <summary>The format and length of a WAV file, read from its header alone.</summary>
public readonly record struct WavInfo(int Channels, int SampleRate, int BitsPerSample, int BlockAlign, long DataBytes)
{
    /// <summary>Length of the sound in seconds.</summary>
    public double Duration => DataBytes / ((double)BlockAlign * SampleRate);

    /// <summary>The header of the file, or null when it is missing or not a WAV file.</summary>
    public static WavInfo? Read(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            return Read(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The header read from the stream, or null when it is not a WAV stream.</summary>
    public static WavInfo? Read(Stream stream)
    {
        Span<byte> head = stackalloc byte[12];
        if (stream.ReadAtLeast(head, 12, throwOnEndOfStream: false) < 12) return null;
        if (!head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8)) return null;

        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        WavInfo? format = null;
        while (stream.ReadAtLeast(chunk, 8, throwOnEndOfStream: false) == 8)
        {
            long size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || stream.ReadAtLeast(fmt, 16, throwOnEndOfStream: false) < 16) return null;
                format = new WavInfo(
                    Channels: BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]),
                    SampleRate: (int)BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]),
                    BitsPerSample: BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]),
                    BlockAlign: BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]),
                    DataBytes: 0);
                size -= 16;
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (format is not { SampleRate: > 0, BlockAlign: > 0 } f) return null;
                // A writer that never came back to fill in the size leaves it too large; the file's end decides.
                if (stream.CanSeek) size = Math.Min(size, stream.Length - stream.Position);
                return f with { DataBytes = size - size % f.BlockAlign };
            }
            // Chunks are padded to an even length.
            long skip = size + (size & 1);
            if (stream.CanSeek) stream.Seek(skip, SeekOrigin.Current);
            else for (long i = 0; i < skip; i++) if (stream.ReadByte() < 0) return null;
        }
        return null;
    }
}
