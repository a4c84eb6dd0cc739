using Yashiki.Engine.Rendering;

namespace Yashiki.Desktop.Rendering;

/// <summary>Uploaded copies of the engine's meshes, one per mesh instance and sub-mesh; ones unused for a while are freed.</summary>
public sealed class MeshCache : IDisposable
{
    /// <summary>Frames a mesh may go undrawn before its upload is freed.</summary>
    public const int KeepFrames = 600;

    private readonly Dictionary<(Mesh Mesh, int SubMesh), Entry> _entries = new();
    private long _frame;

    private sealed class Entry(GpuMesh gpu)
    {
        public GpuMesh Gpu { get; } = gpu;
        public long LastUsed;
    }

    public int Count => _entries.Count;

    /// <summary>The uploaded sub-mesh, uploading it on first use.</summary>
    public GpuMesh Get(Mesh mesh, int subMeshIndex)
    {
        if (!_entries.TryGetValue((mesh, subMeshIndex), out var e))
        {
            var sub = mesh.SubMeshes[subMeshIndex];
            e = new Entry(GpuMesh.Upload(mesh.Vertices, mesh.Normals, mesh.Uvs, mesh.Indices.AsSpan(sub.IndexStart, sub.IndexCount)));
            _entries[(mesh, subMeshIndex)] = e;
        }
        e.LastUsed = _frame;
        return e.Gpu;
    }

    /// <summary>Called once a frame; now and then frees what has not been drawn for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        foreach (var (key, e) in _entries.Where(kv => _frame - kv.Value.LastUsed > KeepFrames).ToList())
        {
            e.Gpu.Dispose();
            _entries.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) e.Gpu.Dispose();
        _entries.Clear();
    }
}
