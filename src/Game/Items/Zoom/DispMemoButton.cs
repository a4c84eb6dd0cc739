using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Items;

/// <summary>A memo in the room: its tap opens the memo board.</summary>
public sealed class DispMemoButton : Behaviour
{
    /// <summary>The tap.</summary>
    public void OnDispMemoButton() => Messenger.SendToTag("UIController", "DispZoomMemoBoard");
}
