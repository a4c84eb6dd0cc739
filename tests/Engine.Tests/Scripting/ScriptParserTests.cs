/*
 * Checks how script text becomes commands, and which message and line number a faulty script
 * gives. The first test parses one script that mixes comments, blank lines and quotes and compares
 * all its commands; the theory feeds in one fault per case. Nothing is run here, so these faults
 * are found by parsing alone.
 */
using Yashiki.Engine.Scripting;

namespace Yashiki.Engine.Tests.Scripting;

public class ScriptParserTests
{
    [Fact]
    public void ReadsCommandsQuotesAndComments()
    {
        var script = ScriptParser.Parse("""
            # start a new game
            tap StartButton      # the title's button

            tap "Name With Spaces"
            wait 0.5
            expect flag 12 on
            expect key kv#1 "a b"
            log   checking   the   door
            """, "t.txt");

        Assert.Equal("t.txt", script.Name);
        Assert.Equal(new[]
        {
            "2 tap StartButton",
            "4 tap Name With Spaces",
            "5 wait 0.5",
            "6 expect flag|12|on",
            "7 expect key|kv#1|a b",
            "8 log checking the door",
        }, script.Commands.Select(c => $"{c.Line} {c.Verb} {string.Join('|', c.Args)}"));
        // Text keeps the source line as written, trailing comment included, while Args leaves the
        // comment out.
        Assert.Equal("tap StartButton      # the title's button", script.Commands[0].Text);
    }

    [Theory]
    [InlineData("jump 3", 1, "unknown command \"jump\"; expected one of tap, select, wait, frames, expect, skip, dump, screenshot, log")]
    [InlineData("dump\ntap", 2, "tap takes NAME, got none")]
    [InlineData("tap A B", 1, "tap takes NAME, got A B")]
    [InlineData("wait soon", 1, "wait: \"soon\" is not a number of seconds from 0 to 3600")]
    [InlineData("wait -1", 1, "wait: \"-1\" is not a number of seconds from 0 to 3600")]
    [InlineData("wait 1e9", 1, "wait: \"1e9\" is not a number of seconds from 0 to 3600")]
    [InlineData("frames 2.5", 1, "frames: \"2.5\" is not a whole number of frames from 0 to 216000")]
    [InlineData("expect", 1, "expect: what? expected screen, flag, item, slot or key")]
    [InlineData("expect door open", 1, "expect: unknown kind \"door\"; expected screen, flag, item, slot or key")]
    [InlineData("expect screen abc", 1, "expect screen: \"abc\" is not a whole number")]
    [InlineData("expect flag 3 yes", 1, "expect flag: \"yes\" is not on or off")]
    [InlineData("expect flag 3", 1, "expect flag takes N on|off, got 3")]
    [InlineData("expect slot x 3", 1, "expect slot: \"x\" is not a whole number")]
    [InlineData("expect key K", 1, "expect key takes KEY VALUE, got K")]
    [InlineData("dump now", 1, "dump takes no arguments, got now")]
    [InlineData("tap \"Open", 1, "a quote is not closed")]
    [InlineData("tap \"A\"B", 1, "a closing quote must end the word")]
    public void FaultsAreScriptErrorsNamingTheLine(string text, int line, string message)
    {
        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse(text));
        Assert.Equal((ScriptOutcome.ScriptError, line, message), (e.Outcome, e.Line, e.Message));
    }
}
