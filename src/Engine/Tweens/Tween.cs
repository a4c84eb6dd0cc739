using System.Numerics;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Tweens;

/// <summary>
/// An animation the tween system advances on game time: a single value (<see cref="Tweener"/>)
/// or a timeline of them (<see cref="TweenSequence"/>). Settings are chained with the extension
/// methods of <see cref="TweenSettings"/>; the static factories work on <see cref="World.Current"/>.
/// </summary>
public abstract class Tween
{
    /// <summary>Slack for float frame times summing to just under a boundary.</summary>
    internal const double Epsilon = 1e-5;

    private double _elapsed;
    private bool _started;
    private bool _completed;
    private bool _killed;
    private bool _paused;

    internal TweenSystem? System;
    internal TweenSequence? Parent;
    internal long CreatedFrame;
    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? CompleteCallback;

    /// <summary>The object the tween belongs to; when it is destroyed the tween stops without completing.</summary>
    public SceneObject? Target { get; internal set; }

    /// <summary>Seconds of one loop.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds waited before the first loop starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>True while neither killed nor completed (a tween inside a sequence follows its sequence).</summary>
    public bool IsActive => !Root._killed;

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => IsActive && !Root._paused;

    /// <summary>Reached its end (it is then no longer active, unless it lies inside a running sequence).</summary>
    public bool IsComplete => _completed;

    /// <summary>Passed its delay and took its start values.</summary>
    public bool IsStarted => _started;

    /// <summary>Seconds advanced so far, delay included.</summary>
    public float Elapsed => (float)_elapsed;

    internal Tween Root => Parent is null ? this : Parent.Root;
    internal bool Aborted => Root._killed;
    internal double ElapsedExact => _elapsed;
    internal bool Started => _started;
    internal bool Completed => _completed;
    internal bool Killed => _killed;
    internal bool Paused => _paused;

    /// <summary>Delay plus every loop; infinite when looping forever.</summary>
    internal double FullDuration => Loops < 0 ? double.PositiveInfinity : Delay + LoopDuration * Math.Max(Loops, 1);

    /// <summary>One loop in full precision (a sequence sums its parts in doubles).</summary>
    internal virtual double LoopDuration => Duration;

    /// <summary>Holds the tween (its whole sequence when nested) where it is.</summary>
    public void Pause() => Root._paused = true;

    /// <summary>Resumes a paused tween.</summary>
    public void Play() => Root._paused = false;

    /// <summary>
    /// Stops the tween (its whole sequence when nested). With complete, it first jumps to its end as if
    /// its time ran out in one step, firing what it passes and OnComplete; an endless loop ends with its current loop.
    /// </summary>
    public void Kill(bool complete = false)
    {
        var root = Root;
        if (root._killed) return;
        if (complete && !root._completed && root.TargetAlive())
        {
            try { root.CompleteNow(); }
            catch (Exception e) { Log.Error($"tween on {root.Target?.Path ?? "(no target)"} failed while completing: {e.Message}"); }
        }
        root._killed = true;
    }

    internal void KillQuietly() => Root._killed = true;

    private void CompleteNow()
    {
        if (Loops < 0)
        {
            int current = _started && LoopDuration > Epsilon ? (int)Math.Floor(Math.Max(0, _elapsed - Delay) / LoopDuration) : 0;
            Loops = current + 1;
        }
        Goto(FullDuration);
    }

    /// <summary>False once the target, or for a sequence any nested target, is destroyed or going to be.</summary>
    internal virtual bool TargetAlive() => Target is null || (!Target.IsDestroyed && !Target.IsDestroyPending);

    internal virtual bool Uses(SceneObject target) => Target == target;

    /// <summary>Renders the tween at this many seconds from its creation (delay included) and fires what it reaches.</summary>
    internal void Goto(double elapsed)
    {
        _elapsed = elapsed;
        if (!_started)
        {
            if (elapsed < Delay - Epsilon) return;
            _started = true;
            Startup();
            Fire(StartCallback, "OnStart");
            if (Aborted) return;
        }
        double t = Math.Max(0, elapsed - Delay);
        double d = LoopDuration;
        int loops = Loops == 0 ? 1 : Loops;
        int loop;
        double local;
        bool complete;
        if (d <= Epsilon)
        {
            complete = true;
            loop = loops > 0 ? loops - 1 : 0;
            local = 0;
        }
        else if (loops > 0 && t >= d * loops - Epsilon)
        {
            complete = true;
            loop = loops - 1;
            local = d;
        }
        else
        {
            loop = (int)Math.Floor(t / d);
            local = Math.Max(0, t - loop * d);
            complete = false;
        }
        Render(loop, local, complete);
        if (Aborted) return;
        Fire(UpdateCallback, "OnUpdate");
        if (Aborted) return;
        if (!complete) { _completed = false; return; }
        if (_completed) return;
        _completed = true;
        Fire(CompleteCallback, "OnComplete");
    }

    /// <summary>Back to the start values without callbacks, keeping what was captured (a restarting parent loop).</summary>
    internal virtual void Rewind()
    {
        if (!_started) return;
        Render(0, 0, false);
        RewindState();
    }

    internal void RewindState()
    {
        _elapsed = 0;
        _completed = false;
    }

    /// <summary>Called once when the delay has passed: take start values.</summary>
    internal abstract void Startup();

    /// <summary>Shows loop number loop at local seconds into it; complete means the very end.</summary>
    internal abstract void Render(int loop, double local, bool complete);

    internal bool IsBackwardLoop(int loop) => LoopType == LoopType.Yoyo && (loop & 1) == 1;

    /// <summary>A fault in a callback is logged; the tween goes on.</summary>
    internal void Fire(Action? callback, string what)
    {
        if (callback is null) return;
        try { callback(); }
        catch (Exception e) { Log.Error($"tween {what} on {Target?.Path ?? "(no target)"}: {e}"); }
    }

    internal void EnsureNotNested(string what)
    {
        if (Parent is not null) throw new InvalidOperationException($"{what} must be set before the tween is put into a sequence");
    }

    private static TweenSystem CurrentSystem => TweenSystem.Of(World.Current);

    /// <summary>Tweens a float through its getter and setter on the current world.</summary>
    public static Tweener To(Func<float> getter, Action<float> setter, float end, float duration) => CurrentSystem.To(getter, setter, end, duration);

    /// <summary>Tweens a Vector2 through its getter and setter on the current world.</summary>
    public static Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) => CurrentSystem.To(getter, setter, end, duration);

    /// <summary>Tweens a Vector3 through its getter and setter on the current world.</summary>
    public static Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) => CurrentSystem.To(getter, setter, end, duration);

    /// <summary>Tweens a colour (alpha included) through its getter and setter on the current world.</summary>
    public static Tweener To(Func<Color> getter, Action<Color> setter, Color end, float duration) => CurrentSystem.To(getter, setter, end, duration);

    /// <summary>Tweens only the alpha of a colour; red, green and blue stay as they are.</summary>
    public static Tweener ToAlpha(Func<Color> getter, Action<Color> setter, float alpha, float duration) => CurrentSystem.ToAlpha(getter, setter, alpha, duration);

    /// <summary>Punches a Vector3 away from its start and back (see <see cref="TransformTweens.TweenPunchScale"/>).</summary>
    public static Tweener Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 1, float elasticity = 0f) =>
        CurrentSystem.Punch(getter, setter, punch, duration, vibrato, elasticity);

    /// <summary>An empty sequence on the current world.</summary>
    public static TweenSequence Sequence() => CurrentSystem.Sequence();

    /// <summary>Calls back after this many seconds of game time.</summary>
    public static TweenSequence DelayedCall(float seconds, Action callback) => CurrentSystem.DelayedCall(seconds, callback);
}
