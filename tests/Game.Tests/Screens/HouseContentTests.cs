/*
 * Validates the test house content together with the game's data sheets, then plays its walk
 * script in a started house through HouseScriptHost.
 */
using Yashiki.Engine.Content;
using Yashiki.Engine.Scripting;
using Yashiki.Game.Core;

namespace Yashiki.Game.Tests.Screens;

public class HouseContentTests
{
    [Fact]
    public void TheTestHouseContentIsSound()
    {
        var problems = GameDataSheets.AddTo(new ContentValidator(HouseWorld.Root)).Validate();

        // Comparing texts makes a failure list the problems themselves.
        Assert.Empty(problems.Select(p => p.ToString()));
    }

    [Fact]
    public void TheWalkScriptPasses()
    {
        var house = new HouseWorld();
        house.StartGame();
        var output = new StringWriter();

        var result = new ScriptRunner(new HouseScriptHost(house), output).RunFile(Path.Combine(HouseWorld.Root, "walk.script"));

        // The script's output goes into the message to show how far it got.
        Assert.True(result.Outcome == ScriptOutcome.Passed, $"{result}\n{output}");
    }
}
