/*
 * Opens the cleared-game screen from its real templates and checks the timed review request, the
 * store and title buttons, and the message in two languages. BoardWorld supplies the stepped
 * clock, the recorded messages and the opened addresses. Button effects are read from those
 * records, not from the buttons themselves.
 */
using Yashiki.Game.Boards;
using Yashiki.Game.Core;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Tests.Boards;

public sealed class ClearScreenTests
{
    [Fact]
    public void FourSecondsWithoutATapAskForAReview()
    {
        var w = new BoardWorld();
        var buttons = w.Open("Board/ClearButtonObj");
        var review = buttons.GetComponent<ReviewManager>()!;
        w.Run(3.9f);
        Assert.Equal(0, review.RequestCount);
        // 3.9 s plus 0.15 s makes 4.05 s, one frame past the 4 s limit, so the request is pinned
        // between the two checks.
        w.Run(0.15f);
        Assert.Equal(1, review.RequestCount);
        Assert.False(review.CanReviewInApp);
    }

    [Fact]
    public void TheReviewButtonOpensTheStorePageAndPreventsTheRequest()
    {
        var w = new BoardWorld();
        var buttons = w.Open("Board/ClearButtonObj");
        w.Run(1f);
        w.Tap(buttons, "ReviewButton");
        // The button was tapped at 1 s; running to 6 s passes the 4 s mark and shows that the
        // request was cancelled, not merely late.
        w.Run(5f);
        Assert.Equal(0, buttons.GetComponent<ReviewManager>()!.RequestCount);
        Assert.Equal(new[] { w.Resources.LoadData<OutsideLinks>(OutsideLinks.PATH)!.StorePage }, w.Game.Platform.Opened);
        Assert.False(buttons.GetComponent<ClearButtonObj>()!.m_OnButton);

        // Shown again (the next clear), the timer starts over.
        buttons.SetActive(false);
        // Showing the object again must clear both the elapsed time and the cancellation, or no
        // request would follow within 4.05 s.
        buttons.SetActive(true);
        w.Run(4.05f);
        Assert.Equal(1, buttons.GetComponent<ReviewManager>()!.RequestCount);
    }

    [Theory]
    [InlineData(false, new[] { "AudioMixerController.PlaySystemButtonTapSound", "AdController.ShowMovieInterstitialAds", "UIController.DispTitle" })]
    [InlineData(true, new[] { "AudioMixerController.PlaySystemButtonTapSound", "UIController.DispTitle" })]
    public void TheTitleButtonLeavesOnceWithTheInterstitialOutsideDebug(bool debug, string[] expected)
    {
        var w = new BoardWorld();
        App.onDebugMode = debug;
        var buttons = w.Open("Board/ClearButtonObj");
        w.Tap(buttons, "TitleButton");
        w.Run(1f);
        // This tap must still be accepted by the button, as Tap asserts it, but it may add nothing
        // to the log: the title is requested once.
        w.Tap(buttons, "TitleButton");
        w.Run(1f);
        Assert.Equal(expected, w.Log);
    }

    [Theory]
    [InlineData(Const.Language.ENGLISH, "Congratulations!")]
    [InlineData(Const.Language.ARABIC, null)]
    public void TheMessageIsTextOrItsArabicPicture(int language, string? congrats)
    {
        // The language is stored before the game starts. A null congrats stands for Arabic, where
        // the picture is shown instead of the text object.
        var w = new BoardWorld(s => s.Values["Language"] = language);
        var message = w.Open("Board/ClearObj");
        Assert.Equal(congrats is not null, message.Find("Text")!.ActiveSelf);
        Assert.Equal(congrats is null, message.Find("ARText")!.ActiveSelf);
        if (congrats is not null) Assert.Equal(congrats, message.Find("Text/Congrats")!.GetComponent<Yashiki.Engine.Ui.UiText>()!.Value);
    }
}
