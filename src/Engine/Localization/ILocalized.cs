namespace Yashiki.Engine.Localization;

/// <summary>An element that shows something per language and is refreshed when the language changes.</summary>
public interface ILocalized
{
    void ApplyLanguage(LocalizationService localization);
}
