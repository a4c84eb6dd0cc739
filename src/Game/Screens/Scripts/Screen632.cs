using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;
using Yashiki.Game.Room;

namespace Yashiki.Game.Screens;

/// <summary>Screen 632: the red eyeball lies in the opened box until it is picked up; then the screen button takes its place.</summary>
public sealed class Screen632 : ScreenController
{
    /// <summary>The pick-up button on the eyeball.</summary>
    public SceneObject? m_GetItemButtonObj;
    /// <summary>The screen button shown once the eyeball is taken.</summary>
    public SceneObject? m_ScreenButtonObj;

    protected override void Awake()
    {
        base.Awake();
        bool taken = EventFlags.IsSet(EventFlags.RED_EYEBALL_TAKEN);
        m_GetItemButtonObj?.SetActive(!taken);
        m_ScreenButtonObj?.SetActive(taken);
    }

    /// <summary>Tap on the eyeball.</summary>
    public void OnGetItemButton()
    {
        if (ApplicationController.onMoveLock) return;
        if (ApplicationController.itemInfo[Const.Item.MEDAMA_AKA] != Const.ItemInfo.NO_ITEM) return;
        Messenger.SendToTag("ItemController", "GetItem", Const.Item.MEDAMA_AKA);
        EventFlags.Set(EventFlags.RED_EYEBALL_TAKEN);
        m_GetItemButtonObj?.SetActive(false);
        m_ScreenButtonObj?.SetActive(true);
    }
}
