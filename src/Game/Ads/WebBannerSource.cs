namespace Yashiki.Game.Ads;

/// <summary>Fetches banner pictures over the web.</summary>
public sealed class WebBannerSource : IBannerSource
{
    public Task<BannerDownload> Download(string url, int maxBytes, CancellationToken cancel) => BannerDownloader.DownloadAsync(url, maxBytes, cancel);
}
