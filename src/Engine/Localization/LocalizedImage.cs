using Yashiki.Engine.Content;
using Yashiki.Engine.Ui;

namespace Yashiki.Engine.Localization;

/// <summary>Shows the current language's picture on the sibling UiImage, or the English one when it has none.</summary>
public sealed class LocalizedImage : LocalizedElement<UiImage>, IContentCheck
{
    /// <summary>Picture paths (below content/Picture/) by language code: { "en": "Title/LogoEn", "ja": "Title/LogoJa" }.</summary>
    public Dictionary<string, string> Pictures = new();

    protected override void Show(UiImage image, LocalizationService localization)
    {
        if (PictureFor(localization.CurrentLanguage) is { } picture) image.Picture = picture;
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
