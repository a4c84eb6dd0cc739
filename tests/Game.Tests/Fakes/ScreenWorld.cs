using Yashiki.Engine.Content;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Puzzles;
using Yashiki.Game.Tests.Core;

namespace Yashiki.Game.Tests.Fakes;

/// <summary>
/// A game world with test screens built under a 720 x 1280 canvas (one unit a pixel), as the panel
/// builds them; taps go through the input queue and the real hit test, one frame each. Subclasses
/// bring the room, the stand-in controllers and the content.
/// </summary>
internal abstract class ScreenWorld
{
    public const float Frame = 1 / 60f;

    public readonly GameWorld Game;
    public readonly List<string> Cues = new();
    private SceneObject? _screen;
    private SceneObject _canvas = null!;
    private IResources _resources = null!;
    private UiSystem _ui = null!;

    protected ScreenWorld(GameWorld game) => Game = game;

    public World World => Game.World;

    /// <summary>The screen now built, or null.</summary>
    protected SceneObject? ShownScreen => _screen;

    /// <summary>The interface, and one object tagged as each stand-in controller, given its recorder.</summary>
    protected void InstallUi(string[] standIns, Action<SceneObject> record)
    {
        _ui = UiSystem.Install(World, 720, 1280);
        foreach (var tag in standIns)
        {
            var o = World.Create(tag);
            o.Tag = tag;
            record(o);
        }
    }

    /// <summary>Where rooms and screens come from.</summary>
    protected void UseResources(IResources resources)
    {
        _resources = resources;
        World.Services.Set(resources);
    }

    protected SceneObject Instantiate(string path) =>
        _resources.Instantiate(path) ?? throw new InvalidOperationException(path + " did not load");

    protected void CreateCanvas()
    {
        _canvas = World.Create("PanelWallCanvas");
        _canvas.AddComponent<Canvas>();
    }

    protected void Enter(string screen) => _screen = Load(screen);

    /// <summary>Leaves the screen and enters it again, as the panel does: the old content goes, a fresh one is built.</summary>
    public void Reenter(string screen)
    {
        if (_screen is not null) World.Destroy(_screen);
        World.Step(Frame);
        _screen = Load(screen);
    }

    public void Leave()
    {
        if (_screen is not null) World.Destroy(_screen);
        _screen = null;
        World.Step(Frame);
    }

    private SceneObject Load(string screen)
    {
        var o = _resources.Instantiate("Screen/" + screen, _canvas) ?? throw new InvalidOperationException(screen + " did not load");
        World.Step(Frame);
        return o;
    }

    /// <summary>What the screen does when its camera arrives: "MoveEnd" to each direct child tagged "UnitShikake".</summary>
    public void Arrive()
    {
        foreach (var child in _screen!.Children.ToArray())
            if (child.CompareTag(UnitShikake.TAG) && child.ActiveInHierarchy) Messenger.SendSilent(child, "MoveEnd");
    }

    public T Unit<T>(string name) where T : Component =>
        _screen!.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException("no unit " + name);

    /// <summary>Taps the element at path below the screen through the input queue; false when no tap could reach it.</summary>
    public bool Tap(string path)
    {
        var element = _screen!.Find(path) ?? throw new InvalidOperationException("no tap area " + path);
        if (UiHitTest.Probe(element).Status != UiTapStatus.Reachable) return false;
        var centre = UiHitTest.CentreOf(element)!.Value;
        _ui.Input.Press(centre);
        _ui.Input.Release(centre);
        World.Step(Frame);
        return true;
    }

    /// <summary>Taps a tap area of a unit's "GrpButtonObj".</summary>
    public bool Tap(string unit, string area) => Tap($"{unit}/{UnitShikake.GRP_BUTTON_OBJ}/{area}");

    /// <summary>Taps, then lets the turn or press finish.</summary>
    public void TapAndSettle(string unit, string area, float settle = 0.2f)
    {
        Assert.True(Tap(unit, area), $"{unit}/{area} cannot be tapped");
        Run(settle);
    }

    public void Run(float seconds, float frame = Frame)
    {
        int frames = (int)Math.Round(seconds / frame);
        for (int i = 0; i < frames; i++) World.Step(frame);
    }

    /// <summary>The saved flag string's digit for flag n, or -1 when nothing was saved.</summary>
    public int SavedFlag(int n) =>
        Game.Fake.Values.TryGetValue(Const.StoreKey.EventInfo, out var v) && v is string s && n < s.Length ? s[n] - '0' : -1;

    /// <summary>A path below the repository's root.</summary>
    protected static string RepoPath(string relative)
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Yashiki.sln"))) return Path.Combine(d.FullName, relative);
        throw new DirectoryNotFoundException("No Yashiki.sln above " + AppContext.BaseDirectory);
    }
}
