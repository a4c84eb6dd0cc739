/*
 * Checks how a SingletonBehaviour type finds its Instance on demand, initialises it once, and
 * reports a missing or duplicate one through the log.
 */
using Yashiki.Game.Core;

namespace Yashiki.Game.Tests.Core;

public class SingletonBehaviourTests
{
    private sealed class Manager : SingletonBehaviour<Manager>
    {
        public int Inits;
        protected override void Init() => Inits++;
    }

    [Fact]
    public void TheFirstLiveInstanceIsFoundAndInitialisedOnce()
    {
        using var log = new LogCapture();
        var g = new GameWorld();
        // A failed lookup must not be remembered, since an instance is created and found right
        // after it.
        Assert.Null(Manager.Instance);
        Assert.Contains("Error: Manager is nothing", log.Lines);

        var first = g.World.Create("A").AddComponent<Manager>();
        var second = g.World.Create("B").AddComponent<Manager>();

        Assert.Same(first, Manager.Instance);
        Assert.Same(first, Manager.Instance);
        // Two lookups give one Init, and the duplicate gets none; it is reported, but its object
        // is left alive.
        Assert.Equal((1, 0), (first.Inits, second.Inits));
        Assert.Contains("Error: Manager is duplicated", log.Lines);
        Assert.False(second.Owner.IsDestroyed);
    }

    [Fact]
    public void AnInstanceOfAnEarlierWorldIsForgotten()
    {
        // This world's component is not destroyed before the second lookup, so being alive is not
        // enough for a remembered instance to be returned.
        var old = new GameWorld();
        var a = old.World.Create("A").AddComponent<Manager>();
        Assert.Same(a, Manager.Instance);
        var g = new GameWorld();
        var b = g.World.Create("B").AddComponent<Manager>();
        Assert.Same(b, Manager.Instance);
    }
}
