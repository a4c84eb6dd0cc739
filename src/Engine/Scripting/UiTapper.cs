using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;

namespace Yashiki.Engine.Scripting;

/// <summary>
/// The script's `tap NAME`: finds the one shown, tap-catching interface element of that name and
/// taps its centre through the interface's own input and hit test, so a tap that a player could
/// not make (hidden, covered, off screen) fails instead of reaching the button anyway.
/// </summary>
public static class UiTapper
{
    public static void Tap(World world, string name)
    {
        var ui = world.FindSystem<UiSystem>() ?? throw ScriptException.Error("tap: this world has no interface system");
        var named = world.AllObjects().Where(o => o.Name == name && !o.IsDestroyed).ToList();
        if (named.Count == 0) throw ScriptException.Failed("no object of that name");

        var layout = UiLayout.Build(world, ui.ViewportWidth, ui.ViewportHeight);
        var probes = named.Select(o => (Element: o, Probe: UiHitTest.Probe(layout, o))).ToList();
        var shown = probes.Where(p => p.Probe.Status != UiTapStatus.Hidden).ToList();
        if (shown.Count == 0) throw ScriptException.Failed($"{Paths(named)} is hidden (inactive, or not on a shown canvas)");
        var catching = shown.Where(p => p.Probe.Status != UiTapStatus.NotTapCatching).ToList();
        if (catching.Count == 0) throw ScriptException.Failed($"{Paths(shown.Select(p => p.Element))} takes no taps");
        if (catching.Count > 1) throw ScriptException.Failed($"ambiguous, {catching.Count} shown objects have that name: {Paths(catching.Select(p => p.Element))}");

        var (element, probe) = catching[0];
        switch (probe.Status)
        {
            case UiTapStatus.Covered:
                throw ScriptException.Failed($"covered by {probe.HitElement?.Path ?? "nothing"}");
            case UiTapStatus.OffScreen:
                throw ScriptException.Failed($"{element.Path} is off screen at ({probe.Point.X:0}, {probe.Point.Y:0})");
        }
        // The same queue and handling a real click goes through, at once rather than next frame.
        ui.Input.Tap(probe.Point);
        ui.ProcessInput();
    }

    private static string Paths(IEnumerable<SceneObject> objects) => string.Join(", ", objects.Select(o => o.Path));
}
