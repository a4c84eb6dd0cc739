/*
 * Formats each mesh shape as one JSON object string, ready to be placed unescaped in a
 * MeshRenderer component by Node.Mesh. Numbers go through Json, which rounds them to six decimals
 * with a point in any culture. The optional centre and rotation come last, from two shared
 * helpers.
 */
using System.Numerics;

namespace Yashiki.Tools.RoomBuilder;

/// <summary>JSON of the primitive mesh shapes the renderer builds.</summary>
public static class Shapes
{
    /// <summary>
    /// Brings its own leading comma, so a zero centre leaves no trace in the JSON. The test is
    /// exact: 0.000001 still writes "Center":[0,0,0].
    /// </summary>
    private static string C(Vector3 center) => center == Vector3.Zero ? "" : $",\"Center\":{Json.V(center)}";
    private static string R(Vector3 rot) => rot == Vector3.Zero ? "" : $",\"Rotation\":{Json.V(rot)}";

    public static string Box(Vector3 size, Vector3 center = default, Vector3 rot = default) =>
        $"{{\"Kind\":\"Box\",\"Size\":{Json.V(size)}{C(center)}{R(rot)}}}";

    public static string Plane(float w, float l, Vector3 center = default, Vector3 rot = default) =>
        $"{{\"Kind\":\"Plane\",\"Size\":[{Json.F(w)},0,{Json.F(l)}]{C(center)}{R(rot)}}}";

    /// <summary>
    /// Cylinder(0.05f, 0.6f, 10) gives
    /// {"Kind":"Cylinder","Radius":0.05,"Height":0.6,"Segments":10}; a turn without an offset needs
    /// the named argument rot, since center comes first.
    /// </summary>
    public static string Cylinder(float r, float h, int seg = 16, Vector3 center = default, Vector3 rot = default) =>
        $"{{\"Kind\":\"Cylinder\",\"Radius\":{Json.F(r)},\"Height\":{Json.F(h)},\"Segments\":{seg}{C(center)}{R(rot)}}}";

    public static string Cone(float r, float h, int seg = 16, Vector3 center = default, Vector3 rot = default) =>
        $"{{\"Kind\":\"Cone\",\"Radius\":{Json.F(r)},\"Height\":{Json.F(h)},\"Segments\":{seg}{C(center)}{R(rot)}}}";

    public static string Sphere(float r, int seg = 14, int rings = 8, Vector3 center = default) =>
        $"{{\"Kind\":\"Sphere\",\"Radius\":{Json.F(r)},\"Segments\":{seg},\"Rings\":{rings}{C(center)}}}";

    public static string Capsule(float r, float h, int seg = 12, int rings = 4, Vector3 center = default, Vector3 rot = default) =>
        $"{{\"Kind\":\"Capsule\",\"Radius\":{Json.F(r)},\"Height\":{Json.F(h)},\"Segments\":{seg},\"Rings\":{rings}{C(center)}{R(rot)}}}";

    public static string Torus(float r, float tube, int seg = 16, int rings = 6, Vector3 center = default, Vector3 rot = default) =>
        $"{{\"Kind\":\"Torus\",\"Radius\":{Json.F(r)},\"TubeRadius\":{Json.F(tube)},\"Segments\":{seg},\"Rings\":{rings}{C(center)}{R(rot)}}}";

    /// <summary>
    /// The outline's points are written in the order given, as [x,y] pairs; an empty outline gives
    /// an empty array.
    /// </summary>
    public static string Extrusion(IEnumerable<Vector2> outline, float depth, Vector3 center = default, Vector3 rot = default) =>
        $"{{\"Kind\":\"Extrusion\",\"Outline\":[{string.Join(',', outline.Select(Json.V2))}],\"Depth\":{Json.F(depth)}{C(center)}{R(rot)}}}";
}
