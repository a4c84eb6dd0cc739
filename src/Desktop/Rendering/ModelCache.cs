/*
 * Draws model files for the scene renderer, which lends its own material and lit shader. Draw asks
 * Get for the model, and Get stores failures as null beside the loaded models, so a bad path costs
 * one warning and is then skipped quietly. Models stay loaded until Dispose.
 */
using Raylib_cs;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Rendering;

namespace Yashiki.Desktop.Rendering;

/// <summary>Model files loaded once by path; each of a model's meshes draws with the renderer's material of the same index.</summary>
public sealed unsafe class ModelCache(Func<string, string?> assetPath) : IDisposable
{
    private readonly Dictionary<string, Model?> _models = new(StringComparer.Ordinal);

    public void Draw(string path, MeshRenderer renderer, Raylib_cs.Material material, LitShader lit, System.Numerics.Matrix4x4 raylibTransform)
    {
        if (Get(path) is not { } model) return;
        for (int i = 0; i < model.MeshCount; i++)
        {
            // With fewer materials than meshes the last one serves the rest: five meshes and two
            // materials give indices 0, 1, 1, 1, 1.
            var m = renderer.Materials.Count == 0 ? renderer.SharedMaterial : renderer.Materials[Math.Min(i, renderer.Materials.Count - 1)];
            if (m.Color.A <= 0f) continue;
            // Maps is a pointer, so this changes the caller's material even though the struct came
            // by value.
            material.Maps[(int)MaterialMapIndex.Albedo].Color = SceneRenderer.ToRl(m.Color);
            lit.SetSurface(new(m.Emissive.R, m.Emissive.G, m.Emissive.B), m.Unlit);
            Raylib.DrawMesh(model.Meshes[i], material, raylibTransform);
        }
    }

    private Model? Get(string path)
    {
        if (_models.TryGetValue(path, out var cached)) return cached;
        Model? result = null;
        if (assetPath(path) is not { } file) Log.Warn($"model {path}: no such file below the content folder");
        else
        {
            var model = Raylib.LoadModel(file);
            if (Raylib.IsModelValid(model)) result = model;
            else Log.Warn($"model {path}: {file} could not be read as a model");
        }
        _models[path] = result;
        return result;
    }

    public void Dispose()
    {
        foreach (var m in _models.Values) if (m is { } x) Raylib.UnloadModel(x);
        _models.Clear();
    }
}
