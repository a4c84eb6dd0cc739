using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Core;

/// <summary>A behaviour with one global instance, found in the scene on first use and initialised then.</summary>
public abstract class SingletonBehaviour<T> : BehaviourWithInit where T : SingletonBehaviour<T>
{
    private static T? _instance;

    /// <summary>The instance of the current world, or null with a logged error when the scene has none.</summary>
    public static T? Instance
    {
        get
        {
            // A remembered instance from a destroyed object or another world is forgotten.
            if (_instance is not null && (_instance.IsDestroyed || !World.HasCurrent || _instance.World != World.Current)) _instance = null;
            if (_instance is null)
            {
                var found = World.HasCurrent ? FindLive(World.Current) : null;
                if (found is null)
                {
                    Log.Error(typeof(T).Name + " is nothing");
                    return null;
                }
                _instance = found;
                found.InitIfNeeded();
            }
            return _instance;
        }
    }

    protected override void Awake()
    {
        // A second copy says so and stays; it is not destroyed.
        if (Instance != this) Log.Error(typeof(T).Name + " is duplicated");
    }

    private static T? FindLive(World world)
    {
        foreach (var o in world.AllObjects())
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }
}
