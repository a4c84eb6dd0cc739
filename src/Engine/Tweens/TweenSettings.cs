using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Tweens;

/// <summary>Chained settings for any tween; each returns the same tween.</summary>
public static class TweenSettings
{
    /// <summary>The curve of the tween (default out-quad; sequences linear, punches linear).</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Waits this many seconds before starting (before adding it to a sequence).</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.EnsureNotNested("a delay");
        tween.Delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return tween;
    }

    /// <summary>Plays this many loops; -1 loops forever (before adding it to a sequence).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.EnsureNotNested("loops");
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Takes the end (path points, rotation angles) as an offset from the start value.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tweener
    {
        tween.IsRelative = relative;
        return tween;
    }

    /// <summary>Binds the tween to an object: it stops, without callbacks, when the object is destroyed.</summary>
    public static T SetTarget<T>(this T tween, SceneObject? target) where T : Tween
    {
        tween.Target = target;
        if (target is not null && tween.Parent is null && tween.System is { } system && system.World != target.World)
        {
            system.Forget(tween);
            TweenSystem.Of(target.World).Register(tween);
        }
        return tween;
    }

    /// <summary>Binds the tween to the component's object.</summary>
    public static T SetTarget<T>(this T tween, Component target) where T : Tween => tween.SetTarget(target.Owner);

    /// <summary>Called once when the delay has passed and the start values are taken.</summary>
    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.StartCallback = callback;
        return tween;
    }

    /// <summary>Called after every step that changed the value.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    /// <summary>Called when the tween reaches its end (never when it is killed without completing).</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }
}
