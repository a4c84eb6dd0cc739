/*
 * Turns the parsed options into one run of the program and its exit code. Run finds the content
 * folder, answers --validate straight away, and otherwise builds the world with its services and
 * hands it to RunHeadless or RunWindow. Both install the audio mixer, call LoadScene, and then
 * either give control to a script or step the world frame by frame. Services go into the world
 * before the scene loads, so the game can look them up from its first step. Failures the user can
 * cause come back as exit codes rather than exceptions, which lets Run flush the store afterwards.
 */
using Raylib_cs;
using Yashiki.Desktop.Audio;
using Yashiki.Desktop.Input;
using Yashiki.Desktop.Rendering;
using Yashiki.Desktop.Scripting;
using Yashiki.Desktop.Text;
using Yashiki.Desktop.Window;
using Yashiki.Engine.Audio;
using Yashiki.Engine.Content;
using Yashiki.Engine.Localization;
using Yashiki.Engine.Platform;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Scripting;
using Yashiki.Engine.Storage;
using Yashiki.Engine.Ui;
using Yashiki.Game.Ads;
using Yashiki.Game.Core;

namespace Yashiki.Desktop;

/// <summary>Puts the world, its services and the window together and runs them as the options ask.</summary>
public sealed class HostApp
{
    /// <summary>Frame time of headless runs and of scripted frames.</summary>
    public const float FixedFrameTime = 1f / 60f;

    private readonly HostOptions _options;

    public HostApp(HostOptions options) { _options = options; }

    public int Run()
    {
        if (!ContentRoot.TryFind(_options.ContentDir, out var content, out var error))
        {
            Console.Error.WriteLine($"Yashiki: {error}");
            return ExitCodes.BadOptions;
        }
        // Validation returns before the data folder is resolved and the store opened, so checking
        // content leaves the player's save alone.
        if (_options.Validate) return ContentCheck.Run(content, Console.Out);
        string dataDir;
        try { dataDir = DataFolder.Resolve(_options.DataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Yashiki: cannot use the data folder: {e.Message}");
            return ExitCodes.BadOptions;
        }

        // Without --seed the tick count seeds the world, so runs differ; pass a seed when two runs
        // must draw the same random numbers.
        var world = new World(_options.Seed ?? Environment.TickCount);
        World.Current = world;
        var resources = new FileResources(content, world: world);
        // The same instance is registered twice, here under its interface and next under its own
        // type, so a lookup by either finds it.
        world.Services.Set<IResources>(resources);
        world.Services.Set(resources);
        LocalizationService.Install(world);
        // In a window these are only starting values, replaced when the game area changes. A
        // headless run keeps the defaults, since --size is refused there.
        var (w, h) = _options.Size ?? (UiSystem.DefaultWidth, UiSystem.DefaultHeight);
        var platform = new PlatformInfo(new XdgAddressOpener()) { IsDevelopmentBuild = _options.Debug, DisplaySize = new DisplaySize(w, h) };
        world.Services.Set<IPlatform>(platform);
        var ui = UiSystem.Install(world, w, h);
        using var store = SqliteKeyValueStore.OpenInFolder(dataDir);
        world.Services.Set<IKeyValueStore>(store);
        world.Services.Set(new AdNetworkOptions { Mode = _options.Ads });
        // Offline means offline: the maker banner does not try the web either.
        if (_options.Ads != HouseAdMode.Offline) world.Services.Set<IBannerSource>(new WebBannerSource());

        int code = _options.Headless
            ? RunHeadless(world, content)
            : RunWindow(world, content, dataDir, platform, ui);
        // Reached on every normal return, failure codes included. An exception skips it and leaves
        // only the disposal of the store.
        store.Flush();
        return code;
    }

    /// <summary>Runs the script and prints its outcome; the outcome is the exit code.</summary>
    private static int RunScript(IScriptHost host, string file)
    {
        var result = new ScriptRunner(host).RunFile(file);
        (result.Outcome == ScriptOutcome.Passed ? Console.Out : Console.Error).WriteLine(result);
        return result.ExitCode;
    }

    /// <summary>Opens what the options ask for: one content object as the whole scene, or the game.</summary>
    private bool LoadScene(World world, IResources resources)
    {
        // With --scene the game itself is not installed; the object stands alone in the world.
        // Both callers turn false into exit code 2.
        if (_options.Scene is { } scene)
        {
            if (!resources.Exists(scene))
            {
                Console.Error.WriteLine($"Yashiki: --scene: no content object \"{scene}\"");
                return false;
            }
            return resources.Instantiate(scene) is not null;
        }
        GameBootstrap.Install(world, new GameOptions { Debug = _options.Debug });
        return true;
    }

    /// <summary>
    /// Steps as fast as the machine allows, with nothing drawn: --frames 120 simulates two seconds
    /// whatever the real time. A script decides its own length, so --frames is not read then.
    /// </summary>
    private int RunHeadless(World world, string content)
    {
        AudioMixer.Install(world, new NullAudioOutput(), AudioClipLibrary.FromContent(world.Services.Get<IResources>()));
        if (!LoadScene(world, world.Services.Get<IResources>())) return ExitCodes.BadOptions;
        if (_options.ScriptFile is { } script) return RunScript(new HostScriptHost(world), script);
        int frames = _options.Frames ?? 1;
        for (int i = 0; i < frames; i++) world.Step(FixedFrameTime);
        return ExitCodes.Ok;
    }

    /// <summary>
    /// The order of the using declarations matters: they are disposed in reverse, so the renderer,
    /// fonts and sound device go before the window they were opened after.
    /// </summary>
    private int RunWindow(World world, string content, string dataDir, PlatformInfo platform, UiSystem ui)
    {
        // A size from --size is for this run only: it bypasses the stored settings, and the window
        // is told not to remember its size.
        var settings = _options.Size is { } size ? new WindowSettings { Width = size.Width, Height = size.Height } : WindowSettings.Load(dataDir);
        using var window = new HostWindow(dataDir, rememberSize: _options.Size is null);
        // The game sees the game area as its display: the window's class, already at the class's shape.
        window.AreaChanged += (_, _, area) =>
        {
            // The platform's display size and the interface's viewport must stay equal, because
            // pointer positions and drawing both use the pixels of this area.
            platform.DisplaySize = new DisplaySize(area.Width, area.Height);
            (ui.ViewportWidth, ui.ViewportHeight) = (area.Width, area.Height);
        };
        if (!window.Open(settings.Width, settings.Height, _options.Debug)) return ExitCodes.Failed;
        var audio = RaylibAudioOutput.OpenOrNull();
        // An output that is not disposable gives null here, and using skips null.
        using var closeAudio = audio as IDisposable;
        AudioMixer.Install(world, audio, AudioClipLibrary.FromContent(world.Services.Get<IResources>()));
        using var fonts = FontBook.LoadForContent(content);
        world.Services.Set<ITextMeasurer>(fonts);
        using var renderer = new FrameRenderer(path => world.Services.Get<IResources>().AssetPath(path), fonts);
        // Loaded last, once the mixer and the text measurer are in place for whatever the scene
        // starts.
        if (!LoadScene(world, world.Services.Get<IResources>())) return ExitCodes.BadOptions;

        if (_options.ScriptFile is { } script)
        {
            // Scripted frames are drawn as they are stepped, on the fixed frame time; the mouse is left out.
            var host = new HostScriptHost(world,
                dt =>
                {
                    // The script, not a loop here, decides how many frames run, so a closed window
                    // has to be raised as an error to end it.
                    if (window.ShouldClose) throw ScriptException.Error("the window was closed");
                    var area = window.BeginFrame(out _);
                    world.Step(dt);
                    renderer.Draw(world, area);
                },
                file =>
                {
                    // Draws again without stepping, so the picture shows the world exactly as the
                    // last step left it.
                    var area = window.BeginFrame(out _);
                    if (!renderer.Draw(world, area, file)) throw ScriptException.Error($"screenshot {file}: the picture could not be saved");
                });
            int outcome = RunScript(host, script);
            // Only a passed script gets the closing picture; if saving it fails, the pass becomes
            // exit code 1.
            if (outcome == ExitCodes.Ok && _options.ScreenshotFile is { } after && !renderer.Draw(world, window.BeginFrame(out _), after)) return ExitCodes.Failed;
            return outcome;
        }

        var pointer = new PointerInput();
        // --frames 10 gives 10; --screenshot alone gives 3; with neither, the loop runs until the
        // window is closed.
        int frameLimit = _options.Frames ?? (_options.ScreenshotFile is not null ? 3 : int.MaxValue);
        for (int frame = 1; frame <= frameLimit && !window.ShouldClose; frame++)
        {
            var area = window.BeginFrame(out float dt);
            // Input is fed before the step, so a click can act in the frame it arrives in.
            pointer.Feed(Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left), Raylib.GetMousePosition(), area, ui.Input);
            world.Step(dt);
            // Frames count from 1, so this picks the last one: with a limit of 3, the third.
            string? shot = frame == frameLimit ? _options.ScreenshotFile : null;
            renderer.Draw(world, area, shot);
        }
        return ExitCodes.Ok;
    }
}
