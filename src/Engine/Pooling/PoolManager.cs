using System.Numerics;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Pooling;

/// <summary>The named object pools of a world, registered as its service.</summary>
public sealed class PoolManager
{
    private readonly World _world;
    private readonly Dictionary<string, ObjectPool> _pools = new(StringComparer.Ordinal);

    public PoolManager(World world) => _world = world;

    /// <summary>The world's pool manager, made and registered on first use.</summary>
    public static PoolManager Of(World world)
    {
        if (world.Services.Find<PoolManager>() is { } existing) return existing;
        var manager = new PoolManager(world);
        world.Services.Set(manager);
        return manager;
    }

    /// <summary>The pool of the name, made on first use; its unknown prefabs load from the resource folder of the same name.</summary>
    public ObjectPool Pool(string name, string? resourceFolder = null)
    {
        if (!_pools.TryGetValue(name, out var pool)) _pools[name] = pool = new ObjectPool(_world, name, resourceFolder ?? name);
        return pool;
    }

    public ObjectPool? FindPool(string name) => _pools.GetValueOrDefault(name);

    /// <summary>Spawns from the named pool; see ObjectPool.Spawn.</summary>
    public SceneObject? Spawn(string poolName, string prefabName, Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        Pool(poolName).Spawn(prefabName, position, rotation, parent);

    /// <summary>Returns the instance to whichever pool handed it out; one that no pool handed out is only deactivated, with a warning.</summary>
    public bool Despawn(SceneObject instance)
    {
        foreach (var pool in _pools.Values)
            if (pool.Despawn(instance)) return true;
        Log.Warn($"pools: {instance.Path} was not spawned from a pool; deactivated only");
        instance.SetActive(false);
        return false;
    }

    public bool IsSpawned(SceneObject instance) => _pools.Values.Any(p => p.IsSpawned(instance));
}
