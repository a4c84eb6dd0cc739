using System.Collections;
using Yashiki.Engine.Content;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;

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
        new("UIController", "UIController"),
        new("RoomController", "RoomController"),
        new("ItemController", "ItemController"),
        new("AudioMixerController", "AudioMixerController"),
        new("AdController", "AdController"),
        new("PanelWall", "PanelWall"),
        new("GameController", "GameController"),
    };

    /// <summary>Registers the scene loader and creates the loading scene; the main scene follows after the loading time.</summary>
    public static SceneObject Install(World world, GameOptions? options = null)
    {
        options ??= new GameOptions();
        var loader = world.Services.Find<SceneLoader>() ?? new SceneLoader();
        loader.Register(MAIN_SCENE, (w, holder) => BuildMainScene(w, holder, options));
        world.Services.Set(loader);
        return CreateLoadingScene(world);
    }

    /// <summary>The loading scene: title pictures by system language and three stepping dots.</summary>
    public static SceneObject CreateLoadingScene(World world)
    {
        var root = world.Create("NowLoading");
        SceneObject japanese, english, dot1, dot2, dot3;
        using (world.DeferAwake())
        {
            japanese = world.Create("TitleJapanese", root);
            english = world.Create("TitleEnglish", root);
            dot1 = world.Create("Dot1", root);
            dot2 = world.Create("Dot2", root);
            dot3 = world.Create("Dot3", root);
            var title = root.AddComponent<NowLoadingTitle>();
            title.m_JapaneseTitle = japanese;
            title.m_EnglishTitle = english;
            var loading = root.AddComponent<NowLoading>();
            loading.m_Dot1 = dot1;
            loading.m_Dot2 = dot2;
            loading.m_Dot3 = dot3;
        }
        return root;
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
            }
            yield return null;
        }
        var resources = world.Services.Find<IResources>();
        if (resources is not null && resources.Exists(MAIN_SCENE_CONTENT))
            resources.Instantiate(MAIN_SCENE_CONTENT, holder);
    }

    /// <summary>Creates one controller object with its tag and behaviours.</summary>
    public static SceneObject CreateController(World world, SceneObject? parent, ControllerSpec spec)
    {
        var o = world.Create(spec.Name, parent);
        o.Tag = spec.Tag;
        foreach (var type in spec.Components)
        {
            if (Activator.CreateInstance(type) is Component c) o.AddComponent(c);
            else Log.Error($"{spec.Name}: {type.Name} is not a component");
        }
        return o;
    }
}
