using Yashiki.Game.Core;

namespace Yashiki.Game.Screens;

/// <summary>Reads of the shared game state that the screens test; numbers outside the tables count as not set.</summary>
internal static class Flags
{
    /// <summary>Whether event flag n is set.</summary>
    public static bool IsSet(int eventNo) =>
        eventNo >= 0 && eventNo < ApplicationController.eventInfo.Length && ApplicationController.eventInfo[eventNo];

    /// <summary>Whether item n is the selected item.</summary>
    public static bool IsSelected(int itemNo) =>
        itemNo >= 0 && itemNo < ApplicationController.itemInfo.Length && ApplicationController.itemInfo[itemNo] == Const.ItemInfo.SELECT_ITEM;
}
