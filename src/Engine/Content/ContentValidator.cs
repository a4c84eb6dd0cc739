using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Content;

/// <summary>
/// Loads every JSON file below a content root and lists what is wrong: content objects are
/// built (prefabs, fields, references) into a scratch world without waking anything, data
/// files are read as the type registered for their path, and components that implement
/// <see cref="IContentCheck"/> are asked about their settings.
/// </summary>
public sealed class ContentValidator
{
    private readonly List<(string Prefix, Type? Type)> _data = new();

    public ContentValidator(string root, ComponentRegistry? registry = null)
    {
        Resources = new FileResources(root, registry);
    }

    /// <summary>The loader the checks go through.</summary>
    public FileResources Resources { get; }

    /// <summary>
    /// Files whose resource path equals the prefix, or starts with it when it ends in "/", are data
    /// of this type ("Data/RoomCameraPos", "Localization/"); null only checks that they are JSON.
    /// </summary>
    public ContentValidator AddData(string prefix, Type? type)
    {
        _data.Add((prefix, type));
        return this;
    }

    /// <summary>Every problem of every file, in file order; empty when all content is sound.</summary>
    public IReadOnlyList<ContentProblem> Validate()
    {
        var problems = new List<ContentProblem>();
        if (!Directory.Exists(Resources.Root))
        {
            problems.Add(new ContentProblem(Resources.Root, "", "no such content folder"));
            return problems;
        }
        var previous = World.HasCurrent ? World.Current : null;
        var scratch = new World();
        try
        {
            World.Current = scratch;
            // A broken prefab is reported once, not once for every file that uses it.
            var seen = new HashSet<ContentProblem>();
            foreach (var resource in ResourcePaths())
                foreach (var p in Check(resource, scratch))
                    if (seen.Add(p)) problems.Add(p);
        }
        finally
        {
            // Leave no scratch world behind as the thread's current one.
            World.Current = previous!;
        }
        return problems;
    }

    /// <summary>Runs the check for the host's --validate: prints each problem and a summary; 0 when clean, else 1.</summary>
    public int Run(TextWriter output)
    {
        var problems = Validate();
        foreach (var p in problems) output.WriteLine(p);
        output.WriteLine(problems.Count == 0 ? $"content is sound: {ResourcePaths().Count()} JSON files checked" : $"{problems.Count} content problems");
        return problems.Count == 0 ? 0 : 1;
    }

    private IEnumerable<string> ResourcePaths() =>
        Directory.EnumerateFiles(Resources.Root, "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Resources.Root, f).Replace('\\', '/'))
            .Select(f => f[..^".json".Length])
            .Order(StringComparer.Ordinal);

    private IEnumerable<ContentProblem> Check(string resource, World scratch)
    {
        var data = _data.Where(d => d.Prefix.EndsWith('/') ? resource.StartsWith(d.Prefix, StringComparison.Ordinal) : resource == d.Prefix)
            .OrderByDescending(d => d.Prefix.Length).FirstOrDefault();
        if (data.Prefix is not null)
        {
            if (data.Type is not null)
            {
                Resources.TryLoadData(data.Type, resource, out var dataProblems);
                return dataProblems;
            }
            Resources.GetDocument(resource, out var parse);
            return parse is null ? [] : [parse];
        }

        var builder = Resources.Build(resource, scratch, out var root);
        var problems = new List<ContentProblem>(builder.Problems);
        if (root is not null)
        {
            foreach (var (component, file, path) in builder.Components)
            {
                if (component is not IContentCheck check) continue;
                try
                {
                    foreach (var message in check.CheckContent(Resources)) problems.Add(new ContentProblem(file, path, message));
                }
                catch (Exception e)
                {
                    problems.Add(new ContentProblem(file, path, $"{component.GetType().Name} check failed: {e.Message}"));
                }
            }
        }
        if (builder.Holder is not null) scratch.Destroy(builder.Holder);
        scratch.FlushDestroyed();
        return problems;
    }
}
