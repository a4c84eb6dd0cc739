using Yashiki.Engine.Content;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Scripting;
using Yashiki.Engine.Storage;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Screens;
using Yashiki.Game.Tests.Core;

namespace Yashiki.Game.Tests.Screens;

/// <summary>
/// The test house (tests/Content/TestHouse) in a fresh world: its scene (camera, room stand-ins,
/// screen layer, move buttons), the real panel, and stand-ins for the interface and room
/// controllers that write what they are told into one journal. Screens can also be defined in code.
/// </summary>
internal sealed class HouseWorld
{
    public const float Frame = 1 / 60f;

    public readonly World World;
    public readonly FakeStore Store = new();
    public readonly UiSystem Ui;
    public readonly HouseResources Resources;
    public readonly PanelWall Panel;
    public readonly List<string> Journal = new();

    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Yashiki.sln"))) return Path.Combine(dir.FullName, "tests", "Content", "TestHouse");
            throw new DirectoryNotFoundException("no Yashiki.sln above " + AppContext.BaseDirectory);
        }
    }

    public HouseWorld(bool withScene = true, int width = 540, int height = 960)
    {
        ApplicationController.ResetStaticState();
        World = new World(1);
        World.Current = World;
        World.Services.Set<IKeyValueStore>(Store);
        Ui = UiSystem.Install(World, width, height);
        var files = new FileResources(Root, world: World);
        Resources = new HouseResources(World, files);
        World.Services.Set<IResources>(Resources);
        if (withScene) Assert.NotNull(files.Instantiate("Scene/title"));
        Stand<InterfaceStandIn>("UIController");
        Stand<RoomStandIn>("RoomController");
        var panel = GameBootstrap.CreateController(World, null, new ControllerSpec("PanelWall", PanelWall.TAG, typeof(PanelWall)));
        Panel = panel.GetComponent<PanelWall>()!;
    }

    private void Stand<T>(string tag) where T : StandIn, new()
    {
        var o = World.Create(tag);
        o.Tag = tag;
        o.AddComponent<T>().Journal = Journal;
    }

    public int Screen => ApplicationController.nowScreenNo;
    public Camera Camera => Camera.Main(World)!;
    public ScreenController? Controller => Panel.CurrentScreen?.GetComponent<ScreenController>();

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) World.Step(Frame);
    }

    /// <summary>Steps whole frames covering the seconds.</summary>
    public void Wait(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>A real tap through the interface's input queue and hit test; fails as a script tap would.</summary>
    public void Tap(string name) => UiTapper.Tap(World, name);

    /// <summary>The failure message of a tap that cannot be made.</summary>
    public string TapFails(string name) => Assert.Throws<ScriptException>(() => Tap(name)).Message;

    public void Go(int screenNo) => Messenger.SendToTag(PanelWall.TAG, "OnScreenButton", screenNo);

    /// <summary>Long enough for any glide of the house to end.</summary>
    public void Settle() => Wait(2.5f);

    public void StartGame()
    {
        Messenger.SendToTag(PanelWall.TAG, "GameStartInitProc");
        Settle();
    }

    /// <summary>Which of the three move buttons are shown, as "L R B" with dashes for hidden ones.</summary>
    public string Buttons =>
        $"{(Panel.m_LeftButtonObj!.ActiveInHierarchy ? "L" : "-")}{(Panel.m_RightButtonObj!.ActiveInHierarchy ? "R" : "-")}{(Panel.m_BackButtonObj!.ActiveInHierarchy ? "B" : "-")}";

    public SceneObject Named(string name) => World.AllObjects().Single(o => o.Name == name && !o.IsDestroyPending);
}
