using System.Text.Json;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Content;

/// <summary>
/// Resources read from a content folder: content objects and data files are JSON (comments and
/// trailing commas allowed), parsed once and kept; binary assets are files below the same root.
/// The format is described in docs/content-format.md.
/// </summary>
public sealed class FileResources : IResources
{
    private static readonly JsonDocumentOptions ParseOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    private readonly Dictionary<string, (JsonDocument? Doc, ContentProblem? Problem)> _documents = new(StringComparer.Ordinal);
    private readonly World? _world;

    /// <summary>Reads below root; objects go into the parent's world, else the given world, else World.Current.</summary>
    public FileResources(string root, ComponentRegistry? registry = null, World? world = null)
    {
        Root = Path.GetFullPath(root);
        Registry = registry ?? ComponentRegistry.Default;
        _world = world;
    }

    /// <summary>The content folder, as a full path.</summary>
    public string Root { get; }

    /// <summary>Where component classes are looked up by name.</summary>
    public ComponentRegistry Registry { get; }

    public bool Exists(string path) => ContentPath.NormalizeResource(path) is { } p && File.Exists(FullPath(p));

    public SceneObject? Instantiate(string path, SceneObject? parent = null)
    {
        var world = parent?.World ?? _world ?? World.Current;
        var root = TryInstantiate(path, parent, world, out var problems);
        if (root is null) Log.Error(Summary(path, problems));
        return root;
    }

    /// <summary>As Instantiate, handing back every problem instead of logging; null when there was any.</summary>
    public SceneObject? TryInstantiate(string path, SceneObject? parent, World world, out IReadOnlyList<ContentProblem> problems)
    {
        var builder = Build(path, world, out var root);
        problems = builder.Problems;
        if (root is null || builder.Problems.Count > 0)
        {
            if (builder.Holder is not null) world.Destroy(builder.Holder);
            return null;
        }
        // Awake and OnEnable run at the end of this scope, when every field and reference is set.
        using (world.DeferAwake()) root.SetParent(parent);
        Discard(builder.Holder!);
        return root;
    }

    /// <summary>Builds the tree under an inactive holder without waking it; the validator looks at it and throws it away.</summary>
    internal ContentBuilder Build(string path, World world, out SceneObject? root)
    {
        var builder = new ContentBuilder(this, world);
        var resource = ContentPath.NormalizeResource(path);
        if (resource is null)
        {
            builder.Problems.Add(new ContentProblem(path, "", "not a resource path below the content root"));
            root = null;
            return builder;
        }
        root = builder.Build(resource);
        return builder;
    }

    public T? LoadData<T>(string path) where T : class
    {
        var data = TryLoadData(typeof(T), path, out var problems);
        if (data is null) Log.Error(Summary(path, problems));
        return data as T;
    }

    /// <summary>Reads a data file into the type, handing back every problem; null when there was any.</summary>
    public object? TryLoadData(Type type, string path, out IReadOnlyList<ContentProblem> problems)
    {
        var list = new List<ContentProblem>();
        problems = list;
        var resource = ContentPath.NormalizeResource(path);
        if (resource is null)
        {
            list.Add(new ContentProblem(path, "", "not a resource path below the content root"));
            return null;
        }
        var doc = GetDocument(resource, out var problem);
        if (doc is null) { list.Add(problem!); return null; }
        var ctx = new ReadContext(DisplayName(resource), list, null);
        object? value = null;
        try { value = ValueReader.Read(doc.RootElement, type, "$", ctx); }
        catch (ContentLoadException e) { list.Add(e.Problem); }
        return list.Count == 0 ? value : null;
    }

    public string? AssetPath(string relativePath)
    {
        var rel = ContentPath.NormalizeRelative(relativePath);
        if (rel is null)
        {
            Log.Error($"asset path \"{relativePath}\" is refused: it must stay below the content root");
            return null;
        }
        var full = Path.GetFullPath(Path.Combine(Root, rel));
        if (!full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        return File.Exists(full) ? full : null;
    }

    /// <summary>The parsed file, kept for later loads; null with the problem when it is missing or not JSON.</summary>
    internal JsonDocument? GetDocument(string resource, out ContentProblem? problem)
    {
        if (_documents.TryGetValue(resource, out var cached))
        {
            problem = cached.Problem;
            return cached.Doc;
        }
        var full = FullPath(resource);
        if (!File.Exists(full))
        {
            // Not kept: a missing file is cheap to look for again.
            problem = new ContentProblem(DisplayName(resource), "", $"no content file \"{DisplayName(resource)}\"");
            return null;
        }
        JsonDocument? doc = null;
        problem = null;
        try
        {
            var bytes = File.ReadAllBytes(full);
            // Editors on some systems start UTF-8 files with a byte-order mark, which the parser refuses.
            int skip = bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? 3 : 0;
            doc = JsonDocument.Parse(bytes.AsMemory(skip), ParseOptions);
        }
        catch (JsonException e)
        {
            var at = e.LineNumber is { } line ? $" at line {line + 1}, column {(e.BytePositionInLine ?? 0) + 1}" : "";
            problem = new ContentProblem(DisplayName(resource), string.IsNullOrEmpty(e.Path) ? "$" : e.Path, $"broken JSON{at}: {TrimJsonMessage(e.Message)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = new ContentProblem(DisplayName(resource), "", $"cannot read the file: {e.Message}");
        }
        _documents[resource] = (doc, problem);
        return doc;
    }

    internal static string DisplayName(string resource) => resource + ".json";

    private string FullPath(string resource) => Path.Combine(Root, resource + ".json");

    private static string TrimJsonMessage(string message)
    {
        int cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (cut >= 0 ? message[..cut] : message).Trim();
    }

    private static string Summary(string path, IReadOnlyList<ContentProblem> problems) =>
        problems.Count switch
        {
            0 => $"cannot load \"{path}\"",
            1 => problems[0].ToString(),
            _ => $"{problems[0]} (and {problems.Count - 1} more problems)",
        };

    /// <summary>The emptied holder leaves the world at once; it never woke and carries nothing.</summary>
    private static void Discard(SceneObject holder)
    {
        holder.World.RemoveRoot(holder);
        holder.IsDestroyed = true;
    }
}
