using Raylib_cs;
using Yashiki.Engine.Diagnostics;

namespace Yashiki.Desktop.Rendering;

/// <summary>Saves what has been drawn so far this frame as a PNG.</summary>
public static class Screenshot
{
    /// <summary>Reads the back buffer, so call it after drawing and before the buffers swap. False (logged) on failure.</summary>
    public static bool Save(string file)
    {
        string path = Path.GetFullPath(file);
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            Log.Error($"screenshot {file}: only .png files can be written");
            return false;
        }
        try
        {
            if (Path.GetDirectoryName(path) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"screenshot {file}: {e.Message}");
            return false;
        }
        // Raylib's own TakeScreenshot drops the folder part of the name, so export the image ourselves.
        Rlgl.DrawRenderBatchActive(); // what is still batched is not in the buffer yet
        var image = Raylib.LoadImageFromScreen();
        try
        {
            bool ok = Raylib.ExportImage(image, path);
            if (!ok) Log.Error($"screenshot {file}: could not write the file");
            else Log.Info($"screenshot saved: {path}");
            return ok;
        }
        finally { Raylib.UnloadImage(image); }
    }
}
