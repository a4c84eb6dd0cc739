namespace Yashiki.Engine.Platform;

/// <summary>A platform for tests: every value settable, addresses recorded instead of opened.</summary>
public sealed class FakePlatform : IPlatform
{
    private readonly List<string> _opened = new();

    public string SystemLanguage { get; set; } = "en";
    public bool IsDevelopmentBuild { get; set; }
    public DisplaySize DisplaySize { get; set; } = new(540, 960);

    /// <summary>The addresses that would have been opened, in order (the refused ones are not here).</summary>
    public IReadOnlyList<string> Opened => _opened;

    public bool OpenAddress(string url)
    {
        var safe = AddressRules.Normalize(url);
        if (safe is null) return false;
        _opened.Add(safe);
        return true;
    }
}
