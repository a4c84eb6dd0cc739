using System.Text;
using System.Text.Json;

namespace Yashiki.Desktop.Text;

/// <summary>
/// Which characters each font key has to carry: every string in the content's JSON files,
/// sorted to the font keys by writing system. Characters every script uses (Latin, digits,
/// punctuation) go to every key; kana to Japanese; hangul to Korean; ideographs and CJK
/// punctuation to all the CJK keys. A text whose object names a "FontKey" also goes to that
/// font, so a font of its own (the title's) gets the characters it draws.
/// </summary>
public static class FontCoverage
{
    private static readonly string[] Cjk = ["Japanese", "ChineseSimplified", "ChineseTraditional", "Korean"];

    /// <summary>The font keys a character belongs to.</summary>
    public static IEnumerable<string> KeysFor(int cp) => cp switch
    {
        < 0x0370 or (>= 0x2000 and < 0x2070) or (>= 0x20A0 and < 0x2190) => FontTable.Keys,
        >= 0x0400 and < 0x0530 => ["Cyrillic"],
        (>= 0x0600 and < 0x0700) or (>= 0x0750 and < 0x0780) or (>= 0xFB50 and < 0xFE00) or (>= 0xFE70 and < 0xFF00) => ["Arabic"],
        >= 0x3040 and < 0x3100 => ["Japanese"],
        (>= 0x1100 and < 0x1200) or (>= 0x3130 and < 0x3190) or (>= 0xAC00 and < 0xD7B0) => ["Korean"],
        (>= 0x2E80 and < 0x3040) or (>= 0x3100 and < 0x3130) or (>= 0x3190 and < 0xA000) or (>= 0xF900 and < 0xFB00) or (>= 0xFF00 and < 0xFFF0) or >= 0x20000 => Cjk,
        _ => ["Latin"],
    };

    /// <summary>Per font key, the texts' characters that key draws.</summary>
    public static Dictionary<string, SortedSet<int>> Sort(IEnumerable<string> texts) => Sort(texts.Select(t => (t, (string?)null)));

    /// <summary>As Sort, with the font key a text's object names, if any.</summary>
    public static Dictionary<string, SortedSet<int>> Sort(IEnumerable<(string Text, string? FontKey)> texts)
    {
        var result = FontTable.Keys.ToDictionary(k => k, _ => new SortedSet<int>());
        foreach (var (text, named) in texts)
            foreach (Rune r in text.EnumerateRunes())
            {
                if (Rune.IsControl(r) || r.Value < 0x80) continue;
                foreach (var key in KeysFor(r.Value)) result[key].Add(r.Value);
                if (named is { Length: > 0 })
                {
                    if (!result.TryGetValue(named, out var own)) result[named] = own = new SortedSet<int>();
                    own.Add(r.Value);
                }
            }
        return result;
    }

    /// <summary>Every string value (and key) of every JSON file below the content root; unreadable files are skipped.</summary>
    public static IEnumerable<string> ContentStrings(string contentRoot) => ContentTexts(contentRoot).Select(t => t.Text);

    /// <summary>Every string of the content with the "FontKey" its object names (null when none).</summary>
    public static IEnumerable<(string Text, string? FontKey)> ContentTexts(string contentRoot)
    {
        if (!Directory.Exists(contentRoot)) yield break;
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        foreach (var file in Directory.EnumerateFiles(contentRoot, "*.json", SearchOption.AllDirectories))
        {
            JsonDocument doc;
            try { doc = JsonDocument.Parse(File.ReadAllBytes(file), options); }
            catch (Exception e) when (e is JsonException or IOException) { continue; }
            using (doc)
                foreach (var s in Strings(doc.RootElement, null)) yield return s;
        }
    }

    private static IEnumerable<(string, string?)> Strings(JsonElement e, string? fontKey)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                yield return (e.GetString()!, fontKey);
                break;
            case JsonValueKind.Array:
                foreach (var x in e.EnumerateArray()) foreach (var s in Strings(x, fontKey)) yield return s;
                break;
            case JsonValueKind.Object:
                if (e.TryGetProperty("FontKey", out var k) && k.ValueKind == JsonValueKind.String) fontKey = k.GetString();
                foreach (var p in e.EnumerateObject())
                {
                    yield return (p.Name, null);
                    foreach (var s in Strings(p.Value, fontKey)) yield return s;
                }
                break;
        }
    }
}
