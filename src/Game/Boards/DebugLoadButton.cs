/*
 * Moves the snapshot that DebugSaveButton wrote into the static state of ApplicationController and
 * from there into the live keys. Each group of values is read or set to a default, checked where a
 * range applies, and written back, so memory and store agree. A single flush follows the last
 * write, and only then is the title requested and the menu board told to close.
 */
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Boards;

/// <summary>Developer button: puts the snapshot back as the live progress (the saved-game mark and the face colour stay).</summary>
public sealed class DebugLoadButton : Behaviour
{
    /// <summary>The menu board this button sits on; told "DestroyBoard" when done.</summary>
    public SceneObject? m_MenuBoardObj;

    /// <summary>Tap handler.</summary>
    public void OnLoadButton()
    {
        BoardFx.PlaySystemTapSound();
        var store = BoardFx.Store;

        // Without a snapshot key the flags are cleared, so progress of the running game does not
        // mix into the loaded one.
        if (store.HasKey(Const.StoreKey.SaveEventInfo)) SaveCodec.DecodeFlags(store.GetString(Const.StoreKey.SaveEventInfo), App.eventInfo);
        else Array.Clear(App.eventInfo);
        store.SetString(Const.StoreKey.EventInfo, SaveCodec.EncodeFlags(App.eventInfo));

        if (store.HasKey(Const.StoreKey.SaveItemInfo)) SaveCodec.DecodeDigits(store.GetString(Const.StoreKey.SaveItemInfo), App.itemInfo);
        else Array.Fill(App.itemInfo, Const.ItemInfo.NO_ITEM);
        // Runs before the encoding below, so the live key receives none but the six known states.
        for (int i = 0; i < App.itemInfo.Length; i++)
            if (App.itemInfo[i] is not (Const.ItemInfo.NO_ITEM or Const.ItemInfo.GET_ITEM or Const.ItemInfo.SELECT_ITEM
                or Const.ItemInfo.PUT_ITEM or Const.ItemInfo.ZOOM_ITEM or Const.ItemInfo.DELETE_ITEM)) App.itemInfo[i] = Const.ItemInfo.NO_ITEM;
        store.SetString(Const.StoreKey.ItemInfo, SaveCodec.EncodeDigits(App.itemInfo));

        // A slot whose snapshot key is missing is not assigned in the loop; without this fill it
        // would keep its current item.
        Array.Fill(App.itemTBL, App.EMPTY_SLOT);
        for (int k = 1; k <= App.itemTBL.Length; k++)
        {
            string saved = "Save" + App.SlotKey(k);
            if (store.HasKey(saved)) App.itemTBL[k - 1] = store.GetInt(saved, App.EMPTY_SLOT);
            // A snapshot written by hand must not index past the item table later.
            if (App.itemTBL[k - 1] is < 0 or > App.LAST_ITEM && App.itemTBL[k - 1] != App.EMPTY_SLOT) App.itemTBL[k - 1] = App.EMPTY_SLOT;
            store.SetInt(App.SlotKey(k), App.itemTBL[k - 1]);
        }

        if (store.HasKey(Const.StoreKey.SaveMojiban)) SaveCodec.DecodeDigits(store.GetString(Const.StoreKey.SaveMojiban), App.mojiban);
        else Array.Clear(App.mojiban);
        // 4 is the highest value kept: a 7 becomes 0.
        for (int i = 0; i < App.mojiban.Length; i++) if (App.mojiban[i] > 4) App.mojiban[i] = 0;
        store.SetString(Const.StoreKey.Mojiban, SaveCodec.EncodeDigits(App.mojiban));

        App.kaeruMageNazo = store.GetInt(Const.StoreKey.SaveKaeruMageNazo, 0);
        // Valid values run from 0 to KAERU_MAGE_NAZO_COUNT - 1; the count itself already resets to
        // 0.
        if (App.kaeruMageNazo is < 0 or >= App.KAERU_MAGE_NAZO_COUNT) App.kaeruMageNazo = 0;
        store.SetInt(Const.StoreKey.KaeruMageNazo, App.kaeruMageNazo);
        App.kaeruMageShutudai = store.GetInt(Const.StoreKey.SaveKaeruMageShutudai, Const.KaeruMageShutudai.NASHI);
        if (App.kaeruMageShutudai != Const.KaeruMageShutudai.ARI) App.kaeruMageShutudai = Const.KaeruMageShutudai.NASHI;
        store.SetInt(Const.StoreKey.KaeruMageShutudai, App.kaeruMageShutudai);

        store.Flush();
        Messenger.SendToTag("UIController", "DispTitle");
        if (m_MenuBoardObj is not null) Messenger.Send(m_MenuBoardObj, "DestroyBoard");
    }
}
