using System.Text;
using System.Text.Json;
using Yashiki.Engine.Localization;

namespace Yashiki.Game.Tests.Media;

/// <summary>Finds characters of the texts that their language's font cannot show.</summary>
public sealed class FontCoverage
{
    private readonly Dictionary<string, FontCmap> m_Fonts;

    /// <summary>Font keys to their cmaps.</summary>
    public FontCoverage(IDictionary<string, FontCmap> fonts) => m_Fonts = new Dictionary<string, FontCmap>(fonts);

    /// <summary>Font key to file name inside content/Font (content/Font/fonts.json).</summary>
    public static Dictionary<string, string> FontFiles()
    {
        string path = Path.Combine(RepoPaths.Content, "Font", "fonts.json");
        return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))
            ?? throw new InvalidDataException(path + " is empty");
    }

    /// <summary>Loads every font of fonts.json.</summary>
    public static FontCoverage FromContent() =>
        new(FontFiles().ToDictionary(p => p.Key, p => FontCmap.Read(Path.Combine(RepoPaths.Content, "Font", p.Value))));

    /// <summary>Checks texts (key, language code, text) against the font their language draws with.</summary>
    public List<string> Check(IEnumerable<(string Key, string Code, string Text)> texts)
    {
        var problems = new List<string>();
        foreach (var (key, code, text) in texts)
        {
            string fontKey = Languages.DefaultFont(Languages.FromCode(code) ?? Languages.English);
            m_Fonts.TryGetValue(fontKey, out var font);
            foreach (var rune in text.EnumerateRunes())
            {
                if (!Rune.IsControl(rune) && font?.Covers(rune.Value) != true)
                {
                    problems.Add($"$.{key}.{code}: '{rune}' U+{rune.Value:X4} is not in the {fontKey} font");
                }
            }
        }
        return problems;
    }
}
