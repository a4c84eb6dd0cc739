using System.Numerics;

namespace Yashiki.Engine.Rendering;

/// <summary>
/// Triangle mesh data in the room's left-handed frame, ready for the host to upload as it is.
/// Front faces: for a triangle (a, b, c), the plain cross product (b - a) × (c - a) points out
/// of the surface. UV (0, 0) is the picture's top-left corner, v runs down the picture.
/// </summary>
public sealed class Mesh
{
    private static int _nextId;

    public Mesh(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices, IReadOnlyList<SubMesh>? subMeshes = null)
    {
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length)
            throw new ArgumentException("a mesh needs one normal and one uv per vertex");
        if (indices.Length % 3 != 0) throw new ArgumentException("a mesh's index count must be a multiple of 3");
        foreach (var i in indices)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"index {i} is outside the {vertices.Length} vertices");
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        SubMeshes = subMeshes ?? new[] { new SubMesh(0, indices.Length) };
        Bounds = Bounds.Of(vertices);
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>Unique per mesh, a key for the host's uploaded copy.</summary>
    public int Id { get; }
    public Vector3[] Vertices { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public int[] Indices { get; }
    public IReadOnlyList<SubMesh> SubMeshes { get; }
    /// <summary>Local bounds of the vertices.</summary>
    public Bounds Bounds { get; }
    public int TriangleCount => Indices.Length / 3;
}
