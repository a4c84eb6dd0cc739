using System.Numerics;
using Yashiki.Engine;
using Yashiki.Engine.Localization;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;

namespace Yashiki.Game.Ads;

/// <summary>
/// The game's own ad network, drawn with the interface layer on a layer of its own above the
/// boards: a banner strip along the bottom edge, a second network's strip just above it, a
/// full-screen interstitial with a close button and a rewarded video with a countdown and a skip
/// button. Loads take game time as the mode says; offline every load fails.
/// </summary>
public sealed class HouseAdNetwork : Behaviour, IAdNetwork
{
    /// <summary>Sort order of the ad layer: above the boards, below the fades.</summary>
    public const int SORT_ORDER = 900;
    /// <summary>Heights of the two strips in interface units.</summary>
    public const float BANNER_HEIGHT = 100f, SECOND_BANNER_HEIGHT = 60f;

    /// <summary>The timings in use.</summary>
    public HouseAdSettings Settings { get; private set; } = new();
    /// <summary>The mode of this run; a change holds from the next load on.</summary>
    public HouseAdMode Mode { get; set; }
    /// <summary>The application identifier it was started with; null before.</summary>
    public string? AppId { get; private set; }
    /// <summary>True once the mediation adapter was started.</summary>
    public bool MediationStarted { get; private set; }
    /// <summary>Every request made of the network, in order ("banner unit", "interstitial unit", "video unit").</summary>
    public List<string> Requests { get; } = new();

    private readonly List<(double Due, Action Action)> _timers = new();
    private HouseRewardedVideo? _video;
    private HouseSecondBanner? _second;

    /// <summary>Creates the network's layer under the parent.</summary>
    public static HouseAdNetwork Create(World world, SceneObject? parent, HouseAdSettings settings, HouseAdMode mode)
    {
        var o = world.Create("HouseAds", parent);
        HouseAdNetwork network;
        using (world.DeferAwake())
        {
            var canvas = o.AddComponent<Canvas>();
            canvas.SortOrder = SORT_ORDER;
            network = o.AddComponent<HouseAdNetwork>();
            network.Settings = settings;
            network.Mode = mode;
        }
        return network;
    }

    /// <summary>The layer everything of the network is drawn on.</summary>
    public SceneObject Layer => Owner;

    public IRewardedVideoService RewardedVideo => _video ??= new HouseRewardedVideo(this);
    public ISecondBannerView SecondBanner => _second ??= new HouseSecondBanner(this);

    public void Initialize(string appId) => AppId = appId;
    public void InitializeMediation() => MediationStarted = true;

    public IAdBannerView CreateBanner(string unitId)
    {
        Requests.Add("banner " + unitId);
        return new HouseBannerView(this);
    }

    public IAdInterstitialAd CreateInterstitial(string unitId)
    {
        Requests.Add("interstitial " + unitId);
        return new HouseInterstitialAd(this);
    }

    internal void NoteVideoRequest(string unitId) => Requests.Add("video " + unitId);

    /// <summary>Runs a load: success or failure after the mode's time.</summary>
    internal void Load(Action loaded, Action failed)
    {
        float seconds = Mode switch
        {
            HouseAdMode.Slow => Settings.SlowLoadSeconds,
            HouseAdMode.Offline => Settings.OfflineFailSeconds,
            _ => Settings.LoadSeconds,
        };
        After(seconds, Mode == HouseAdMode.Offline ? failed : loaded);
    }

    /// <summary>Runs the action once the game clock has moved on by the seconds.</summary>
    internal void After(float seconds, Action action) => _timers.Add((World.Clock.Time + seconds, action));

    protected override void Update()
    {
        double now = World.Clock.Time + 1e-6;
        for (int i = 0; i < _timers.Count;)
        {
            if (_timers[i].Due > now) { i++; continue; }
            var action = _timers[i].Action;
            _timers.RemoveAt(i);
            action();
        }
        _video?.Tick(World.Clock.DeltaTime);
    }

    // ---- Drawing. ----

    internal SceneObject Strip(string name, float y, float height, Color colour, string key, string english)
    {
        var strip = World.Create(name, Owner);
        var rect = strip.AddComponent<UiRect>().Set(0, y, 0, height, anchor: new Vector2(0.5f, 0), pivot: new Vector2(0.5f, 0));
        rect.Stretch = UiStretch.Horizontal;
        strip.AddComponent<UiImage>().Color = colour;
        Label(strip, "Text", key, english, 30, 0, 0, 680, height);
        return strip;
    }

    internal SceneObject FullScreen(string name, Color colour)
    {
        var o = World.Create(name, Owner);
        o.AddComponent<UiRect>().Set(0, 0, 0, 0).Stretch = UiStretch.Both;
        // Catches every tap, so nothing below reacts while it is up.
        o.AddComponent<UiImage>().Color = colour;
        return o;
    }

    /// <summary>The text of a key of the ads table in the current language, with its font; the English given when the table lacks it.</summary>
    internal static string Text(World world, string key, string english, UiText? label = null)
    {
        var texts = world.Services.Find<LocalizationService>();
        if (texts is null || !texts.Has(key, texts.CurrentLanguage)) return english;
        if (label is not null) label.FontKey = texts.FontFor(texts.CurrentLanguage);
        return texts.Get(key);
    }

    internal static UiText Label(SceneObject parent, string name, string key, string english, float size, float x, float y, float w, float h)
    {
        var o = parent.World.Create(name, parent);
        o.AddComponent<UiRect>().Set(x, y, w, h);
        var label = o.AddComponent<UiText>();
        label.Value = Text(parent.World, key, english, label);
        label.FontSize = size;
        label.Color = Color.FromBytes(255, 244, 220);
        return label;
    }

    internal static UiButton Button(SceneObject parent, string name, string key, string english, float x, float y, float w, float h, Action onTap)
    {
        var o = parent.World.Create(name, parent);
        o.AddComponent<UiRect>().Set(x, y, w, h);
        o.AddComponent<UiImage>().Color = Color.FromBytes(60, 30, 30);
        var button = o.AddComponent<UiButton>();
        button.OnTap += _ => onTap();
        Label(o, "Text", key, english, 30, 0, 0, w, h);
        return button;
    }
}
