using System.Globalization;
using System.Numerics;
using System.Text;

namespace Yashiki.Engine.Rendering;

/// <summary>
/// Content description of a renderer's mesh. Each kind reads only its own fields:
/// Box Size; Plane Size.X by Size.Z facing +y; Cylinder and Cone Radius, Height, Segments (axis y);
/// Sphere Radius, Segments, Rings; Capsule Radius, Height (overall), Segments, Rings;
/// Torus Radius (ring), TubeRadius, Segments, Rings (axis y); Extrusion Outline (x, y points) and
/// Depth along z; Compound Parts (each a sub-mesh drawn with the material of its place); Model
/// ModelPath, with Size as its bounds. Every kind is turned by Rotation (Euler degrees) and then
/// centred on Center.
/// </summary>
public sealed class MeshShape
{
    public ShapeKind Kind = ShapeKind.Box;
    public Vector3 Size = Vector3.One;
    public Vector3 Center = Vector3.Zero;
    /// <summary>Euler degrees (Ry · Rx · Rz) the built mesh is turned by, about its own centre.</summary>
    public Vector3 Rotation = Vector3.Zero;
    public float Radius = 0.5f;
    public float Height = 1f;
    public float TubeRadius = 0.1f;
    public int Segments = 24;
    public int Rings = 12;
    public List<Vector2> Outline = new();
    public float Depth = 0.1f;
    public List<MeshShape> Parts = new();
    /// <summary>Model file below the content root, loaded by the host.</summary>
    public string? ModelPath;

    public static MeshShape Box(Vector3 size) => new() { Kind = ShapeKind.Box, Size = size };
    public static MeshShape Plane(float width, float length) => new() { Kind = ShapeKind.Plane, Size = new Vector3(width, 0, length) };
    public static MeshShape Cylinder(float radius, float height, int segments = 24) => new() { Kind = ShapeKind.Cylinder, Radius = radius, Height = height, Segments = segments };
    public static MeshShape Cone(float radius, float height, int segments = 24) => new() { Kind = ShapeKind.Cone, Radius = radius, Height = height, Segments = segments };
    public static MeshShape Sphere(float radius, int segments = 24, int rings = 12) => new() { Kind = ShapeKind.Sphere, Radius = radius, Segments = segments, Rings = rings };
    public static MeshShape Capsule(float radius, float height, int segments = 24, int rings = 6) => new() { Kind = ShapeKind.Capsule, Radius = radius, Height = height, Segments = segments, Rings = rings };
    public static MeshShape Torus(float radius, float tubeRadius, int segments = 24, int rings = 12) => new() { Kind = ShapeKind.Torus, Radius = radius, TubeRadius = tubeRadius, Segments = segments, Rings = rings };
    public static MeshShape Extrusion(IEnumerable<Vector2> outline, float depth) => new() { Kind = ShapeKind.Extrusion, Outline = outline.ToList(), Depth = depth };
    public static MeshShape Compound(params MeshShape[] parts) => new() { Kind = ShapeKind.Compound, Parts = parts.ToList() };
    public static MeshShape Model(string path, Vector3 size) => new() { Kind = ShapeKind.Model, ModelPath = path, Size = size };

    /// <summary>Text that is equal for shapes that build the same mesh, so equal shapes share one mesh.</summary>
    public string Key()
    {
        var sb = new StringBuilder();
        void F(float f) => sb.Append(f.ToString("R", CultureInfo.InvariantCulture)).Append(',');
        void V(Vector3 v) { F(v.X); F(v.Y); F(v.Z); }
        sb.Append(Kind).Append(':');
        V(Center);
        V(Rotation);
        switch (Kind)
        {
            case ShapeKind.Box: case ShapeKind.Plane: V(Size); break;
            case ShapeKind.Cylinder: case ShapeKind.Cone: F(Radius); F(Height); sb.Append(Segments); break;
            case ShapeKind.Sphere: F(Radius); sb.Append(Segments).Append(',').Append(Rings); break;
            case ShapeKind.Capsule: F(Radius); F(Height); sb.Append(Segments).Append(',').Append(Rings); break;
            case ShapeKind.Torus: F(Radius); F(TubeRadius); sb.Append(Segments).Append(',').Append(Rings); break;
            case ShapeKind.Extrusion:
                F(Depth);
                foreach (var p in Outline) { F(p.X); F(p.Y); }
                break;
            case ShapeKind.Compound:
                foreach (var p in Parts) sb.Append('(').Append(p.Key()).Append(')');
                break;
            case ShapeKind.Model: V(Size); sb.Append(ModelPath); break;
        }
        return sb.ToString();
    }
}
