using System.Numerics;

namespace Yashiki.Engine.Rendering;

/// <summary>
/// One draw: a built mesh's sub-mesh with its material, or (ModelPath set, Mesh null) a model file
/// the host loads and draws with the renderer's Materials. World is the object's row-vector world
/// matrix; Distance is from the camera, for sorting; SubMeshIndex is the sub-mesh's place in Mesh.SubMeshes
/// (0 for a model). PointLights has bit i set when the frame's i-th point light (in the order of
/// RenderFrame.Lights) can reach the item's world box; a light whose bit is clear adds nothing to it.
/// </summary>
public readonly record struct RenderItem(MeshRenderer Renderer, Mesh? Mesh, string? ModelPath, SubMesh SubMesh, Material Material, Matrix4x4 World, float Distance, int SubMeshIndex = 0, uint PointLights = uint.MaxValue);
