using System.Collections;
using System.Numerics;
using Yashiki.Engine.Animation;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Localization;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Sequences;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Room;

namespace Yashiki.Game.Items;

/// <summary>
/// The book board (tag "ZoomItemBoard"): the book model through the room's item camera, opened and
/// paged by taps on it; its torn page goes back in when it is selected while the opening spread
/// shows. A caption under the book gives the spread's text.
/// </summary>
public sealed class ZoomItemBookBoard : Behaviour
{
    /// <summary>Seconds a page tap blocks the next tap and the close button.</summary>
    public const float PAGE_TIME = 1f;
    /// <summary>The book's animation triggers.</summary>
    public const string OPEN_BOOK = "openBook", OPEN_P1 = "openP1", OPEN_P2 = "openP2", CLOSE_P2 = "closeP2", CLOSE_P1 = "closeP1";

    /// <summary>The room's "ItemCameraGrp"; found in the room when not set.</summary>
    public SceneObject? m_ItemCameraGrpObj;
    /// <summary>"CloseButton/Image" and "CloseButton".</summary>
    public SceneObject? m_CloseImageObj, m_CloseButtonObj;
    /// <summary>The book model "ItemCameraGrp/itemObj/item_book" and its animation controller.</summary>
    public SceneObject? m_ItemBookObj;
    public Animator? m_ItemBookAnimator;
    /// <summary>The torn page in its place in the book (the book's child "item_book_yabureta").</summary>
    public SceneObject? m_YaburetaPageObj;
    /// <summary>The book has been opened.</summary>
    public bool m_OnOpenBook;
    /// <summary>Page position 0 to 3: opening spread, middle, last, back to the middle.</summary>
    public int m_PageSatus;
    /// <summary>Taps are blocked.</summary>
    public bool m_OnButton;
    /// <summary>Name of the book model under "itemObj".</summary>
    public string m_ModelName = "item_book";
    /// <summary>Share of the item camera's view height the book is brought to cover; 0 leaves it where the room has it.</summary>
    public float m_ModelViewShare = 0.55f;
    /// <summary>Share of the view height the book is raised by, clear of the inventory row.</summary>
    public float m_ModelViewRaise = 0.04f;
    /// <summary>How the book is shown: Euler angles from facing the camera squarely; none keeps the room's own pose.</summary>
    public Vector3? m_ModelPose = Vector3.Zero;
    /// <summary>The transparent tap area over the book, fitted to the model.</summary>
    public SceneObject? m_BookButtonObj;
    /// <summary>The caption under the book and its Arabic picture.</summary>
    public UiText? m_CaptionText;
    public UiImage? m_CaptionARImage;
    /// <summary>Text keys of the captions: the closed book, then page positions 0 to 3.</summary>
    public string[] m_CaptionKeys = { "Book.Cover", "Book.Spread0", "Book.Spread1", "Book.Spread2", "Book.Spread1" };
    /// <summary>Folder of the captions' Arabic pictures, below content/Picture/.</summary>
    public string m_ArabicFolder = "Arabic/";

    private Sequence? _free;
    private (int, int)? _fittedFor;
    private bool _closed, _warnedNoAnimator;

    protected override void Awake()
    {
        m_ItemCameraGrpObj ??= ZoomBoardKit.ItemCameraGroup(World);
        m_CloseButtonObj ??= Owner.Find("CloseButton");
        m_CloseImageObj ??= Owner.Find("CloseButton/Image");
        m_ItemBookObj ??= m_ItemCameraGrpObj?.Find(ZoomBoardKit.ITEM_MODELS + "/" + m_ModelName);
        m_ItemBookAnimator ??= m_ItemBookObj?.GetComponent<Animator>();
        m_YaburetaPageObj ??= m_ItemBookObj?.Find("item_book_yabureta");
        m_ItemCameraGrpObj?.SetActive(true);
    }

    protected override void Start()
    {
        Messenger.SendToTag("UIController", "UnDispMenuButtonForZoomBoard");
        var shown = ZoomBoardKit.ShowOnlyModel(m_ItemCameraGrpObj, m_ModelName);
        if (shown is null) Log.Warn($"{nameof(ZoomItemBookBoard)}: no book model \"{m_ModelName}\" in the room's item camera group");
        ZoomBoardKit.BringIntoView(m_ItemCameraGrpObj, shown, m_ModelViewShare, m_ModelViewRaise, m_ModelPose);
        m_YaburetaPageObj?.SetActive(EventFlags.IsSet(EventFlags.PAGE_IN_BOOK));
        m_CloseButtonObj?.SetActive(true);
        ShowCaption();
        FitBookButton();
    }

    protected override void Update() => FitBookButton();

    private void FitBookButton()
    {
        if (m_BookButtonObj is null || m_ItemBookObj?.GetComponent<MeshRenderer>() is not { } renderer || World.FindSystem<UiSystem>() is not { } ui) return;
        var key = (ui.ViewportWidth, ui.ViewportHeight);
        if (_fittedFor == key || ZoomBoardKit.ItemCamera(m_ItemCameraGrpObj) is not { } camera) return;
        _fittedFor = key;
        if (ZoomBoardKit.ProjectedLocal(m_BookButtonObj, camera, renderer) is not { } r || m_BookButtonObj.GetComponent<UiRect>() is not { } rect) return;
        rect.Size = r.Size;
        m_BookButtonObj.Transform.LocalPosition = new Vector3(r.Centre.X, r.Centre.Y, 0);
    }

    /// <summary>The key of the caption for the book as it lies now.</summary>
    public string CaptionKey => m_CaptionKeys.Length == 0 ? "" : m_CaptionKeys[Math.Clamp(m_OnOpenBook ? m_PageSatus + 1 : 0, 0, m_CaptionKeys.Length - 1)];

    private void ShowCaption()
    {
        string key = CaptionKey;
        bool arabic = ApplicationController.language == Const.Language.ARABIC;
        if (m_CaptionText is not null)
        {
            m_CaptionText.Owner.SetActive(!arabic);
            if (m_CaptionText.GetComponent<LocalizedText>() is { } localized)
            {
                localized.Key = key;
                localized.Apply();
            }
            else m_CaptionText.Value = World.Services.Find<LocalizationService>()?.Get(key) ?? key;
        }
        if (m_CaptionARImage is not null)
        {
            m_CaptionARImage.Owner.SetActive(arabic);
            m_CaptionARImage.Picture = m_ArabicFolder + key + ".png";
        }
    }

    /// <summary>A tap on the book: open it, put the selected torn page in, or turn to the next spread.</summary>
    public void OnBookButton()
    {
        if (m_OnButton || _closed) return;
        m_OnButton = true;
        if (!m_OnOpenBook)
        {
            m_OnOpenBook = true;
            Messenger.SendToTag("AudioMixerController", "PlayBookTurnPageSound");
            Fire(OPEN_BOOK);
        }
        else
        {
            Messenger.SendToTag("AudioMixerController", "PlayBookTurnPageSound");
            switch (m_PageSatus)
            {
                case 0 when ItemState.IsSelected(Const.Item.YABURETA_PAGE):
                    EventFlags.Set(EventFlags.PAGE_IN_BOOK);
                    Messenger.SendToTag(ItemController.TAG, "DeleteItem", Const.Item.YABURETA_PAGE);
                    m_YaburetaPageObj?.SetActive(true);
                    break;
                case 0: Fire(OPEN_P1); m_PageSatus = 1; break;
                case 1: Fire(OPEN_P2); EventFlags.Set(EventFlags.BOOK_SECOND_SPREAD); m_PageSatus = 2; break;
                case 2: Fire(CLOSE_P2); m_PageSatus = 3; break;
                default: Fire(CLOSE_P1); m_PageSatus = 0; break;
            }
        }
        ShowCaption();
        _free = StartSequence(FreeAfter(PAGE_TIME));
    }

    private IEnumerator FreeAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        m_OnButton = false;
    }

    private void Fire(string trigger)
    {
        if (m_ItemBookAnimator is not null) m_ItemBookAnimator.SetTrigger(trigger);
        else if (!_warnedNoAnimator)
        {
            _warnedNoAnimator = true;
            Log.Warn($"{nameof(ZoomItemBookBoard)}: the book model has no animation controller; its pages do not move");
        }
    }

    /// <summary>The close button (blocked while a page turns): tap sound, bounce, then the book back in the row and the board removed.</summary>
    public void OnCloseButton()
    {
        if (m_OnButton || _closed) return;
        m_OnButton = true;
        Messenger.SendToTag("AudioMixerController", "PlaySystemButtonTapSound");
        ZoomBoardKit.Bounce(this, m_CloseImageObj, CloseProc);
    }

    /// <summary>Closes at once, without the bounce.</summary>
    public void DestroyBoard() => CloseProc();

    private void CloseProc()
    {
        if (_closed) return;
        _closed = true;
        StopSequence(_free);
        ZoomBoardKit.ReturnZoomedItem();
        ZoomBoardKit.SendClosed();
        ZoomBoardKit.HideModel(m_ItemCameraGrpObj, m_ItemBookObj);
        if (Owner.IsDestroyPending) return;
        Owner.SetActive(false);
        World.Destroy(Owner);
    }
}
