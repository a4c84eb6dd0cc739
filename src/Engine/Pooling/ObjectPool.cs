using System.Numerics;
using Yashiki.Engine.Content;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Pooling;

/// <summary>
/// One named pool ("Effect") of prefabs. Spawn hands out an active instance, reusing a
/// despawned one when there is one; Despawn deactivates it and keeps it for the next Spawn.
/// Kept instances wait under an inactive holder object, so they run no frame calls.
/// </summary>
public sealed class ObjectPool
{
    private readonly World _world;
    private readonly Dictionary<string, Func<SceneObject?>> _makers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Stack<SceneObject>> _kept = new(StringComparer.Ordinal);
    private readonly Dictionary<SceneObject, string> _spawned = new();
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private SceneObject? _holder;

    internal ObjectPool(World world, string name, string resourceFolder)
    {
        _world = world;
        Name = name;
        ResourceFolder = resourceFolder;
    }

    public string Name { get; }

    /// <summary>A prefab that was not added is looked up as the resource ResourceFolder/prefabName.</summary>
    public string ResourceFolder { get; }

    /// <summary>The instances now handed out.</summary>
    public IReadOnlyCollection<SceneObject> Spawned => _spawned.Keys.Where(o => !o.IsDestroyed).ToArray();

    /// <summary>How many despawned instances of the prefab wait for reuse.</summary>
    public int KeptCount(string prefabName) =>
        _kept.TryGetValue(prefabName, out var s) ? s.Count(o => !o.IsDestroyed) : 0;

    /// <summary>A prefab made from the content object at the resource path ("Effect/EFF_ikari").</summary>
    public void AddPrefab(string prefabName, string resourcePath) =>
        _makers[prefabName] = () => Resources()?.Instantiate(resourcePath, Holder());

    /// <summary>A prefab made by code; the factory builds a fresh object each time it is called.</summary>
    public void AddPrefab(string prefabName, Func<SceneObject> factory) => _makers[prefabName] = factory;

    /// <summary>
    /// An active instance at the position with the rotation: local to the parent when one is given,
    /// else in the world. Null, with one logged warning per prefab, when the prefab cannot be made.
    /// </summary>
    public SceneObject? Spawn(string prefabName, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        // Instances destroyed while out (with a screen they were spawned under) are forgotten.
        foreach (var gone in _spawned.Keys.Where(o => o.IsDestroyed).ToArray()) _spawned.Remove(gone);
        var instance = TakeKept(prefabName) ?? Make(prefabName);
        if (instance is null) return null;
        // Placed while still under the inactive holder, so OnEnable already sees the new place.
        instance.SetActive(false);
        instance.SetParent(Holder());
        instance.Transform.LocalPosition = position;
        instance.Transform.LocalRotation = rotation;
        instance.SetParent(parent);
        _spawned[instance] = prefabName;
        instance.SetActive(true);
        return instance;
    }

    /// <summary>True when the instance was handed out by this pool and not yet returned.</summary>
    public bool IsSpawned(SceneObject instance) => _spawned.ContainsKey(instance);

    /// <summary>Deactivates a spawned instance and keeps it for reuse; false when it is not out of this pool.</summary>
    public bool Despawn(SceneObject instance)
    {
        if (!_spawned.Remove(instance, out var prefabName)) return false;
        if (instance.IsDestroyed || instance.IsDestroyPending) return true;
        instance.SetActive(false);
        instance.SetParent(Holder());
        if (!_kept.TryGetValue(prefabName, out var stack)) _kept[prefabName] = stack = new Stack<SceneObject>();
        stack.Push(instance);
        return true;
    }

    /// <summary>Every instance handed out goes back.</summary>
    public void DespawnAll()
    {
        foreach (var o in _spawned.Keys.ToArray()) Despawn(o);
    }

    private SceneObject? TakeKept(string prefabName)
    {
        if (!_kept.TryGetValue(prefabName, out var stack)) return null;
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            // An instance destroyed while kept (a scene change, a stray Destroy) is simply dropped.
            if (!o.IsDestroyed && !o.IsDestroyPending) return o;
        }
        return null;
    }

    private SceneObject? Make(string prefabName)
    {
        if (!_makers.TryGetValue(prefabName, out var make))
        {
            var path = $"{ResourceFolder}/{prefabName}";
            if (Resources() is { } res && res.Exists(path)) _makers[prefabName] = make = () => res.Instantiate(path, Holder());
            else
            {
                if (_reportedMissing.Add(prefabName)) Log.Warn($"pool {Name}: no prefab {prefabName} (nor a resource {path})");
                return null;
            }
        }
        SceneObject? made;
        // Held back so a code-made prefab gets no Awake or OnEnable before it is placed.
        using (_world.DeferAwake())
        {
            made = make();
            made?.SetParent(Holder());
        }
        if (made is null && _reportedMissing.Add(prefabName)) Log.Warn($"pool {Name}: prefab {prefabName} could not be made");
        return made;
    }

    private IResources? Resources()
    {
        var res = _world.Services.Find<IResources>();
        if (res is null && _reportedMissing.Add("(resources)")) Log.Warn($"pool {Name}: no resources service to load prefabs from");
        return res;
    }

    private SceneObject Holder()
    {
        if (_holder is { IsDestroyed: false }) return _holder;
        _holder = _world.Create($"[Pool {Name}]");
        _holder.DontDestroyOnLoad = true;
        _holder.SetActive(false);
        return _holder;
    }
}
