using Yashiki.Engine.Content;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Platform;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Boards;

/// <summary>The outside addresses the game opens, read from "Data/OutsideLinks" (settings, never code).</summary>
public sealed class OutsideLinks
{
    /// <summary>Resource path of the settings file.</summary>
    public const string PATH = "Data/OutsideLinks";

    /// <summary>This game's page in the store (review button).</summary>
    public string StorePage = "";
    /// <summary>The two short store links of the share text.</summary>
    public string ShortStoreLinkIos = "";
    public string ShortStoreLinkAndroid = "";
    /// <summary>The privacy-policy page.</summary>
    public string PrivacyPolicy = "";
    /// <summary>The music provider's page (credit link).</summary>
    public string MusicCredit = "";
    /// <summary>The sound-effect provider's page (credit link).</summary>
    public string SoundCredit = "";
    /// <summary>The maker's account on the messenger service.</summary>
    public string Messenger = "";
    /// <summary>The maker's hashtag of the share text, without "#".</summary>
    public string Hashtag = "";
    /// <summary>The store page of the maker's games (maker banner and maker button).</summary>
    public string MakerStorePage = "";
    /// <summary>The web address of the maker banner's picture, downloaded at run time.</summary>
    public string MakerBanner = "";
    /// <summary>The store pages of the maker's other games, one per flag of the promotion banner.</summary>
    public string[] OtherGames = new string[12];

    /// <summary>The settings of the current world; empty ones (logged) when the file is missing or broken.</summary>
    public static OutsideLinks Load()
    {
        var resources = World.Current.Services.Find<IResources>();
        var links = resources?.LoadData<OutsideLinks>(PATH);
        if (links is null) Log.Warn($"no outside addresses ({PATH}); the links open nothing");
        return links ?? new OutsideLinks();
    }

    /// <summary>Opens one of the addresses in the system's browser; the game neither waits nor checks beyond a logged refusal.</summary>
    public static void Open(Func<OutsideLinks, string> which)
    {
        string address = which(Load());
        var platform = World.Current.Services.Find<IPlatform>();
        if (platform is null)
        {
            Log.Warn($"no platform to open \"{address}\"");
            return;
        }
        if (!platform.OpenAddress(address)) Log.Warn($"outside address \"{address}\" was not opened");
    }
}
