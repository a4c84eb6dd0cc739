/*
 * Captures the start and end in Startup, then writes a blend of them through the setter on every
 * Apply.
 */
namespace Yashiki.Engine.Tweens;

/// <summary>Blends a value read and written through a getter and a setter.</summary>
internal sealed class ValueTweener<T>(Func<T> getter, Action<T> setter, T end, float duration, ValueMath<T> math) : Tweener(duration)
{
    private T _start = default!;
    private T _end = default!;

    internal override void Startup()
    {
        _start = getter();
        _end = IsRelative ? math.Add(_start, end) : end;
    }

    private protected override void Apply(int loop, float progress)
    {
        T a = _start, b = _end;
        int k = IncrementalLoops(loop);
        if (k > 0)
        {
            // Loop 2 of a 0 to 10 tween shifts by 20 and runs from 20 to 30.
            var offset = math.Scale(math.Subtract(_end, _start), k);
            a = math.Add(a, offset);
            b = math.Add(b, offset);
        }
        // The ends skip Lerp, whose rounding could miss them slightly.
        setter(progress == 1f ? b : progress == 0f ? a : math.Lerp(a, b, progress));
    }
}
