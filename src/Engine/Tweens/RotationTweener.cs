/*
 * Startup captures the start and works out the end, and Apply writes a blend of the two back in
 * the same space, world or local. Fast mode stores quaternions and slerps between them.
 * FastBeyond360 stores Euler angles and converts to a quaternion only after blending, which is
 * what lets whole turns survive.
 */
using System.Numerics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Tweens;

/// <summary>Turns a transform, locally or in the room, the shortest way or through the Euler angles as given.</summary>
internal sealed class RotationTweener : Tweener
{
    private readonly Transform _transform;
    private readonly bool _world;
    private readonly RotateMode _mode;
    private readonly Vector3 _euler;
    private readonly Quaternion? _quaternion;
    private Quaternion _qStart, _qEnd;
    private Vector3 _eStart, _eEnd;

    public RotationTweener(Transform transform, bool world, Vector3 euler, RotateMode mode, float duration) : base(duration)
    {
        _transform = transform;
        _world = world;
        _euler = euler;
        _mode = mode;
    }

    public RotationTweener(Transform transform, bool world, Quaternion target, float duration) : base(duration)
    {
        _transform = transform;
        _world = world;
        _quaternion = target;
        _mode = RotateMode.Fast;
    }

    private Quaternion Current => _world ? _transform.Rotation : _transform.LocalRotation;

    internal override void Startup()
    {
        if (_mode == RotateMode.Fast)
        {
            _qStart = Current;
            // A quaternion target is taken as it is; only an Euler target heeds IsRelative, by
            // adding to the start's angles.
            _qEnd = _quaternion ?? EulerMath.FromEuler(IsRelative ? EulerMath.ToEuler(_qStart) + _euler : _euler);
        }
        else
        {
            _eStart = _world ? _transform.EulerAngles : _transform.LocalEulerAngles;
            _eEnd = IsRelative ? _eStart + _euler : _euler;
        }
    }

    private protected override void Apply(int loop, float progress)
    {
        int k = IncrementalLoops(loop);
        if (_mode == RotateMode.FastBeyond360)
        {
            var offset = (_eEnd - _eStart) * k;
            // The ends skip the arithmetic and its rounding. In between, 0 to 720 degrees at
            // progress 0.25 gives 180.
            var e = progress == 1f ? _eEnd : progress == 0f ? _eStart : _eStart + (_eEnd - _eStart) * progress;
            Set(EulerMath.FromEuler(e + offset));
            return;
        }
        Quaternion a = _qStart, b = _qEnd;
        if (k > 0)
        {
            // The turn that carries start to end, repeated k times: for 0 to 90 degrees about one
            // axis and k = 2, the loop runs from 180 to 270.
            var step = Power(Quaternion.Normalize(_qEnd * Quaternion.Inverse(_qStart)), k);
            a = step * a;
            b = step * b;
        }
        Set(progress == 1f ? b : progress == 0f ? a : Quaternion.Slerp(a, b, progress));
    }

    private void Set(Quaternion q)
    {
        if (_world) _transform.Rotation = q;
        else _transform.LocalRotation = q;
    }

    private static Quaternion Power(Quaternion q, int k)
    {
        var r = Quaternion.Identity;
        for (int i = 0; i < k; i++) r = q * r;
        // Repeated products let the length drift from 1, so the result is normalized once at the
        // end.
        return Quaternion.Normalize(r);
    }
}
