/*
 * Bundles blending, adding, subtracting and scaling as delegates, so the generic ValueTweener can
 * work on a type without knowing its operators; TweenSystem.To picks the shared instance for each
 * type.
 */
using System.Numerics;

namespace Yashiki.Engine.Tweens;

/// <summary>The arithmetic a value tween needs for one value type.</summary>
internal sealed class ValueMath<T>(Func<T, T, float, T> lerp, Func<T, T, T> add, Func<T, T, T> subtract, Func<T, float, T> scale)
{
    public T Lerp(T a, T b, float t) => lerp(a, b, t);
    public T Add(T a, T b) => add(a, b);
    public T Subtract(T a, T b) => subtract(a, b);
    public T Scale(T a, float k) => scale(a, k);
}

internal static class ValueMath
{
    /// <summary>
    /// The blend is not clamped, so a progress of 1.1 from 0 to 10 gives 11.
    /// </summary>
    public static readonly ValueMath<float> Float = new((a, b, t) => a + (b - a) * t, (a, b) => a + b, (a, b) => a - b, (a, k) => a * k);

    public static readonly ValueMath<Vector2> Vector2 = new((a, b, t) => a + (b - a) * t, (a, b) => a + b, (a, b) => a - b, (a, k) => a * k);

    public static readonly ValueMath<Vector3> Vector3 = new((a, b, t) => a + (b - a) * t, (a, b) => a + b, (a, b) => a - b, (a, k) => a * k);

    /// <summary>
    /// Sums, differences and scaling include alpha, so relative and incremental colour tweens shift
    /// opacity as well.
    /// </summary>
    public static readonly ValueMath<Color> Color = new(
        (a, b, t) => Engine.Color.Lerp(a, b, t),
        (a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A),
        (a, b) => new Color(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A),
        (a, k) => new Color(a.R * k, a.G * k, a.B * k, a.A * k));
}
