/*
 * Drives iterator routines through game time, resuming each when the wait it last yielded is over.
 * Start runs a routine at once; afterwards StepFrame checks frame, time, condition and
 * awaited-sequence waits, while StepEndOfFrame resumes those waiting for the end of the frame.
 * Both go through Advance, which stores the next wait in the Sequence. Stopping only sets IsDone;
 * the two step methods remove finished entries.
 */
using System.Collections;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Sequences;

/// <summary>Runs timed sequences on game time. A new sequence runs at once up to its first wait.</summary>
public sealed class SequenceRunner
{
    private readonly World _world;
    private readonly List<Sequence> _running = new();

    internal SequenceRunner(World world) { _world = world; }

    public int Count => _running.Count(s => !s.IsDone);

    public Sequence Start(Behaviour owner, IEnumerator routine)
    {
        var s = new Sequence(owner, routine);
        if (owner.IsDestroyed || !owner.Owner.ActiveInHierarchy)
        {
            Log.Warn($"sequence on inactive {owner.GetType().Name} not started");
            s.IsDone = true;
            return s;
        }
        _running.Add(s);
        Advance(s);
        return s;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var s in _running) if (s.Owner == owner) s.IsDone = true;
    }

    internal void StepFrame(float dt)
    {
        // Loops over a copy, since a resumed routine may call Start and add to the list.
        foreach (var s in _running.ToArray())
        {
            if (s.IsDone || s.AtEndOfFrame) continue;
            // A sequence that already ran in this frame number waits for the next, so a yielded
            // null lasts a frame.
            if (s.ArmedFrame == _world.Clock.FrameCount) continue;
            if (s.Awaited is { IsDone: false }) continue;
            if (s.Until is not null && !s.Until()) continue;
            // Overshoot is not carried over: a 0.1 s wait at dt 0.06 ends after 0.12 s, and the
            // next wait starts in full.
            if (s.Remaining > 0)
            {
                s.Remaining -= dt;
                // A hair of tolerance so 0.1 + 0.1 + ... lands on the frame it should.
                if (s.Remaining > 1e-5f) continue;
            }
            Advance(s);
        }
        _running.RemoveAll(s => s.IsDone);
    }

    internal void StepEndOfFrame()
    {
        foreach (var s in _running.ToArray())
            if (!s.IsDone && s.AtEndOfFrame) Advance(s);
        _running.RemoveAll(s => s.IsDone);
    }

    private void Advance(Sequence s)
    {
        s.AtEndOfFrame = false;
        s.Until = null;
        s.Awaited = null;
        s.Remaining = 0;
        while (!s.IsDone)
        {
            if (s.Owner.IsDestroyed) { s.IsDone = true; return; }
            var top = s.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"sequence of {s.Owner.GetType().Name} failed: {e}");
                s.IsDone = true;
                return;
            }
            // The routine may have stopped itself while running; what it yielded is then dropped.
            if (s.IsDone) return;
            if (!moved)
            {
                // The parent iterator resumes in this same call, without waiting a frame.
                s.Stack.Pop();
                if (s.Stack.Count == 0) { s.IsDone = true; return; }
                continue;
            }
            s.ArmedFrame = _world.Clock.FrameCount;
            switch (top.Current)
            {
                case null: return;
                case WaitSeconds w: s.Remaining = w.Seconds; return;
                case WaitEndOfFrame: s.AtEndOfFrame = true; return;
                // A condition already true costs no frame; otherwise StepFrame polls it.
                case WaitUntil u: if (u.Condition()) continue; s.Until = u.Condition; return;
                case Sequence other: if (other.IsDone) continue; s.Awaited = other; return;
                case IEnumerator nested: s.Stack.Push(nested); continue;
                default: return;
            }
        }
    }
}
