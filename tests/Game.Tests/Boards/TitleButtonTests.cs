/*
 * Checks how the title buttons and the new-game confirmation react to the saved mark, and in which
 * order they touch the store and the interface. A tap plays its sound at once, while the action
 * follows after a short delay, so tests tap, run 0.25 s and then read the logs. w.Log holds calls
 * to the controllers and w.Store.Log holds writes, deletions and flushes; comparing whole lists
 * also proves that nothing else happened. Without a saved game Start begins directly, and with one
 * it leads to the confirmation board, which does the deleting.
 */
using Yashiki.Game.Core;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Tests.Boards;

public sealed class TitleButtonTests
{
    /// <summary>
    /// Fills Values directly instead of using the setters, so Store.Log stays empty until the code
    /// under test writes something.
    /// </summary>
    private static BoardWorld WithSavedGame() => new(s =>
    {
        s.Values["SaveGameOn"] = 1;
        s.Values["EventInfo"] = "0111" + new string('0', 96);
        s.Values["Language"] = Const.Language.FRENCH;
        s.Values["MusicVolume"] = 0.25f;
    });

    [Fact]
    public void StartWithoutASavedGameMarksTheGameSavedAndStartsAtOnce()
    {
        var w = new BoardWorld();
        var title = w.Open("Board/TitleButtonObj");
        Assert.True(title.Find("StartButton")!.ActiveSelf);
        Assert.False(title.Find("LoadGameButton")!.ActiveSelf);
        Assert.False(title.Find("MoveButton")!.ActiveSelf);

        w.Tap(title, "StartButton");
        // The second tap falls within the delay of the first and must be ignored: one sound and,
        // later, one start.
        w.Tap(title, "StartButton");
        Assert.Equal(new[] { "AudioMixerController.PlayTapSound" }, w.Log);
        w.Run(0.25f);

        Assert.Equal(new[] { "AudioMixerController.PlayTapSound", "UIController.StartNewGame" }, w.Log);
        // The exact list allows one write and one flush, so starting without a save must not
        // delete or rewrite anything else.
        Assert.Equal(new[] { "set SaveGameOn=1", "flush" }, w.Store.Log);
        Assert.Equal(Const.SaveGame.DATA_ARI, App.saveGameOn);
    }

    [Fact]
    public void TheSavedMarkIsOnDiskBeforeTheNewGameStarts()
    {
        var w = new BoardWorld();
        // Order can't be compared across two lists, so the interface recorder is pointed at the
        // store's list. The tap sound is missing from the expected list because the sound recorder
        // still uses w.Log.
        w.World.FindWithTag("UIController")!.GetComponent<Recorder>()!.Log = w.Store.Log;   // one log for store and interface
        var title = w.Open("Board/TitleButtonObj");
        w.Tap(title, "StartButton");
        w.Run(0.25f);
        Assert.Equal(new[] { "set SaveGameOn=1", "flush", "UIController.StartNewGame" }, w.Store.Log);
    }

    [Fact]
    public void StartWithASavedGameAsksFirstAndConfirmingDeletesTheGameButKeepsTheSettings()
    {
        var w = WithSavedGame();
        var title = w.Open("Board/TitleButtonObj");
        Assert.False(title.Find("StartButton")!.ActiveSelf);
        // The move button swaps Continue for Start without starting anything.
        w.Tap(title, "MoveButton");
        Assert.True(title.Find("StartButton")!.ActiveSelf);
        Assert.False(title.Find("LoadGameButton")!.ActiveSelf);

        w.Tap(title, "StartButton");
        w.Run(0.25f);
        Assert.Equal("UIController.DispNewGameKakuninBoard", w.Log[^1]);
        // Asking must leave the save untouched; deletion waits for the check button.
        Assert.Empty(w.Store.Log);

        var board = w.Open("Board/NewGameKakuninBoard");
        // Drops the title's entries so that the next comparison sees the confirmation's calls
        // alone.
        w.Log.Clear();
        w.Tap(board, "CheckButton");
        w.Run(0.25f);

        Assert.Equal(new[] { "AudioMixerController.PlayTapSound", "UIController.StartNewGame" }, w.Log);
        Assert.True(board.IsDestroyed);
        Assert.False(App.eventInfo[1]);
        // The progress key is gone altogether, whereas SaveGameOn is deleted and then set again
        // for the new game.
        Assert.False(w.Store.HasKey("EventInfo"));
        Assert.Equal(1, w.Store.Values["SaveGameOn"]);
        // The deletion comes before the new mark, and the settings stay.
        Assert.True(w.Store.Log.IndexOf("delete SaveGameOn") < w.Store.Log.IndexOf("set SaveGameOn=1"));
        Assert.Equal(Const.Language.FRENCH, w.Store.Values["Language"]);
        Assert.Equal(0.25f, w.Store.Values["MusicVolume"]);
    }

    [Fact]
    public void ClosingTheConfirmationKeepsTheSavedGame()
    {
        var w = WithSavedGame();
        var board = w.Open("Board/NewGameKakuninBoard");
        w.Tap(board, "CloseButton");
        // Close has already been tapped, so this check tap must do nothing: one sound, no deletion
        // and no new game.
        w.Tap(board, "CheckButton");
        w.Run(0.25f);
        Assert.True(board.IsDestroyed);
        Assert.Equal(new[] { "AudioMixerController.PlayTapSound" }, w.Log);
        Assert.True(App.eventInfo[1]);
        Assert.Empty(w.Store.Log);
    }

    [Fact]
    public void ContinueStartsTheLoadedGameAndTheButtonsFollowTheSavedMark()
    {
        var w = WithSavedGame();
        var title = w.Open("Board/TitleButtonObj");
        w.Tap(title, "LoadGameButton");
        w.Run(0.25f);
        Assert.Equal("UIController.StartLoadGame", w.Log[^1]);

        // The game is deleted while the title is up (the test-skip board, the new game): the buttons follow.
        App.saveGameOn = Const.SaveGame.DATA_NASHI;
        // Nothing tells the title about the change; it has to notice the new value of saveGameOn
        // by itself while the world runs.
        w.Run(0.05f);
        Assert.True(title.Find("StartButton")!.ActiveSelf);
        Assert.False(title.Find("MoveButton")!.ActiveSelf);
    }

    /// <summary>
    /// The label choice has two outcomes: Japanese shows TextJPN, and the other languages tried
    /// here, Arabic and French included, show TextENG.
    /// </summary>
    [Theory]
    [InlineData(Const.Language.JAPANESE, true)]
    [InlineData(Const.Language.ENGLISH, false)]
    [InlineData(Const.Language.FRENCH, false)]
    [InlineData(Const.Language.ARABIC, false)]
    public void TheTitleLabelsAreJapaneseOnlyInJapanese(int language, bool japanese)
    {
        var w = new BoardWorld(s => s.Values["Language"] = language);
        var title = w.Open("Board/TitleButtonObj");
        Assert.Equal(japanese, title.Find("StartButton/TextJPN")!.ActiveSelf);
        Assert.Equal(!japanese, title.Find("StartButton/TextENG")!.ActiveSelf);
        Assert.Equal(japanese, title.Find("LoadGameButton/TextJPN")!.ActiveSelf);
    }

    [Fact]
    public void TheTitleMenuButtonsOpenTheirBoards()
    {
        var w = new BoardWorld();
        var menu = w.Open("Board/TitleMenuButtonObj");
        w.Tap(menu, "HowToPlayButton");
        w.Tap(menu, "LanguageButton");
        w.Run(0.25f);
        // Both sounds come before both boards because each opening is delayed. A pending tap on
        // one button doesn't block the other, and the boards open in tap order.
        Assert.Equal(new[] { "AudioMixerController.PlayTapSound", "AudioMixerController.PlayTapSound",
            "UIController.DispHowToPlayBoard", "UIController.DispLanguageBoard" }, w.Log);
    }
}
