using System.Numerics;
using Yashiki.Engine.Content;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Room;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Items;

/// <summary>
/// The item zoom board (tag "ZoomItemBoard"): the item large, as its picture or, where the room
/// has a model of it, as that model through the item camera over the interface, turned with the
/// board's slider. A tap on the item opens the box or fills the water pistol; closing puts the
/// zoomed item back into the row.
/// </summary>
public sealed class ZoomItemBoard : Behaviour
{
    /// <summary>The large picture (child "ItemImage"); it also catches the taps on the item.</summary>
    public UiImage? m_ItemImage;
    /// <summary>The close button's picture, which bounces when tapped.</summary>
    public SceneObject? m_CloseImageObj;
    /// <summary>The item shown.</summary>
    public int m_ItemNo = -1;
    /// <summary>Closing has begun; further close taps are ignored.</summary>
    public bool m_OnButton;
    /// <summary>Item models under the room's "ItemCameraGrp/itemObj", by Const.Item name.</summary>
    public Dictionary<string, string> m_ItemModels = new();
    /// <summary>Turns the model about its upright axis (0 … 1 over m_TurnRange degrees, the middle is the model's own pose); hidden for a picture.</summary>
    public UiSlider? m_TurnSlider;
    /// <summary>Degrees the slider turns the model from end to end.</summary>
    public float m_TurnRange = 360f;
    /// <summary>Share of the item camera's view height the model's largest side is brought to cover; 0 leaves it where the room has it.</summary>
    public float m_ModelViewShare = 0.38f;
    /// <summary>How the model is shown: Euler angles from facing the camera squarely (a little from above and aside); none keeps the room's own pose.</summary>
    public Vector3? m_ModelPose = new Vector3(20, 30, 0);
    /// <summary>The flat board behind a picture; hidden while a model is shown, which floats over the room.</summary>
    public SceneObject? m_BackgroundObj;

    private SceneObject? _group;
    private SceneObject? _model;
    private Vector3 _modelEuler;
    private bool _closed;

    /// <summary>The model shown for the item, or null when the picture is shown.</summary>
    public SceneObject? ShownModel => _model;

    protected override void Awake()
    {
        m_ItemImage ??= Owner.Find("ItemImage")?.GetComponent<UiImage>();
        m_CloseImageObj ??= Owner.Find("CloseButton/Image");
        if (m_TurnSlider is not null)
        {
            m_TurnSlider.SetValueWithoutNotify(0.5f);
            m_TurnSlider.OnValueChanged += Turn;
            m_TurnSlider.Owner.SetActive(false);
        }
    }

    protected override void Start() => Messenger.SendToTag("UIController", "UnDispMenuButtonForZoomBoard");

    /// <summary>Shows the item: its picture at its zoomed size from the item-size sheet, or its model.</summary>
    public void DispItem(ZoomItemInfo info)
    {
        if (info is null) return;
        m_ItemNo = info.itemNo;
        if (m_ItemImage?.Owner.GetComponent<UiRect>() is { } rect && World.Services.Find<IResources>() is not null
            && Entity_ItemSize.Lookup(m_ItemNo) is { } size)
            rect.Size = new Vector2(size.zoomsizex, size.zoomsizey);
        ShowItem();
    }

    private void ShowItem()
    {
        _group ??= ZoomBoardKit.ItemCameraGroup(World);
        if (_model is not null) ZoomBoardKit.HideModel(null, _model);
        _model = null;
        string? modelName = ModelName(m_ItemNo);
        if (modelName is not null)
        {
            _model = ZoomBoardKit.ShowOnlyModel(_group, modelName);
            if (_model is null) Log.Warn($"{nameof(ZoomItemBoard)}: no model \"{modelName}\" in the room's item camera group; the picture stands in");
        }
        if (_model is null && _group is not null) _group.SetActive(false);
        if (_model is not null)
        {
            ZoomBoardKit.BringIntoView(_group, _model, m_ModelViewShare, 0f, m_ModelPose);
            _modelEuler = _model.Transform.LocalEulerAngles;
        }
        m_BackgroundObj?.SetActive(_model is null);

        if (m_ItemImage is not null)
        {
            m_ItemImage.Picture = ItemController.PictureOf(m_ItemNo) ?? "";
            // A shown model takes the picture's place; the clear picture still catches the taps.
            m_ItemImage.Color = m_ItemImage.Color.WithAlpha(_model is null && m_ItemImage.Picture.Length > 0 ? 1f : 0f);
        }
        if (m_TurnSlider is not null)
        {
            m_TurnSlider.SetValueWithoutNotify(0.5f);
            m_TurnSlider.Owner.SetActive(_model is not null);
        }
    }

    private string? ModelName(int itemNo)
    {
        foreach (var (name, model) in m_ItemModels)
            if (ZoomBoardKit.ItemNumber(name) == itemNo && !string.IsNullOrEmpty(model)) return model;
        return null;
    }

    private void Turn(float value)
    {
        if (_model is null) return;
        _model.Transform.LocalEulerAngles = _modelEuler + new Vector3(0, (value - 0.5f) * m_TurnRange, 0);
    }

    /// <summary>The tap on the item: the opened box gives the yellow eyeball; the pistol and its tank, one open and the other selected, are combined.</summary>
    public void OnItemButton()
    {
        if (m_OnButton) return;
        if (m_ItemNo == Const.Item.BOX_OPEN)
        {
            ZoomBoardKit.SetFlag(EventFlags.YELLOW_EYEBALL_TAKEN);
            Messenger.SendToTag("AudioMixerController", "PlayGetItemSound");
            ChangeItemProc(Const.Item.BOX_OPEN, Const.Item.MEDAMA_KIRO);
            if (!EventFlags.IsSet(EventFlags.ALL_EYEBALLS_FOUND)
                && !ItemState.IsInRoom(Const.Item.MEDAMA_AKA) && !ItemState.IsInRoom(Const.Item.MEDAMA_MIDORI)
                && !ItemState.IsInRoom(Const.Item.MEDAMA_KIRO) && !ItemState.IsInRoom(Const.Item.MEDAMA_MURASAKI))
            {
                ZoomBoardKit.SetFlag(EventFlags.ALL_EYEBALLS_FOUND);
                App.onReceiveMail = true;
            }
        }
        int pistol = ItemState.Of(Const.Item.MIZUDEPPO), tank = ItemState.Of(Const.Item.MIZUDEPPO_TANK);
        if ((pistol == Const.ItemInfo.ZOOM_ITEM && tank == Const.ItemInfo.SELECT_ITEM)
            || (tank == Const.ItemInfo.ZOOM_ITEM && pistol == Const.ItemInfo.SELECT_ITEM))
            CombineProc();
    }

    /// <summary>The item shown turns into another in the same slot: before used up, after open on this board.</summary>
    public void ChangeItemProc(int before, int after)
    {
        if (!ItemState.IsItemNo(before) || !ItemState.IsItemNo(after)) return;
        m_ItemNo = after;
        App.itemInfo[before] = Const.ItemInfo.DELETE_ITEM;
        App.itemInfo[after] = Const.ItemInfo.ZOOM_ITEM;
        App.SaveItemInfoProc();
        ShowItem();
        int slot = Array.IndexOf(App.itemTBL, before);
        if (slot < 0) return;
        App.itemTBL[slot] = after;
        App.SaveItemTBLProc(slot);
        Messenger.SendToAllWithTag(ItemCell.TAG, "ChangeItemImage", new ChangeItemInfo(before, after), silent: true);
    }

    /// <summary>The pistol and its tank become the filled pistol, shown on a fresh board that replaces this one.</summary>
    public void CombineProc()
    {
        Messenger.SendToTag(ItemController.TAG, "DeleteItem", Const.Item.MIZUDEPPO);
        Messenger.SendToTag(ItemController.TAG, "DeleteItem", Const.Item.MIZUDEPPO_TANK);
        Messenger.SendToTag(ItemController.TAG, "GetItem", Const.Item.MIZUDEPPO_TANK_ARI);
        ZoomBoardKit.SetFlag(EventFlags.PISTOL_FILLED);
        Remove();
    }

    /// <summary>The close button: tap sound, bounce, then the item back in the row, the game buttons back, the mail announced, the board removed.</summary>
    public void OnCloseButton()
    {
        if (m_OnButton) return;
        m_OnButton = true;
        Messenger.SendToTag("AudioMixerController", "PlaySystemButtonTapSound");
        ZoomBoardKit.Bounce(this, m_CloseImageObj, CloseProc);
    }

    /// <summary>Closes at once, without the bounce.</summary>
    public void DestroyBoard() => CloseProc();

    private void CloseProc()
    {
        if (_closed) return;
        ZoomBoardKit.ReturnZoomedItem();
        ZoomBoardKit.SendClosed();
        if (App.onReceiveMail)
        {
            App.onReceiveMail = false;
            Messenger.SendToTag("AudioMixerController", "PlayMailSound");
            Messenger.SendToAllWithTag(ItemCell.TAG, "DispGuideMailImage", silent: true);
        }
        ZoomBoardKit.HideModel(_group, _model);
        Remove();
    }

    private void Remove()
    {
        _closed = true;
        if (Owner.IsDestroyPending) return;
        // Hidden at once so the tag lookups of this frame no longer find it.
        Owner.SetActive(false);
        World.Destroy(Owner);
    }
}
