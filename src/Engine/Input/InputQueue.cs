using System.Numerics;

namespace Yashiki.Engine.Input;

/// <summary>
/// The pointer events the host (or a script) has seen and the world has not yet handled.
/// One pointer only: the game switches multi-touch off, so a tap is a press and a release.
/// </summary>
public sealed class InputQueue
{
    private readonly Queue<PointerEvent> _events = new();

    /// <summary>Events waiting to be handled.</summary>
    public int Count => _events.Count;

    public void Enqueue(PointerEvent e) => _events.Enqueue(e);

    public void Press(Vector2 px) => Enqueue(new PointerEvent(PointerEventKind.Press, px));

    public void Move(Vector2 px) => Enqueue(new PointerEvent(PointerEventKind.Move, px));

    public void Release(Vector2 px) => Enqueue(new PointerEvent(PointerEventKind.Release, px));

    /// <summary>A whole tap at one point: press then release.</summary>
    public void Tap(Vector2 px)
    {
        Press(px);
        Release(px);
    }

    /// <summary>A drag from one point to another in the given number of moves, then release.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Press(from);
        for (int i = 1; i <= Math.Max(1, steps); i++) Move(Vector2.Lerp(from, to, i / (float)Math.Max(1, steps)));
        Release(to);
    }

    public bool TryDequeue(out PointerEvent e) => _events.TryDequeue(out e);

    public void Clear() => _events.Clear();
}
