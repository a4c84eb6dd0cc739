/*
 * Answers IResources from dictionaries that a test fills first, so no files are needed.
 */
using Yashiki.Engine.Content;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Tests.Platform;

/// <summary>Resources made by code: objects built by a recipe, data objects and asset files registered by path.</summary>
public sealed class FakeResources(World world) : IResources
{
    public Dictionary<string, Action<SceneObject>> Objects { get; } = new();
    public Dictionary<string, object> Data { get; } = new();
    public Dictionary<string, string> Assets { get; } = new();
    public int InstantiateCount { get; private set; }

    public bool Exists(string path) => Objects.ContainsKey(path);

    public SceneObject? Instantiate(string path, SceneObject? parent = null)
    {
        // An unknown path returns null and is not counted.
        if (!Objects.TryGetValue(path, out var build)) return null;
        InstantiateCount++;
        // The object is named after the last part of the path: "Screen/Screen100" becomes
        // "Screen100".
        var o = world.Create(path.Split('/')[^1], parent);
        build(o);
        return o;
    }

    /// <summary>
    /// Data registered under the path but of another type also gives null.
    /// </summary>
    public T? LoadData<T>(string path) where T : class => Data.GetValueOrDefault(path) as T;

    public string? AssetPath(string relativePath) => Assets.GetValueOrDefault(relativePath);
}
