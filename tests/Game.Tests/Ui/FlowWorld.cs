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

namespace Yashiki.Game.Tests.Ui;

/// <summary>
/// The game started the way the host starts it, on the repository's content, with the null
/// audio output: loading scene, main scene, first frame. The main scene's camera is used (a bare one stands in without it).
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

    /// <summary>Stand-ins for content other engineers still build (the first screens).</summary>
    public static readonly string TestContent = Path.Combine(Path.GetDirectoryName(RepoPaths.Content)!, "tests", "Content", "Flow");

    public FlowWorld(Action<FlowWorld>? setup = null)
    {
        Game = new GameWorld(new MemoryKeyValueStore());
        var repo = new FileResources(RepoPaths.Content, world: World);
        var resources = new LayeredResources(new FileResources(TestContent, world: World), repo);
        World.Services.Set<IResources>(resources);
        UiSystem.Install(World, 540, 960);
        Mixer = AudioMixer.Install(World, Audio, AudioClipLibrary.FromContent(resources));
        setup?.Invoke(this);
    }

    /// <summary>Runs the loading scene until the main scene is there, adds the recorders, then the first frame.</summary>
    public FlowWorld Start()
    {
        GameBootstrap.Install(World);
        while (World.FindWithTag("UIController") is null) World.Step(FRAME);
        // The main scene's content brings the main camera; a bare one stands in when it does not.
        if (World.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>() is { } scene) Camera = scene;
        else
        {
            var cam = World.Create("Main Camera");
            cam.Tag = Camera.MainCameraTag;
            Camera = cam.AddComponent<Camera>();
        }
        foreach (var tag in new[] { "RoomController", "ItemController" })
            World.FindWithTag(tag)!.AddComponent<Recorder>().Log = Sent;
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
}
