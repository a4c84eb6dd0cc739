/*
 * Checks the font files for presence and size, for the character ranges of each script and for the
 * texts the game shows. FontCoverage.FontFiles supplies the keys and file names, and FontCmap
 * tells which characters a file maps. The last two tests use the same coverage check: the real
 * tables must give no problem, and a fixture with known gaps must give exactly those, which proves
 * that the check can fail.
 */
using Yashiki.Engine.Localization;

namespace Yashiki.Game.Tests.Media;

/// <summary>Checks the committed fonts: every key present, the blocks each script needs, and every text covered.</summary>
public sealed class FontContentTests
{
    private static readonly string FontDir = Path.Combine(RepoPaths.Content, "Font");

    [Fact]
    public void EveryLanguagesFontIsThereWithItsLicence()
    {
        var fonts = FontCoverage.FontFiles();
        // Read throws when a listed file is missing, and the count rules out a font that maps next
        // to nothing.
        Assert.All(fonts, f => Assert.True(FontCmap.Read(Path.Combine(FontDir, f.Value)).Count > 90, f.Value));
        for (int language = 0; language < Languages.Codes.Count; language++)
        {
            // Goes from language to font, so a language whose font key is not listed fails here by
            // name.
            Assert.True(fonts.ContainsKey(Languages.DefaultFont(language)), $"{Languages.Codes[language]} draws with {Languages.DefaultFont(language)}, which fonts.json lacks");
        }
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(FontDir, "licences"), "OFL*.txt"));
        // Only .ttf files directly in the folder count towards the limit of 3 × 1,048,576 bytes.
        long total = Directory.GetFiles(FontDir, "*.ttf").Sum(f => new FileInfo(f).Length);
        Assert.True(total <= 3L << 20, $"fonts take {total >> 10} KB");
    }

    [Theory]
    [InlineData("Latin", 0x20, 0x7E)]
    [InlineData("Latin", 0xA0, 0x17F)]
    [InlineData("Cyrillic", 0x410, 0x44F)]
    [InlineData("Japanese", 0x3041, 0x3093)]
    [InlineData("Japanese", 0x30A1, 0x30F6)]
    [InlineData("Korean", 0x21, 0x7E)]
    [InlineData("ChineseSimplified", 0x3001, 0x3002)]
    [InlineData("ChineseTraditional", 0x3001, 0x3002)]
    [InlineData("Arabic", 0x621, 0x64A)]
    public void EachFontCoversTheBlocksItsScriptNeeds(string key, int first, int last)
    {
        var font = FontCmap.Read(Path.Combine(FontDir, FontCoverage.FontFiles()[key]));
        // Both ends belong to the range, hence the + 1: 0x20 to 0x7E makes 95 characters.
        var missing = Enumerable.Range(first, last - first + 1).Where(c => !font.Covers(c)).Select(c => $"U+{c:X4}").ToList();
        Assert.True(missing.Count == 0, $"{key} lacks {string.Join(' ', missing.Take(20))}");
    }

    [Fact]
    public void EveryTextOfTheTextTablesIsCoveredByItsLanguagesFont()
    {
        var texts = new LocalizationService();
        string dir = Path.Combine(RepoPaths.Content, "Localization");
        // A missing folder is no failure in itself. Nothing is loaded then, and only what the
        // service already holds gets checked.
        if (Directory.Exists(dir))
        {
            texts.LoadDirectory(dir);
        }
        var problems = FontCoverage.FromContent().Check(texts.AllTexts());
        Assert.True(problems.Count == 0,
            $"{problems.Count} characters lack a glyph; re-run tools/FontSubset/subset.sh:\n" + string.Join("\n", problems.Take(30)));
    }

    [Fact]
    public void ACharacterMissingFromItsLanguagesFontIsReportedWhereItStands()
    {
        var texts = new LocalizationService();
        // The fixture holds a comment and a trailing comma, so it also relies on LoadJson
        // accepting both.
        texts.LoadJson("""
            // Russian and Japanese fit their fonts; the snowman fits none, this Hangul is not in the subset.
            { "BtnPlayStart": { "ru": "Начать", "ja": "ゆうれい", "en": "Start ☃" },
              "Menu": { "ko": "핳" }, "Title": { "ar": "Ж" }, }
            """, "fixture");
        // The problems are sorted before comparing, so the order in which the service lists its
        // texts does not matter. The Russian and Japanese texts and the letters of "Start" must
        // add no line.
        Assert.Equal(
            [
                "$.BtnPlayStart.en: '☃' U+2603 is not in the Latin font",
                "$.Menu.ko: '핳' U+D573 is not in the Korean font",
                "$.Title.ar: 'Ж' U+0416 is not in the Arabic font",
            ],
            FontCoverage.FromContent().Check(texts.AllTexts()).Order(StringComparer.Ordinal));
    }
}
