using Yashiki.Engine.Effects;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Rendering;

/// <summary>The layer numbers renderers carry and the masks cameras draw with.</summary>
public static class RenderLayers
{
    public const int Default = 0;
    /// <summary>Item models that the item camera draws over the interface.</summary>
    public const int Item = 8;
    public const int Everything = ~0;

    public static int Mask(int layer) => 1 << (layer & 31);

    /// <summary>Every layer but the item layer: what the main camera draws.</summary>
    public const int AllButItem = ~(1 << Item);

    /// <summary>Puts every renderer and particle emitter of the object and its children on the layer.</summary>
    public static void SetLayer(SceneObject root, int layer)
    {
        foreach (var o in root.SelfAndDescendants())
            foreach (var c in o.Components)
            {
                if (c is MeshRenderer r) r.Layer = layer;
                else if (c is ParticleEmitter e) e.Layer = layer;
            }
    }
}
