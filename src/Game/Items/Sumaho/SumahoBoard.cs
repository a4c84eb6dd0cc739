using System.Collections;
using System.Numerics;
using Yashiki.Engine;
using Yashiki.Engine.Audio;
using Yashiki.Engine.Content;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Sequences;
using Yashiki.Engine.Tweens;
using Yashiki.Engine.Ui;
using Yashiki.Game.Room;

namespace Yashiki.Game.Items;

/// <summary>
/// The smartphone board (tag "ZoomItemBoard"): the phone model through the room's item camera,
/// with its screens laid over the model's glass: off until the power button, then home (telephone
/// and mail), the dial pad and the mail. The right number makes the black telephone ring.
/// </summary>
public sealed class SumahoBoard : Behaviour
{
    /// <summary>Keys 0 to 9 are the digits, 10 is "*", 11 is "#".</summary>
    public const int KEY_STAR = 10, KEY_HASH = 11, KEY_COUNT = 12;
    /// <summary>At most this many symbols are dialled.</summary>
    public const int MAX_SYMBOLS = 8;
    /// <summary>Seconds a key blocks the next one.</summary>
    public const float KEY_TIME = 0.3f;
    /// <summary>Seconds of each step of the calling caption and of the wrong-number blinking.</summary>
    public const float STEP_TIME = 0.2f;
    /// <summary>The caption written out letter by letter while calling.</summary>
    public const string CALLING = "calling";

    /// <summary>Glass colour of the switched-off phone.</summary>
    public static readonly Color GLASS_OFF = Color.FromBytes(20, 20, 20);
    /// <summary>Glass colour of the lit phone.</summary>
    public static readonly Color GLASS_ON = Color.FromBytes(202, 248, 244);

    /// <summary>Plays the key tones; taken from this object when not set.</summary>
    public AudioSource? m_AudioSource;
    /// <summary>The four screens: off, home, telephone (dial pad), mail.</summary>
    public SceneObject? m_OffGamenObj, m_HomeGamenObj, m_TelGamenObj, m_MailGamenObj;
    /// <summary>The mail button of the home screen.</summary>
    public SceneObject? m_MailButtonObj;
    /// <summary>The endless pulse of the mail button while unread mail waits.</summary>
    public Tween? m_MailButtonSequence;
    /// <summary>The pulse runs.</summary>
    public bool m_OnLoopMailButton;
    /// <summary>The display of the dialled number.</summary>
    public SceneObject? m_NumberTextObj;
    /// <summary>The container of the dialled symbols, which lays them out left to right.</summary>
    public SceneObject? m_NumberTextContentObj;
    /// <summary>Resource path of the template of one dialled symbol.</summary>
    public string m_SujiObjPrefab = "Board/SumahoSuji";
    /// <summary>The symbols shown, at most eight.</summary>
    public SceneObject?[] m_SujiObj = new SceneObject?[MAX_SYMBOLS];
    /// <summary>Index of the last symbol shown; -1 when none.</summary>
    public int m_SujiIndex = -1;
    /// <summary>The dialled text.</summary>
    public string m_Number = "";
    /// <summary>The dial pad with the call and back buttons.</summary>
    public SceneObject? m_ButtonGRPObj;
    /// <summary>The "calling" caption.</summary>
    public SceneObject? m_CallingTextObj;
    public UiText? m_CallingText;
    /// <summary>The room's "ItemCameraGrp"; found in the room when not set.</summary>
    public SceneObject? m_ItemCameraGrpObj;
    /// <summary>The phone model "ItemCameraGrp/itemObj/item_sumaho" and its renderer (material 1 is the glass).</summary>
    public SceneObject? m_ItemSumahoObj;
    public MeshRenderer? m_ItemSumahoRenderer;
    /// <summary>"CloseButton/Image" and "CloseButton" of the board.</summary>
    public SceneObject? m_CloseImageObj, m_CloseButtonObj;
    /// <summary>Keys are blocked.</summary>
    public bool m_OnButton;
    /// <summary>Pictures of the twelve key symbols; an empty one shows the key's character instead.</summary>
    public string[] m_NumberSprite = Enumerable.Repeat("", KEY_COUNT).ToArray();
    /// <summary>The twelve key tones (cue names of the sound table).</summary>
    public string[] m_TelephoneSound =
    {
        "PhoneKey0", "PhoneKey1", "PhoneKey2", "PhoneKey3", "PhoneKey4", "PhoneKey5",
        "PhoneKey6", "PhoneKey7", "PhoneKey8", "PhoneKey9", "PhoneKeyStar", "PhoneKeyHash",
    };
    /// <summary>The number that reaches the black telephone: six digits and "#".</summary>
    public string m_RightNumber = "274815#";
    /// <summary>Name of the phone model under "itemObj".</summary>
    public string m_ModelName = "item_sumaho";
    /// <summary>The screens' layer, laid over the model's projected glass.</summary>
    public SceneObject? m_ScreenObj;
    /// <summary>The glass's share of the model's projected width and height.</summary>
    public Vector2 m_GlassFraction = new(0.875f, 0.875f);
    /// <summary>Share of the item camera's view height the phone is brought to cover; 0 leaves it where the room has it.</summary>
    public float m_ModelViewShare = 0.62f;
    /// <summary>Share of the view height the phone is raised by, so the inventory row leaves its keys free.</summary>
    public float m_ModelViewRaise = 0.07f;
    /// <summary>How the phone is shown: Euler angles from facing the camera squarely; none keeps the room's own pose.</summary>
    public Vector3? m_ModelPose = Vector3.Zero;

    private Sequence? _routine;
    private bool _callPending;
    private (int, int)? _fittedFor;
    private bool _closed;

    /// <summary>The character key k adds to the number.</summary>
    public static char KeyChar(int key) => key switch { KEY_STAR => '*', KEY_HASH => '#', _ => (char)('0' + key) };

    protected override void Awake()
    {
        m_AudioSource ??= Owner.GetComponent<AudioSource>() ?? Owner.AddComponent<AudioSource>();
        m_CloseButtonObj ??= Owner.Find("CloseButton");
        m_CloseImageObj ??= Owner.Find("CloseButton/Image");
        m_ItemCameraGrpObj ??= ZoomBoardKit.ItemCameraGroup(World);
        m_ItemSumahoObj ??= m_ItemCameraGrpObj?.Find(ZoomBoardKit.ITEM_MODELS + "/" + m_ModelName);
        m_ItemSumahoRenderer ??= m_ItemSumahoObj?.GetComponent<MeshRenderer>();
        m_ItemCameraGrpObj?.SetActive(true);
        m_OnLoopMailButton = false;
    }

    protected override void Start()
    {
        Messenger.SendToTag("UIController", "UnDispMenuButtonForZoomBoard");
        var shown = ZoomBoardKit.ShowOnlyModel(m_ItemCameraGrpObj, m_ModelName);
        ZoomBoardKit.BringIntoView(m_ItemCameraGrpObj, shown, m_ModelViewShare, m_ModelViewRaise, m_ModelPose);
        if (shown is null) Log.Warn($"{nameof(SumahoBoard)}: no phone model \"{m_ModelName}\" in the room's item camera group; the screens show alone");
        m_CloseButtonObj?.SetActive(true);
        if (!EventFlags.IsSet(EventFlags.SMARTPHONE_ON))
        {
            m_OffGamenObj?.SetActive(true);
            SetGlass(GLASS_OFF);
            m_HomeGamenObj?.SetActive(false);
            m_TelGamenObj?.SetActive(false);
            m_MailGamenObj?.SetActive(false);
        }
        else if (EventFlags.IsSet(EventFlags.RIGHT_NUMBER_DIALLED) && !EventFlags.IsSet(EventFlags.CALL_TAKEN))
        {
            m_OffGamenObj?.SetActive(false);
            m_HomeGamenObj?.SetActive(false);
            SetGlass(GLASS_ON);
            m_MailGamenObj?.SetActive(false);
            m_TelGamenObj?.SetActive(true);
            ClearNumber();
            foreach (char c in m_RightNumber.Take(MAX_SYMBOLS)) AddSymbol(KeyOf(c));
            m_CallingTextObj?.SetActive(true);
            if (m_CallingText is not null) m_CallingText.Value = CALLING;
            m_ButtonGRPObj?.SetActive(false);
        }
        else DispHomeGamen();
        FitScreen();
    }

    protected override void Update() => FitScreen();

    private void SetGlass(Color colour)
    {
        if (m_ItemSumahoRenderer is null) return;
        int glass = m_ItemSumahoRenderer.Materials.Count > 1 ? 1 : 0;
        var material = m_ItemSumahoRenderer.GetMaterial(glass);
        material.Color = colour;
        // A screen gives its own light: the item camera's dim room must not grey it.
        material.Unlit = true;
    }

    // The screens follow the model on every display: scaled and placed over its projected glass.
    private void FitScreen()
    {
        if (m_ScreenObj is null || m_ItemSumahoRenderer is null || World.FindSystem<UiSystem>() is not { } ui) return;
        var key = (ui.ViewportWidth, ui.ViewportHeight);
        if (_fittedFor == key || ZoomBoardKit.ItemCamera(m_ItemCameraGrpObj) is not { } camera) return;
        _fittedFor = key;
        if (ZoomBoardKit.ProjectedLocal(m_ScreenObj, camera, m_ItemSumahoRenderer) is not { } r
            || m_ScreenObj.GetComponent<UiRect>() is not { } rect || rect.Size.X <= 0 || rect.Size.Y <= 0)
            return;
        var size = r.Size * m_GlassFraction;
        float scale = MathF.Min(size.X / rect.Size.X, size.Y / rect.Size.Y);
        m_ScreenObj.Transform.LocalPosition = new Vector3(r.Centre.X, r.Centre.Y, 0);
        m_ScreenObj.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>The home screen; the mail button pulses while unread mail waits.</summary>
    public void DispHomeGamen()
    {
        m_OffGamenObj?.SetActive(false);
        SetGlass(GLASS_ON);
        m_HomeGamenObj?.SetActive(true);
        m_TelGamenObj?.SetActive(false);
        m_MailGamenObj?.SetActive(false);
        if (EventFlags.IsSet(EventFlags.ALL_EYEBALLS_FOUND) && !EventFlags.IsSet(EventFlags.MAIL_READ) && m_MailButtonObj is not null)
        {
            StopMailPulse();
            m_OnLoopMailButton = true;
            m_MailButtonSequence = m_MailButtonObj.Transform.TweenPunchScale(new Vector3(0.1f), 1f, 2, 0f).SetLoops(-1);
        }
    }

    private void StopMailPulse()
    {
        if (!m_OnLoopMailButton) return;
        m_OnLoopMailButton = false;
        m_MailButtonSequence?.Kill();
        m_MailButtonSequence = null;
        if (m_MailButtonObj is not null) m_MailButtonObj.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The power button: the phone is on from now on.</summary>
    public void OnDengenButton()
    {
        if (_closed) return;
        EventFlags.Set(EventFlags.SMARTPHONE_ON);
        DispHomeGamen();
    }

    /// <summary>The telephone button: an empty dial pad, unless the call has been taken already.</summary>
    public void OnTelButton()
    {
        if (EventFlags.IsSet(EventFlags.CALL_TAKEN)) return;
        m_HomeGamenObj?.SetActive(false);
        m_MailGamenObj?.SetActive(false);
        m_TelGamenObj?.SetActive(true);
        ClearNumber();
        m_ButtonGRPObj?.SetActive(true);
        m_CallingTextObj?.SetActive(false);
    }

    /// <summary>The mail button: the mail, once it has come; reading it the first time takes the badge off the phone's cell.</summary>
    public void OnMailButton()
    {
        if (!EventFlags.IsSet(EventFlags.ALL_EYEBALLS_FOUND)) return;
        StopMailPulse();
        m_HomeGamenObj?.SetActive(false);
        m_TelGamenObj?.SetActive(false);
        m_MailGamenObj?.SetActive(true);
        if (EventFlags.IsSet(EventFlags.MAIL_READ)) return;
        EventFlags.Set(EventFlags.MAIL_READ);
        Messenger.SendToAllWithTag(ItemCell.TAG, "UnDispGuideMailImage", silent: true);
    }

    public void OnButton0() => ButtonProc(0);
    public void OnButton1() => ButtonProc(1);
    public void OnButton2() => ButtonProc(2);
    public void OnButton3() => ButtonProc(3);
    public void OnButton4() => ButtonProc(4);
    public void OnButton5() => ButtonProc(5);
    public void OnButton6() => ButtonProc(6);
    public void OnButton7() => ButtonProc(7);
    public void OnButton8() => ButtonProc(8);
    public void OnButton9() => ButtonProc(9);
    public void OnButtonAsuta() => ButtonProc(KEY_STAR);
    public void OnButtonIgeta() => ButtonProc(KEY_HASH);

    /// <summary>Key k: its tone, its symbol in the display and its character in the number; the next key waits 0.3 s.</summary>
    public void ButtonProc(int key)
    {
        if (m_OnButton || m_SujiIndex > MAX_SYMBOLS - 2 || key < 0 || key >= KEY_COUNT) return;
        m_OnButton = true;
        if (key < m_TelephoneSound.Length) m_AudioSource?.PlayOneShot(m_TelephoneSound[key]);
        AddSymbol(key);
        _routine = StartSequence(FreeKeysAfter(KEY_TIME));
    }

    private IEnumerator FreeKeysAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        m_OnButton = false;
    }

    private static int KeyOf(char c) => c switch { '*' => KEY_STAR, '#' => KEY_HASH, _ => c - '0' };

    private void AddSymbol(int key)
    {
        m_SujiIndex++;
        m_Number += KeyChar(key);
        m_SujiObj[m_SujiIndex] = CreateSymbol(key);
    }

    private SceneObject? CreateSymbol(int key)
    {
        if (m_NumberTextContentObj is null) return null;
        var resources = World.Services.Find<IResources>();
        var o = resources is not null && resources.Exists(m_SujiObjPrefab) ? resources.Instantiate(m_SujiObjPrefab, m_NumberTextContentObj) : null;
        if (o is null)
        {
            o = World.Create("Suji", m_NumberTextContentObj);
            using (World.DeferAwake())
            {
                o.AddComponent<UiRect>().Size = new Vector2(36, 56);
                o.AddComponent<UiText>().FontSize = 40;
            }
        }
        o.Name = "Suji" + m_SujiIndex;
        string picture = key < m_NumberSprite.Length ? m_NumberSprite[key] : "";
        if (o.GetComponent<UiImage>() is { } image)
        {
            image.Picture = picture;
            image.Enabled = picture.Length > 0;
        }
        if (o.GetComponentInChildren<UiText>(true) is { } text) text.Value = picture.Length > 0 ? "" : KeyChar(key).ToString();
        return o;
    }

    private void ClearNumber()
    {
        for (int i = 0; i < m_SujiObj.Length; i++) RemoveSymbol(i);
        m_SujiIndex = -1;
        m_Number = "";
    }

    private void RemoveSymbol(int i)
    {
        if (m_SujiObj[i] is not { } o) return;
        m_SujiObj[i] = null;
        // Hidden at once, so the display lays out without it this frame.
        o.SetActive(false);
        World.Destroy(o);
    }

    /// <summary>The back key: the last symbol goes.</summary>
    public void OnBackButton()
    {
        if (m_OnButton || m_Number.Length == 0) return;
        if (m_SujiIndex > 0)
        {
            RemoveSymbol(m_SujiIndex);
            m_SujiIndex--;
            m_Number = m_Number[..^1];
        }
        else ClearNumber();
    }

    /// <summary>The call key: the right number, once the line works, makes the black telephone ring; any other number blinks and is cleared.</summary>
    public void OnCallButton()
    {
        if (m_OnButton || m_Number.Length == 0) return;
        m_OnButton = true;
        if (EventFlags.IsSet(EventFlags.CALL_POSSIBLE) && m_Number == m_RightNumber)
        {
            EventFlags.Set(EventFlags.RIGHT_NUMBER_DIALLED);
            _callPending = true;
            _routine = StartSequence(CallingProc());
        }
        else _routine = StartSequence(WrongNumberProc());
    }

    /// <summary>The calling routine: the caption written out over 1.6 s, then the black telephone rings.</summary>
    public IEnumerator CallingProc()
    {
        m_CloseButtonObj?.SetActive(false);
        m_ButtonGRPObj?.SetActive(false);
        m_CallingTextObj?.SetActive(true);
        if (m_CallingText is not null) m_CallingText.Value = "";
        yield return Wait.Seconds(STEP_TIME);
        for (int i = 1; i <= CALLING.Length; i++)
        {
            if (m_CallingText is not null) m_CallingText.Value = CALLING[..i];
            yield return Wait.Seconds(STEP_TIME);
        }
        Ring();
        m_CloseButtonObj?.SetActive(true);
        m_OnButton = false;
    }

    private void Ring()
    {
        if (!_callPending) return;
        _callPending = false;
        Messenger.SendToTag("Denwa", "CallDenwa");
    }

    // The row stays tappable under the phone, so another item's board can replace this one while it
    // calls: the call is already saved as made, so the black telephone must still ring.
    protected override void OnDestroy() => Ring();

    /// <summary>The wrong-number routine: the number blinks three times over 1.2 s and is cleared.</summary>
    public IEnumerator WrongNumberProc()
    {
        for (int i = 0; i < 3; i++)
        {
            m_NumberTextObj?.SetActive(false);
            yield return Wait.Seconds(STEP_TIME);
            m_NumberTextObj?.SetActive(true);
            yield return Wait.Seconds(STEP_TIME);
        }
        ClearNumber();
        m_OnButton = false;
    }

    /// <summary>The close button: tap sound, bounce, then the phone back in the row, the game buttons back, the board removed.</summary>
    public void OnCloseButton()
    {
        if (m_OnButton) return;
        m_OnButton = true;
        StopMailPulse();
        Messenger.SendToTag("AudioMixerController", "PlaySystemButtonTapSound");
        ZoomBoardKit.Bounce(this, m_CloseImageObj, CloseProc);
    }

    /// <summary>Closes at once, without the bounce.</summary>
    public void DestroyBoard() => CloseProc();

    private void CloseProc()
    {
        if (_closed) return;
        _closed = true;
        StopMailPulse();
        StopSequence(_routine);
        ZoomBoardKit.ReturnZoomedItem();
        ZoomBoardKit.SendClosed();
        ZoomBoardKit.HideModel(m_ItemCameraGrpObj, m_ItemSumahoObj);
        if (Owner.IsDestroyPending) return;
        Owner.SetActive(false);
        World.Destroy(Owner);
    }
}
