/*
 * Walks the laid-out node tree depth first and appends to one list, whose order is the painting
 * order. Build takes the resources and the text measurer from the world's services and hands them
 * down in a Context; Emit visits each node, and EmitImage and EmitText turn its box into pixels
 * through Geometry. Position, group alpha and clipping come ready from the layout, so nothing here
 * recomputes them. The only state kept between builds is the cache of resolved picture paths.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Yashiki.Engine.Content;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Ui;

/// <summary>
/// Turns the laid-out interface into an ordered list of draw commands in viewport pixels:
/// canvases lowest first, each element before its children, clip commands around scroll views.
/// </summary>
public static class UiDrawList
{
    /// <summary>
    /// Keyed weakly by the resources object, so each one has its own paths and the cache does not
    /// keep it alive. A null value records a file already found to be missing.
    /// </summary>
    private static readonly ConditionalWeakTable<IResources, Dictionary<string, string?>> PictureFiles = new();

    public static List<UiDrawCommand> Build(World world, float viewportWidth, float viewportHeight) =>
        Build(world, UiLayout.Build(world, viewportWidth, viewportHeight));

    /// <summary>Commands for a layout already built (the host may share one layout with the hit test).</summary>
    public static List<UiDrawCommand> Build(World world, UiLayoutResult layout)
    {
        var list = new List<UiDrawCommand>();
        var ctx = new Context(world.Services.Find<IResources>(), world.Services.Find<ITextMeasurer>() ?? CrudeTextMeasurer.Instance, list);
        foreach (var canvas in layout.Canvases) Emit(canvas, ctx);
        return list;
    }

    private sealed record Context(IResources? Resources, ITextMeasurer Measurer, List<UiDrawCommand> List);

    /// <summary>
    /// Images and texts of one element are drawn in component order, so a later component covers an
    /// earlier one.
    /// </summary>
    private static void Emit(UiNode node, Context ctx)
    {
        foreach (var c in node.Element.Components)
        {
            if (c is UiImage { Enabled: true } image) EmitImage(node, image, ctx);
            else if (c is UiText { Enabled: true } text) EmitText(node, text, ctx);
        }
        // Added after the element's own drawing, so its background stays under the outer clip and
        // only the children get the inner one.
        if (node.ClipsChildren) ctx.List.Add(ClipCommand(node, node.ChildClip));
        foreach (var child in node.Children) Emit(child, ctx);
        // Puts back the clip the node itself is drawn under, so a nested scroll view returns to
        // its parent's clip rather than to none.
        if (node.ClipsChildren) ctx.List.Add(ClipCommand(node, node.Clip));
    }

    private static UiDrawCommand ClipCommand(UiNode node, UiPixelRect? rect) => new()
    {
        Kind = UiDrawKind.Clip,
        Element = node.Element,
        SortOrder = node.Canvas.SortOrder,
        RenderMode = node.Canvas.RenderMode,
        ClipRect = rect,
    };

    private static void EmitImage(UiNode node, UiImage image, Context ctx)
    {
        var color = image.Color.WithAlpha(image.Color.A * node.Alpha);
        // A fully transparent image adds no command, but Emit still visits the children and adds
        // the clip commands.
        if (color.A <= 0f) return;
        var file = image.PictureFile;
        // A missing file leaves this null while Picture still carries the name, which lets the
        // host tell it from a plain colour and draw nothing.
        string? texture = file is null ? null : Resolve(ctx.Resources, image.Picture, file);
        var min = node.Min;
        var max = node.Max;
        var memory = image.MemoryPicture;
        // The picture in memory sets the proportions first, then the file's PNG header. If neither
        // gives a size, the picture fills the whole box.
        if (image.PreserveAspect && memory is not null)
            (min, max) = Fit(min, max, memory.Width / (float)memory.Height);
        else if (image.PreserveAspect && texture is not null && PictureInfo.SizeOf(texture) is { } px)
            (min, max) = Fit(min, max, px.Width / (float)px.Height);
        var g = Geometry.Of(node, min, max);
        ctx.List.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Quad,
            Element = node.Element,
            SortOrder = node.Canvas.SortOrder,
            RenderMode = node.Canvas.RenderMode,
            Corners = g.Corners,
            Center = g.Center,
            Size = g.Size,
            Rotation = g.Rotation,
            Color = color,
            Picture = file is null ? memory?.Key : image.Picture,
            TexturePath = texture,
            MemoryPicture = memory,
            ClipRect = node.Clip,
        });
    }

    private static void EmitText(UiNode node, UiText text, Context ctx)
    {
        var color = text.Color.WithAlpha(text.Color.A * node.Alpha);
        if (color.A <= 0f || string.IsNullOrEmpty(text.Value) || text.FontSize <= 0) return;
        var min = node.Min;
        var max = node.Max;
        float width = max.X - min.X;
        var lines = UiTextLayout.Wrap(text.Value, ctx.Measurer, text.FontKey, text.FontSize, text.Wrap ? width : float.PositiveInfinity);
        float lineHeight = text.LineHeight;
        float block = lines.Count * lineHeight;
        // The alignment value encodes a 3 by 3 grid, row by row from the top left: 5 gives column
        // 2 and row 1, the right edge at middle height. Reordering the enum would break this.
        int col = (int)text.Alignment % 3;
        int row = (int)text.Alignment / 3;
        // Finds the top edge of the text block, with y up. In a box from 0 to 100, a block 40 high
        // centred in it starts at 70 and ends at 30.
        float top = row switch { 0 => max.Y, 1 => (min.Y + max.Y + block) / 2f, _ => min.Y + block };
        // The length of the transformed x axis is the pixels per unit along the line, whatever the
        // rotation.
        float scaleX = new Vector2(node.ToPixels.M11, node.ToPixels.M12).Length();
        var laid = new List<UiTextLine>(lines.Count);
        for (int i = 0; i < lines.Count; i++)
        {
            float w = ctx.Measurer.MeasureWidth(lines[i], text.FontKey, text.FontSize);
            float x = col switch { 0 => min.X, 1 => (min.X + max.X - w) / 2f, _ => max.X - w };
            // The glyphs sit in the middle of the line's height, which is a little taller than the font.
            float y = top - i * lineHeight - (lineHeight - text.FontSize) / 2f;
            // Position and width are worked out in interface units and converted only here, so
            // wrapping and alignment do not depend on the viewport's scale.
            laid.Add(new UiTextLine(lines[i], node.ToPixel(new Vector2(x, y)), w * scaleX));
        }
        var g = Geometry.Of(node, min, max);
        ctx.List.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Text,
            Element = node.Element,
            SortOrder = node.Canvas.SortOrder,
            RenderMode = node.Canvas.RenderMode,
            Corners = g.Corners,
            Center = g.Center,
            Size = g.Size,
            Rotation = g.Rotation,
            Color = color,
            Text = text.Value,
            FontKey = text.FontKey,
            FontSize = text.FontSize * node.PixelScaleY,
            Alignment = text.Alignment,
            Lines = laid,
            ClipRect = node.Clip,
        });
    }

    private readonly record struct Geometry(Vector2[] Corners, Vector2 Center, Vector2 Size, float Rotation)
    {
        public static Geometry Of(UiNode node, Vector2 min, Vector2 max)
        {
            var m = node.ToPixels;
            var size = max - min;
            var ax = new Vector2(m.M11, m.M12);
            var ay = new Vector2(m.M21, m.M22);
            // Pixel y points down, so a positive angle turns clockwise on screen, as the command's
            // Rotation expects.
            float rotation = MathF.Atan2(ax.Y, ax.X) * 180f / MathF.PI;
            return new Geometry(node.CornersOf(min, max), node.ToPixel((min + max) / 2f),
                new Vector2(size.X * ax.Length(), size.Y * ay.Length()), rotation);
        }
    }

    // The largest rectangle of the picture's proportions centred in the box.
    private static (Vector2, Vector2) Fit(Vector2 min, Vector2 max, float aspect)
    {
        var size = max - min;
        if (size.X <= 0 || size.Y <= 0 || aspect <= 0) return (min, max);
        // A 200 by 100 box has the ratio 2: a square picture is limited by height and becomes 100
        // by 100, while one of aspect 4 is limited by width and becomes 200 by 50.
        var fitted = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
        var centre = (min + max) / 2f;
        return (centre - fitted / 2f, centre + fitted / 2f);
    }

    private static string? Resolve(IResources? resources, string picture, string file)
    {
        if (resources is null) return null;
        var cache = PictureFiles.GetOrCreateValue(resources);
        lock (cache)
        {
            // A cached null also returns here, so a missing picture is looked up and warned about
            // once per resources object, not every frame.
            if (cache.TryGetValue(file, out var known)) return known;
            var path = resources.AssetPath(file);
            if (path is null) Log.Warn($"picture \"{picture}\" ({file}) is missing; it is not drawn");
            cache[file] = path;
            return path;
        }
    }
}
