using System.Numerics;
using Yashiki.Engine.Content;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Puzzles;
using Yashiki.Game.Room;
using Yashiki.Game.Tests.Core;

namespace Yashiki.Game.Tests.Puzzles.Families2;

/// <summary>
/// The test room of tests/Content/Puzzles2, the application controller, stand-in controllers and
/// one test screen under a 720 x 1280 canvas (one unit a pixel). Taps go through the input queue
/// and the real hit test, one frame each.
/// </summary>
internal sealed class Puzzles2World
{
    public const float Frame = 1 / 60f;

    public readonly GameWorld Game = new();
    public readonly List<string> Cues = new();
    public readonly SceneObject Room;
    public SceneObject Screen { get; private set; }
    private readonly SceneObject _canvas;
    private readonly FileResources _resources;
    private readonly UiSystem _ui;

    public static string ContentRoot { get; } = FindContent();

    public Puzzles2World(string screen)
    {
        _ui = UiSystem.Install(World, 720, 1280);
        foreach (var tag in new[] { "UIController", "AudioMixerController", "PanelWall", "ItemController" })
        {
            var o = World.Create(tag);
            o.Tag = tag;
            o.AddComponent<CueRecorder>().Log = Cues;
        }
        Game.AddController();
        _resources = new FileResources(ContentRoot, world: World);
        World.Services.Set<IResources>(_resources);
        Room = _resources.Instantiate("Room/Puzzles2Room") ?? throw new InvalidOperationException("test room did not load");
        Room.AddComponent<RoomCues>().Log = Cues;
        _canvas = World.Create("PanelWallCanvas");
        _canvas.AddComponent<Canvas>();
        World.Step(Frame);                                   // the controller's start-up
        Screen = Load(screen);
    }

    public World World => Game.World;

    /// <summary>Leaves the screen and builds it afresh, as the panel does.</summary>
    public void Reenter(string? screen = null)
    {
        screen ??= Screen.Name.Replace("Screen", "");
        World.Destroy(Screen);
        World.Step(Frame);
        Screen = Load(screen);
    }

    private SceneObject Load(string screen)
    {
        var o = _resources.Instantiate("Screen/" + screen, _canvas) ?? throw new InvalidOperationException(screen + " did not load");
        World.Step(Frame);
        return o;
    }

    /// <summary>The camera has arrived: "MoveEnd" to each direct child tagged "UnitShikake".</summary>
    public void Arrive()
    {
        foreach (var child in Screen.Children.ToArray())
            if (child.CompareTag(UnitShikake.TAG) && child.ActiveInHierarchy) Messenger.SendSilent(child, "MoveEnd");
    }

    /// <summary>The room set-up, as the title or a new game runs it.</summary>
    public void SetRoom()
    {
        var room = Room.GetComponent<RoomController>() ?? Room.AddComponent<RoomController>();
        room.SetRoom();
    }

    public T Unit<T>(string name) where T : UnitShikake =>
        Screen.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException("no unit " + name);

    public SceneObject Part(string path) => Room.Find(path) ?? throw new InvalidOperationException("no part " + path);

    /// <summary>Taps unit/GrpButtonObj/area through the input queue; false when no tap could reach it.</summary>
    public bool Tap(string unit, string area)
    {
        var element = Screen.Find(unit + "/" + UnitShikake.GRP_BUTTON_OBJ + "/" + area)
            ?? throw new InvalidOperationException($"no tap area {unit}/{area}");
        if (UiHitTest.Probe(element).Status != UiTapStatus.Reachable) return false;
        var centre = UiHitTest.CentreOf(element)!.Value;
        _ui.Input.Press(centre);
        _ui.Input.Release(centre);
        World.Step(Frame);
        return true;
    }

    /// <summary>Taps each area in turn and lets each move finish.</summary>
    public void Taps(string unit, float settle, params string[] areas)
    {
        foreach (var area in areas)
        {
            Assert.True(Tap(unit, area), $"{unit}/{area} cannot be tapped");
            Run(settle);
        }
    }

    public void Run(float seconds)
    {
        int frames = (int)Math.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) World.Step(Frame);
    }

    /// <summary>The saved flag string's digit for flag n, or -1 when nothing was saved.</summary>
    public int SavedFlag(int n) =>
        Game.Fake.Values.TryGetValue(Const.StoreKey.EventInfo, out var v) && v is string s && n < s.Length ? s[n] - '0' : -1;

    public static void AssertTurned(SceneObject part, Vector3 euler)
    {
        var expected = EulerMath.FromEuler(euler);
        Assert.True(Math.Abs(Quaternion.Dot(expected, part.Transform.Rotation)) > 0.9999f,
            $"{part.Path} is at {part.Transform.LocalEulerAngles}, expected {euler}");
    }

    private static string FindContent()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Yashiki.sln"))) return Path.Combine(d.FullName, "tests", "Content", "Puzzles2");
        throw new DirectoryNotFoundException("No Yashiki.sln above " + AppContext.BaseDirectory);
    }
}
