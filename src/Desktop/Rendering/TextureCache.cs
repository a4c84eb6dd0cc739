using Raylib_cs;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Ui;

namespace Yashiki.Desktop.Rendering;

/// <summary>Textures by picture path and painted textures by their key, loaded once; a missing picture is reported once and drawn white.</summary>
public sealed unsafe class TextureCache : IDisposable
{
    private readonly Func<string, string?> _assetPath;
    private readonly Dictionary<string, Texture2D?> _byPath = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D> _painted = new(StringComparer.Ordinal);

    /// <param name="assetPath">Resolves a path below the content root to a file, or null when missing.</param>
    public TextureCache(Func<string, string?> assetPath) { _assetPath = assetPath; }

    /// <summary>The picture's texture, or null (reported once) when it is missing or unreadable.</summary>
    public Texture2D? Picture(string path)
    {
        if (_byPath.TryGetValue(path, out var t)) return t;
        Texture2D? result = null;
        string? file = _assetPath(path) ?? _assetPath(path + ".png");
        if (file is null) Log.Warn($"picture {path}: no such file below the content folder");
        else result = File(file);
        _byPath[path] = result;
        return result;
    }

    /// <summary>The texture of a picture file given by its full path, or null (reported once) when unreadable.</summary>
    public Texture2D? File(string fullPath)
    {
        string key = "file:" + fullPath;
        if (_byPath.TryGetValue(key, out var t)) return t;
        Texture2D? result = null;
        var tex = Raylib.LoadTexture(fullPath);
        if (Raylib.IsTextureValid(tex))
        {
            Raylib.GenTextureMipmaps(ref tex);
            Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
            result = tex;
        }
        else Log.Warn($"picture {fullPath} could not be read");
        _byPath[key] = result;
        return result;
    }

    /// <summary>The texture of a picture held in memory, decoded once by its key; null (reported once) when undecodable.</summary>
    public Texture2D? Memory(UiMemoryPicture picture)
    {
        if (_byPath.TryGetValue(picture.Key, out var t)) return t;
        Texture2D? result = null;
        var image = Raylib.LoadImageFromMemory(picture.FileType, picture.Bytes);
        if (Raylib.IsImageValid(image))
        {
            var tex = Raylib.LoadTextureFromImage(image);
            if (Raylib.IsTextureValid(tex))
            {
                Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
                result = tex;
            }
        }
        Raylib.UnloadImage(image);
        if (result is null) Log.Warn($"picture {picture.Key} ({picture.FileType}, {picture.Bytes.Length} bytes) could not be decoded");
        _byPath[picture.Key] = result;
        return result;
    }

    /// <summary>The painted texture's upload, shared by every texture that paints the same pixels.</summary>
    public Texture2D Painted(ProceduralTexture texture)
    {
        string key = texture.Key();
        if (_painted.TryGetValue(key, out var t)) return t;
        t = Upload(texture.Generate());
        _painted[key] = t;
        return t;
    }

    /// <summary>Uploads RGBA pixels (rows from the top) as a texture.</summary>
    public static Texture2D Upload(TexturePixels pixels)
    {
        fixed (byte* p = pixels.Rgba)
        {
            var image = new Image { Data = p, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var tex = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(tex, TextureWrap.Repeat);
            return tex;
        }
    }

    public void Dispose()
    {
        foreach (var t in _byPath.Values.Distinct()) if (t is { } x) Raylib.UnloadTexture(x);
        foreach (var t in _painted.Values) Raylib.UnloadTexture(t);
        _byPath.Clear();
        _painted.Clear();
    }
}
