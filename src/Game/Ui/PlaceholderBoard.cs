using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Items;

namespace Yashiki.Game.Ui;

/// <summary>
/// Stands in for a board whose own class comes later: it closes itself (destroys its object)
/// after a tap on any of its buttons, on "OnCloseButton", "CloseProc" and "DestroyBoard", and
/// shows the item number it is told with "DispItem" in its child text "ItemText".
/// </summary>
public sealed class PlaceholderBoard : Behaviour
{
    /// <summary>Text that shows the item of "DispItem", if the board has one.</summary>
    public UiText? m_ItemText;

    /// <summary>The item last shown with "DispItem"; -1 before.</summary>
    public int ShownItem { get; private set; } = -1;

    protected override void Awake()
    {
        // The tap's own message is still delivered: the board goes only at the end of the frame.
        foreach (var button in Owner.GetComponentsInChildren<UiButton>(includeInactive: true))
            button.OnTap += _ => CloseProc();
    }

    public void OnCloseButton() => CloseProc();

    public void DestroyBoard() => CloseProc();

    /// <summary>Closes the board.</summary>
    public void CloseProc() => World.Destroy(Owner);

    /// <summary>Shows which item the board was opened for.</summary>
    public void DispItem(ZoomItemInfo info)
    {
        ShownItem = info.itemNo;
        if (m_ItemText is not null) m_ItemText.Value = "Item " + info.itemNo;
    }
}
