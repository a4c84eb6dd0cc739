using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Tweens;

/// <summary>
/// A timeline of tweens, intervals and callbacks. Nested tweens take their start values when the
/// timeline reaches them, so a tween appended after a move on the same value starts where the move ended.
/// Callbacks fire when the timeline passes them going forwards. Build it before its first frame;
/// its default ease is linear (the ease bends the whole timeline).
/// </summary>
public sealed class TweenSequence : Tween
{
    private sealed class Item(double at, Tween? tween, Action? callback)
    {
        public double At = at;
        public readonly Tween? Tween = tween;
        public readonly Action? Callback = callback;
        public bool Passed;
    }

    private readonly List<Item> _items = new();
    private double _duration;
    private double _lastStart;
    private double _time;
    private int _loop;

    internal TweenSequence()
    {
        Ease = Ease.Linear;
    }

    public override float Duration => (float)_duration;

    internal override double LoopDuration => _duration;

    /// <summary>Adds the tween after everything so far.</summary>
    public TweenSequence Append(Tween tween) => Place(_duration, tween);

    /// <summary>Adds the tween at the start of the last thing added, so they run together.</summary>
    public TweenSequence Join(Tween tween) => Place(_lastStart, tween);

    /// <summary>Adds the tween at this many seconds from the sequence's start.</summary>
    public TweenSequence Insert(float at, Tween tween) => Place(Math.Max(0, at), tween);

    /// <summary>Adds the tween at the very start, pushing everything else back by its length.</summary>
    public TweenSequence Prepend(Tween tween)
    {
        var full = Adopt(tween);
        Shift(full);
        Add(new Item(0, tween, null));
        _duration += full;
        _lastStart = 0;
        return this;
    }

    /// <summary>Waits this many seconds after everything so far.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        EnsureBuilding();
        _lastStart = _duration;
        _duration += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Pushes everything back by this many seconds.</summary>
    public TweenSequence PrependInterval(float seconds)
    {
        EnsureBuilding();
        double s = Math.Max(0, seconds);
        Shift(s);
        _duration += s;
        _lastStart = 0;
        return this;
    }

    /// <summary>Calls back after everything so far.</summary>
    public TweenSequence AppendCallback(Action callback) => InsertCallback((float)_duration, callback);

    /// <summary>Calls back at this many seconds from the sequence's start.</summary>
    public TweenSequence InsertCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureBuilding();
        double t = Math.Max(0, at);
        Add(new Item(t, null, callback));
        _lastStart = t;
        _duration = Math.Max(_duration, t);
        return this;
    }

    private TweenSequence Place(double at, Tween tween)
    {
        var full = Adopt(tween);
        Add(new Item(at, tween, null));
        _lastStart = at;
        _duration = Math.Max(_duration, at + full);
        return this;
    }

    private double Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureBuilding();
        if (tween == this || tween.Parent is not null || tween.Killed || tween.Started || (tween is TweenSequence s && Contains(s, this)))
            throw new InvalidOperationException("only a fresh tween that is in no sequence can be added to a sequence");
        if (tween.Loops < 0)
        {
            Log.Warn("an endless tween inside a sequence plays one loop");
            tween.Loops = 1;
        }
        tween.System?.Forget(tween);
        tween.Parent = this;
        return tween.FullDuration;
    }

    private static bool Contains(TweenSequence outer, Tween tween)
    {
        foreach (var item in outer._items)
            if (item.Tween == tween || (item.Tween is TweenSequence inner && Contains(inner, tween))) return true;
        return false;
    }

    private void EnsureBuilding()
    {
        if (Started || Killed) throw new InvalidOperationException("a sequence cannot change once it has started");
    }

    private void Add(Item item)
    {
        int i = _items.Count;
        while (i > 0 && _items[i - 1].At > item.At) i--;
        _items.Insert(i, item);
    }

    private void Shift(double seconds)
    {
        foreach (var item in _items) item.At += seconds;
    }

    internal override bool TargetAlive()
    {
        if (!base.TargetAlive()) return false;
        foreach (var item in _items)
            if (item.Tween is { } t && !t.TargetAlive()) return false;
        return true;
    }

    internal override bool Uses(SceneObject target)
    {
        if (base.Uses(target)) return true;
        foreach (var item in _items)
            if (item.Tween is { } t && t.Uses(target)) return true;
        return false;
    }

    internal override void Startup() { }

    internal override void Render(int loop, double local, bool complete)
    {
        while (_loop < loop)
        {
            RenderTime(IsBackwardLoop(_loop) ? 0 : _duration);
            if (Aborted) return;
            _loop++;
            if (LoopType != LoopType.Yoyo) RewindItems();
        }
        if (loop < _loop)
        {
            // Only a yoyo of an outer sequence runs a nested one back into an earlier loop.
            _loop = loop;
            if (LoopType != LoopType.Yoyo) RenderTime(_duration);
            if (Aborted) return;
        }
        bool back = IsBackwardLoop(loop);
        double target;
        if (complete || _duration <= Epsilon) target = back ? 0 : _duration;
        else
        {
            float u = (float)(local / _duration);
            target = Math.Clamp(EaseMath.Evaluate(Ease, back ? 1f - u : u) * _duration, 0, _duration);
        }
        RenderTime(target);
    }

    private readonly List<double> _breaks = new();

    private void RenderTime(double target)
    {
        double previous = _time;
        if (target > previous)
        {
            // A long step stops at every end and callback on the way, so things happen in time order.
            _breaks.Clear();
            foreach (var item in _items)
            {
                double end = item.Tween is { } t ? item.At + t.FullDuration : item.At;
                if (end > previous + Epsilon && end < target - Epsilon) _breaks.Add(end);
            }
            if (_breaks.Count > 0)
            {
                _breaks.Sort();
                foreach (var b in _breaks.ToArray())
                {
                    RenderAt(b, previous);
                    if (Aborted) return;
                    previous = b;
                }
            }
        }
        RenderAt(target, previous);
    }

    private void RenderAt(double target, double previous)
    {
        _time = target;
        if (target >= previous)
        {
            for (int i = 0; i < _items.Count; i++)
            {
                var item = _items[i];
                if (item.Callback is not null)
                {
                    if (item.Passed || target < item.At - Epsilon) continue;
                    item.Passed = true;
                    Fire(item.Callback, "sequence callback");
                    if (Aborted) return;
                    continue;
                }
                var child = item.Tween!;
                double elapsed = target - item.At;
                if (elapsed < -Epsilon) continue;
                double full = child.FullDuration;
                if (child.Completed && elapsed >= full - Epsilon) continue;
                if (!Step(child, Math.Clamp(elapsed, 0, full))) return;
            }
        }
        else
        {
            for (int i = _items.Count - 1; i >= 0; i--)
            {
                var item = _items[i];
                if (item.Callback is not null)
                {
                    if (target < item.At - Epsilon) item.Passed = false;
                    continue;
                }
                var child = item.Tween!;
                if (!child.Started) continue;
                double elapsed = Math.Clamp(target - item.At, 0, child.FullDuration);
                if (elapsed <= Epsilon && child.ElapsedExact <= Epsilon) continue;
                if (!Step(child, elapsed)) return;
            }
        }
    }

    private bool Step(Tween child, double elapsed)
    {
        if (!child.TargetAlive())
        {
            KillQuietly();
            return false;
        }
        child.Goto(elapsed);
        return !Aborted;
    }

    private void RewindItems()
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            _items[i].Passed = false;
            _items[i].Tween?.Rewind();
        }
        _time = 0;
    }

    internal override void Rewind()
    {
        if (!Started) return;
        RewindItems();
        _loop = 0;
        base.RewindState();
    }
}
