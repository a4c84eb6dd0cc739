namespace Yashiki.Game.Core;

/// <summary>The argument of "DispZoomItemBoard": which item to show and why (a Const.ZoomItemType value).</summary>
public sealed class ZoomItemInfo
{
    /// <summary>Item number (Const.Item).</summary>
    public int itemNo;
    /// <summary>Const.ZoomItemType: 0 for a new pick-up, 1 for a tap on the selected item.</summary>
    public int zoomType;

    public ZoomItemInfo(int itemNo, int zoomType)
    {
        this.itemNo = itemNo;
        this.zoomType = zoomType;
    }
}
