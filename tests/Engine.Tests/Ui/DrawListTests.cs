/*
 * Checks the list of draw commands that UiDrawList.Build makes from a world: their order, pixel
 * geometry, colour, clipping, pictures and text lines. The tests build a small canvas with
 * UiFixture, call Build for a given viewport and compare the commands with numbers worked out by
 * hand. Some also use UiLayout and UiHitTest, since what is drawn and what can be tapped must
 * agree. Canvas units have their origin at the centre with Y upwards, while the commands use
 * pixels from the top left with Y downwards.
 */
using System.Numerics;
using Yashiki.Engine.Content;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;

namespace Yashiki.Engine.Tests.Ui;

public class DrawListTests
{
    /// <summary>
    /// Only AssetPath does real work, mapping a relative path to a file under the root, or to null
    /// when there is none. The other members report that nothing exists.
    /// </summary>
    private sealed class FakeResources(string root) : IResources
    {
        public bool Exists(string path) => false;
        public SceneObject? Instantiate(string path, SceneObject? parent = null) => null;
        public T? LoadData<T>(string path) where T : class => null;
        public string? AssetPath(string relativePath)
        {
            var p = Path.Combine(root, relativePath);
            return File.Exists(p) ? p : null;
        }
    }

    [Fact]
    public void QuadsComeInDrawOrderInPixelsWithInheritedAlpha()
    {
        var f = new UiFixture(540, 960);                          // scale 0.75
        var board = f.Box("Board", null, 0, 0, 400, 200);
        board.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var tile = f.Box("Tile", board, 100, 0, 40, 40);
        tile.GetComponent<UiImage>()!.Color = new Color(1, 0, 0, 0.5f);
        tile.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var hidden = f.Box("Hidden", null, 0, 0, 10, 10);
        hidden.GetComponent<UiImage>()!.Alpha = 0;                 // drawn as nothing, but still catches taps
        var top = f.AddCanvas("Top", 5);
        // 300 units up keeps this box clear of the centre, where the hit test below expects to
        // find Hidden.
        f.Box("Over", top.Owner, 0, 300, 10, 10);

        var list = UiDrawList.Build(f.World, 540, 960);
        Assert.Equal(new[] { "Board", "Tile", "Over" }, list.Select(c => c.Element!.Name));
        var t = list[1];
        // 100 units right of the centre at scale 0.75 is 75 pixels, and the 40 unit side becomes
        // 30.
        Assert.Equal(new Vector2(270 + 75, 480), t.Center);
        Assert.Equal(30f, t.Size.X, 3);
        Assert.Equal(30f, t.Size.Y, 3);
        Assert.Equal(-90f, t.Rotation, 3);                        // counter-clockwise on screen
        // The tile's own alpha of 0.5 is multiplied by the 0.5 of the group on its parent.
        Assert.Equal(0.25f, t.Color.A, 4);
        Assert.Equal(0.5f, list[0].Color.A, 4);
        Assert.Equal(5, list[2].SortOrder);
        Assert.Same(hidden, UiHitTest.Hit(f.World, new Vector2(270, 480), 540, 960));
    }

    [Fact]
    public void ScrollViewClipsItsRowAndTheClipIsLiftedAfterIt()
    {
        var f = new UiFixture();
        var view = f.Box("ScrollView", null, 0, -500, 600, 100);
        var scroll = view.AddComponent<UiScrollView>();
        var content = f.World.Create("Content", view);
        // The width is left at 0 because the horizontal layout works it out from the cells.
        content.AddComponent<UiRect>().Size = new Vector2(0, 100);
        var row = content.AddComponent<UiHorizontalLayout>();
        row.Spacing = 10;
        for (int i = 0; i < 8; i++) f.Box("Cell" + i, content, 0, 0, 90, 90);
        f.Box("After", null, 0, 0, 10, 10);

        scroll.Normalized = 0.5f;                                 // asked before the row was ever laid out
        var list = UiDrawList.Build(f.World, 720, 1280);
        Assert.Equal(95f, scroll.Offset, 3);
        scroll.ScrollTo(0);
        list = UiDrawList.Build(f.World, 720, 1280);
        // Clip commands are mapped to a fixed name, so the order of clips and elements can be read
        // from one list.
        var names = list.Select(c => c.Kind == UiDrawKind.Clip ? "clip" : c.Element!.Name).ToList();
        Assert.Equal("ScrollView", names[0]);
        Assert.Equal("clip", names[1]);
        Assert.Equal("clip", names[^2]);
        Assert.Equal("After", names[^1]);
        var clip = list[1].ClipRect!.Value;
        // The view's centre lies at (360, 640 + 500), so its 600 by 100 box starts at (60, 1090).
        Assert.Equal(new UiPixelRect(60, 1090, 600, 100), clip);
        // A clip command without a rectangle ends the clipping, so After is drawn unclipped.
        Assert.Null(list[^2].ClipRect);
        var cell0 = list.First(c => c.Element?.Name == "Cell0");
        Assert.Equal(60 + 45, cell0.Center.X, 3);                 // the row starts at the view's left edge
        Assert.Equal(clip, cell0.ClipRect);

        // 8 cells of 90 with 10 between: 790 wide in a 600 view.
        Assert.Equal(190f, scroll.MaxOffset, 3);
        // With the row at offset 0 this centre is at X = 60 + 700 + 45 = 805, past the view's
        // right edge at 660.
        var cell7 = UiLayout.Build(f.World).NodeOf(content.Find("Cell7")!)!;
        Assert.NotEqual("Cell7", UiHitTest.Hit(f.World, cell7.CentrePx)?.Name);   // beyond the window
        // 1000 is far past the end; after the next build the offset is held at 190, which brings
        // the centre of Cell7 to 615, inside the view.
        scroll.ScrollTo(1000);
        UiLayout.Build(f.World);
        Assert.Equal(190f, scroll.Offset, 3);
        Assert.Equal("Cell7", UiHitTest.Hit(f.World, UiLayout.Build(f.World).NodeOf(content.Find("Cell7")!)!.CentrePx)!.Name);
    }

    [Fact]
    public void DraggingTheRowScrollsItAndIsNotATap()
    {
        var f = new UiFixture();
        var view = f.Box("ScrollView", null, 0, 0, 300, 100);
        view.AddComponent<UiScrollView>();
        var content = f.World.Create("Content", view);
        content.AddComponent<UiRect>().Size = new Vector2(0, 100);
        content.AddComponent<UiHorizontalLayout>();
        int taps = 0;
        for (int i = 0; i < 6; i++) f.Box("Cell" + i, content, 0, 0, 100, 100).AddComponent<UiButton>().OnTap += _ => taps++;
        var scroll = view.GetComponent<UiScrollView>()!;

        // Dragging 150 to the left raises the offset by 150. Six cells of 100 in a 300 wide view
        // leave at least 300 to scroll, so the end does not limit it.
        f.Ui.Input.Drag(UiFixture.Px(100, 0), UiFixture.Px(-50, 0));
        f.World.Step(1 / 60f);
        Assert.Equal(150f, scroll.Offset, 3);
        Assert.Equal(0, taps);
        // A plain tap afterwards still reaches a button, so the drag leaves nothing behind that
        // blocks it.
        f.Tap(0, 0);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void PicturesResolveUnderPictureAndPreserveAspectUsesThePngSize()
    {
        var root = Directory.CreateTempSubdirectory("yashiki-ui-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Picture", "Title"));
            File.WriteAllBytes(Path.Combine(root, "Picture", "Title", "Logo.png"), PngHeader(200, 100));
            var f = new UiFixture();
            // The pictures are looked up through this service, so it is set before the list is
            // built.
            f.World.Services.Set<IResources>(new FakeResources(root));
            var logo = f.Box("Logo", null, 0, 0, 400, 400).GetComponent<UiImage>()!;
            logo.Picture = "Title/Logo";
            logo.PreserveAspect = true;
            f.Box("Gone", null, 0, 0, 10, 10).GetComponent<UiImage>()!.Picture = "Title/Missing";

            var list = UiDrawList.Build(f.World, 720, 1280);
            Assert.Equal(Path.Combine(root, "Picture", "Title", "Logo.png"), list[0].TexturePath);
            // A 200 by 100 picture kept in proportion inside 400 by 400 fills the width and gets a
            // height of 200.
            Assert.Equal(new Vector2(400, 200), list[0].Size);
            Assert.Equal("Title/Missing", list[1].Picture);
            // A missing file does not remove the command: it keeps the picture name and has no
            // path.
            Assert.Null(list[1].TexturePath);
        }
        finally { Directory.Delete(root, true); }
    }

    [Fact]
    public void APictureFromMemoryIsCarriedWithItsOwnKeyAndTheFilePictureStaysAsFallback()
    {
        var f = new UiFixture();
        var banner = f.Box("Banner", null, 0, 0, 400, 400).GetComponent<UiImage>()!;
        banner.Picture = "Banner/Maker";                          // not in any content here: no file
        banner.PreserveAspect = true;
        var plain = f.Box("Plain", null, 0, 0, 10, 10).GetComponent<UiImage>()!;
        var first = UiMemoryPicture.From(PngHeader(200, 100), 200, 100)!;
        (banner.MemoryPicture, plain.MemoryPicture) = (first, UiMemoryPicture.From(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0 }, 4, 4));

        var list = UiDrawList.Build(f.World, 720, 1280);
        Assert.Same(first, list[0].MemoryPicture);
        Assert.Equal(("Banner/Maker", null, ".png"), (list[0].Picture, list[0].TexturePath, first.FileType));
        Assert.Equal(new Vector2(400, 200), list[0].Size);       // aspect from the picture in memory
        // An image without a picture name of its own carries the memory picture's key instead. The
        // file type follows from the first bytes, not from a name.
        Assert.Equal((plain.MemoryPicture!.Key, ".jpg"), (list[1].Picture, list[1].MemoryPicture!.FileType));

        var second = UiMemoryPicture.From(PngHeader(200, 100), 200, 100)!;
        Assert.NotEqual(first.Key, second.Key);                   // a new picture is never taken for the cached one
        Assert.Null(UiMemoryPicture.From(new byte[] { 1, 2, 3, 4 }, 4, 4));
        // Known bytes are not enough: a width of zero also gives no picture.
        Assert.Null(UiMemoryPicture.From(PngHeader(1, 1), 0, 1));
    }

    [Fact]
    public void TextWrapsInsideItsRectAndIsPlacedByAlignment()
    {
        var f = new UiFixture();
        var o = f.World.Create("Label", f.Canvas.Owner);
        // At scale 1 this rectangle spans 275 to 445 across and 540 to 740 down, which the
        // positions below are counted from.
        o.AddComponent<UiRect>().Set(0, 0, 170, 200);
        var text = o.AddComponent<UiText>();
        text.Value = "aaaa bbbb cccc\nテキストです";
        text.FontSize = 40;                                       // crude measure: 20 per Latin letter, 40 per kana
        text.Alignment = UiTextAlignment.TopLeft;

        var cmd = UiDrawList.Build(f.World, 720, 1280).Single();
        // "aaaa bbbb" would need nine letters of 20, or 180, and only 170 fit. Four kana take 160
        // and a fifth would make 200, so that text breaks without a space.
        Assert.Equal(new[] { "aaaa", "bbbb", "cccc", "テキスト", "です" }, cmd.Lines.Select(l => l.Text));
        Assert.Equal(new Vector2(275, 540 + 4), cmd.Lines[0].Position);  // top-left, half the extra leading down
        Assert.Equal(48f, cmd.Lines[1].Position.Y - cmd.Lines[0].Position.Y, 3);
        Assert.Equal(40f, cmd.FontSize);

        text.Alignment = UiTextAlignment.BottomRight;
        text.Value = "ab";
        var line = UiDrawList.Build(f.World, 720, 1280).Single().Lines.Single();
        // "ab" is 40 wide, so it starts 40 left of the right edge. The line is 48 high with 4 of
        // leading above the text, which puts it 44 above the bottom.
        Assert.Equal(new Vector2(445 - 40, 740 - 44), line.Position);
    }

    /// <summary>
    /// Builds just the start of a PNG, enough to read a size from: the signature, then the IHDR
    /// chunk with width at byte 16 and height at byte 20, both big-endian as the format requires.
    /// The remaining bytes stay zero and there is no pixel data, so it cannot be decoded as an
    /// image.
    /// </summary>
    private static byte[] PngHeader(int w, int h)
    {
        var b = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(b, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(16), w);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(20), h);
        return b;
    }
}
