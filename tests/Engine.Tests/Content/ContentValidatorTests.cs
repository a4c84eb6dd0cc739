/*
 * Runs ContentValidator over small content trees written to a temporary folder, and compares its
 * exit code and printed lines with the expected problems. CheckedPicture gives the validator a
 * component whose own check can fail and counts any call to Awake, since validation must not wake
 * objects. The last test covers ContentRoot, which picks the content folder, either the one given
 * or one found by searching up from a start folder.
 */
using Yashiki.Engine.Content;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Tests.Content;

public class ContentValidatorTests
{
    /// <summary>Says its picture is missing when it is; must never wake in the validator.</summary>
    public sealed class CheckedPicture : Behaviour, IContentCheck
    {
        /// <summary>
        /// Shared by all instances and raised with Interlocked, so the count stays right even if
        /// objects woke on several threads.
        /// </summary>
        public static int Awakened;
        public string m_Picture = "";

        protected internal override void Awake() => Interlocked.Increment(ref Awakened);

        public IEnumerable<string> CheckContent(IResources resources)
        {
            if (resources.AssetPath(m_Picture) is null) yield return $"no picture \"{m_Picture}\"";
        }
    }

    [Fact]
    public void ListsEveryProblemOnceWithoutWakingAnything()
    {
        // Screen110 replaces the good picture of Ui/Part with a missing one, so the problem
        // belongs to the screen and not the prefab. Screen120 and Screen130 both use Ui/Broken,
        // whose problems must still be listed once, under the prefab's own path.
        using var content = new TempContent(
            ("Data/Sheet.json", """{ "sheets": [ { "list": [ { "m_No": "one" } ] } ] }"""),
            ("Data/Fine.json", """{ "sheets": [] }"""),
            ("Localization/en.json", """{ "any": "shape" }"""),
            ("Localization/ja.json", """{ "broken": """),
            ("Picture/door.png", "png"),
            ("Screen/Screen100.json", """{ "components": [ { "type": "CheckedPicture", "m_Picture": "Picture/door.png" } ], "children": [ { "prefab": "Ui/Part" } ] }"""),
            ("Screen/Screen110.json", """{ "children": [ { "prefab": "Ui/Part", "components": [ { "type": "CheckedPicture", "m_Picture": "Picture/none.png" } ] } ] }"""),
            ("Screen/Screen120.json", """{ "children": [ { "prefab": "Ui/Broken" } ] }"""),
            ("Screen/Screen130.json", """{ "children": [ { "prefab": "Ui/Broken" } ] }"""),
            ("Ui/Broken.json", """{ "components": [ { "type": "CheckedPicture", "m_Extra": 1 } ] }"""),
            ("Ui/Part.json", """{ "components": [ { "type": "CheckedPicture", "m_Picture": "Picture/door.png" } ] }"""));
        // With a type, files in the folder are checked against it. With null only the JSON syntax
        // counts, so en.json passes with any shape while ja.json is reported.
        var validator = new ContentValidator(content.Root)
            .AddData("Data/", typeof(FileResourcesTests.TestSheet))
            .AddData("Localization/", null);

        var output = new StringWriter();
        int exit = validator.Run(output);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(1, exit);
        // Five problems and the closing count.
        Assert.Equal(6, lines.Length);
        Assert.Equal("Data/Sheet.json: $.sheets[0].list[0].m_No: expected an integer, got \"one\"", lines[0]);
        // The text stops before the column number, so the test does not depend on where the parser
        // gives up.
        Assert.StartsWith("Localization/ja.json: $: broken JSON at line 1, column ", lines[1]);
        // Ui/Broken appears twice because an unknown field does not end the check: its component
        // sets no picture, and CheckContent reports that too.
        Assert.Equal(new[]
        {
            "Screen/Screen110.json: $.children[0].components[0]: no picture \"Picture/none.png\"",
            "Ui/Broken.json: $.components[0].m_Extra: unknown field \"m_Extra\" of CheckedPicture",
            "Ui/Broken.json: $.components[0]: no picture \"\"",
            "5 content problems",
        }, lines[2..]);
        Assert.Equal(0, CheckedPicture.Awakened);
    }

    [Fact]
    public void SoundContentPasses()
    {
        using var content = new TempContent(("Picture/door.png", "png"), ("Screen/Screen100.json", """{ "components": [ { "type": "CheckedPicture", "m_Picture": "Picture/door.png" } ] }"""));
        var output = new StringWriter();
        Assert.Equal(0, new ContentValidator(content.Root).Run(output));
        // The picture is not counted, only the screen's JSON file.
        Assert.Equal("content is sound: 1 JSON files checked", output.ToString().Trim());
    }

    [Fact]
    public void TheContentRootIsTheRepositorysOwnOrTheOneGiven()
    {
        // Only repo/content has a solution file beside it; the outer content folder is a decoy
        // further up the same path.
        using var tree = new TempContent(("repo/Yashiki.sln", ""), ("repo/content/Data/A.json", "{}"), ("repo/tests/bin/x.dll", ""), ("content/decoy.json", "{}"));
        string start = Path.Combine(tree.Root, "repo/tests/bin");

        Assert.True(ContentRoot.TryFind(null, start, out var found, out _));
        Assert.Equal(Path.Combine(tree.Root, "repo", "content"), found);
        // A given folder wins over the search, even though the search from this start would find
        // repo/content.
        Assert.True(ContentRoot.TryFind(Path.Combine(tree.Root, "content"), start, out var given, out _));
        Assert.Equal(Path.Combine(tree.Root, "content"), given);
        // A given folder that does not exist is an error and does not fall back to the search.
        Assert.False(ContentRoot.TryFind(Path.Combine(tree.Root, "nope"), start, out _, out var error));
        Assert.Equal($"--content: no folder \"{Path.Combine(tree.Root, "nope")}\"", error);

        // A folder merely called "content" above the program is not taken for the game's.
        Directory.Delete(Path.Combine(tree.Root, "repo/content"), recursive: true);
        // The decoy still lies above the start folder, yet the search must fail.
        Assert.False(ContentRoot.TryFind(null, start, out _, out error));
        Assert.StartsWith("no content folder beside ", error);

        // With no arguments, Find must return a folder directly below the one that holds the
        // repository marker.
        Assert.True(File.Exists(Path.Combine(ContentRoot.Find(), "..", ContentRoot.RepositoryMarker)));
        // The option's value may be the next argument or follow an equals sign.
        Assert.Equal("dir", ContentRoot.OptionValue(["--seed", "3", "--content", "dir"]));
        Assert.Equal("d2", ContentRoot.OptionValue(["--content=d2"]));
    }
}
