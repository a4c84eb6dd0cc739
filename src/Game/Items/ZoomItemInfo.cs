namespace Yashiki.Game.Items;

/// <summary>The item to show on a zoom board and why (a Const.ZoomItemType value: 0 new pick-up, 1 tap on the selected item).</summary>
public sealed record ZoomItemInfo(int itemNo, int zoomType);
