/*
 * Checks ScriptRunner from script text to exit code, using a fake game in place of a real one. The
 * runner steps the host's world on simulated time, passes game commands such as select and skip to
 * the host, and answers expect key from the store in the world's services. FakeHost records the
 * calls that reach it, which lets the tests tell delegated commands from those the runner handles
 * itself. A failed expectation ends a run with exit code 1 and a script error with 2.
 */
using Yashiki.Engine.Scene;
using Yashiki.Engine.Scripting;
using Yashiki.Engine.Storage;

namespace Yashiki.Engine.Tests.Scripting;

public class ScriptRunnerTests
{
    /// <summary>A game of one number: selecting an item moves to screen 200 a second later.</summary>
    private sealed class FakeHost : IScriptHost
    {
        public World World { get; } = new();
        public readonly List<string> Calls = new();
        public int Screen = 100;
        public int Frames;
        /// <summary>
        /// MaxValue means that no move is pending, so Screen stays at 100 until an item is
        /// selected.
        /// </summary>
        private double _moveAt = double.MaxValue;

        /// <summary>
        /// The runner's expect key command reads this store, and the tests fetch the same one from
        /// the services to fill it.
        /// </summary>
        public FakeHost() => World.Services.Set<IKeyValueStore>(new MemoryKeyValueStore());

        public void Step(float dt)
        {
            Frames++;
            World.Step(dt);
            // The clock adds up many small steps and may land just short of the due time; the
            // tolerance keeps the move on the 60th frame instead of the 61st.
            if (World.Clock.Time >= _moveAt - 1e-6) Screen = 200;
        }

        public void Tap(string name) => Calls.Add($"tap {name}");

        public void Do(string verb, IReadOnlyList<string> args)
        {
            // The call is recorded before the checks, so a refused command still shows up in
            // Calls.
            Calls.Add($"{verb} {string.Join(' ', args)}");
            if (verb == "select" && args[0] != "Coin") throw ScriptException.Error($"no item \"{args[0]}\"");
            if (verb == "select") _moveAt = World.Clock.Time + 1;
        }

        public void Expect(string kind, IReadOnlyList<string> args)
        {
            Calls.Add($"expect {kind} {string.Join(' ', args)}");
            // Failed makes this an unmet expectation with exit code 1, whereas the Error thrown in
            // Do gives exit code 2.
            if (kind == "screen" && int.Parse(args[0]) != Screen) throw ScriptException.Failed($"screen is {Screen}");
        }

        public string Dump() => $"screen {Screen}";
    }

    [Fact]
    public void RunsOnSimulatedTimeAndDelegatesTheGamesCommands()
    {
        var host = new FakeHost();
        var store = host.World.Services.Get<IKeyValueStore>();
        store.SetInt("round", 3);
        store.SetFloat("volume", 0.5f);
        store.SetString("lang", "ja JP");
        var output = new StringWriter();

        var result = new ScriptRunner(host, output).RunText("""
            tap StartButton
            select Coin
            expect screen 100
            wait 0.5   # not yet
            expect screen 100
            frames 30
            expect screen 200
            expect key round 3
            expect key volume 0.5
            expect key lang "ja JP"
            skip Stretch3
            log moved on
            dump
            """, "run.txt");

        Assert.Equal("run.txt: passed, 13 commands, 1 s of game time", result.ToString());
        Assert.Equal(0, result.ExitCode);
        // The half-second wait and "frames 30" give 30 frames each, which is the 1 s in the
        // summary and just enough for the move to screen 200.
        Assert.Equal(60, host.Frames);
        // The wait, frames, expect key and log commands are missing from this list because they
        // never reach Do, Expect or Tap.
        Assert.Equal(new[] { "tap StartButton", "select Coin", "expect screen 100", "expect screen 100", "expect screen 200", "skip Stretch3" }, host.Calls);
        Assert.Equal("moved on\nscreen 200\n", output.ToString().Replace("\r\n", "\n"));
    }

    /// <summary>
    /// A fault met while running repeats the command before the reason, as in "select Hammer: no
    /// item"; one met in parsing, like "fly", gives only the reason.
    /// </summary>
    [Theory]
    [InlineData("wait 0.2\nexpect screen 300", 1, "run.txt:2: expectation failed: expect screen 300: screen is 100")]
    [InlineData("expect key round 4", 1, "run.txt:1: expectation failed: expect key round 4: key \"round\" is 3")]
    [InlineData("expect key lang en", 1, "run.txt:1: expectation failed: expect key lang en: key \"lang\" is \"ja\"")]
    [InlineData("expect key none 1", 1, "run.txt:1: expectation failed: expect key none 1: key \"none\" is not set")]
    [InlineData("\n\nselect Hammer", 2, "run.txt:3: script error: select Hammer: no item \"Hammer\"")]
    [InlineData("dump\nfly away", 2, "run.txt:2: script error: unknown command \"fly\"; expected one of tap, select, wait, frames, expect, skip, dump, screenshot, log")]
    [InlineData("screenshot a.png", 2, "run.txt:1: script error: screenshot a.png: screenshot needs a window; run without --headless")]
    public void FailuresAndErrorsStopTheRunWithTheirExitCode(string text, int exitCode, string message)
    {
        var host = new FakeHost();
        host.World.Services.Get<IKeyValueStore>().SetInt("round", 3);
        host.World.Services.Get<IKeyValueStore>().SetString("lang", "ja");

        var result = new ScriptRunner(host, TextWriter.Null).RunText(text, "run.txt");

        Assert.Equal((exitCode, message), (result.ExitCode, result.ToString()));
    }

    [Fact]
    public void AMissingScriptFileIsAScriptError()
    {
        var result = new ScriptRunner(new FakeHost(), TextWriter.Null).RunFile("/nonexistent/run.txt");
        Assert.Equal(ScriptOutcome.ScriptError, result.Outcome);
        // The rest of the message depends on the system's own error text, so only the start is
        // compared.
        Assert.StartsWith("/nonexistent/run.txt: script error: cannot read the script: ", result.ToString());
    }
}
