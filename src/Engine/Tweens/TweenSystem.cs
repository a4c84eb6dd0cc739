using System.Numerics;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Tweens;

/// <summary>
/// Advances a world's tweens once a frame on game time. A tween made during a frame first moves on
/// the next frame; one whose target is destroyed (or about to be) stops without completing.
/// </summary>
public sealed class TweenSystem : IFrameSystem
{
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _stepping = new();

    public TweenSystem(World world)
    {
        World = world;
    }

    public World World { get; }

    /// <summary>The world's tween system, added on first use.</summary>
    public static TweenSystem Of(World world)
    {
        var system = world.FindSystem<TweenSystem>();
        if (system is null)
        {
            system = new TweenSystem(world);
            world.AddSystem(system);
        }
        return system;
    }

    /// <summary>Running tweens at the top level (sequences count once).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens) if (!t.Killed) n++;
            return n;
        }
    }

    internal void Register(Tween tween)
    {
        tween.System = this;
        tween.CreatedFrame = World.Clock.FrameCount;
        _tweens.Add(tween);
    }

    internal void Forget(Tween tween)
    {
        _tweens.Remove(tween);
        if (tween.System == this) tween.System = null;
    }

    public void Update(float dt)
    {
        if (_tweens.Count == 0) return;
        long frame = World.Clock.FrameCount;
        _stepping.Clear();
        _stepping.AddRange(_tweens);
        foreach (var t in _stepping)
        {
            if (t.Killed || t.System != this) continue;
            if (!t.TargetAlive()) { t.KillQuietly(); continue; }
            if (t.Paused || t.CreatedFrame == frame) continue;
            try
            {
                t.Goto(t.ElapsedExact + dt);
            }
            catch (Exception e)
            {
                Log.Error($"tween on {t.Target?.Path ?? "(no target)"} stopped: {e}");
                t.KillQuietly();
            }
            if (t.Completed) t.KillQuietly();
        }
        _stepping.Clear();
        _tweens.RemoveAll(t => t.Killed || t.System != this);
    }

    /// <summary>Kills every tween of the object, sequences holding one included; returns how many.</summary>
    public int KillAll(SceneObject target, bool complete = false)
    {
        int n = 0;
        foreach (var t in _tweens.ToArray())
        {
            if (t.Killed || !t.Uses(target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>Kills every tween of this world; returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        int n = 0;
        foreach (var t in _tweens.ToArray())
        {
            if (t.Killed) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>Whether a running tween (or sequence) moves the object.</summary>
    public bool IsTweening(SceneObject target)
    {
        foreach (var t in _tweens)
            if (!t.Killed && t.Uses(target)) return true;
        return false;
    }

    internal T Add<T>(T tween, SceneObject? target) where T : Tween
    {
        tween.Target = target;
        Register(tween);
        return tween;
    }

    /// <summary>Tweens a float through its getter and setter.</summary>
    public Tweener To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(new ValueTweener<float>(getter, setter, end, duration, ValueMath.Float), null);

    /// <summary>Tweens a Vector2 through its getter and setter.</summary>
    public Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Add(new ValueTweener<Vector2>(getter, setter, end, duration, ValueMath.Vector2), null);

    /// <summary>Tweens a Vector3 through its getter and setter.</summary>
    public Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Add(new ValueTweener<Vector3>(getter, setter, end, duration, ValueMath.Vector3), null);

    /// <summary>Tweens a colour (alpha included) through its getter and setter.</summary>
    public Tweener To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Add(new ValueTweener<Color>(getter, setter, end, duration, ValueMath.Color), null);

    /// <summary>Tweens only the alpha of a colour; red, green and blue are read fresh on every step.</summary>
    public Tweener ToAlpha(Func<Color> getter, Action<Color> setter, float alpha, float duration) =>
        To(() => getter().A, a => setter(getter() with { A = a }), alpha, duration);

    /// <summary>Punches a Vector3 away from its start and back.</summary>
    public Tweener Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 1, float elasticity = 0f) =>
        Add(new PunchTweener(getter, setter, punch, duration, vibrato, elasticity), null).SetEase(Ease.Linear);

    /// <summary>An empty sequence.</summary>
    public TweenSequence Sequence() => Add(new TweenSequence(), null);

    /// <summary>Calls back after this many seconds of game time.</summary>
    public TweenSequence DelayedCall(float seconds, Action callback) => Sequence().AppendInterval(seconds).AppendCallback(callback);
}
