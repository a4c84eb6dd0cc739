namespace Yashiki.Game.Ads;

/// <summary>How the game's own ad network behaves: loads in a moment, loads slowly, or never loads.</summary>
public enum HouseAdMode
{
    Normal,
    Slow,
    Offline,
}
