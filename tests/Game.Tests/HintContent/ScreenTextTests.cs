/*
 * Goes through every screen file and checks that its wording is translated and has an Arabic
 * picture, then switches the language on a screen in view. Load builds a world with the real
 * content, the interface and the localization service, and returns the screen after one step. The
 * first test walks all objects under it and compares them with the Screens.json table. The second
 * changes the static ApplicationController.language and calls LocalizeProc, which brings the shown
 * texts up to date.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Yashiki.Engine.Content;
using Yashiki.Engine.Localization;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Boards;
using Yashiki.Game.Core;
using Yashiki.Game.Tests.Core;
using Yashiki.Game.Tests.Media;

namespace Yashiki.Game.Tests.HintContent;

/// <summary>The clue papers, labels and captions of the screens speak every language, Arabic through pictures.</summary>
public class ScreenTextTests
{
    private const float FRAME = 1 / 60f;

    /// <summary>
    /// Maps a text key to its texts by language code, parsed once and shared by the cases for all
    /// screens.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Dictionary<string, string>>> Table = new(() =>
    {
        var options = new JsonSerializerOptions { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        string path = Path.Combine(RepoPaths.Content, "Localization", "Screens.json");
        return JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(File.ReadAllText(path), options)!;
    });

    // Romanized kana and single capitals or numerals are the puzzles' own symbols, the same everywhere.
    private static readonly Regex Symbols = new(@"^(\s*(a|i|u|e|o|[kgtnhbpmyrvc]a|[A-Z]|[IVX]+))*\s*$");

    /// <summary>
    /// The cases come from the folder itself, so a new screen file is tested without being listed
    /// here.
    /// </summary>
    public static IEnumerable<object[]> Screens =>
        Directory.GetFiles(Path.Combine(RepoPaths.Content, "Screen"), "Screen*.json")
            .Select(f => new object[] { Path.GetFileNameWithoutExtension(f) });

    private static (GameWorld Game, SceneObject Screen) Load(string screen)
    {
        var game = new GameWorld();
        var world = game.World;
        // The resources, interface and localization are in place before the screen is
        // instantiated, and the step at the end lets its components start.
        world.Services.Set<IResources>(new FileResources(RepoPaths.Content, world: world));
        UiSystem.Install(world, 720, 1280);
        LocalizationService.Install(world);
        var canvas = world.Create("PanelWallCanvas");
        canvas.AddComponent<Canvas>();
        var o = world.Services.Get<IResources>().Instantiate("Screen/" + screen, canvas)!;
        world.Step(FRAME);
        return (game, o);
    }

    /// <summary>
    /// Gives the object itself first and then everything below it, at any depth.
    /// </summary>
    private static IEnumerable<SceneObject> All(SceneObject o) => o.Children.SelectMany(All).Prepend(o);

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryWordedTextIsLocalizedInAllLanguagesAndHasItsArabicPicture(string screen)
    {
        var (_, root) = Load(screen);
        foreach (var o in All(root))
        {
            if (o.GetComponent<UiText>() is not { } text) continue;
            var localized = o.GetComponent<LocalizedText>();
            if (localized is null)
            {
                // A text without a key passes if it has no letters, as "12" does, or if it
                // consists of puzzle symbols, such as "ka" or "IV". A word like "crane" fails.
                Assert.True(!text.Value.Any(char.IsLetter) || Symbols.IsMatch(text.Value), $"{screen}/{o.Name}: \"{text.Value}\" is not localized");
                continue;
            }
            string key = localized.Key;
            Assert.True(Table.Value.TryGetValue(key, out var texts), $"{screen}: {key} is not in the table");
            Assert.All(Languages.Codes, code => Assert.False(string.IsNullOrWhiteSpace(texts!.GetValueOrDefault(code)), $"{key} lacks {code}"));
            // The Arabic picture stands beside the text, and the label above both swaps them.
            var label = o.Parent!.GetComponents<ArabicLabel>().SingleOrDefault(l => l.m_TextObj == o);
            // The label sits on the parent and is found by the text it points to, as one parent
            // may carry several. None gives this message, while two labels for the same text make
            // SingleOrDefault throw.
            Assert.True(label is not null, $"{screen}: {key} has no ArabicLabel");
            Assert.Equal("Arabic/" + key, label!.m_ARImageObj!.GetComponent<UiImage>()!.Picture);
            Assert.True(File.Exists(Path.Combine(RepoPaths.Content, "Picture", "Arabic", key + ".png")), $"{key} has no Arabic picture");
        }
    }

    [Fact]
    public void SwitchingTheLanguageOnAShownScreenChangesItsTextsAndArabicShowsThePictures()
    {
        var (game, root) = Load("Screen102");
        var world = game.World;
        var wheel = root.Find("LockDial3/Wheel1/W0")!;
        var text = wheel.Find("Text")!.GetComponent<UiText>()!;
        var shackle = root.Find("Dial3/OkLabel/Text")!.GetComponent<UiText>()!;
        // The component is added after the screen has loaded and is needed only for LocalizeProc;
        // the language itself is static.
        var app = world.Create("App").AddComponent<ApplicationController>();
        world.Step(FRAME);
        Assert.Equal(("crane", "pull the shackle"), (text.Value, shackle.Value));

        ApplicationController.language = Const.Language.JAPANESE;
        app.LocalizeProc();
        // No step runs before this check, so the texts and the font must change within
        // LocalizeProc itself.
        Assert.Equal((Table.Value["Screen102_W0"]["ja"], Table.Value["Screen102_OkLabel"]["ja"], "Japanese"), (text.Value, shackle.Value, text.FontKey));

        ApplicationController.language = Const.Language.ARABIC;
        app.LocalizeProc();
        // For Arabic the check comes after a step: the text object must be off and the picture
        // beside it on.
        world.Step(FRAME);
        Assert.False(wheel.Find("Text")!.ActiveSelf);
        Assert.True(wheel.Find("ARText")!.ActiveSelf);

        // Coming from Arabic, German has to undo the swap as well as change the word, so the text
        // must be active again and the picture hidden.
        ApplicationController.language = Const.Language.GERMAN;
        app.LocalizeProc();
        world.Step(FRAME);
        Assert.Equal(("Kranich", true, false), (text.Value, wheel.Find("Text")!.ActiveSelf, wheel.Find("ARText")!.ActiveSelf));
    }
}
