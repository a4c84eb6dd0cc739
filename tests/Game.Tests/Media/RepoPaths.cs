namespace Yashiki.Game.Tests.Media;

/// <summary>Finds the committed content folder from the test's output folder.</summary>
public static class RepoPaths
{
    /// <summary>The repository's content folder.</summary>
    public static string Content { get; } = Find();

    private static string Find()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Yashiki.sln")))
            {
                return Path.Combine(d.FullName, "content");
            }
        }
        throw new DirectoryNotFoundException("No Yashiki.sln above " + AppContext.BaseDirectory);
    }
}
