namespace Yashiki.Game.Boards;

/// <summary>Page 5 (hints): a still page.</summary>
public sealed class HowToPlayPage5 : HowToPlayPage
{
}
