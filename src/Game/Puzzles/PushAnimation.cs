using System.Numerics;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;

namespace Yashiki.Game.Puzzles;

/// <summary>
/// A room button pressed in and let out: it jumps in by the displacement, holds there for
/// <see cref="HALF_TIME"/>, then returns to rest over the same time with the default curve.
/// </summary>
public static class PushAnimation
{
    /// <summary>Seconds of each half of a press.</summary>
    public const float HALF_TIME = 0.05f;
    /// <summary>Press distance unless a unit sets another.</summary>
    public const float DEFAULT_MOVE_VALUE = 0.05f;

    /// <summary>
    /// The press offset in the button's parent space: its own forward, right or up axis (minus for
    /// back, left, down) times the distance, so a turned button still moves along its face.
    /// </summary>
    public static Vector3 Displacement(Transform button, Hoko direction, float distance)
    {
        var axis = direction switch
        {
            Hoko.forward => Vector3.UnitZ,
            Hoko.back => -Vector3.UnitZ,
            Hoko.right => Vector3.UnitX,
            Hoko.left => -Vector3.UnitX,
            Hoko.up => Vector3.UnitY,
            Hoko.down => -Vector3.UnitY,
            _ => Vector3.Zero,
        };
        return Vector3.Transform(axis, button.LocalRotation) * distance;
    }

    /// <summary>
    /// Presses the button (or, when it is missing, only keeps the time) and calls onPressed when the
    /// held half ends and onReturned when it is back. Callbacks are skipped once the unit is gone.
    /// </summary>
    public static void Play(Behaviour unit, SceneObject? button, Vector3 displacement, Action? onPressed, Action onReturned)
    {
        var sequence = Tween.Sequence();
        if (button is null || button.IsDestroyed)
        {
            sequence.AppendInterval(HALF_TIME).AppendCallback(Guard(unit, onPressed)).AppendInterval(HALF_TIME);
            sequence.SetTarget(unit.Owner);
        }
        else
        {
            var t = button.Transform;
            var rest = t.LocalPosition;
            var pressed = rest + displacement;
            t.LocalPosition = pressed;
            sequence.Append(t.TweenLocalMove(pressed, HALF_TIME))
                .AppendCallback(Guard(unit, onPressed))
                .Append(t.TweenLocalMove(rest, HALF_TIME));
        }
        sequence.OnComplete(Guard(unit, onReturned));
    }

    private static Action Guard(Behaviour unit, Action? action) => () => { if (!unit.IsDestroyed) action?.Invoke(); };
}
