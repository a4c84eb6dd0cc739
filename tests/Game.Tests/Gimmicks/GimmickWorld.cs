using System.Numerics;
using Yashiki.Engine.Content;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Puzzles;
using Yashiki.Game.Tests.Core;

namespace Yashiki.Game.Tests.Gimmicks;

/// <summary>
/// A world with the stand-in room of tests/Content/Gimmicks (the real object names), stand-in
/// controllers and, when asked, one test screen under a 720 x 1280 canvas; the characters'
/// animation controllers come from the game's own content/Animation. Taps go through the input
/// queue and the real hit test, one frame each.
/// </summary>
internal sealed class GimmickWorld
{
    public const float Frame = 1 / 60f;

    public readonly GameWorld Game;
    public readonly List<string> Cues = new();
    public readonly SceneObject Room;
    public SceneObject? Screen { get; private set; }
    private readonly SceneObject _canvas;
    private readonly IResources _resources;
    private readonly UiSystem _ui;

    public GimmickWorld(string? screen = null, int seed = 1, Action? beforeRoom = null, Engine.Storage.IKeyValueStore? store = null)
    {
        Game = new GameWorld(store, seed);
        beforeRoom?.Invoke();
        _ui = UiSystem.Install(World, 720, 1280);
        foreach (var tag in new[] { "UIController", "AudioMixerController", "PanelWall", "ItemController", "GameController" })
        {
            var o = World.Create(tag);
            o.Tag = tag;
            o.AddComponent<Recorder>().Log = Cues;
        }
        _resources = new LayeredResources(new FileResources(Root("tests/Content/Gimmicks"), world: World), new FileResources(Root("content"), world: World));
        World.Services.Set(_resources);
        Room = _resources.Instantiate("Room/GimmickRoom") ?? throw new InvalidOperationException("test room did not load");
        Room.AddComponent<Recorder>().Log = Cues;
        _canvas = World.Create("PanelWallCanvas");
        _canvas.AddComponent<Canvas>();
        World.Step(Frame);
        if (screen is not null) Screen = Load(screen);
    }

    public World World => Game.World;

    /// <summary>Leaves the screen and enters it again, as the panel does.</summary>
    public void Reenter(string screen)
    {
        if (Screen is not null) World.Destroy(Screen);
        World.Step(Frame);
        Screen = Load(screen);
    }

    public void Leave()
    {
        if (Screen is not null) World.Destroy(Screen);
        Screen = null;
        World.Step(Frame);
    }

    private SceneObject Load(string screen)
    {
        var o = _resources.Instantiate("Screen/" + screen, _canvas) ?? throw new InvalidOperationException(screen + " did not load");
        World.Step(Frame);
        return o;
    }

    /// <summary>"MoveEnd" to each direct child tagged "UnitShikake", as the screen does when its camera arrives.</summary>
    public void Arrive()
    {
        foreach (var child in Screen!.Children.ToArray())
            if (child.CompareTag(UnitShikake.TAG) && child.ActiveInHierarchy) Messenger.SendSilent(child, "MoveEnd");
    }

    public T Unit<T>(string name) where T : Component =>
        Screen!.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException("no unit " + name);

    public SceneObject Part(string path) => Room.Find(path) ?? throw new InvalidOperationException("no part " + path);

    public T Chara<T>(string path) where T : Component => Part(path).GetComponent<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name);

    /// <summary>Taps the element at path below the screen through the input queue; false when no tap could reach it.</summary>
    public bool Tap(string path)
    {
        var element = Screen!.Find(path) ?? throw new InvalidOperationException("no tap area " + path);
        if (UiHitTest.Probe(element).Status != UiTapStatus.Reachable) return false;
        var centre = UiHitTest.CentreOf(element)!.Value;
        _ui.Input.Press(centre);
        _ui.Input.Release(centre);
        World.Step(Frame);
        return true;
    }

    /// <summary>Taps a tap area of a unit's "GrpButtonObj".</summary>
    public bool Tap(string unit, string area) => Tap($"{unit}/{UnitShikake.GRP_BUTTON_OBJ}/{area}");

    public void TapAndSettle(string unit, string area, float settle)
    {
        Assert.True(Tap(unit, area), $"{unit}/{area} cannot be tapped");
        Run(settle);
    }

    public void Run(float seconds, float frame = Frame)
    {
        int frames = (int)Math.Round(seconds / frame);
        for (int i = 0; i < frames; i++) World.Step(frame);
    }

    /// <summary>A frame time that adds up exactly in floats, for timers that restart from 0 at each step.</summary>
    public const float ExactFrame = 1 / 64f;

    /// <summary>The saved flag string's digit for flag n, or -1 when nothing was saved.</summary>
    public int SavedFlag(int n) =>
        Game.Fake.Values.TryGetValue(Const.StoreKey.EventInfo, out var v) && v is string s && n < s.Length ? s[n] - '0' : -1;

    public static void AssertTurned(SceneObject part, Vector3 euler)
    {
        var expected = EulerMath.FromEuler(euler);
        var actual = part.Transform.LocalRotation;
        Assert.True(Math.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"{part.Path} is at {part.Transform.LocalEulerAngles}, expected {euler}");
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float eps = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, was {actual}");

    private static string Root(string relative)
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Yashiki.sln"))) return Path.Combine(d.FullName, relative);
        throw new DirectoryNotFoundException("No Yashiki.sln above " + AppContext.BaseDirectory);
    }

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
