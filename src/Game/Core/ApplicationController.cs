using System.Globalization;
using Yashiki.Engine;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Localization;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Platform;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;
using Yashiki.Engine.Storage;
using Yashiki.Engine.Ui;

namespace Yashiki.Game.Core;

/// <summary>
/// Holds the whole game state as statics, loads and saves it (write-through: every change of a
/// saved value is written and flushed at once), and starts the other controllers in order.
/// Its object carries the tag "ApplicationController".
/// </summary>
public sealed class ApplicationController : Behaviour
{
    /// <summary>The tag of this controller's object.</summary>
    public const string TAG = "ApplicationController";

    /// <summary>An empty inventory slot in itemTBL.</summary>
    public const int EMPTY_SLOT = 99;

    // ---- Static game state, in the order of the design. ----

    /// <summary>Debug view: tap areas of screen buttons drawn half visible.</summary>
    public static bool m_OnDispButtonArea;
    /// <summary>Version of the stored data; shown in the menu.</summary>
    public static int versionNo;
    /// <summary>This build's build number; shown in the menu.</summary>
    public static int buildNo;
    /// <summary>Const.Sound value.</summary>
    public static int soundOn = Const.Sound.SOUND_ON;
    /// <summary>Const.Language value of the interface.</summary>
    public static int language;
    /// <summary>Music volume factor, 1 is full.</summary>
    public static float musicVolume = 1f;
    /// <summary>Effect volume factor, 1 is full.</summary>
    public static float effectVolume = 1f;
    /// <summary>Game play was entered as a new game (false when continued).</summary>
    public static bool onNewGame;
    /// <summary>Const.SaveGame value.</summary>
    public static int saveGameOn;
    /// <summary>The display is close to 3:4.</summary>
    public static bool onAspect34;
    /// <summary>The display is close to 9:19.</summary>
    public static bool onAspect919;
    /// <summary>The display is exactly 1:2.</summary>
    public static bool onAspect12;
    /// <summary>Navigation lock: taps on moves, screen buttons, items, menu and hints are ignored while set.</summary>
    public static bool onMoveLock;
    /// <summary>One flag per story event; a set flag stays set until the saved game is deleted.</summary>
    public static readonly bool[] eventInfo = new bool[100];
    /// <summary>Const.ItemInfo state of each item, by item number.</summary>
    public static readonly int[] itemInfo = new int[30];
    /// <summary>The inventory: an item number per slot, EMPTY_SLOT (99) when empty.</summary>
    public static readonly int[] itemTBL = Filled(12, EMPTY_SLOT);
    /// <summary>The hint page last opened.</summary>
    public static int hintNo;
    /// <summary>The screen now shown; 0 on the title.</summary>
    public static int nowScreenNo;
    /// <summary>The screen shown before the current one.</summary>
    public static int beforeScreenNo;
    /// <summary>Const.MoveScreenButton: how the current screen was reached.</summary>
    public static int moveScreenButton = Const.MoveScreenButton.NONE;

    // Puzzle entries, one array per kind of puzzle unit; never saved.
    public static readonly int[] shikakeDial3Pass = new int[3];
    public static readonly int[] shikakeDial4Pass = new int[4];
    public static readonly int[] shikakeDial5Pass = new int[5];
    public static readonly int[] shikakeSuji3Pass = new int[3];
    public static readonly int[] shikakeSuji4Pass = new int[4];
    public static readonly int[] shikakeSuji5Pass = new int[5];
    public static readonly int[] shikakeSuji6Pass = new int[6];
    public static readonly int[] shikakeMoji4Pass = new int[4];
    public static readonly int[] shikakeMoji5Pass = new int[5];
    public static readonly int[] shikakeRomanSuji4Pass = new int[4];
    public static readonly int[] shikakeZukei3Pass = new int[3];
    public static readonly int[] shikakeZukei4Pass = new int[4];
    public static readonly int[] shikakeZukei2x2Pass = new int[4];
    public static readonly int[] shikakeNarabikae4Pass = (int[])FreshNarabikae4.Clone();
    public static readonly int[] shikakeNarabikae5Pass = (int[])FreshNarabikae5.Clone();
    public static readonly int[] shikakeToggle5Pass = new int[5];
    public static readonly int[] shikakeTokei2Pass = new int[2];
    public static readonly int[] shikakeSwitch5Pass = new int[5];
    public static readonly int[] shikakeSwitch6Pass = new int[6];
    public static readonly int[] shikakeTakasa4Pass = new int[4];
    public static readonly int[] shikakeSoroban5x3Pass = new int[3];
    public static readonly int[] shikakePicturePuzzle3x4Pass = (int[])FreshPicturePuzzle3x4.Clone();
    public static readonly int[] shikakeIroAwase3Pass = new int[3];
    public static readonly int[] shikakeIroAwase6Pass = new int[6];

    /// <summary>Debug mode: frame rate and debug tools shown, advertisements skipped.</summary>
    public static bool onDebugMode;
    /// <summary>The faceless ghost's face colour in this game, 0 to 4.</summary>
    public static int nopperaboColor;
    /// <summary>The twelve places of the eyeball dial board: 0 empty, 1 red, 2 green, 3 yellow, 4 purple.</summary>
    public static readonly int[] mojiban = new int[12];
    /// <summary>Which of eight riddles the frog mage has set.</summary>
    public static int kaeruMageNazo;
    /// <summary>Const.KaeruMageShutudai: a frog-mage riddle is pending.</summary>
    public static int kaeruMageShutudai = Const.KaeruMageShutudai.NASHI;
    /// <summary>Positions of the three frogs of the frog puzzle.</summary>
    public static readonly int[] kaeruPos = new int[3];
    /// <summary>The six entries of the skeleton's code lock.</summary>
    public static readonly int[] angoGaikotsu = new int[6];
    /// <summary>A new mail waits on the smartphone.</summary>
    public static bool onReceiveMail;

    /// <summary>A development build: behaves as debug mode whatever the switch says. Set at start-up from the system.</summary>
    public static bool isDevelopmentBuild;

    /// <summary>True in a development build or with the debug switch on.</summary>
    public static bool IsDebugOrDevelopment => isDevelopmentBuild || onDebugMode;

    // The three arrays that start shuffled.
    private static int[] FreshNarabikae4 => new[] { 2, 3, 1, 0 };
    private static int[] FreshNarabikae5 => new[] { 4, 2, 0, 1, 3 };
    private static int[] FreshPicturePuzzle3x4 => new[] { 7, 5, 9, 11, 2, 8, 1, 0, 3, 10, 4 };

    /// <summary>Every puzzle-entry array, in declaration order.</summary>
    public static IReadOnlyList<int[]> PuzzleEntryArrays { get; } = new[]
    {
        shikakeDial3Pass, shikakeDial4Pass, shikakeDial5Pass, shikakeSuji3Pass, shikakeSuji4Pass,
        shikakeSuji5Pass, shikakeSuji6Pass, shikakeMoji4Pass, shikakeMoji5Pass, shikakeRomanSuji4Pass,
        shikakeZukei3Pass, shikakeZukei4Pass, shikakeZukei2x2Pass, shikakeNarabikae4Pass,
        shikakeNarabikae5Pass, shikakeToggle5Pass, shikakeTokei2Pass, shikakeSwitch5Pass,
        shikakeSwitch6Pass, shikakeTakasa4Pass, shikakeSoroban5x3Pass, shikakePicturePuzzle3x4Pass,
        shikakeIroAwase3Pass, shikakeIroAwase6Pass,
    };

    // ---- Scene settings. ----

    /// <summary>Data version of this build; a stored version is raised to it, never lowered.</summary>
    public int setVersionNo = 100;
    /// <summary>Build number of this build.</summary>
    public int setBuildNo = 1;
    /// <summary>The debug switch, copied into onDebugMode at creation.</summary>
    public bool m_OnDebug;
    /// <summary>The developer overlay holding the two texts below.</summary>
    public SceneObject? m_DebugObj;
    /// <summary>Frame rate display.</summary>
    public UiText? m_DebugFPSText;
    /// <summary>Current screen number display.</summary>
    public UiText? m_DebugScreenText;
    /// <summary>Frames counted since the last frame-rate update.</summary>
    public int m_FrameCount;
    /// <summary>Real time of the last frame-rate update, seconds since this controller was created.</summary>
    public float m_PrevTime;
    /// <summary>Full-screen fade layer (black).</summary>
    public UiImage? m_FadeImage;
    /// <summary>Full-screen flash layer (white).</summary>
    public UiImage? m_FlashImage;

    /// <summary>Seconds of real time between two frame-rate updates.</summary>
    public const float FPS_INTERVAL = 0.5f;

    private double _realTimeBase;
    private Tween? _fadeSequence;
    private Tween? _flashSequence;

    private static IKeyValueStore Store => World.Current.Services.Get<IKeyValueStore>();

    private static int[] Filled(int length, int value)
    {
        var a = new int[length];
        Array.Fill(a, value);
        return a;
    }

    /// <summary>
    /// Puts every static back to its value at process start (the arrays keep their identity).
    /// For tests and tools that run several games in one process.
    /// </summary>
    public static void ResetStaticState()
    {
        m_OnDispButtonArea = false;
        versionNo = 0;
        buildNo = 0;
        soundOn = Const.Sound.SOUND_ON;
        language = Const.Language.ENGLISH;
        musicVolume = 1f;
        effectVolume = 1f;
        onNewGame = false;
        saveGameOn = Const.SaveGame.DATA_NASHI;
        onAspect34 = onAspect919 = onAspect12 = false;
        onMoveLock = false;
        Array.Clear(eventInfo);
        Array.Fill(itemInfo, Const.ItemInfo.NO_ITEM);
        Array.Fill(itemTBL, EMPTY_SLOT);
        hintNo = 0;
        nowScreenNo = 0;
        beforeScreenNo = 0;
        moveScreenButton = Const.MoveScreenButton.NONE;
        onDebugMode = false;
        nopperaboColor = 0;
        Array.Clear(mojiban);
        kaeruMageNazo = 0;
        kaeruMageShutudai = Const.KaeruMageShutudai.NASHI;
        isDevelopmentBuild = false;
        FreshUnsavedState();
    }

    // ---- Saving (static, called directly from everywhere). ----

    /// <summary>Sets one event flag and writes "EventInfo"; nothing at all when it was already set.</summary>
    public static void SaveEventInfoProc(int eventNo)
    {
        if (!InRange(eventNo, eventInfo.Length, nameof(SaveEventInfoProc)) || eventInfo[eventNo]) return;
        eventInfo[eventNo] = true;
        WriteEventInfo();
    }

    /// <summary>Sets two flags and writes "EventInfo" once; nothing when both were already set.</summary>
    public static void SaveEventInfoProc(int eventNo1, int eventNo2)
    {
        bool changed = false;
        foreach (var n in new[] { eventNo1, eventNo2 })
        {
            if (!InRange(n, eventInfo.Length, nameof(SaveEventInfoProc)) || eventInfo[n]) continue;
            eventInfo[n] = true;
            changed = true;
        }
        if (changed) WriteEventInfo();
    }

    /// <summary>Writes all item states to "ItemInfo".</summary>
    public static void SaveItemInfoProc()
    {
        var store = Store;
        store.SetString(Const.StoreKey.ItemInfo, SaveCodec.EncodeDigits(itemInfo));
        store.Flush();
    }

    /// <summary>Writes inventory slot index (0 to 11) to "Item" + (index + 1).</summary>
    public static void SaveItemTBLProc(int index)
    {
        if (!InRange(index, itemTBL.Length, nameof(SaveItemTBLProc))) return;
        var store = Store;
        store.SetInt(SlotKey(index + 1), itemTBL[index]);
        store.Flush();
    }

    /// <summary>The store key of inventory slot 1 to 12: "Item1" … "Item12".</summary>
    public static string SlotKey(int slot) => "Item" + slot.ToString(CultureInfo.InvariantCulture);

    private static void WriteEventInfo()
    {
        var store = Store;
        store.SetString(Const.StoreKey.EventInfo, SaveCodec.EncodeFlags(eventInfo));
        store.Flush();
    }

    private static bool InRange(int index, int length, string what)
    {
        if (index >= 0 && index < length) return true;
        Log.Warn($"{what}: {index} is outside 0..{length - 1}; ignored");
        return false;
    }

    // ---- Life cycle. ----

    protected override void Awake()
    {
        // Both layers start clear and let taps through.
        if (m_FadeImage is not null) { m_FadeImage.Color = Color.Black.WithAlpha(0); m_FadeImage.RaycastTarget = false; }
        if (m_FlashImage is not null) { m_FlashImage.Color = Color.White.WithAlpha(0); m_FlashImage.RaycastTarget = false; }
        onDebugMode = m_OnDebug;
        if (World.Services.Find<IPlatform>() is { } platform) isDevelopmentBuild = platform.IsDevelopmentBuild;
        // Real time as a float loses precision far from zero, so it is measured from here.
        _realTimeBase = World.Clock.RealTime;
        m_PrevTime = 0;
    }

    protected override void Update()
    {
        if (!IsDebugOrDevelopment) return;
        m_FrameCount++;
        float now = (float)(World.Clock.RealTime - _realTimeBase);
        float elapsed = now - m_PrevTime;
        if (elapsed >= FPS_INTERVAL)
        {
            if (m_DebugFPSText is not null) m_DebugFPSText.Value = (m_FrameCount / elapsed).ToString("F2", CultureInfo.InvariantCulture);
            m_FrameCount = 0;
            m_PrevTime = now;
        }
        if (m_DebugScreenText is not null) m_DebugScreenText.Value = nowScreenNo.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Start()
    {
        // Input is single-tap by construction in this engine, so there is no multi-touch to switch off.
        SetAspect();
        DataLoadProc();
        NoSaveGameDataInit();
        LocalizeProc();
        Messenger.SendToTag("UIController", "InitUI");
        Messenger.SendToTag("UIController", "DispTitle");
        Messenger.SendToTag("AudioMixerController", soundOn == Const.Sound.SOUND_ON ? "UnmuteSoundVolume" : "MuteSoundVolume");
        Messenger.SendToTag("AudioMixerController", "SetMusicVolumeValue", musicVolume);
        Messenger.SendToTag("AudioMixerController", "SetEffectVolumeValue", effectVolume);
        Messenger.SendToTag("AdController", "InitAdProc");
        SetActiveDebugObj(IsDebugOrDevelopment);
        m_OnDispButtonArea = false;
    }

    // ---- Start-up operations. ----

    /// <summary>Sets the three display-class flags from the current display size.</summary>
    public void SetAspect()
    {
        onAspect34 = GetAspect.CheckAspect34();
        onAspect919 = GetAspect.CheckAspect919();
        onAspect12 = GetAspect.CheckAspect12();
    }

    /// <summary>Loads every saved key, with the defaults for missing ones, then flushes.</summary>
    public void DataLoadProc()
    {
        var store = World.Services.Get<IKeyValueStore>();

        // A stored version is raised to this build's, never lowered.
        if (store.HasKey(Const.StoreKey.VersionNo))
        {
            versionNo = store.GetInt(Const.StoreKey.VersionNo, setVersionNo);
            if (versionNo < setVersionNo)
            {
                versionNo = setVersionNo;
                store.SetInt(Const.StoreKey.VersionNo, versionNo);
                store.Flush();
            }
        }
        else
        {
            versionNo = setVersionNo;
            store.SetInt(Const.StoreKey.VersionNo, versionNo);
            store.Flush();
        }

        buildNo = setBuildNo;

        // A value of the wrong kind reads as the missing key's default.
        soundOn = store.GetInt(Const.StoreKey.SoundOn, Const.Sound.SOUND_ON);
        musicVolume = store.GetFloat(Const.StoreKey.MusicVolume, 1f);
        effectVolume = store.GetFloat(Const.StoreKey.EffectVolume, 1f);
        saveGameOn = store.GetInt(Const.StoreKey.SaveGameOn, Const.SaveGame.DATA_NASHI);

        if (store.HasKey(Const.StoreKey.EventInfo)) SaveCodec.DecodeFlags(store.GetString(Const.StoreKey.EventInfo), eventInfo);
        else Array.Clear(eventInfo);

        if (store.HasKey(Const.StoreKey.ItemInfo)) SaveCodec.DecodeDigits(store.GetString(Const.StoreKey.ItemInfo), itemInfo);
        else Array.Fill(itemInfo, Const.ItemInfo.NO_ITEM);

        Array.Fill(itemTBL, EMPTY_SLOT);
        for (int k = 1; k <= itemTBL.Length; k++)
            if (store.HasKey(SlotKey(k))) itemTBL[k - 1] = store.GetInt(SlotKey(k), EMPTY_SLOT);

        // A detected language is not written: only the player's choice is.
        language = store.HasKey(Const.StoreKey.Language) ? store.GetInt(Const.StoreKey.Language, -1) : DetectLanguage();
        if (language < Const.Language.ENGLISH || language > Const.Language.ARABIC) language = DetectLanguage();

        // A colour outside 0..4 is as good as none: draw a fresh one.
        nopperaboColor = store.GetInt(Const.StoreKey.NopperaboColor, -1);
        if (nopperaboColor < 0 || nopperaboColor >= NOPPERABO_COLORS) SetNopperaboColor();

        if (store.HasKey(Const.StoreKey.Mojiban)) SaveCodec.DecodeDigits(store.GetString(Const.StoreKey.Mojiban), mojiban);
        else SetInitMojiban();

        kaeruMageNazo = store.GetInt(Const.StoreKey.KaeruMageNazo, 0);
        kaeruMageShutudai = store.GetInt(Const.StoreKey.KaeruMageShutudai, Const.KaeruMageShutudai.NASHI);

        RepairLoadedValues();
        store.Flush();
    }

    /// <summary>Number of face colours of the faceless ghost.</summary>
    public const int NOPPERABO_COLORS = 5;
    /// <summary>Number of frog-mage riddles.</summary>
    public const int KAERU_MAGE_NAZO_COUNT = 8;
    /// <summary>Highest item number in use.</summary>
    public const int LAST_ITEM = Const.Item.BOX_OPEN;

    // A damaged save must not index past a table later: values no writer produces are put back to
    // their defaults in memory (the store keeps them until the next regular write).
    private static void RepairLoadedValues()
    {
        var fixedKeys = new List<string>();
        void Fix(bool bad, string key, Action repair)
        {
            if (!bad) return;
            repair();
            if (!fixedKeys.Contains(key)) fixedKeys.Add(key);
        }
        Fix(soundOn is not (Const.Sound.SOUND_OFF or Const.Sound.SOUND_ON), Const.StoreKey.SoundOn, () => soundOn = Const.Sound.SOUND_ON);
        Fix(!float.IsFinite(musicVolume) || musicVolume < 0 || musicVolume > 1, Const.StoreKey.MusicVolume, () => musicVolume = float.IsFinite(musicVolume) ? Math.Clamp(musicVolume, 0, 1) : 1);
        Fix(!float.IsFinite(effectVolume) || effectVolume < 0 || effectVolume > 1, Const.StoreKey.EffectVolume, () => effectVolume = float.IsFinite(effectVolume) ? Math.Clamp(effectVolume, 0, 1) : 1);
        Fix(saveGameOn is not (Const.SaveGame.DATA_NASHI or Const.SaveGame.DATA_ARI), Const.StoreKey.SaveGameOn, () => saveGameOn = Const.SaveGame.DATA_ARI);
        for (int i = 0; i < itemInfo.Length; i++)
        {
            int v = itemInfo[i];
            bool known = v is Const.ItemInfo.NO_ITEM or Const.ItemInfo.GET_ITEM or Const.ItemInfo.SELECT_ITEM
                or Const.ItemInfo.PUT_ITEM or Const.ItemInfo.ZOOM_ITEM or Const.ItemInfo.DELETE_ITEM;
            int index = i;
            Fix(!known || (i > LAST_ITEM && v != Const.ItemInfo.NO_ITEM), Const.StoreKey.ItemInfo, () => itemInfo[index] = Const.ItemInfo.NO_ITEM);
        }
        for (int i = 0; i < itemTBL.Length; i++)
        {
            int index = i;
            Fix(itemTBL[i] != EMPTY_SLOT && (itemTBL[i] < 0 || itemTBL[i] > LAST_ITEM), SlotKey(i + 1), () => itemTBL[index] = EMPTY_SLOT);
        }
        for (int i = 0; i < mojiban.Length; i++)
        {
            int index = i;
            Fix(mojiban[i] > 4, Const.StoreKey.Mojiban, () => mojiban[index] = 0);
        }
        Fix(kaeruMageNazo < 0 || kaeruMageNazo >= KAERU_MAGE_NAZO_COUNT, Const.StoreKey.KaeruMageNazo, () => kaeruMageNazo = 0);
        Fix(kaeruMageShutudai is not (Const.KaeruMageShutudai.NASHI or Const.KaeruMageShutudai.ARI), Const.StoreKey.KaeruMageShutudai, () => kaeruMageShutudai = Const.KaeruMageShutudai.NASHI);
        if (fixedKeys.Count > 0) Log.Warn("saved values out of range were reset: " + string.Join(", ", fixedKeys));
    }

    /// <summary>Gives the unsaved state its fresh values: puzzle entries, frogs, skeleton lock, mail.</summary>
    public void NoSaveGameDataInit() => FreshUnsavedState();

    private static void FreshUnsavedState()
    {
        foreach (var a in PuzzleEntryArrays) Array.Clear(a);
        FreshNarabikae4.CopyTo(shikakeNarabikae4Pass, 0);
        FreshNarabikae5.CopyTo(shikakeNarabikae5Pass, 0);
        FreshPicturePuzzle3x4.CopyTo(shikakePicturePuzzle3x4Pass, 0);
        Array.Clear(kaeruPos);
        Array.Clear(angoGaikotsu);
        onReceiveMail = false;
    }

    /// <summary>Deletes the saved game; settings, "VersionNo" and the debug snapshot stay.</summary>
    public void DeleteDataProc()
    {
        var store = World.Services.Get<IKeyValueStore>();
        store.DeleteKey(Const.StoreKey.SaveGameOn);
        saveGameOn = Const.SaveGame.DATA_NASHI;
        store.DeleteKey(Const.StoreKey.EventInfo);
        Array.Clear(eventInfo);
        store.DeleteKey(Const.StoreKey.ItemInfo);
        Array.Fill(itemInfo, Const.ItemInfo.NO_ITEM);
        Array.Fill(itemTBL, EMPTY_SLOT);
        for (int k = 1; k <= itemTBL.Length; k++) store.DeleteKey(SlotKey(k));
        NoSaveGameDataInit();
        store.DeleteKey(Const.StoreKey.NopperaboColor);
        SetNopperaboColor();
        store.DeleteKey(Const.StoreKey.Mojiban);
        SetInitMojiban();
        store.DeleteKey(Const.StoreKey.KaeruMageNazo);
        kaeruMageNazo = 0;
        store.DeleteKey(Const.StoreKey.KaeruMageShutudai);
        kaeruMageShutudai = Const.KaeruMageShutudai.NASHI;
        store.Flush();
    }

    /// <summary>Draws a new face colour (0 to 4) and writes it.</summary>
    public void SetNopperaboColor()
    {
        nopperaboColor = World.Random.Range(0, 5);
        var store = World.Services.Get<IKeyValueStore>();
        store.SetInt(Const.StoreKey.NopperaboColor, nopperaboColor);
        store.Flush();
    }

    /// <summary>Empties the eyeball dial board and writes "000000000000".</summary>
    public void SetInitMojiban()
    {
        Array.Clear(mojiban);
        var store = World.Services.Get<IKeyValueStore>();
        store.SetString(Const.StoreKey.Mojiban, SaveCodec.EncodeDigits(mojiban));
        store.Flush();
    }

    /// <summary>The game language for the system language (used only while "Language" is missing).</summary>
    public int DetectLanguage()
    {
        return SystemLanguageMap.ToGameLanguage(SystemLanguageMap.Current(World));
    }

    /// <summary>Hands language to the localization layer; Arabic runs the layer in English.</summary>
    public void LocalizeProc()
    {
        var layer = World.Services.Find<LocalizationService>();
        if (layer is null)
        {
            Log.Warn($"{nameof(LocalizeProc)}: no localization service; texts keep their language");
            return;
        }
        // The layer has no Arabic: the boards show prepared pictures, the layer runs in English.
        layer.SetLanguage(language == Const.Language.ARABIC ? Const.Language.ENGLISH : language);
    }

    /// <summary>Shows or hides the developer overlay.</summary>
    public void SetActiveDebugObj(bool active) => m_DebugObj?.SetActive(active);

    // ---- Fades and flashes: the layer blocks taps from the start of a fade-out to the end of the fade-in. ----

    /// <summary>Fades to black over the given seconds; taps stay blocked until a fade-in has finished.</summary>
    public void FadeOut(float seconds) => ToOpaque(m_FadeImage, Color.Black, seconds, ref _fadeSequence);

    /// <summary>Fades from black over the given seconds; taps pass again when done.</summary>
    public void FadeIn(float seconds) => ToClear(m_FadeImage, Color.Black, seconds, ref _fadeSequence);

    /// <summary>Fades to white over the given seconds; taps stay blocked until a flash-in has finished.</summary>
    public void FlashOut(float seconds) => ToOpaque(m_FlashImage, Color.White, seconds, ref _flashSequence);

    /// <summary>Fades from white over the given seconds; taps pass again when done.</summary>
    public void FlashIn(float seconds) => ToClear(m_FlashImage, Color.White, seconds, ref _flashSequence);

    private void ToOpaque(UiImage? layer, Color colour, float seconds, ref Tween? running)
    {
        if (layer is null) return;
        running?.Kill();
        layer.Color = colour.WithAlpha(0);
        layer.RaycastTarget = true;
        running = TweenSystem.Of(World).To(() => layer.Color, c => layer.Color = c, colour.WithAlpha(1), seconds).SetTarget(layer);
    }

    private void ToClear(UiImage? layer, Color colour, float seconds, ref Tween? running)
    {
        if (layer is null) return;
        running?.Kill();
        running = TweenSystem.Of(World).To(() => layer.Color, c => layer.Color = c, colour.WithAlpha(0), seconds)
            .SetTarget(layer)
            .OnComplete(() => layer.RaycastTarget = false);
    }
}
