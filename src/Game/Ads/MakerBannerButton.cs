using Yashiki.Engine.Scene;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Ui;
using Yashiki.Game.Boards;

namespace Yashiki.Game.Ads;

/// <summary>
/// The maker's banner: its picture is downloaded when it first runs; until the download ends the
/// banner stays hidden and taps do nothing. A failed download shows the content's own picture;
/// either way a tap then opens the store page of the maker's games.
/// </summary>
public sealed class MakerBannerButton : Behaviour
{
    /// <summary>The picture component on this object.</summary>
    public UiImage? rawImage;

    /// <summary>True once the download has ended and the banner is shown.</summary>
    public bool Shown { get; private set; }
    /// <summary>The downloaded picture, on success.</summary>
    public BannerDownload? Picture { get; private set; }

    private Task<BannerDownload>? _download;
    private CancellationTokenSource? _cancel;
    private float _elapsed, _limit;

    protected override void Start()
    {
        rawImage ??= Owner.GetComponent<UiImage>();
        if (rawImage is not null) rawImage.Enabled = false;
        var settings = AdSettings.Load(World);
        _limit = settings.BannerDownloadSeconds;
        _cancel = new CancellationTokenSource();
        if (World.Services.Find<IBannerSource>() is not { } source)
        {
            Finish(new BannerDownload(BannerDownloadOutcome.TransportError, Detail: "no download service"));
            return;
        }
        try { _download = source.Download(OutsideLinks.Load().MakerBanner, settings.BannerMaxBytes, _cancel.Token); }
        catch (Exception e)
        {
            Log.Warn($"maker banner: the download did not start ({e.Message})");
            Finish(new BannerDownload(BannerDownloadOutcome.TransportError, Detail: e.Message));
        }
    }

    // The download ends on another thread; its result is taken on the frame loop.
    protected override void Update()
    {
        if (_download is null) return;
        if (_download.IsCompleted)
        {
            var result = _download.IsCompletedSuccessfully ? _download.Result : new BannerDownload(BannerDownloadOutcome.TransportError, Detail: "failed");
            Finish(result);
            return;
        }
        _elapsed += World.Clock.DeltaTime;
        if (_elapsed < _limit) return;
        _cancel?.Cancel();
        Finish(new BannerDownload(BannerDownloadOutcome.TransportError, Detail: "timed out"));
    }

    private void Finish(BannerDownload result)
    {
        _download = null;
        _cancel?.Dispose();
        _cancel = null;
        if (result.Succeeded)
        {
            Picture = result;
            // Sized as the picture; the content's own picture stays behind it for a host that cannot decode the bytes.
            if (rawImage is not null) rawImage.MemoryPicture = UiMemoryPicture.From(result.Bytes, result.Width, result.Height);
            if (Owner.GetComponent<UiRect>() is { } rect) rect.Size = new System.Numerics.Vector2(result.Width, result.Height);
        }
        else Log.Info($"maker banner: {result.Outcome} {result.Detail}; the banner keeps its own picture");
        if (rawImage is not null) rawImage.Enabled = true;
        Shown = true;
    }

    /// <summary>Opens the store page of the maker's games, once the banner is shown.</summary>
    public void OnMakerBannerButton()
    {
        if (Shown) OutsideLinks.Open(l => l.MakerStorePage);
    }

    protected override void OnDestroy() => _cancel?.Cancel();
}
