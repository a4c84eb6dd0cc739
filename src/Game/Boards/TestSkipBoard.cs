using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using App = Yashiki.Game.Core.ApplicationController;
using I = Yashiki.Game.Core.Const.Item;

namespace Yashiki.Game.Boards;

/// <summary>
/// Developer board: jumps the saved game to one of 22 points of the story (a known set of flags
/// and inventory), then back to the title. Buttons "SkipButton1" … "SkipButton24", each with a child "Text".
/// </summary>
public sealed class TestSkipBoard : Behaviour
{
    /// <summary>Number of skip buttons on the board.</summary>
    public const int BUTTONS = 24;

    /// <summary>One step of the story: its label, the flags it sets, then its item changes in order (Get true = got, false = used up).</summary>
    public sealed record Step(string Label, int[] Flags, (bool Get, int Item)[] Items);

    private static (bool, int) Get(int item) => (true, item);
    private static (bool, int) Use(int item) => (false, item);

    /// <summary>The 22 steps, in the order the room is solved.</summary>
    public static readonly IReadOnlyList<Step> Steps = new Step[]
    {
        new("ランプ", [1, 2, 3], []),
        new("こっくりさん", [4, 5, 6], [Get(I.COIN)]),
        new("フランケン", [7, 8, 9], [Use(I.COIN)]),
        new("電話をかける", [10, 11, 12, 13, 14], [Use(I.BOLT)]),
        new("梵字", [15, 16, 91, 17, 18, 19], []),
        new("壁スイッチ", [20, 21, 22, 23], [Get(I.SUMAHO), Get(I.MEDAMA_AKA)]),
        new("ろくろ首", [24, 25], []),
        new("こけし", [26, 88, 27, 28, 29], [Use(I.HASHIGO)]),
        new("井戸の底", [30, 31, 32], [Get(I.ROPE)]),
        new("回転ガイコツ", [33, 83, 84], [Use(I.ROPE)]),
        new("猫に小判", [33, 34, 35, 36, 37, 38], [Use(I.GAIKOTSU), Get(I.GAIKOTSU_KEY)]),
        new("宝箱", [39, 40, 41], [Use(I.KOBAN)]),
        new("のっぺら坊", [42, 43], [Use(I.GAIKOTSU_KEY), Get(I.MEDAMA_MIDORI)]),
        new("小さい箱", [44, 45, 87, 46, 47, 48], [Use(I.PEN), Get(I.BOX)]),
        new("池のカエル", [49, 92, 50], [Use(I.BOX), Get(I.MEDAMA_KIRO)]),
        new("お化け", [51, 52, 53, 54, 55, 56, 57, 58],
            [Use(I.YABURETA_PAGE), Use(I.MIZUDEPPO), Use(I.MIZUDEPPO_TANK), Get(I.BOOK), Get(I.MIZUDEPPO_TANK_ARI)]),
        new("塗り壁", [59, 60, 61, 62, 63, 64], []),
        new("お化けの絵", [65, 66, 67, 68, 69, 70, 71, 90], [Use(I.MATCH), Use(I.MIZUDEPPO_TANK_ARI)]),
        new("時計の目玉", [72, 73, 74, 75], [Get(I.MEDAMA_MURASAKI), Use(I.BOOK)]),
        new("最後のカギ", [76, 77, 78],
            [Use(I.SUMAHO), Use(I.MEDAMA_AKA), Use(I.MEDAMA_KIRO), Use(I.MEDAMA_MIDORI), Use(I.MEDAMA_MURASAKI), Get(I.LAST_KEY)]),
        new("足跡", [80], [Use(I.LAST_KEY)]),
        new("全クリア", [81, 82], []),
    };

    /// <summary>The text of each skip button (found by name when not set).</summary>
    public UiText?[] m_ButtonText = new UiText?[BUTTONS];
    /// <summary>The label of each skip button; empty hides it. Labels 23 and 24 are empty.</summary>
    public string[] m_ButtonName = Steps.Select(s => s.Label).Concat(["", ""]).ToArray();
    public SceneObject? m_CloseImageObj;
    /// <summary>Tap guard.</summary>
    public bool m_OnButton;

    protected override void Awake()
    {
        for (int i = 1; i <= BUTTONS; i++)
        {
            var button = Owner.Find("SkipButton" + i);
            string label = i <= m_ButtonName.Length ? m_ButtonName[i - 1] ?? "" : "";
            if (label.Length == 0)
            {
                button?.SetActive(false);
                continue;
            }
            if (i <= m_ButtonText.Length) m_ButtonText[i - 1] ??= button?.Find("Text")?.GetComponent<UiText>();
            if (i <= m_ButtonText.Length && m_ButtonText[i - 1] is { } text) text.Value = label;
        }
    }

    /// <summary>Skip button i (1 to 24): the saved game is deleted and steps 1 to min(i, 22) applied and stored.</summary>
    public void OnSkipButton(int i)
    {
        Messenger.SendToTag(App.TAG, "DeleteDataProc");
        ApplySteps(Math.Clamp(i, 1, Steps.Count));
        var store = BoardFx.Store;
        store.SetString(Const.StoreKey.EventInfo, SaveCodec.EncodeFlags(App.eventInfo));
        store.SetString(Const.StoreKey.ItemInfo, SaveCodec.EncodeDigits(App.itemInfo));
        for (int k = 1; k <= App.itemTBL.Length; k++) store.SetInt(App.SlotKey(k), App.itemTBL[k - 1]);
        App.saveGameOn = Const.SaveGame.DATA_ARI;
        store.SetInt(Const.StoreKey.SaveGameOn, Const.SaveGame.DATA_ARI);
        store.Flush();
        Messenger.SendToTag("UIController", "DispTitle");
        World.Destroy(Owner);
    }

    /// <summary>Applies steps 1 to count to the state in memory (nothing is written).</summary>
    public static void ApplySteps(int count)
    {
        foreach (var step in Steps.Take(count))
        {
            foreach (int flag in step.Flags) App.eventInfo[flag] = true;
            foreach (var (get, item) in step.Items)
            {
                if (get) GetItem(item);
                else UseItem(item);
            }
        }
    }

    private static void GetItem(int item)
    {
        App.itemInfo[item] = Const.ItemInfo.GET_ITEM;
        var kept = App.itemTBL.Where(s => s != App.EMPTY_SLOT).ToList();
        for (int k = 0; k < App.itemTBL.Length; k++) App.itemTBL[k] = k < kept.Count ? kept[k] : App.EMPTY_SLOT;
        if (kept.Count < App.itemTBL.Length) App.itemTBL[kept.Count] = item;
    }

    private static void UseItem(int item)
    {
        App.itemInfo[item] = Const.ItemInfo.DELETE_ITEM;
        int slot = Array.IndexOf(App.itemTBL, item);
        if (slot >= 0) App.itemTBL[slot] = App.EMPTY_SLOT;
    }

    /// <summary>Closes the board.</summary>
    public void OnCloseButton()
    {
        if (m_OnButton) return;
        m_OnButton = true;
        BoardFx.PlaySystemTapSound();
        BoardFx.Punch(m_CloseImageObj, BoardFx.PUNCH, BoardFx.PUNCH_SECONDS, () => World.Destroy(Owner));
    }
}
