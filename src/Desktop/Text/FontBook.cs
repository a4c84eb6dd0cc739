using System.Numerics;
using Raylib_cs;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Ui;

namespace Yashiki.Desktop.Text;

/// <summary>
/// The Raylib fonts of the font keys, each loaded with exactly the characters its texts need.
/// A key without a usable file draws with Raylib's default font (one notice for all of them).
/// </summary>
public sealed class FontBook : ITextMeasurer, IDisposable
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

    /// <summary>Loads the fonts of content/Font with the characters the content's texts use.</summary>
    public static FontBook LoadForContent(string contentRoot) =>
        Load(Path.Combine(contentRoot, "Font"), FontCoverage.Sort(FontCoverage.ContentTexts(contentRoot)).ToDictionary(kv => kv.Key, kv => (IEnumerable<int>)kv.Value));

    /// <summary>
    /// Loads the fonts of a font folder; charactersByKey gives, per font key, the characters it
    /// draws besides printable ASCII.
    /// </summary>
    public static FontBook Load(string fontDir, IReadOnlyDictionary<string, IEnumerable<int>> charactersByKey)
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
        foreach (var key in FontTable.Keys.Concat(charactersByKey.Keys).Concat(files.Keys).Distinct())
        {
            if (!files.TryGetValue(key, out var file) || !File.Exists(file)) { missing.Add(key); continue; }
            int[] cps = Codepoints.With(charactersByKey.TryGetValue(key, out var chars) ? chars : []);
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

    /// <summary>The interface's text measure: width of one line at a size.</summary>
    public float MeasureWidth(string text, string fontKey, float fontSize) => Measure(text, fontKey, fontSize).X;

    /// <summary>Draws one line from its top-left corner, turned clockwise by rotation degrees about that corner.</summary>
    public void Draw(string text, string? key, Vector2 topLeft, float size, Raylib_cs.Color colour, float rotation = 0f)
    {
        var font = Get(key);
        Raylib.DrawTextPro(font, text, topLeft, Vector2.Zero, rotation, size, Spacing(font, size), colour);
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
