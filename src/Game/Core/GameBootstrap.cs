using System.Collections;
using System.Numerics;
using Yashiki.Engine;
using Yashiki.Engine.Content;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Audio;
using Yashiki.Game.Ui;

namespace Yashiki.Game.Core;

/// <summary>
/// Sets a world up for the game: the loading scene first, and the main scene ("title") built
/// behind it. The main scene's central controllers come from the table below; each subsystem
/// adds its behaviour type to its controller's row. Whatever else the main scene holds (room
/// model, interface) comes from the content object "Scene/title" when it exists.
/// </summary>
public static class GameBootstrap
{
    /// <summary>The main scene's name.</summary>
    public const string MAIN_SCENE = "title";
    /// <summary>Content object with the rest of the main scene.</summary>
    public const string MAIN_SCENE_CONTENT = "Scene/title";

    /// <summary>The central controllers, in creation order; every one lives for the whole run.</summary>
    public static readonly IReadOnlyList<ControllerSpec> CentralControllers = new ControllerSpec[]
    {
        new("ApplicationController", "ApplicationController", typeof(ApplicationController)),
        new("UIController", "UIController", typeof(UIController)) { Prefab = UIController.INTERFACE_PREFAB },
        new("RoomController", "RoomController", typeof(Room.RoomController)),
        new("ItemController", "ItemController", typeof(Items.ItemController)),
        new("AudioMixerController", "AudioMixerController", typeof(AudioMixerController)),
        new("AdController", "AdController", typeof(Ads.AdController), typeof(Ads.AdBanner), typeof(Ads.AdInterstitial), typeof(Ads.AdRewardedVideo)),
        new("PanelWall", "PanelWall", typeof(Screens.PanelWall)),
        new("GameController", "GameController", typeof(GameplayController)),
    };

    /// <summary>Registers the scene loader and creates the loading scene; the main scene follows after the loading time.</summary>
    public static SceneObject Install(World world, GameOptions? options = null)
    {
        options ??= new GameOptions();
        var loader = world.Services.Find<SceneLoader>() ?? new SceneLoader();
        loader.Register(MAIN_SCENE, (w, holder) => BuildMainScene(w, holder, options));
        world.Services.Set(loader);
        GameScriptHost.Install(world);
        return CreateLoadingScene(world);
    }

    /// <summary>Pictures of the loading scene's title, below content/Picture/.</summary>
    public const string LOADING_TITLE_JAPANESE = "Title/TitleJa", LOADING_TITLE_ENGLISH = "Title/TitleEn";

    /// <summary>The loading scene: a dark canvas, the title picture by system language and three stepping dots.</summary>
    public static SceneObject CreateLoadingScene(World world)
    {
        var root = world.Create("NowLoading");
        using (world.DeferAwake())
        {
            root.AddComponent<Canvas>();
            var background = FullScreenImage(world, "Background", root, Color.FromBytes(12, 10, 16));
            background.RaycastTarget = true;   // nothing below takes taps while loading
            var japanese = Picture(world, "TitleJapanese", root, LOADING_TITLE_JAPANESE, 0, 120, 600, 300);
            var english = Picture(world, "TitleEnglish", root, LOADING_TITLE_ENGLISH, 0, 120, 600, 300);
            var dots = new SceneObject[3];
            for (int i = 0; i < 3; i++)
            {
                dots[i] = world.Create("Dot" + (i + 1), root);
                dots[i].AddComponent<UiRect>().Set(-40 + 40 * i, -420, 18, 18);
                var dot = dots[i].AddComponent<UiImage>();
                dot.Color = Const.ThemeColor.COLOR;
                dot.RaycastTarget = false;
            }
            var title = root.AddComponent<NowLoadingTitle>();
            title.m_JapaneseTitle = japanese;
            title.m_EnglishTitle = english;
            var loading = root.AddComponent<NowLoading>();
            loading.m_Dot1 = dots[0];
            loading.m_Dot2 = dots[1];
            loading.m_Dot3 = dots[2];
        }
        return root;
    }

    private static SceneObject Picture(World world, string name, SceneObject parent, string picture, float x, float y, float w, float h)
    {
        var o = world.Create(name, parent);
        o.AddComponent<UiRect>().Set(x, y, w, h);
        var image = o.AddComponent<UiImage>();
        image.Picture = picture;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return o;
    }

    /// <summary>Builds the main scene under the holder: one controller per frame, then the scene content.</summary>
    public static IEnumerator BuildMainScene(World world, SceneObject holder, GameOptions options)
    {
        foreach (var spec in CentralControllers)
        {
            var o = CreateController(world, holder, spec);
            if (o.GetComponent<ApplicationController>() is { } app)
            {
                app.m_OnDebug = options.Debug;
                app.setVersionNo = options.VersionNo;
                app.setBuildNo = options.BuildNo;
                CreateOverlays(world, holder, app);
            }
            yield return null;
        }
        var resources = world.Services.Find<IResources>();
        if (resources is not null && resources.Exists(MAIN_SCENE_CONTENT))
            resources.Instantiate(MAIN_SCENE_CONTENT, holder);
    }

    /// <summary>Sort order of the fade and flash layers: above every other interface layer.</summary>
    public const int FADE_SORT_ORDER = 1000;
    /// <summary>Sort order of the developer overlay.</summary>
    public const int DEBUG_SORT_ORDER = 1001;

    /// <summary>
    /// The application controller's full-screen layers: "FadeObj" (tag "FadeObj", black, with the
    /// clear screen's hidden child "EscapeFlashImage"), "FlashImage" (white), and the developer
    /// overlay "DebugObj" with its frame-rate and screen-number texts.
    /// </summary>
    public static void CreateOverlays(World world, SceneObject? parent, ApplicationController app)
    {
        var fadeCanvas = world.Create("FadeCanvas", parent);
        var canvas = fadeCanvas.AddComponent<Canvas>();
        canvas.ScaleMode = CanvasScaleMode.Expand;   // covers the whole display, bars included
        canvas.SortOrder = FADE_SORT_ORDER;

        var fade = FullScreenImage(world, "FadeObj", fadeCanvas, Color.Black.WithAlpha(0));
        fade.Owner.Tag = "FadeObj";
        FullScreenImage(world, "EscapeFlashImage", fade.Owner, Color.White.WithAlpha(0)).Owner.SetActive(false);
        var flash = FullScreenImage(world, "FlashImage", fadeCanvas, Color.White.WithAlpha(0));
        app.m_FadeImage = fade;
        app.m_FlashImage = flash;

        var debugCanvas = world.Create("DebugCanvas", parent);
        var dc = debugCanvas.AddComponent<Canvas>();
        dc.SortOrder = DEBUG_SORT_ORDER;
        var debug = world.Create("DebugObj", debugCanvas);
        app.m_DebugObj = debug;
        app.m_DebugFPSText = CornerText(world, "DebugFPSText", debug, 0);
        app.m_DebugScreenText = CornerText(world, "DebugScreenText", debug, -36);
    }

    private static UiImage FullScreenImage(World world, string name, SceneObject parent, Color colour)
    {
        var o = world.Create(name, parent);
        o.AddComponent<UiRect>().Set(0, 0, 0, 0).Stretch = UiStretch.Both;
        var image = o.AddComponent<UiImage>();
        image.Color = colour;
        image.RaycastTarget = false;
        return image;
    }

    private static UiText CornerText(World world, string name, SceneObject parent, float y)
    {
        var o = world.Create(name, parent);
        o.AddComponent<UiRect>().Set(12, -12 + y, 240, 32, anchor: new Vector2(0, 1), pivot: new Vector2(0, 1));
        var text = o.AddComponent<UiText>();
        text.FontSize = 24;
        text.Alignment = UiTextAlignment.Left;
        text.Color = Color.FromBytes(0, 255, 0);
        return text;
    }

    /// <summary>
    /// Creates one controller object with its tag and behaviours: from its content object when the
    /// row names one (behaviours the content lacks are added), else a bare object.
    /// </summary>
    public static SceneObject CreateController(World world, SceneObject? parent, ControllerSpec spec)
    {
        SceneObject? o = null;
        if (spec.Prefab is { } prefab)
        {
            var resources = world.Services.Find<IResources>();
            if (resources is null || !resources.Exists(prefab)) Log.Warn($"{spec.Name}: no content object \"{prefab}\"; the controller starts bare");
            // A broken content object is reported by the loader itself.
            else o = resources.Instantiate(prefab, parent);
        }
        o ??= world.Create(spec.Name, parent);
        o.Name = spec.Name;
        o.Tag = spec.Tag;
        foreach (var type in spec.Components)
        {
            if (o.Components.Any(c => c.GetType() == type)) continue;
            if (Activator.CreateInstance(type) is Component c) o.AddComponent(c);
            else Log.Error($"{spec.Name}: {type.Name} is not a component");
        }
        return o;
    }
}
