using System.Numerics;
using Yashiki.Engine.Audio;
using Yashiki.Engine.Content;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Items;
using Yashiki.Game.Tests.Core;

namespace Yashiki.Game.Tests.Items;

/// <summary>
/// A world with the real content, the interface layer, a silent mixer, the item controller
/// (building its real row) and message logs in place of the other controllers.
/// </summary>
internal sealed class InventoryWorld
{
    public readonly GameWorld G;
    public readonly UiSystem Ui;
    public readonly NullAudioOutput Audio = new();
    public readonly ItemController Items;
    public readonly List<string> Sent = new();

    public static readonly string[] OtherControllers = { "UIController", "RoomController", "AudioMixerController", "PanelWall" };

    public InventoryWorld(bool aspect34 = false, FakeStore? store = null)
    {
        G = new GameWorld(store);
        var resources = new FileResources(ContentRoot.Find(), world: G.World);
        G.World.Services.Set<IResources>(resources);
        Ui = aspect34 ? UiSystem.Install(G.World, 768, 1024) : UiSystem.Install(G.World, 540, 960);
        AudioMixer.Install(G.World, Audio, AudioClipLibrary.FromContent(resources));
        ApplicationController.onAspect34 = aspect34;
        foreach (var tag in OtherControllers)
        {
            var o = G.World.Create(tag);
            o.Tag = tag;
            o.AddComponent<MessageLog>().Sent = Sent;
        }
        var c = G.World.Create("ItemController");
        c.Tag = ItemController.TAG;
        Items = c.AddComponent<ItemController>();
        Step();
    }

    public World World => G.World;
    public FakeStore Store => G.Fake;

    public void Step(float dt = 1 / 60f) => World.Step(dt);

    /// <summary>Game play: the row rebuilt from the slots, and one frame.</summary>
    public InventoryWorld Play()
    {
        Items.InitItemProc();
        Step();
        return this;
    }

    public void Get(params int[] items)
    {
        foreach (var n in items) Items.GetItem(n);
        Step();
    }

    public ItemCell Cell(int itemNo) => Items.Cells().Single(c => c.m_ItemNo == itemNo);

    /// <summary>Taps the cell's centre through the real hit test and runs the frame.</summary>
    public void TapCell(int itemNo)
    {
        var centre = UiHitTest.CentreOf(Cell(itemNo).Owner) ?? throw new InvalidOperationException($"cell {itemNo} is not laid out");
        Tap(centre);
    }

    public void Tap(Vector2 px)
    {
        Ui.Input.Tap(px);
        Step();
    }

    /// <summary>The items of the row's cells, left to right as laid out.</summary>
    public int[] Row() => Items.Cells()
        .OrderBy(c => UiHitTest.CentreOf(c.Owner)?.X ?? float.NaN)
        .Select(c => c.m_ItemNo).ToArray();

    public static int State(int itemNo) => ApplicationController.itemInfo[itemNo];

    /// <summary>The saved state digit of item n.</summary>
    public int SavedState(int itemNo) => Store.GetString(Const.StoreKey.ItemInfo)[itemNo] - '0';

    /// <summary>The twelve saved slots, "Item1" to "Item12".</summary>
    public int[] SavedSlots() => Enumerable.Range(1, 12).Select(k => Store.GetInt(ApplicationController.SlotKey(k), -1)).ToArray();

    public bool SavedFlag(int eventNo) => Store.GetString(Const.StoreKey.EventInfo, new string('0', 100))[eventNo] == '1';

    public int Writes(string key) => Store.Log.Count(l => l.StartsWith($"set {key}=", StringComparison.Ordinal));

    public string[] SoundsPlayed() => Audio.Voices.Select(v => v.Clip).ToArray();
}
