/*
 * Turns a content file into scene objects, collecting faults in Problems instead of stopping at
 * the first. Build sets up the holder, then BuildFile opens a file and hands its root to
 * BuildNode, which recurses through children and goes back to BuildFile for a nested prefab.
 * BuildComponents attaches components and queues their JSON in _pending; Build works through that
 * queue once the tree stands. A non-null result can still come with problems, so callers must look
 * at both. The queue and Holder are not reset, so each build needs its own builder.
 */
using System.Numerics;
using System.Text.Json;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Content;

/// <summary>
/// Builds one content object in two passes: first the whole tree of objects and components
/// (prefabs included) under an inactive holder, then every component's fields, so that
/// "@path" references can point anywhere in the tree. Nothing wakes up while it builds.
/// </summary>
internal sealed class ContentBuilder(FileResources resources, World world)
{
    /// <summary>
    /// Only the message for an unknown key uses this list; the switch in BuildNode does the
    /// matching, so a new key belongs in both.
    /// </summary>
    private static readonly string[] NodeKeys = ["name", "tag", "active", "position", "rotation", "scale", "components", "children", "prefab"];

    /// <summary>
    /// Ties nodes and queued fields to the file they were written in, so a prefab's faults name the
    /// prefab and its references start from its own root, not from the outer file's.
    /// </summary>
    private sealed class FileScope(string file)
    {
        public string File { get; } = file;
        public SceneObject? Root { get; set; }
    }

    /// <summary>
    /// One component can have several entries: one from its prefab and one from each file that
    /// overrides it.
    /// </summary>
    private sealed record PendingFields(Component Component, JsonElement Element, string Path, FileScope Scope);

    private readonly List<PendingFields> _pending = new();
    /// <summary>
    /// Resource paths of the files being built right now, outermost first.
    /// </summary>
    private readonly List<string> _chain = new();

    public List<ContentProblem> Problems { get; } = new();

    /// <summary>Every component built, with the file and JSON path that wrote it last.</summary>
    public IEnumerable<(Component Component, string File, string Path)> Components =>
        _pending.GroupBy(p => p.Component).Select(g => (g.Key, g.Last().Scope.File, g.Last().Path));

    /// <summary>The inactive root the tree is built under; destroy it when the build failed.</summary>
    public SceneObject? Holder { get; private set; }

    /// <summary>Builds the file's tree under the holder; null when the file itself could not be read.</summary>
    public SceneObject? Build(string resourcePath)
    {
        // Holder is set before anything can fail, so the caller can destroy the partial tree even
        // when Build returns null.
        Holder = world.Create($"(loading {resourcePath})");
        Holder.SetActive(false);
        var root = BuildFile(resourcePath, Holder, null, "");
        // Queue order matters: a prefab's entries come before those of the file using it, so the
        // outer file writes last and wins, while fields it leaves out keep the prefab's values.
        foreach (var p in _pending)
        {
            var ctx = new ReadContext(p.Scope.File, Problems, () => p.Scope.Root);
            ValueReader.SetMembers(p.Component, p.Element, p.Path, ctx, key => key == "type");
        }
        return root;
    }

    private SceneObject? BuildFile(string resourcePath, SceneObject parent, FileScope? from, string fromPath)
    {
        var file = FileResources.DisplayName(resourcePath);
        var doc = resources.GetDocument(resourcePath, out var problem);
        if (doc is null)
        {
            // A missing prefab is the fault of the file naming it; a broken one is its own.
            if (from is not null && problem!.JsonPath.Length == 0) Problems.Add(new ContentProblem(from.File, fromPath, problem.Message));
            else Problems.Add(problem!);
            return null;
        }
        // Only a file still open counts as a cycle, so siblings may share a prefab. If A uses B
        // and B uses A, the chain is [A, B] and the message reads "A.json -> B.json -> A.json".
        // The chain is empty for the outermost file, so from is not null here.
        if (_chain.Contains(resourcePath))
        {
            Problems.Add(new ContentProblem(from!.File, fromPath, $"prefab cycle: {string.Join(" -> ", _chain.Append(resourcePath).Select(FileResources.DisplayName))}"));
            return null;
        }
        _chain.Add(resourcePath);
        try
        {
            var scope = new FileScope(file);
            // "Screen/Screen310" gives "Screen310"; without a slash, LastIndexOf gives -1 and the
            // whole path is kept.
            var defaultName = resourcePath[(resourcePath.LastIndexOf('/') + 1)..];
            return BuildNode(doc.RootElement, scope, "$", parent, defaultName);
        }
        finally { _chain.RemoveAt(_chain.Count - 1); }
    }

    private SceneObject? BuildNode(JsonElement node, FileScope scope, string path, SceneObject parent, string defaultName)
    {
        if (node.ValueKind != JsonValueKind.Object)
        {
            Report(scope, path, $"expected an object, got {ValueReader.Describe(node)}");
            return null;
        }
        var ctx = new ReadContext(scope.File, Problems, null);
        SceneObject obj;
        // Looked up ahead of the loop because the instance must exist before other keys can change
        // it, wherever "prefab" stands in the JSON.
        bool isPrefab = node.TryGetProperty("prefab", out var prefabElement);
        if (isPrefab)
        {
            var prefabPath = prefabElement.ValueKind == JsonValueKind.String ? ContentPath.NormalizeResource(prefabElement.GetString()) : null;
            if (prefabPath is null)
            {
                Report(scope, path + ".prefab", $"expected a resource path below the content root, got {ValueReader.Describe(prefabElement)}");
                return null;
            }
            var instance = BuildFile(prefabPath, parent, scope, path + ".prefab");
            // BuildFile has already reported the reason; the node's remaining keys are skipped.
            if (instance is null) return null;
            obj = instance;
        }
        else obj = world.Create(defaultName, parent);
        // Runs before any child is built, so the file's outermost node claims Root and later nodes
        // leave it alone.
        scope.Root ??= obj;

        foreach (var p in node.EnumerateObject())
        {
            var at = ValueReader.Child(path, p.Name);
            // Caught per key, so one bad value does not hide faults in the keys after it.
            try
            {
                switch (p.Name)
                {
                    case "prefab": break;
                    case "name": obj.Name = Read<string>(p.Value, at, ctx) ?? throw ctx.Fail(at, "expected a string, got null"); break;
                    case "tag": obj.Tag = Read<string>(p.Value, at, ctx) ?? ""; break;
                    case "active": obj.SetActive(Read<bool>(p.Value, at, ctx)); break;
                    case "position": obj.Transform.LocalPosition = Read<Vector3>(p.Value, at, ctx); break;
                    case "rotation": obj.Transform.LocalEulerAngles = Read<Vector3>(p.Value, at, ctx); break;
                    case "scale":
                        // A single number scales evenly: 2 gives (2, 2, 2).
                        obj.Transform.LocalScale = p.Value.ValueKind == JsonValueKind.Number ? new Vector3(Read<float>(p.Value, at, ctx)) : Read<Vector3>(p.Value, at, ctx);
                        break;
                    case "components": BuildComponents(p.Value, scope, at, obj, isPrefab); break;
                    case "children":
                        if (p.Value.ValueKind != JsonValueKind.Array) throw ctx.Fail(at, $"expected a list, got {ValueReader.Describe(p.Value)}");
                        int k = 0;
                        // The index advances for failed children too, so paths match positions in
                        // the JSON. On a prefab instance these join the children it already has.
                        foreach (var child in p.Value.EnumerateArray()) BuildNode(child, scope, $"{at}[{k++}]", obj, "Object");
                        break;
                    default:
                        var near = NodeKeys.FirstOrDefault(n => string.Equals(n, p.Name, StringComparison.OrdinalIgnoreCase));
                        Report(scope, at, $"unknown key \"{p.Name}\" of an object; expected one of {string.Join(", ", NodeKeys)}" + (near is null ? "" : $" (did you mean \"{near}\"?)"));
                        break;
                }
            }
            catch (ContentLoadException e) { Problems.Add(e.Problem); }
        }
        return obj;
    }

    private void BuildComponents(JsonElement list, FileScope scope, string path, SceneObject obj, bool overridePrefab)
    {
        if (list.ValueKind != JsonValueKind.Array)
        {
            Report(scope, path, $"expected a list, got {ValueReader.Describe(list)}");
            return;
        }
        int k = 0;
        foreach (var c in list.EnumerateArray())
        {
            var at = $"{path}[{k++}]";
            if (c.ValueKind != JsonValueKind.Object) { Report(scope, at, $"expected an object with a \"type\", got {ValueReader.Describe(c)}"); continue; }
            if (!c.TryGetProperty("type", out var typeElement) || typeElement.ValueKind != JsonValueKind.String)
            {
                Report(scope, at + ".type", "every component needs a \"type\" naming its class");
                continue;
            }
            var type = resources.Registry.Resolve(typeElement.GetString()!, out var error);
            if (type is null) { Report(scope, at + ".type", error!); continue; }
            // On a prefab instance a listed component changes the one of that class on the instance's root.
            var component = overridePrefab ? obj.Components.FirstOrDefault(x => x.GetType() == type) : null;
            // The match is on the exact class, so a subclass does not count, and the first of
            // several is taken. Without a match the override adds a new component.
            if (component is null)
            {
                // A non-public parameterless constructor is accepted. An exception thrown inside
                // the constructor arrives wrapped, hence the inner message below.
                try { component = (Component)Activator.CreateInstance(type, nonPublic: true)!; }
                catch (Exception e) when (e is MissingMethodException or System.Reflection.TargetInvocationException)
                {
                    Report(scope, at + ".type", $"{type.Name} cannot be created: {(e.InnerException ?? e).Message}");
                    continue;
                }
                obj.AddComponent(component);
            }
            // Reused components are queued as well, which is how an override's fields reach them.
            _pending.Add(new PendingFields(component, c, at, scope));
        }
    }

    private static T Read<T>(JsonElement e, string path, ReadContext ctx) => (T)ValueReader.Read(e, typeof(T), path, ctx)!;

    private void Report(FileScope scope, string path, string message) => Problems.Add(new ContentProblem(scope.File, path, message));
}
