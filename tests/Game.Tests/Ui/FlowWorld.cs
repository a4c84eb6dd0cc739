using System.Globalization;
using Yashiki.Engine.Audio;
using Yashiki.Engine.Content;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Platform;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Storage;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Tests.Core;
using Yashiki.Game.Tests.Media;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Tests.Ui;

/// <summary>
/// The game started the way the host starts it, on the repository's content, with the null
/// audio output: loading scene, main scene, first frame. A main camera stands in for the room's.
/// </summary>
internal sealed class FlowWorld
{
    public const float FRAME = 0.25f;   // exact in binary, so timed checks land on their moments

    public readonly GameWorld Game;
    public readonly NullAudioOutput Audio = new();
    public readonly AudioMixer Mixer;
    public Camera Camera = null!;
    public readonly List<string> Sent = new();

    public World World => Game.World;
    public IKeyValueStore Store => Game.Store;
    public FakePlatform Platform => Game.Platform;

    public FlowWorld(Action<FlowWorld>? setup = null)
    {
        Game = new GameWorld(new MemoryKeyValueStore());
        var resources = new FileResources(RepoPaths.Content, world: World);
        World.Services.Set<IResources>(resources);
        UiSystem.Install(World, 540, 960);
        Mixer = AudioMixer.Install(World, Audio, AudioClipLibrary.FromContent(resources));
        setup?.Invoke(this);
    }

    /// <summary>Runs the loading scene until the main scene is there, adds the stand-ins, then the first frame.</summary>
    public FlowWorld Start()
    {
        GameBootstrap.Install(World);
        while (World.FindWithTag("UIController") is null) World.Step(FRAME);
        var cam = World.Create("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        Camera = cam.AddComponent<Camera>();
        foreach (var tag in new[] { "RoomController", "ItemController" })
            World.FindWithTag(tag)!.AddComponent<Recorder>().Log = Sent;
        var panel = World.FindWithTag("PanelWall")!;
        if (!panel.Components.Any(c => c.GetType().Name == "PanelWall")) panel.AddComponent<StandInPanel>().Log = Sent;
        World.Step(FRAME);
        return this;
    }

    public void Send(string operation, object? argument = null) => Messenger.SendToTag("UIController", operation, argument);

    /// <summary>Steps whole frames until the clock has moved on by the seconds.</summary>
    public void Run(float seconds)
    {
        for (int i = 0, n = (int)Math.Round(seconds / FRAME); i < n; i++) World.Step(FRAME);
    }

    public SceneObject Ui(string path) => World.FindWithTag("UIController")!.Find(path) ?? throw new InvalidOperationException("no " + path);

    /// <summary>Notes the messages the room and item controllers get.</summary>
    public sealed class Recorder : Behaviour
    {
        public List<string> Log = new();
        public void SetRoom() => Log.Add("SetRoom");
        public void SetClearObject() => Log.Add("SetClearObject");
        public void InitItemProc() => Log.Add("InitItemProc");
        public void SetActiveItemSlot(bool on) => Log.Add("SetActiveItemSlot " + on);
        public void UnDispItemCellForScreenShot() => Log.Add("UnDispItemCellForScreenShot");
        public void DispItemCellForScreenShot() => Log.Add("DispItemCellForScreenShot");
    }

    /// <summary>The panel's first-screen rule, while the real panel is not in the main scene.</summary>
    public sealed class StandInPanel : Behaviour
    {
        public List<string> Log = new();
        public void GameStartInitProc()
        {
            int n = App.kaeruMageShutudai == Const.KaeruMageShutudai.ARI ? 805 : 100;
            App.beforeScreenNo = App.nowScreenNo;
            App.nowScreenNo = n;
            World.Create("Screen" + n.ToString(CultureInfo.InvariantCulture), World.Find("UIController/PanelWallCanvas"));
        }
        public void ClearScreen() => Log.Add("ClearScreen");
        public void UnDispMoveButton() { App.onMoveLock = true; Log.Add("UnDispMoveButton"); }
        public void DispMoveButton() => Log.Add("DispMoveButton");
        public void UnDispScreen() => Log.Add("UnDispScreen");
        public void DispScreen() => Log.Add("DispScreen");
    }
}
