using System.Globalization;
using System.Numerics;
using System.Text;

namespace Yashiki.Tools.RoomBuilder;

/// <summary>One object of the room's content tree, written as one line of JSON.</summary>
public sealed class Node
{
    public string Name;
    public string? Tag;
    public bool Active = true;
    public Vector3 Position;
    public Vector3 Rotation;
    public Vector3? Scale;
    public readonly List<string> Components = new();
    public readonly List<Node> Children = new();

    public Node(string name, Vector3 position = default, Vector3 rotation = default)
    {
        Name = name;
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Adds a child object (a group or a named moving part) and returns it.</summary>
    public Node Add(string name, Vector3 position = default, Vector3 rotation = default)
    {
        var n = new Node(name, position, rotation);
        Children.Add(n);
        return n;
    }

    public Node Add(Node child)
    {
        Children.Add(child);
        return child;
    }

    public Node WithTag(string tag) { Tag = tag; return this; }
    public Node Hidden() { Active = false; return this; }
    public Node Scaled(float s) { Scale = new Vector3(s); return this; }

    /// <summary>Gives this object a mesh of the shape, drawn with the material.</summary>
    public Node Mesh(string shapeJson, string materialJson)
    {
        Components.Add($"{{\"type\":\"MeshRenderer\",\"Shape\":{shapeJson},\"Materials\":[{materialJson}]}}");
        return this;
    }

    /// <summary>A child holding one box mesh centred on <paramref name="center"/> (local to this object).</summary>
    public Node Box(string name, Vector3 center, Vector3 size, string mat, Vector3 rotation = default) =>
        Add(name, center, rotation).Mesh(Shapes.Box(size), mat);

    /// <summary>A box between two corners (local), for walls, floors and beams.</summary>
    public Node Span(string name, Vector3 a, Vector3 b, string mat) =>
        Box(name, (a + b) * 0.5f, Vector3.Abs(b - a), mat);

    public Node Part(string name, Vector3 position, string shape, string mat, Vector3 rotation = default) =>
        Add(name, position, rotation).Mesh(shape, mat);

    public void Component(string json) => Components.Add(json);

    /// <summary>Every node below this one, this one first.</summary>
    public IEnumerable<Node> All()
    {
        yield return this;
        foreach (var c in Children)
            foreach (var d in c.All()) yield return d;
    }

    public int RendererCount => All().Sum(n => n.Components.Count(c => c.StartsWith("{\"type\":\"MeshRenderer\"", StringComparison.Ordinal)));

    public void Write(StringBuilder sb, int depth)
    {
        sb.Append(' ', depth * 2).Append('{');
        sb.Append("\"name\":").Append(Json.Str(Name));
        if (Tag is not null) sb.Append(",\"tag\":").Append(Json.Str(Tag));
        if (!Active) sb.Append(",\"active\":false");
        if (Position != Vector3.Zero) sb.Append(",\"position\":").Append(Json.V(Position));
        if (Rotation != Vector3.Zero) sb.Append(",\"rotation\":").Append(Json.V(Rotation));
        if (Scale is { } s)
            sb.Append(",\"scale\":").Append(s.X == s.Y && s.Y == s.Z ? Json.F(s.X) : Json.V(s));
        if (Components.Count > 0) sb.Append(",\"components\":[").Append(string.Join(',', Components)).Append(']');
        if (Children.Count > 0)
        {
            sb.Append(",\"children\":[\n");
            for (int i = 0; i < Children.Count; i++)
            {
                Children[i].Write(sb, depth + 1);
                sb.Append(i + 1 < Children.Count ? ",\n" : "\n");
            }
            sb.Append(' ', depth * 2).Append(']');
        }
        sb.Append('}');
    }
}

/// <summary>Number and string formatting for the content files: invariant, short, no exponent.</summary>
public static class Json
{
    public static string F(float f)
    {
        if (MathF.Abs(f) < 5e-6f) return "0";
        return Math.Round(f, 6).ToString("0.######", CultureInfo.InvariantCulture);
    }

    public static string V(Vector3 v) => $"[{F(v.X)},{F(v.Y)},{F(v.Z)}]";
    public static string V2(Vector2 v) => $"[{F(v.X)},{F(v.Y)}]";

    public static string Str(string s)
    {
        var sb = new StringBuilder("\"");
        foreach (char c in s)
        {
            if (c == '"' || c == '\\') sb.Append('\\').Append(c);
            else if (c < ' ') sb.Append($"\\u{(int)c:x4}");
            else sb.Append(c);
        }
        return sb.Append('"').ToString();
    }
}
