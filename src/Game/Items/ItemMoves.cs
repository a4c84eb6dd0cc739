using System.Collections;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Sequences;
using Yashiki.Game.Screens;

namespace Yashiki.Game.Items;

/// <summary>The delayed screen move the item areas end with; it runs on the area, so it ends when the screen is left.</summary>
internal static class ItemMoves
{
    public static IEnumerator CoMoveScreen(float delay, int screenNo)
    {
        if (delay > 0) yield return Wait.Seconds(delay);
        Messenger.SendToTag(PanelWall.TAG, "OnScreenButton", screenNo);
    }
}
