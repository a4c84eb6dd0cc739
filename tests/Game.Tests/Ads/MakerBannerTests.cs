/*
 * The banner buttons are tested for what they show and which pages they open, with the platform
 * recording the pages. Make builds one behaviour on an object with a rect and an image; HeldSource
 * replaces the download and leaves its end to the test. A test that uses a source registers it
 * after Make but before the first step, since that step starts the download.
 */
using System.Numerics;
using Yashiki.Engine.Content;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Ads;
using Yashiki.Game.Tests.Core;
using Yashiki.Game.Tests.Media;

namespace Yashiki.Game.Tests.Ads;

public class MakerBannerTests
{
    /// <summary>
    /// Hands out a task that stays unfinished until the test sets Result, and keeps the address and
    /// token it was called with so that the test can inspect them.
    /// </summary>
    private sealed class HeldSource : IBannerSource
    {
        public readonly TaskCompletionSource<BannerDownload> Result = new();
        public CancellationToken Token;
        public string? Url;

        public Task<BannerDownload> Download(string url, int maxBytes, CancellationToken cancel)
        {
            (Url, Token) = (url, cancel);
            return Result.Task;
        }
    }

    private static (GameWorld, T) Make<T>(Action<SceneObject>? extra = null) where T : Behaviour, new()
    {
        var g = new GameWorld();
        g.World.Services.Set<IResources>(new FileResources(RepoPaths.Content, world: g.World));
        var o = g.World.Create(typeof(T).Name);
        T b;
        // Awake is held back until the scope ends, so the behaviour wakes with its rect, its image
        // and anything added by extra already in place.
        using (g.World.DeferAwake())
        {
            o.AddComponent<UiRect>().Size = new Vector2(640, 100);
            o.AddComponent<UiImage>().Picture = "Banner/Maker";
            extra?.Invoke(o);
            b = o.AddComponent<T>();
        }
        return (g, b);
    }

    [Fact]
    public void TheBannerWaitsHiddenForItsPictureThenTakesItsSizeAndOpensTheMakersPage()
    {
        var source = new HeldSource();
        var (g, banner) = Make<MakerBannerButton>();
        g.World.Services.Set<IBannerSource>(source);
        g.World.Step(0.25f);
        Assert.Equal("https://example.com/studio/banner.png", source.Url);
        Assert.False(banner.Owner.GetComponent<UiImage>()!.Enabled);
        banner.OnMakerBannerButton();
        // A press while the banner is still hidden opens nothing.
        Assert.Empty(g.Platform.Opened);

        // The reported size, 600 x 90, differs both from the rect made above and from the sample's
        // own 640 x 100, so the check below shows that the banner takes the size from the download
        // result.
        source.Result.SetResult(new BannerDownload(BannerDownloadOutcome.Success, BannerDownloadTests.Png, 600, 90));
        g.World.Step(0.25f);
        Assert.True(banner.Shown && banner.Owner.GetComponent<UiImage>()!.Enabled);
        Assert.Equal(new Vector2(600, 90), banner.Owner.GetComponent<UiRect>()!.Size);
        var image = banner.Owner.GetComponent<UiImage>()!;
        // The downloaded bytes sit beside the picture key and do not replace it: the key
        // "Banner/Maker" is still set.
        Assert.Equal((BannerDownloadTests.Png, 600, 90, "Banner/Maker"), (image.MemoryPicture!.Bytes, image.MemoryPicture.Width, image.MemoryPicture.Height, image.Picture));
        banner.OnMakerBannerButton();
        Assert.Equal(new[] { "https://example.com/studio/games" }, g.Platform.Opened);
    }

    /// <summary>
    /// In each of these cases the banner falls back to the 640 x 100 picture it was made with, and
    /// the press still works.
    /// </summary>
    [Theory]
    [InlineData(BannerDownloadOutcome.ServerError)]
    [InlineData(BannerDownloadOutcome.TransportError)]
    [InlineData(BannerDownloadOutcome.NotAPicture)]
    public void AFailedDownloadShowsTheBannersOwnPictureAndStillOpensThePage(BannerDownloadOutcome outcome)
    {
        var source = new HeldSource();
        var (g, banner) = Make<MakerBannerButton>();
        g.World.Services.Set<IBannerSource>(source);
        g.World.Step(0.25f);
        source.Result.SetResult(new BannerDownload(outcome));
        g.World.Step(0.25f);
        Assert.True(banner.Owner.GetComponent<UiImage>()!.Enabled);
        Assert.Equal(("Banner/Maker", new Vector2(640, 100)), (banner.Owner.GetComponent<UiImage>()!.Picture, banner.Owner.GetComponent<UiRect>()!.Size));
        Assert.Null(banner.Owner.GetComponent<UiImage>()!.MemoryPicture);
        banner.OnMakerBannerButton();
        Assert.Single(g.Platform.Opened);
    }

    /// <summary>
    /// The source's task is left unfinished, so only game time can end the wait. After 39 frames,
    /// 9.75 s, the banner is still hidden; the frame that reaches 10 s shows it and cancels the
    /// token handed to the source.
    /// </summary>
    [Fact]
    public void ADownloadThatOutlastsItsGameTimeIsGivenUp()
    {
        var source = new HeldSource();
        var (g, banner) = Make<MakerBannerButton>();
        g.World.Services.Set<IBannerSource>(source);
        // Ten game seconds: the fortieth frame of a quarter second gives up.
        for (int i = 0; i < 39; i++) g.World.Step(0.25f);
        Assert.False(banner.Shown);
        g.World.Step(0.25f);
        Assert.True(banner.Shown);
        Assert.True(source.Token.IsCancellationRequested);
        Assert.Null(banner.Picture);
    }

    /// <summary>
    /// No IBannerSource is registered, so there is nothing to wait for and the first frame shows
    /// the banner.
    /// </summary>
    [Fact]
    public void WithoutADownloadServiceTheBannerShowsAtOnce()
    {
        var (g, banner) = Make<MakerBannerButton>();
        g.World.Step(0.25f);
        Assert.True(banner.Shown);
    }

    [Fact]
    public void APromotionBannerOpensEveryFlaggedGameInOrder()
    {
        var (g, banner) = Make<MyAdsBannerButton>();
        // Game 12 is flagged before game 3, yet 3 opens first: the order is that of the game
        // numbers, not of the assignments.
        banner.m_OnOtherGame12 = banner.m_OnOtherGame3 = true;
        banner.OnMyAdsBannerButton();
        Assert.Equal(new[] { "https://example.com/studio/games/3", "https://example.com/studio/games/12" }, g.Platform.Opened);
    }

    [Fact]
    public void TheMakerButtonPunchesThenOpensThePageOncePerPress()
    {
        var (g, button) = Make<MakerButton>(o => o.World.Create("Image", o));
        button.OnMakerButton();
        // The second press falls before the frame that opens the page and adds no second opening.
        button.OnMakerButton();
        Assert.Empty(g.Platform.Opened);
        g.World.Step(0.25f);
        Assert.Equal(new[] { "https://example.com/studio/games" }, g.Platform.Opened);
        // The flag is down again once the page has opened, which leaves the button ready for
        // another press.
        Assert.False(button.m_OnButton);
    }
}
