namespace Yashiki.Engine.Platform;

/// <summary>The platform service the host fills in: language detected at start, --debug, the window's size, the opener.</summary>
public sealed class PlatformInfo : IPlatform
{
    private readonly IAddressOpener _opener;

    public PlatformInfo(IAddressOpener opener, string? systemLanguage = null)
    {
        _opener = opener;
        SystemLanguage = systemLanguage ?? SystemLanguageDetector.Detect();
    }

    public string SystemLanguage { get; set; }
    public bool IsDevelopmentBuild { get; set; }
    public DisplaySize DisplaySize { get; set; }

    public bool OpenAddress(string url) => _opener.Open(url);
}
