using Yashiki.Engine.Content;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Tests.Ui;

/// <summary>A small test content folder laid over the repository's content: each path is taken from the first that has it.</summary>
internal sealed class LayeredResources(FileResources top, FileResources below) : IResources
{
    private FileResources For(string path) => top.Exists(path) ? top : below;

    public bool Exists(string path) => top.Exists(path) || below.Exists(path);
    public SceneObject? Instantiate(string path, SceneObject? parent = null) => For(path).Instantiate(path, parent);
    public T? LoadData<T>(string path) where T : class => For(path).LoadData<T>(path);
    public string? AssetPath(string relativePath) => top.AssetPath(relativePath) ?? below.AssetPath(relativePath);
}
