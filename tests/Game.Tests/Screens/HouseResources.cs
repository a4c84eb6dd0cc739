using Yashiki.Engine.Content;
using Yashiki.Engine.Scene;
using Yashiki.Game.Screens;

namespace Yashiki.Game.Tests.Screens;

/// <summary>Resources of the test house, plus screens defined in code for single rules.</summary>
internal sealed class HouseResources(World world, FileResources files) : IResources
{
    private readonly Dictionary<string, Action<SceneObject, ScreenController>> _defined = new();

    public FileResources Files => files;

    /// <summary>Defines screen n: a screen object with a controller the setup configures (and may add children to).</summary>
    public void Define(int screenNo, Action<ScreenController>? setup = null, Action<SceneObject>? children = null) =>
        _defined[PanelWall.SCREEN_PATH + screenNo] = (o, c) => { setup?.Invoke(c); children?.Invoke(o); };

    public bool Exists(string path) => _defined.ContainsKey(path) || files.Exists(path);

    public SceneObject? Instantiate(string path, SceneObject? parent = null)
    {
        if (!_defined.TryGetValue(path, out var build)) return files.Instantiate(path, parent);
        using (world.DeferAwake())
        {
            var o = world.Create(path[(path.LastIndexOf('/') + 1)..], parent);
            build(o, o.AddComponent<ScreenController>());
            return o;
        }
    }

    public T? LoadData<T>(string path) where T : class => files.LoadData<T>(path);
    public string? AssetPath(string relativePath) => files.AssetPath(relativePath);
}
