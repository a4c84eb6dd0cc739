using System.Numerics;
using Yashiki.Engine.Audio;
using Yashiki.Engine.Content;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Storage;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Room;

namespace Yashiki.Game.Items;

/// <summary>
/// The inventory: twelve slots shown as a row of cells, the item states, and the pick-up,
/// place, take-back and use-up operations. Its object carries the tag "ItemController".
/// Every change of a state or a slot is saved at once.
/// </summary>
public sealed class ItemController : Behaviour
{
    /// <summary>The tag of this controller's object.</summary>
    public const string TAG = "ItemController";
    /// <summary>The tag every inventory cell carries.</summary>
    public const string CELL_TAG = ItemCell.TAG;
    /// <summary>The row's content, used when the scene gives no row.</summary>
    public const string DEFAULT_ROW_PREFAB = "Ui/ItemRow";
    /// <summary>The cell template.</summary>
    public const string DEFAULT_CELL_PREFAB = "Ui/ItemCell";
    /// <summary>The clip the pick-up sound source plays when the scene gives no source.</summary>
    public const string GET_ITEM_SOUND = "PlayGetItemSound";
    /// <summary>Length of the picture table.</summary>
    public const int ITEM_SPRITE_COUNT = 40;

    /// <summary>Scroll view size and arrow place in the 3:4 layout.</summary>
    public const float VIEW_WIDTH_34 = 800f, ARROW_X_34 = 410f;
    /// <summary>Scroll view size and arrow place in every other layout; the view narrows while the arrows show.</summary>
    public const float VIEW_WIDTH = 600f, VIEW_WIDTH_WITH_ARROWS = 580f, ARROW_X = 305f;
    /// <summary>Height of the row's middle above the layer's centre: where the interface places its inventory bar.</summary>
    public const float ROW_Y = -420f, ROW_Y_919 = -428f;
    /// <summary>Height of the scroll view.</summary>
    public const float VIEW_HEIGHT = 100f;
    /// <summary>The arrows show when more items than this are in the row.</summary>
    public const int ARROW_COUNT_34 = 8, ARROW_COUNT = 6;

    /// <summary>The whole row, shown and hidden as one.</summary>
    public SceneObject? m_GrpItemSlotObj;
    /// <summary>The two scroll arrows; children "Robj" (right) and "Lobj" (left).</summary>
    public SceneObject? m_ArrowObj;
    /// <summary>Resource path of the cell template.</summary>
    public string m_ItemCellPrefab = DEFAULT_CELL_PREFAB;
    /// <summary>The container of the cells, laid out left to right in creation order.</summary>
    public SceneObject? m_ItemCellContentObj;
    /// <summary>The rectangle of the scrolling view.</summary>
    public UiRect? m_ItemScrollViewRT;
    /// <summary>Item pictures by item number, below content/Picture/; an empty entry has none.</summary>
    public string[] m_ItemSprite = Enumerable.Repeat("", ITEM_SPRITE_COUNT).ToArray();
    /// <summary>Plays the pick-up sound; taken from this object at creation.</summary>
    public AudioSource? m_AudioSource;
    /// <summary>Content built under this object when the scene gives no row.</summary>
    public string m_ItemRowPrefab = DEFAULT_ROW_PREFAB;

    // The part of a row built from content that follows the interface's inventory bar.
    private SceneObject? _placedObj;

    private static IKeyValueStore Store => World.Current.Services.Get<IKeyValueStore>();

    /// <summary>The controller of the current world, or null when there is none.</summary>
    public static ItemController? Find() => World.Current.FindWithTag(TAG)?.GetComponent<ItemController>();

    /// <summary>The picture of item n from the current world's controller, or null.</summary>
    public static string? PictureOf(int itemNo) => Find()?.GetItemImage(itemNo);

    protected override void Awake()
    {
        m_AudioSource ??= Owner.GetComponent<AudioSource>();
        if (m_AudioSource is null)
        {
            m_AudioSource = Owner.AddComponent<AudioSource>();
            m_AudioSource.Clip = GET_ITEM_SOUND;
        }
        if (m_GrpItemSlotObj is null) BuildRow();
    }

    private void BuildRow()
    {
        var resources = World.Services.Find<IResources>();
        if (resources is null || !resources.Exists(m_ItemRowPrefab))
        {
            Log.Error($"{nameof(ItemController)}: no inventory row \"{m_ItemRowPrefab}\"; items are kept and saved but not shown");
            return;
        }
        var row = resources.Instantiate(m_ItemRowPrefab, Owner);
        if (row is null) return;
        m_GrpItemSlotObj = row;
        if (row.GetComponent<ItemRow>() is { } parts)
        {
            m_ArrowObj ??= parts.m_ArrowObj;
            m_ItemCellContentObj ??= parts.m_ItemCellContentObj;
            m_ItemScrollViewRT ??= parts.m_ItemScrollViewRT;
            m_ItemCellPrefab = parts.m_ItemCellPrefab;
            _placedObj = parts.m_PlacedObj;
            for (int i = 0; i < parts.m_ItemSprite.Length && i < m_ItemSprite.Length; i++)
                if (!string.IsNullOrEmpty(parts.m_ItemSprite[i])) m_ItemSprite[i] = parts.m_ItemSprite[i];
        }
        // The title shows the room alone; game play shows the row ("InitItemProc").
        row.SetActive(false);
    }

    // ---- Messages. ----

    /// <summary>Rebuilds the row from the slots, laid out for the screen shape.</summary>
    public void InitItemProc()
    {
        m_GrpItemSlotObj?.SetActive(true);
        LayoutForAspect();
        foreach (var cell in Cells()) RemoveCell(cell.Owner);
        SetActiveArrowObj(false);
        foreach (var itemNo in ApplicationController.itemTBL)
            if (itemNo != ApplicationController.EMPTY_SLOT) CreateCell(itemNo);
        SetDispArrow();
    }

    /// <summary>Picks item n up: sound, the room's object hidden, state and slot, then the zoom board.</summary>
    public void GetItem(int itemNo)
    {
        if (!ItemState.IsItemNo(itemNo)) { Log.Warn($"{nameof(GetItem)}: no item {itemNo}"); return; }
        m_AudioSource?.Play();
        Messenger.SendToTag("RoomController", "UnDispGetItemObj", itemNo);
        GetItemProc(itemNo);
        Messenger.SendToTag("UIController", "DispZoomItemBoard", new ZoomItemInfo(itemNo, Const.ZoomItemType.GET_ITEM));
    }

    /// <summary>Returns a placed item to the row, without sound, room change or board.</summary>
    public void GetAgainItem(int itemNo)
    {
        if (!ItemState.IsItemNo(itemNo)) { Log.Warn($"{nameof(GetAgainItem)}: no item {itemNo}"); return; }
        GetItemProc(itemNo);
    }

    /// <summary>Marks item n placed in the room and takes it out of the row.</summary>
    public void PutItem(int itemNo) => LeaveRow(itemNo, Const.ItemInfo.PUT_ITEM);

    /// <summary>Marks item n used up and takes it out of the row.</summary>
    public void DeleteItem(int itemNo) => LeaveRow(itemNo, Const.ItemInfo.DELETE_ITEM);

    /// <summary>
    /// Turns one item into another in its slot (the set-item area's change variant): before is used
    /// up, after is in the row unselected, and the cell shows after's picture.
    /// </summary>
    public void ChangeItem(ChangeItemInfo info)
    {
        if (!ItemState.IsItemNo(info.beforeItemNo) || !ItemState.IsItemNo(info.afterItemNo))
        {
            Log.Warn($"{nameof(ChangeItem)}: no item {info.beforeItemNo} or {info.afterItemNo}");
            return;
        }
        var states = ApplicationController.itemInfo;
        states[info.beforeItemNo] = Const.ItemInfo.DELETE_ITEM;
        states[info.afterItemNo] = Const.ItemInfo.GET_ITEM;
        ApplicationController.SaveItemInfoProc();
        CheckFoundFlags();
        int slot = Array.IndexOf(ApplicationController.itemTBL, info.beforeItemNo);
        if (slot < 0)
        {
            // Nothing to turn in place (the row was full when it came): the new item gets a slot of its own.
            SetItemTBL(info.afterItemNo);
            SetDispArrow();
            return;
        }
        ApplicationController.itemTBL[slot] = info.afterItemNo;
        ApplicationController.SaveItemTBLProc(slot);
        foreach (var cell in Cells())
        {
            cell.UnDispFrameImage();
            cell.ChangeItemImage(info);
        }
    }

    /// <summary>Shows or hides the whole row.</summary>
    public void SetActiveItemSlot(bool active) => m_GrpItemSlotObj?.SetActive(active);

    /// <summary>Hides every cell for a screenshot; the row stays.</summary>
    public void UnDispItemCellForScreenShot()
    {
        foreach (var cell in Cells()) cell.Owner.SetActive(false);
    }

    /// <summary>Shows every cell again after a screenshot.</summary>
    public void DispItemCellForScreenShot()
    {
        foreach (var cell in Cells()) cell.Owner.SetActive(true);
    }

    /// <summary>The picture of item n, or null when the table has none.</summary>
    public string? GetItemImage(int itemNo) =>
        itemNo >= 0 && itemNo < m_ItemSprite.Length && !string.IsNullOrEmpty(m_ItemSprite[itemNo]) ? m_ItemSprite[itemNo] : null;

    /// <summary>The live cells in row order, hidden ones included (a hidden row still has to follow every change).</summary>
    public IReadOnlyList<ItemCell> Cells()
    {
        var list = new List<ItemCell>();
        if (m_ItemCellContentObj is null) return list;
        foreach (var child in m_ItemCellContentObj.Children)
            if (!child.IsDestroyPending && !child.IsDestroyed && child.GetComponent<ItemCell>() is { } cell) list.Add(cell);
        return list;
    }

    // ---- State. ----

    /// <summary>The state update of a pick-up: in the row, the found-flags, a slot and the arrows.</summary>
    public void GetItemProc(int itemNo)
    {
        if (!ItemState.IsItemNo(itemNo)) return;
        ApplicationController.itemInfo[itemNo] = Const.ItemInfo.GET_ITEM;
        ApplicationController.SaveItemInfoProc();
        CheckFoundFlags();
        SetItemTBL(itemNo);
        SetDispArrow();
    }

    private static void CheckFoundFlags()
    {
        if (!ItemState.IsInRoom(Const.Item.BOOK) && !ItemState.IsInRoom(Const.Item.YABURETA_PAGE))
            EventFlags.Set(EventFlags.BOOK_AND_PAGE_FOUND);
        if (!EventFlags.IsSet(EventFlags.ALL_EYEBALLS_FOUND)
            && !ItemState.IsInRoom(Const.Item.MEDAMA_AKA) && !ItemState.IsInRoom(Const.Item.MEDAMA_MIDORI)
            && !ItemState.IsInRoom(Const.Item.MEDAMA_KIRO) && !ItemState.IsInRoom(Const.Item.MEDAMA_MURASAKI))
        {
            EventFlags.Set(EventFlags.ALL_EYEBALLS_FOUND);
            ApplicationController.onReceiveMail = true;
        }
    }

    /// <summary>Packs the slots to the front, puts n into the first empty one with a new cell, and saves all twelve.</summary>
    public void SetItemTBL(int itemNo)
    {
        var tbl = ApplicationController.itemTBL;
        // An item already in the row keeps its one slot.
        if (Array.IndexOf(tbl, itemNo) >= 0) return;
        int k = 0;
        for (int i = 0; i < tbl.Length; i++)
            if (tbl[i] != ApplicationController.EMPTY_SLOT) tbl[k++] = tbl[i];
        for (int i = k; i < tbl.Length; i++) tbl[i] = ApplicationController.EMPTY_SLOT;
        if (k == tbl.Length) return;   // twelve items already: this one gets no slot
        tbl[k] = itemNo;
        CreateCell(itemNo);
        var store = Store;
        for (int i = 0; i < tbl.Length; i++) store.SetInt(ApplicationController.SlotKey(i + 1), tbl[i]);
        store.Flush();
    }

    private void LeaveRow(int itemNo, int state)
    {
        if (!ItemState.IsItemNo(itemNo)) { Log.Warn($"no item {itemNo}"); return; }
        ApplicationController.itemInfo[itemNo] = state;
        ApplicationController.SaveItemInfoProc();
        DeleteItemField(itemNo);
    }

    /// <summary>Tells every cell that item n leaves the row (its cell clears its slot and goes), then recounts the arrows.</summary>
    public void DeleteItemField(int itemNo)
    {
        foreach (var cell in Cells()) cell.DeleteItem(itemNo);
        // A slot without a cell (no row content) must not keep an item that has left.
        int slot = Array.IndexOf(ApplicationController.itemTBL, itemNo);
        if (slot >= 0)
        {
            ApplicationController.itemTBL[slot] = ApplicationController.EMPTY_SLOT;
            ApplicationController.SaveItemTBLProc(slot);
        }
        SetDispArrow();
    }

    // ---- Row. ----

    private void LayoutForAspect()
    {
        bool wide = ApplicationController.onAspect34;
        if (_placedObj is { } slot)
            slot.Transform.LocalPosition = new Vector3(0, ApplicationController.onAspect919 ? ROW_Y_919 : ROW_Y, 0);
        if (m_ItemScrollViewRT is not null) m_ItemScrollViewRT.Size = new Vector2(wide ? VIEW_WIDTH_34 : VIEW_WIDTH, VIEW_HEIGHT);
        float x = wide ? ARROW_X_34 : ARROW_X;
        if (m_ArrowObj?.Find("Robj") is { } r) r.Transform.LocalPosition = new Vector3(x, 0, 0);
        if (m_ArrowObj?.Find("Lobj") is { } l) l.Transform.LocalPosition = new Vector3(-x, 0, 0);
    }

    /// <summary>Shows the arrows when the row holds more items than the view shows at once.</summary>
    public void SetDispArrow()
    {
        int count = ApplicationController.itemTBL.Count(n => n != ApplicationController.EMPTY_SLOT);
        SetActiveArrowObj(count > (ApplicationController.onAspect34 ? ARROW_COUNT_34 : ARROW_COUNT));
    }

    /// <summary>Shows or hides the arrows; outside 3:4 the view makes room for them.</summary>
    public void SetActiveArrowObj(bool active)
    {
        m_ArrowObj?.SetActive(active);
        if (!ApplicationController.onAspect34 && m_ItemScrollViewRT is not null)
            m_ItemScrollViewRT.Size = new Vector2(active ? VIEW_WIDTH_WITH_ARROWS : VIEW_WIDTH, VIEW_HEIGHT);
    }

    private void CreateCell(int itemNo)
    {
        if (m_ItemCellContentObj is null) return;
        var resources = World.Services.Find<IResources>();
        var cell = resources is not null && resources.Exists(m_ItemCellPrefab)
            ? resources.Instantiate(m_ItemCellPrefab, m_ItemCellContentObj)
            : null;
        if (cell is null)
        {
            Log.Error($"{nameof(ItemController)}: no cell template \"{m_ItemCellPrefab}\"; a plain cell stands in");
            cell = ItemCell.CreatePlain(World, m_ItemCellContentObj);
        }
        Messenger.Send(cell, "SetItemNo", itemNo);
    }

    private static void RemoveCell(SceneObject cell)
    {
        // Hidden at once so the layout and the tag lookups forget it before the end of the frame.
        cell.SetActive(false);
        cell.World.Destroy(cell);
    }

    /// <summary>Removes one cell from the row (its slot is the caller's business).</summary>
    internal static void Remove(ItemCell cell) => RemoveCell(cell.Owner);
}
