/*
 * Runs pooled effects on fixed 0.1 s frames and checks when they go back to their pool. Each test
 * registers a factory for a prefab, spawns it, steps the world to just before and then past the
 * expected end, and asks the pool whether the object is still out. An effect returns either once
 * its particles are gone or after a set time.
 */
using System.Numerics;
using Yashiki.Engine.Effects;
using Yashiki.Engine.Pooling;
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;

namespace Yashiki.Game.Tests.Core;

public class PooledEffectTests
{
    private static void Step(World w, int frames) { for (int i = 0; i < frames; i++) w.Step(0.1f); }

    [Fact]
    public void AnAutoEffectGoesBackAtTheFirstCheckAfterItsParticlesDie()
    {
        var g = new GameWorld();
        var pool = PoolManager.Of(g.World).Pool("Effect");
        pool.AddPrefab("Spark", () =>
        {
            var o = g.World.Create("Spark");
            // The emitter sits on a child, so the despawn component on the root has to look below
            // itself for particles.
            var child = g.World.Create("Emitter", o);
            var e = child.AddComponent<ParticleEmitter>();
            e.Duration = 0.2f;
            e.Lifetime = 0.6f;        // the last particle dies at about 0.8 s
            o.AddComponent<FX_AutoDespawn>();
            return o;
        });

        var spark = pool.Spawn("Spark", Vector3.Zero, Quaternion.Identity)!;
        Step(g.World, 5);     // 0.5 s: still alive
        Assert.True(pool.IsSpawned(spark));
        Step(g.World, 5);     // 1.0 s: dead, the check returns it
        Assert.False(pool.IsSpawned(spark));
        Assert.False(spark.ActiveSelf);

        Assert.Same(spark, pool.Spawn("Spark", Vector3.Zero, Quaternion.Identity));   // reused, checks start again
        Step(g.World, 10);
        Assert.False(pool.IsSpawned(spark));
    }

    [Fact]
    public void ATimedEffectGoesBackAfterItsTime()
    {
        var g = new GameWorld();
        var pool = PoolManager.Of(g.World).Pool("Effect");
        pool.AddPrefab("Smoke", () =>
        {
            var o = g.World.Create("Smoke");
            o.AddComponent<FX_TimeDespawn>().m_DespawnTime = 1.5f;
            return o;
        });
        var smoke = pool.Spawn("Smoke", Vector3.Zero, Quaternion.Identity)!;
        // 14 frames make 1.4 s, just short of the 1.5 s limit; the single frame after the check
        // reaches it.
        Step(g.World, 14);
        Assert.True(pool.IsSpawned(smoke));
        Step(g.World, 1);
        Assert.False(pool.IsSpawned(smoke));
    }
}
