namespace Yashiki.Desktop;

/// <summary>Finds the content folder: --content, else the nearest "content" folder above the program or the working folder.</summary>
public static class ContentLocator
{
    public static string? Find(string? contentOption)
    {
        if (!string.IsNullOrWhiteSpace(contentOption))
            return Directory.Exists(contentOption) ? Path.GetFullPath(contentOption) : null;
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                string candidate = Path.Combine(dir.FullName, "content");
                if (Directory.Exists(candidate)) return candidate;
            }
        }
        return null;
    }
}
