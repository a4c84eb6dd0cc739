using System.Globalization;
using System.Numerics;
using Yashiki.Engine;
using Yashiki.Engine.Content;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Room;

namespace Yashiki.Game.Items;

/// <summary>
/// One occupied inventory slot: the item's picture, the selection frame and the phone's call and
/// mail badges. A tap selects the item, and a second tap opens it on its zoom board.
/// Its object carries the tag "ItemCell" and is named "ItemCell" followed by the item number.
/// </summary>
public sealed class ItemCell : Behaviour
{
    /// <summary>The tag of every cell.</summary>
    public const string TAG = "ItemCell";

    /// <summary>The item the cell shows.</summary>
    public int m_ItemNo;
    /// <summary>The picture element (child "ItemImage").</summary>
    public UiImage? m_ItemImage;
    /// <summary>The picture shown when the item has none.</summary>
    public string m_EmptyImage = "";
    /// <summary>The selection frame.</summary>
    public SceneObject? m_FrameImageObj;
    /// <summary>The call badge on the phone's cell.</summary>
    public SceneObject? m_GuideImageObj;
    /// <summary>The mail badge on the phone's cell.</summary>
    public SceneObject? m_GuideMailImageObj;

    protected override void Awake()
    {
        m_ItemImage ??= Owner.Find("ItemImage")?.GetComponent<UiImage>();
        m_FrameImageObj?.SetActive(false);
    }

    /// <summary>Shows item n: its picture, its size from the item-size sheet and the phone's badges.</summary>
    public void SetItemNo(int itemNo)
    {
        m_ItemNo = itemNo;
        Owner.Name = TAG + itemNo.ToString(CultureInfo.InvariantCulture);
        ShowPicture(itemNo);
        if (World.Services.Find<IResources>() is not null && Entity_ItemSize.Lookup(itemNo) is { } size
            && m_ItemImage?.Owner.GetComponent<UiRect>() is { } rect)
            rect.Size = new Vector2(size.sizex, size.sizey);
        bool phone = itemNo == Const.Item.SUMAHO;
        m_GuideImageObj?.SetActive(phone && EventFlags.IsSet(EventFlags.RIGHT_NUMBER_DIALLED) && !EventFlags.IsSet(EventFlags.CALL_TAKEN));
        m_GuideMailImageObj?.SetActive(phone && EventFlags.IsSet(EventFlags.ALL_EYEBALLS_FOUND) && !EventFlags.IsSet(EventFlags.MAIL_READ));
    }

    private void ShowPicture(int itemNo)
    {
        if (m_ItemImage is null) return;
        m_ItemImage.Picture = ItemController.PictureOf(itemNo) ?? m_EmptyImage;
        // No picture at all would draw a plain white square.
        m_ItemImage.Enabled = m_ItemImage.Picture.Length > 0;
    }

    /// <summary>The tap: select an unselected item, or open the selected one on its board.</summary>
    public void OnItemButton()
    {
        if (ApplicationController.onMoveLock) return;
        Messenger.SendToTag("AudioMixerController", "PlaySystemButtonTapSound");
        var states = ApplicationController.itemInfo;
        int state = ItemState.Of(m_ItemNo);
        if (state == Const.ItemInfo.GET_ITEM)
        {
            Messenger.SendToAllWithTag(TAG, nameof(UnDispFrameImage), silent: true);
            foreach (var n in SlotItems())
                if (states[n] == Const.ItemInfo.SELECT_ITEM) states[n] = Const.ItemInfo.GET_ITEM;
            m_FrameImageObj?.SetActive(true);
            states[m_ItemNo] = Const.ItemInfo.SELECT_ITEM;
            ApplicationController.SaveItemInfoProc();
        }
        else if (state == Const.ItemInfo.SELECT_ITEM)
        {
            foreach (var n in SlotItems())
            {
                if (states[n] != Const.ItemInfo.ZOOM_ITEM) continue;
                states[n] = Const.ItemInfo.GET_ITEM;
                ApplicationController.SaveItemInfoProc();
            }
            states[m_ItemNo] = Const.ItemInfo.ZOOM_ITEM;
            ApplicationController.SaveItemInfoProc();
            Messenger.SendToTag("UIController", "DispZoomItemBoard", new ZoomItemInfo(m_ItemNo, Const.ZoomItemType.ZOOM_ITEM));
        }
    }

    private static IEnumerable<int> SlotItems() =>
        ApplicationController.itemTBL.Where(ItemState.IsItemNo).Distinct().ToArray();

    /// <summary>Hides the selection frame.</summary>
    public void UnDispFrameImage() => m_FrameImageObj?.SetActive(false);

    /// <summary>A zoom board has closed: the frame stays only on the selected item.</summary>
    public void UnDispFrameImageFromZoomBoard()
    {
        if (!ItemState.IsSelected(m_ItemNo)) m_FrameImageObj?.SetActive(false);
    }

    /// <summary>Item n leaves the row: this cell, if it shows n, empties n's slot, saves it and goes.</summary>
    public void DeleteItem(int itemNo)
    {
        if (itemNo != m_ItemNo || Owner.IsDestroyPending) return;
        int slot = Array.IndexOf(ApplicationController.itemTBL, itemNo);
        if (slot >= 0)
        {
            ApplicationController.itemTBL[slot] = ApplicationController.EMPTY_SLOT;
            ApplicationController.SaveItemTBLProc(slot);
        }
        ItemController.Remove(this);
    }

    /// <summary>The cell of the item before shows the item after; its size stays.</summary>
    public void ChangeItemImage(ChangeItemInfo info)
    {
        if (info.beforeItemNo != m_ItemNo || Owner.IsDestroyPending) return;
        m_ItemNo = info.afterItemNo;
        Owner.Name = TAG + m_ItemNo.ToString(CultureInfo.InvariantCulture);
        ShowPicture(m_ItemNo);
    }

    /// <summary>Shows the call badge when this is the phone's cell.</summary>
    public void DispGuideImage()
    {
        if (m_ItemNo == Const.Item.SUMAHO) m_GuideImageObj?.SetActive(true);
    }

    /// <summary>Hides the call badge.</summary>
    public void UnDispGuideImage() => m_GuideImageObj?.SetActive(false);

    /// <summary>Shows the mail badge when this is the phone's cell.</summary>
    public void DispGuideMailImage()
    {
        if (m_ItemNo == Const.Item.SUMAHO) m_GuideMailImageObj?.SetActive(true);
    }

    /// <summary>Hides the mail badge.</summary>
    public void UnDispGuideMailImage() => m_GuideMailImageObj?.SetActive(false);

    /// <summary>A cell built in code, for when the cell template is missing: a plain square with the picture and a frame.</summary>
    public static SceneObject CreatePlain(World world, SceneObject parent)
    {
        var o = world.Create(TAG, parent);
        o.Tag = TAG;
        using (world.DeferAwake())
        {
            o.AddComponent<UiRect>().Size = new Vector2(100, 100);
            o.AddComponent<UiImage>().Color = Color.FromBytes(20, 18, 30);
            o.AddComponent<UiButton>().Operation = nameof(OnItemButton);
            var picture = world.Create("ItemImage", o);
            picture.AddComponent<UiRect>().Size = new Vector2(90, 90);
            var image = picture.AddComponent<UiImage>();
            image.RaycastTarget = false;
            image.PreserveAspect = true;
            var frame = world.Create("FrameImage", o);
            var frameRect = frame.AddComponent<UiRect>();
            frameRect.Stretch = UiStretch.Both;
            frameRect.Size = Vector2.Zero;
            var frameImage = frame.AddComponent<UiImage>();
            frameImage.Color = Const.ThemeColor.COLOR.WithAlpha(0.5f);
            frameImage.RaycastTarget = false;
            var cell = o.AddComponent<ItemCell>();
            cell.m_ItemImage = image;
            cell.m_FrameImageObj = frame;
        }
        return o;
    }
}
