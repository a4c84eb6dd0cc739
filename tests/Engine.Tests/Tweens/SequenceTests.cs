/*
 * Checks where a TweenSequence puts its parts in time and in which order their callbacks fire.
 * Each test builds a sequence, moves the world's clock with Step, and then looks at transform
 * positions and at the shared log that the callbacks write to. Nothing moves between steps, so
 * each expected value can be worked out from the total time stepped. Loops, yoyo playback, killing
 * and the ban on late changes are covered as well.
 */
using System.Numerics;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;

namespace Yashiki.Engine.Tests.Tweens;

public class SequenceTests
{
    private readonly World _world = new();
    private readonly Transform _a;
    private readonly Transform _b;
    private readonly List<string> _log = new();

    public SequenceTests()
    {
        // Tween.Sequence and Tween.DelayedCall take no world, so the current one must be set
        // before a test builds any tween.
        World.Current = _world;
        _a = _world.Create("A").Transform;
        _b = _world.Create("B").Transform;
    }

    /// <summary>
    /// The timeline is: a moves from 0 to 1 during 0 to 1 s, with b beside it until 0.5 s; a pause
    /// lasts until 1.5 s, where the callback fires; then a moves from 1 to 3 until 2.5 s.
    /// </summary>
    private TweenSequence Build() =>
        Tween.Sequence()
            .Append(_a.TweenLocalMoveX(1f, 1f).SetEase(Ease.Linear).OnStart(() => _log.Add("a start")).OnComplete(() => _log.Add("a done")))
            .Join(_b.TweenLocalMoveX(1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => _log.Add("b done")))
            .AppendInterval(0.5f)
            .AppendCallback(() => _log.Add("callback"))
            .Append(_a.TweenLocalMoveX(3f, 1f).SetEase(Ease.Linear).OnStart(() => _log.Add("c start")))
            .OnComplete(() => _log.Add("sequence done"));

    [Fact]
    public void AppendJoinIntervalAndCallbackKeepTheirTimesAndOrder()
    {
        var s = Build();
        Assert.Equal(2.5f, s.Duration, 5);
        // (a, b, entries logged) after each quarter second
        var expected = new (float a, float b, int logged)[]
        {
            (0.25f, 0.5f, 1), (0.5f, 1f, 2), (0.75f, 1f, 2), (1f, 1f, 3), (1f, 1f, 3),
            (1f, 1f, 5), (1.5f, 1f, 5), (2f, 1f, 5), (2.5f, 1f, 5), (3f, 1f, 6),
        };
        // At 1.5 s, the sixth row, the callback and "c start" fall on the same moment, so the log
        // jumps from 3 to 5 entries. At 1.75 s a has done a quarter of its way from 1 to 3, hence
        // 1.5.
        foreach (var (a, b, logged) in expected)
        {
            _world.Step(0.25f);
            Assert.Equal(a, _a.LocalPosition.X, 4);
            Assert.Equal(b, _b.LocalPosition.X, 4);
            Assert.Equal(logged, _log.Count);
        }
        Assert.Equal(3f, _a.LocalPosition.X);
        Assert.Equal(new[] { "a start", "b done", "a done", "callback", "c start", "sequence done" }, _log);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void OneBigStepRunsEverythingInOrderAndTheNextMoveStartsWhereTheLastEnded()
    {
        Build();
        // The step is far longer than the 2.5 s sequence, so every part starts and ends within it
        // and must still log in timeline order.
        _world.Step(10f);
        Assert.Equal(new[] { "a start", "b done", "a done", "callback", "c start", "sequence done" }, _log);
        Assert.Equal(3f, _a.LocalPosition.X);

        // Joined parts of a camera glide start together and end together.
        var cam = _world.Create("Cam").Transform;
        float fov = 60f;
        Tween.Sequence()
            .Append(cam.TweenLocalMove(new Vector3(0, 2, 0), 0.8f).SetEase(Ease.Linear))
            .Join(cam.TweenLocalRotate(new Vector3(0, 90, 0), 0.8f))
            .Join(Tween.To(() => fov, v => fov = v, 40f, 0.8f));
        _world.Step(0.4f);
        Assert.Equal(1f, cam.LocalPosition.Y, 4);
        // The move is linear and is halfway, but the two parts without SetEase are already at 0.75
        // of their way: 90 * 0.75 = 67.5 here, and 60 - 20 * 0.75 = 45 for fov.
        Assert.InRange(TweenerTests.DeltaAngle(cam.LocalEulerAngles.Y, 67.5f), -0.01f, 0.01f);
        Assert.Equal(45f, fov, 4);
    }

    [Fact]
    public void InsertPrependIntervalAndDelayedCallPlaceThingsOnTheTimeline()
    {
        // PrependInterval shifts what is already placed by 1 s: the callback goes from 0.25 to
        // 1.25 s and the move from 0.5 to 1.5 s, which makes the length 2 s. The delayed call is
        // outside the sequence and keeps its 1.5 s.
        var s = Tween.Sequence()
            .Insert(0.5f, _a.TweenLocalMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .InsertCallback(0.25f, () => _log.Add("quarter"))
            .PrependInterval(1f);
        Tween.DelayedCall(1.5f, () => _log.Add("delayed"));
        Assert.Equal(2f, s.Duration, 5);
        _world.Step(1.25f);
        Assert.Equal(new[] { "quarter" }, _log);
        _world.Step(0.25f);
        Assert.Equal(0f, _a.LocalPosition.X, 4);
        Assert.Equal(new[] { "quarter", "delayed" }, _log);
        _world.Step(0.25f);
        Assert.Equal(0.5f, _a.LocalPosition.X, 4);
        _world.Step(0.25f);
        Assert.Equal(1f, _a.LocalPosition.X);
    }

    [Fact]
    public void RestartLoopsRewindAndFireCallbacksAgain()
    {
        var start = new Vector3(3, 0, 0);
        _a.LocalPosition = start;
        // One pass lasts 3 s: a pause, a second out, the callback at 2 s, and a second back. The
        // steps below reach 1.5, 2.5, 3.5, 4.5 and 5.5 s, so 3.5 s falls in the second pass's
        // pause and "back" has fired at 2 and 5 s.
        var walk = Tween.Sequence()
            .AppendInterval(1f)
            .Append(_a.TweenLocalMove(new Vector3(3, 0, 2), 1f).SetEase(Ease.Linear))
            .AppendCallback(() => _log.Add("back"))
            .Append(_a.TweenLocalMove(start, 1f).SetEase(Ease.Linear))
            .SetLoops(-1);
        _world.Step(1.5f);
        Assert.Equal(1f, _a.LocalPosition.Z, 4);
        _world.Step(1f);
        Assert.Equal(1f, _a.LocalPosition.Z, 4);
        _world.Step(1f);
        Assert.Equal(start, _a.LocalPosition);
        _world.Step(1f);
        Assert.Equal(1f, _a.LocalPosition.Z, 4);
        _world.Step(1f);
        Assert.Equal(new[] { "back", "back" }, _log);

        // Stopping the walk at once and putting the coin back.
        walk.Kill();
        // The position is set after Kill, and the step that follows shows that the loop no longer
        // overwrites it.
        _a.LocalPosition = start;
        _world.Step(1f);
        Assert.Equal(start, _a.LocalPosition);
    }

    [Fact]
    public void YoyoSequencePlaysBackwardsThroughItsParts()
    {
        Tween.Sequence()
            .Append(_a.TweenLocalMoveX(1f, 1f).SetEase(Ease.Linear))
            .Append(_a.TweenLocalMoveY(1f, 1f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        // The second loop runs the parts in reverse order, so Y goes back to 0 before X does.
        var expected = new[] { new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(1, 0, 0), Vector3.Zero };
        foreach (var p in expected)
        {
            _world.Step(1f);
            Assert.Equal(p, _a.LocalPosition, new Approx(1e-4f));
        }
    }

    [Fact]
    public void ASequenceCannotChangeOnceStartedNorTakeATweenTwice()
    {
        var move = _a.TweenLocalMoveX(1f, 1f);
        var s = Tween.Sequence().Append(move);
        // A tween belongs to one sequence, and once nested it can no longer be given a delay,
        // which would shift its place on the timeline.
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(move));
        Assert.Throws<InvalidOperationException>(() => move.SetDelay(1f));
        // Even a short step starts the sequence, and from then on its timeline is closed to new
        // parts.
        _world.Step(0.1f);
        Assert.Throws<InvalidOperationException>(() => s.AppendInterval(1f));
        // Killing a nested tween stops its sequence.
        move.Kill();
        Assert.False(s.IsActive);
    }
}
