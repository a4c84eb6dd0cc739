/*
 * Spawns each named effect from the pool in a fresh world backed by the content folder, then steps
 * time to see that it emits particles and whether it is still active afterwards.
 */
using System.Numerics;
using Yashiki.Engine.Content;
using Yashiki.Engine.Effects;
using Yashiki.Engine.Pooling;
using Yashiki.Engine.Scene;
using Yashiki.Game.Room;

namespace Yashiki.Game.Tests.Room;

/// <summary>The pooled effects the room and the characters spawn exist as content and play.</summary>
public class EffectContentTests
{
    [Theory]
    [InlineData(RoomController.IRORI_FIRE, true)]
    [InlineData("EFF_Mizudeppo", false)]
    [InlineData("EFF_HitWater", false)]
    [InlineData("EFF_ikari", false)]
    public void EachEffectSpawnsFromThePoolAndOnlyTheFireKeepsBurning(string name, bool keepsBurning)
    {
        var world = new World();
        World.Current = world;
        world.Services.Set<IResources>(new FileResources(ContentRoot.Find(), world: world));
        var effect = PoolManager.Of(world).Spawn("Effect", name, new Vector3(1, 0, 2), Quaternion.Identity);

        Assert.NotNull(effect);
        Assert.Equal(new Vector3(1, 0, 2), effect!.Transform.Position);
        for (int i = 0; i < 10; i++) world.Step(1f / 60);
        // Ten steps are a sixth of a second, early enough to catch short effects while their
        // particles live.
        Assert.Contains(effect.GetComponentsInChildren<ParticleEmitter>(), e => e.Particles.Count > 0);

        // Another 300 steps make five seconds, by which time the one-shot effects must have become
        // inactive.
        for (int i = 0; i < 5 * 60; i++) world.Step(1f / 60);
        Assert.Equal(keepsBurning, effect.ActiveInHierarchy);
    }
}
