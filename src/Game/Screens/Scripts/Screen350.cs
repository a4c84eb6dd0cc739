using Yashiki.Engine.Messaging;
using Yashiki.Game.Core;
using Yashiki.Game.Room;

namespace Yashiki.Game.Screens;

/// <summary>Screen 350: the roof, where the ladder is set up and then climbed.</summary>
public sealed class Screen350 : ScreenController
{
    /// <summary>Tap on the roof: climb the standing ladder, or stand the selected ladder against it.</summary>
    public void OnYaneButton()
    {
        if (EventFlags.IsSet(EventFlags.LADDER_ON_ROOF))
        {
            if (!EventFlags.IsSet(EventFlags.CAT_GONE)) GoTo(700);
            else GoTo(EventFlags.IsSet(EventFlags.EAST_ROOF_DOORS_OPEN) ? 710 : 705);
            return;
        }
        if (!Flags.IsSelected(Const.Item.HASHIGO)) return;
        Messenger.SendToTag("ItemController", "DeleteItem", Const.Item.HASHIGO);
        EventFlags.Set(EventFlags.LADDER_ON_ROOF);
        Messenger.SendToTag("RoomController", "DispSetItemObj", EventFlags.LADDER_ON_ROOF);
    }
}
