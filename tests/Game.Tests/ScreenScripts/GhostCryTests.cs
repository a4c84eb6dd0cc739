/*
 * Checks the delayed ghost cry of six screen scripts by running them in a ScriptWorld and reading
 * the messages its recorders log in Sent. Time moves in 0.25 s frames, so a delay of 1.7 s shows
 * up at the 1.75 s step. Flags are set before the screen is built, and building it already spends
 * one frame and clears Sent.
 */
using Yashiki.Game.Screens;

namespace Yashiki.Game.Tests.ScreenScripts;

public class GhostCryTests
{
    /// <summary>
    /// Screen&lt;T&gt; needs its type at compile time, so the number in the test data is mapped
    /// here; an unlisted number throws.
    /// </summary>
    private static GhostCryScreen Make(ScriptWorld w, int screen) => screen switch
    {
        250 => w.Screen<Screen250>(),
        510 => w.Screen<Screen510>(),
        600 => w.Screen<Screen600>(),
        605 => w.Screen<Screen605>(),
        520 => w.Screen<Screen520>(),
        420 => w.Screen<Screen420>(),
        _ => throw new ArgumentOutOfRangeException(nameof(screen)),
    };

    /// <summary>
    /// Five screens cry until their flag is set; 420 cries with 70 set and 71 clear.
    /// </summary>
    public static TheoryData<int, int[], bool> Cases => new()
    {
        // screen, flags set, cries
        { 250, Array.Empty<int>(), true }, { 250, new[] { 59 }, false },
        { 510, Array.Empty<int>(), true }, { 510, new[] { 60 }, false },
        { 600, Array.Empty<int>(), true }, { 600, new[] { 62 }, false },
        { 605, Array.Empty<int>(), true }, { 605, new[] { 61 }, false },
        { 520, Array.Empty<int>(), true }, { 520, new[] { 64 }, false },
        { 420, Array.Empty<int>(), false }, { 420, new[] { 70 }, true }, { 420, new[] { 70, 71 }, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheCryComesOnce1Point7SecondsAfterTheScreenAppearsWhileTheGhostIsLoose(int screen, int[] flags, bool cries)
    {
        var w = new ScriptWorld();
        ScriptWorld.Set(flags);
        Make(w, screen);                       // created, and one frame (0.25 s) run
        w.Step(5);                             // 1.5 s
        Assert.Empty(w.Sent);
        w.Step();                              // 1.75 s
        Assert.Equal(cries ? new[] { "PlayObakeSound" } : Array.Empty<string>(), w.Sent);
        w.Run(5f);
        Assert.Equal(cries ? 1 : 0, w.Sent.Count);
    }

    [Fact]
    public void EachVisitCriesAgainAndLeavingEarlyCriesNever()
    {
        var w = new ScriptWorld();
        var first = w.Screen<Screen250>();
        w.Step(4);                             // 1.25 s: left before the cry
        w.World.Destroy(first.Owner);
        w.Run(3f);
        Assert.Empty(w.Sent);

        // Building the screen spends 0.25 s and the run six more frames, so this visit's delay
        // counts from zero again.
        w.Screen<Screen250>();
        w.Run(1.5f);
        Assert.Equal(new[] { "PlayObakeSound" }, w.Sent);
    }
}
