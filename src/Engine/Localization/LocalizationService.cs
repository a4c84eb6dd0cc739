using System.Text.Json;
using Yashiki.Engine.Content;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Localization;

/// <summary>
/// The current interface language and the text tables. Get falls back to English, then to the key
/// itself. Changing the language refreshes every registered element at once.
/// </summary>
public sealed class LocalizationService
{
    private static readonly JsonDocumentOptions JsonOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly Dictionary<string, Dictionary<string, string>> _texts = new(StringComparer.Ordinal);
    private readonly List<ILocalized> _elements = new();
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private readonly Dictionary<int, string> _fonts = new();
    private int _language = Languages.English;

    /// <summary>The current language number (see Languages).</summary>
    public int CurrentLanguage => _language;

    public string CurrentCode => Languages.CodeOf(_language);

    /// <summary>Raised after the elements have been refreshed for a new language.</summary>
    public event Action<int>? LanguageChanged;

    public IReadOnlyCollection<string> Keys => _texts.Keys;

    /// <summary>
    /// Creates the service (once per world), loads content/Localization/*.json from the world's
    /// file resources when there are some, and adds it to the world's services.
    /// </summary>
    public static LocalizationService Install(World world)
    {
        if (world.Services.Find<LocalizationService>() is { } existing) return existing;
        var service = new LocalizationService();
        if (world.Services.Find<IResources>() is FileResources files)
        {
            var dir = Path.Combine(files.Root, "Localization");
            if (Directory.Exists(dir)) service.LoadDirectory(dir);
            else Log.Warn($"no text tables in {dir}; texts show their keys");
        }
        world.Services.Set(service);
        return service;
    }

    /// <summary>Sets the language and refreshes every live element; a number outside the table gives English.</summary>
    public void SetLanguage(int language)
    {
        if (!Languages.IsKnown(language))
        {
            Log.Warn($"language {language} is not known; using English");
            language = Languages.English;
        }
        _language = language;
        foreach (var e in _elements.ToArray()) e.ApplyLanguage(this);
        LanguageChanged?.Invoke(language);
    }

    public void Register(ILocalized element)
    {
        if (!_elements.Contains(element)) _elements.Add(element);
    }

    public void Unregister(ILocalized element) => _elements.Remove(element);

    /// <summary>Elements currently registered for language changes.</summary>
    public int RegisteredCount => _elements.Count;

    /// <summary>The key's text in the current language.</summary>
    public string Get(string key) => Get(key, _language);

    /// <summary>The key's text in the language, else in English, else the key itself (reported once).</summary>
    public string Get(string key, int language)
    {
        if (_texts.TryGetValue(key, out var byCode))
        {
            if (byCode.TryGetValue(Languages.CodeOf(language), out var text)) return text;
            if (byCode.TryGetValue(Languages.CodeOf(Languages.English), out var english)) return english;
        }
        if (_reportedMissing.Add(key)) Log.Warn($"no text for key \"{key}\"");
        return key;
    }

    /// <summary>True when the key has a text in the language itself (no fallback).</summary>
    public bool Has(string key, int language) =>
        _texts.TryGetValue(key, out var byCode) && byCode.ContainsKey(Languages.CodeOf(language));

    /// <summary>Every text of every table with its key and language code, for checks such as font coverage.</summary>
    public IEnumerable<(string Key, string Code, string Text)> AllTexts()
    {
        foreach (var (key, byCode) in _texts)
            foreach (var (code, text) in byCode) yield return (key, code, text);
    }

    /// <summary>The font key for a language: an override set here, else the language's default.</summary>
    public string FontFor(int language) => _fonts.TryGetValue(language, out var f) ? f : Languages.DefaultFont(language);

    public void SetFont(int language, string fontKey) => _fonts[language] = fontKey;

    /// <summary>Loads every *.json of a folder in name order; returns how many files loaded.</summary>
    public int LoadDirectory(string directory)
    {
        int loaded = 0;
        foreach (var file in Directory.GetFiles(directory, "*.json").OrderBy(f => f, StringComparer.Ordinal))
        {
            string json;
            try { json = File.ReadAllText(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"{file}: cannot read ({e.Message})");
                continue;
            }
            if (LoadJson(json, file)) loaded++;
        }
        return loaded;
    }

    /// <summary>
    /// Loads one table: { "Key": { "en": "text", "ja": "text", ... }, ... }. Bad entries are reported
    /// with the file and JSON path and skipped; a file that is not JSON at all loads nothing (false).
    /// </summary>
    public bool LoadJson(string json, string source)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, JsonOptions); }
        catch (JsonException e)
        {
            Log.Error($"{source}: not a text table ({e.Message})");
            return false;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"{source}: $ must be an object of keys");
                return false;
            }
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.Object)
                {
                    Log.Error($"{source}: $.{entry.Name} must be an object of language codes");
                    continue;
                }
                if (_texts.ContainsKey(entry.Name)) Log.Warn($"{source}: $.{entry.Name} is defined again; the later text wins");
                var byCode = _texts.TryGetValue(entry.Name, out var existing) ? existing : _texts[entry.Name] = new Dictionary<string, string>(StringComparer.Ordinal);
                foreach (var lang in entry.Value.EnumerateObject())
                {
                    var path = $"$.{entry.Name}.{lang.Name}";
                    if (Languages.FromCode(lang.Name) is not { } number) { Log.Error($"{source}: {path} is not a language code"); continue; }
                    if (lang.Value.ValueKind != JsonValueKind.String) { Log.Error($"{source}: {path} must be a string"); continue; }
                    var text = lang.Value.GetString()!;
                    // An empty text is an untranslated one: the English text shows instead.
                    if (text.Length > 0) byCode[Languages.CodeOf(number)] = text;
                }
            }
        }
        return true;
    }
}
