using Yashiki.Desktop.Rendering;
using Yashiki.Desktop.Window;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Storage;

namespace Yashiki.Desktop;

/// <summary>Puts the world, its services and the window together and runs them as the options ask.</summary>
public sealed class HostApp
{
    /// <summary>Frame time of headless runs and of scripted frames.</summary>
    public const float FixedFrameTime = 1f / 60f;

    private readonly HostOptions _options;
    private string? _content;

    public HostApp(HostOptions options) { _options = options; }

    public int Run()
    {
        string dataDir = DataFolder.Resolve(_options.DataDir);
        string? content = ContentLocator.Find(_options.ContentDir);
        if (content is null)
        {
            Console.Error.WriteLine(_options.ContentDir is null
                ? "Yashiki: no content folder found next to the program or the working folder; give one with --content DIR"
                : $"Yashiki: --content: no folder '{_options.ContentDir}'");
            return ExitCodes.BadOptions;
        }

        if (_options.Validate || _options.ScriptFile is not null)
        {
            Console.Error.WriteLine("Yashiki: --validate and --script are not wired into this build yet");
            return ExitCodes.BadOptions;
        }

        _content = content;
        var world = new World(_options.Seed ?? Environment.TickCount);
        World.Current = world;

        if (_options.Headless) return RunHeadless(world);
        return RunWindow(world, dataDir);
    }

    private int RunHeadless(World world)
    {
        int frames = _options.Frames ?? 1;
        for (int i = 0; i < frames; i++) world.Step(FixedFrameTime);
        return ExitCodes.Ok;
    }

    private int RunWindow(World world, string dataDir)
    {
        var settings = _options.Size is { } size ? new WindowSettings { Width = size.Width, Height = size.Height } : WindowSettings.Load(dataDir);
        using var window = new HostWindow(dataDir, rememberSize: _options.Size is null);
        if (!window.Open(settings.Width, settings.Height, _options.Debug)) return ExitCodes.Failed;
        string root = _content!;
        using var renderer = new FrameRenderer(path => ContentFile(root, path));

        int frameLimit = _options.Frames ?? (_options.ScreenshotFile is not null ? 3 : int.MaxValue);
        for (int frame = 1; frame <= frameLimit && !window.ShouldClose; frame++)
        {
            float dt = window.BeginFrame();
            world.Step(dt);
            string? shot = frame == frameLimit ? _options.ScreenshotFile : null;
            renderer.Draw(world, window.GameArea, shot);
        }
        return ExitCodes.Ok;
    }

    /// <summary>A file below the content root, or null when missing or outside it.</summary>
    public static string? ContentFile(string root, string relative)
    {
        string full = Path.GetFullPath(Path.Combine(root, relative));
        string rootFull = Path.GetFullPath(root).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        return full.StartsWith(rootFull, StringComparison.Ordinal) && File.Exists(full) ? full : null;
    }
}
