/*
 * Encodes the progress held in memory by ApplicationController, not the stored live keys, into the
 * snapshot keys that DebugLoadButton reads back, with one flush at the end.
 */
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Boards;

/// <summary>Developer button: writes a snapshot of the progress beside the live keys.</summary>
public sealed class DebugSaveButton : Behaviour
{
    /// <summary>Tap handler.</summary>
    public void OnSaveButton()
    {
        BoardFx.PlaySystemTapSound();
        var store = BoardFx.Store;
        store.SetString(Const.StoreKey.SaveEventInfo, SaveCodec.EncodeFlags(App.eventInfo));
        store.SetString(Const.StoreKey.SaveItemInfo, SaveCodec.EncodeDigits(App.itemInfo));
        // DebugLoadButton builds the same key, so both must change together; k starts at 1,
        // pairing SlotKey(1) with itemTBL[0].
        for (int k = 1; k <= App.itemTBL.Length; k++) store.SetInt("Save" + App.SlotKey(k), App.itemTBL[k - 1]);
        store.SetString(Const.StoreKey.SaveMojiban, SaveCodec.EncodeDigits(App.mojiban));
        store.SetInt(Const.StoreKey.SaveKaeruMageNazo, App.kaeruMageNazo);
        store.SetInt(Const.StoreKey.SaveKaeruMageShutudai, App.kaeruMageShutudai);
        store.Flush();
    }
}
