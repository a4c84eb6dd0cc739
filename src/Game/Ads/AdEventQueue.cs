using System.Collections.Concurrent;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Ads;

/// <summary>
/// Carries the ad network's events onto the frame loop: they may come from any thread, and
/// their handlers change the interface and send messages, so they run after the frame's Update.
/// </summary>
public sealed class AdEventQueue : IFrameSystem
{
    private readonly ConcurrentQueue<(string What, Action Handler)> _pending = new();

    /// <summary>Events waiting for the next frame.</summary>
    public int Count => _pending.Count;

    /// <summary>Queues a handler; safe from any thread.</summary>
    public void Post(string what, Action handler) => _pending.Enqueue((what, handler));

    /// <summary>Runs the handlers queued before this frame's turn; those they queue wait for the next frame.</summary>
    public void Update(float dt)
    {
        for (int n = _pending.Count; n > 0 && _pending.TryDequeue(out var e); n--)
        {
            try { e.Handler(); }
            catch (Exception ex) { Log.Error($"ad event {e.What}: {ex}"); }
        }
    }

    /// <summary>The world's queue, added on first use.</summary>
    public static AdEventQueue Of(World world)
    {
        var queue = world.FindSystem<AdEventQueue>();
        if (queue is null)
        {
            queue = new AdEventQueue();
            world.AddSystem(queue);
        }
        return queue;
    }
}
