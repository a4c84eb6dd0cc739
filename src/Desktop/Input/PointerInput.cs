using System.Numerics;
using Yashiki.Desktop.Window;
using Yashiki.Engine.Input;

namespace Yashiki.Desktop.Input;

/// <summary>
/// Turns the mouse into the one pointer of the interface: a left press inside the game area
/// starts it, moves follow while the button is held, and the release ends it, so a click is
/// one tap. Positions are handed on relative to the game area (its viewport pixels).
/// </summary>
public sealed class PointerInput
{
    private bool _down;
    private Vector2 _last;

    /// <summary>Feeds one frame's mouse state into the queue.</summary>
    public void Feed(bool pressed, bool released, Vector2 mouse, PixelRect area, InputQueue queue)
    {
        var p = new Vector2(mouse.X - area.X, mouse.Y - area.Y);
        if (pressed && !_down)
        {
            // A click on the bars is no tap.
            if (!area.Contains(mouse.X, mouse.Y)) return;
            _down = true;
            _last = p;
            queue.Press(p);
            if (released) Release(p, queue);
            return;
        }
        if (!_down) return;
        if (p != _last)
        {
            _last = p;
            queue.Move(p);
        }
        if (released) Release(p, queue);
    }

    private void Release(Vector2 p, InputQueue queue)
    {
        _down = false;
        queue.Release(p);
    }
}
