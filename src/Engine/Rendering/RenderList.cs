using System.Buffers;
using System.Numerics;
using Yashiki.Engine.Effects;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Rendering;

/// <summary>Collects what the world's cameras see, so the host only draws.</summary>
public static class RenderList
{
    /// <summary>Point lights past this many get no bit in RenderItem.PointLights.</summary>
    public const int MaskedPointLights = 32;

    /// <summary>For each active camera by depth: its drawn renderers (those whose bounds reach into its view) and particle emitters on its layers; and the lights.</summary>
    public static RenderFrame Build(World world, float screenWidth, float screenHeight)
    {
        var frame = new RenderFrame();
        var cameras = new List<Camera>();
        var renderers = new List<MeshRenderer>();
        var emitters = new List<ParticleEmitter>();
        float ar = 0, ag = 0, ab = 0;
        foreach (var o in world.AllObjects())
        {
            if (!o.ActiveInHierarchy) continue;
            foreach (var c in o.Components)
            {
                switch (c)
                {
                    case Camera cam when cam.Enabled:
                        cameras.Add(cam);
                        break;
                    case MeshRenderer r when r.Visible:
                        renderers.Add(r);
                        break;
                    case ParticleEmitter e when e.Enabled && e.Particles.Count > 0:
                        emitters.Add(e);
                        break;
                    case Light l when l.Enabled:
                        if (l.Kind == LightKind.Ambient)
                        {
                            ar += l.Color.R * l.Intensity; ag += l.Color.G * l.Intensity; ab += l.Color.B * l.Intensity;
                        }
                        else
                        {
                            frame.Lights.Add(new LightInfo(l.Kind, l.Color, l.Intensity, l.Transform.Position,
                                Vector3.Normalize(l.Transform.Forward), l.Range));
                        }
                        break;
                }
            }
        }
        frame.Ambient = new Color(ar, ag, ab);

        // Each renderer's placement once a frame, whatever the number of cameras.
        var points = new List<LightInfo>();
        foreach (var l in frame.Lights)
            if (l.Kind == LightKind.Point && points.Count < MaskedPointLights) points.Add(l);
        // Rented: for a house of renderers a fresh array would land on the large object heap every frame.
        var placed = ArrayPool<Placement>.Shared.Rent(renderers.Count);
        for (int k = 0; k < renderers.Count; k++)
        {
            var r = renderers[k];
            var mesh = r.Mesh;
            var world4 = r.Transform.WorldMatrix;
            var (center, extent) = r.LocalBounds.TransformedCenterExtent(world4);
            // A model's Size is only its tap area, so a model is never left out or unlit on it.
            placed[k] = new Placement(mesh, world4, center, extent, mesh is null ? uint.MaxValue : LightsReaching(points, center, extent));
        }

        // Stable: cameras of equal depth keep scene order.
        foreach (var cam in cameras.Select((c, i) => (c, i)).OrderBy(x => x.c.Depth).ThenBy(x => x.i).Select(x => x.c))
        {
            if (cam.Viewport.Width <= 0 || cam.Viewport.Height <= 0) continue;
            var pass = new CameraPass(cam, screenWidth, screenHeight);
            var frustum = Frustum.Of(pass);
            for (int k = 0; k < renderers.Count; k++)
            {
                var r = renderers[k];
                if (!cam.Draws(r.Layer)) continue;
                ref readonly var p = ref placed[k];
                var mesh = p.Mesh;
                var model = r.ModelPath;
                if (mesh is null && model is null) continue;
                if (mesh is not null && !frustum.Intersects(p.Center, p.Extent)) continue;
                float distance = Vector3.Distance(pass.Pose.Position, p.Center);
                if (mesh is null)
                {
                    var m = r.Materials.Count > 0 ? r.Materials[0] : r.SharedMaterial;
                    Add(pass, new RenderItem(r, null, model, default, m, p.World, distance, 0, p.Lights));
                    continue;
                }
                for (int i = 0; i < mesh.SubMeshes.Count; i++)
                {
                    // A sub-mesh without its own material takes the last one.
                    var m = r.Materials.Count == 0 ? r.SharedMaterial : r.Materials[Math.Min(i, r.Materials.Count - 1)];
                    if (m.Color.A <= 0f) continue;
                    Add(pass, new RenderItem(r, mesh, null, mesh.SubMeshes[i], m, p.World, distance, i, p.Lights));
                }
            }
            pass.Transparent.Sort((a, b) => b.Distance.CompareTo(a.Distance));
            foreach (var e in emitters)
                if (cam.Draws(e.Layer)) pass.Particles.Add(e);
            var transition = cam.GetComponent<ScreenTransition>();
            if (transition is { Enabled: true }) pass.Transition = transition;
            frame.Passes.Add(pass);
        }
        ArrayPool<Placement>.Shared.Return(placed, clearArray: true);
        return frame;
    }

    /// <summary>Bit i set when point light i's range reaches into the room-axis box (its fall-off is zero at the range).</summary>
    public static uint LightsReaching(IReadOnlyList<LightInfo> pointLights, Vector3 center, Vector3 extent)
    {
        uint mask = 0;
        int n = Math.Min(pointLights.Count, MaskedPointLights);
        for (int i = 0; i < n; i++)
        {
            var l = pointLights[i];
            var d = Vector3.Max(Vector3.Abs(l.Position - center) - extent, Vector3.Zero);
            if (d.LengthSquared() < l.Range * l.Range) mask |= 1u << i;
        }
        return mask;
    }

    private readonly record struct Placement(Mesh? Mesh, Matrix4x4 World, Vector3 Center, Vector3 Extent, uint Lights);

    private static void Add(CameraPass pass, RenderItem item)
    {
        if (item.Material.Transparent) pass.Transparent.Add(item);
        else pass.Opaque.Add(item);
    }
}
