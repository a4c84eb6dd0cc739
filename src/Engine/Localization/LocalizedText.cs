using Yashiki.Engine.Ui;

namespace Yashiki.Engine.Localization;

/// <summary>Shows the text of Key in the current language on the sibling UiText, with that language's font.</summary>
public sealed class LocalizedText : LocalizedElement<UiText>
{
    public string Key = "";
    /// <summary>Per-language font overrides, by language code ("ja": "JapaneseBold").</summary>
    public Dictionary<string, string> Fonts = new();

    protected override void Show(UiText text, LocalizationService localization)
    {
        int language = localization.CurrentLanguage;
        if (Key.Length > 0) text.Value = localization.Get(Key);
        text.FontKey = Fonts.TryGetValue(Languages.CodeOf(language), out var f) && f.Length > 0 ? f : localization.FontFor(language);
    }
}
