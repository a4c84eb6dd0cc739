using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Storage;
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;
using Yashiki.Game.Puzzles;

namespace Yashiki.Game.Gimmicks;

/// <summary>
/// The eyeball dial board: a tap on a place takes back the eyeball there and sets the eyeball
/// held ready (red, green, yellow, purple: the first selected wins). The board is saved under
/// "Mojiban" at every change. It opens when the solution's places hold their colours.
/// </summary>
public sealed class ShikakeMojiban : UnitShikake
{
    /// <summary>Places on the board.</summary>
    public const int PLACES = 12;
    /// <summary>The eyeball items by colour code (index = code).</summary>
    public static readonly int[] MedamaItems =
    {
        -1, Const.Item.MEDAMA_AKA, Const.Item.MEDAMA_MIDORI, Const.Item.MEDAMA_KIRO, Const.Item.MEDAMA_MURASAKI,
    };

    /// <summary>The clue flag of m_OnHint.</summary>
    public int m_HintNo;
    /// <summary>The solution: twelve colour codes, one per place; 0 places are not looked at.</summary>
    public int[] m_Ango = new int[PLACES];
    /// <summary>Tap guard.</summary>
    public bool m_OnButton;
    /// <summary>The board's models, on the room object.</summary>
    public MedamaController? m_MedamaController;

    public override bool CheckHint() => IsFlagSet(m_HintNo);

    protected override void Create()
    {
        m_MedamaController ??= GimmickParts.Room?.GetComponent<MedamaController>();
        if (m_MedamaController is null) Log.Error($"{Owner.Path}: no MedamaController on the room object; the eyeballs will not show");
    }

    /// <summary>No padlock at this board: only the tap areas come.</summary>
    public override void MoveEnd() => m_GrpButtonObj?.SetActive(true);

    /// <summary>A tap on place p (0 to 11).</summary>
    public void ButtonProc(int _buttonNo)
    {
        var board = ApplicationController.mojiban;
        if (m_OnButton || _buttonNo < 0 || _buttonNo >= board.Length) return;
        m_OnButton = true;
        int there = board[_buttonNo];
        if (there is > 0 and < 5)
        {
            Messenger.SendToTag("ItemController", "GetAgainItem", MedamaItems[there]);
            board[_buttonNo] = 0;
            SaveMojiban();
            m_MedamaController?.Redraw(there);
        }
        int held = HeldColour();
        if (held > 0)
        {
            Messenger.SendToTag("ItemController", "PutItem", MedamaItems[held]);
            board[_buttonNo] = held;
            SaveMojiban();
            m_MedamaController?.Redraw(held);
        }
        m_OnButton = false;
    }

    /// <summary>The colour code of the eyeball held ready, or 0.</summary>
    public static int HeldColour()
    {
        for (int c = 1; c < MedamaItems.Length; c++)
            if (ApplicationController.itemInfo[MedamaItems[c]] == Const.ItemInfo.SELECT_ITEM) return c;
        return 0;
    }

    /// <summary>Writes the board as twelve digits under "Mojiban" and flushes.</summary>
    public static void SaveMojiban()
    {
        var store = World.Current.Services.Get<IKeyValueStore>();
        store.SetString(Const.StoreKey.Mojiban, SaveCodec.EncodeDigits(ApplicationController.mojiban));
        store.Flush();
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
    public void OnButton10() => ButtonProc(10);
    public void OnButton11() => ButtonProc(11);

    protected override bool CheckSolution()
    {
        if (m_Ango is not { Length: PLACES } || m_Ango.All(c => c == 0)) return false;
        for (int p = 0; p < PLACES; p++)
            if (m_Ango[p] != 0 && ApplicationController.mojiban[p] != m_Ango[p]) return false;
        return true;
    }

    /// <summary>The smartphone leaves the inventory with the solution.</summary>
    protected override void OnSolved() => DeleteItem(Const.Item.SUMAHO);

    protected override IEnumerable<string> SettingProblems() => RangeProblems(nameof(m_Ango), m_Ango, PLACES, 0, 4);
}
