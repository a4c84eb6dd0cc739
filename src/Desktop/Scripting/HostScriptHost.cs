using Yashiki.Engine.Scene;
using Yashiki.Engine.Scripting;

namespace Yashiki.Desktop.Scripting;

/// <summary>
/// The desktop's script host. The game's own commands (select, skip, expect screen/flag/item/slot)
/// go to the script host the game registers as a world service (IScriptHost); stepping and
/// screenshots are the desktop's: headless it only steps, in a window each frame is drawn.
/// </summary>
public sealed class HostScriptHost(World world, Action<float>? stepInWindow = null, Action<string>? screenshotInWindow = null) : IScriptHost
{
    public World World { get; } = world;

    private IScriptHost Game => World.Services.Find<IScriptHost>()
        ?? throw ScriptException.Error("this scene has no game script commands (open the game, not a single --scene)");

    public void Step(float dt)
    {
        if (stepInWindow is not null) stepInWindow(dt);
        else World.Step(dt);
    }

    public void Tap(string name)
    {
        if (World.Services.Find<IScriptHost>() is { } game) game.Tap(name);
        else UiTapper.Tap(World, name);
    }

    public void Do(string verb, IReadOnlyList<string> args) => Game.Do(verb, args);

    public void Expect(string kind, IReadOnlyList<string> args) => Game.Expect(kind, args);

    public string Dump() => World.Services.Find<IScriptHost>() is { } game ? game.Dump() : SceneDump.Of(World);

    public void Screenshot(string file)
    {
        if (screenshotInWindow is null) throw ScriptException.Error("screenshot needs a window; run without --headless");
        screenshotInWindow(file);
    }
}
