using Yashiki.Engine.Audio;
using Yashiki.Engine.Content;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Items;
using Yashiki.Game.Tests.Core;
using Yashiki.Game.Tests.Media;
using Yashiki.Game.Tests.Ui;
using Yashiki.Game.Ui;

namespace Yashiki.Game.Tests.Zoom;

/// <summary>
/// The real inventory and interface controller on the repository's content, a room stand-in
/// carrying the item camera group of tests/Content/Zoom, and a recorder on the interface,
/// room, sound and telephone for the messages the boards send. Frames are a quarter second.
/// </summary>
internal sealed class ZoomWorld
{
    public const float FRAME = 0.25f;
    public static readonly string TestContent = Path.Combine(Path.GetDirectoryName(RepoPaths.Content)!, "tests", "Content", "Zoom");

    public readonly GameWorld G;
    public readonly UiSystem Ui;
    public readonly ItemController Items;
    public readonly UIController Interface;
    public readonly SceneObject ItemCameras;
    public readonly SceneObject Layer;
    public readonly List<string> Sent = new();
    public readonly NullAudioOutput Audio = new();

    public ZoomWorld(bool withPhone = true)
    {
        G = new GameWorld();
        var resources = new LayeredResources(new FileResources(TestContent, world: G.World), new FileResources(RepoPaths.Content, world: G.World));
        G.World.Services.Set<IResources>(resources);
        Ui = UiSystem.Install(G.World, 540, 960);
        AudioMixer.Install(G.World, Audio, AudioClipLibrary.FromContent(resources));

        var ui = G.World.Create("UIController");
        ui.Tag = UIController.TAG;
        Layer = G.World.Create("ItemBoardCanvas", ui);
        Layer.AddComponent<Canvas>().SortOrder = 30;
        Interface = ui.AddComponent<UIController>();
        Interface.itemCanvasParent = Layer;
        ui.AddComponent<Recorder>().Log = Sent;

        var room = Recorded("RoomController");
        ItemCameras = resources.Instantiate("Room/ItemCameraGrp", room)!;
        Recorded("AudioMixerController");
        if (withPhone) Recorded("Denwa");

        var items = G.World.Create("ItemController");
        items.Tag = ItemController.TAG;
        Items = items.AddComponent<ItemController>();
        Step();
        Items.InitItemProc();
        Step();
        Sent.Clear();
    }

    private SceneObject Recorded(string tag)
    {
        var o = G.World.Create(tag);
        o.Tag = tag;
        o.AddComponent<Recorder>().Log = Sent;
        return o;
    }

    public World World => G.World;
    public FakeStore Store => G.Fake;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(FRAME);
    }

    /// <summary>Steps whole frames until the clock has moved on by the seconds.</summary>
    public void Run(float seconds) => Step((int)Math.Round(seconds / FRAME));

    /// <summary>The items given are in the row (GET_ITEM, in slot order) as after a continued game.</summary>
    public void Have(params int[] items)
    {
        foreach (var n in items) Items.GetAgainItem(n);
        Step();
    }

    /// <summary>The open zoom board, or null.</summary>
    public SceneObject? Board => World.FindWithTag("ZoomItemBoard");

    public T BoardOf<T>() where T : Component => Board?.GetComponent<T>() ?? throw new InvalidOperationException("no open " + typeof(T).Name);

    /// <summary>Taps the element of the open board through the real hit test, and runs the frame.</summary>
    public void Tap(string path)
    {
        var o = Board?.Find(path) ?? throw new InvalidOperationException("no " + path + " on the open board");
        var probe = UiHitTest.Probe(o);
        Assert.True(probe.Status == UiTapStatus.Reachable, $"{path}: {probe.Status} by {probe.HitElement?.Path}");
        Ui.Input.Tap(UiHitTest.CentreOf(o)!.Value);
        Step();
    }

    /// <summary>Taps the cell of the item (selects it, or opens the selected one).</summary>
    public void TapCell(int itemNo)
    {
        var cell = Items.Cells().Single(c => c.m_ItemNo == itemNo);
        Ui.Input.Tap(UiHitTest.CentreOf(cell.Owner)!.Value);
        Step();
    }

    public static int State(int itemNo) => ApplicationController.itemInfo[itemNo];
    public int SavedState(int itemNo) => Store.GetString(Const.StoreKey.ItemInfo)[itemNo] - '0';
    public bool SavedFlag(int eventNo) => Store.GetString(Const.StoreKey.EventInfo, new string('0', 100))[eventNo] == '1';
    public int[] SavedSlots() => Enumerable.Range(1, 12).Select(k => Store.GetInt(ApplicationController.SlotKey(k), -1)).ToArray();
    public SceneObject Model(string name) => ItemCameras.Find("itemObj/" + name)!;

    /// <summary>Writes down the messages the boards send.</summary>
    public sealed class Recorder : Behaviour
    {
        public List<string> Log = new();
        private void Note(string s) => Log.Add(s);
        public void UnDispMenuButtonForZoomBoard() => Note("UnDispMenuButtonForZoomBoard");
        public void DispMenuButtonForZoomBoard() => Note("DispMenuButtonForZoomBoard");
        public void UnDispGetItemObj(int n) => Note("UnDispGetItemObj " + n);
        public void PlayGetItemSound() => Note("PlayGetItemSound");
        public void PlayMailSound() => Note("PlayMailSound");
        public void PlaySystemButtonTapSound() => Note("PlaySystemButtonTapSound");
        public void PlayBookTurnPageSound() => Note("PlayBookTurnPageSound");
        public void PlayOpenMemoSound() => Note("PlayOpenMemoSound");
        public void CallDenwa() => Note("CallDenwa");
    }
}
