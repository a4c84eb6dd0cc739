namespace Yashiki.Engine.Content;

/// <summary>Resource paths below the content root: forward slashes, no way out of the root.</summary>
internal static class ContentPath
{
    /// <summary>"Screen\Screen310.json" or "Screen/Screen310" gives "Screen/Screen310"; null when the path is empty or leaves the root.</summary>
    public static string? NormalizeResource(string? path)
    {
        var p = NormalizeRelative(path);
        if (p is null) return null;
        if (p.EndsWith(".json", StringComparison.OrdinalIgnoreCase)) p = p[..^5];
        return p.Length == 0 ? null : p;
    }

    /// <summary>A relative file path with forward slashes; null when empty, rooted or stepping out with "..".</summary>
    public static string? NormalizeRelative(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        var p = path.Trim().Replace('\\', '/');
        if (p.StartsWith('/') || Path.IsPathRooted(p) || p.Contains(':')) return null;
        var parts = p.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0 || parts.Any(s => s == ".." || s == ".")) return null;
        return string.Join('/', parts);
    }
}
