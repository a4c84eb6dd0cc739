/*
 * Feeds scripted mouse frames to PointerInput and compares the events left in an InputQueue with
 * an expected list, which checks the order of press, move and release together with the shift into
 * game-area coordinates.
 */
using System.Numerics;
using Yashiki.Desktop.Input;
using Yashiki.Desktop.Window;
using Yashiki.Engine.Input;

namespace Yashiki.Desktop.Tests;

public class PointerInputTests
{
    /// <summary>
    /// The left edge is at 100, so window x 150 must come out as 50, while x 50 misses the area.
    /// </summary>
    private static readonly PixelRect Area = new(100, 0, 540, 960);

    // Each frame: "p" pressed, "r" released, then the mouse position.
    [Theory]
    [InlineData("p 150,50|r 150,50", "Press 50,50|Release 50,50")]
    [InlineData("pr 150,50", "Press 50,50|Release 50,50")]
    [InlineData("p 150,50| 170,60|r 170,60", "Press 50,50|Move 70,60|Release 70,60")]
    [InlineData("p 50,50|r 50,50", "")] // on the bar
    [InlineData(" 150,50|r 150,50", "")] // release without press
    [InlineData("p 150,50|r 20,50", "Press 50,50|Move -80,50|Release -80,50")] // dragged off the area
    public void MouseBecomesOnePointer(string frames, string expected)
    {
        var input = new PointerInput();
        var queue = new InputQueue();
        foreach (var f in frames.Split('|'))
        {
            // Splits at the first space: "pr 150,50" gives flags "pr", and " 170,60" gives empty
            // flags, a frame where no button changed.
            var (flags, at) = (f[..f.IndexOf(' ')], f[(f.IndexOf(' ') + 1)..].Split(','));
            input.Feed(flags.Contains('p'), flags.Contains('r'), new Vector2(float.Parse(at[0]), float.Parse(at[1])), Area, queue);
        }
        var got = new List<string>();
        while (queue.TryDequeue(out var e)) got.Add($"{e.Kind} {e.Position.X},{e.Position.Y}");
        Assert.Equal(expected, string.Join("|", got));
    }
}
