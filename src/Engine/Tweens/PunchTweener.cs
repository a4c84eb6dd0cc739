namespace Yashiki.Engine.Tweens;

/// <summary>
/// Swings a Vector3 out along the punch and back, decaying, and ends exactly on its start.
/// Vibrato is the number of outward swings; elasticity (0 … 1) adds a swing past the start between
/// them, as far and as long as that fraction of an outward swing. Vibrato 1 with elasticity 0 grows and springs back once.
/// </summary>
internal sealed class PunchTweener(Func<System.Numerics.Vector3> getter, Action<System.Numerics.Vector3> setter,
    System.Numerics.Vector3 punch, float duration, int vibrato, float elasticity) : Tweener(duration)
{
    private readonly int _vibrato = Math.Max(1, vibrato);
    private readonly float _elasticity = Math.Clamp(float.IsFinite(elasticity) ? elasticity : 0f, 0f, 1f);
    private System.Numerics.Vector3 _start;

    internal override void Startup() => _start = getter();

    private protected override void Apply(int loop, float progress) =>
        setter(progress <= 0f || progress >= 1f ? _start : _start + punch * Wave(progress, _vibrato, _elasticity));

    /// <summary>The offset along the punch at fraction t: positive outwards, negative past the start.</summary>
    internal static float Wave(float t, int vibrato, float elasticity)
    {
        if (t <= 0f || t >= 1f) return 0f;
        int swings = 2 * vibrato - 1;
        float total = vibrato + (vibrato - 1) * elasticity;
        float at = t * total;
        float begin = 0f;
        for (int k = 0; k < swings; k++)
        {
            bool back = (k & 1) == 1;
            float length = back ? elasticity : 1f;
            if (length <= 0f) continue;
            if (at < begin + length || k == swings - 1)
            {
                float f = Math.Clamp((at - begin) / length, 0f, 1f);
                float amplitude = 1f - begin / total;
                float s = MathF.Sin(MathF.PI * f) * amplitude;
                return back ? -s * elasticity : s;
            }
            begin += length;
        }
        return 0f;
    }
}
