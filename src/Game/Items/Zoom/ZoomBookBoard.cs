namespace Yashiki.Game.Items;

/// <summary>The plain book board (tag "ZoomItemBoard"): a book's pages of fixed content.</summary>
public sealed class ZoomBookBoard : FixedZoomBoard
{
    protected override string OpenSound => "PlayBookTurnPageSound";
}
