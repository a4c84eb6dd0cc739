/*
 * BannerDownloader is run against a local TinyHttpServer, and each kind of answer must come back
 * as an outcome value and not as an exception. The picture bytes are shared with the maker banner
 * tests. Only a success carries bytes and a size; the other outcomes leave them empty.
 */
using System.Net;
using System.Net.Sockets;
using Yashiki.Game.Ads;

namespace Yashiki.Game.Tests.Ads;

public class BannerDownloadTests
{
    // The smallest headers that say what they are: a 640 x 100 PNG and a 320 x 50 JPEG.
    internal static readonly byte[] Png =
    {
        0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R',
        0, 0, 0x02, 0x80, 0, 0, 0, 100, 8, 6, 0, 0, 0,
    };
    internal static readonly byte[] Jpeg =
    {
        0xFF, 0xD8, 0xFF, 0xE0, 0, 4, 0x4A, 0x46, 0xFF, 0xC0, 0, 11, 8, 0, 50, 0x01, 0x40, 1, 1, 0x11, 0,
    };
    /// <summary>
    /// In bytes. Both sample pictures fit well within it, and the big answers exceed it by the
    /// length of the PNG sample.
    /// </summary>
    private const int Cap = 1000;

    [Theory]
    [InlineData("/png", BannerDownloadOutcome.Success, 640, 100)]
    [InlineData("/jpeg", BannerDownloadOutcome.Success, 320, 50)]
    [InlineData("/text", BannerDownloadOutcome.NotAPicture, 0, 0)]
    [InlineData("/fake-png", BannerDownloadOutcome.NotAPicture, 0, 0)]
    [InlineData("/big", BannerDownloadOutcome.TooLarge, 0, 0)]
    [InlineData("/big-unannounced", BannerDownloadOutcome.TooLarge, 0, 0)]
    [InlineData("/error", BannerDownloadOutcome.ServerError, 0, 0)]
    [InlineData("/missing", BannerDownloadOutcome.ServerError, 0, 0)]
    public async Task ADownloadIsAPictureWithinTheCapOrSaysWhyNot(string path, BannerDownloadOutcome outcome, int width, int height)
    {
        using var server = new TinyHttpServer();
        server.Answer("/png", 200, Png);
        server.Answer("/jpeg", 200, Jpeg);
        server.Answer("/text", 200, "<html>not a picture</html>"u8.ToArray());
        // The first eight bytes are those of the real sample and the rest are zeros, so a right
        // beginning alone must not pass as a picture.
        server.Answer("/fake-png", 200, Png.Take(8).Concat(new byte[20]).ToArray());
        server.Answer("/big", 200, Png.Concat(new byte[Cap]).ToArray());
        // Without a Content-Length the size is not known in advance, so the cap has to be noticed
        // while the body is being read.
        server.Answer("/big-unannounced", 200, Png.Concat(new byte[Cap]).ToArray(), announceLength: false);
        // The body is a valid picture on purpose: the status alone must decide. "/missing" is not
        // registered at all and gets the server's 404.
        server.Answer("/error", 500, Png);

        var got = await BannerDownloader.DownloadAsync(server.Url(path), Cap, CancellationToken.None);
        Assert.Equal((outcome, width, height), (got.Outcome, got.Width, got.Height));
        Assert.Equal(outcome == BannerDownloadOutcome.Success, got.Bytes is not null);
    }

    [Fact]
    public async Task NoServerAndAnAnswerThatNeverComesAreTransportErrors()
    {
        // Port 0 lets the system pick a free port; once the listener stops, nothing answers there
        // and the connection fails.
        var port = new TcpListener(IPAddress.Loopback, 0);
        port.Start();
        string closed = $"http://127.0.0.1:{((IPEndPoint)port.LocalEndpoint).Port}/png";
        port.Stop();
        Assert.Equal(BannerDownloadOutcome.TransportError, (await BannerDownloader.DownloadAsync(closed, Cap, CancellationToken.None)).Outcome);

        using var server = new TinyHttpServer();
        using var cancel = new CancellationTokenSource();
        var download = BannerDownloader.DownloadAsync(server.Url("/hang"), Cap, cancel.Token);
        // Cancelling only after the server has the request makes sure that a download in flight is
        // interrupted, not one that has yet to start. The awaited task then ends normally with
        // TransportError.
        await server.HangReached.Task;
        cancel.Cancel();
        Assert.Equal(BannerDownloadOutcome.TransportError, (await download).Outcome);
    }

    /// <summary>
    /// No server is started: another scheme or an address without one is refused as it stands.
    /// </summary>
    [Theory]
    [InlineData("ftp://127.0.0.1/banner.png")]
    [InlineData("file:///etc/passwd")]
    [InlineData("banner.png")]
    public async Task OnlyWebAddressesAreFetched(string url) =>
        Assert.Equal(BannerDownloadOutcome.Refused, (await BannerDownloader.DownloadAsync(url, Cap, CancellationToken.None)).Outcome);
}
