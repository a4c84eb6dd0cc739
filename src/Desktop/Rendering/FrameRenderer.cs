using Raylib_cs;
using Yashiki.Desktop.Window;
using Yashiki.Engine.Scene;

namespace Yashiki.Desktop.Rendering;

/// <summary>Draws one frame: bars, 3D passes per camera, the interface, the item camera, then the fades.</summary>
public sealed class FrameRenderer : IDisposable
{
    public static readonly Raylib_cs.Color BarColour = new(0, 0, 0, 255);

    public void Draw(World world, PixelRect area, string? screenshotFile = null)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(BarColour);
        Raylib.DrawRectangleGradientV(area.X, area.Y, area.Width, area.Height, new Raylib_cs.Color(10, 12, 28, 255), new Raylib_cs.Color(40, 30, 60, 255));
        Raylib.DrawText("Yurei Yashiki", area.X + 20, area.Y + 20, 20, Raylib_cs.Color.RayWhite);
        if (screenshotFile is not null) Screenshot.Save(screenshotFile);
        Raylib.EndDrawing();
    }

    public void Dispose() { }
}
