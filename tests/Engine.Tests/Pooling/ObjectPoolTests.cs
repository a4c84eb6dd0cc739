/*
 * Checks through a real World that pools reuse game objects, place them before they wake, and give
 * up instances that were destroyed. The tests obtain the manager with PoolManager.Of(world), take
 * a named pool from it, register prefabs by factory or resource path, then spawn and despawn.
 * Destruction is deferred, so a test must step the world after Destroy before it looks at the pool
 * again.
 */
using System.Numerics;
using Yashiki.Engine.Content;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Pooling;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tests.Platform;

namespace Yashiki.Engine.Tests.Pooling;

/// <summary>
/// xUnit runs the classes of one collection one after another, which keeps the log captures below
/// from overlapping with theirs.
/// </summary>
[Collection(LogCollection.Name)]
public sealed class ObjectPoolTests
{
    /// <summary>
    /// Records its callbacks in order; OnEnable also stores the position it sees, which shows
    /// whether placement came before activation.
    /// </summary>
    private sealed class Effect : Behaviour
    {
        public readonly List<string> Calls = new();
        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add($"OnEnable at {Transform.Position}");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
    }

    private static readonly Quaternion Turned = EulerMath.FromEuler(-90, 0, 0);

    [Fact]
    public void ADespawnedInstanceIsReusedAndPlacedBeforeItWakes()
    {
        var world = new World();
        var pools = PoolManager.Of(world);
        int made = 0;
        // The factory counts its runs, so a second spawn served from the pool leaves made at 1.
        pools.Pool("Effect").AddPrefab("EFF_ikari", () =>
        {
            made++;
            var o = world.Create("EFF_ikari");
            o.AddComponent<Effect>();
            return o;
        });

        var first = pools.Spawn("Effect", "EFF_ikari", new Vector3(1, 2, 3), Turned)!;
        Assert.True(first.ActiveInHierarchy);
        Assert.Null(first.Parent);
        Assert.Equal(new Vector3(1, 2, 3), first.Transform.Position);
        // A dot product near 1 means the two unit quaternions describe the same rotation, without
        // demanding bitwise equal floats.
        Assert.True(Quaternion.Dot(Turned, first.Transform.Rotation) > 0.9999f);

        Assert.True(pools.Despawn(first));
        Assert.False(first.ActiveInHierarchy);
        Assert.False(pools.IsSpawned(first));

        var again = pools.Spawn("Effect", "EFF_ikari", new Vector3(4, 5, 6), Quaternion.Identity);
        Assert.Same(first, again);
        Assert.Equal(1, made);
        // A single Awake shows that the object was kept, not rebuilt, and the second OnEnable
        // already reports the new position, not the old <1, 2, 3>.
        Assert.Equal(["Awake", "OnEnable at <1, 2, 3>", "OnDisable", "OnEnable at <4, 5, 6>"], first.GetComponent<Effect>()!.Calls);
        Assert.Same(pools, world.Services.Get<PoolManager>());
    }

    [Fact]
    public void SpawningUnderAParentPlacesLocallyAndDestroyedInstancesAreNotReused()
    {
        var world = new World();
        var room = world.Create("Room");
        room.Transform.LocalPosition = new Vector3(10, 0, 0);
        var pool = PoolManager.Of(world).Pool("Effect");
        pool.AddPrefab("EFF_IroriFire", () => world.Create("fire"));

        var fire = pool.Spawn("EFF_IroriFire", new Vector3(1.851f, 0, -17.864f), Quaternion.Identity, room)!;
        Assert.Same(room, fire.Parent);
        // The spawn position is local to the parent: the room's x of 10 plus 1.851 gives 11.851.
        Assert.Equal(new Vector3(11.851f, 0, -17.864f), fire.Transform.Position);

        pool.Despawn(fire);
        // The instance is lying in the pool when it is destroyed, so the next spawn has to pass
        // over it and run the factory again.
        world.Destroy(fire);
        world.Step(0.02f);
        var fresh = pool.Spawn("EFF_IroriFire", Vector3.Zero, Quaternion.Identity)!;
        Assert.NotSame(fire, fresh);

        // Destroyed while out, together with the screen it was spawned under.
        world.Destroy(fresh);
        world.Step(0.02f);
        Assert.Empty(pool.Spawned);
        Assert.Equal(0, pool.KeptCount("EFF_IroriFire"));
    }

    [Fact]
    public void PrefabsLoadByResourcePathOrFromThePoolsFolderAndAMissingOneIsReportedOnce()
    {
        var world = new World();
        var resources = new FakeResources(world);
        // The key is the pool's name, a slash and the prefab's name; this is the path tried when
        // no prefab was registered under that name.
        resources.Objects["Effect/EFF_HitWater"] = o => o.Tag = "Splash";
        resources.Objects["Fx/Jet"] = o => o.Tag = "Jet";
        world.Services.Set<IResources>(resources);
        var pool = PoolManager.Of(world).Pool("Effect");
        pool.AddPrefab("EFF_Mizudeppo", "Fx/Jet");

        using var log = new LogCapture();
        var jet = pool.Spawn("EFF_Mizudeppo", Vector3.Zero, Quaternion.Identity)!;
        var splash = pool.Spawn("EFF_HitWater", Vector3.Zero, Quaternion.Identity)!;
        Assert.Equal(("Jet", "Splash"), (jet.Tag, splash.Tag));
        Assert.Same(splash, world.FindWithTag("Splash"));

        Assert.Null(pool.Spawn("EFF_None", Vector3.Zero, Quaternion.Identity));
        Assert.Null(pool.Spawn("EFF_None", Vector3.Zero, Quaternion.Identity));
        // Two failed spawns leave one warning, so a missing effect that is requested repeatedly
        // does not flood the log.
        Assert.Equal(["pool Effect: no prefab EFF_None (nor a resource Effect/EFF_None)"], log.At(LogLevel.Warn));
    }

    [Fact]
    public void DespawningAnObjectNoPoolHandedOutOnlyDeactivatesIt()
    {
        var world = new World();
        var pools = PoolManager.Of(world);
        var stray = world.Create("IroriFire");
        using var log = new LogCapture();
        // False tells the caller that no pool owned the object, yet it is still switched off and a
        // warning is logged.
        Assert.False(pools.Despawn(stray));
        Assert.False(stray.ActiveSelf);
        Assert.Single(log.At(LogLevel.Warn));
    }
}
