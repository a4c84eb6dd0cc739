using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;

namespace Yashiki.Game.Screens;

/// <summary>The debug button that switches the debug view of tap areas and re-tints every screen tap area at once.</summary>
public sealed class DispButtonAreaButton : Behaviour
{
    protected override void Awake() => TapBinding.Bind(this, OnDispButtonAreaButton);

    /// <summary>Tap handler.</summary>
    public void OnDispButtonAreaButton()
    {
        ApplicationController.m_OnDispButtonArea = !ApplicationController.m_OnDispButtonArea;
        Messenger.SendToAllWithTag(ScreenButton.TAG, "SetDispButtonArea");
    }
}
