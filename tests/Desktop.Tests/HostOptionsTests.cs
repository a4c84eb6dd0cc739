/*
 * Pins down the command line's grammar: which forms HostOptions.Parse accepts, what it leaves
 * unset, and how each refusal is worded. Most cases call Parse directly and compare properties or
 * the OptionException message. The last test goes through Program.Main to see the exit codes that
 * follow. In the theories one string stands for a whole argument list, with '|' between the
 * arguments.
 */
namespace Yashiki.Desktop.Tests;

public class HostOptionsTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        var o = HostOptions.Parse(["--data-dir", "d", "--content", "c", "--seed", "-7", "--debug", "--size", "600x800",
            "--script", "s.txt", "--scene", "Demo/Demo", "--screenshot", "a.png", "--frames", "5"]);
        // The seed of -7 shows that a value may begin with a single dash, whereas one beginning
        // with two is taken as the next option and leaves --seed without a value.
        Assert.Equal(("d", "c", -7, true, (600, 800)), (o.DataDir, o.ContentDir, o.Seed, o.Debug, o.Size));
        Assert.Equal(("s.txt", "Demo/Demo", "a.png", 5), (o.ScriptFile, o.Scene, o.ScreenshotFile, o.Frames));
        Assert.False(o.Headless || o.Validate || o.Help);
    }

    [Fact]
    public void NoArgumentsMeansTheGameInAWindow()
    {
        var o = HostOptions.Parse([]);
        // Size stays null rather than taking a default here, so a caller can tell that none was
        // asked for.
        Assert.Equal((null, null, null, false, false), (o.Scene, o.ScriptFile, o.Size, o.Headless, o.Validate));
    }

    [Theory]
    [InlineData("--seed=12|--headless|--validate", "seed 12 headless validate")]
    [InlineData("--size|540X960", "size 540x960")]
    public void FormsThatAreAccepted(string args, string expected)
    {
        var o = HostOptions.Parse(args.Split('|'));
        // Options left unset become null and are filtered out, so the string also proves that
        // nothing else was switched on. For "--size|540X960" only "size 540x960" remains, which
        // shows the capital X is accepted too.
        string got = string.Join(" ", new[]
        {
            o.Seed is { } s ? $"seed {s}" : null,
            o.Size is { } z ? $"size {z.Width}x{z.Height}" : null,
            o.Headless ? "headless" : null,
            o.Validate ? "validate" : null,
        }.Where(x => x is not null));
        Assert.Equal(expected, got);
    }

    [Theory]
    [InlineData("", Yashiki.Game.Ads.HouseAdMode.Normal)]
    [InlineData("--ads|slow", Yashiki.Game.Ads.HouseAdMode.Slow)]
    [InlineData("--ads=offline", Yashiki.Game.Ads.HouseAdMode.Offline)]
    public void TheAdNetworkModeIsRead(string args, Yashiki.Game.Ads.HouseAdMode expected)
    {
        // Splitting an empty string would give one empty argument, not none, so the default case
        // needs its own empty list.
        var o = HostOptions.Parse(args.Length == 0 ? [] : args.Split('|'));
        Assert.Equal(expected, o.Ads);
    }

    /// <summary>
    /// A sign makes --frames -3 fail as not a whole number, while 0 parses and then fails the
    /// minimum. 99999999999 is all digits but exceeds the int limit of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option --bogus")]
    [InlineData("stray", "unexpected argument 'stray'")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--seed|--debug", "--seed needs a value")]
    [InlineData("--seed|abc", "--seed needs a whole number, not 'abc'")]
    [InlineData("--seed|99999999999", "--seed needs a whole number")]
    [InlineData("--frames|0", "--frames must be at least 1")]
    [InlineData("--frames|-3", "--frames needs a whole number")]
    [InlineData("--size|540", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size|540x", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size|-540x960", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size|10x960", "--size sides must be")]
    [InlineData("--debug=yes", "--debug takes no value")]
    [InlineData("--scene=", "--scene needs a value")]
    [InlineData("--debug|--debug", "--debug is given twice")]
    [InlineData("--headless|--screenshot|a.png", "--screenshot needs a window")]
    [InlineData("--headless|--size|540x960", "--size has no meaning with --headless")]
    [InlineData("--validate|--script|s.txt", "--validate runs alone")]
    [InlineData("--ads|fast", "--ads needs normal, slow or offline, not 'fast'")]
    [InlineData("--ads", "--ads needs a value")]
    public void MistakesAreNamed(string args, string message)
    {
        // Only the start of the message is compared, so a case may leave out the rest, such as the
        // quoted value or the allowed range.
        var e = Assert.Throws<OptionException>(() => HostOptions.Parse(args.Split('|')));
        Assert.StartsWith(message, e.Message);
    }

    [Fact]
    public void BadOptionsExitWithTwoAndHelpWithZero()
    {
        // Main is run in this process, so the shared console writers are saved here and restored
        // whatever the asserts do.
        var err = Console.Error;
        var outw = Console.Out;
        try
        {
            Console.SetError(TextWriter.Null);
            Console.SetOut(TextWriter.Null);
            Assert.Equal(2, Program.Main(["--size", "big"]));
            Assert.Equal(0, Program.Main(["--help"]));
        }
        finally
        {
            Console.SetError(err);
            Console.SetOut(outw);
        }
    }
}
