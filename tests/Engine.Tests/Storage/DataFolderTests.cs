/*
 * Checks that the data folder comes from the override, then XDG_DATA_HOME, then HOME, and is
 * created; the variables come from a dictionary, so the machine's own play no part.
 */
using Yashiki.Engine.Storage;
using Yashiki.Engine.Tests.Platform;

namespace Yashiki.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("given", "xdg", "given")]
    [InlineData(null, "xdg", "xdg/yurei-yashiki")]
    [InlineData(null, null, "home/.local/share/yurei-yashiki")]
    [InlineData(null, "relative/xdg", "home/.local/share/yurei-yashiki")]
    public void TheDataFolderIsChosenInOrderAndCreated(string? overrideDir, string? xdg, string expected)
    {
        // A relative path stays relative, because the last case needs DataFolder to see one and
        // fall back to HOME.
        string? Under(string? p) => p is null || p.StartsWith("relative") ? p : Path.Combine(_folder.Path, p);
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = Under(xdg), ["HOME"] = Under("home") };

        var folder = DataFolder.Resolve(Under(overrideDir), name => env.GetValueOrDefault(name));

        Assert.Equal(Path.Combine(_folder.Path, expected), folder);
        Assert.True(Directory.Exists(folder));
    }
}
