using System.Buffers.Binary;
using System.Net;

namespace Yashiki.Game.Ads;

/// <summary>
/// Downloads a banner picture: http or https only, a size cap on what is read, and the bytes
/// must start as a PNG or a JPEG does. It never throws; every failure is an outcome.
/// </summary>
public static class BannerDownloader
{
    private static readonly HttpClient Shared = new(new SocketsHttpHandler { MaxAutomaticRedirections = 3 })
    {
        // The caller's token sets the real limit; this only bounds a forgotten one.
        Timeout = TimeSpan.FromMinutes(2),
    };

    private static ReadOnlySpan<byte> PngSignature => new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    /// <summary>Downloads the picture at the address, reading at most maxBytes; cancelling the token ends it as a transport error.</summary>
    public static async Task<BannerDownload> DownloadAsync(string url, int maxBytes, CancellationToken cancel, HttpClient? client = null)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return new BannerDownload(BannerDownloadOutcome.Refused, Detail: $"not an http or https address: \"{url}\"");
        try
        {
            using var response = await (client ?? Shared).GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return new BannerDownload(BannerDownloadOutcome.ServerError, Detail: $"HTTP {(int)response.StatusCode}");
            if (response.Content.Headers.ContentLength is long announced && announced > maxBytes)
                return new BannerDownload(BannerDownloadOutcome.TooLarge, Detail: $"{announced} bytes announced");
            var bytes = await ReadCapped(await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false), maxBytes, cancel).ConfigureAwait(false);
            if (bytes is null) return new BannerDownload(BannerDownloadOutcome.TooLarge, Detail: $"more than {maxBytes} bytes");
            if (SizeOf(bytes) is not { } size) return new BannerDownload(BannerDownloadOutcome.NotAPicture, Detail: "neither PNG nor JPEG");
            return new BannerDownload(BannerDownloadOutcome.Success, bytes, size.Width, size.Height);
        }
        catch (OperationCanceledException)
        {
            return new BannerDownload(BannerDownloadOutcome.TransportError, Detail: "timed out");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or WebException)
        {
            return new BannerDownload(BannerDownloadOutcome.TransportError, Detail: e.Message);
        }
    }

    // Null when the stream holds more than the cap.
    private static async Task<byte[]?> ReadCapped(Stream stream, int maxBytes, CancellationToken cancel)
    {
        await using var _ = stream.ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16384];
        while (true)
        {
            int n = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false);
            if (n == 0) return buffer.ToArray();
            if (buffer.Length + n > maxBytes) return null;
            buffer.Write(chunk, 0, n);
        }
    }

    /// <summary>The pixel size a PNG or JPEG header gives; null when the bytes are neither.</summary>
    public static (int Width, int Height)? SizeOf(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length >= 24 && bytes[..8].SequenceEqual(PngSignature) && bytes.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            int w = BinaryPrimitives.ReadInt32BigEndian(bytes.Slice(16, 4)), h = BinaryPrimitives.ReadInt32BigEndian(bytes.Slice(20, 4));
            return w > 0 && h > 0 ? (w, h) : null;
        }
        if (bytes.Length >= 4 && bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF) return JpegSize(bytes);
        return null;
    }

    // Walks the JPEG segments to the first start-of-frame, which holds the size.
    private static (int, int)? JpegSize(ReadOnlySpan<byte> bytes)
    {
        int i = 2;
        while (i + 4 <= bytes.Length)
        {
            if (bytes[i] != 0xFF) return null;
            byte marker = bytes[i + 1];
            if (marker == 0xFF) { i++; continue; }
            if (marker is 0xD8 or 0x01 or (>= 0xD0 and <= 0xD7)) { i += 2; continue; }
            int length = BinaryPrimitives.ReadUInt16BigEndian(bytes.Slice(i + 2, 2));
            if (length < 2) return null;
            bool frame = marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC;
            if (frame)
            {
                if (i + 9 > bytes.Length) return null;
                int h = BinaryPrimitives.ReadUInt16BigEndian(bytes.Slice(i + 5, 2)), w = BinaryPrimitives.ReadUInt16BigEndian(bytes.Slice(i + 7, 2));
                return w > 0 && h > 0 ? (w, h) : null;
            }
            i += 2 + length;
        }
        return null;
    }
}
