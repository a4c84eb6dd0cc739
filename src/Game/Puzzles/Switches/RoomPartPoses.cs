using System.Numerics;
using Yashiki.Engine;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;
using Yashiki.Game.Core;

namespace Yashiki.Game.Puzzles;

/// <summary>
/// Remembers how each room part a unit drives looked when a unit first found it, and puts every
/// remembered part back when the unsaved state is made fresh (start-up, new game, every room
/// set-up): then levers, knobs, beads, columns, colours and pieces match the fresh entries again.
/// Lives on the application controller's object, so the "NoSaveGameDataInit" the room set-up
/// delivers there reaches it right after the entries are reset.
/// </summary>
public sealed class RoomPartPoses : Behaviour
{
    private sealed record Pose(Vector3 Position, Quaternion Rotation, bool Active, Color[] Colors);

    private readonly Dictionary<SceneObject, Pose> _poses = new();

    /// <summary>How many parts are remembered.</summary>
    public int Count => _poses.Count;

    /// <summary>The keeper of the world, on the object tagged "ApplicationController"; null when there is none.</summary>
    public static RoomPartPoses? Of(World world)
    {
        var app = world.FindWithTag(ApplicationController.TAG);
        if (app is null) return null;
        return app.GetComponent<RoomPartPoses>() ?? app.AddComponent<RoomPartPoses>();
    }

    /// <summary>Remembers each part's pose unless it is remembered already (so the first, fresh one stays).</summary>
    public static void Remember(World world, IEnumerable<SceneObject?> parts)
    {
        var keeper = Of(world);
        if (keeper is null) return;
        foreach (var part in parts)
        {
            if (part is null || part.IsDestroyed || keeper._poses.ContainsKey(part)) continue;
            var t = part.Transform;
            var colors = part.GetComponents<MeshRenderer>().Select(r => r.Materials.Count > 0 ? r.Materials[0].Color : Color.White).ToArray();
            keeper._poses[part] = new Pose(t.LocalPosition, t.LocalRotation, part.ActiveSelf, colors);
        }
    }

    /// <summary>Stops every remembered part's animation and puts it back as it was first found.</summary>
    public void NoSaveGameDataInit()
    {
        foreach (var (part, pose) in _poses)
        {
            if (part.IsDestroyed) continue;
            part.KillTweens();
            part.Transform.LocalPosition = pose.Position;
            part.Transform.LocalRotation = pose.Rotation;
            part.SetActive(pose.Active);
            int i = 0;
            foreach (var renderer in part.GetComponents<MeshRenderer>())
                if (i < pose.Colors.Length) renderer.Material.Color = pose.Colors[i++];
        }
    }
}
