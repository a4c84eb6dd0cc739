using System.Numerics;
using Yashiki.Engine.Content;
using Yashiki.Engine.Scene;
using Yashiki.Game.Tests.Core;
using Yashiki.Game.Tests.Fakes;

namespace Yashiki.Game.Tests.Gimmicks;

/// <summary>
/// A world with the stand-in room of tests/Content/Gimmicks (the real object names), stand-in
/// controllers and, when asked, one test screen under a 720 x 1280 canvas; the characters'
/// animation controllers come from the game's own content/Animation. Taps go through the input
/// queue and the real hit test, one frame each.
/// </summary>
internal sealed class GimmickWorld : ScreenWorld
{
    // Again here: tests import this world's statics, and an import leaves out inherited ones.
    public new const float Frame = ScreenWorld.Frame;

    public readonly SceneObject Room;
    public SceneObject? Screen => ShownScreen;

    public GimmickWorld(string? screen = null, int seed = 1, Action? beforeRoom = null, Engine.Storage.IKeyValueStore? store = null)
        : base(new GameWorld(store, seed))
    {
        beforeRoom?.Invoke();
        InstallUi(new[] { "UIController", "AudioMixerController", "PanelWall", "ItemController", "GameController" }, o => o.AddComponent<Recorder>().Log = Cues);
        UseResources(new LayeredResources(new FileResources(RepoPath("tests/Content/Gimmicks"), world: World), new FileResources(RepoPath("content"), world: World)));
        Room = Instantiate("Room/GimmickRoom");
        Room.AddComponent<Recorder>().Log = Cues;
        CreateCanvas();
        World.Step(Frame);
        if (screen is not null) Enter(screen);
    }

    public SceneObject Part(string path) => Room.Find(path) ?? throw new InvalidOperationException("no part " + path);

    public T Chara<T>(string path) where T : Component => Part(path).GetComponent<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name);

    /// <summary>A frame time that adds up exactly in floats, for timers that restart from 0 at each step.</summary>
    public const float ExactFrame = 1 / 64f;

    public static void AssertTurned(SceneObject part, Vector3 euler)
    {
        var expected = EulerMath.FromEuler(euler);
        var actual = part.Transform.LocalRotation;
        Assert.True(Math.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"{part.Path} is at {part.Transform.LocalEulerAngles}, expected {euler}");
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float eps = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, was {actual}");

    /// <summary>Test content first, then the game's own (animation controllers).</summary>
    private sealed class LayeredResources(IResources first, IResources second) : IResources
    {
        public bool Exists(string path) => first.Exists(path) || second.Exists(path);
        public SceneObject? Instantiate(string path, SceneObject? parent = null) =>
            first.Exists(path) ? first.Instantiate(path, parent) : second.Instantiate(path, parent);
        public T? LoadData<T>(string path) where T : class => first.Exists(path) ? first.LoadData<T>(path) : second.LoadData<T>(path);
        public string? AssetPath(string relativePath) => first.AssetPath(relativePath) ?? second.AssetPath(relativePath);
    }
}
