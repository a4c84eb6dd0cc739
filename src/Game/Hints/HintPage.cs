using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Hints;

/// <summary>Settings of one hint or answer page (all content), applied each time the page is shown.</summary>
public sealed class HintPage : Behaviour
{
    /// <summary>Two messages to objects by tag.</summary>
    public bool m_OnSendTag1;
    public string m_SendTag1 = "";
    public string m_SendMessage1 = "";
    public bool m_OnSendTag2;
    public string m_SendTag2 = "";
    public string m_SendMessage2 = "";
    /// <summary>Two messages to objects at child paths under the room controller.</summary>
    public bool m_OnSendPass1;
    public string m_SendPass1 = "";
    public string m_SendMessagePass1 = "";
    public bool m_OnSendPass2;
    public string m_SendPass2 = "";
    public string m_SendMessagePass2 = "";
    /// <summary>This page shows the backdrop behind item models.</summary>
    public bool m_OnDispItemBG;
    /// <summary>Drawers 1 to 4 shown open or closed on this page.</summary>
    public bool m_OnHikidashi1Open, m_OnHikidashi1Close, m_OnHikidashi2Open, m_OnHikidashi2Close;
    public bool m_OnHikidashi3Open, m_OnHikidashi3Close, m_OnHikidashi4Open, m_OnHikidashi4Close;
    /// <summary>Hinged doors 1 to 5 shown open or closed on this page.</summary>
    public bool m_OnHiraki1Open, m_OnHiraki1Close, m_OnHiraki2Open, m_OnHiraki2Close, m_OnHiraki3Open, m_OnHiraki3Close;
    public bool m_OnHiraki4Open, m_OnHiraki4Close, m_OnHiraki5Open, m_OnHiraki5Close;

    /// <summary>Applies the page's settings, in their order.</summary>
    public void SetHintPage()
    {
        Messenger.Send(Owner.Parent, "SetDispItemBG", m_OnDispItemBG);
        if (m_OnSendTag1) Messenger.SendToTag(m_SendTag1, m_SendMessage1);
        if (m_OnSendTag2) Messenger.SendToTag(m_SendTag2, m_SendMessage2);
        var room = World.FindWithTag(SlideShowBase.ROOM_TAG);
        if (m_OnSendPass1) Messenger.Send(room?.Find(m_SendPass1), m_SendMessagePass1);
        if (m_OnSendPass2) Messenger.Send(room?.Find(m_SendPass2), m_SendMessagePass2);

        var drawers = new[]
        {
            (m_OnHikidashi1Open, m_OnHikidashi1Close), (m_OnHikidashi2Open, m_OnHikidashi2Close),
            (m_OnHikidashi3Open, m_OnHikidashi3Close), (m_OnHikidashi4Open, m_OnHikidashi4Close),
        };
        for (int i = 0; i < drawers.Length; i++) Pose("Hikidashi" + (i + 1), drawers[i], "OpenStateHikidashi", "CloseStateHikidashi");
        var doors = new[]
        {
            (m_OnHiraki1Open, m_OnHiraki1Close), (m_OnHiraki2Open, m_OnHiraki2Close), (m_OnHiraki3Open, m_OnHiraki3Close),
            (m_OnHiraki4Open, m_OnHiraki4Close), (m_OnHiraki5Open, m_OnHiraki5Close),
        };
        for (int i = 0; i < doors.Length; i++) Pose("Hiraki" + (i + 1), doors[i], "OpenStateHiraki", "CloseStateHiraki");
    }

    private static void Pose(string tag, (bool Open, bool Close) page, string open, string close)
    {
        if (page.Open) Messenger.SendToTag(tag, open);
        if (page.Close) Messenger.SendToTag(tag, close);
    }
}
