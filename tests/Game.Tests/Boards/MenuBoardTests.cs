/*
 * Covers the menu board: its version line, the difference between normal and debug mode, the
 * messages its buttons send, the web links, and the button that opens the menu. Each test opens
 * the template in a fresh BoardWorld, whose log is emptied after start, so the log holds just what
 * the taps caused. Mode, version and move lock are static fields of the application controller;
 * the mode and version are set before the board is opened, because it is built from them.
 */
using Yashiki.Game.Boards;
using Yashiki.Engine.Ui;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Tests.Boards;

public sealed class MenuBoardTests
{
    /// <summary>
    /// Each decimal digit becomes its own part, however many there are: 123 gives 1.2.3 and 1000
    /// gives 1.0.0.0. The build number is written unsplit.
    /// </summary>
    [Theory]
    [InlineData(123, 45, "Ver.1.2.3 (45)")]
    [InlineData(100, 7, "Ver.1.0.0 (7)")]
    [InlineData(1000, 2, "Ver.1.0.0.0 (2)")]
    public void TheVersionLineSpellsTheDataVersionDigitByDigit(int version, int build, string line) =>
        Assert.Equal(line, MenuBoard.VersionLine(version, build));

    [Fact]
    public void TheBoardShowsTheVersionAndTheCreditsOutsideDebug()
    {
        var w = new BoardWorld();
        App.versionNo = 123;
        App.buildNo = 45;
        var board = w.Open("Board/MenuBoard");
        Assert.Equal("Ver.1.2.3 (45)", board.Find("Version")!.GetComponent<UiText>()!.Value);
        Assert.True(board.Find("Credit")!.ActiveSelf);
        Assert.False(board.Find("GrpDebugButton")!.ActiveSelf);
        Assert.Equal("Menu", board.Find("Heading/Text")!.GetComponent<UiText>()!.Value);
    }

    [Fact]
    public void TitleOutsideDebugAsksForAnInterstitialAndLeavesHalfASecondLater()
    {
        var w = new BoardWorld();
        var board = w.Open("Board/MenuBoard");
        w.Tap(board, "TitleButton");
        w.Run(0.25f);
        Assert.Equal(new[] { "AudioMixerController.PlaySystemButtonTapSound", "AdController.ShowMovieInterstitialAds" }, w.Log);
        // The punch ends at 0.2 s, the title comes 0.5 s after it.
        w.Run(0.4f);
        // At 0.65 s the title is still due, since 0.2 + 0.5 = 0.7 s; the next 0.1 s passes that
        // point and also sees the board destroyed.
        Assert.DoesNotContain("UIController.DispTitle", w.Log);
        w.Run(0.1f);
        Assert.Equal("UIController.DispTitle", w.Log[^1]);
        Assert.True(board.IsDestroyed);
    }

    [Fact]
    public void InDebugTheDeveloperButtonsReplaceTheCreditsAndTitleSkipsTheAdvertisement()
    {
        var w = new BoardWorld();
        App.onDebugMode = true;
        var board = w.Open("Board/MenuBoard");
        Assert.False(board.Find("Credit")!.ActiveSelf);
        Assert.True(board.Find("GrpDebugButton")!.ActiveSelf);
        w.Tap(board, "TitleButton");
        // The same 0.25 s that only brings the advertisement outside debug already brings the
        // title here, so debug drops the half-second wait as well.
        w.Run(0.25f);
        Assert.Equal(new[] { "AudioMixerController.PlaySystemButtonTapSound", "UIController.DispTitle" }, w.Log);

        var second = w.Open("Board/MenuBoard");
        // The log still holds the title tap, so it is cleared to compare the skip button's message
        // alone.
        w.Log.Clear();
        w.Tap(second, "GrpDebugButton/TestSkipButton");
        // Checked without stepping a frame: this button acts at once and plays no tap sound.
        Assert.Equal(new[] { "UIController.DispTestSkipBoard" }, w.Log);
    }

    [Fact]
    public void InDebugTheTapAreasButtonSwitchesTheTapAreaViewBothWays()
    {
        var w = new BoardWorld();
        App.onDebugMode = true;
        // The field is static, so it is given a known value before the two switches.
        App.m_OnDispButtonArea = false;
        var board = w.Open("Board/MenuBoard");
        w.Tap(board, "GrpDebugButton/DispButtonAreaButton");
        Assert.True(App.m_OnDispButtonArea);
        w.Tap(board, "GrpDebugButton/DispButtonAreaButton");
        Assert.False(App.m_OnDispButtonArea);
    }

    /// <summary>
    /// The last value says whether the menu closes behind the new board. The sound board leaves it
    /// open.
    /// </summary>
    [Theory]
    [InlineData("HowToPlayButton", "UIController.DispHowToPlayBoard", true)]
    [InlineData("LanguageButton", "UIController.DispLanguageBoard", true)]
    [InlineData("MenuMusicButton", "UIController.DispSoundBoard", false)]
    public void TheBoardButtonsOpenTheirBoards(string button, string message, bool closes)
    {
        var w = new BoardWorld();
        var board = w.Open("Board/MenuBoard");
        w.Tap(board, button);
        // One frame is enough for the message and, where expected, for the board to be destroyed.
        w.Run(0.05f);
        Assert.Equal(new[] { "AudioMixerController.PlaySystemButtonTapSound", message }, w.Log);
        Assert.Equal(closes, board.IsDestroyed);
    }

    [Fact]
    public void TheLinksOpenTheirAddressesFromTheSettingsWithoutSoundOrGuard()
    {
        var w = new BoardWorld();
        var links = w.Resources.LoadData<OutsideLinks>(OutsideLinks.PATH)!;
        var board = w.Open("Board/MenuBoard");
        w.Tap(board, "PrivacyPolicyButton");
        // The repeated tap must open the address again, since these links take no guard against
        // double taps.
        w.Tap(board, "PrivacyPolicyButton");
        w.Tap(board, "Credit/MusicCreditButton");
        w.Tap(board, "Credit/SoundCreditButton");
        Assert.Equal(new[] { links.PrivacyPolicy, links.PrivacyPolicy, links.MusicCredit, links.SoundCredit }, w.Game.Platform.Opened);
        Assert.Empty(w.Log);
        Assert.StartsWith("https://", links.PrivacyPolicy);

        // While another button's action runs, the credit links wait.
        w.Tap(board, "CloseButton");
        w.Tap(board, "Credit/MusicCreditButton");
        // The count stays at the four addresses opened above: the close action is still running,
        // so the credit tap opens nothing.
        Assert.Equal(4, w.Game.Platform.Opened.Count);
    }

    [Fact]
    public void TheMenuButtonIsIgnoredUnderTheMoveLock()
    {
        var w = new BoardWorld();
        var o = w.World.Create("MenuButton");
        var button = o.AddComponent<MenuButton>();
        // The press under the lock must leave no trace, not even a guard that would block the next
        // one. Of the two presses after it, the second is swallowed by the first, so sound and
        // message appear once.
        App.onMoveLock = true;
        button.OnMenuButton();
        App.onMoveLock = false;
        button.OnMenuButton();
        button.OnMenuButton();
        w.Run(0.25f);
        Assert.Equal(new[] { "AudioMixerController.PlaySystemButtonTapSound", "UIController.DispMenuBoard" }, w.Log);
    }
}
