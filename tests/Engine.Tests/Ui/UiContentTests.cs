/*
 * A menu board written as JSON is loaded through FileResources from a temporary content folder,
 * then checked for its localized text, layout, hit testing and content report. The world's
 * services, the interface system and the language are set up before the board is instantiated. No
 * frame is stepped, so text and layout must be right as soon as Instantiate returns.
 */
using Yashiki.Engine.Content;
using Yashiki.Engine.Localization;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;

namespace Yashiki.Engine.Tests.Ui;

public class UiContentTests
{
    // A board as content writes it: every interface setting by its field name.
    private const string Board = """
        {
          "name": "MenuBoard",
          "components": [ { "type": "Canvas", "SortOrder": 3, "ScaleMode": "MatchWidth" } ],
          "children": [
            { "name": "Banner", "position": [0, 0, 0],
              "components": [
                { "type": "UiRect", "Size": [0, 100], "Anchor": [0.5, 0], "Pivot": [0.5, 0], "Stretch": "Horizontal" },
                { "type": "UiImage", "Color": "#20202080", "Picture": "Ui/Banner" } ] },
            { "name": "MenuButton", "position": [0, 200, 0],
              "components": [
                { "type": "UiRect", "Size": [240, 80] },
                { "type": "UiButton", "Operation": "OnButton" },
                { "type": "UiText", "FontSize": 36, "Alignment": "Left" },
                { "type": "LocalizedText", "Key": "Menu", "Fonts": { "ja": "JapaneseBold" } } ] }
          ]
        }
        """;

    /// <summary>
    /// The folder tree mirrors the resource keys: "Board/Menu" is read from Board/Menu.json under
    /// the root. The root has a unique name, so runs do not share files, and the finally block
    /// removes it even when an assertion fails.
    /// </summary>
    [Fact]
    public void ABoardLoadsFromContentAndLaysOut()
    {
        var root = Directory.CreateTempSubdirectory("yashiki-ui-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Board"));
            Directory.CreateDirectory(Path.Combine(root, "Localization"));
            File.WriteAllText(Path.Combine(root, "Board", "Menu.json"), Board);
            File.WriteAllText(Path.Combine(root, "Localization", "Texts.json"), """{ "Menu": { "en": "Menu", "ja": "メニュー" } }""");
            var world = new World();
            var resources = new FileResources(root, world: world);
            world.Services.Set<IResources>(resources);
            UiSystem.Install(world, 1080, 1920);
            var loc = LocalizationService.Install(world);
            loc.SetLanguage(Languages.Japanese);

            var board = resources.Instantiate("Board/Menu")!;
            var text = board.Find("MenuButton")!.GetComponent<UiText>()!;
            // The board gives MenuButton no text of its own; the value comes from the key "Menu"
            // in the Japanese column, and the font from the "ja" entry of the component's Fonts.
            Assert.Equal(("メニュー", "JapaneseBold"), (text.Value, text.FontKey));
            var layout = UiLayout.Build(world);
            // The canvas scale is 1.5 here, so the 100-unit banner is 150 pixels high. Anchored
            // and pivoted at the bottom it starts at 1920 - 150 = 1770, and the stretch gives it
            // the full 1080 width in spite of its own width of 0.
            Assert.Equal(new UiPixelRect(0, 1920 - 150, 1080, 150), layout.NodeOf(board.Find("Banner")!)!.BoundsPx);
            // By the same scale the button's 200 units above the centre are 300 pixels, and pixel
            // y grows downwards, hence 960 - 300.
            Assert.Same(board.Find("MenuButton"), UiHitTest.Hit(world, new(540, 960 - 300)));
            // No Picture folder was written, so the banner's key cannot be resolved; the board
            // still loads, and the gap is reported by CheckContent as a message.
            Assert.Equal(new[] { "picture \"Ui/Banner\" (Picture/Ui/Banner.png) does not exist" },
                board.Find("Banner")!.GetComponent<UiImage>()!.CheckContent(resources));
        }
        finally { Directory.Delete(root, true); }
    }
}
