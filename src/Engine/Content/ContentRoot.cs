namespace Yashiki.Engine.Content;

/// <summary>
/// Where the content folder is: the one named on the command line, else a "content" folder
/// beside the program (an installed game), else the "content" folder of the repository the
/// program runs from (found by walking up to the folder that holds Yashiki.sln), so tests and
/// `dotnet run` find it from their bin folders.
/// </summary>
public static class ContentRoot
{
    public const string FolderName = "content";
    public const string RepositoryMarker = "Yashiki.sln";

    /// <summary>The content root as a full path; with an override, that folder, which must exist.</summary>
    public static bool TryFind(string? overrideDir, out string root, out string error) =>
        TryFind(overrideDir, AppContext.BaseDirectory, out root, out error);

    /// <summary>As TryFind, throwing DirectoryNotFoundException with the reason.</summary>
    public static string Find(string? overrideDir = null) =>
        TryFind(overrideDir, out var root, out var error) ? root : throw new DirectoryNotFoundException(error);

    /// <summary>The value of "--content DIR" or "--content=DIR" in a command line, or null.</summary>
    public static string? OptionValue(IReadOnlyList<string> args)
    {
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] == "--content") return i + 1 < args.Count ? args[i + 1] : null;
            if (args[i].StartsWith("--content=", StringComparison.Ordinal)) return args[i]["--content=".Length..];
        }
        return null;
    }

    internal static bool TryFind(string? overrideDir, string start, out string root, out string error)
    {
        root = "";
        error = "";
        if (!string.IsNullOrWhiteSpace(overrideDir))
        {
            root = Path.GetFullPath(overrideDir);
            if (Directory.Exists(root)) return true;
            error = $"--content: no folder \"{overrideDir}\"";
            return false;
        }
        var beside = Path.Combine(start, FolderName);
        if (Directory.Exists(beside)) { root = Path.GetFullPath(beside); return true; }
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            // Only a repository's own content folder counts, not any folder that happens to be called so.
            if (!File.Exists(Path.Combine(dir.FullName, RepositoryMarker))) continue;
            var candidate = Path.Combine(dir.FullName, FolderName);
            if (Directory.Exists(candidate)) { root = candidate; return true; }
        }
        error = $"no content folder beside {start} or in a repository above it; give one with --content DIR";
        return false;
    }
}
