using System.Text.Json;
using Yashiki.Engine.Content;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Tests.Core;

/// <summary>Reads data files from the repository's content folder; single paths can be replaced by an object.</summary>
internal sealed class TestResources : IResources
{
    public readonly Dictionary<string, object> Overrides = new();

    public static string ContentRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Yashiki.sln"))) return Path.Combine(dir.FullName, "content");
            throw new DirectoryNotFoundException("no Yashiki.sln above " + AppContext.BaseDirectory);
        }
    }

    public bool Exists(string path) => Overrides.ContainsKey(path) || File.Exists(FilePath(path));
    public SceneObject? Instantiate(string path, SceneObject? parent = null) => null;
    public string? AssetPath(string relativePath) => null;

    public T? LoadData<T>(string path) where T : class
    {
        if (Overrides.TryGetValue(path, out var o)) return o as T;
        var file = FilePath(path);
        if (!File.Exists(file)) return null;
        return JsonSerializer.Deserialize<T>(File.ReadAllText(file), new JsonSerializerOptions { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
    }

    private static string FilePath(string path) => Path.Combine(ContentRoot, path + ".json");
}
