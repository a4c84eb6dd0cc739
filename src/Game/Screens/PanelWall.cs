using System.Globalization;
using System.Numerics;
using Yashiki.Engine;
using Yashiki.Engine.Content;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Room;

namespace Yashiki.Game.Screens;

/// <summary>
/// The navigation panel (tag "PanelWall"): owns the current screen object and the left, right and
/// back buttons over it. Every change of screen goes through <see cref="ScreenButtonProc"/>.
/// Parts not set in content are found by name at first use ("PanelWallCanvas", "LeftButton",
/// "RightButton", "BackButton"), and built when the scene has none.
/// </summary>
public sealed class PanelWall : Behaviour
{
    /// <summary>The tag of the panel's object.</summary>
    public const string TAG = "PanelWall";
    /// <summary>Resource path of a screen, followed by its number.</summary>
    public const string SCREEN_PATH = "Screen/Screen";
    /// <summary>Name of the layer the current screen lives under.</summary>
    public const string CANVAS_NAME = "PanelWallCanvas";
    /// <summary>Names of the three move buttons, which scripts tap.</summary>
    public const string LEFT_BUTTON = "LeftButton", RIGHT_BUTTON = "RightButton", BACK_BUTTON = "BackButton";
    /// <summary>Name of the group holding the move buttons.</summary>
    public const string MOVE_BUTTON_GROUP = "MoveButton";
    /// <summary>Sort order of a screen layer the panel builds itself: under the game's interface.</summary>
    public const int SCREEN_SORT_ORDER = -10;
    /// <summary>Sort order of move buttons the panel builds itself.</summary>
    public const int MOVE_BUTTON_SORT_ORDER = 10;
    /// <summary>The first screen of game play, and the one while a frog-mage riddle is pending.</summary>
    public const int FIRST_SCREEN = 100, KAERU_MAGE_SCREEN = 805;
    /// <summary>Local x of the left and right buttons on a 3:4 display.</summary>
    public const float ASPECT34_BUTTON_X = 310f;

    /// <summary>The layer under which the current screen object lives.</summary>
    public SceneObject? m_PanelWallCanvasParent;
    /// <summary>The three move buttons.</summary>
    public SceneObject? m_LeftButtonObj;
    public SceneObject? m_RightButtonObj;
    public SceneObject? m_BackButtonObj;
    /// <summary>Where each button leads; 0: hidden and inert.</summary>
    public int m_LeftNo;
    public int m_RightNo;
    public int m_BackNo;
    /// <summary>Event-dependent back of the current screen.</summary>
    public bool m_OnEventBack;
    public int m_EventNo;
    public int m_EventBackNo;
    /// <summary>The current screen's back returns to where the player came from.</summary>
    public bool m_OnBeforeBack;
    /// <summary>Message delivered when back is used on the current screen.</summary>
    public bool m_OnBackSendMessage;
    public string m_BackSendTag = "";
    public string m_BackSendMessage = "";
    /// <summary>For before-back screens: screen → the screen it was first entered from. Not saved.</summary>
    public readonly Dictionary<int, int> backScreenTable = new();

    /// <summary>The current screen object, or null.</summary>
    public SceneObject? CurrentScreen { get; private set; }

    protected override void Awake()
    {
        if (Owner.Tag.Length == 0) Owner.Tag = TAG;
    }

    // ---- Messages ----

    /// <summary>Goes to screen n; does not test the move lock (the senders do when they must).</summary>
    public void OnScreenButton(int screenNo) => ScreenButtonProc(screenNo);

    /// <summary>The one path of every screen change: replaces the current screen by screen n.</summary>
    public void ScreenButtonProc(int screenNo) => Go(screenNo);

    // False when the screen could not be loaded; nothing has changed then.
    private bool Go(int screenNo)
    {
        EnsureParts();
        var parent = m_PanelWallCanvasParent!;
        var resources = World.Services.Find<IResources>();
        string path = SCREEN_PATH + screenNo.ToString(CultureInfo.InvariantCulture);
        int before = ApplicationController.beforeScreenNo, now = ApplicationController.nowScreenNo;
        ApplicationController.beforeScreenNo = now;
        ApplicationController.nowScreenNo = screenNo;
        var old = parent.Children.Where(c => !c.IsDestroyPending).ToArray();
        // Loaded before the old screen goes, so a missing or broken screen leaves the player where they are.
        var screen = resources?.Instantiate(path, parent);
        if (screen is null)
        {
            ApplicationController.beforeScreenNo = before;
            ApplicationController.nowScreenNo = now;
            Log.Error(resources is null
                ? $"PanelWall: no resources to load {path}; staying on screen {now}"
                : $"PanelWall: screen {screenNo} could not be loaded ({path}); staying on screen {now}");
            return false;
        }
        foreach (var o in old) World.Destroy(o);
        m_LeftNo = m_RightNo = m_BackNo = 0;
        Messenger.SendToTag("UIController", "DispLockImage", false);
        screen.Transform.LocalPosition = Vector3.Zero;
        CurrentScreen = screen;
        return true;
    }

    /// <summary>Takes the links of the screen just entered, and remembers where a before-back screen was first entered from.</summary>
    public void SetMoveButton(MoveButtonInfo info)
    {
        m_LeftNo = info.leftNo;
        m_RightNo = info.rightNo;
        m_BackNo = info.backNo;
        m_OnEventBack = info.onEventBack;
        m_EventNo = info.eventNo;
        m_EventBackNo = info.eventBackNo;
        m_OnBeforeBack = info.onBeforeBack;
        m_OnBackSendMessage = info.onBackSendMessage;
        m_BackSendTag = info.backSendTag;
        m_BackSendMessage = info.backSendMessage;
        int now = ApplicationController.nowScreenNo;
        if (m_OnBeforeBack && ApplicationController.moveScreenButton != Const.MoveScreenButton.BACK && !backScreenTable.ContainsKey(now))
            backScreenTable[now] = ApplicationController.beforeScreenNo;
        ApplicationController.moveScreenButton = Const.MoveScreenButton.NONE;
    }

    /// <summary>Shows each move button whose number is not 0 and hides the others.</summary>
    public void DispMoveButton()
    {
        EnsureParts();
        m_LeftButtonObj?.SetActive(m_LeftNo != 0);
        m_RightButtonObj?.SetActive(m_RightNo != 0);
        m_BackButtonObj?.SetActive(m_BackNo != 0);
    }

    /// <summary>Sets the move lock and hides the three move buttons.</summary>
    public void UnDispMoveButton()
    {
        EnsureParts();
        ApplicationController.onMoveLock = true;
        m_LeftButtonObj?.SetActive(false);
        m_RightButtonObj?.SetActive(false);
        m_BackButtonObj?.SetActive(false);
    }

    /// <summary>Begins game play: forgets the before-back entries and goes to the first screen.</summary>
    public void GameStartInitProc()
    {
        EnsureParts();
        backScreenTable.Clear();
        if (ApplicationController.onAspect34)
        {
            if (m_LeftButtonObj is { } l) l.Transform.LocalPosition = new Vector3(-ASPECT34_BUTTON_X, 0, 0);
            if (m_RightButtonObj is { } r) r.Transform.LocalPosition = new Vector3(ASPECT34_BUTTON_X, 0, 0);
        }
        ScreenButtonProc(ApplicationController.kaeruMageShutudai == Const.KaeruMageShutudai.ARI ? KAERU_MAGE_SCREEN : FIRST_SCREEN);
    }

    /// <summary>Destroys the current screen object (title and clear show none).</summary>
    public void ClearScreen()
    {
        EnsureParts();
        foreach (var o in m_PanelWallCanvasParent!.Children.ToArray()) World.Destroy(o);
        CurrentScreen = null;
    }

    /// <summary>Hides the current screen object without destroying it.</summary>
    public void UnDispScreen() => SetScreenShown(false);

    /// <summary>Shows the current screen object again.</summary>
    public void DispScreen() => SetScreenShown(true);

    /// <summary>Sets where the back button leads.</summary>
    public void SetBackButton(int screenNo) => m_BackNo = screenNo;

    // ---- Move buttons ----

    /// <summary>Left button: ignored while locked or without a left link.</summary>
    public void OnLeftButton()
    {
        if (ApplicationController.onMoveLock || m_LeftNo == 0) return;
        ScreenButtonProc(m_LeftNo);
    }

    /// <summary>Right button: ignored while locked or without a right link.</summary>
    public void OnRightButton()
    {
        if (ApplicationController.onMoveLock || m_RightNo == 0) return;
        ScreenButtonProc(m_RightNo);
    }

    /// <summary>Back button: the event screen, else where a before-back screen was entered from, else the back link.</summary>
    public void OnBackButton()
    {
        if (ApplicationController.onMoveLock || m_BackNo == 0) return;
        int previous = ApplicationController.moveScreenButton;
        ApplicationController.moveScreenButton = Const.MoveScreenButton.BACK;
        if (m_OnBackSendMessage) RoomAddress.Send(m_BackSendTag, m_BackSendMessage);
        int now = ApplicationController.nowScreenNo;
        int target;
        bool usedEntry = false;
        if (m_OnEventBack && Flags.IsSet(m_EventNo)) target = m_EventBackNo;
        else if (m_OnBeforeBack && backScreenTable.Remove(now, out var from)) { target = from; usedEntry = true; }
        else target = m_BackNo;
        if (Go(target)) return;
        // Nothing changed: keep the way back for the next try.
        ApplicationController.moveScreenButton = previous;
        if (usedEntry) backScreenTable[now] = target;
    }

    // ---- Parts ----

    private void SetScreenShown(bool shown)
    {
        EnsureParts();
        foreach (var o in m_PanelWallCanvasParent!.Children.ToArray())
            if (!o.IsDestroyPending) o.SetActive(shown);
    }

    /// <summary>Finds or builds the screen layer and the move buttons that content did not set.</summary>
    public void EnsureParts()
    {
        if (Missing(m_PanelWallCanvasParent))
            m_PanelWallCanvasParent = FindByName(CANVAS_NAME, null) ?? BuildScreenLayer();
        var layer = m_PanelWallCanvasParent;
        if (Missing(m_LeftButtonObj) || Missing(m_RightButtonObj) || Missing(m_BackButtonObj))
        {
            var left = Missing(m_LeftButtonObj) ? FindByName(LEFT_BUTTON, layer) : m_LeftButtonObj;
            var right = Missing(m_RightButtonObj) ? FindByName(RIGHT_BUTTON, layer) : m_RightButtonObj;
            var back = Missing(m_BackButtonObj) ? FindByName(BACK_BUTTON, layer) : m_BackButtonObj;
            SceneObject? group = null;
            m_LeftButtonObj = left ?? BuildMoveButton(ref group, LEFT_BUTTON, new Vector2(-300, 0), "<");
            m_RightButtonObj = right ?? BuildMoveButton(ref group, RIGHT_BUTTON, new Vector2(300, 0), ">");
            m_BackButtonObj = back ?? BuildMoveButton(ref group, BACK_BUTTON, new Vector2(0, -500), "v");
            Wire(m_LeftButtonObj, nameof(OnLeftButton));
            Wire(m_RightButtonObj, nameof(OnRightButton));
            Wire(m_BackButtonObj, nameof(OnBackButton));
        }
    }

    private static bool Missing(SceneObject? o) => o is null || o.IsDestroyed || o.IsDestroyPending;

    // Boards have buttons of these names too: one inside a "MoveButton" group comes first.
    private SceneObject? FindByName(string name, SceneObject? notUnder)
    {
        SceneObject? first = null;
        foreach (var o in World.AllObjects())
        {
            if (o.Name != name || o.IsDestroyPending || (notUnder is not null && o.IsDescendantOf(notUnder))) continue;
            if (InMoveButtonGroup(o)) return o;
            first ??= o;
        }
        return first;
    }

    private static bool InMoveButtonGroup(SceneObject o)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
            if (p.Name == MOVE_BUTTON_GROUP) return true;
        return false;
    }

    private SceneObject BuildScreenLayer()
    {
        var o = World.Create(CANVAS_NAME, Owner);
        o.AddComponent<Canvas>().SortOrder = SCREEN_SORT_ORDER;
        return o;
    }

    private SceneObject BuildMoveButton(ref SceneObject? group, string name, Vector2 at, string label)
    {
        if (group is null)
        {
            var canvas = World.Create("MoveButtonCanvas", Owner);
            canvas.AddComponent<Canvas>().SortOrder = MOVE_BUTTON_SORT_ORDER;
            group = World.Create(MOVE_BUTTON_GROUP, canvas);
        }
        var button = World.Create(name, group);
        button.AddComponent<UiRect>().Set(at.X, at.Y, 96, 96);
        button.AddComponent<UiImage>().Color = Color.Black.WithAlpha(0.35f);
        var text = World.Create("Label", button);
        text.AddComponent<UiRect>().Set(0, 0, 96, 96);
        var t = text.AddComponent<UiText>();
        t.Value = label;
        t.FontSize = 56;
        button.SetActive(false);
        return button;
    }

    // A button from content that names no operation is bound to the panel here.
    private static void Wire(SceneObject button, string operation)
    {
        var b = button.GetComponent<UiButton>() ?? button.AddComponent<UiButton>();
        if (b.Operation.Length > 0) return;
        b.Operation = operation;
        b.TargetTag = TAG;
    }
}
