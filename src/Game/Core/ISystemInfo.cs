namespace Yashiki.Game.Core;

/// <summary>The older form of the platform facts; read only when the world has no IPlatform. New hosts set IPlatform.</summary>
public interface ISystemInfo
{
    /// <summary>The system language as a culture name ("ja-JP", "zh-Hant") or a language name ("Japanese").</summary>
    string SystemLanguage { get; }

    /// <summary>True in a development build: debug tools shown, advertisements skipped.</summary>
    bool IsDevelopmentBuild { get; }

    /// <summary>Display (window) width in pixels.</summary>
    int DisplayWidth { get; }

    /// <summary>Display (window) height in pixels.</summary>
    int DisplayHeight { get; }
}
