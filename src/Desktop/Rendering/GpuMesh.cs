using System.Numerics;
using Raylib_cs;

namespace Yashiki.Desktop.Rendering;

/// <summary>A mesh uploaded to the graphics card; the CPU copy of the vertices is freed right after the upload.</summary>
public sealed unsafe class GpuMesh : IDisposable
{
    private Raylib_cs.Mesh _mesh;
    private bool _loaded;

    private GpuMesh(Raylib_cs.Mesh mesh) { _mesh = mesh; _loaded = true; }

    public Raylib_cs.Mesh Mesh => _mesh;
    public int TriangleCount => _mesh.TriangleCount;

    /// <summary>Uploads the triangles indices[start .. start+count) of the arrays, compacted to the vertices they use.</summary>
    public static GpuMesh Upload(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> indices)
    {
        // Raylib's index buffer is 16-bit; larger pieces are drawn without indices.
        var remap = new Dictionary<int, int>();
        foreach (int i in indices) remap.TryAdd(i, remap.Count);
        bool indexed = remap.Count <= ushort.MaxValue;
        int vertexCount = indexed ? remap.Count : indices.Length;

        var mesh = new Raylib_cs.Mesh { VertexCount = vertexCount, TriangleCount = indices.Length / 3 };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCount * 2 * sizeof(float)));
        if (indexed)
        {
            mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Length * sizeof(ushort)));
            foreach (var (source, target) in remap) Put(ref mesh, target, vertices[source], normals[source], uvs[source]);
            for (int k = 0; k < indices.Length; k++) mesh.Indices[k] = (ushort)remap[indices[k]];
        }
        else
        {
            for (int k = 0; k < indices.Length; k++) Put(ref mesh, k, vertices[indices[k]], normals[indices[k]], uvs[indices[k]]);
        }
        Raylib.UploadMesh(ref mesh, false);
        FreeCpuCopy(ref mesh);
        return new GpuMesh(mesh);
    }

    private static void Put(ref Raylib_cs.Mesh m, int at, Vector3 v, Vector3 n, Vector2 uv)
    {
        m.Vertices[at * 3] = v.X; m.Vertices[at * 3 + 1] = v.Y; m.Vertices[at * 3 + 2] = v.Z;
        m.Normals[at * 3] = n.X; m.Normals[at * 3 + 1] = n.Y; m.Normals[at * 3 + 2] = n.Z;
        m.TexCoords[at * 2] = uv.X; m.TexCoords[at * 2 + 1] = uv.Y;
    }

    private static void FreeCpuCopy(ref Raylib_cs.Mesh m)
    {
        // The index array stays: DrawMesh picks indexed drawing by its pointer, and UnloadMesh frees it.
        Raylib.MemFree(m.Vertices); m.Vertices = null;
        Raylib.MemFree(m.Normals); m.Normals = null;
        Raylib.MemFree(m.TexCoords); m.TexCoords = null;
    }

    public void Draw(Raylib_cs.Material material, Matrix4x4 raylibTransform) => Raylib.DrawMesh(_mesh, material, raylibTransform);

    public void Dispose()
    {
        if (!_loaded) return;
        _loaded = false;
        Raylib.UnloadMesh(_mesh);
    }
}
