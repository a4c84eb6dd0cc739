using System.Collections;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Core;

/// <summary>
/// Builds a named scene over several frames under a hidden holder, so none of its behaviours
/// wakes up early, then swaps it in: the old roots go (except those kept across scenes) and
/// the new objects become roots together, all woken before any of them runs its first frame.
/// </summary>
public sealed class SceneLoader
{
    /// <summary>A scene builder: creates the scene's objects under the holder; each yield spreads the work over one more frame.</summary>
    public delegate IEnumerator? Builder(World world, SceneObject holder);

    private readonly Dictionary<string, Builder> _builders = new();

    /// <summary>Registers the builder of a scene name.</summary>
    public void Register(string sceneName, Builder builder) => _builders[sceneName] = builder;

    /// <summary>True when a builder is registered for the name.</summary>
    public bool Has(string sceneName) => _builders.ContainsKey(sceneName);

    /// <summary>Starts building the scene; the runner owns the build (and keeps it going frame by frame).</summary>
    public SceneLoadOperation LoadSceneAsync(Behaviour runner, string sceneName)
    {
        var world = runner.World;
        var holder = world.Create("[" + sceneName + "]");
        holder.SetActive(false);
        var op = new SceneLoadOperation(sceneName, () => Activate(world, holder));
        if (!_builders.TryGetValue(sceneName, out var builder))
        {
            Log.Error($"no scene named \"{sceneName}\"; the current scene stays");
            world.Destroy(holder);
            return op;
        }
        runner.StartSequence(Build(world, holder, builder, op));
        return op;
    }

    private static IEnumerator Build(World world, SceneObject holder, Builder builder, SceneLoadOperation op)
    {
        var steps = builder(world, holder);
        if (steps is not null)
            while (true)
            {
                bool more;
                try { more = steps.MoveNext(); }
                catch (Exception e)
                {
                    // A broken build still switches: what was built is better than a loading screen forever.
                    Log.Error($"building scene \"{op.SceneName}\" failed: {e}");
                    break;
                }
                if (!more) break;
                yield return steps.Current;
            }
        op.MarkBuilt();
    }

    private static void Activate(World world, SceneObject holder)
    {
        foreach (var root in world.Roots.ToArray())
            if (root != holder && !root.DontDestroyOnLoad) world.Destroy(root);
        using (world.DeferAwake())
        {
            foreach (var child in holder.Children.ToArray()) child.SetParent(null);
        }
        world.Destroy(holder);
    }
}
