using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Animation;

/// <summary>Steps every enabled animator of a world once a frame, after the behaviours' Update.</summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly List<Animator> _animators = new();

    /// <summary>The world's animation system, added on first use.</summary>
    public static AnimationSystem Of(World world)
    {
        var s = world.FindSystem<AnimationSystem>();
        if (s is null)
        {
            s = new AnimationSystem();
            world.AddSystem(s);
        }
        return s;
    }

    public IReadOnlyList<Animator> Animators => _animators;

    internal void Add(Animator a) { if (!_animators.Contains(a)) _animators.Add(a); }

    internal void Remove(Animator a) => _animators.Remove(a);

    public void Update(float dt)
    {
        foreach (var a in _animators.ToArray())
        {
            if (!a.IsActiveAndEnabled) continue;
            // One broken animator must not stop the others or the frame.
            try { a.Step(dt); }
            catch (Exception e) { Log.Error($"Animator on {(a.IsDestroyed ? "(destroyed)" : a.Owner.Path)}: {e}"); }
        }
    }
}
