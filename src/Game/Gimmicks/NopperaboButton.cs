using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;
using Yashiki.Game.Puzzles;

namespace Yashiki.Game.Gimmicks;

/// <summary>The tap on the faceless ghost in the room: each tap takes the next step its flags allow.</summary>
public sealed class NopperaboButton : Behaviour
{
    /// <summary>Tag of the ghost.</summary>
    public const string NOPPERABO_TAG = "Nopperabo";
    /// <summary>The step that opens the colour choice (set elsewhere in the room).</summary>
    public const int IRO_FLAG = 87;

    /// <summary>Turn round, else screen 421, else the colour choice 422, else take the box, else nothing.</summary>
    public void OnNopperaboButton()
    {
        if (!UnitShikake.IsFlagSet(CharaNopperabo.FURIMUKU_FLAG))
        {
            ApplicationController.SaveEventInfoProc(CharaNopperabo.FURIMUKU_FLAG);
            Messenger.SendToTag(NOPPERABO_TAG, "Furimuku");
        }
        else if (!UnitShikake.IsFlagSet(IRO_FLAG)) GimmickParts.GoToScreen(421);
        else if (!UnitShikake.IsFlagSet(CharaNopperabo.KAO_FLAG)) GimmickParts.GoToScreen(422);
        else if (!UnitShikake.IsFlagSet(CharaNopperabo.HAKO_FLAG))
        {
            Messenger.SendToTag("ItemController", "GetItem", Const.Item.BOX);
            ApplicationController.SaveEventInfoProc(CharaNopperabo.HAKO_FLAG);
            Messenger.SendToTag(NOPPERABO_TAG, "Idle");
        }
    }
}
