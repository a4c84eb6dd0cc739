using Yashiki.Engine.Content;
using Yashiki.Engine.Localization;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Tests.Core;
using Yashiki.Game.Tests.Media;

namespace Yashiki.Game.Tests.Boards;

/// <summary>
/// A started game over the committed content, with recorders in place of the interface, audio
/// and ad controllers (one shared log), so boards are built from their real templates.
/// </summary>
internal sealed class BoardWorld
{
    public readonly GameWorld Game;
    public readonly FileResources Resources;
    public readonly LocalizationService Texts;
    public readonly List<string> Log = new();
    public readonly SceneObject Layer;

    public BoardWorld(Action<FakeStore>? saved = null)
    {
        Game = new GameWorld();
        saved?.Invoke(Game.Fake);
        Resources = new FileResources(RepoPaths.Content, world: World);
        World.Services.Set<IResources>(Resources);
        Texts = LocalizationService.Install(World);
        foreach (var tag in new[] { "UIController", "AudioMixerController", "AdController" })
        {
            var o = World.Create(tag);
            o.Tag = tag;
            o.AddComponent<Recorder>().Log = Log;
        }
        Layer = World.Create("BoardCanvas");
        Layer.AddComponent<Canvas>();
        Game.Start();
        Log.Clear();
        Game.Fake.Log.Clear();
    }

    public World World => Game.World;
    public FakeStore Store => Game.Fake;

    /// <summary>Builds a template under the board layer; fails when the content does not load.</summary>
    public SceneObject Open(string path)
    {
        var o = Resources.Instantiate(path, Layer);
        Assert.NotNull(o);
        return o!;
    }

    /// <summary>Taps the button at the path below the object (as the player would, one tap).</summary>
    public void Tap(SceneObject root, string path)
    {
        var target = root.Find(path);
        Assert.True(target is not null, $"no {path} under {root.Name}");
        Assert.True(target!.GetComponent<UiButton>()!.Tap(), $"{path} did not take the tap");
    }

    /// <summary>Steps the world by the seconds in frames of 1/20 s.</summary>
    public void Run(float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += 0.05f) World.Step(0.05f);
    }
}
