using System.Text.Json;
using Yashiki.Engine.Diagnostics;

namespace Yashiki.Desktop.Window;

/// <summary>The remembered window size: a small JSON file in the data folder, apart from the save.</summary>
public sealed class WindowSettings
{
    public const string FileName = "window.json";

    public int Width { get; set; } = DefaultWidth;
    public int Height { get; set; } = DefaultHeight;

    public const int DefaultWidth = 540, DefaultHeight = 960;

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The saved size, or the default one when the file is missing or damaged (with one notice).</summary>
    public static WindowSettings Load(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path)) return new WindowSettings();
        try
        {
            var s = JsonSerializer.Deserialize<WindowSettings>(File.ReadAllText(path), Json);
            if (s is not null && s.Width >= HostOptions.MinSide && s.Height >= HostOptions.MinSide
                && s.Width <= HostOptions.MaxSide && s.Height <= HostOptions.MaxSide) return s;
            Log.Warn($"{path}: window size out of range; using {DefaultWidth}x{DefaultHeight}");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{path}: unreadable window settings ({e.Message}); using {DefaultWidth}x{DefaultHeight}");
        }
        return new WindowSettings();
    }

    /// <summary>Writes the file through a temporary one, so a crash never leaves half a file; a failure is only logged.</summary>
    public void Save(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            string tmp = path + ".tmp";
            File.WriteAllText(tmp, JsonSerializer.Serialize(this, Json));
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{path}: could not remember the window size ({e.Message})");
        }
    }
}
