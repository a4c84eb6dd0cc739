namespace Yashiki.Game.Tests.Media;

/// <summary>Checks the committed fonts: every key present, the blocks each script needs, and every text covered.</summary>
public sealed class FontContentTests
{
    private static readonly string FontDir = Path.Combine(RepoPaths.Content, "Font");

    [Fact]
    public void EveryScriptHasAFontAndEveryLanguageAnExistingKey()
    {
        var fonts = FontCoverage.FontFiles();
        Assert.All(fonts, f => Assert.True(FontCmap.Read(Path.Combine(FontDir, f.Value)).Count > 90, f.Value));
        foreach (var key in new[] { "Latin", "Cyrillic", "Japanese", "ChineseSimplified", "ChineseTraditional", "Korean", "Arabic" })
        {
            Assert.Contains(key, fonts.Keys);
        }
        foreach (var (lang, key) in FontCoverage.LanguageFonts())
        {
            Assert.True(fonts.ContainsKey(key), $"{lang} names a missing font key {key}");
        }
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(FontDir, "licences"), "OFL*.txt"));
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
        var missing = Enumerable.Range(first, last - first + 1).Where(c => !font.Covers(c)).Select(c => $"U+{c:X4}").ToList();
        Assert.True(missing.Count == 0, $"{key} lacks {string.Join(' ', missing.Take(20))}");
    }

    [Fact]
    public void EveryTextOfTheTextTablesIsCoveredByItsLanguagesFont()
    {
        var coverage = FontCoverage.FromContent();
        string dir = Path.Combine(RepoPaths.Content, "Localization");
        var files = Directory.Exists(dir) ? Directory.GetFiles(dir, "*.json") : [];
        var problems = files.SelectMany(f => coverage.Check(File.ReadAllText(f), Path.GetFileName(f))).ToList();
        Assert.True(problems.Count == 0,
            $"{problems.Count} characters lack a glyph; re-run tools/FontSubset/subset.sh:\n" + string.Join("\n", problems.Take(30)));
    }

    [Fact]
    public void ACharacterMissingFromItsLanguagesFontIsReportedWhereItStands()
    {
        var coverage = FontCoverage.FromContent();
        var problems = coverage.Check("""
            // Russian and Japanese fit their fonts; the snowman fits none, the Hangul is not in the subset.
            { "BtnPlayStart": { "Russian": "Начать", "Japanese": "ゆうれい", "English": "Start ☃" },
              "Menu": { "ko": "뷁" }, }
            """, "Texts.json");
        Assert.Equal(
            [
                "Texts.json $.BtnPlayStart.English: '☃' U+2603 is not in the Latin font",
                "Texts.json $.Menu.ko: '뷁' U+BDC1 is not in the Korean font",
            ],
            problems);
        // A file named after a language sets the language of everything in it.
        Assert.Equal(["ar.json $.Title: 'Ж' U+0416 is not in the Arabic font"], coverage.Check("""{ "Title": "Ж" }""", "ar.json"));
    }
}
