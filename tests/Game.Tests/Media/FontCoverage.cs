using System.Text;
using System.Text.Json;

namespace Yashiki.Game.Tests.Media;

/// <summary>Finds characters of the text tables that their language's font cannot show.</summary>
public sealed class FontCoverage
{
    private readonly Dictionary<string, string> m_Languages;
    private readonly Dictionary<string, FontCmap> m_Fonts;

    /// <summary>Languages (name or code) to font keys, and font keys to their cmaps.</summary>
    public FontCoverage(IDictionary<string, string> languages, IDictionary<string, FontCmap> fonts)
    {
        m_Languages = languages.ToDictionary(l => Norm(l.Key), l => l.Value);
        m_Fonts = new Dictionary<string, FontCmap>(fonts);
    }

    /// <summary>Font key to file name inside content/Font (content/Font/fonts.json).</summary>
    public static Dictionary<string, string> FontFiles() => ReadMap(Path.Combine(RepoPaths.Content, "Font", "fonts.json"));

    /// <summary>Language name or code to font key (tools/FontSubset/languages.json, which the subsetter reads too).</summary>
    public static Dictionary<string, string> LanguageFonts() => ReadMap(Path.Combine(RepoPaths.Content, "..", "tools", "FontSubset", "languages.json"));

    /// <summary>Loads every font of fonts.json with the language table.</summary>
    public static FontCoverage FromContent() =>
        new(LanguageFonts(), FontFiles().ToDictionary(p => p.Key, p => FontCmap.Read(Path.Combine(RepoPaths.Content, "Font", p.Value))));

    private static Dictionary<string, string> ReadMap(string path) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))
        ?? throw new InvalidDataException(path + " is empty");

    /// <summary>
    /// Checks one text table. A string belongs to a language when the file or the nearest property
    /// around it is named after one; it must then be covered by that language's font. A string of
    /// no known language must be covered by at least one font.
    /// </summary>
    public List<string> Check(string json, string fileName)
    {
        var problems = new List<string>();
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        m_Languages.TryGetValue(Norm(Path.GetFileNameWithoutExtension(fileName)), out var fileKey);
        Walk(doc.RootElement, "$", fileKey, fileName, problems);
        return problems;
    }

    private void Walk(JsonElement e, string path, string? key, string file, List<string> problems)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                {
                    Walk(p.Value, path + "." + p.Name, m_Languages.GetValueOrDefault(Norm(p.Name), key!), file, problems);
                }
                break;
            case JsonValueKind.Array:
                int i = 0;
                foreach (var v in e.EnumerateArray())
                {
                    Walk(v, $"{path}[{i++}]", key, file, problems);
                }
                break;
            case JsonValueKind.String:
                foreach (var rune in e.GetString()!.EnumerateRunes())
                {
                    if (Rune.IsControl(rune))
                    {
                        continue;
                    }
                    bool ok = key != null
                        ? m_Fonts.TryGetValue(key, out var font) && font.Covers(rune.Value)
                        : m_Fonts.Values.Any(f => f.Covers(rune.Value));
                    if (!ok)
                    {
                        problems.Add($"{file} {path}: '{rune}' U+{rune.Value:X4} is not in the {key ?? "any"} font");
                    }
                }
                break;
        }
    }

    private static string Norm(string name) => new(name.ToLowerInvariant().Where(char.IsAsciiLetterOrDigit).ToArray());
}
