using System.Numerics;

namespace Yashiki.Engine.Rendering;

/// <summary>
/// One draw: a built mesh's sub-mesh with its material, or (ModelPath set, Mesh null) a model file
/// the host loads and draws with the renderer's Materials. World is the object's row-vector world
/// matrix; Distance is from the camera, for sorting; SubMeshIndex is the sub-mesh's place in Mesh.SubMeshes
/// (0 for a model).
/// </summary>
public readonly record struct RenderItem(MeshRenderer Renderer, Mesh? Mesh, string? ModelPath, SubMesh SubMesh, Material Material, Matrix4x4 World, float Distance, int SubMeshIndex = 0);
