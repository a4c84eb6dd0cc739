using Yashiki.Engine.Scene;

namespace Yashiki.Game.Screens;

/// <summary>Small lookups up the parent chain.</summary>
internal static class SceneObjectLookups
{
    /// <summary>The first component of type T on the object or one of its ancestors.</summary>
    public static T? GetComponentInParentOrSelf<T>(this SceneObject o) where T : class
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p.GetComponent<T>() is { } hit) return hit;
        return null;
    }
}
