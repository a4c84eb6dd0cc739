using System.Globalization;
using System.Numerics;
using Yashiki.Engine;
using Yashiki.Engine.Animation;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Hints;

/// <summary>
/// What hint and answer pages share: pages found by name, the camera put at each page's screen,
/// the arrows, the event flag a page sets, the fixtures the show moves and puts back, and the
/// start and end messages. Subclasses pose room objects through the four virtual steps.
/// </summary>
public abstract class SlideShowBase : Behaviour
{
    /// <summary>Punch of a tapped page button.</summary>
    public const float PUNCH_SECONDS = 0.1f;
    /// <summary>Tag of the room controller, under which the room's objects are found.</summary>
    public const string ROOM_TAG = "RoomController";
    /// <summary>Places of the page buttons on a 3:4 display.</summary>
    public static readonly Vector3 RIGHT_34 = new(310, -378, 0), LEFT_34 = new(-310, -378, 0);

    /// <summary>One screen number per page; the page count is its length.</summary>
    public int[] m_ScreenNo = new int[2];
    /// <summary>The page objects "Page1", "Page2", …, found at start.</summary>
    public SceneObject?[] m_PageObj = Array.Empty<SceneObject?>();
    public int m_PageCount;
    /// <summary>Showing page m_SaveEventPageNo (1-based; 0 never) sets event m_EventNo.</summary>
    public bool m_OnEvent;
    public int m_EventNo;
    public int m_SaveEventPageNo;
    /// <summary>The show moves the drawers tagged "Hikidashi1" … "Hikidashi4"; they are put back at close.</summary>
    public bool m_OnChangeHikidashiState1, m_OnChangeHikidashiState2, m_OnChangeHikidashiState3, m_OnChangeHikidashiState4;
    /// <summary>The show moves the hinged doors tagged "Hiraki1" … "Hiraki5"; they are put back at close.</summary>
    public bool m_OnChangeHirakiState1, m_OnChangeHirakiState2, m_OnChangeHirakiState3, m_OnChangeHirakiState4, m_OnChangeHirakiState5;
    /// <summary>A message delivered when the show opens.</summary>
    public bool m_OnStartSendMessage;
    public string m_StartSendTag = ROOM_TAG;
    public string m_StartSendMessage = "";
    /// <summary>A message delivered when the show closes.</summary>
    public bool m_OnEndSendMessage;
    public string m_EndSendTag = ROOM_TAG;
    public string m_EndSendMessage = "";
    /// <summary>The page shown, 0-based.</summary>
    public int m_PageNo;
    /// <summary>A page button's press is running; other page-button taps are ignored.</summary>
    public bool m_OnButton;
    public SceneObject? m_RightButtonObj;
    public SceneObject? m_LeftButtonObj;
    public SceneObject? m_CloseImageObj;
    public SceneObject? m_HintItemBGObj;

    /// <summary>The room controller's object (the room model's root), or null.</summary>
    protected SceneObject? Room => World.FindWithTag(ROOM_TAG);

    /// <summary>A room object at a child path under the room controller; null (logged) when missing.</summary>
    protected SceneObject? RoomPart(string path)
    {
        var room = Room;
        // A single name is also looked for deeper in the model.
        var o = room?.Find(path) ?? (path.Contains('/') ? null : room?.FindDeep(path));
        if (o is null) Log.Warn($"{Owner.Name}: no room object \"{path}\"");
        return o;
    }

    // ---- The item viewer and its models, used by several shows. ----

    /// <summary>The item viewer, its phone and book models and the book's torn page.</summary>
    protected SceneObject? Viewer => RoomPart("ItemCameraGrp");
    protected SceneObject? Phone => RoomPart("ItemCameraGrp/itemObj/item_sumaho");
    protected SceneObject? Book => RoomPart("ItemCameraGrp/itemObj/item_book");
    protected SceneObject? TornPage => Book?.Find("item_book_yabureta");

    /// <summary>The phone's screen colours: lit and off.</summary>
    protected static readonly Color PHONE_LIT = Color.FromBytes(202, 248, 244, 255), PHONE_OFF = Color.FromBytes(20, 20, 20, 255);

    // What each object shown or hidden by the show looked like before it first touched it.
    private readonly Dictionary<SceneObject, bool> _shownBefore = new();

    /// <summary>Shows or hides an object that may be missing; its first look is put back at close.</summary>
    protected void Show(SceneObject? o, bool shown)
    {
        if (o is null) return;
        _shownBefore.TryAdd(o, o.ActiveSelf);
        o.SetActive(shown);
    }

    /// <summary>Hides every model of the item viewer.</summary>
    protected void HideItemModels()
    {
        if (RoomPart("ItemCameraGrp/itemObj") is not { } models) return;
        foreach (var m in models.Children) Show(m, false);
    }

    /// <summary>The phone's screen: the main colour of its model's second material.</summary>
    protected void SetPhoneScreen(Color colour)
    {
        var renderer = Phone?.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        if (renderer is { Materials.Count: > 1 }) renderer.Materials[1].Color = colour;
        else if (renderer is not null) Log.Warn($"{Owner.Name}: the phone model has no screen material");
    }

    /// <summary>Puts the book's animation into a state.</summary>
    protected void PlayBook(string state) => Book?.GetComponent<Animator>()?.Play(state);

    /// <summary>The viewer, the book and its torn page shown (or the book and viewer hidden).</summary>
    protected void ShowBook(bool shown)
    {
        Show(Viewer, shown);
        Show(Book, shown);
        if (shown) Show(TornPage, true);
    }

    /// <summary>The main material of an object's first renderer, or null.</summary>
    protected static Material? MaterialOf(SceneObject? o) =>
        o?.GetComponentInChildren<MeshRenderer>(includeInactive: true) is { Materials.Count: > 0 } r ? r.Materials[0] : null;

    /// <summary>Entry i of a content array, or the fallback when the content has too few.</summary>
    protected static T At<T>(T[] values, int i, T fallback) => i >= 0 && i < values.Length ? values[i] : fallback;

    /// <summary>The frog mage's speech bubble.</summary>
    protected SceneObject? Bubble => RoomPart("Character/chara_kaeru_mage_fukidashi");

    /// <summary>The picture of the riddle the frog mage set, from the room's frog-mage component.</summary>
    protected string? RiddlePicture()
    {
        int n = App.kaeruMageNazo;
        string? picture = Room?.GetComponent<Gimmicks.KaeruMageMondai>()?.Picture(n);
        if (string.IsNullOrEmpty(picture))
        {
            Log.Warn($"{Owner.Name}: no riddle picture {n} on the room's frog mage");
            return null;
        }
        return picture;
    }

    protected override void Start()
    {
        m_RightButtonObj = Owner.Find("HintRightButton");
        m_LeftButtonObj = Owner.Find("HintLeftButton");
        FindOwnButtons();
        m_CloseImageObj = Owner.Find("HintCloseButton/CloseImage");
        m_HintItemBGObj = Owner.Find("HintItemBG");
        PlaceButtons();

        m_PageCount = m_ScreenNo.Length;
        m_PageObj = new SceneObject?[m_PageCount];
        for (int i = 0; i < m_PageCount; i++)
        {
            m_PageObj[i] = Owner.Find("Page" + (i + 1).ToString(CultureInfo.InvariantCulture));
            if (m_PageObj[i] is null) Log.Warn($"{Owner.Name}: no page \"Page{i + 1}\"");
            m_PageObj[i]?.SetActive(false);
        }
        m_PageNo = 0;
        if (m_OnStartSendMessage) Messenger.SendToTag(m_StartSendTag, m_StartSendMessage);
        BackUpObjectState();
        if (m_PageCount > 0) DispPage();
    }

    /// <summary>Finds the buttons only one kind of show has.</summary>
    protected virtual void FindOwnButtons() { }

    /// <summary>Puts the page buttons where the display class wants them.</summary>
    protected abstract void PlaceButtons();

    /// <summary>Saves and prepares the room objects the show changes.</summary>
    protected virtual void BackUpObjectState() { }

    /// <summary>The show's changes for the page shown.</summary>
    protected virtual void SetObjectState() { }

    /// <summary>Puts the show's own objects back.</summary>
    protected virtual void RestoreObject() { }

    /// <summary>Shows page m_PageNo: the page, the camera, the subclass's changes, the buttons, the flag, the page settings.</summary>
    public void DispPage()
    {
        var page = PageObj(m_PageNo);
        page?.SetActive(true);
        SetCameraPos();
        SetObjectState();
        SetDispButton();
        SaveEventInfo();
        if (page is not null) Messenger.SendSilent(page, "SetHintPage");
    }

    private SceneObject? PageObj(int index) => index >= 0 && index < m_PageObj.Length ? m_PageObj[index] : null;

    /// <summary>Puts the main camera at the camera record of the page's screen.</summary>
    protected void SetCameraPos()
    {
        var camera = Camera.Main(World);
        // Screen 0 names no viewpoint: the camera stays where it is.
        if (camera is null || m_PageNo >= m_ScreenNo.Length || m_ScreenNo[m_PageNo] == 0) return;
        var info = Core.SetCameraPos.ScreenPos(m_ScreenNo[m_PageNo]);
        camera.Transform.LocalPosition = info.cameraPos;
        camera.Transform.LocalEulerAngles = info.cameraRotate;
        camera.FieldOfView = App.onAspect12 ? info.camera12FOV : App.onAspect919 ? info.camera919FOV : info.cameraFOV;
    }

    /// <summary>Shows the arrows that lead somewhere.</summary>
    protected virtual void SetDispButton()
    {
        m_RightButtonObj?.SetActive(m_PageNo < m_PageCount - 1);
        m_LeftButtonObj?.SetActive(m_PageNo > 0);
    }

    private void SaveEventInfo()
    {
        if (m_OnEvent && m_SaveEventPageNo != 0 && m_SaveEventPageNo == m_PageNo + 1) App.SaveEventInfoProc(m_EventNo);
    }

    /// <summary>Shows or hides the backdrop behind item models.</summary>
    public void SetDispItemBG(bool shown) => m_HintItemBGObj?.SetActive(shown);

    /// <summary>Next page.</summary>
    public void OnRightButton() => Press(m_RightButtonObj?.Find("RightImageObj"), () => Turn(+1));

    /// <summary>Previous page.</summary>
    public void OnLeftButton() => Press(m_LeftButtonObj?.Find("LeftImageObj"), () => Turn(-1));

    /// <summary>Closes the show.</summary>
    public abstract void OnCloseButton();

    private void Turn(int by)
    {
        int next = m_PageNo + by;
        if (next < 0 || next >= m_PageCount) { m_OnButton = false; return; }
        PageObj(m_PageNo)?.SetActive(false);
        m_PageNo = next;
        DispPage();
        m_OnButton = false;
    }

    /// <summary>A page button's press: ignored while one runs; sound, punch of its picture, then the action.</summary>
    protected void Press(SceneObject? image, Action then)
    {
        if (m_OnButton) return;
        m_OnButton = true;
        PressAlways(image, then);
    }

    /// <summary>The sound and the punch, then the action, with no tap guard.</summary>
    protected void PressAlways(SceneObject? image, Action then)
    {
        Messenger.SendToTag("AudioMixerController", "PlaySystemButtonTapSound");
        if (image is null) { then(); return; }
        image.Transform.TweenPunchScale(new Vector3(0.5f), PUNCH_SECONDS, 1, 0f).OnComplete(then);
    }

    /// <summary>Puts back the fixtures the show moved and sends the end message, then the subclass restore.</summary>
    protected void RestoreRoom()
    {
        bool[] drawers = { m_OnChangeHikidashiState1, m_OnChangeHikidashiState2, m_OnChangeHikidashiState3, m_OnChangeHikidashiState4 };
        for (int i = 0; i < drawers.Length; i++)
            if (drawers[i]) Messenger.SendToAllWithTag("Hikidashi" + (i + 1), "RestoreStateHikidashi");
        bool[] doors = { m_OnChangeHirakiState1, m_OnChangeHirakiState2, m_OnChangeHirakiState3, m_OnChangeHirakiState4, m_OnChangeHirakiState5 };
        for (int i = 0; i < doors.Length; i++)
            if (doors[i]) Messenger.SendToAllWithTag("Hiraki" + (i + 1), "RestoreStateHiraki");
        if (m_OnEndSendMessage) Messenger.SendToTag(m_EndSendTag, m_EndSendMessage);
        RestoreObject();
        // The item viewer's models and the torn page are shown by the zoom boards as they were
        // left, so the show leaves them exactly as it found them.
        foreach (var (o, shown) in _shownBefore)
            if (!o.IsDestroyed) o.SetActive(shown);
        _shownBefore.Clear();
    }
}
