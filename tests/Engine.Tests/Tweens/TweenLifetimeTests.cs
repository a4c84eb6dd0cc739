/*
 * Checks when a tween's life ends: through its object's destruction, through Kill or KillTweens,
 * or through a setter that throws. xUnit builds a new instance of the class for each test, so the
 * world, the object and the log start fresh. The tests make tweens, move time on by hand with
 * World.Step, then compare tween state and transforms with the log that the callbacks write to.
 */
using System.Numerics;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;

namespace Yashiki.Engine.Tests.Tweens;

public class TweenLifetimeTests
{
    private readonly World _world = new();
    private readonly SceneObject _o;
    private readonly List<string> _log = new();

    public TweenLifetimeTests()
    {
        // Tween.To and Tween.Sequence are given no world, so the current one is set before a test
        // makes any tween.
        World.Current = _world;
        _o = _world.Create("Board");
    }

    private sealed class SelfDestroyer : Behaviour
    {
        public bool Now;
        protected internal override void Update() { if (Now) World.Destroy(Owner); }
    }

    [Fact]
    public void ATweenDiesWithItsObjectWithoutCompletingOrCallingBack()
    {
        var t = _o.Transform.TweenLocalMoveX(1f, 1f).SetEase(Ease.Linear)
            .OnUpdate(() => _log.Add("update")).OnComplete(() => _log.Add("complete"));
        float alpha = 1f;
        // The target is a component rather than the object, and the fade writes only a local
        // variable, so its link to the component's owner is what ends it here.
        var fade = Tween.To(() => alpha, v => alpha = v, 0f, 1f).SetTarget(_o.AddComponent<SelfDestroyer>())
            .OnComplete(() => _log.Add("fade complete"));
        var other = _world.Create("Other").Transform;
        // At 0.5 s the sequence has only played its part on Other, yet the death of _o, whose part
        // comes later, ends the whole sequence.
        var seq = Tween.Sequence()
            .Append(other.TweenLocalMoveY(1f, 0.5f))
            .Append(_o.Transform.TweenScale(2f, 0.5f))
            .AppendCallback(() => _log.Add("sequence callback"));
        _world.Step(0.25f);
        Assert.Equal(new[] { "update" }, _log);
        _o.GetComponent<SelfDestroyer>()!.Now = true;
        _world.Step(0.25f);
        // Destroyed during this frame's Update: pending, and nothing moves any more.
        Assert.Equal(0.25f, _o.Transform.LocalPosition.X, 5);
        _world.Step(2f);
        Assert.Equal(new[] { "update" }, _log);
        Assert.False(t.IsActive);
        Assert.False(fade.IsActive);
        Assert.False(seq.IsActive);
        Assert.Equal(0, TweenSystem.Of(_world).ActiveCount);
    }

    [Fact]
    public void KillStopsWhereItIsAndKillWithCompleteJumpsToTheEndOnce()
    {
        var stop = _o.Transform.TweenLocalMoveX(1f, 1f).SetEase(Ease.Linear).OnComplete(() => _log.Add("stop"));
        var finish = _o.Transform.TweenScale(3f, 1f).OnComplete(() => _log.Add("finish"));
        var beat = _world.Create("Mail").Transform;
        var pulse = beat.TweenPunchScale(new Vector3(0.1f), 1f, 2).SetLoops(-1);
        _world.Step(0.5f);
        stop.Kill();
        finish.Kill(complete: true);
        // The second call finds the tween already ended, so the log holds a single "finish".
        finish.Kill(complete: true);
        // An endless punch has no last loop to jump to; completing it puts the scale back to its
        // start of 1.
        pulse.Kill(complete: true);
        Assert.Equal(0.5f, _o.Transform.LocalPosition.X, 5);
        Assert.Equal(new Vector3(3f), _o.Transform.LocalScale);
        Assert.Equal(Vector3.One, beat.LocalScale);
        _world.Step(1f);
        Assert.Equal(0.5f, _o.Transform.LocalPosition.X, 5);
        Assert.Equal(new[] { "finish" }, _log);
        Assert.False(stop.IsActive || finish.IsActive || pulse.IsActive);
    }

    [Fact]
    public void KillAllTakesEveryTweenOfTheObjectAndSequencesHoldingOne()
    {
        var other = _world.Create("Other").Transform;
        var own = _o.Transform.TweenLocalMoveX(1f, 1f);
        var seq = Tween.Sequence().Append(other.TweenLocalMoveX(1f, 1f)).Join(_o.Transform.TweenScale(2f, 1f));
        var free = other.TweenLocalMoveY(1f, 1f);
        Assert.True(TweenSystem.Of(_world).IsTweening(_o));
        // The count is two, not three: the scale tween joined to the sequence goes with it and is
        // not counted on its own.
        Assert.Equal(2, _o.Transform.KillTweens());
        Assert.False(own.IsActive || seq.IsActive);
        Assert.True(free.IsActive);
        Assert.False(TweenSystem.Of(_world).IsTweening(_o));
        Assert.Equal(0, _o.KillTweens());
    }

    [Fact]
    public void PausedTweensHoldAndFaultsStopOnlyTheirOwnTween()
    {
        var paused = _o.Transform.TweenLocalMoveX(1f, 1f).SetEase(Ease.Linear);
        paused.Pause();
        var broken = Tween.To(() => 0f, _ => throw new InvalidOperationException("gone"), 1f, 1f);
        // This callback throws on every step, yet the tween runs its full 1.5 s to Y = 1, while
        // the throwing setter above ends its tween.
        var loud = _o.Transform.TweenLocalMoveY(1f, 1.5f).OnUpdate(() => throw new InvalidOperationException("oops"));
        _world.Step(0.5f);
        Assert.False(paused.IsPlaying);
        Assert.Equal(0f, _o.Transform.LocalPosition.X);
        paused.Play();
        // Time spent paused is not made up: after 1 s of world time X is 0.5, from this step
        // alone.
        _world.Step(0.5f);
        Assert.Equal(0.5f, _o.Transform.LocalPosition.X, 5);
        Assert.False(broken.IsActive);
        Assert.True(loud.IsActive);
        _world.Step(0.5f);
        Assert.Equal(1f, _o.Transform.LocalPosition.Y);
    }
}
