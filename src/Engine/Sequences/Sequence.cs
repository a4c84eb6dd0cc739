using System.Collections;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Sequences;

/// <summary>A running timed sequence: an iterator with its own stack of nested iterators.</summary>
public sealed class Sequence
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal float Remaining;
    internal long ArmedFrame = -1;
    internal bool AtEndOfFrame;
    internal Func<bool>? Until;
    internal Sequence? Awaited;

    internal Sequence(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public Behaviour Owner { get; }
    public bool IsDone { get; internal set; }

    public void Stop() => IsDone = true;
}
