using Yashiki.Engine.Audio;
using Yashiki.Engine.Content;
using Yashiki.Engine.Localization;
using Yashiki.Engine.Scripting;
using Yashiki.Engine.Storage;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Tests.Core;
using Yashiki.Game.Tests.Media;

namespace Yashiki.Game.Tests.Walkthrough;

/// <summary>
/// Plays the scripts in tests/Scripts through the game's own script host, headless, on the
/// repository's content, the way the host's --headless --script run does: each from the first
/// frame of a fresh install, with real taps on the screens' tap areas.
/// </summary>
public sealed class WalkthroughTests
{
    public const float FRAME = 1f / 60f;

    public static string ScriptFolder { get; } = Path.Combine(Path.GetDirectoryName(RepoPaths.Content)!, "tests", "Scripts");

    public static IEnumerable<object[]> Scripts() =>
        Directory.GetFiles(ScriptFolder, "*.script").OrderBy(f => f, StringComparer.Ordinal).Select(f => new object[] { Path.GetFileName(f) });

    [Theory]
    [MemberData(nameof(Scripts))]
    public void TheScriptPlaysThrough(string script)
    {
        var (result, output) = Play(Path.Combine(ScriptFolder, script));
        Assert.True(result.Outcome == ScriptOutcome.Passed, result + "\n" + output);
    }

    [Fact]
    public void AWrongExpectationFailsAtItsLine()
    {
        var file = Path.Combine(Path.GetTempPath(), "yashiki-walk-" + Guid.NewGuid().ToString("N") + ".script");
        // A second skip, in play, puts the game back at the earlier checkpoint.
        File.WriteAllText(file, "skip 2\nexpect flag 6 on\nskip 1\nexpect screen 100\nexpect flag 3 on\nexpect flag 4 on\n");
        try
        {
            var (result, _) = Play(file);
            Assert.Equal(ScriptOutcome.ExpectationFailed, result.Outcome);
            Assert.Equal(6, result.Line);
        }
        finally { File.Delete(file); }
    }

    [Theory]
    [InlineData("skip 23")]
    [InlineData("select NOTHING")]
    [InlineData("expect item COIN LOST")]
    [InlineData("expect flag 3 maybe")]
    public void BadGameArgumentsAreScriptErrors(string line)
    {
        var file = Path.Combine(Path.GetTempPath(), "yashiki-walk-" + Guid.NewGuid().ToString("N") + ".script");
        File.WriteAllText(file, "skip 0\n" + line + "\n");
        try { Assert.Equal(ScriptOutcome.ScriptError, Play(file).Result.Outcome); }
        finally { File.Delete(file); }
    }

    private static (ScriptResult Result, string Output) Play(string file)
    {
        var game = new GameWorld(new MemoryKeyValueStore());
        var world = game.World;
        world.Services.Set<IResources>(new FileResources(RepoPaths.Content, world: world));
        LocalizationService.Install(world);
        UiSystem.Install(world, 540, 960);
        AudioMixer.Install(world, new NullAudioOutput(), AudioClipLibrary.FromContent(world.Services.Get<IResources>()));
        // A developer run, as the scripts are played: no ads over the room.
        GameBootstrap.Install(world, new GameOptions { Debug = true });
        var output = new StringWriter();
        var host = world.Services.Find<IScriptHost>() ?? throw new InvalidOperationException("the game registers no script host");
        return (new ScriptRunner(host, output).RunFile(file), output.ToString());
    }
}
