namespace Yashiki.Game.Ads;

/// <summary>The end of a banner download: its outcome and, on success, the picture's bytes and size in pixels.</summary>
public sealed record BannerDownload(BannerDownloadOutcome Outcome, byte[]? Bytes = null, int Width = 0, int Height = 0, string Detail = "")
{
    /// <summary>True when a picture came.</summary>
    public bool Succeeded => Outcome == BannerDownloadOutcome.Success;
}
