using Yashiki.Engine.Platform;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Core;

/// <summary>Maps the system language to a Const.Language value.</summary>
public static class SystemLanguageMap
{
    /// <summary>
    /// Accepts culture names ("ja-JP", "zh-Hans-CN", "zh-TW") and language names ("Japanese",
    /// "ChineseTraditional"); anything not listed is English.
    /// </summary>
    public static int ToGameLanguage(string? systemLanguage)
    {
        var s = (systemLanguage ?? "").Trim().Replace('_', '-');
        if (s.Length == 0) return Const.Language.ENGLISH;
        var parts = s.Split('-', StringSplitOptions.RemoveEmptyEntries);
        var head = parts[0].ToLowerInvariant();
        var compact = s.Replace(" ", "").Replace("-", "").ToLowerInvariant();

        switch (compact)
        {
            case "chinesesimplified": return Const.Language.CHINESE_SIMPLIFIED;
            case "chinesetraditional": return Const.Language.CHINESE_TRADITIONAL;
        }

        if (head == "zh" || head == "chinese")
        {
            // A script subtag decides; a bare region of the traditional-script areas counts as one too.
            foreach (var p in parts.Skip(1))
            {
                var sub = p.ToLowerInvariant();
                if (sub == "hant" || sub == "tw" || sub == "hk" || sub == "mo") return Const.Language.CHINESE_TRADITIONAL;
                if (sub == "hans") return Const.Language.CHINESE_SIMPLIFIED;
            }
            return Const.Language.CHINESE_SIMPLIFIED;
        }

        return head switch
        {
            "ja" or "japanese" => Const.Language.JAPANESE,
            "ko" or "korean" => Const.Language.KOREAN,
            "es" or "spanish" => Const.Language.SPANISH,
            "de" or "german" => Const.Language.GERMAN,
            "fr" or "french" => Const.Language.FRENCH,
            "ru" or "russian" => Const.Language.RUSSIAN,
            "it" or "italian" => Const.Language.ITALIAN,
            "pt" or "portuguese" => Const.Language.PORTUGUESE,
            "ar" or "arabic" => Const.Language.ARABIC,
            _ => Const.Language.ENGLISH,
        };
    }

    /// <summary>The system language from the world's platform, else as the machine tells it.</summary>
    public static string Current(World world) =>
        world.Services.Find<IPlatform>()?.SystemLanguage ?? SystemLanguageDetector.Detect();

    /// <summary>True when the system language is Japanese (the loading title and a few links only ask this).</summary>
    public static bool IsJapanese(string? systemLanguage) => ToGameLanguage(systemLanguage) == Const.Language.JAPANESE;
}
