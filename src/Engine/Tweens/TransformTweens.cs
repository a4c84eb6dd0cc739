using System.Numerics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Tweens;

/// <summary>Tweens of a transform, bound to its object (they stop when it is destroyed).</summary>
public static class TransformTweens
{
    private static T Add<T>(Transform transform, T tween) where T : Tween => TweenSystem.Of(transform.Owner.World).Add(tween, transform.Owner);

    private static Tweener Value(Transform t, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        Add(t, new ValueTweener<Vector3>(get, set, end, duration, ValueMath.Vector3));

    private static Tweener Value(Transform t, Func<float> get, Action<float> set, float end, float duration) =>
        Add(t, new ValueTweener<float>(get, set, end, duration, ValueMath.Float));

    /// <summary>Moves the world position to the target.</summary>
    public static Tweener TweenMove(this Transform t, Vector3 target, float duration) =>
        Value(t, () => t.Position, v => t.Position = v, target, duration);

    /// <summary>Moves the position relative to the parent to the target.</summary>
    public static Tweener TweenLocalMove(this Transform t, Vector3 target, float duration) =>
        Value(t, () => t.LocalPosition, v => t.LocalPosition = v, target, duration);

    /// <summary>Moves only the local x; y and z stay free for other tweens.</summary>
    public static Tweener TweenLocalMoveX(this Transform t, float target, float duration) =>
        Value(t, () => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, target, duration);

    /// <summary>Moves only the local y.</summary>
    public static Tweener TweenLocalMoveY(this Transform t, float target, float duration) =>
        Value(t, () => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, target, duration);

    /// <summary>Moves only the local z.</summary>
    public static Tweener TweenLocalMoveZ(this Transform t, float target, float duration) =>
        Value(t, () => t.LocalPosition.Z, v => t.LocalPosition = t.LocalPosition with { Z = v }, target, duration);

    /// <summary>Turns the world rotation to the Euler angles (degrees).</summary>
    public static Tweener TweenRotate(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        Add(t, new RotationTweener(t, true, euler, mode, duration));

    /// <summary>Turns the rotation relative to the parent to the Euler angles (degrees).</summary>
    public static Tweener TweenLocalRotate(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        Add(t, new RotationTweener(t, false, euler, mode, duration));

    /// <summary>Turns the world rotation to the quaternion, the shortest way.</summary>
    public static Tweener TweenRotate(this Transform t, Quaternion target, float duration) =>
        Add(t, new RotationTweener(t, true, target, duration));

    /// <summary>Turns the local rotation to the quaternion, the shortest way.</summary>
    public static Tweener TweenLocalRotate(this Transform t, Quaternion target, float duration) =>
        Add(t, new RotationTweener(t, false, target, duration));

    /// <summary>Scales the local scale to the target.</summary>
    public static Tweener TweenScale(this Transform t, Vector3 target, float duration) =>
        Value(t, () => t.LocalScale, v => t.LocalScale = v, target, duration);

    /// <summary>Scales the local scale to the same factor on every axis.</summary>
    public static Tweener TweenScale(this Transform t, float target, float duration) => t.TweenScale(new Vector3(target), duration);

    /// <summary>
    /// Punches the local scale by the vector and springs back, ending exactly on the start scale.
    /// Vibrato: outward swings over the whole duration; elasticity 0 … 1: how far (and long) it swings back past the start between them.
    /// Linear by default.
    /// </summary>
    public static Tweener TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 1, float elasticity = 0f) =>
        Add(t, new PunchTweener(() => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity)).SetEase(Ease.Linear);

    /// <summary>Punches the local position like <see cref="TweenPunchScale"/>.</summary>
    public static Tweener TweenPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 1, float elasticity = 0f) =>
        Add(t, new PunchTweener(() => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity)).SetEase(Ease.Linear);

    /// <summary>Moves the local position from where it is through the points, at an even pace.</summary>
    public static Tweener TweenLocalPath(this Transform t, IEnumerable<Vector3> points, float duration, PathType type = PathType.Linear) =>
        Add(t, new PathTweener(() => t.LocalPosition, v => t.LocalPosition = v, points.ToArray(), type, duration));

    /// <summary>Moves the world position from where it is through the points, at an even pace.</summary>
    public static Tweener TweenPath(this Transform t, IEnumerable<Vector3> points, float duration, PathType type = PathType.Linear) =>
        Add(t, new PathTweener(() => t.Position, v => t.Position = v, points.ToArray(), type, duration));

    /// <summary>Kills every tween of the transform's object; returns how many.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => t.Owner.KillTweens(complete);

    /// <summary>Kills every tween of the object; returns how many.</summary>
    public static int KillTweens(this SceneObject o, bool complete = false) =>
        o.World.FindSystem<TweenSystem>()?.KillAll(o, complete) ?? 0;
}
