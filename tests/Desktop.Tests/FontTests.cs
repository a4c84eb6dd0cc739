/*
 * Checks how text is shared out among font keys and how the table from key to font file is read.
 * The collecting tests pass strings, typed in or gathered from JSON files in a temporary folder,
 * to FontCoverage.Sort, which gives the code points each key must cover. The table test needs only
 * FontTable.Read and a folder holding the table.
 */
using Yashiki.Desktop.Text;

namespace Yashiki.Desktop.Tests;

public class FontTests
{
    [Fact]
    public void CharactersGoToTheFontsOfTheirScript()
    {
        var keys = FontCoverage.Sort(["Hello é…", "こんにちは。", "你好", "안녕", "Привет", "مرحبا"]);
        Assert.All(FontTable.Keys, k => Assert.Contains('é', keys[k]));
        Assert.All(FontTable.Keys, k => Assert.Contains('…', keys[k]));
        Assert.Contains('こ', keys["Japanese"]);
        Assert.DoesNotContain('こ', keys["ChineseSimplified"]);
        Assert.All(["Japanese", "ChineseSimplified", "ChineseTraditional", "Korean"], k => Assert.Contains('好', keys[k]));
        Assert.All(["Japanese", "ChineseSimplified"], k => Assert.Contains('。', keys[k]));
        // Code points come out ascending, not in text order: 안녕 is U+C548 U+B155, yet U+B155 is
        // expected first. The filter keeps Hangul syllables, which start at U+AC00, and so drops
        // shared characters such as é.
        Assert.Equal(new[] { (int)'녕', '안' }, keys["Korean"].Where(c => c >= 0xAC00));
        Assert.Contains('П', keys["Cyrillic"]);
        Assert.DoesNotContain('П', keys["Latin"]);
        Assert.Contains('م', keys["Arabic"]);
        Assert.DoesNotContain('H', keys["Latin"]); // ASCII is added to every font when it is loaded
    }

    [Fact]
    public void EveryStringOfTheContentIsCollected()
    {
        string dir = HostProcess.TempDir();
        try
        {
            Directory.CreateDirectory(Path.Combine(dir, "Screen"));
            // The comment and the trailing comma are deliberate: content files may hold both, and
            // their strings must still be found.
            File.WriteAllText(Path.Combine(dir, "Screen", "a.json"), "{ \"children\": [ { \"components\": [ { \"Value\": \"鬼\" } ] } ], // note\n }");
            File.WriteAllText(Path.Combine(dir, "Title.json"), "{ \"components\": [ { \"FontKey\": \"Title\", \"Value\": \"幽霊\" } ] }");
            // A file that does not parse must not stop the strings of the others from being
            // collected.
            File.WriteAllText(Path.Combine(dir, "broken.json"), "{ nope");
            Assert.Contains("鬼", FontCoverage.ContentStrings(dir));
            var keys = FontCoverage.Sort(FontCoverage.ContentTexts(dir));
            // Text beside a FontKey counts for that key, so Title holds just its own two
            // characters, while the untagged 鬼 goes to Japanese.
            Assert.Equal(new[] { (int)'幽', '霊' }, keys["Title"]);
            Assert.Contains('鬼', keys["Japanese"]);
            Assert.DoesNotContain('鬼', keys["Title"]);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Theory]
    [InlineData("""{ "Latin": "a.ttf", }""", null)]
    [InlineData("""{ "Latin": "../a.ttf" }""", "must be a name inside the font folder")]
    [InlineData("""{ "Latin": "/etc/a.ttf" }""", "must be a name inside the font folder")]
    [InlineData("""{ "Latin": 3 }""", "fonts.json")]
    public void TheFontTableTakesOnlyFilesOfItsFolder(string json, string? error)
    {
        string dir = HostProcess.TempDir();
        try
        {
            File.WriteAllText(Path.Combine(dir, FontTable.FileName), json);
            // No a.ttf is ever created, so Read must return the joined path without needing the
            // font to exist. Bad entries, a number in place of a name included, must all surface
            // as InvalidDataException.
            if (error is null) Assert.Equal(Path.Combine(dir, "a.ttf"), FontTable.Read(dir)["Latin"]);
            else Assert.Contains(error, Assert.Throws<InvalidDataException>(() => FontTable.Read(dir)).Message);
        }
        finally { Directory.Delete(dir, true); }
    }
}
