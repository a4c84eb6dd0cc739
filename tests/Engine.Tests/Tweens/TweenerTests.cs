/*
 * Checks the values tweens write over time: easing curves, rotation modes, punches, paths, getter
 * and setter targets, loops and delays. A test gets a new world from Setup, starts a tween on its
 * one object, advances time with World.Step and compares the transform with a value worked out by
 * hand. Points along the way are mostly compared with a tolerance, while end values are mostly
 * compared exactly, because a finished tween must land on its target and not merely near it. Where
 * no ease is set, the expected numbers rely on the out-quad default.
 */
using System.Numerics;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;

namespace Yashiki.Engine.Tests.Tweens;

public class TweenerTests
{
    /// <summary>
    /// Signed shortest turn from a to b, in the range -180 up to but not including 180. C#'s %
    /// keeps the sign, so 540 is added to make the value positive before the second %. From 350 to
    /// 10: -340, then 200, then 20. This lets 359.99 count as close to 0.
    /// </summary>
    internal static float DeltaAngle(float a, float b) => ((b - a) % 360f + 540f) % 360f - 180f;

    private static (World world, Transform t) Setup()
    {
        var world = new World();
        // A test that calls Setup again moves the current world to the new one, so later tweens
        // belong there and the earlier world is no longer stepped.
        World.Current = world;
        return (world, world.Create("A").Transform);
    }

    /// <summary>
    /// Each row gives an ease, a time within the 1 s tween and the fraction of the way covered by
    /// then. Out-quad at 0.25 is 1 - 0.75 * 0.75 = 0.4375, so X is 4.375. OutBack at 0.5 is past
    /// the target, with X at 10.877, and must still come back to exactly 10.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.OutBack, 0.5f, 1.08770f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void MoveFollowsItsCurveAndLandsExactlyOnTheEnd(Ease ease, float at, float expected)
    {
        var (world, t) = Setup();
        var tween = t.TweenLocalMove(new Vector3(10, 0, -4), 1f);
        if (ease != Ease.OutQuad) tween.SetEase(ease); // out-quad rows check the default
        world.Step(at);
        Assert.Equal(10 * expected, t.LocalPosition.X, 3);
        Assert.Equal(-4 * expected, t.LocalPosition.Z, 3);
        world.Step(1f - at);
        Assert.Equal(new Vector3(10, 0, -4), t.LocalPosition);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    private sealed class Spawner : Behaviour
    {
        public Tweener? Made;
        /// <summary>
        /// Update runs on every step, so ??= keeps it from starting another tween after the first.
        /// </summary>
        protected internal override void Update() => Made ??= Transform.TweenLocalMoveX(1f, 1f).SetEase(Ease.Linear);
    }

    [Fact]
    public void ATweenMadeDuringAFrameFirstMovesOnTheNextAndZeroDurationCompletesOnItsFirstStep()
    {
        var (world, t) = Setup();
        var spawner = t.Owner.AddComponent<Spawner>();
        world.Step(0.5f);
        Assert.NotNull(spawner.Made);
        // Half a second passed in the frame that made the tween, but none of it counts; the 0.25 s
        // of the next step gives X = 0.25.
        Assert.Equal(0f, t.LocalPosition.X);
        world.Step(0.25f);
        Assert.Equal(0.25f, t.LocalPosition.X, 5);

        int done = 0;
        // A zero duration does not apply the value at creation: the scale stays 1 until a step
        // runs, then jumps to 3 and completes once.
        var instant = t.TweenScale(3f, 0f).OnComplete(() => done++);
        Assert.Equal(Vector3.One, t.LocalScale);
        world.Step(0.01f);
        Assert.Equal(new Vector3(3), t.LocalScale);
        Assert.Equal(1, done);
        world.Step(0.01f);
        Assert.Equal(1, done);
        Assert.False(instant.IsActive);
    }

    [Fact]
    public void FastRotationGoesTheShortWayThrough0AndWholeTurnsSpinAsGiven()
    {
        var (world, t) = Setup();
        t.LocalEulerAngles = new Vector3(0, 350, 0);
        t.TweenLocalRotate(new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear);
        // The short way from 350 to 10 is 20 degrees forward, 5 per quarter second. Plain
        // interpolation of the numbers would run back through 180.
        foreach (var expected in new[] { 355f, 0f, 5f })
        {
            world.Step(0.25f);
            Assert.InRange(DeltaAngle(t.LocalEulerAngles.Y, expected), -0.01f, 0.01f);
        }
        world.Step(0.25f);
        Assert.Equal(EulerMath.FromEuler(0, 10, 0), t.LocalRotation);

        var (world2, spin) = Setup();
        spin.TweenLocalRotate(new Vector3(0, 720, 0), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        // 720 degrees in 1 s is 90 per step of 0.125 s, so the angle passes 0 at the end of the
        // first turn and goes on.
        foreach (var expected in new[] { 90f, 180f, 270f, 0f, 90f, 180f, 270f })
        {
            world2.Step(0.125f);
            Assert.InRange(DeltaAngle(spin.LocalEulerAngles.Y, expected), -0.01f, 0.01f);
        }
        // The same target the short way is no turn at all.
        var (world3, still) = Setup();
        still.TweenLocalRotate(new Vector3(0, 720, 0), 1f).SetEase(Ease.Linear);
        world3.Step(0.5f);
        Assert.InRange(DeltaAngle(still.LocalEulerAngles.Y, 0f), -0.01f, 0.01f);
    }

    [Fact]
    public void WorldRotationAimsInRoomCoordinatesUnderARotatedParentAndRelativeAddsToTheStart()
    {
        var (world, t) = Setup();
        var parent = world.Create("P");
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        t.Owner.SetParent(parent);
        // The target is a world angle: under a parent turned by 90, a world Y of 180 means a local
        // Y of 90.
        t.TweenRotate(new Vector3(0, 180, 0), 0.5f);
        world.Step(0.5f);
        Assert.InRange(DeltaAngle(t.EulerAngles.Y, 180f), -0.01f, 0.01f);
        Assert.InRange(DeltaAngle(t.LocalEulerAngles.Y, 90f), -0.01f, 0.01f);

        var (world2, other) = Setup();
        other.LocalEulerAngles = new Vector3(0, 30, 0);
        // Relative adds the target to the start, so X runs from 0 to -360 while Y stays at 30.
        // After a quarter of the time X is -90, the same angle as 270.
        other.TweenLocalRotate(new Vector3(-360, 0, 0), 1f, RotateMode.FastBeyond360).SetRelative().SetEase(Ease.Linear);
        world2.Step(0.25f);
        var e = other.LocalEulerAngles;
        Assert.InRange(DeltaAngle(e.X, 270f), -0.01f, 0.01f);
        Assert.InRange(DeltaAngle(e.Y, 30f), -0.01f, 0.01f);
    }

    [Fact]
    public void PunchSwellsOnceAndReturnsExactlyToTheStart()
    {
        var (world, t) = Setup();
        t.LocalScale = new Vector3(2, 1, 1);
        int done = 0;
        // With one vibration and no elasticity the offset is half a sine wave over the duration:
        // 0.5 * sin(45°) at a quarter, the full 0.5 at half time, and nothing at the end.
        t.TweenPunchScale(new Vector3(0.5f), 0.2f, 1, 0f).OnComplete(() => done++);
        world.Step(0.05f);
        Assert.Equal(2f + 0.5f * MathF.Sin(MathF.PI / 4), t.LocalScale.X, 4);
        world.Step(0.05f);
        Assert.Equal(new Vector3(2.5f, 1.5f, 1.5f), t.LocalScale);
        world.Step(0.1f);
        Assert.Equal(new Vector3(2, 1, 1), t.LocalScale);
        Assert.Equal(1, done);
    }

    [Fact]
    public void ElasticPunchSwingsPastTheStartAndStillEndsOnIt()
    {
        var (world, t) = Setup();
        t.LocalScale = new Vector3(2f);
        var tween = t.TweenPunchScale(new Vector3(1f), 1f, vibrato: 3, elasticity: 1f);
        float min = float.MaxValue, max = float.MinValue;
        // Fifty steps of 0.02 s cover the full second. The lowest value must lie below the start
        // of 2, which shows the backward swing, and the last must be 2 again.
        for (int i = 0; i < 50; i++)
        {
            world.Step(0.02f);
            min = Math.Min(min, t.LocalScale.X);
            max = Math.Max(max, t.LocalScale.X);
        }
        Assert.InRange(max, 2.9f, 3f);
        Assert.InRange(min, 1.1f, 1.5f);
        Assert.Equal(new Vector3(2f), t.LocalScale);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(PathType.Linear)]
    [InlineData(PathType.CatmullRom)]
    public void PathPassesThroughEveryPoint(PathType type)
    {
        var (world, t) = Setup();
        var points = new[] { new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(0, 1, 2) };
        // The start position is not in the list, so the path has three legs. The linear one is 1 +
        // 1 + 2.236 = 4.236 long, about 0.014 per step, so the nearest sample to a corner lies
        // well within the 0.02 allowed.
        t.TweenLocalPath(points, 3f, type).SetEase(Ease.Linear);
        var closest = new float[points.Length];
        Array.Fill(closest, float.MaxValue);
        for (int i = 0; i < 300; i++)
        {
            world.Step(0.01f);
            for (int p = 0; p < points.Length; p++) closest[p] = Math.Min(closest[p], Vector3.Distance(points[p], t.LocalPosition));
        }
        Assert.All(closest, d => Assert.InRange(d, 0f, 0.02f));
        Assert.Equal(points[^1], t.LocalPosition);
    }

    [Fact]
    public void LinearPathKeepsAnEvenPaceAlongItsLength()
    {
        var (world, t) = Setup();
        // The legs are 2 and 1 long, so 3 s means one unit per second and the corner comes at 2 s.
        // With equal time per leg, X would be 1.33 after the first second.
        t.TweenLocalPath([new Vector3(2, 0, 0), new Vector3(2, 1, 0)], 3f).SetEase(Ease.Linear);
        world.Step(1f);
        Assert.Equal(1f, t.LocalPosition.X, 4);
        world.Step(1f);
        Assert.Equal(new Vector3(2, 0, 0), t.LocalPosition, new Approx(1e-4f));
        world.Step(0.5f);
        Assert.Equal(new Vector3(2, 0.5f, 0), t.LocalPosition, new Approx(1e-4f));
    }

    [Fact]
    public void GetterSetterTweensReachTheirEndAndAlphaKeepsTheColour()
    {
        var (world, _) = Setup();
        float cutoff = 0f;
        var seen = new List<float>();
        // OnUpdate runs after the setter, once per step including the last, so the list holds the
        // values just written: 1.875 and 2.5.
        Tween.To(() => cutoff, v => cutoff = v, 2.5f, 2.5f).OnUpdate(() => seen.Add(cutoff));
        var colour = new Color(0.2f, 0.4f, 0.6f, 1f);
        Tween.ToAlpha(() => colour, c => colour = c, 0f, 2f).SetEase(Ease.Linear);
        var fade = Color.White.WithAlpha(0f);
        Tween.To(() => fade, c => fade = c, Color.White, 2.5f);
        // Halfway, out-quad has covered 0.75 of the way. The linear alpha tween lasts only 2 s, so
        // 1.25 s leaves 1 - 0.625 = 0.375, and the next step runs past its end but stops at 0.
        world.Step(1.25f);
        Assert.Equal(1.875f, cutoff, 4);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.375f), colour);
        Assert.Equal(0.75f, fade.A, 4);
        world.Step(1.25f);
        Assert.Equal(2.5f, cutoff);
        Assert.Equal(Color.White, fade);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), colour);
        Assert.Equal(new[] { 1.875f, 2.5f }, seen);
    }

    /// <summary>
    /// The expected values are X after each half second. When a restarting loop ends with another
    /// to follow, X already reads 0, the next start; only the last loop rests on 1. A yoyo with an
    /// even count ends where it began, and an incremental loop starts from the previous end.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, new[] { 0.5f, 0f, 0.5f, 1f })]
    [InlineData(LoopType.Yoyo, 3, new[] { 0.5f, 1f, 0.5f, 0f, 0.5f, 1f })]
    [InlineData(LoopType.Yoyo, 2, new[] { 0.5f, 1f, 0.5f, 0f })]
    [InlineData(LoopType.Incremental, 2, new[] { 0.5f, 1f, 1.5f, 2f })]
    public void LoopsRestartSwingOrBuildOn(LoopType type, int loops, float[] expected)
    {
        var (world, t) = Setup();
        int done = 0;
        var tween = t.TweenLocalMoveX(1f, 1f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => done++);
        foreach (var x in expected)
        {
            Assert.Equal(0, done);
            world.Step(0.5f);
            Assert.Equal(x, t.LocalPosition.X, 5);
        }
        Assert.Equal(1, done);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void EndlessYoyoKeepsGoingAndDelayWaitsBeforeTakingTheStart()
    {
        var (world, t) = Setup();
        var endless = t.TweenLocalMoveY(1f, 1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear);
        // 21 steps make 10.5 s, so ten passes are over and the eleventh is halfway, at 0.5.
        for (int i = 0; i < 21; i++) world.Step(0.5f);
        Assert.True(endless.IsPlaying);
        Assert.Equal(0.5f, t.LocalPosition.Y, 4);

        var (world2, d) = Setup();
        bool started = false;
        d.TweenLocalMove(new Vector3(1, 0, 0), 1f).SetRelative().SetDelay(1f).SetEase(Ease.Linear).OnStart(() => started = true);
        world2.Step(0.5f);
        // The object is moved during the delay. The start is read only when the delay ends, so the
        // relative tween runs from 5 to 6 and not from 0 to 1.
        d.LocalPosition = new Vector3(5, 0, 0);
        world2.Step(0.5f);
        Assert.True(started);
        Assert.Equal(5f, d.LocalPosition.X);
        world2.Step(0.5f);
        Assert.Equal(5.5f, d.LocalPosition.X, 5);
        world2.Step(0.5f);
        Assert.Equal(6f, d.LocalPosition.X);
    }
}
