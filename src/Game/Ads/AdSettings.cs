using Yashiki.Engine.Content;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Ads;

/// <summary>The advertisement settings, read from "Data/Ads": identifiers and the house network's timings.</summary>
public sealed class AdSettings
{
    /// <summary>Resource path of the settings file.</summary>
    public const string PATH = "Data/Ads";

    /// <summary>The application identifier given to the network at start-up.</summary>
    public string AppId = "";
    /// <summary>The test device named in every request (32 hexadecimal digits).</summary>
    public string TestDeviceId = "";
    public AdUnitSettings Banner = new();
    public AdUnitSettings Interstitial = new();
    public AdUnitSettings RewardedVideo = new();
    public HouseAdSettings House = new();
    /// <summary>Game seconds the maker banner's download may take, and the most bytes it may bring.</summary>
    public float BannerDownloadSeconds = 10f;
    public int BannerMaxBytes = 262144;

    /// <summary>The settings of the world's content; defaults (logged) when the file is missing or broken.</summary>
    public static AdSettings Load(World world)
    {
        var settings = world.Services.Find<IResources>()?.LoadData<AdSettings>(PATH);
        if (settings is null) Log.Warn($"no advertisement settings ({PATH}); test units and default timings are used");
        return settings ?? new AdSettings();
    }
}
