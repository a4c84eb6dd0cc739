using System.Globalization;

namespace Yashiki.Engine.Localization;

/// <summary>The twelve interface languages: the game's numbers, their codes and their default fonts.</summary>
public static class Languages
{
    public const int English = 0;
    public const int Japanese = 1;
    public const int ChineseSimplified = 2;
    public const int ChineseTraditional = 3;
    public const int Korean = 4;
    public const int Spanish = 5;
    public const int German = 6;
    public const int French = 7;
    public const int Russian = 8;
    public const int Italian = 9;
    public const int Portuguese = 10;
    public const int Arabic = 11;

    /// <summary>Codes indexed by language number; the text tables use these.</summary>
    public static readonly IReadOnlyList<string> Codes = new[] { "en", "ja", "zh-Hans", "zh-Hant", "ko", "es", "de", "fr", "ru", "it", "pt", "ar" };

    private static readonly string[] Fonts =
    {
        "Latin", "Japanese", "ChineseSimplified", "ChineseTraditional", "Korean", "Latin",
        "Latin", "Latin", "Cyrillic", "Latin", "Latin", "Arabic",
    };

    public static bool IsKnown(int language) => language >= 0 && language < Codes.Count;

    /// <summary>The code of a language number; English for a number outside the table.</summary>
    public static string CodeOf(int language) => IsKnown(language) ? Codes[language] : Codes[English];

    /// <summary>The number of a code (case-insensitive), or null when it is not one of the twelve.</summary>
    public static int? FromCode(string code)
    {
        for (int i = 0; i < Codes.Count; i++)
            if (string.Equals(Codes[i], code, StringComparison.OrdinalIgnoreCase)) return i;
        return null;
    }

    /// <summary>The font a language's texts use unless an element names another.</summary>
    public static string DefaultFont(int language) => Fonts[IsKnown(language) ? language : English];

    /// <summary>The language of a culture (the system's, usually); English when none of the twelve fits.</summary>
    public static int FromCulture(CultureInfo culture)
    {
        var name = culture.Name;
        if (name.StartsWith("zh", StringComparison.OrdinalIgnoreCase))
        {
            bool traditional = name.Contains("Hant", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("TW", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("HK", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("MO", StringComparison.OrdinalIgnoreCase);
            return traditional ? ChineseTraditional : ChineseSimplified;
        }
        return FromCode(culture.TwoLetterISOLanguageName) ?? English;
    }
}
