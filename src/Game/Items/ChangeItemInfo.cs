namespace Yashiki.Game.Items;

/// <summary>One item turning into another: the message argument of "ChangeItem" and "ChangeItemImage".</summary>
public sealed record ChangeItemInfo(int beforeItemNo, int afterItemNo);
