using System.Text.Json;

namespace Yashiki.Desktop.Text;

/// <summary>content/Font/fonts.json: which font file draws each font key ("Latin", "Japanese", ...).</summary>
public static class FontTable
{
    public const string FileName = "fonts.json";

    /// <summary>The keys the interface uses; every one should have a file.</summary>
    public static readonly IReadOnlyList<string> Keys = ["Latin", "Cyrillic", "Japanese", "ChineseSimplified", "ChineseTraditional", "Korean", "Arabic"];

    /// <summary>Key to full file path. Missing table: empty. A damaged table throws <see cref="InvalidDataException"/> naming the file.</summary>
    public static Dictionary<string, string> Read(string fontDir)
    {
        string path = Path.Combine(fontDir, FileName);
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(path)) return result;
        Dictionary<string, string>? raw;
        try
        {
            raw = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path),
                new JsonSerializerOptions { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}");
        }
        foreach (var (key, file) in raw ?? new())
        {
            if (string.IsNullOrWhiteSpace(file) || Path.IsPathRooted(file) || file.Split('/', '\\').Contains(".."))
                throw new InvalidDataException($"{path}: the file of \"{key}\" must be a name inside the font folder, not '{file}'");
            result[key] = Path.Combine(fontDir, file);
        }
        return result;
    }
}
