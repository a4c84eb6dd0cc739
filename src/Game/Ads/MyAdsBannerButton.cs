using Yashiki.Engine.Scene;
using Yashiki.Game.Boards;

namespace Yashiki.Game.Ads;

/// <summary>A banner for the maker's other games: a tap opens the store page of each game whose flag is set, in order.</summary>
public sealed class MyAdsBannerButton : Behaviour
{
    /// <summary>One flag per other game of the maker; a banner for one game sets exactly one (content).</summary>
    public bool m_OnOtherGame1, m_OnOtherGame2, m_OnOtherGame3, m_OnOtherGame4, m_OnOtherGame5, m_OnOtherGame6;
    public bool m_OnOtherGame7, m_OnOtherGame8, m_OnOtherGame9, m_OnOtherGame10, m_OnOtherGame11, m_OnOtherGame12;

    /// <summary>Opens the store pages of the flagged games.</summary>
    public void OnMyAdsBannerButton()
    {
        bool[] flags =
        {
            m_OnOtherGame1, m_OnOtherGame2, m_OnOtherGame3, m_OnOtherGame4, m_OnOtherGame5, m_OnOtherGame6,
            m_OnOtherGame7, m_OnOtherGame8, m_OnOtherGame9, m_OnOtherGame10, m_OnOtherGame11, m_OnOtherGame12,
        };
        for (int i = 0; i < flags.Length; i++)
        {
            if (!flags[i]) continue;
            int game = i;
            OutsideLinks.Open(l => game < l.OtherGames.Length ? l.OtherGames[game] ?? "" : "");
        }
    }
}
