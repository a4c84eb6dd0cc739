/*
 * Drives FileResources with small JSON files and checks both sides of loading: the exact problem
 * text for faulty content, and the objects, fields and references built from good content. Each
 * test writes its files into a TempContent folder, opens a FileResources on that root and loads by
 * resource path. TryInstantiate and TryLoadData hand back the problems as a list, while
 * Instantiate and AssetPath report through the log, so tests of their failures open a LogCapture
 * before the calls. The components named in the JSON are classes of this test assembly, found by
 * type name.
 */
using System.Numerics;
using Yashiki.Engine.Content;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tests.Platform;

namespace Yashiki.Engine.Tests.Content;

public class FileResourcesTests
{
    /// <summary>
    /// The namespace-qualified name of ContentProbe, pasted into JSON as a component type, so a
    /// load by full name is covered as well as the short "ContentProbe" used elsewhere.
    /// </summary>
    private const string Probe = "Yashiki.Engine.Tests.Content.ContentProbe";

    /// <summary>
    /// The third value is the whole text of a problem: file name, JSON path from the root "$", then
    /// the message. The path goes down to the faulty element, so a bad second entry of [100, "x"]
    /// ends in m_IgnoreMoveCameraScreen[1]. The text is stored under the path being loaded, which
    /// lets one file show a cycle: T.json asking for prefab "T" gives "T.json -&gt; T.json". Near
    /// misses in spelling or case add a "did you mean" hint, so a changed message must be changed
    /// here to the letter.
    /// </summary>
    public static TheoryData<string, string, string> LoadErrors => new()
    {
        // file text, resource path to load, the one problem expected
        { """{ "components": [ { "type": "NoSuchThing" } ] }""", "T", "T.json: $.components[0].type: unknown component type \"NoSuchThing\"" },
        { """{ "components": [ { "type": "ContentProbe", "m_Nope": 1 } ] }""", "T", "T.json: $.components[0].m_Nope: unknown field \"m_Nope\" of ContentProbe" },
        { """{ "components": [ { "type": "ContentProbe", "m_leftScreenNo": 1 } ] }""", "T", "T.json: $.components[0].m_leftScreenNo: unknown field \"m_leftScreenNo\" of ContentProbe (did you mean \"m_LeftScreenNo\"?)" },
        { """{ "children": [ {}, {}, { "components": [ { "type": "ContentProbe", "m_LeftScreenNo": "abc" } ] } ] }""", "Screen/Screen310",
          "Screen/Screen310.json: $.children[2].components[0].m_LeftScreenNo: expected an integer, got \"abc\"" },
        { """{ "components": [ { "type": "ContentProbe", "m_LeftScreenNo": 1.5 } ] }""", "T", "T.json: $.components[0].m_LeftScreenNo: expected an integer, got 1.5" },
        { """{ "components": [ { "type": "ContentProbe", "m_IgnoreMoveCameraScreen": [100, "x"] } ] }""", "T", "T.json: $.components[0].m_IgnoreMoveCameraScreen[1]: expected an integer, got \"x\"" },
        { """{ "components": [ { "type": "ContentProbe", "m_Mood": "Angry" } ] }""", "T", "T.json: $.components[0].m_Mood: expected one of Calm, Scared (or its number), got \"Angry\"" },
        { """{ "components": [ { "type": "ContentProbe", "m_Color": [1, 1, 1, 150] } ] }""", "T", "T.json: $.components[0].m_Color[3]: colour channels go from 0 to 1, got 150" },
        { """{ "components": [ { "type": "ContentProbe", "m_Pos": [1, 2] } ] }""", "T", "T.json: $.components[0].m_Pos: expected [x, y, z], got a list" },
        { """{ "components": [ { "type": "ContentProbe", "m_Setting": { "m_No": 1, "m_Bad": 2 } } ] }""", "T", "T.json: $.components[0].m_Setting.m_Bad: unknown field \"m_Bad\" of ContentSetting" },
        { """{ "components": [ { "type": "ContentProbe", "m_Target": "@Nowhere" } ] }""", "T", "T.json: $.components[0].m_Target: no object \"Nowhere\" under \"T\" for \"@Nowhere\"" },
        { """{ "children": [ { "name": "A" } ], "components": [ { "type": "ContentHolder", "m_Button": "@A" } ] }""", "T", "T.json: $.components[0].m_Button: \"@A\" has no ContentProbe component" },
        { """{ "children": [ { "name": "A" }, { "name": "A" } ], "components": [ { "type": "ContentProbe", "m_Target": "@A" } ] }""", "T", "T.json: $.components[0].m_Target: \"@A\" is ambiguous: \"T\" has two children named \"A\"" },
        { """{ "components": [ { "type": "ContentProbe", "m_Target": "Panel" } ] }""", "T", "T.json: $.components[0].m_Target: expected a reference \"@path/to/object\" (SceneObject), got \"Panel\"" },
        { """{ "components": [ { "m_LeftScreenNo": 1 } ] }""", "T", "T.json: $.components[0].type: every component needs a \"type\" naming its class" },
        { """{ "Name": "X" }""", "T", "T.json: $.Name: unknown key \"Name\" of an object; expected one of name, tag, active, position, rotation, scale, components, children, prefab (did you mean \"name\"?)" },
        { """{ "children": [ { "prefab": "Ui/Missing" } ] }""", "T", "T.json: $.children[0].prefab: no content file \"Ui/Missing.json\"" },
        { """{ "children": [ { "prefab": "T" } ] }""", "T", "T.json: $.children[0].prefab: prefab cycle: T.json -> T.json" },
        { """{ "children": [ { "prefab": "../Outside" } ] }""", "T", "T.json: $.children[0].prefab: expected a resource path below the content root, got \"../Outside\"" },
        { """{ "components": [ { "type": "ContentTwin" } ] }""", "T",
          "T.json: $.components[0].type: component type \"ContentTwin\" is ambiguous: Yashiki.Engine.Tests.Content.ContentTwinA.ContentTwin and Yashiki.Engine.Tests.Content.ContentTwinB.ContentTwin; write the full name" },
        { """{ "name": "A", "name": "B" }""", "T", "T.json: $: broken JSON: Duplicate property 'name' encountered during deserialization." },
        { "{ \"components\": [ { \"type\": \"ContentProbe\", } ], // comments and trailing commas are fine\n \"children\": [ { \"name\": \"A\", \"active\": 1 } ] }",
          "T", "T.json: $.children[0].active: expected true or false, got 1" },
        { "", "Missing", "Missing.json: no content file \"Missing.json\"" },
    };

    /// <summary>
    /// Each row must give one problem and no object. A row with two faults would fail on
    /// Assert.Single, so keep one fault per row.
    /// </summary>
    [Theory]
    [MemberData(nameof(LoadErrors))]
    public void FaultyContentIsRefusedWithTheFileAndJsonPath(string text, string path, string expected)
    {
        using var content = new TempContent((path + ".json", text));
        // TempContent has already written a file for the row without text; deleting it turns that
        // row into the missing-file case.
        if (text.Length == 0) File.Delete(Path.Combine(content.Root, path + ".json"));
        var world = new World();
        var resources = new FileResources(content.Root, world: world);

        var root = resources.TryInstantiate(path, null, world, out var problems);

        Assert.Null(root);
        Assert.Equal(expected, Assert.Single(problems).ToString());
        // The step gives anything created during the refused load the chance to show up, so the
        // empty root list proves that a failed load leaves nothing behind in the world.
        world.Step(1 / 60f);
        Assert.Empty(world.Roots);
    }

    /// <summary>
    /// A syntax error stops the file with one problem, whereas wrong field values are gathered so
    /// that they can be mended in one go.
    /// </summary>
    [Fact]
    public void BrokenJsonNamesTheLineAndEveryFieldProblemIsListed()
    {
        // The stray brace on the third line of Broken.json sits behind two spaces, the eleven
        // characters of "children": with its colon, a space, the list bracket and another space,
        // which makes it column 17 counted from 1.
        using var content = new TempContent(
            ("Broken.json", "{\n  \"name\": \"A\",\n  \"children\": [ }\n}"),
            ("Many.json", """{ "components": [ { "type": "ContentProbe", "m_LeftScreenNo": "a", "m_Label": 3, "m_OnMoveCamera": true } ] }"""));
        var world = new World();
        var resources = new FileResources(content.Root, world: world);

        Assert.Null(resources.TryInstantiate("Broken", null, world, out var broken));
        // Only the start is compared, so the wording after the position may change without
        // breaking the test.
        Assert.StartsWith("Broken.json: $: broken JSON at line 3, column 17: ", Assert.Single(broken).ToString());

        Assert.Null(resources.TryInstantiate("Many", null, world, out var many));
        // Problems come in the order of the fields in the file. m_OnMoveCamera is a valid value
        // and therefore missing from the list.
        Assert.Equal(new[]
        {
            "Many.json: $.components[0].m_LeftScreenNo: expected an integer, got \"a\"",
            "Many.json: $.components[0].m_Label: expected a string, got 3",
        }, many.Select(p => p.ToString()));
    }

    /// <summary>
    /// The log gets a single line per failed load: the first problem in full and a count of the
    /// others. Bad.json has two wrong fields, hence "(and 1 more problems)"; Gone.json has just one
    /// problem and gets no such ending.
    /// </summary>
    [Fact]
    public void InstantiateLogsOneLineAndReturnsNullForBrokenOrMissingFiles()
    {
        using var content = new TempContent(("Bad.json", """{ "components": [ { "type": "ContentProbe", "m_Label": 1, "m_LeftScreenNo": "x" } ] }"""));
        using var log = new LogCapture();
        var resources = new FileResources(content.Root, world: new World());
        Assert.Null(resources.Instantiate("Bad"));
        Assert.Null(resources.Instantiate("Gone"));
        Assert.Equal(new[]
        {
            "Error Bad.json: $.components[0].m_Label: expected a string, got 1 (and 1 more problems)",
            "Error Gone.json: no content file \"Gone.json\"",
        }, log.Lines.Select(l => $"{l.Level} {l.Text}"));
    }

    /// <summary>
    /// One file sets a field of each kind, and the asserts below read them back in about the same
    /// order. A new kind of field needs an entry in the JSON and an assert.
    /// </summary>
    [Fact]
    public void EverySupportedKindOfFieldIsSet()
    {
        // With two dollar signs only doubled braces are filled in, so the single braces of the
        // JSON stay as they are.
        using var content = new TempContent(("All.json", $$"""
            {
              "name": "Root", "tag": "UIController", "position": [1, 2, 3], "rotation": [0, 90, 0], "scale": 2,
              "components": [ {
                "type": "{{Probe}}",
                "m_LeftScreenNo": 310, "m_MoveCameraTime": 1.25, "m_Double": 0.5, "m_OnMoveCamera": true, "m_Label": "ok",
                "m_Mood": "Scared", "m_Mood2": 1, "m_Size": [720, 1280], "m_Pos": [0.5, -1, 2], "m_Turn": [0, 90, 0],
                "m_Color": "#FF000080", "m_Color2": [0, 1, 0],
                "m_IgnoreMoveCameraScreen": [100, 200], "m_Names": ["a", "b"],
                "m_Setting": { "m_No": 7, "m_Text": "x", "m_List": [1, 2] },
                "m_Camera": { "cameraPos": [1, 2, 3] },
                "m_Range": { "Min": -1, "Max": 1 },
                "m_Texts": { "hello": "konnichiwa" },
                "Count": 4, "Enabled": false
              } ],
              "children": [ { "name": "Off", "active": false, "scale": [1, 2, 3] } ]
            }
            """));
        var world = new World();
        World.Current = world;
        var root = new FileResources(content.Root, world: world).TryInstantiate("All", null, world, out var problems);

        Assert.Empty(problems);
        Assert.NotNull(root);
        var p = root.GetComponent<ContentProbe>()!;
        Assert.Equal((310, 1.25f, 0.5, true, "ok"), (p.m_LeftScreenNo, p.m_MoveCameraTime, p.m_Double, p.m_OnMoveCamera, p.m_Label));
        // An enum can be written by name or by number: "Scared" and 1 give the same value.
        Assert.Equal((ContentMood.Scared, ContentMood.Scared), (p.m_Mood, p.m_Mood2));
        Assert.Equal((new Vector2(720, 1280), new Vector3(0.5f, -1, 2)), (p.m_Size, p.m_Pos));
        Assert.Equal(EulerMath.FromEuler(0, 90, 0), p.m_Turn);
        // The hex form ends with alpha: 80 is 128 of 255.
        Assert.Equal(Color.FromBytes(255, 0, 0, 128), p.m_Color);
        // Three channels are enough; alpha is then 1.
        Assert.Equal(new Color(0, 1, 0, 1), p.m_Color2);
        Assert.Equal(new[] { 100, 200 }, p.m_IgnoreMoveCameraScreen);
        Assert.Equal(new[] { "a", "b" }, p.m_Names);
        Assert.Equal((7, "x"), (p.m_Setting!.m_No, p.m_Setting.m_Text));
        Assert.Equal(new[] { 1, 2 }, p.m_Setting.m_List);
        // The JSON gives only cameraPos, so the 90 is the value that remains when a member is left
        // out.
        Assert.Equal(new ContentCamera(new Vector3(1, 2, 3), 90f), p.m_Camera);
        Assert.Equal((-1f, 1f), (p.m_Range.Min, p.m_Range.Max));
        Assert.Equal("konnichiwa", p.m_Texts["hello"]);
        Assert.Equal(4, p.Count);
        Assert.False(p.Enabled);

        Assert.Equal(new Vector3(1, 2, 3), root.Transform.LocalPosition);
        // The angles are compared within the tolerance of Vector3Near, while position and scale
        // must match exactly.
        Assert.Equal(new Vector3(0, 90, 0), root.Transform.LocalEulerAngles, new Vector3Near());
        // A single number for scale goes to all three axes; the child "Off" shows the list form
        // with one value per axis.
        Assert.Equal(new Vector3(2), root.Transform.LocalScale);
        Assert.Same(root, world.FindWithTag("UIController"));
        var off = root.Find("Off")!;
        Assert.False(off.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 3), off.Transform.LocalScale);
    }

    /// <summary>
    /// Screen.json places the Ui/Button prefab twice under Panel: "Ok" overrides some of it,
    /// "Cancel" changes only its name and active state. Comparing the two shows what an override
    /// replaces and what stays as the prefab wrote it.
    /// </summary>
    [Fact]
    public void ReferencesResolveAcrossTheTreeAndPrefabsTakeOverrides()
    {
        using var content = new TempContent(
            ("Ui/Button.json", """
                { "name": "Button", "position": [1, 2, 3],
                  "components": [ { "type": "ContentProbe", "m_Label": "base", "m_LeftScreenNo": 5, "m_Target": "@Icon" } ],
                  "children": [ { "name": "Icon" } ] }
                """),
            ("Screen.json", """
                { "components": [ { "type": "ContentHolder", "m_Button": "@Panel/Ok", "m_Panel": "@Panel", "m_Self": "@",
                                    "m_PanelTransform": "@Panel", "m_Probes": ["@Panel/Ok", "@Panel/Cancel"] } ],
                  "children": [ { "name": "Panel", "children": [
                      { "prefab": "Ui/Button", "name": "Ok", "position": [5, 0, 0],
                        "components": [ { "type": "ContentProbe", "m_Label": "ok", "m_Target": "@Panel" } ],
                        "children": [ { "name": "Extra" } ] },
                      { "prefab": "Ui/Button.json", "name": "Cancel", "active": false } ] } ] }
                """));
        var world = new World();
        var screen = new FileResources(content.Root, world: world).Instantiate("Screen")!;

        var holder = screen.GetComponent<ContentHolder>()!;
        var ok = screen.Find("Panel/Ok")!;
        var cancel = screen.Find("Panel/Cancel")!;
        var okProbe = ok.GetComponent<ContentProbe>()!;
        var cancelProbe = cancel.GetComponent<ContentProbe>()!;

        // The override's reference is read against the file that wrote it; the prefab's own against the prefab.
        Assert.Equal(("ok", 5, "Panel"), (okProbe.m_Label, okProbe.m_LeftScreenNo, okProbe.m_Target!.Name));
        // Cancel overrides no component, so label and target come from the prefab.
        Assert.Equal(("base", "Icon"), (cancelProbe.m_Label, cancelProbe.m_Target!.Name));
        Assert.Same(cancel.Find("Icon"), cancelProbe.m_Target);
        // An override naming a type the prefab already has is merged into that component instead
        // of adding a second one. This is also why m_LeftScreenNo is still 5 on Ok, where only
        // label and target were overridden.
        Assert.Single(ok.Components);
        // Children listed beside a prefab are added to the placed object.
        Assert.NotNull(ok.Find("Extra"));
        Assert.Equal(new Vector3(5, 0, 0), ok.Transform.LocalPosition);
        Assert.Equal(new Vector3(1, 2, 3), cancel.Transform.LocalPosition);
        Assert.False(cancel.ActiveSelf);

        Assert.Same(okProbe, holder.m_Button);
        Assert.Same(screen.Find("Panel"), holder.m_Panel);
        Assert.Same(screen, holder.m_Self);
        Assert.Same(screen.Find("Panel")!.Transform, holder.m_PanelTransform);
        Assert.Equal(new[] { okProbe, cancelProbe }, holder.m_Probes);

        // Awake runs once everything is set, and not at all under an inactive object.
        Assert.Equal("ok/2", holder.AwakeSaw);
        Assert.Equal(("ok/5/Panel", 1), (okProbe.AwakeSaw, okProbe.AwakeCalls));
        Assert.Equal(0, cancelProbe.AwakeCalls);
        Assert.Equal(new[] { screen }, world.Roots);
    }

    /// <summary>
    /// A file is read from disk once per FileResources: the second object is built after the file
    /// has been deleted, and still gets its values and its own Awake call.
    /// </summary>
    [Fact]
    public void InstantiatesUnderTheParentAndKeepsParsedFiles()
    {
        using var content = new TempContent(("Screen/Screen100.json", """{ "position": [0, 0, 1], "components": [ { "type": "ContentProbe", "m_LeftScreenNo": 110 } ] }"""));
        var world = new World();
        var parent = world.Create("Canvas");
        var resources = new FileResources(content.Root);
        Assert.True(resources.Exists("Screen/Screen100"));

        var first = resources.Instantiate("Screen/Screen100", parent)!;
        File.Delete(Path.Combine(content.Root, "Screen/Screen100.json"));
        var second = resources.Instantiate("Screen/Screen100", parent)!;

        Assert.Equal(new[] { first, second }, parent.Children);
        // The JSON has no name, so the object takes the last part of its resource path.
        Assert.Equal(("Screen100", new Vector3(0, 0, 1)), (second.Name, second.Transform.LocalPosition));
        Assert.Equal(110, second.GetComponent<ContentProbe>()!.m_LeftScreenNo);
        Assert.Equal(1, second.GetComponent<ContentProbe>()!.AwakeCalls);
        // Exists looks at the disk and not at the parsed files, so it says no although Instantiate
        // would still work.
        Assert.False(resources.Exists("Screen/Screen100"));
    }

    /// <summary>
    /// Data files fill plain classes instead of objects in a world, with the same field checks and
    /// the same file and path in each problem.
    /// </summary>
    [Fact]
    public void LoadDataReadsSheetsAndNamesTheFaultyCell()
    {
        using var content = new TempContent(
            ("Data/Sheet.json", """{ "sheets": [ { "name": "s", "list": [ { "m_No": 1 }, { "m_No": 2, "m_List": [3] } ] } ] }"""),
            ("Data/Bad.json", """{ "sheets": [ { "list": [ { "m_No": 1 }, { "m_No": "two" } ] } ] }"""),
            ("Data/Ref.json", """{ "m_Target": "@A" }"""));
        // Written as bytes because the file must begin with a UTF-8 byte order mark, which the
        // reader has to skip.
        File.WriteAllBytes(Path.Combine(content.Root, "Data/Bom.json"), [0xEF, 0xBB, 0xBF, .. "{ \"sheets\": [] }"u8]);
        var resources = new FileResources(content.Root);

        Assert.Empty(resources.LoadData<TestSheet>("Data/Bom")!.sheets);
        var sheet = resources.LoadData<TestSheet>("Data/Sheet")!;
        Assert.Equal("s", sheet.sheets[0].name);
        Assert.Equal(new[] { 1, 2 }, sheet.sheets[0].list.Select(r => r.m_No));
        Assert.Equal(new[] { 3 }, sheet.sheets[0].list[1].m_List);

        Assert.Null(resources.TryLoadData(typeof(TestSheet), "Data/Bad", out var bad));
        Assert.Equal("Data/Bad.json: $.sheets[0].list[1].m_No: expected an integer, got \"two\"", Assert.Single(bad).ToString());
        Assert.Null(resources.TryLoadData(typeof(RefData), "Data/Ref", out var refs));
        Assert.Equal("Data/Ref.json: $.m_Target: references to objects are only allowed in content objects", Assert.Single(refs).ToString());
    }

    /// <summary>
    /// Good paths come back as full paths below the root, with a backslash taken as a folder
    /// separator; the rest give null.
    /// </summary>
    [Fact]
    public void AssetPathsStayBelowTheRoot()
    {
        using var content = new TempContent(("Picture/door.png", "png"), ("Sound/a b.wav", "wav"));
        var resources = new FileResources(content.Root);
        Assert.Equal(Path.Combine(content.Root, "Picture", "door.png"), resources.AssetPath("Picture/door.png"));
        Assert.Equal(Path.Combine(content.Root, "Sound", "a b.wav"), resources.AssetPath("Sound\\a b.wav"));
        // Six paths are refused but five errors are counted, because Picture/missing.png stays
        // quiet.
        using var log = new LogCapture();
        foreach (var refused in new[] { "Picture/missing.png", "../secret.txt", "Picture/../../x", "/etc/passwd", "C:/x.png", "" })
            Assert.Null(resources.AssetPath(refused));
        // A missing file is the caller's to report; a path leaving the root is refused loudly.
        Assert.Equal(5, log.At(LogLevel.Error).Count);
        // The missing picture wrote nothing, so the first error belongs to the second path of the
        // list.
        Assert.Equal("asset path \"../secret.txt\" is refused: it must stay below the content root", log.At(LogLevel.Error)[0]);
    }

    /// <summary>
    /// The short name ContentTwin is refused as ambiguous in LoadErrors; the full name picks one of
    /// the two.
    /// </summary>
    [Fact]
    public void AFullNameSettlesTwoClassesOfOneName()
    {
        using var content = new TempContent(("T.json", """{ "components": [ { "type": "Yashiki.Engine.Tests.Content.ContentTwinB.ContentTwin" } ] }"""));
        var world = new World();
        var root = new FileResources(content.Root).TryInstantiate("T", null, world, out var problems);
        Assert.Empty(problems);
        Assert.IsType<ContentTwinB.ContentTwin>(Assert.Single(root!.Components));
    }

    /// <summary>
    /// Without scanning, a registry finds only types from assemblies passed to Include. The same
    /// name is asked for before and after, so a failed lookup must not be remembered.
    /// </summary>
    [Fact]
    public void ARegistryWithoutScanningKnowsOnlyWhatItWasGiven()
    {
        var registry = new ComponentRegistry(scanLoadedAssemblies: false);
        Assert.Null(registry.Resolve("ContentProbe", out var error));
        Assert.Equal("unknown component type \"ContentProbe\"", error);
        registry.Include(typeof(ContentProbe).Assembly);
        Assert.Equal(typeof(ContentProbe), registry.Resolve("ContentProbe", out _));
    }

    /// <summary>
    /// Field names equal the JSON keys letter for letter, since keys are matched with case.
    /// </summary>
    public sealed class TestSheet
    {
        public List<TestPage> sheets = new();
    }

    public sealed class TestPage
    {
        public string name = "";
        public List<ContentSetting> list = new();
    }

    /// <summary>
    /// Has an object reference so that LoadData's refusal of references can be tested.
    /// </summary>
    public sealed class RefData
    {
        public SceneObject? m_Target;
    }

    /// <summary>
    /// Treats vectors less than 0.001 apart as equal. The constant hash keeps the rule that equal
    /// values have equal hashes, which a tolerance would otherwise break.
    /// </summary>
    private sealed class Vector3Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        public int GetHashCode(Vector3 v) => 0;
    }
}
