/*
 * Files objects in lists by tag; the lookups filter those lists again, skipping entries that are
 * destroyed or inactive in the hierarchy.
 */
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Messaging;

/// <summary>For each tag, the active objects carrying it, in the order they became active.</summary>
public sealed class TagRegistry
{
    private readonly Dictionary<string, List<SceneObject>> _byTag = new();

    internal void Add(SceneObject o)
    {
        if (o.Tag.Length == 0) return;
        if (!_byTag.TryGetValue(o.Tag, out var list)) _byTag[o.Tag] = list = new List<SceneObject>();
        if (!list.Contains(o)) list.Add(o);
    }

    /// <summary>
    /// Uses the tag held now, so call it before changing the tag, or the old list keeps the object.
    /// </summary>
    internal void Remove(SceneObject o)
    {
        if (o.Tag.Length == 0) return;
        if (_byTag.TryGetValue(o.Tag, out var list)) list.Remove(o);
    }

    public SceneObject? FindFirst(string tag) =>
        _byTag.TryGetValue(tag, out var list) ? list.FirstOrDefault(o => !o.IsDestroyed && o.ActiveInHierarchy) : null;

    /// <summary>
    /// Copies the matches, so a caller may add or remove objects while looping over them.
    /// </summary>
    public IReadOnlyList<SceneObject> FindAll(string tag) =>
        _byTag.TryGetValue(tag, out var list) ? list.Where(o => !o.IsDestroyed && o.ActiveInHierarchy).ToList() : Array.Empty<SceneObject>();
}
