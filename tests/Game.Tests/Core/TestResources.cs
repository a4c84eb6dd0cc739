using Yashiki.Engine.Content;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Tests.Core;

/// <summary>Resources that hand out the data objects a test puts in, to show lookup rules on small sheets.</summary>
internal sealed class TestResources : IResources
{
    public readonly Dictionary<string, object> Overrides = new();

    public bool Exists(string path) => Overrides.ContainsKey(path);
    public SceneObject? Instantiate(string path, SceneObject? parent = null) => null;
    public string? AssetPath(string relativePath) => null;
    public T? LoadData<T>(string path) where T : class => Overrides.TryGetValue(path, out var o) ? o as T : null;
}
