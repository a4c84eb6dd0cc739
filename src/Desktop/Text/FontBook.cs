using System.Numerics;
using Raylib_cs;
using Yashiki.Engine.Diagnostics;

namespace Yashiki.Desktop.Text;

/// <summary>
/// The Raylib fonts of the font keys, each loaded with exactly the characters its texts need.
/// A key without a usable file draws with Raylib's default font (one notice for all of them).
/// </summary>
public sealed class FontBook : IDisposable
{
    /// <summary>Pixel size the glyphs are rasterised at; drawing scales from it.</summary>
    public const int BaseSize = 64;
    public const float SpacingFactor = 0f;

    private readonly Dictionary<string, Font> _fonts = new(StringComparer.Ordinal);
    private readonly Font _default;
    private bool _disposed;

    private FontBook() { _default = Raylib.GetFontDefault(); }

    /// <summary>Keys that fell back to the default font.</summary>
    public IReadOnlyList<string> MissingKeys { get; private set; } = [];

    /// <summary>
    /// Loads the fonts of content/Font. textsByKey gives, per font key, the texts drawn with it;
    /// keys not named there get ASCII only.
    /// </summary>
    public static FontBook Load(string fontDir, IReadOnlyDictionary<string, IEnumerable<string>> textsByKey)
    {
        var book = new FontBook();
        Dictionary<string, string> files;
        try { files = FontTable.Read(fontDir); }
        catch (InvalidDataException e)
        {
            Log.Warn(e.Message);
            files = new();
        }
        var missing = new List<string>();
        foreach (var key in FontTable.Keys.Concat(textsByKey.Keys).Concat(files.Keys).Distinct())
        {
            if (!files.TryGetValue(key, out var file) || !File.Exists(file)) { missing.Add(key); continue; }
            int[] cps = Codepoints.Of(textsByKey.TryGetValue(key, out var texts) ? texts : []);
            var font = Raylib.LoadFontEx(file, BaseSize, cps, cps.Length);
            if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
            {
                missing.Add(key);
                continue;
            }
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            book._fonts[key] = font;
        }
        book.MissingKeys = missing;
        if (missing.Count > 0)
            Log.Warn($"fonts missing in {fontDir} for {string.Join(", ", missing)}: those texts use Raylib's default font");
        return book;
    }

    /// <summary>The font of the key, or the default font.</summary>
    public Font Get(string? key) => key is not null && _fonts.TryGetValue(key, out var f) ? f : _default;

    public bool Has(string key) => _fonts.ContainsKey(key);

    /// <summary>Width and height of a text (lines split at \n) at a pixel size.</summary>
    public Vector2 Measure(string text, string? key, float size)
    {
        var font = Get(key);
        return Raylib.MeasureTextEx(font, text, size, Spacing(font, size));
    }

    public void Draw(string text, string? key, Vector2 topLeft, float size, Raylib_cs.Color colour)
    {
        var font = Get(key);
        Raylib.DrawTextEx(font, text, topLeft, size, Spacing(font, size), colour);
    }

    // Raylib's default font is a 10 px bitmap font that needs a little spacing to stay legible.
    private float Spacing(Font font, float size) => font.Texture.Id == _default.Texture.Id ? size / 10f : size * SpacingFactor;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var f in _fonts.Values) Raylib.UnloadFont(f);
        _fonts.Clear();
    }
}
