using Yashiki.Engine.Scene;

namespace Yashiki.Game.Boards;

/// <summary>Opens the maker's account on the messenger service.</summary>
public sealed class MessengerButton : Behaviour
{
    /// <summary>Tap handler.</summary>
    public void OnMessengerButton() => OutsideLinks.Open(l => l.Messenger);
}
