using Yashiki.Engine.Content;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;

namespace Yashiki.Engine.Localization;

/// <summary>Shows the current language's picture on the sibling UiImage, or the English one when it has none.</summary>
public sealed class LocalizedImage : Behaviour, ILocalized, IContentCheck
{
    /// <summary>Picture paths (below content/Picture/) by language code: { "en": "Title/LogoEn", "ja": "Title/LogoJa" }.</summary>
    public Dictionary<string, string> Pictures = new();

    private LocalizationService? _service;
    private bool _warned;

    protected internal override void Awake() => Attach();

    // Also on enable, so an element made before the service was installed still joins.
    protected internal override void OnEnable() => Attach();

    private void Attach()
    {
        _service ??= World.Services.Find<LocalizationService>();
        _service?.Register(this);
        Apply();
    }

    protected internal override void OnDestroy() => _service?.Unregister(this);

    public void ApplyLanguage(LocalizationService localization)
    {
        _service = localization;
        Apply();
    }

    public void Apply()
    {
        if (_service is null || IsDestroyed) return;
        var image = GetComponent<UiImage>();
        if (image is null)
        {
            if (!_warned) Log.Warn($"{Owner.Path}: LocalizedImage has no UiImage beside it");
            _warned = true;
            return;
        }
        if (PictureFor(_service.CurrentLanguage) is { } picture) image.Picture = picture;
    }

    public IEnumerable<string> CheckContent(IResources resources)
    {
        if (!Pictures.ContainsKey("en")) yield return "LocalizedImage has no English picture to fall back on";
        foreach (var (code, picture) in Pictures)
        {
            if (Languages.FromCode(code) is null) yield return $"\"{code}\" is not a language code";
            else if (UiImage.PictureFileOf(picture) is { } file && resources.AssetPath(file) is null) yield return $"picture \"{picture}\" ({file}) for {code} does not exist";
        }
    }

    /// <summary>The picture for a language with the English fallback; null when neither is set.</summary>
    public string? PictureFor(int language)
    {
        if (Pictures.TryGetValue(Languages.CodeOf(language), out var p) && p.Length > 0) return p;
        return Pictures.TryGetValue(Languages.CodeOf(Languages.English), out var en) && en.Length > 0 ? en : null;
    }
}
