/*
 * Checks that the hints and answers are complete: each page has a camera row, a caption in every
 * language and an Arabic picture. The main test opens the hint board for one number, pages through
 * the hint, goes on to its answer, and closes it again, with WalkPages doing the checks for both
 * shows. Two more tests look from the other side, for captions that no page uses and for
 * checkpoints where the board would pick a hint without content. The caption table and the camera
 * rows are read once and shared by the cases.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Yashiki.Engine.Content;
using Yashiki.Engine.Localization;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Hints;
using Yashiki.Game.Room;
using Yashiki.Game.Tests.Core;
using Yashiki.Game.Tests.Hints;
using Yashiki.Game.Tests.Media;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Tests.HintContent;

/// <summary>The hints and answers of the first eight stretches, shown through the real boards on the real content.</summary>
public class HintContentTests
{
    /// <summary>The flags whose puzzles lie in stretches 1 to 8, as the chain sets them.</summary>
    public static readonly int[] HintNumbers =
        { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 91, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 88, 27, 28, 29 };

    public static IEnumerable<object[]> Numbers => HintNumbers.Select(n => new object[] { n });

    /// <summary>
    /// Matches page captions such as Hint12_3 or Answer5_1; other keys in the table are left out of
    /// the search for unused ones.
    /// </summary>
    private static readonly Regex CaptionKey = new(@"^(Hint|Answer)\d+_\d+$");

    /// <summary>
    /// Maps a caption key to its texts by language code. Being lazy, the file is parsed at the
    /// first use and not again for each case.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Dictionary<string, string>>> Captions = new(() =>
    {
        var options = new JsonSerializerOptions { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        string path = Path.Combine(RepoPaths.Content, "Localization", "Hints.json");
        return JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(File.ReadAllText(path), options)!;
    });

    private static readonly Lazy<HashSet<int>> CameraRows = new(() =>
    {
        var sheet = new FileResources(RepoPaths.Content).LoadData<Entity_CameraPos>(Entity_CameraPos.PATH);
        return sheet!.sheets[0].list.Select(r => r.screen).ToHashSet();
    });

    private static void Press(HintWorld w, string button)
    {
        // The step after the tap lets the click take effect before the caller looks at the show.
        w.Tap(button);
        w.Step();
    }

    /// <summary>Walks every page of the open show: its camera row, its caption in every language and in Arabic.</summary>
    private static void WalkPages(HintWorld w, string name)
    {
        var show = w.Show();
        Assert.Equal(name, show.Name);
        var script = show.GetComponent<SlideShowBase>()!;
        Assert.InRange(script.m_ScreenNo.Length, 1, 16);
        for (int page = 0; page < script.m_ScreenNo.Length; page++)
        {
            int screen = script.m_ScreenNo[page];
            string where = $"{name} page {page + 1} (screen {screen})";
            Assert.True(CameraRows.Value.Contains(screen), where + " has no camera row");
            // The page number is only read here, never set, so this proves that the right-hand
            // button moved the show on by one page.
            Assert.Equal(page, script.m_PageNo);
            Assert.Equal(SetCameraPos.ScreenPos(screen).cameraPos, w.Camera.Transform.LocalPosition);
            // The arrows and other buttons are children of the show too, so only names starting
            // with "Page" count. Exactly one may be active, and names count from 1: page 0 is
            // "Page1".
            var shown = show.Children.Where(c => c.Name.StartsWith("Page", StringComparison.Ordinal) && c.ActiveSelf).ToList();
            Assert.Equal("Page" + (page + 1), Assert.Single(shown).Name);

            string key = shown[0].Find("Text")!.GetComponent<LocalizedText>()!.Key;
            Assert.True(Captions.Value.TryGetValue(key, out var texts), $"{where}: caption {key} is not in the table");
            // A language that is absent gives null, which fails in the same way as a blank text.
            Assert.All(Languages.Codes, code => Assert.False(string.IsNullOrWhiteSpace(texts!.GetValueOrDefault(code)), $"{key} lacks {code}"));
            Assert.Equal("Arabic/" + key, shown[0].Find("ARText")!.GetComponent<UiImage>()!.Picture);
            Assert.True(File.Exists(Path.Combine(RepoPaths.Content, "Picture", "Arabic", key + ".png")), $"{key} has no Arabic picture");
            // On the last page nothing is pressed, so the show is still open for the caller's
            // checks.
            if (page < script.m_ScreenNo.Length - 1) Press(w, "HintRightButton");
        }
    }

    private static (Vector3, Vector3) Arrows(HintWorld w) =>
        (w.Show().Find("HintLeftButton")!.Transform.LocalPosition, w.Show().Find("HintRightButton")!.Transform.LocalPosition);

    [Theory]
    [MemberData(nameof(Numbers))]
    public void TheHintAndItsAnswerShowEveryPageFromItsViewpointWithItsCaption(int no)
    {
        var w = new HintWorld();
        // The view is noted before the board opens, because each page moves the camera and closing
        // has to bring all three values back.
        var camera = (w.Camera.Transform.LocalPosition, w.Camera.Transform.LocalRotation, w.Camera.FieldOfView);
        App.onDebugMode = true;
        w.Ui.DispHintBoard();
        // With a single number in its order the board has no other hint to choose, so the case
        // gets the one it asks for. This is done before the steps that follow.
        w.Open().Single().GetComponent<HintBoard>()!.m_HintJunbanNo = new[] { no };
        w.Step(2);
        WalkPages(w, "Hint" + no);
        Assert.True(w.Show().Find("HintAnswerButton")!.ActiveSelf, "the last page offers the answer");
        // Taken on the hint's last page, to check that the arrows stay in the same place when the
        // answer replaces the hint.
        var arrows = Arrows(w);

        Press(w, "HintAnswerButton");
        w.Step(2);
        Assert.Equal("AnswerBoard", w.Open().Single().Name);
        WalkPages(w, "Answer" + no);
        // The button that leads to the answer belongs to the hint alone, so the answer must not
        // have one at all, not merely a hidden one.
        Assert.Null(w.Show().Find("HintAnswerButton"));
        Assert.Equal(arrows, Arrows(w));

        w.Tap("HintCloseButton");
        w.Step();
        Assert.Empty(w.Open());
        Assert.Equal(camera, (w.Camera.Transform.LocalPosition, w.Camera.Transform.LocalRotation, w.Camera.FieldOfView));
    }

    [Fact]
    public void EveryPageCaptionOfTheTableIsShownBySomePage()
    {
        var used = new HashSet<string>();
        // The files are searched as plain text for "Key": followed by one blank and the value. A
        // file written with other spacing would have its captions reported as unused.
        foreach (var dir in new[] { "Hint", "Answer" })
        foreach (var file in Directory.GetFiles(Path.Combine(RepoPaths.Content, dir), "*.json"))
            foreach (Match m in Regex.Matches(File.ReadAllText(file), "\"Key\": \"([^\"]+)\""))
                used.Add(m.Groups[1].Value);
        var unused = Captions.Value.Keys.Where(k => CaptionKey.IsMatch(k) && !used.Contains(k)).ToList();
        Assert.True(unused.Count == 0, "captions no page shows: " + string.Join(", ", unused));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void AtEachCheckpointTheBoardChoosesAPuzzleOfTheNextStretchThatHasAHintAndAnAnswer(int checkpoint)
    {
        var game = new GameWorld();
        var resources = new FileResources(RepoPaths.Content, world: game.World);
        // The resources are registered before anything is loaded, and they are the same ones that
        // supply the chain and the board.
        game.World.Services.Set<IResources>(resources);
        var chain = ProgressChain.Load(resources)!;
        // ApplyTo(n) sets the progress of checkpoint n, and steps[n] is then the stretch to be
        // played next, so the chosen hint must be one of its flags.
        chain.ApplyTo(checkpoint);

        var board = resources.Instantiate("Board/HintBoard", null)!;
        int no = HintBoard.ChooseHintNo(board.GetComponent<HintBoard>()!.m_HintJunbanNo);
        Assert.Contains(no, chain.steps[checkpoint].flags);
        Assert.Contains(no, HintNumbers);
        Assert.True(resources.Exists("Hint/Hint" + no) && resources.Exists("Answer/Answer" + no), $"hint {no} lacks its content");
    }
}
