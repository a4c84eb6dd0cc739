namespace Yashiki.Engine.Storage;

/// <summary>Where the save file lives: --data-dir, else $XDG_DATA_HOME/yurei-yashiki/, else ~/.local/share/yurei-yashiki/.</summary>
public static class DataFolder
{
    /// <summary>The folder name below the user's data folder.</summary>
    public const string GameFolderName = "yurei-yashiki";

    /// <summary>The save file's name inside the data folder.</summary>
    public const string SaveFileName = "save.db";

    /// <summary>The full path of the data folder, created when missing.</summary>
    /// <param name="overrideDir">The --data-dir value, or null.</param>
    /// <param name="environment">Reads an environment variable; the process environment by default.</param>
    public static string Resolve(string? overrideDir, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string folder;
        if (!string.IsNullOrWhiteSpace(overrideDir))
            folder = Path.GetFullPath(overrideDir);
        else
        {
            // The XDG rules say a relative XDG_DATA_HOME is to be ignored.
            var xdg = environment("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
                folder = Path.Combine(xdg, GameFolderName);
            else
            {
                var home = environment("HOME");
                if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
                folder = Path.Combine(home, ".local", "share", GameFolderName);
            }
        }
        Directory.CreateDirectory(folder);
        return folder;
    }
}
