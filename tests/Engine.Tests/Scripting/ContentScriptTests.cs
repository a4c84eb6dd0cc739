/*
 * Runs a tap script against a small UI tree built from JSON, so that content loading, button
 * operations and scripted taps are checked together. The test installs the UI system in a world,
 * instantiates the board there, adds the counter that the button's operation calls, and drives it
 * all through a ScriptRunner. The host only lends its world: its Do and Expect throw, so these
 * scripts must keep to commands that get by without them.
 */
using Yashiki.Engine.Content;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Scripting;
using Yashiki.Engine.Tests.Content;
using Yashiki.Engine.Ui;

namespace Yashiki.Engine.Tests.Scripting;

public class ContentScriptTests
{
    public sealed class OkCounter : Behaviour
    {
        public int m_Count;
        public void OnOKButton() => m_Count++;
    }

    private sealed class Host(World world) : IScriptHost
    {
        public World World { get; } = world;
        public void Do(string verb, IReadOnlyList<string> args) => throw ScriptException.Error($"no {verb} here");
        public void Expect(string kind, IReadOnlyList<string> args) => throw ScriptException.Error($"no {kind} here");
    }

    [Fact]
    public void AScriptTapsAButtonBuiltFromContentUntilABoardCoversIt()
    {
        using var content = new TempContent(
            ("Ui/Board.json", """
                { "components": [ { "type": "Canvas", "SortOrder": 0 } ],
                  "children": [
                    { "name": "OnOKButton", "position": [0, -200, 0],
                      "components": [ { "type": "UiRect", "Size": [200, 100] }, { "type": "UiImage", "Color": "#FFFFFF00" },
                                      { "type": "UiButton", "Operation": "OnOKButton", "TargetPath": "/Board" } ] },
                    { "name": "Shade", "active": false,
                      "components": [ { "type": "UiRect", "Stretch": "Both", "Size": [0, 0] }, { "type": "UiImage", "Color": [0, 0, 0, 0.5] } ] } ] }
                """));
        var world = new World();
        World.Current = world;
        UiSystem.Install(world, 720, 1280);
        var board = new FileResources(content.Root, world: world).Instantiate("Ui/Board")!;
        // The button's TargetPath is "/Board" and the last message names "Board/Shade", so the
        // root needs this name before the first tap.
        board.Name = "Board";
        board.AddComponent<OkCounter>();
        var runner = new ScriptRunner(new Host(world), TextWriter.Null);

        Assert.Equal(0, runner.RunText("tap OnOKButton\nframes 1\ntap OnOKButton").ExitCode);
        Assert.Equal(2, board.GetComponent<OkCounter>()!.m_Count);

        // Shade comes after the button in the content and stretches both ways, so once active it
        // takes the hit at the button's position.
        board.Find("Shade")!.SetActive(true);
        var covered = runner.RunText("tap OnOKButton", "board.txt");
        Assert.Equal("board.txt:1: expectation failed: tap OnOKButton: covered by Board/Shade", covered.ToString());
    }
}
