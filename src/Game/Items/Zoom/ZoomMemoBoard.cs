using Yashiki.Game.Room;

namespace Yashiki.Game.Items;

/// <summary>The memo board (tag "ZoomItemBoard"): a memo's text large; seeing it may set a flag.</summary>
public sealed class ZoomMemoBoard : FixedZoomBoard
{
    /// <summary>Showing the memo sets flag m_EventNo.</summary>
    public bool m_OnEvent;
    public int m_EventNo;

    protected override string OpenSound => "PlayOpenMemoSound";

    protected override void Start()
    {
        base.Start();
        if (m_OnEvent) EventFlags.Set(m_EventNo);
    }
}
