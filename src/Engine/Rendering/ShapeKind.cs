namespace Yashiki.Engine.Rendering;

/// <summary>What a <see cref="MeshShape"/> builds: a primitive, an extruded outline, several parts in one mesh (one sub-mesh, so one material, each), or a model file the host loads.</summary>
public enum ShapeKind { Box, Plane, Cylinder, Cone, Sphere, Capsule, Torus, Extrusion, Compound, Model }
