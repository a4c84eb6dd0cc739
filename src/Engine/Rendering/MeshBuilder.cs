using System.Collections.Concurrent;
using System.Numerics;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Rendering;

/// <summary>
/// Builds the primitive meshes (box, plane, cylinder, cone, sphere, capsule, torus, extruded
/// outline). Round shapes turn about y. Texture u runs along n × up for each face's outward
/// normal n, so pictures read the right way round in the host's mirrored view.
/// </summary>
public static class MeshBuilder
{
    private static readonly ConcurrentDictionary<string, Mesh> Cache = new();
    private const float Tau = MathF.PI * 2f;

    /// <summary>The mesh a shape describes, shared between equal shapes; null for a model file (the host loads it). A broken shape logs and gives a small box.</summary>
    public static Mesh? Build(MeshShape shape)
    {
        if (shape.Kind == ShapeKind.Model) return null;
        var key = shape.Key();
        if (Cache.TryGetValue(key, out var cached)) return cached;
        Mesh mesh;
        try { mesh = BuildUncached(shape); }
        catch (ArgumentException e)
        {
            Log.Warn($"mesh {shape.Kind} cannot be built ({e.Message}); drawing a 0.1 box instead");
            mesh = Box(new Vector3(0.1f), shape.Center);
        }
        return Cache.GetOrAdd(key, mesh);
    }

    /// <summary>Why the shape cannot be built, or null when it can (a model is the host's to load).</summary>
    public static string? Problem(MeshShape shape)
    {
        if (shape.Kind == ShapeKind.Model) return string.IsNullOrEmpty(shape.ModelPath) ? "a model shape needs a ModelPath" : null;
        try { BuildUncached(shape); return null; }
        catch (ArgumentException e) { return e.Message; }
    }

    private static Mesh BuildUncached(MeshShape s)
    {
        var mesh = s.Kind switch
        {
            ShapeKind.Box => Box(s.Size),
            ShapeKind.Plane => Plane(s.Size.X, s.Size.Z),
            ShapeKind.Cylinder => Cylinder(s.Radius, s.Height, s.Segments),
            ShapeKind.Cone => Cone(s.Radius, s.Height, s.Segments),
            ShapeKind.Sphere => Sphere(s.Radius, s.Segments, s.Rings),
            ShapeKind.Capsule => Capsule(s.Radius, s.Height, s.Segments, s.Rings),
            ShapeKind.Torus => Torus(s.Radius, s.TubeRadius, s.Segments, s.Rings),
            ShapeKind.Extrusion => Extrude(s.Outline, s.Depth),
            ShapeKind.Compound => Compound(s),
            _ => throw new ArgumentException($"a {s.Kind} cannot be part of a built mesh"),
        };
        return s.Rotation == Vector3.Zero && s.Center == Vector3.Zero ? mesh : Moved(mesh, EulerMath.FromEuler(s.Rotation), s.Center);
    }

    private static Mesh Compound(MeshShape s)
    {
        if (s.Parts.Count == 0) throw new ArgumentException("a compound shape needs parts");
        return Combine(s.Parts.Select(BuildUncached).ToArray());
    }

    /// <summary>The mesh turned, then moved; sub-meshes kept.</summary>
    public static Mesh Moved(Mesh mesh, Quaternion rotation, Vector3 offset) => new(
        mesh.Vertices.Select(v => Vector3.Transform(v, rotation) + offset).ToArray(),
        mesh.Normals.Select(n => Vector3.Normalize(Vector3.Transform(n, rotation))).ToArray(),
        mesh.Uvs.ToArray(),
        mesh.Indices.ToArray(),
        mesh.SubMeshes);

    /// <summary>24 vertices, 12 triangles: four corners per face so each face has its own normal and full 0..1 uvs.</summary>
    public static Mesh Box(Vector3 size, Vector3 center = default)
    {
        var b = new Builder();
        var half = size * 0.5f;
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            Vector3 u, vDown;
            if (MathF.Abs(n.Y) > 0.5f) { u = Vector3.UnitX; vDown = n.Y > 0 ? Vector3.UnitZ : -Vector3.UnitZ; }
            else { u = Vector3.Cross(n, Vector3.UnitY); vDown = -Vector3.UnitY; }
            b.Face(center + n * Abs(n, half), n, u * Abs(u, half), vDown * Abs(vDown, half));
        }
        return b.ToMesh();
    }

    /// <summary>A width (x) by length (z) rectangle facing +y: 4 vertices, 2 triangles.</summary>
    public static Mesh Plane(float width, float length, Vector3 center = default)
    {
        var b = new Builder();
        b.Face(center, Vector3.UnitY, Vector3.UnitX * (width * 0.5f), Vector3.UnitZ * (length * 0.5f));
        return b.ToMesh();
    }

    /// <summary>Side (seam doubled for uvs) plus two capped discs: 4s + 4 vertices, 4s triangles.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24, Vector3 center = default)
    {
        segments = Math.Max(3, segments);
        var b = new Builder();
        float h = height * 0.5f;
        int side = b.Count;
        for (int i = 0; i <= segments; i++)
        {
            var n = Around(Tau * i / segments);
            float u = 1f - (float)i / segments;
            b.Vertex(center + n * radius + new Vector3(0, h, 0), n, new Vector2(u, 0));
            b.Vertex(center + n * radius - new Vector3(0, h, 0), n, new Vector2(u, 1));
        }
        for (int i = 0; i < segments; i++)
        {
            int a = side + i * 2;
            b.Quad(a, a + 2, a + 3, a + 1);
        }
        b.Disc(center + new Vector3(0, h, 0), Vector3.UnitY, radius, segments);
        b.Disc(center - new Vector3(0, h, 0), -Vector3.UnitY, radius, segments);
        return b.ToMesh();
    }

    /// <summary>Base at -height/2, tip at +height/2; one tip vertex per segment for smooth side normals: 3s + 2 vertices, 2s triangles.</summary>
    public static Mesh Cone(float radius, float height, int segments = 24, Vector3 center = default)
    {
        segments = Math.Max(3, segments);
        var b = new Builder();
        float h = height * 0.5f;
        int ring = b.Count;
        for (int i = 0; i <= segments; i++)
        {
            var d = Around(Tau * i / segments);
            var n = Vector3.Normalize(d * height + new Vector3(0, radius, 0));
            b.Vertex(center + d * radius - new Vector3(0, h, 0), n, new Vector2(1f - (float)i / segments, 1));
        }
        for (int i = 0; i < segments; i++)
        {
            var d = Around(Tau * (i + 0.5f) / segments);
            var n = Vector3.Normalize(d * height + new Vector3(0, radius, 0));
            int tip = b.Vertex(center + new Vector3(0, h, 0), n, new Vector2(1f - (i + 0.5f) / segments, 0));
            b.Triangle(tip, ring + i, ring + i + 1);
        }
        b.Disc(center - new Vector3(0, h, 0), -Vector3.UnitY, radius, segments);
        return b.ToMesh();
    }

    /// <summary>(s + 1)(r + 1) vertices; the pole bands have one triangle per segment: 2s(r - 1) triangles.</summary>
    public static Mesh Sphere(float radius, int segments = 24, int rings = 12, Vector3 center = default)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var b = new Builder();
        var rows = new List<(float phi, float yOffset)>();
        for (int j = 0; j <= rings; j++) rows.Add((MathF.PI * j / rings, 0f));
        b.Rows(center, radius, segments, rows);
        return b.ToMesh();
    }

    /// <summary>Two hemispheres of r rings joined by the straight part; height is overall, tips included: 2(s + 1)(r + 1) vertices, 4sr triangles.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 24, int rings = 6, Vector3 center = default)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(1, rings);
        float straight = MathF.Max(0f, height * 0.5f - radius);
        var b = new Builder();
        var rows = new List<(float phi, float yOffset)>();
        for (int j = 0; j <= rings; j++) rows.Add((MathF.PI * 0.5f * j / rings, straight));
        for (int j = 0; j <= rings; j++) rows.Add((MathF.PI * 0.5f * (1f + (float)j / rings), -straight));
        b.Rows(center, radius, segments, rows);
        return b.ToMesh();
    }

    /// <summary>A ring of radius about y with a round tube: (s + 1)(r + 1) vertices, 2sr triangles.</summary>
    public static Mesh Torus(float radius, float tubeRadius, int segments = 24, int rings = 12, Vector3 center = default)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(3, rings);
        var b = new Builder();
        for (int i = 0; i <= segments; i++)
        {
            var d = Around(Tau * i / segments);
            for (int j = 0; j <= rings; j++)
            {
                float phi = Tau * j / rings;
                var n = d * MathF.Cos(phi) + Vector3.UnitY * MathF.Sin(phi);
                b.Vertex(center + d * radius + n * tubeRadius, n, new Vector2(1f - (float)i / segments, (float)j / rings));
            }
        }
        int stride = rings + 1;
        for (int i = 0; i < segments; i++)
            for (int j = 0; j < rings; j++)
                b.Quad(i * stride + j, (i + 1) * stride + j, (i + 1) * stride + j + 1, i * stride + j + 1);
        return b.ToMesh();
    }

    /// <summary>
    /// A 2D outline (x right, y up; either winding, no self-crossing, concave allowed) pushed
    /// along z from -depth/2 to +depth/2: flat sides with 4 vertices per edge and two capped
    /// faces: 6n vertices, 2n + 2(n - 2) triangles.
    /// </summary>
    public static Mesh Extrude(IReadOnlyList<Vector2> outline, float depth, Vector3 center = default)
    {
        var pts = outline.Where((p, i) => i == 0 || Vector2.DistanceSquared(p, outline[i - 1]) > 1e-12f).ToList();
        if (pts.Count > 1 && Vector2.DistanceSquared(pts[0], pts[^1]) <= 1e-12f) pts.RemoveAt(pts.Count - 1);
        if (pts.Count < 3) throw new ArgumentException("an extruded outline needs at least three distinct points");
        float area = SignedArea(pts);
        if (MathF.Abs(area) < 1e-9f) throw new ArgumentException("an extruded outline encloses no area");
        if (area < 0) pts.Reverse();
        var caps = Triangulate(pts);
        int n = pts.Count;
        float h = depth * 0.5f;
        var b = new Builder();
        float perimeter = 0;
        for (int i = 0; i < n; i++) perimeter += Vector2.Distance(pts[i], pts[(i + 1) % n]);
        float along = 0;
        for (int i = 0; i < n; i++)
        {
            var p = pts[i];
            var q = pts[(i + 1) % n];
            var e = q - p;
            // Counter-clockwise outline: the outward side of an edge is to its right.
            var normal = Vector3.Normalize(new Vector3(e.Y, -e.X, 0));
            float u0 = along / perimeter, u1 = (along + e.Length()) / perimeter;
            along += e.Length();
            int a = b.Vertex(center + new Vector3(p, -h), normal, new Vector2(u0, 0));
            int c = b.Vertex(center + new Vector3(q, -h), normal, new Vector2(u1, 0));
            int d = b.Vertex(center + new Vector3(q, h), normal, new Vector2(u1, 1));
            int f = b.Vertex(center + new Vector3(p, h), normal, new Vector2(u0, 1));
            b.Quad(a, c, d, f);
        }
        var min = new Vector2(pts.Min(p => p.X), pts.Min(p => p.Y));
        var span = Vector2.Max(new Vector2(pts.Max(p => p.X), pts.Max(p => p.Y)) - min, new Vector2(1e-6f));
        foreach (var z in new[] { -1f, 1f })
        {
            var normal = new Vector3(0, 0, z);
            int first = b.Count;
            foreach (var p in pts)
            {
                var t = (p - min) / span;
                // Front (-z) reads along +x, back (+z) along -x, both with v down the picture.
                b.Vertex(center + new Vector3(p, h * z), normal, new Vector2(z < 0 ? t.X : 1f - t.X, 1f - t.Y));
            }
            foreach (var (i, j, k) in caps) b.Triangle(first + i, first + j, first + k);
        }
        return b.ToMesh();
    }

    /// <summary>One mesh from several, each part's sub-meshes kept so each part can have its own material.</summary>
    public static Mesh Combine(params Mesh[] parts)
    {
        var v = new List<Vector3>(); var n = new List<Vector3>(); var uv = new List<Vector2>(); var idx = new List<int>();
        var subs = new List<SubMesh>();
        foreach (var m in parts)
        {
            int offset = v.Count, start = idx.Count;
            v.AddRange(m.Vertices); n.AddRange(m.Normals); uv.AddRange(m.Uvs);
            idx.AddRange(m.Indices.Select(i => i + offset));
            subs.AddRange(m.SubMeshes.Select(s => new SubMesh(start + s.IndexStart, s.IndexCount)));
        }
        return new Mesh(v.ToArray(), n.ToArray(), uv.ToArray(), idx.ToArray(), subs);
    }

    private static float Abs(Vector3 axis, Vector3 half) => MathF.Abs(Vector3.Dot(Vector3.Abs(axis), half));

    /// <summary>The horizontal unit direction at an angle from +z toward +x.</summary>
    private static Vector3 Around(float angle) => new(MathF.Sin(angle), 0, MathF.Cos(angle));

    internal static float SignedArea(IReadOnlyList<Vector2> pts)
    {
        float a = 0;
        for (int i = 0; i < pts.Count; i++)
        {
            var p = pts[i];
            var q = pts[(i + 1) % pts.Count];
            a += p.X * q.Y - q.X * p.Y;
        }
        return a * 0.5f;
    }

    /// <summary>Ear clipping of a counter-clockwise simple polygon.</summary>
    internal static List<(int, int, int)> Triangulate(IReadOnlyList<Vector2> pts)
    {
        var result = new List<(int, int, int)>();
        var rest = Enumerable.Range(0, pts.Count).ToList();
        int guard = pts.Count * pts.Count + 10;
        while (rest.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int k = 0; k < rest.Count; k++)
            {
                int ia = rest[(k + rest.Count - 1) % rest.Count], ib = rest[k], ic = rest[(k + 1) % rest.Count];
                Vector2 a = pts[ia], b = pts[ib], c = pts[ic];
                float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
                if (cross <= 1e-12f) continue;
                bool inside = false;
                foreach (var other in rest)
                {
                    if (other == ia || other == ib || other == ic) continue;
                    if (InTriangle(pts[other], a, b, c)) { inside = true; break; }
                }
                if (inside) continue;
                result.Add((ia, ib, ic));
                rest.RemoveAt(k);
                clipped = true;
                break;
            }
            if (clipped) continue;
            // No ear left: a straight corner (three points on a line) adds no triangle, so drop it;
            // anything else means the outline crosses itself.
            int flat = -1;
            for (int k = 0; k < rest.Count && flat < 0; k++)
            {
                Vector2 a = pts[rest[(k + rest.Count - 1) % rest.Count]], b = pts[rest[k]], c = pts[rest[(k + 1) % rest.Count]];
                if (MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) <= 1e-9f) flat = k;
            }
            if (flat < 0) throw new ArgumentException("the extruded outline crosses itself");
            rest.RemoveAt(flat);
        }
        if (rest.Count == 3) result.Add((rest[0], rest[1], rest[2]));
        return result;
    }

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p, Vector2 q, Vector2 r) => (q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X);
        float d1 = Side(a, b, p), d2 = Side(b, c, p), d3 = Side(c, a, p);
        return d1 >= 0 && d2 >= 0 && d3 >= 0;
    }

    private sealed class Builder
    {
        private readonly List<Vector3> _v = new();
        private readonly List<Vector3> _n = new();
        private readonly List<Vector2> _uv = new();
        private readonly List<int> _i = new();

        public int Count => _v.Count;

        public int Vertex(Vector3 p, Vector3 n, Vector2 uv)
        {
            _v.Add(p); _n.Add(n); _uv.Add(uv);
            return _v.Count - 1;
        }

        /// <summary>Adds the triangle wound so that its face normal agrees with its vertex normals.</summary>
        public void Triangle(int a, int b, int c)
        {
            var face = Vector3.Cross(_v[b] - _v[a], _v[c] - _v[a]);
            var reference = _n[a] + _n[b] + _n[c];
            if (Vector3.Dot(face, reference) < 0) (b, c) = (c, b);
            _i.Add(a); _i.Add(b); _i.Add(c);
        }

        public void Quad(int a, int b, int c, int d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        /// <summary>A rectangle around centre spanned by the half axes u (picture's right) and vDown (picture's down).</summary>
        public void Face(Vector3 center, Vector3 normal, Vector3 u, Vector3 vDown)
        {
            int a = Vertex(center - u - vDown, normal, new Vector2(0, 0));
            int b = Vertex(center + u - vDown, normal, new Vector2(1, 0));
            int c = Vertex(center + u + vDown, normal, new Vector2(1, 1));
            int d = Vertex(center - u + vDown, normal, new Vector2(0, 1));
            Quad(a, b, c, d);
        }

        public void Disc(Vector3 center, Vector3 normal, float radius, int segments)
        {
            int mid = Vertex(center, normal, new Vector2(0.5f, 0.5f));
            for (int i = 0; i < segments; i++)
            {
                var d = Around(Tau * i / segments);
                Vertex(center + d * radius, normal, new Vector2(0.5f + d.X * 0.5f, 0.5f - d.Z * 0.5f));
            }
            for (int i = 0; i < segments; i++) Triangle(mid, mid + 1 + i, mid + 1 + (i + 1) % segments);
        }

        /// <summary>Latitude rows (angle from the top pole, vertical shift) joined band by band; a band touching a pole gets one triangle per segment.</summary>
        public void Rows(Vector3 center, float radius, int segments, List<(float phi, float yOffset)> rows)
        {
            int first = Count, stride = segments + 1;
            for (int j = 0; j < rows.Count; j++)
            {
                var (phi, y) = rows[j];
                for (int i = 0; i <= segments; i++)
                {
                    var n = Around(Tau * i / segments) * MathF.Sin(phi) + Vector3.UnitY * MathF.Cos(phi);
                    Vertex(center + n * radius + new Vector3(0, y, 0), n, new Vector2(1f - (float)i / segments, (float)j / (rows.Count - 1)));
                }
            }
            for (int j = 0; j < rows.Count - 1; j++)
            {
                bool topPole = j == 0, bottomPole = j == rows.Count - 2;
                for (int i = 0; i < segments; i++)
                {
                    int a = first + j * stride + i, b = a + 1, c = a + stride + 1, d = a + stride;
                    if (!topPole) Triangle(a, b, c);
                    if (!bottomPole) Triangle(a, c, d);
                }
            }
        }

        public Mesh ToMesh() => new(_v.ToArray(), _n.ToArray(), _uv.ToArray(), _i.ToArray());
    }
}
