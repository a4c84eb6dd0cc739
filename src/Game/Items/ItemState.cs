using Yashiki.Game.Core;

namespace Yashiki.Game.Items;

/// <summary>Reads of the item states; a number outside the table reads as NO_ITEM and is never written.</summary>
public static class ItemState
{
    /// <summary>True when n is an index of itemInfo.</summary>
    public static bool IsItemNo(int itemNo) => itemNo >= 0 && itemNo < ApplicationController.itemInfo.Length;

    /// <summary>The Const.ItemInfo state of item n.</summary>
    public static int Of(int itemNo) => IsItemNo(itemNo) ? ApplicationController.itemInfo[itemNo] : Const.ItemInfo.NO_ITEM;

    /// <summary>True when item n is the selected item.</summary>
    public static bool IsSelected(int itemNo) => Of(itemNo) == Const.ItemInfo.SELECT_ITEM;

    /// <summary>True when item n is still in the room.</summary>
    public static bool IsInRoom(int itemNo) => Of(itemNo) == Const.ItemInfo.NO_ITEM;
}
