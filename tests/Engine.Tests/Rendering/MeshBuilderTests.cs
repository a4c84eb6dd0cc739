/*
 * Checks the geometry that MeshBuilder generates: vertex and triangle counts, unit normals,
 * winding, texture coordinates, bounds and sub-mesh ranges. Make builds one sample per name listed
 * in Counts, and the theory runs the same triangle checks over them. The remaining tests cover
 * what those general checks cannot: a concave outline, picture orientation, the fallback for
 * broken shapes, mesh sharing, and joining several parts into one mesh.
 */
using System.Numerics;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Tests.Platform;

namespace Yashiki.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// The figures depend on the arguments in Make, so change both together. The L has 6 points:
    /// its sides take 2 * 6 triangles and each cap takes 6 - 2 = 4, giving 20. The sphere's 9 * 5
    /// vertices fit a grid of 8 by 4 cells with one more vertex than cells in both directions.
    /// </summary>
    public static TheoryData<string, int, int> Counts => new()
    {
        { "box", 24, 12 },
        { "plane", 4, 2 },
        { "cylinder", 4 * 8 + 4, 4 * 8 },
        { "cone", 3 * 8 + 2, 2 * 8 },
        { "sphere", 9 * 5, 2 * 8 * 3 },
        { "capsule", 2 * 9 * 3, 4 * 8 * 2 },
        { "torus", 9 * 5, 2 * 8 * 4 },
        { "extrusion", 6 * 6, 2 * 6 + 2 * 4 },
    };

    /// <summary>An L-shaped (concave) outline, given clockwise to check that either winding works.</summary>
    private static readonly Vector2[] LShape =
    {
        new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0),
    };

    /// <summary>
    /// Names must match the keys in Counts; an unknown one throws, so a new row without a shape
    /// fails at once.
    /// </summary>
    private static Mesh Make(string name) => name switch
    {
        "box" => MeshBuilder.Box(new Vector3(1, 2, 3)),
        "plane" => MeshBuilder.Plane(2, 3),
        "cylinder" => MeshBuilder.Cylinder(0.5f, 2, 8),
        "cone" => MeshBuilder.Cone(0.5f, 2, 8),
        "sphere" => MeshBuilder.Sphere(1, 8, 4),
        "capsule" => MeshBuilder.Capsule(0.5f, 2, 8, 2),
        "torus" => MeshBuilder.Torus(1, 0.25f, 8, 4),
        "extrusion" => MeshBuilder.Extrude(LShape, 0.5f),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void PrimitivesHaveTheDocumentedCountsUnitNormalsAndOutwardWinding(string name, int vertices, int triangles)
    {
        var m = Make(name);
        Assert.Equal(vertices, m.Vertices.Length);
        Assert.Equal(triangles, m.TriangleCount);
        Assert.All(m.Normals, n => Assert.Equal(1f, n.Length(), 3));
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            var (a, b, c) = (m.Indices[t], m.Indices[t + 1], m.Indices[t + 2]);
            var face = Vector3.Cross(m.Vertices[b] - m.Vertices[a], m.Vertices[c] - m.Vertices[a]);
            // A triangle with practically no area has no usable direction, so its winding cannot
            // be judged.
            if (face.LengthSquared() < 1e-12f) continue;
            // Front faces point where the vertex normals point, and away from the shape's middle.
            Assert.True(Vector3.Dot(face, m.Normals[a] + m.Normals[b] + m.Normals[c]) > 0, $"{name} triangle {t / 3} is wound inward");
            var middle = (m.Vertices[a] + m.Vertices[b] + m.Vertices[c]) / 3f;
            // Three shapes are exempt because a correct face need not point away from the centre.
            // The plane's centre lies in its own surface, so the dot product is 0; the torus faces
            // its hole on the inner side; the L's bounds centre (1, 1) sits exactly on its inner
            // corner.
            if (name is not ("plane" or "torus" or "extrusion"))
                Assert.True(Vector3.Dot(face, middle - m.Bounds.Center) > 0, $"{name} triangle {t / 3} faces the middle");
        }
    }

    [Fact]
    public void ExtrusionCapsCoverTheConcaveOutlineAndSidesFaceOut()
    {
        var m = MeshBuilder.Extrude(LShape, 0.5f);
        // The depth of 0.5 is centred on z = 0, hence -0.25 to 0.25.
        Assert.Equal(new Bounds(new Vector3(0, 0, -0.25f), new Vector3(2, 2, 0.25f)), m.Bounds);
        float capArea = 0;
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            var (a, b, c) = (m.Vertices[m.Indices[t]], m.Vertices[m.Indices[t + 1]], m.Vertices[m.Indices[t + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            var n = m.Normals[m.Indices[t]];
            // Cap normals run along z and side normals lie in the xy plane, so this threshold
            // separates the two kinds.
            if (MathF.Abs(n.Z) > 0.5f)
            {
                Assert.Equal(MathF.Sign(n.Z), MathF.Sign(face.Z));
                Assert.Equal(MathF.Sign(n.Z) * 0.25f, a.Z, 5);
                // The cross product's length is twice the triangle's area.
                capArea += face.Length() * 0.5f;
            }
            else
            {
                // A side's normal points away from the L: e.g. the inner corner's sides face +x and +y.
                var mid = (a + b + c) / 3f;
                // Step a hundredth to either side of the face. On the side at x = 1 above the
                // inner corner, with normal +x, this tests x = 0.99, which is in the L, and x =
                // 1.01, which is not.
                var inside = new Vector3(mid.X, mid.Y, 0) - new Vector3(n.X, n.Y, 0) * 0.01f;
                var outside = new Vector3(mid.X, mid.Y, 0) + new Vector3(n.X, n.Y, 0) * 0.01f;
                Assert.True(InL(inside) && !InL(outside), $"side at {mid} faces {n}");
            }
        }
        // The L covers 2 * 1 + 1 * 1 = 3 and there are two caps. A triangulation that filled the
        // notch would give more than 6.
        Assert.Equal(2 * 3f, capArea, 4);
        // The 2 by 2 square without its upper right quarter; points on the outline count as
        // outside.
        static bool InL(Vector3 p) => p.X > 0 && p.Y > 0 && p.X < 2 && p.Y < 2 && (p.X < 1 || p.Y < 1);
    }

    [Fact]
    public void BoxFrontFacePictureReadsAlongNormalCrossUp()
    {
        var m = MeshBuilder.Box(Vector3.One);
        // The +z face: u grows along n × up = -x, v grows downward.
        var face = Enumerable.Range(0, 24).Where(i => m.Normals[i] == Vector3.UnitZ).ToArray();
        // Single also fails if two corners of the face share a texture coordinate.
        var topLeft = face.Single(i => m.Uvs[i] == Vector2.Zero);
        var bottomRight = face.Single(i => m.Uvs[i] == Vector2.One);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), m.Vertices[topLeft]);
        Assert.Equal(new Vector3(-0.5f, -0.5f, 0.5f), m.Vertices[bottomRight]);
    }

    [Fact]
    public void BrokenShapesFallBackToASmallBoxAndEqualShapesShareAMesh()
    {
        using (var log = new LogCapture())
        {
            // Three points on one line pass as distinct but enclose nothing. Build then returns a
            // box, recognisable by its 24 vertices, and logs the reason instead of throwing.
            var line = MeshBuilder.Build(MeshShape.Extrusion(new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(2, 0) }, 1));
            Assert.Equal(24, line!.Vertices.Length);
            Assert.Contains(log.At(LogLevel.Warn), l => l.Contains("Extrusion") && l.Contains("no area"));
        }
        // The two shapes are separate but equal, and both calls return the same Mesh instance, so
        // a change to a built mesh would reach its other users.
        Assert.Same(MeshBuilder.Build(MeshShape.Sphere(0.3f)), MeshBuilder.Build(MeshShape.Sphere(0.3f)));
        // A model file has no generated geometry, so callers of Build must be ready for null.
        Assert.Null(MeshBuilder.Build(MeshShape.Model("Model/kappa.glb", Vector3.One)));
    }

    [Fact]
    public void CombineKeepsOneSubMeshPerPart()
    {
        var m = MeshBuilder.Combine(MeshBuilder.Box(Vector3.One), MeshBuilder.Plane(1, 1));
        // A sub-mesh holds a start and a count in the index list: 12 box triangles take 36
        // indices, then 2 plane triangles take 6.
        Assert.Equal(new[] { new SubMesh(0, 36), new SubMesh(36, 6) }, m.SubMeshes);
        // The plane's indices must be shifted past the box's 24 vertices, or they would draw the
        // box's corners.
        Assert.All(m.Indices.Skip(36), i => Assert.InRange(i, 24, 27));
    }

    [Fact]
    public void CompoundShapesTurnAndPlaceTheirPartsAndKeepOneSubMeshEach()
    {
        // A crayon: a body and a tip, each its own sub-mesh so each gets its own material.
        var crayon = MeshShape.Compound(
            new MeshShape { Kind = ShapeKind.Box, Size = new Vector3(1, 2, 3), Rotation = new Vector3(0, 90, 0) },
            new MeshShape { Kind = ShapeKind.Cone, Radius = 0.5f, Height = 1, Segments = 8, Center = new Vector3(0, 1.5f, 0) });
        var m = MeshBuilder.Build(crayon)!;
        Assert.Equal(2, m.SubMeshes.Count);
        // The quarter turn about y swaps the body's x size of 1 with its z size of 3. The cone is
        // only 1 wide, so it does not extend either; its centre at 1.5 and height of 1 put the top
        // at y = 2.
        Assert.Equal(3f, m.Bounds.Size.X, 5);
        Assert.Equal(1f, m.Bounds.Size.Z, 5);
        Assert.Equal(2f, m.Bounds.Max.Y, 5);
        Assert.Null(MeshBuilder.Problem(crayon));
        Assert.Equal("a Model cannot be part of a built mesh", MeshBuilder.Problem(MeshShape.Compound(MeshShape.Model("a.glb", Vector3.One))));
    }
}
