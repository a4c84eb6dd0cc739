namespace Yashiki.Engine.Platform;

/// <summary>What the game asks of the machine: its language, the build kind, the display and the browser.</summary>
public interface IPlatform
{
    /// <summary>The system language as a culture name: "ja", "ja-JP", "zh-TW".</summary>
    string SystemLanguage { get; }

    /// <summary>True in a development build (--debug): debug tools shown, advertisements skipped.</summary>
    bool IsDevelopmentBuild { get; }

    /// <summary>The display size in pixels, kept up to date by the host.</summary>
    DisplaySize DisplaySize { get; }

    /// <summary>Opens an http, https or mailto address in the system's browser or mail program; false when refused or it failed.</summary>
    bool OpenAddress(string url);
}
