using System.Globalization;

namespace Yashiki.Engine.Platform;

/// <summary>The system language from LC_ALL, LC_MESSAGES, LANG, then the UI culture.</summary>
public static class SystemLanguageDetector
{
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>A culture name such as "ja-JP" or "zh-TW"; "en" when nothing tells.</summary>
    public static string Detect(Func<string, string?>? environment = null, CultureInfo? uiCulture = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        foreach (var name in Variables)
            if (FromLocale(environment(name)) is { } language) return language;
        var culture = (uiCulture ?? CultureInfo.CurrentUICulture).Name;
        return string.IsNullOrEmpty(culture) ? "en" : culture;
    }

    /// <summary>"ja_JP.UTF-8" is "ja-JP"; "C", "POSIX" and empty values tell nothing (null).</summary>
    public static string? FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return null;
        var s = locale.Trim();
        int cut = s.IndexOfAny(['.', '@']);
        if (cut >= 0) s = s[..cut];
        if (s.Length == 0 || s is "C" or "POSIX") return null;
        var parts = s.Split('_', '-');
        if (parts[0].Length is < 2 or > 3 || !parts[0].All(char.IsAsciiLetter)) return null;
        return parts.Length > 1 && parts[1].Length > 0
            ? $"{parts[0].ToLowerInvariant()}-{parts[1]}"
            : parts[0].ToLowerInvariant();
    }
}
