/*
 * Checks the text table, the choice of language and the elements that follow it. Tests load the
 * same Table through Service, which returns a fresh LocalizationService each time, so a language
 * change in one test doesn't reach another. Lookup goes from the wanted language to English and
 * then to the key itself. The live-element test puts the service into a world and lets SetLanguage
 * update texts, fonts and pictures.
 */
using Yashiki.Engine.Localization;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tests.Platform;
using Yashiki.Engine.Ui;

namespace Yashiki.Engine.Tests.Localization;

public class LocalizationTests
{
    /// <summary>
    /// Mixes good entries with faults on purpose: an empty text, an entry that is no object, an
    /// unknown code and a number for a text. The comment and the trailing comma must be accepted by
    /// the loader. Several tests count on these exact entries.
    /// </summary>
    private const string Table = """
        // interface texts
        {
          "Menu": { "en": "Menu", "ja": "メニュー", "fr": "Menu FR", "ko": "" },
          "Music": { "ja": "音楽" },
          "Broken": "not an object",
          "Title": { "en": "Title", "xx": "?", "de": 5, },
        }
        """;

    /// <summary>
    /// LoadJson returns true although some entries are bad, since those are skipped one by one; it
    /// returns false for text that can't be read as a table.
    /// </summary>
    private static LocalizationService Service()
    {
        var s = new LocalizationService();
        Assert.True(s.LoadJson(Table, "Interface.json"));
        return s;
    }

    [Theory]
    [InlineData("Menu", Languages.Japanese, "メニュー")]
    [InlineData("Menu", Languages.Korean, "Menu")]       // empty text: English instead
    [InlineData("Menu", Languages.Russian, "Menu")]      // no text: English
    [InlineData("Music", Languages.French, "Music")]     // no English either: the key
    [InlineData("Nowhere", Languages.English, "Nowhere")]
    [InlineData("Title", Languages.German, "Title")]     // a wrong value type is skipped
    public void GetFallsBackToEnglishThenToTheKey(string key, int language, string expected) =>
        Assert.Equal(expected, Service().Get(key, language));

    [Fact]
    public void BadEntriesAreReportedWithFileAndPathAndTheRestLoads()
    {
        // Must be open before Service runs, because the table's faults are logged while it loads.
        using var log = new LogCapture();
        var s = Service();
        Assert.False(s.LoadJson("{ nope", "Other.json"));
        Assert.Equal("Title", s.Get("Title"));
        // The empty Korean text is not listed, nor are the skipped entries. Sorting keeps the test
        // free of the order in which AllTexts returns them.
        Assert.Equal(new[] { ("Menu", "en"), ("Menu", "fr"), ("Menu", "ja"), ("Music", "ja"), ("Title", "en") },
            s.AllTexts().Select(t => (t.Key, t.Code)).Order());
        var said = log.Lines.Select(l => l.Text).ToList();
        Assert.Contains("Interface.json: $.Broken must be an object of language codes", said);
        Assert.Contains("Interface.json: $.Title.xx is not a language code", said);
        Assert.Contains("Interface.json: $.Title.de must be a string", said);
        Assert.Contains(said, t => t.StartsWith("Other.json: not a text table"));
    }

    [Fact]
    public void ChangingTheLanguageUpdatesEveryLiveElementAndDestroyedOnesLeave()
    {
        var world = new World();
        var service = Service();
        world.Services.Set(service);
        var canvas = world.Create("Canvas");
        canvas.AddComponent<Canvas>();

        var label = world.Create("MenuText", canvas);
        var text = label.AddComponent<UiText>();
        var lt = label.AddComponent<LocalizedText>();
        lt.Key = "Menu";
        lt.Apply();
        var hiddenLabel = world.Create("Hidden", canvas);
        var hiddenText = hiddenLabel.AddComponent<UiText>();
        hiddenLabel.AddComponent<LocalizedText>().Key = "Menu";
        hiddenLabel.SetActive(false);                      // hidden after it joined: still follows the language
        var pic = world.Create("Logo", canvas);
        var image = pic.AddComponent<UiImage>();
        var li = pic.AddComponent<LocalizedImage>();
        li.Pictures = new() { ["en"] = "Title/LogoEn", ["ja"] = "Title/LogoJa" };
        var gone = world.Create("Gone", canvas);
        gone.AddComponent<UiText>();
        gone.AddComponent<LocalizedText>().Key = "Menu";
        // Gone is destroyed before the step, so three of the four localized elements stay
        // registered: MenuText, Hidden and Logo.
        world.Destroy(gone);
        world.Step(0.016f);
        Assert.Equal(3, service.RegisteredCount);
        Assert.Equal(("Menu", "Latin"), (text.Value, text.FontKey));

        int notified = -1;
        service.LanguageChanged += l => notified = l;
        service.SetLanguage(Languages.Japanese);
        Assert.Equal(("メニュー", "Japanese"), (text.Value, text.FontKey));
        Assert.Equal("メニュー", hiddenText.Value);
        Assert.Equal("Title/LogoJa", image.Picture);
        Assert.Equal(Languages.Japanese, notified);

        // An element's own font map, keyed by language code, goes before the default, which would
        // be "Cyrillic". The font follows the chosen language even where the text falls back: Menu
        // has no Russian text, so the English word is shown in the Russian font.
        lt.Fonts = new() { ["ru"] = "CyrillicBold" };
        service.SetLanguage(Languages.Russian);
        Assert.Equal(("Menu", "CyrillicBold"), (text.Value, text.FontKey));
        Assert.Equal("Title/LogoEn", image.Picture);       // no Russian picture: the English one

        // An unknown language number ends up as English.
        service.SetLanguage(42);
        Assert.Equal(Languages.English, service.CurrentLanguage);
    }

    /// <summary>
    /// Code and number must convert both ways; fonts don't, since several languages share "Latin".
    /// </summary>
    [Theory]
    [InlineData(Languages.English, "en", "Latin")]
    [InlineData(Languages.Japanese, "ja", "Japanese")]
    [InlineData(Languages.ChineseSimplified, "zh-Hans", "ChineseSimplified")]
    [InlineData(Languages.ChineseTraditional, "zh-Hant", "ChineseTraditional")]
    [InlineData(Languages.Korean, "ko", "Korean")]
    [InlineData(Languages.Russian, "ru", "Cyrillic")]
    [InlineData(Languages.Portuguese, "pt", "Latin")]
    [InlineData(Languages.Arabic, "ar", "Arabic")]
    public void CodesAndDefaultFonts(int language, string code, string font)
    {
        Assert.Equal(code, Languages.CodeOf(language));
        Assert.Equal(language, Languages.FromCode(code));
        Assert.Equal(font, Languages.DefaultFont(language));
    }

    /// <summary>
    /// For Chinese the region or script decides: zh-TW is Traditional, zh-Hans-CN Simplified. A
    /// culture without a language of its own here, such as nl-NL, gives English.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", Languages.Japanese)]
    [InlineData("zh-TW", Languages.ChineseTraditional)]
    [InlineData("zh-Hans-CN", Languages.ChineseSimplified)]
    [InlineData("pt-BR", Languages.Portuguese)]
    [InlineData("nl-NL", Languages.English)]
    public void SystemCultureMapsToALanguage(string culture, int language) =>
        Assert.Equal(language, Languages.FromCulture(new System.Globalization.CultureInfo(culture)));
}
