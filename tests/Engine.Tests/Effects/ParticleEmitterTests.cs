/*
 * Checks particle emitters and the screen transition by moving a World on in chosen steps and
 * comparing with values worked out by hand. Emitters are built through the Emitter helper, which
 * hands them over already playing. Time passes only through World.Step, so step sizes are part of
 * the expected numbers.
 */
using System.Numerics;
using Yashiki.Engine.Effects;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Tests.Effects;

public class ParticleEmitterTests
{
    private static ParticleEmitter Emitter(World world, Action<ParticleEmitter> setup)
    {
        var o = world.Create("EFF_HitWater");
        // The object is off while the emitter is set up, so that switching it on starts play with
        // the finished settings; the burst is there before the first step.
        o.SetActive(false);
        var e = o.AddComponent<ParticleEmitter>();
        setup(e);
        o.SetActive(true);
        return e;
    }

    [Fact]
    public void ABurstFadesOverItsLifetimeThenFinishesAndHidesItsObject()
    {
        var world = new World(seed: 3);
        int finished = 0;
        var e = Emitter(world, e =>
        {
            e.BurstCount = 5;
            e.Lifetime = 1f;
            e.Duration = 0.5f;
            e.StartSize = 0.2f;
            e.EndSize = 0.4f;
            e.StopAction = EmitterStopAction.Disable;
            e.Finished += _ => finished++;
        });
        Assert.Equal(5, e.Particles.Count);
        // Half of the one-second life: alpha has fallen to 0.5 and size is halfway from 0.2 to
        // 0.4, which is 0.3.
        world.Step(0.5f);
        Assert.All(e.Particles, p =>
        {
            Assert.Equal(0.5f, p.Color.A, 5);
            Assert.Equal(0.3f, p.Size, 5);
        });
        // Emission ended with the Duration of 0.5, but the particles live on to 1, so playing and
        // alive differ here.
        Assert.False(e.IsPlaying);
        Assert.True(e.IsAlive);
        world.Step(0.5f);
        Assert.Empty(e.Particles);
        Assert.False(e.IsAlive);
        Assert.Equal(1, finished);
        Assert.False(e.Owner.ActiveSelf);
        // Shown again (as a pool does) it plays afresh.
        e.Owner.SetActive(true);
        Assert.Equal(5, e.Particles.Count);
    }

    [Fact]
    public void RateEmitsForTheDurationAndStopLetsParticlesLiveOut()
    {
        var world = new World();
        var e = Emitter(world, e => { e.BurstCount = 0; e.Rate = 4; e.Duration = 1f; e.Lifetime = 10f; });
        // Six steps make 1.5 seconds, but emission lasts 1 second at 4 per second, hence 4
        // particles.
        for (int i = 0; i < 6; i++) world.Step(0.25f);
        Assert.Equal(4, e.Particles.Count);
        // Playing again adds to what still flies; after Stop nothing new comes.
        e.Play();
        world.Step(0.25f);
        e.Stop();
        world.Step(0.25f);
        // The quarter second of the second play adds one to the four still flying.
        Assert.Equal(5, e.Particles.Count);
        Assert.True(e.IsAlive);
        e.Stop(clear: true);
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticlesAndGravityPullsThemDown()
    {
        Vector3[] Run(int seed)
        {
            var world = new World(seed);
            var e = Emitter(world, e => { e.BurstCount = 8; e.Shape = EmitterShape.Sphere; e.Radius = 0.5f; e.SpeedRandom = 1f; });
            world.Step(0.1f);
            return e.Particles.Select(p => p.Position).ToArray();
        }
        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));

        var w = new World();
        var fall = Emitter(w, e => { e.BurstCount = 1; e.StartSpeed = 0; e.Gravity = 10; e.Lifetime = 5; });
        w.Step(0.5f);
        w.Step(0.5f);
        // Speed changes before position in each step: after the first, speed is -5 and height
        // -2.5; after the second, -10 and -7.5. The other order would give -2.5.
        Assert.Equal(-7.5f, fall.Particles[0].Position.Y, 4);
    }

    [Fact]
    public void AConeSendsParticlesWithinItsAngleOfTheObjectsForward()
    {
        var world = new World(seed: 1);
        var e = Emitter(world, e =>
        {
            e.BurstCount = 50;
            e.Shape = EmitterShape.Cone;
            e.ConeAngle = 20f;
            e.Owner.Transform.LocalEulerAngles = new Vector3(-90, 0, 0); // forward turned to +y
        });
        // An angle of at most 20 degrees means a cosine of at least cos 20; the small margin
        // allows for rounding.
        Assert.All(e.Particles, p =>
            Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitY) >= MathF.Cos(20f * MathF.PI / 180f) - 1e-4f));
    }

    /// <summary>
    /// At 0.5 the corner is covered and the centre still open; Coverage stops at 1 even for a
    /// cutoff of 2.5.
    /// </summary>
    [Theory]
    [InlineData(0f, false, false)]
    [InlineData(0.5f, false, true)]
    [InlineData(1f, true, true)]
    [InlineData(2.5f, true, true)]
    public void TheTransitionCoversFromTheEdgesAsTheCutoffRises(float cutoff, bool centreCovered, bool cornerCovered)
    {
        var t = new World().Create("MainCamera").AddComponent<ScreenTransition>();
        t.SetCutoff(cutoff);
        Assert.Equal(centreCovered, t.Covers(0.5f, 0.5f));
        Assert.Equal(cornerCovered, t.Covers(0f, 0f));
        Assert.Equal(Math.Min(cutoff, 1f), t.Coverage);
    }
}
