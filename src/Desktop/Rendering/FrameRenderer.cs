using Raylib_cs;
using Yashiki.Desktop.Text;
using Yashiki.Desktop.Window;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;

namespace Yashiki.Desktop.Rendering;

/// <summary>
/// Draws one frame: the bars, the 3D passes under the interface (each with its screen transition),
/// the canvases under the item camera, the passes over the interface (the item camera), then the
/// overlay canvases, which hold the fade and flash layers.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly SceneRenderer _scene;
    private readonly UiPainter _ui;

    public FrameRenderer(Func<string, string?> assetPath, FontBook fonts)
    {
        _scene = new SceneRenderer(assetPath);
        _ui = new UiPainter(fonts, _scene.Textures);
    }

    public SceneRenderer Scene => _scene;

    /// <summary>Draws the world into the game area; with a file, saves the finished picture as a PNG before showing it (false when that failed).</summary>
    public bool Draw(World world, PixelRect area, string? screenshotFile = null)
    {
        var frame = RenderList.Build(world, area.Width, area.Height);
        var ui = UiDrawList.Build(world, area.Width, area.Height);
        Raylib.BeginDrawing();
        // The bars take the colour of the first camera's background, so they read as part of the room's night.
        var bars = frame.Passes.Count > 0 ? SceneRenderer.ToRl(frame.Passes[0].BackgroundColor) : Raylib_cs.Color.Black;
        Raylib.ClearBackground(bars);
        _scene.DrawPasses(frame, area, overInterface: false);
        _ui.Draw(ui, CanvasRenderMode.UnderItemCamera, area);
        _scene.DrawPasses(frame, area, overInterface: true);
        _ui.Draw(ui, CanvasRenderMode.Overlay, area);
        bool saved = screenshotFile is null || Screenshot.Save(screenshotFile);
        Raylib.EndDrawing();
        _scene.EndFrame();
        return saved;
    }

    public void Dispose() => _scene.Dispose();
}
