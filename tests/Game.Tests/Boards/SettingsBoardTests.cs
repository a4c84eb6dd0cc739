/*
 * Tests the sound, language and share parts of the settings, then checks the text table they
 * depend on. Saved values go in through BoardWorld before the game starts, and the results are
 * read from the store's log, the message log and the live text and image components. The language
 * tests keep several boards open at once, because a choice has to reach texts already on screen.
 * The table tests collect all gaps in a list before asserting, so one failure names them all.
 */
using Yashiki.Engine.Localization;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Boards;
using Yashiki.Game.Core;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Tests.Boards;

public sealed class SettingsBoardTests
{
    private static UiSlider Slider(SceneObject board, string name) => board.Find(name)!.GetComponent<UiSlider>()!;

    [Fact]
    public void TheSlidersShowTheVolumesTakeEffectAtOnceAndAreSavedOnlyOnClose()
    {
        var w = new BoardWorld(s => { s.Values["MusicVolume"] = 0.25f; s.Values["EffectVolume"] = 0.75f; });
        var board = w.Open("Board/SoundBoard");
        Assert.Equal(0.25f, Slider(board, "MusicSlider").Value);
        Assert.Equal(0.75f, Slider(board, "EffectSlider").Value);
        // Setting the sliders to the saved volumes while the board opens must not send volume
        // messages back.
        Assert.Empty(w.Log);

        Slider(board, "MusicSlider").Value = 0.5f;
        Slider(board, "EffectSlider").Value = 0f;
        Assert.Equal(new[] { "AudioMixerController.SetMusicVolume(0.5)", "AudioMixerController.SetEffectVolume(0)" }, w.Log);
        Assert.Equal(0.5f, App.musicVolume);
        Assert.Equal(0f, App.effectVolume);
        // Moving a slider changes the mixer and the static volumes but writes nothing yet; both
        // values are written on close, followed by one flush.
        Assert.Empty(w.Store.Log);

        w.Tap(board, "CloseButton");
        w.Run(0.25f);
        Assert.Equal(new[] { "set MusicVolume=0.5", "set EffectVolume=0", "flush" }, w.Store.Log);
        Assert.True(board.IsDestroyed);
    }

    private static string Shown(SceneObject o) => o.GetComponent<UiText>()!.Value;

    [Fact]
    public void ChoosingALanguageWritesItAndSwitchesEveryLiveTextAtOnce()
    {
        var w = new BoardWorld(s => s.Values["Language"] = Const.Language.ENGLISH);
        var title = w.Open("Board/TitleButtonObj");
        var titleMenu = w.Open("Board/TitleMenuButtonObj");
        var board = w.Open("Board/LanguageBoard");
        // The component is kept and read again after the choice, so the test sees the same live
        // picture change.
        var check = board.Find("EnglishButton/Check")!.GetComponent<UiImage>()!;
        Assert.Equal("Ui/CheckOn", check.Picture);
        Assert.Equal("Language", Shown(board.Find("Heading")!));

        w.Tap(board, "FrenchButton");
        Assert.Equal(Const.Language.FRENCH, w.Store.Values["Language"]);
        // Choosing a language writes and flushes at once, unlike the volumes; French is stored as
        // 7.
        Assert.Equal(new[] { "set Language=7", "flush" }, w.Store.Log);
        Assert.Equal("Ui/CheckOff", check.Picture);
        Assert.Equal("Ui/CheckOn", board.Find("FrenchButton/Check")!.GetComponent<UiImage>()!.Picture);
        Assert.Equal("Langue", Shown(board.Find("Heading")!));
        Assert.Equal("Comment jouer", Shown(titleMenu.Find("HowToPlayButton/Image/Label/Text")!));
        // The start button has only an English and a Japanese variant here, and French uses the
        // English one.
        Assert.True(title.Find("StartButton/TextENG")!.ActiveSelf);

        w.Tap(board, "JapaneseButton");
        Assert.True(title.Find("StartButton/TextJPN")!.ActiveSelf);
        Assert.Equal("言語", Shown(board.Find("Heading")!));
        // The font has to follow the language together with the text.
        Assert.Equal("Japanese", board.Find("Heading")!.GetComponent<UiText>()!.FontKey);
        Assert.Equal(new[] { "AudioMixerController.PlaySystemButtonTapSound", "AudioMixerController.PlaySystemButtonTapSound" }, w.Log);
    }

    [Fact]
    public void ArabicKeepsTheLayersLanguageAndBoardsShowTheirPictures()
    {
        var w = new BoardWorld(s => s.Values["Language"] = Const.Language.JAPANESE);
        var board = w.Open("Board/LanguageBoard");
        w.Tap(board, "ArabicButton");
        Assert.Equal(Const.Language.ARABIC, w.Store.Values["Language"]);
        // Arabic is stored as the chosen language, but the text service keeps the previous one,
        // here Japanese. The boards therefore hide their text objects and show the AR pictures
        // instead.
        Assert.Equal(Const.Language.JAPANESE, w.Texts.CurrentLanguage);
        Assert.False(board.Find("Heading")!.ActiveSelf);
        Assert.True(board.Find("ARHeading")!.ActiveSelf);
        Assert.Equal("Ui/CheckOn", board.Find("ArabicButton/Check")!.GetComponent<UiImage>()!.Picture);

        // Opened after the choice, so this board must pick the Arabic pictures when it is built,
        // while the language board had to switch in place.
        var menu = w.Open("Board/MenuBoard");
        Assert.True(menu.Find("HowToPlayButton/ARText")!.ActiveSelf);
        Assert.False(menu.Find("HowToPlayButton/Text")!.ActiveSelf);
        Assert.True(menu.Find("Heading/ARText")!.ActiveSelf);

        // Labels that stay up (the title's) follow the next choice.
        var titleMenu = w.Open("Board/TitleMenuButtonObj");
        Assert.True(titleMenu.Find("LanguageButton/Image/Label/ARText")!.ActiveSelf);
        w.Tap(board, "GermanButton");
        // Gives the labels of the other board a frame before they are read. The text must be both
        // translated and visible again, since Arabic had hidden it.
        w.Run(0.05f);
        Assert.Equal("Sprache", Shown(titleMenu.Find("LanguageButton/Image/Label/Text")!));
        Assert.True(titleMenu.Find("LanguageButton/Image/Label/Text")!.ActiveSelf);
    }

    [Fact]
    public void AStoredLanguageOutsideTheTableMarksEnglish()
    {
        var w = new BoardWorld();
        // Written straight to the static field once the world has started; 42 matches no row, so
        // the English check mark is the fallback.
        App.language = 42;
        var board = w.Open("Board/LanguageBoard");
        Assert.Equal("Ui/CheckOn", board.Find("EnglishButton/Check")!.GetComponent<UiImage>()!.Picture);
    }

    [Fact]
    public void EveryKeyHasATextInEveryLanguageAndAnArabicPicture()
    {
        var w = new BoardWorld();
        var missing = new List<string>();
        foreach (var key in w.Texts.Keys)
        {
            // Language numbers are indexes into Languages.Codes, so adding a language there makes
            // each key need a text for it. Arabic is checked apart, as a picture file named after
            // the key.
            for (int l = 0; l < Languages.Codes.Count; l++)
                if (!w.Texts.Has(key, l)) missing.Add($"{key}.{Languages.CodeOf(l)}");
            if (w.Resources.AssetPath($"Picture/Arabic/{key}.png") is null) missing.Add($"{key}: no Arabic picture");
        }
        Assert.Empty(missing);
        string[] designed = ["BtnPlayStart", "BtnLoadGame", "BtnHowToPlay", "Menu", "Language", "HelpTitle1", "HelpTips1", "HelpTitle2",
            "HelpTips2", "HelpTitle3", "HelpTips3", "HelpTitle4", "HelpTips4", "HelpTitle5", "HelpTips5", "WatchAds", "Congrats",
            "EscapeSuccess", "LostData", "WantToProceed", "EscapeGame", "Title", "Answer", "AdsError", "TryAgain", "Music", "Sound", "AdsInternet"];
        // Except leaves the designed keys that the table lacks. Additional keys in the table are
        // allowed.
        Assert.Empty(designed.Except(w.Texts.Keys));
    }

    [Fact]
    public void EveryBoardTextNamesAKeyOfTheTable()
    {
        var w = new BoardWorld();
        var unknown = new List<string>();
        foreach (var path in new[] { "MenuBoard", "NewGameKakuninBoard", "SoundBoard", "LanguageBoard", "HowToPlayBoard", "ClearObj",
                     "ClearButtonObj", "TitleMenuButtonObj" })
        {
            var board = w.Open("Board/" + path);
            // Inactive objects are included, because many texts, such as those on the later help
            // pages, start hidden and would otherwise be skipped.
            foreach (var text in board.GetComponentsInChildren<LocalizedText>(includeInactive: true))
                if (!w.Texts.Keys.Contains(text.Key)) unknown.Add($"{path}: {text.Key}");
        }
        Assert.Empty(unknown);
    }

    [Fact]
    public void TheShareTextHasTheTitleLinksAndHashtagsAndOneTapMakesOne()
    {
        var w = new BoardWorld();
        var share = w.World.Create("ShareButton").AddComponent<ShareButton>();
        share.m_ShareImageObj = share.Owner;
        var links = w.Resources.LoadData<OutsideLinks>(OutsideLinks.PATH)!;
        // The part shared by all languages, with its addresses read from the settings so that a
        // changed link does not break the test. Japanese puts one more hashtag after it.
        string tail = $" iOS[{links.ShortStoreLinkIos}] Android[{links.ShortStoreLinkAndroid}] #{links.Hashtag}";
        Assert.Equal("幽霊屋敷からの脱出" + tail + " #脱出ゲーム", share.ShareText(Const.Language.JAPANESE));
        Assert.Equal("Юрэй Ясики: побег из дома с привидениями" + tail, share.ShareText(Const.Language.RUSSIAN));
        // 99 is no known language number and must give the English text.
        Assert.Equal(share.ShareText(Const.Language.ENGLISH), share.ShareText(99));
        Assert.NotNull(share.m_ShareImage);

        share.OnShareButton();
        // Called twice without a frame between, so the second call comes while the first is still
        // in progress; one sound in the log shows that it was ignored.
        share.OnShareButton();
        w.Run(0.25f);
        Assert.Equal(new[] { "AudioMixerController.PlaySystemButtonTapSound" }, w.Log);
        Assert.StartsWith("Yurei Yashiki", share.LastShareText);
    }
}
