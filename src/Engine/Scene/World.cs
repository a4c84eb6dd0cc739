/*
 * Owns the scene's roots and behaviours and decides when each life-cycle callback runs. Adding a
 * component, or a change in an object's active state, leads through AwakeAndEnable, either at once
 * or when the outermost DeferAwake scope ends. Step then drives the started behaviours, the
 * sequences and the systems, and empties the destroy queue last. The Awoken, Started and
 * EnabledCalled flags on each behaviour keep callbacks from repeating and pair OnEnable with
 * OnDisable. Loops that run callbacks work on copies, since a callback may change the scene.
 */
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Sequences;
using Yashiki.Engine.Timing;

namespace Yashiki.Engine.Scene;

/// <summary>
/// The scene and its frame loop. One frame: Start for new behaviours, fixed steps, Update,
/// timed sequences, frame systems (tweens, animators, particles), end-of-frame sequences,
/// then destruction of what was destroyed during the frame.
/// </summary>
public sealed class World
{
    /// <summary>
    /// Each thread has its own value, so worlds stepped on different threads do not replace each
    /// other here.
    /// </summary>
    [ThreadStatic] private static World? _current;

    private readonly List<SceneObject> _roots = new();
    /// <summary>
    /// Holds inactive behaviours too, in the order they were added, which is also their order
    /// within each phase of a frame. DestroyNow takes them out.
    /// </summary>
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<IFrameSystem> _systems = new();
    /// <summary>
    /// Number of open DeferAwake scopes; activation waits while it is above zero.
    /// </summary>
    private int _deferDepth;
    private readonly List<SceneObject> _deferred = new();
    /// <summary>
    /// Frame time not yet used up by fixed steps, carried over to the next frame.
    /// </summary>
    private double _fixedAccumulator;

    public World(int seed = 0)
    {
        Random = new SeededRandom(seed);
        Sequences = new SequenceRunner(this);
        // The first world made on a thread becomes current; later ones do not displace it.
        _current ??= this;
    }

    /// <summary>The world of this thread, for game code written against statics (find by tag, messages).</summary>
    public static World Current
    {
        get => _current ?? throw new InvalidOperationException("no world is current on this thread");
        set => _current = value;
    }

    public static bool HasCurrent => _current is not null;

    public Clock Clock { get; } = new();
    public SeededRandom Random { get; }
    public TagRegistry Tags { get; } = new();
    public SequenceRunner Sequences { get; }
    public ServiceRegistry Services { get; } = new();
    public IReadOnlyList<SceneObject> Roots => _roots;

    public void AddSystem(IFrameSystem system) { if (!_systems.Contains(system)) _systems.Add(system); }

    public T GetSystem<T>() where T : class, IFrameSystem => _systems.OfType<T>().FirstOrDefault() ?? throw new InvalidOperationException($"no {typeof(T).Name} in this world");

    public T? FindSystem<T>() where T : class, IFrameSystem => _systems.OfType<T>().FirstOrDefault();

    /// <summary>Creates an object (active) under the parent, or as a root.</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        // A new root needs no notification, as it has neither components nor a tag yet.
        var o = new SceneObject(this, name);
        if (parent is null) _roots.Add(o);
        else o.SetParent(parent);
        return o;
    }

    /// <summary>Holds back Awake and OnEnable until the returned scope ends, so a whole tree is set up first.</summary>
    public IDisposable DeferAwake()
    {
        _deferDepth++;
        return new DeferScope(this);
    }

    private sealed class DeferScope(World world) : IDisposable
    {
        private bool _done;
        public void Dispose()
        {
            // A second Dispose would lower the depth again and could end someone else's scope
            // early.
            if (_done) return;
            _done = true;
            world.EndDefer();
        }
    }

    private void EndDefer()
    {
        // Only the outermost scope activates anything. The list is copied and cleared first
        // because an Awake run below may open a new scope and fill it again. Objects switched off
        // or destroyed in the meantime are skipped.
        if (--_deferDepth > 0) return;
        var pending = _deferred.ToArray();
        _deferred.Clear();
        foreach (var o in pending)
            if (!o.IsDestroyed && o.ActiveInHierarchy) Activate(o);
    }

    /// <summary>The object goes at the end of this frame, with its children.</summary>
    public void Destroy(SceneObject? o)
    {
        // Queues an object only once. Until the flush it stays active and still gets its frame
        // calls.
        if (o is null || o.IsDestroyed || o.IsDestroyPending) return;
        o.IsDestroyPending = true;
        _destroyQueue.Add(o);
    }

    /// <summary>Advances one frame of dt seconds.</summary>
    public void Step(float dt)
    {
        var previous = _current;
        // Code using World.Current must see this world during its own frame; the finally block
        // restores the previous one even if a system throws.
        _current = this;
        try
        {
            Clock.Advance(dt);
            // A behaviour added after this point has Started false, so its first Start and Update
            // come in the next frame.
            RunStarts();
            _fixedAccumulator += dt;
            // With a fixed step of 0.02 and a dt of 0.05, this runs twice and leaves about 0.01
            // for the next frame. The small tolerance stops rounding from putting off a step that
            // is due, and may leave the remainder slightly below zero.
            while (_fixedAccumulator >= Clock.FixedDeltaTime - 1e-6)
            {
                _fixedAccumulator -= Clock.FixedDeltaTime;
                foreach (var b in _behaviours.ToArray())
                    if (b.Started && b.IsActiveAndEnabled) Guard(b, "FixedUpdate", b.FixedUpdate);
            }
            // The conditions are tested at each behaviour's turn, so one disabled by an earlier
            // Update is skipped in this same frame.
            foreach (var b in _behaviours.ToArray())
                if (b.Started && b.IsActiveAndEnabled) Guard(b, "Update", b.Update);
            Sequences.StepFrame(dt);
            foreach (var s in _systems.ToArray()) s.Update(dt);
            Sequences.StepEndOfFrame();
            FlushDestroyed();
        }
        finally
        {
            _current = previous ?? this;
        }
    }

    /// <summary>Destroys everything queued so far, as the end of a frame does.</summary>
    public void FlushDestroyed()
    {
        // OnDisable and OnDestroy may queue further objects, so this repeats until the queue stays
        // empty.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var o in batch) DestroyNow(o);
        }
    }

    private void RunStarts()
    {
        foreach (var b in _behaviours.ToArray())
        {
            // A behaviour still held back by DeferAwake is not awoken and must not start. Started
            // is set before the call, so a Start that throws is not tried again.
            if (b.Started || !b.Awoken || !b.IsActiveAndEnabled) continue;
            b.Started = true;
            Guard(b, "Start", b.Start);
        }
    }

    internal bool IsRoot(SceneObject o) => _roots.Contains(o);
    internal void AddRoot(SceneObject o) { if (!_roots.Contains(o)) _roots.Add(o); }
    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);

    internal void OnComponentAdded(Component c)
    {
        if (c is not Behaviour b) return;
        // Registered even when the owner is inactive; Activate then wakes it once the owner
        // becomes active.
        _behaviours.Add(b);
        if (!c.Owner.ActiveInHierarchy) return;
        if (_deferDepth > 0) { if (!_deferred.Contains(c.Owner)) _deferred.Add(c.Owner); return; }
        AwakeAndEnable(b);
    }

    internal void NotifyActiveChanged(SceneObject o, bool active)
    {
        if (active)
        {
            // Only activation is deferred; deactivation takes effect at once.
            if (_deferDepth > 0) { if (!_deferred.Contains(o)) _deferred.Add(o); return; }
            Activate(o);
        }
        else Deactivate(o);
    }

    internal void NotifyEnabledChanged(Behaviour b)
    {
        if (b.Enabled) AwakeAndEnable(b);
        else if (b.EnabledCalled)
        {
            b.EnabledCalled = false;
            Guard(b, "OnDisable", b.OnDisable);
        }
    }

    private void Activate(SceneObject root)
    {
        // Tags go in for the whole subtree before the first Awake, so an Awake can find its
        // neighbours by tag. The second walk reads the active state again and leaves out objects
        // an earlier callback switched off.
        foreach (var o in ActiveSubtree(root)) Tags.Add(o);
        foreach (var o in ActiveSubtree(root))
            foreach (var b in o.Components.OfType<Behaviour>().ToArray())
                AwakeAndEnable(b);
    }

    private void Deactivate(SceneObject root)
    {
        // The root already reads as inactive here, so ActiveSubtree would yield nothing. Children
        // whose own flag is off were inactive before and are passed over.
        foreach (var o in SelfAndActiveSelfDescendants(root))
        {
            Tags.Remove(o);
            foreach (var b in o.Components.OfType<Behaviour>().ToArray())
            {
                Sequences.StopAll(b);
                if (b.EnabledCalled)
                {
                    b.EnabledCalled = false;
                    Guard(b, "OnDisable", b.OnDisable);
                }
            }
        }
    }

    private void AwakeAndEnable(Behaviour b)
    {
        if (b.IsDestroyed || !b.Owner.ActiveInHierarchy) return;
        // Awake runs even for a disabled behaviour, while OnEnable waits until it is enabled.
        if (!b.Awoken)
        {
            b.Awoken = true;
            Guard(b, "Awake", b.Awake);
        }
        // Checked again because Awake may have disabled the behaviour or deactivated its object.
        if (b.Enabled && !b.EnabledCalled && !b.IsDestroyed && b.Owner.ActiveInHierarchy)
        {
            b.EnabledCalled = true;
            Guard(b, "OnEnable", b.OnEnable);
        }
    }

    private static IEnumerable<SceneObject> ActiveSubtree(SceneObject root)
    {
        if (!root.ActiveInHierarchy) yield break;
        yield return root;
        foreach (var c in root.Children.ToArray())
            foreach (var d in ActiveSubtree(c)) yield return d;
    }

    private static IEnumerable<SceneObject> SelfAndActiveSelfDescendants(SceneObject root)
    {
        yield return root;
        foreach (var c in root.Children.ToArray())
            if (c.ActiveSelf)
                foreach (var d in SelfAndActiveSelfDescendants(c)) yield return d;
    }

    private void DestroyNow(SceneObject o)
    {
        // A child queued together with its parent has already gone with it.
        if (o.IsDestroyed) return;
        var all = o.SelfAndDescendants().ToList();
        foreach (var x in all)
        {
            // Callbacks run parents first and before detaching, so they still see the object in
            // its place in the tree. OnDestroy is skipped for a behaviour that never had its
            // Awake.
            bool wasActive = x.ActiveInHierarchy;
            Tags.Remove(x);
            foreach (var b in x.Components.OfType<Behaviour>().ToArray())
            {
                Sequences.StopAll(b);
                if (wasActive && b.EnabledCalled)
                {
                    b.EnabledCalled = false;
                    Guard(b, "OnDisable", b.OnDisable);
                }
                if (b.Awoken) Guard(b, "OnDestroy", b.OnDestroy);
            }
        }
        o.DetachForDestroy();
        foreach (var x in all)
        {
            // Set only after the callbacks, as Owner-based checks such as IsActiveAndEnabled turn
            // false from here on.
            x.IsDestroyed = true;
            foreach (var b in x.Components.OfType<Behaviour>()) _behaviours.Remove(b);
        }
    }

    /// <summary>Every object of the scene, roots first, depth first.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var r in _roots.ToArray())
            foreach (var o in r.SelfAndDescendants()) yield return o;
    }

    /// <summary>A fault in one behaviour is logged and does not stop the frame.</summary>
    private static void Guard(Behaviour b, string what, Action call)
    {
        try { call(); }
        catch (Exception e)
        {
            Log.Error($"{b.GetType().Name}.{what} on {(b.IsDestroyed ? "(destroyed)" : b.Owner.Path)}: {e}");
        }
    }

    /// <summary>First active object carrying the tag, or null.</summary>
    public SceneObject? FindWithTag(string tag) => Tags.FindFirst(tag);

    public IReadOnlyList<SceneObject> FindAllWithTag(string tag) => Tags.FindAll(tag);

    /// <summary>Finds a root object by name, or an object by path from a root ("Room/Door").</summary>
    public SceneObject? Find(string path)
    {
        // Splits off only the first name: "Room/Door/Key" gives "Room" and "Door/Key", and the
        // rest goes to SceneObject.Find. Only the first live root of that name is searched.
        var parts = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        foreach (var r in _roots)
            if (r.Name == parts[0] && !r.IsDestroyed)
                return parts.Length == 1 ? r : r.Find(parts[1]);
        return null;
    }

    internal static void Report(string text) => Log.Warn(text);
}
