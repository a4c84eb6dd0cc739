/*
 * Checks how the platform layer finds the system language and which addresses it lets through to
 * the desktop. The environment and the process start are passed in as functions, so no test
 * depends on the machine's locale or launches a program. Refusals and failures are read back
 * through LogCapture.
 */
using System.Diagnostics;
using System.Globalization;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Platform;

namespace Yashiki.Engine.Tests.Platform;

[Collection(LogCollection.Name)]
public sealed class PlatformTests
{
    /// <summary>
    /// The order is LC_ALL, LC_MESSAGES, LANG, then the culture. Empty values, "C" and "POSIX" tell
    /// no language and are passed over, with or without an encoding. From "sr_RS@latin" the part
    /// after "@" is dropped and the underscore becomes a hyphen: "sr-RS".
    /// </summary>
    [Theory]
    [InlineData("ja_JP.UTF-8", "fr_FR.UTF-8", "de_DE", "ja-JP")]
    [InlineData("", "zh_TW.UTF-8", "de_DE", "zh-TW")]
    [InlineData("C", null, "ko_KR.eucKR", "ko-KR")]
    [InlineData("POSIX", "C.UTF-8", "ar", "ar")]
    [InlineData(null, null, "sr_RS@latin", "sr-RS")]
    [InlineData(null, null, null, "pt-BR")]
    [InlineData("C.UTF-8", null, "", "pt-BR")]
    public void TheLanguageComesFromTheFirstLocaleThatTellsThenTheCulture(string? lcAll, string? lcMessages, string? lang, string expected)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        Assert.Equal(expected, SystemLanguageDetector.Detect(n => env.GetValueOrDefault(n), new CultureInfo("pt-BR")));
        Assert.Equal("en", SystemLanguageDetector.Detect(_ => null, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Null means refused. Accepted addresses come back in normal form, with a slash after a bare
    /// host and non-ASCII characters percent-encoded.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy?lang=ja", "https://example.com/privacy?lang=ja")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("mailto:hello@example.com", "mailto:hello@example.com")]
    [InlineData("https://example.com/幽霊", "https://example.com/%E5%B9%BD%E9%9C%8A")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help", null)]
    [InlineData("example.com", null)]
    [InlineData("https://example.com/a b", null)]
    [InlineData("https://example.com/\n--new-window", null)]
    [InlineData("https:///nohost", null)]
    [InlineData("", null)]
    public void OnlyWebAndMailAddressesMayBeOpened(string address, string? opened)
    {
        Assert.Equal(opened, AddressRules.Normalize(address));
    }

    [Fact]
    public void TheDesktopOpenerRunsXdgOpenWithOneArgumentAndNoShell()
    {
        var started = new List<ProcessStartInfo>();
        var opener = new XdgAddressOpener(info => { started.Add(info); return true; });
        using var log = new LogCapture();

        Assert.True(opener.Open("https://example.com/a?q=a;b&c=$(x)"));
        Assert.False(opener.Open("file:///home"));

        var run = Assert.Single(started);
        Assert.Equal(("xdg-open", false), (run.FileName, run.UseShellExecute));
        // The characters ; & and $( ) reach xdg-open unchanged within one argument, as no shell
        // reads them.
        Assert.Equal(["https://example.com/a?q=a;b&c=$(x)"], run.ArgumentList);
        Assert.Equal(["platform: refused to open \"file:///home\" (only http, https and mailto addresses)"], log.At(LogLevel.Warn));
    }

    [Fact]
    public void AMissingXdgOpenIsLoggedNotThrown()
    {
        // Process.Start throws this exception when the program can't be found; Open must turn it
        // into false and one warning.
        var opener = new XdgAddressOpener(_ => throw new System.ComponentModel.Win32Exception("No such file or directory"));
        using var log = new LogCapture();
        Assert.False(opener.Open("https://example.com/"));
        Assert.Single(log.At(LogLevel.Warn));
    }

    /// <summary>
    /// The fake refuses ftp and leaves it out of Opened, so the list holds accepted addresses only.
    /// </summary>
    [Fact]
    public void TheFakeRecordsWhatWouldOpen()
    {
        var fake = new FakePlatform();
        Assert.True(fake.OpenAddress("mailto:hello@example.com"));
        Assert.False(fake.OpenAddress("ftp://example.com"));
        Assert.Equal(["mailto:hello@example.com"], fake.Opened);
    }
}
