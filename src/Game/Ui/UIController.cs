using System.Collections;
using System.Numerics;
using Yashiki.Engine;
using Yashiki.Engine.Content;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Sequences;
using Yashiki.Engine.Tweens;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Items;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Ui;

/// <summary>
/// The interface controller (tag "UIController"): switches between title, game play and clear,
/// places the room camera for the title and the clear, runs the clear sequence, lays the
/// interface out for the display class, opens boards from their templates (resource paths
/// below content/Board/) and switches cinema mode. Every operation is reached by message.
/// </summary>
public sealed class UIController : Behaviour
{
    /// <summary>The tag of this controller's object.</summary>
    public const string TAG = "UIController";
    /// <summary>The content object of the game's interface, which carries this controller and its layers.</summary>
    public const string INTERFACE_PREFAB = "Ui/GameUI";

    // ---- Settings, in the order of the design. ----

    /// <summary>Layer of the title.</summary>
    public SceneObject? m_TitleUIObj;
    /// <summary>Layer of game play (menu, hint and music buttons, inventory, move buttons).</summary>
    public SceneObject? m_GameObj;
    /// <summary>Layer of the clear screen.</summary>
    public SceneObject? m_ClearObj;
    /// <summary>The game-play buttons hidden while a zoom board is open.</summary>
    public SceneObject? m_GameButtonGroupObj;
    /// <summary>The menu button group hidden in cinema mode.</summary>
    public SceneObject? m_MenuButtonGroupObj;
    /// <summary>The navigation panel's screen layer.</summary>
    public SceneObject? m_PanelWallCanvasObj;
    /// <summary>The lock picture.</summary>
    public SceneObject? m_LockImageObj;
    /// <summary>Layer under which boards are created.</summary>
    public SceneObject? canvasParent;
    /// <summary>Layer under which zoom boards are created.</summary>
    public SceneObject? itemCanvasParent;

    /// <summary>Board templates: resource paths of content objects.</summary>
    public string m_MenuBoardPrefab = "Board/MenuBoard";
    public string m_HowToPlayBoardPrefab = "Board/HowToPlayBoard";
    public string m_LanguageBoardPrefab = "Board/LanguageBoard";
    public string m_SoundBoardPrefab = "Board/SoundBoard";
    public string m_ZoomItemBoardPrefab = "Board/ZoomItemBoard";
    public string m_ZoomMemoBoardPrefab = "Board/ZoomMemoBoard";
    public string m_ZoomBookBoardPrefab = "Board/ZoomBookBoard";
    public string m_WatchAdsBoardPrefab = "Board/WatchAdsBoard";
    public string m_WatchAdsAnswerBoardPrefab = "Board/WatchAdsAnswerBoard";
    public string m_ErrorAdsBoardPrefab = "Board/ErrorAdsBoard";
    public string m_NewGameKakuninBoardPrefab = "Board/NewGameKakuninBoard";
    public string m_HintBoardPrefab = "Board/HintBoard";
    public string m_AnswerBoardPrefab = "Board/AnswerBoard";
    public string m_TestSkipBoardPrefab = "Board/TestSkipBoard";

    /// <summary>Title logo, title buttons, title menu buttons, the two title banners.</summary>
    public SceneObject? m_TitleObj;
    public SceneObject? m_TitleButtonObj;
    public SceneObject? m_TitleMenuButtonObj;
    public SceneObject? m_MyAdsBannerButtonObj;
    public SceneObject? m_TitleMakerBannerButtonObj;
    /// <summary>Game-play menu bar, move buttons, inventory bar.</summary>
    public SceneObject? m_MenuObj;
    public SceneObject? m_MoveButtonObj;
    public SceneObject? m_ItemObj;
    /// <summary>Clear-screen promotion banner, clear-screen buttons, maker's-page banner of game play.</summary>
    public SceneObject? m_ClearMyAdsBannerButtonObj;
    public SceneObject? m_ClearButtonObj;
    public SceneObject? m_MakerBannerButtonObj;
    /// <summary>The three game-play buttons.</summary>
    public SceneObject? m_MenuButtonObj;
    public SceneObject? m_MusicButtonObj;
    public SceneObject? m_HintButtonObj;
    /// <summary>The cinema-mode layer.</summary>
    public SceneObject? m_CinemaObj;
    /// <summary>The developer overlay; when not set, the application controller is asked to show or hide its own.</summary>
    public SceneObject? m_DebugObj;
    /// <summary>The white flash of the clear sequence, found at run time under "FadeObj".</summary>
    public SceneObject? flashImageObj;
    /// <summary>The messenger link on the title and on the clear screen.</summary>
    public SceneObject? m_MessengerObj;
    public SceneObject? m_MessengerBannerObj;
    /// <summary>Templates of the smartphone board and the book item board.</summary>
    public string m_SumahoBoardPrefab = "Board/SumahoBoard";
    public string m_ZoomItemBookPrefab = "Board/ZoomItemBook";

    // ---- Timings and places. ----

    /// <summary>Clear sequence: pause, flash in, hold, flash out (seconds).</summary>
    public const float CLEAR_WAIT = 0.5f, CLEAR_FLASH_IN = 2.5f, CLEAR_HOLD = 1f, CLEAR_FLASH_OUT = 1.5f;
    /// <summary>How long the developer views keep the screen clean.</summary>
    public const float DEBUG_VIEW_SECONDS = 5f;

    /// <summary>Tags this controller looks up.</summary>
    public const string FADE_TAG = "FadeObj", FLASH_NAME = "EscapeFlashImage", CONGRATS_NAME = "CongratsImage";
    public const string HINT_BOARD_TAG = "HintBoard", ANSWER_BOARD_TAG = "AnswerBoard", ZOOM_BOARD_TAG = "ZoomItemBoard";
    public const string UNIT_TAG = "UnitShikake", ITEM_CAMERA_GROUP = "ItemCameraGrp";

    private bool _reportedNoCamera;
    private Sequence? _debugView;

    // ---- Layout ("InitUI"). ----

    /// <summary>Lays the interface out for the display class; other displays keep the scene's layout.</summary>
    public void InitUI()
    {
        if (App.onAspect34)
        {
            Place(m_MenuButtonObj, -310, 0);
            Place(m_MusicButtonObj, -210, 0);
            Place(m_HintButtonObj, 310, 0);
        }
        else if (App.onAspect919)
        {
            Place(m_TitleObj, 0, 42);
            Place(m_TitleButtonObj, 0, -250);
            Place(m_TitleMenuButtonObj, 0, -350);
            Place(m_MyAdsBannerButtonObj, 0, 470);
            Place(m_TitleMakerBannerButtonObj, 0, -500);
            Place(m_MessengerObj, 0, 67);
            Place(m_MenuObj, 0, 468);
            Place(m_LockImageObj, 0, 468);
            Place(m_MoveButtonObj, 0, -320);
            Place(m_ItemObj, 0, -428);
            Place(m_ClearMyAdsBannerButtonObj, 0, 470);
            Place(m_ClearButtonObj, 0, -340);
            Place(m_MakerBannerButtonObj, 0, -500);
        }
    }

    private static void Place(SceneObject? o, float x, float y)
    {
        if (o is not null) o.Transform.LocalPosition = new Vector3(x, y, 0);
    }

    // ---- Title. ----

    /// <summary>Shows the title: the room restored from the saved state, no screen, the camera at the title placement.</summary>
    public void DispTitle()
    {
        // Unused resources are left to the runtime's collector; there is nothing to release by hand.
        Messenger.SendToTag("RoomController", "SetRoom");
        Messenger.SendToTag("PanelWall", "ClearScreen");
        PlaceCamera(Const.CameraPos.TITLE);
        App.nowScreenNo = 0;
        m_TitleUIObj?.SetActive(true);
        SetGameLayer(false);
        m_ClearObj?.SetActive(false);
        Messenger.SendToAllWithTag("GameController", "StopMusic");
        SetMessengerLink();
    }

    /// <summary>Begins game play as a new game.</summary>
    public void StartNewGame()
    {
        App.onNewGame = true;
        Messenger.SendToTag(TAG, "DispGamePlay");
    }

    /// <summary>Begins game play as a continued game.</summary>
    public void StartLoadGame()
    {
        App.onNewGame = false;
        Messenger.SendToTag(TAG, "DispGamePlay");
    }

    /// <summary>Shows game play; a new game builds the room again from the fresh state first.</summary>
    public void DispGamePlay()
    {
        if (App.onNewGame) Messenger.SendToTag("RoomController", "SetRoom");
        m_TitleUIObj?.SetActive(false);
        m_GameObj?.SetActive(true);
        m_ClearObj?.SetActive(false);
        m_MenuButtonGroupObj?.SetActive(true);
        m_LockImageObj?.SetActive(false);
        m_CinemaObj?.SetActive(false);
        Messenger.SendToTag("ItemController", "InitItemProc");
        Messenger.SendToTag("GameController", "GameStart");
    }

    // The inventory row is the item controller's own layer, not a child of the game-play layer,
    // so it is switched with it by message.
    private void SetGameLayer(bool shown)
    {
        m_GameObj?.SetActive(shown);
        Messenger.SendToTag("ItemController", "SetActiveItemSlot", shown);
    }

    // ---- Clear. ----

    /// <summary>
    /// The clear sequence: flag 0 saved, 0.5 s pause, white flash in over 2.5 s, the clear
    /// screen set up under the full flash (3 s), 1 s hold, flash out over 1.5 s, flash hidden (5.5 s).
    /// </summary>
    public void DispGameClear()
    {
        App.SaveEventInfoProc(Const.Event.DOOR);
        m_TitleUIObj?.SetActive(false);
        var tweens = TweenSystem.Of(World);
        UiImage? flash = null;
        Color FlashColour() => flash?.Color ?? Color.White.WithAlpha(0);
        void SetFlashColour(Color c) { if (flash is not null) flash.Color = c; }
        tweens.Sequence()
            .AppendInterval(CLEAR_WAIT)
            .AppendCallback(() =>
            {
                flash = FindFlashImage();
                if (flash is null) return;
                flash.Owner.SetActive(true);
                flash.Color = Color.White.WithAlpha(0);
            })
            .Append(tweens.To(FlashColour, SetFlashColour, Color.White.WithAlpha(1), CLEAR_FLASH_IN))
            .AppendCallback(() =>
            {
                Messenger.SendToTag("PanelWall", "ClearScreen");
                DispClearScreen();
            })
            .AppendInterval(CLEAR_HOLD)
            .Append(tweens.To(FlashColour, SetFlashColour, Color.White.WithAlpha(0), CLEAR_FLASH_OUT))
            .AppendCallback(() => flash?.Owner.SetActive(false))
            .SetTarget(Owner);
    }

    private UiImage? FindFlashImage()
    {
        var fade = World.FindWithTag(FADE_TAG);
        flashImageObj = fade?.Find(FLASH_NAME);
        var image = flashImageObj?.GetComponent<UiImage>();
        if (image is null) Log.Warn($"clear: no \"{FADE_TAG}/{FLASH_NAME}\" picture; the clear screen comes without its flash");
        return image;
    }

    /// <summary>The clear screen: only the clear layer on, laid out for the display class, the camera at the clear placement.</summary>
    public void DispClearScreen()
    {
        m_TitleUIObj?.SetActive(false);
        SetGameLayer(false);
        m_ClearObj?.SetActive(true);

        if (m_ClearObj?.Find(CONGRATS_NAME) is { } congrats)
        {
            if (App.onAspect34) PlaceSized(congrats, 0, 41, 800);
            else if (App.onAspect919) PlaceSized(congrats, 0, 95, 680);
        }

        bool linkShown = MessengerLinkLanguage() != 0;
        m_MessengerBannerObj?.SetActive(linkShown);
        if (linkShown)
        {
            if (App.onAspect919)
            {
                Place(m_MessengerBannerObj, 0, -399);
                Place(m_ClearButtonObj, 0, -272);
            }
            else Place(m_ClearButtonObj, 0, -183);
        }

        PlaceCamera(Const.CameraPos.CLEAR);
        Messenger.SendToTag("RoomController", "SetClearObject");
    }

    private static void PlaceSized(SceneObject o, float x, float y, float size)
    {
        Place(o, x, y);
        if (o.GetComponent<UiRect>() is { } rect) rect.Size = new Vector2(size, size);
    }

    // ---- Camera. ----

    /// <summary>Puts the main camera at a placement of the camera sheet at once (position, rotation, field of view for the display class).</summary>
    public void PlaceCamera(int placement)
    {
        var camera = Camera.Main(World);
        if (camera is null || World.Services.Find<IResources>() is null)
        {
            if (!_reportedNoCamera) Log.Warn($"interface: no {(camera is null ? "main camera" : "camera sheet")} to place the camera with");
            _reportedNoCamera = true;
            return;
        }
        // A glide still running from the last screen would carry the camera away again.
        camera.Owner.KillTweens();
        var info = SetCameraPos.ScreenPos(placement);
        camera.Transform.LocalPosition = info.cameraPos;
        camera.Transform.LocalEulerAngles = info.cameraRotate;
        camera.FieldOfView = info.FovForDisplay();
    }

    // ---- Messenger link (by the system language, not the game language). ----

    /// <summary>The Const.Language of the system language when it is Japanese, Chinese or Korean; else 0.</summary>
    public int MessengerLinkLanguage()
    {
        int language = SystemLanguageMap.ToGameLanguage(SystemLanguageMap.Current(World));
        return language is Const.Language.JAPANESE or Const.Language.CHINESE_SIMPLIFIED or Const.Language.CHINESE_TRADITIONAL or Const.Language.KOREAN
            ? language : 0;
    }

    private void SetMessengerLink()
    {
        if (m_MessengerObj is null) return;
        int language = MessengerLinkLanguage();
        m_MessengerObj.SetActive(language != 0);
        if (language == 0) return;
        bool chinese = language is Const.Language.CHINESE_SIMPLIFIED or Const.Language.CHINESE_TRADITIONAL;
        m_MessengerObj.Find("ImageCH")?.SetActive(chinese);
        m_MessengerObj.Find("ImageKR")?.SetActive(language == Const.Language.KOREAN);
        m_MessengerObj.Find("ImageJPN")?.SetActive(language == Const.Language.JAPANESE);
    }

    // ---- Normal play and cinema mode. ----

    /// <summary>Normal play: menu buttons and inventory shown, cinema layer hidden.</summary>
    public void DispMenu()
    {
        m_MenuButtonGroupObj?.SetActive(true);
        Messenger.SendToTag("ItemController", "SetActiveItemSlot", true);
        m_CinemaObj?.SetActive(false);
    }

    /// <summary>Cinema mode: no menu, move buttons or inventory (the panel also sets the move lock).</summary>
    public void StartCinema()
    {
        m_MenuButtonGroupObj?.SetActive(false);
        Messenger.SendToTag("PanelWall", "UnDispMoveButton");
        Messenger.SendToTag("ItemController", "SetActiveItemSlot", false);
        m_CinemaObj?.SetActive(true);
    }

    /// <summary>Leaves cinema mode and frees the move lock.</summary>
    public void EndCinema()
    {
        m_MenuButtonGroupObj?.SetActive(true);
        Messenger.SendToTag("PanelWall", "DispMoveButton");
        Messenger.SendToTag("ItemController", "SetActiveItemSlot", true);
        m_CinemaObj?.SetActive(false);
        App.onMoveLock = false;
    }

    /// <summary>Hides game play and the current screen while a hint or answer board is open.</summary>
    public void DispHintUI()
    {
        SetGameLayer(false);
        Messenger.SendToTag("PanelWall", "UnDispScreen");
    }

    /// <summary>Shows game play and the current screen again.</summary>
    public void UnDispHintUI()
    {
        SetGameLayer(true);
        Messenger.SendToTag("PanelWall", "DispScreen");
    }

    /// <summary>A zoom board opens: the game-play buttons and the current screen's puzzle units are hidden.</summary>
    public void UnDispMenuButtonForZoomBoard()
    {
        m_GameButtonGroupObj?.SetActive(false);
        SetUnitsShown(false);
    }

    /// <summary>A zoom board closed: the game-play buttons, the menu group and the puzzle units are shown again.</summary>
    public void DispMenuButtonForZoomBoard()
    {
        m_GameButtonGroupObj?.SetActive(true);
        SetUnitsShown(true);
        if (m_MenuButtonGroupObj is { ActiveSelf: false } group) group.SetActive(true);
    }

    /// <summary>Hides the menu button group.</summary>
    public void UnDispMenuButton() => m_MenuButtonGroupObj?.SetActive(false);

    private void SetUnitsShown(bool shown)
    {
        // Hidden units leave the tag registry, so they are found by walking the screen layer.
        if (m_PanelWallCanvasObj is null) return;
        foreach (var screen in m_PanelWallCanvasObj.Children.ToArray())
            foreach (var o in screen.SelfAndDescendants().ToArray())
                if (o != screen && o.CompareTag(UNIT_TAG)) o.SetActive(shown);
    }

    // ---- Lock picture. ----

    /// <summary>True shows the lock picture and locks it; false only hides it.</summary>
    public void DispLockImage(bool on)
    {
        if (m_LockImageObj is null) return;
        m_LockImageObj.SetActive(on);
        if (on) Messenger.Send(m_LockImageObj, "LockKey");
    }

    /// <summary>Shows the lock picture if hidden and lets it open with its sound.</summary>
    public void UnlockLockImage() => Unlock("UnlockKey");

    /// <summary>Shows the lock picture if hidden and lets it open silently.</summary>
    public void UnlockLockImageNoSound() => Unlock("UnlockKeyNoSound");

    private void Unlock(string operation)
    {
        if (m_LockImageObj is null) return;
        if (!m_LockImageObj.ActiveSelf) m_LockImageObj.SetActive(true);
        Messenger.Send(m_LockImageObj, operation);
    }

    // ---- Boards. ----

    /// <summary>Opens the menu board.</summary>
    public void DispMenuBoard() => OpenBoard(m_MenuBoardPrefab, canvasParent);
    /// <summary>Opens the how-to-play board.</summary>
    public void DispHowToPlayBoard() => OpenBoard(m_HowToPlayBoardPrefab, canvasParent);
    /// <summary>Opens the language board.</summary>
    public void DispLanguageBoard() => OpenBoard(m_LanguageBoardPrefab, canvasParent);
    /// <summary>Opens the sound board.</summary>
    public void DispSoundBoard() => OpenBoard(m_SoundBoardPrefab, canvasParent);
    /// <summary>Opens the new-game confirmation.</summary>
    public void DispNewGameKakuninBoard() => OpenBoard(m_NewGameKakuninBoardPrefab, canvasParent);
    /// <summary>Opens the watch-ad offer for a hint.</summary>
    public void DispWatchAdsBoard() => OpenBoard(m_WatchAdsBoardPrefab, canvasParent);
    /// <summary>Opens the watch-ad offer for an answer.</summary>
    public void DispWatchAdsAnswerBoard() => OpenBoard(m_WatchAdsAnswerBoardPrefab, canvasParent);
    /// <summary>Opens the video error board.</summary>
    public void DispErrorAdsBoard() => OpenBoard(m_ErrorAdsBoardPrefab, canvasParent);
    /// <summary>Opens the test-skip board.</summary>
    public void DispTestSkipBoard() => OpenBoard(m_TestSkipBoardPrefab, canvasParent);

    /// <summary>Opens the hint board unless one is open.</summary>
    public void DispHintBoard()
    {
        if (World.FindWithTag(HINT_BOARD_TAG) is not null) return;
        OpenBoard(m_HintBoardPrefab, canvasParent);
    }

    /// <summary>Opens the answer board unless one is open; an open hint board is closed first.</summary>
    public void DispAnswerBoard()
    {
        if (World.FindWithTag(ANSWER_BOARD_TAG) is not null) return;
        if (World.FindWithTag(HINT_BOARD_TAG) is { } hint) Messenger.Send(hint, "CloseProc");
        OpenBoard(m_AnswerBoardPrefab, canvasParent);
    }

    /// <summary>Opens the zoom board for the item: the book item board, the smartphone board, or the item zoom board told "DispItem".</summary>
    public void DispZoomItemBoard(ZoomItemInfo info)
    {
        if (info is null) return;
        PrepareZoomBoard();
        if (info.itemNo == Const.Item.BOOK) OpenBoard(m_ZoomItemBookPrefab, itemCanvasParent);
        else if (info.itemNo == Const.Item.SUMAHO) OpenBoard(m_SumahoBoardPrefab, itemCanvasParent);
        else if (OpenBoard(m_ZoomItemBoardPrefab, itemCanvasParent) is { } board) Messenger.Send(board, "DispItem", info);
    }

    /// <summary>Opens the memo zoom board.</summary>
    public void DispZoomMemoBoard()
    {
        PrepareZoomBoard();
        OpenBoard(m_ZoomMemoBoardPrefab, itemCanvasParent);
    }

    /// <summary>Opens the book zoom board.</summary>
    public void DispZoomBookBoard()
    {
        PrepareZoomBoard();
        OpenBoard(m_ZoomBookBoardPrefab, itemCanvasParent);
    }

    private void PrepareZoomBoard()
    {
        World.FindWithTag("RoomController")?.Find(ITEM_CAMERA_GROUP)?.SetActive(false);
        if (World.FindWithTag(ZOOM_BOARD_TAG) is { } open)
        {
            // Hidden at once so lookups this frame no longer find it; it goes at the end of the frame.
            open.SetActive(false);
            World.Destroy(open);
        }
    }

    /// <summary>Creates a board from its template under the layer, at local position (0, 0, 0); null when it cannot be built.</summary>
    public SceneObject? OpenBoard(string template, SceneObject? parent)
    {
        var resources = World.Services.Find<IResources>();
        if (resources is null || string.IsNullOrEmpty(template))
        {
            Log.Warn($"interface: cannot open board \"{template}\" ({(resources is null ? "no resources" : "no template")})");
            return null;
        }
        if (parent is null) Log.Warn($"interface: no board layer for \"{template}\"; it opens on its own");
        var board = resources.Instantiate(template, parent);
        if (board is not null) board.Transform.LocalPosition = Vector3.Zero;
        return board;
    }

    // ---- Developer views. ----

    /// <summary>A clean title for screenshots, after releasing unused resources.</summary>
    public void DispDebugTitle() => DispDebugShare();

    /// <summary>The title without buttons, banners or overlay for 5 seconds.</summary>
    public void DispDebugShare()
    {
        DispTitle();
        SetDebugOverlay(false);
        var hidden = new[] { "TitleButtonObj", "TitleMenuButtonObj", "MyAdsBannerButton", "MakerBannerButton" }
            .Select(n => m_TitleUIObj?.Find(n)).OfType<SceneObject>().ToArray();
        foreach (var o in hidden) o.SetActive(false);
        StopSequence(_debugView);
        _debugView = StartSequence(AfterDebugView(() =>
        {
            foreach (var o in hidden) o.SetActive(true);
        }));
    }

    /// <summary>Game play without overlay or inventory cells for 5 seconds.</summary>
    public void DispDebugScreenShot()
    {
        SetDebugOverlay(false);
        Messenger.SendToTag("ItemController", "UnDispItemCellForScreenShot");
        StopSequence(_debugView);
        _debugView = StartSequence(AfterDebugView(() => Messenger.SendToTag("ItemController", "DispItemCellForScreenShot")));
    }

    private IEnumerator AfterDebugView(Action restore)
    {
        yield return Wait.Seconds(DEBUG_VIEW_SECONDS);
        restore();
        SetDebugOverlay(true);
    }

    private void SetDebugOverlay(bool shown)
    {
        if (m_DebugObj is not null) m_DebugObj.SetActive(shown);
        else Messenger.SendToTag(App.TAG, "SetActiveDebugObj", shown);
    }
}
