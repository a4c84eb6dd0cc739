using System.Numerics;
using System.Text;

namespace Yashiki.Tools.RoomBuilder;

/// <summary>
/// Writes an animation controller as content: states, trigger parameters, transitions and clips whose
/// keys are absolute local values of the figure's parts, so the rest poses here must match the figures.
/// </summary>
public sealed class Anim
{
    private readonly string _default;
    private readonly List<string> _triggers = new();
    private readonly List<string> _states = new();
    private readonly List<string> _transitions = new();
    private readonly List<string> _clips = new();
    private readonly List<Clip> _clipData = new();

    public Anim(string defaultState) => _default = defaultState;

    /// <summary>A state playing the clip of the same name (none: it holds whatever pose it finds).</summary>
    public Anim State(string name, Clip? clip = null)
    {
        _states.Add(clip is null ? $"{{\"Name\":{Json.Str(name)}}}" : $"{{\"Name\":{Json.Str(name)},\"Clip\":{Json.Str(clip.Name)}}}");
        if (clip is not null && !_clipData.Contains(clip)) _clipData.Add(clip);
        return this;
    }

    /// <summary>From any state to <paramref name="to"/> when the trigger is set (restarting it when already there).</summary>
    public Anim OnTrigger(string trigger, string to, string from = "*")
    {
        if (!_triggers.Contains(trigger)) _triggers.Add(trigger);
        string self = from == "*" ? ",\"CanTransitionToSelf\":true" : "";
        _transitions.Add($"{{\"From\":{Json.Str(from)},\"To\":{Json.Str(to)},\"Conditions\":[{{\"Parameter\":{Json.Str(trigger)},\"Mode\":\"If\"}}]{self}}}");
        return this;
    }

    /// <summary>When the state's clip has played through, on to the next state.</summary>
    public Anim Then(string from, string to)
    {
        _transitions.Add($"{{\"From\":{Json.Str(from)},\"To\":{Json.Str(to)},\"HasExitTime\":true,\"ExitTime\":1}}");
        return this;
    }

    /// <summary>
    /// Writes the file. Every part any clip moves gets, in the clips that leave it alone, its rest pose
    /// from the figure, so each state shows a whole pose whatever played before it.
    /// </summary>
    private static Node? Find(Node at, string path)
    {
        foreach (var name in path.Split('/'))
        {
            at = at.Children.FirstOrDefault(c => c.Name == name)!;
            if (at is null) return null;
        }
        return at;
    }

    public void Write(string path, string comment, Node figure)
    {
        var moved = _clipData.SelectMany(c => c.Tracks.Select(t => (t.Path, t.Property))).Distinct().ToList();
        foreach (var (part, property) in moved)
        {
            if (part.Length == 0) throw new InvalidOperationException($"{path}: clips move parts, never the figure itself (its script places it)");
            var node = Find(figure, part) ?? throw new InvalidOperationException($"{path}: {figure.Name} has no part {part}");
            var rest = property switch { "Position" => node.Position, "Rotation" => node.Rotation, _ => node.Scale ?? Vector3.One };
            foreach (var c in _clipData)
                if (!c.Tracks.Any(t => t.Path == part && t.Property == property)) c.Tracks.Add((part, property, new() { (0f, rest) }));
        }
        _clips.AddRange(_clipData.Select(c => c.ToJson()));
        var sb = new StringBuilder();
        sb.Append("// ").Append(comment).Append(" Made by tools/RoomBuilder: change the tool, not this file.\n{\n");
        sb.Append("\"DefaultState\":").Append(Json.Str(_default)).Append(",\n");
        sb.Append("\"Parameters\":[").Append(string.Join(',', _triggers.Select(t => $"{{\"Name\":{Json.Str(t)},\"Type\":\"Trigger\"}}"))).Append("],\n");
        sb.Append("\"States\":[").Append(string.Join(',', _states)).Append("],\n");
        sb.Append("\"Transitions\":[\n").Append(string.Join(",\n", _transitions)).Append("],\n");
        sb.Append("\"Clips\":[\n").Append(string.Join(",\n", _clips)).Append("]\n}\n");
        File.WriteAllText(path, sb.ToString());
    }
}

/// <summary>One clip: tracks of keys on child paths and events, played once or looped.</summary>
public sealed class Clip
{
    public readonly string Name;
    private readonly float _length;
    private readonly bool _loop;
    public readonly List<(string Path, string Property, List<(float t, Vector3 v)> Keys)> Tracks = new();
    private readonly List<string> _events = new();

    public Clip(string name, float length, bool loop = false)
    {
        Name = name;
        _length = length;
        _loop = loop;
    }

    public Clip Pos(string path, params (float t, Vector3 v)[] keys) => Track(path, "Position", keys);
    public Clip Rot(string path, params (float t, Vector3 v)[] keys) => Track(path, "Rotation", keys);
    public Clip Scl(string path, params (float t, Vector3 v)[] keys) => Track(path, "Scale", keys);

    /// <summary>A held value for the whole clip (one key).</summary>
    public Clip Pos(string path, Vector3 v) => Pos(path, (0f, v));
    public Clip Rot(string path, Vector3 v) => Rot(path, (0f, v));
    public Clip Scl(string path, Vector3 v) => Scl(path, (0f, v));

    public Clip Event(float t, string message)
    {
        _events.Add($"{{\"Time\":{Json.F(t)},\"Message\":{Json.Str(message)}}}");
        return this;
    }

    private Clip Track(string path, string property, (float t, Vector3 v)[] keys)
    {
        Tracks.Add((path, property, keys.ToList()));
        return this;
    }

    public string ToJson()
    {
        string ev = _events.Count == 0 ? "" : $",\"Events\":[{string.Join(',', _events)}]";
        var tracks = Tracks.Select(t =>
            $"  {{\"Path\":{Json.Str(t.Path)},\"Property\":\"{t.Property}\",\"Keys\":[{string.Join(',', t.Keys.Select(x => $"{{\"Time\":{Json.F(x.t)},\"Value\":{Json.V(x.v)}}}"))}]}}");
        return $" {{\"Name\":{Json.Str(Name)},\"Length\":{Json.F(_length)}{(_loop ? ",\"Loop\":true" : "")}{ev},\"Tracks\":[\n{string.Join(",\n", tracks)}]}}";
    }
}
