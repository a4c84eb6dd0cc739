using System.Numerics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Ui;

/// <summary>One thing for the host to draw, in viewport pixels (origin top-left, y down).</summary>
public sealed class UiDrawCommand
{
    public UiDrawKind Kind { get; init; }
    /// <summary>The element drawn; null for a clip command that ends a scroll view.</summary>
    public SceneObject? Element { get; init; }
    public int SortOrder { get; init; }
    public CanvasRenderMode RenderMode { get; init; }

    /// <summary>Quad or text box corners: top-left, top-right, bottom-right, bottom-left.</summary>
    public Vector2[] Corners { get; init; } = Array.Empty<Vector2>();
    public Vector2 Center { get; init; }
    /// <summary>Width and height in pixels, before rotation.</summary>
    public Vector2 Size { get; init; }
    /// <summary>Degrees, clockwise on screen, about Center (as Raylib turns).</summary>
    public float Rotation { get; init; }
    /// <summary>Colour with the alpha of the canvas groups above already multiplied in.</summary>
    public Color Color { get; init; }

    /// <summary>The picture as the element names it; null for a plain colour.</summary>
    public string? Picture { get; init; }
    /// <summary>The picture file's full path; null for a plain colour or a missing picture (draw nothing then).</summary>
    public string? TexturePath { get; init; }
    /// <summary>A picture from memory to draw instead of TexturePath (load it once by its Key; on failure fall back to TexturePath).</summary>
    public UiMemoryPicture? MemoryPicture { get; init; }

    public string Text { get; init; } = "";
    public string FontKey { get; init; } = "";
    /// <summary>Font size in pixels.</summary>
    public float FontSize { get; init; }
    public UiTextAlignment Alignment { get; init; }
    public IReadOnlyList<UiTextLine> Lines { get; init; } = Array.Empty<UiTextLine>();

    /// <summary>For Clip: the scissor to set now. For the others: the clipping they are drawn under.</summary>
    public UiPixelRect? ClipRect { get; init; }

    public override string ToString() => $"{Kind} {Element?.Path} {Picture ?? Text}";
}
