using Raylib_cs;
using Yashiki.Desktop.Window;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;

namespace Yashiki.Desktop.Rendering;

/// <summary>Draws one frame: bars, the 3D passes under the interface, the interface, the passes over it (the item camera).</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly SceneRenderer _scene;

    public FrameRenderer(Func<string, string?> assetPath)
    {
        _scene = new SceneRenderer(assetPath);
    }

    public SceneRenderer Scene => _scene;

    /// <summary>Draws the world into the game area; with a file, saves the finished picture as a PNG before showing it.</summary>
    public void Draw(World world, PixelRect area, string? screenshotFile = null)
    {
        var frame = RenderList.Build(world, area.Width, area.Height);
        Raylib.BeginDrawing();
        // The bars take the colour of the first camera's background, so they read as part of the room's night.
        var bars = frame.Passes.Count > 0 ? SceneRenderer.ToRl(frame.Passes[0].BackgroundColor) : Raylib_cs.Color.Black;
        Raylib.ClearBackground(bars);
        _scene.DrawPasses(frame, area, overInterface: false);
        _scene.DrawPasses(frame, area, overInterface: true);
        if (screenshotFile is not null) Screenshot.Save(screenshotFile);
        Raylib.EndDrawing();
        _scene.EndFrame();
    }

    public void Dispose() => _scene.Dispose();
}
