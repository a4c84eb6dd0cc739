/*
 * Tests the two boards that offer a video for a hint or an answer, and the error board. Open
 * instantiates a board template under a new canvas, Tap presses a button by name, and one step
 * lets the board act and disappear. The outcome is read from the messages sent and from whether
 * the video has a page open. Where messages from before the tap must not count, TakeSent empties
 * the list first.
 */
using Yashiki.Engine.Content;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Ads;
using Yashiki.Game.Core;
using Yashiki.Game.Tests.Ads;

namespace Yashiki.Game.Tests.Hints;

public class WatchAdsBoardTests
{
    private static SceneObject Open(AdWorld w, string template)
    {
        var layer = w.World.Create("BoardCanvas");
        layer.AddComponent<Canvas>();
        return w.World.Services.Get<IResources>().Instantiate(template, layer)!;
    }

    private static void Tap(SceneObject board, string button) => board.Find(button)!.GetComponent<UiButton>()!.Tap();

    /// <summary>
    /// "video" is a marker and not a message: it asks for an open video page. The other two values
    /// are the exact message expected.
    /// </summary>
    [Theory]
    [InlineData("Board/WatchAdsBoard", false, "video")]
    [InlineData("Board/WatchAdsAnswerBoard", false, "video")]
    [InlineData("Board/WatchAdsBoard", true, "DispHintBoard")]
    [InlineData("Board/WatchAdsAnswerBoard", true, "DispAnswerBoard")]
    public void ConfirmAsksForOneVideoOrInDebugModeOpensTheRewardAtOnce(string template, bool debug, string expected)
    {
        var w = new AdWorld();
        w.Run(1f);
        w.TakeSent();
        ApplicationController.onDebugMode = debug;
        var board = Open(w, template);
        Tap(board, "CheckButton");
        // The board is still there until the next step, so this second tap reaches it in the same
        // frame as the first.
        Tap(board, "CheckButton");
        Assert.True(board.ActiveSelf);
        w.World.Step(AdWorld.FRAME);
        Assert.True(board.IsDestroyed);
        var video = (HouseRewardedVideo)w.Video.rewardBasedVideo!;
        if (expected == "video")
        {
            Assert.NotNull(video.Page);
            // Long enough for the video to end and its reward message to arrive.
            w.Run(6f);
            // One video, one reward: the second tap started nothing.
            Assert.Single(w.TakeSent(), s => s.StartsWith("Disp"));
        }
        else
        {
            Assert.Null(video.Page);
            // The whole list is compared, so the second tap must not have sent the message again.
            Assert.Equal(new[] { expected }, w.TakeSent());
        }
    }

    [Theory]
    [InlineData("Board/WatchAdsBoard")]
    [InlineData("Board/WatchAdsAnswerBoard")]
    [InlineData("Board/ErrorAdsBoard")]
    public void CloseRemovesTheBoardAndAsksForNothing(string template)
    {
        var w = new AdWorld();
        w.Run(1f);
        w.TakeSent();
        var board = Open(w, template);
        Tap(board, "CloseButton");
        w.World.Step(AdWorld.FRAME);
        Assert.True(board.IsDestroyed);
        // The list was emptied before the board opened, so anything sent by closing would be found
        // here.
        Assert.Empty(w.Sent);
        Assert.Null(((HouseRewardedVideo)w.Video.rewardBasedVideo!).Page);
    }

    [Theory]
    [InlineData("Board/WatchAdsBoard", "Text|NetText", "ARTextImage|ARNetTextImage")]
    [InlineData("Board/ErrorAdsBoard", "Text1|Text2", "ARTextImage1|ARTextImage2")]
    public void ArabicShowsThePicturesOfTheTextsAndEveryOtherLanguageTheTexts(string template, string texts, string pictures)
    {
        // Japanese is the one language other than Arabic tried here.
        foreach (var language in new[] { Const.Language.ARABIC, Const.Language.JAPANESE })
        {
            var w = new AdWorld(init: false);
            // Set before the board is made, because texts or pictures are chosen while it is
            // instantiated; the checks follow without a step.
            ApplicationController.language = language;
            var board = Open(w, template);
            bool arabic = language == Const.Language.ARABIC;
            foreach (var name in texts.Split('|')) Assert.Equal(!arabic, board.Find(name)!.ActiveSelf);
            foreach (var name in pictures.Split('|')) Assert.Equal(arabic, board.Find(name)!.ActiveSelf);
        }
    }

    [Fact]
    public void OfflineTheConfirmedOfferLeadsToTheErrorBoard()
    {
        var w = new AdWorld(HouseAdMode.Offline);
        w.Run(1f);
        Tap(Open(w, "Board/WatchAdsBoard"), "CheckButton");
        w.World.Step(AdWorld.FRAME);
        // Nothing emptied the list before the tap, so this also shows that the first second
        // offline sent no message.
        Assert.Equal(new[] { "DispErrorAdsBoard" }, w.TakeSent());
    }
}
