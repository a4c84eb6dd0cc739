namespace Yashiki.Game.Ads;

/// <summary>Where the maker banner's picture comes from (a world service; without one, nothing is downloaded).</summary>
public interface IBannerSource
{
    /// <summary>Fetches the picture; never throws.</summary>
    Task<BannerDownload> Download(string url, int maxBytes, CancellationToken cancel);
}
