using System.Numerics;
using Yashiki.Engine.Content;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Rendering;

/// <summary>
/// Draws a mesh with its materials at its object's transform. Materials from content are
/// shared; reading <see cref="Material"/> (or <see cref="GetMaterial"/>) gives this renderer its
/// own copy first, so fading one object never fades another that shares the material.
/// </summary>
public sealed class MeshRenderer : Component, IContentCheck
{
    /// <summary>What mesh to draw: a primitive, an outline or a model file.</summary>
    public MeshShape Shape = new();
    /// <summary>Material i draws sub-mesh i (models: the model's material i); shared until changed through Material.</summary>
    public List<Material> Materials = new() { new Material() };
    public bool Visible = true;
    /// <summary>Render layer (<see cref="RenderLayers"/>); a camera draws it when its mask has the layer.</summary>
    public int Layer = RenderLayers.Default;
    /// <summary>Keep animating while outside the view. Everything animates always here, so this is only kept.</summary>
    public bool UpdateWhenOffscreen;

    private readonly HashSet<Material> _own = new(ReferenceEqualityComparer.Instance);
    private Mesh? _mesh;
    private Mesh? _explicitMesh;
    private MeshShape? _builtFrom;
    private string? _builtKey;

    /// <summary>The mesh to draw: one set in code, or the one built from Shape (null for a model file).</summary>
    public Mesh? Mesh
    {
        get
        {
            if (_explicitMesh is not null) return _explicitMesh;
            if (!ReferenceEquals(_builtFrom, Shape) || _builtKey is null)
            {
                _builtFrom = Shape;
                _builtKey = Shape.Key();
                _mesh = MeshBuilder.Build(Shape);
            }
            return _mesh;
        }
        set => _explicitMesh = value;
    }

    /// <summary>Rebuilds the mesh from Shape after its fields were changed in place.</summary>
    public void InvalidateMesh() => _builtKey = null;

    /// <summary>The model file to load when Shape is a model; null otherwise.</summary>
    public string? ModelPath => _explicitMesh is null && Shape.Kind == ShapeKind.Model ? Shape.ModelPath : null;

    /// <summary>This renderer's own first material (copied from the shared one on first use).</summary>
    public Material Material
    {
        get => GetMaterial(0);
        set => SetMaterial(0, value);
    }

    /// <summary>The first material as it is, possibly shared with other renderers.</summary>
    public Material SharedMaterial
    {
        get => Materials.Count > 0 ? Materials[0] : EnsureOne();
        set
        {
            if (Materials.Count == 0) Materials.Add(value);
            else Materials[0] = value;
        }
    }

    /// <summary>This renderer's own material i, copied on first use.</summary>
    public Material GetMaterial(int index)
    {
        if (Materials.Count == 0) EnsureOne();
        if ((uint)index >= (uint)Materials.Count) throw new ArgumentOutOfRangeException(nameof(index), $"{Owner.Path} has {Materials.Count} materials");
        var m = Materials[index];
        if (_own.Contains(m)) return m;
        m = m.Clone();
        _own.Add(m);
        Materials[index] = m;
        return m;
    }

    /// <summary>Sets material i as this renderer's own.</summary>
    public void SetMaterial(int index, Material material)
    {
        while (Materials.Count <= index) Materials.Add(new Material());
        Materials[index] = material;
        _own.Add(material);
    }

    private Material EnsureOne()
    {
        var m = new Material();
        Materials.Add(m);
        return m;
    }

    /// <summary>Drawn now: visible and on an active object.</summary>
    public bool IsDrawn => Visible && !IsDestroyed && Owner.ActiveInHierarchy;

    /// <summary>Bounds in the object's own frame (a model's are its Shape.Size around Shape.Center).</summary>
    public Bounds LocalBounds => Mesh?.Bounds ?? Bounds.FromCenterSize(Shape.Center, Shape.Size);

    /// <summary>Axis-aligned bounds in the room frame.</summary>
    public Bounds WorldBounds => LocalBounds.Transformed(Transform.WorldMatrix);

    /// <summary>The bounds' eight corners in the room frame (tighter than WorldBounds for turned objects).</summary>
    public IEnumerable<Vector3> WorldCorners()
    {
        var m = Transform.WorldMatrix;
        return LocalBounds.Corners().Select(c => Vector3.Transform(c, m));
    }

    /// <summary>A shape that cannot be built, a model without a file, or a picture or model file that is not there.</summary>
    public IEnumerable<string> CheckContent(IResources resources)
    {
        if (MeshBuilder.Problem(Shape) is { } problem) yield return problem;
        else if (Shape.Kind == ShapeKind.Model && resources.AssetPath(Shape.ModelPath!) is null) yield return $"model file \"{Shape.ModelPath}\" does not exist";
        for (int i = 0; i < Materials.Count; i++)
            if (Materials[i].TexturePath is { Length: > 0 } path && resources.AssetPath(path) is null)
                yield return $"material {i}: picture \"{path}\" does not exist";
    }
}
