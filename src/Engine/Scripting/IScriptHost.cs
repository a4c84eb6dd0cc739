using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Scripting;

/// <summary>
/// What a script runs against. The engine knows nothing of the game: the game-side host answers
/// the game's commands (select, skip) and expectations (screen, flag, item, slot). Each member
/// reports a mismatch with <see cref="ScriptException.Failed"/> and a wrong argument (an item that
/// does not exist, an unknown checkpoint) with <see cref="ScriptException.Error"/>.
/// </summary>
public interface IScriptHost
{
    /// <summary>The world being played; `expect key` reads its key-value store service.</summary>
    World World { get; }

    /// <summary>Advances one frame; a windowed host also draws it.</summary>
    void Step(float dt) => World.Step(dt);

    /// <summary>Taps the interface object of that name at its centre through the real hit test.</summary>
    void Tap(string name) => UiTapper.Tap(World, name);

    /// <summary>A game command: "select" with the item, "skip" with the checkpoint.</summary>
    void Do(string verb, IReadOnlyList<string> args);

    /// <summary>A game expectation: "screen" [N], "flag" [N, on|off], "item" [ITEM, STATE], "slot" [K, ITEM].</summary>
    void Expect(string kind, IReadOnlyList<string> args);

    /// <summary>A readable picture of the state for `dump`.</summary>
    string Dump() => SceneDump.Of(World);

    /// <summary>Saves a picture of the window; a host without one refuses.</summary>
    void Screenshot(string file) => throw ScriptException.Error("screenshot needs a window; run without --headless");
}
