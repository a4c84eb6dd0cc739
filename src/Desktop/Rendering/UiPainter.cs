using System.Numerics;
using Raylib_cs;
using Yashiki.Desktop.Text;
using Yashiki.Desktop.Window;
using Yashiki.Engine.Ui;

namespace Yashiki.Desktop.Rendering;

/// <summary>Draws the interface's draw commands (viewport pixels) into the game area of the window.</summary>
public sealed class UiPainter(FontBook fonts, TextureCache textures)
{
    /// <summary>Draws the commands of canvases of one render mode, in list order.</summary>
    public void Draw(IReadOnlyList<UiDrawCommand> commands, CanvasRenderMode mode, PixelRect area)
    {
        Raylib.BeginScissorMode(area.X, area.Y, area.Width, area.Height);
        var offset = new Vector2(area.X, area.Y);
        foreach (var c in commands)
        {
            if (c.RenderMode != mode) continue;
            switch (c.Kind)
            {
                case UiDrawKind.Clip:
                    Clip(c.ClipRect, area);
                    break;
                case UiDrawKind.Quad:
                    Quad(c, offset);
                    break;
                case UiDrawKind.Text:
                    var colour = SceneRenderer.ToRl(c.Color);
                    foreach (var line in c.Lines)
                        fonts.Draw(line.Text, c.FontKey, line.Position + offset, c.FontSize, colour, c.Rotation);
                    break;
            }
        }
        Raylib.EndScissorMode();
    }

    private static void Clip(UiPixelRect? rect, PixelRect area)
    {
        Rlgl.DrawRenderBatchActive();
        if (rect is not { } r)
        {
            Raylib.BeginScissorMode(area.X, area.Y, area.Width, area.Height);
            return;
        }
        int x0 = Math.Max(area.X, area.X + (int)MathF.Floor(r.X)), y0 = Math.Max(area.Y, area.Y + (int)MathF.Floor(r.Y));
        int x1 = Math.Min(area.X + area.Width, area.X + (int)MathF.Ceiling(r.Right)), y1 = Math.Min(area.Y + area.Height, area.Y + (int)MathF.Ceiling(r.Bottom));
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private void Quad(UiDrawCommand c, Vector2 offset)
    {
        var colour = SceneRenderer.ToRl(c.Color);
        var dest = new Rectangle(c.Center.X + offset.X, c.Center.Y + offset.Y, c.Size.X, c.Size.Y);
        var origin = c.Size / 2f;
        if (c.Picture is null)
        {
            Raylib.DrawRectanglePro(dest, origin, c.Rotation, colour);
            return;
        }
        // A picture from memory that cannot be decoded falls back to the element's own picture;
        // a picture whose file is missing is not drawn (the interface already said so once).
        var tex = c.MemoryPicture is { } memory ? textures.Memory(memory) : null;
        tex ??= c.TexturePath is null ? null : textures.File(c.TexturePath);
        if (tex is not { } t) return;
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), dest, origin, c.Rotation, colour);
    }
}
