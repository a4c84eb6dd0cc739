using Yashiki.Engine.Content;

namespace Yashiki.Engine.Ui;

/// <summary>A picture from content/Picture/ or from memory (or a plain colour when there is neither) filling its element.</summary>
public sealed class UiImage : UiGraphic, IContentCheck
{
    /// <summary>Picture path below content/Picture/, ".png" optional: "Title/Logo".</summary>
    public string Picture = "";
    /// <summary>Keeps the picture's proportions inside the rectangle, centred.</summary>
    public bool PreserveAspect;

    /// <summary>A picture from memory drawn in place of Picture while set (Picture stays the host's fallback).</summary>
    public UiMemoryPicture? MemoryPicture { get; set; }

    /// <summary>The content-relative file of the picture ("Picture/Title/Logo.png"), or null for a plain colour.</summary>
    public string? PictureFile => PictureFileOf(Picture);

    public IEnumerable<string> CheckContent(IResources resources)
    {
        if (PictureFile is { } file && resources.AssetPath(file) is null) yield return $"picture \"{Picture}\" ({file}) does not exist";
    }

    internal static string? PictureFileOf(string? picture)
    {
        if (string.IsNullOrWhiteSpace(picture)) return null;
        var p = picture.Replace('\\', '/').TrimStart('/');
        if (p.StartsWith("Picture/", StringComparison.Ordinal)) p = p["Picture/".Length..];
        if (!Path.HasExtension(p)) p += ".png";
        return "Picture/" + p;
    }
}
