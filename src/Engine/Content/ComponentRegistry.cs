using System.Reflection;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Content;

/// <summary>
/// Finds component classes by the name content gives them ("ScreenController", or the full name
/// "Yashiki.Game.Screens.ScreenController" when two classes share a simple name). It looks at every
/// loaded assembly that builds on the engine, and at the assemblies those reference, so the game's
/// classes are found before any of them has been touched; Include adds an assembly by hand.
/// </summary>
public sealed class ComponentRegistry
{
    private static readonly string EngineName = typeof(Component).Assembly.GetName().Name!;

    private readonly object _gate = new();
    private readonly bool _scanLoaded;
    private readonly HashSet<Assembly> _scanned = new();
    private readonly Dictionary<string, List<Type>> _bySimpleName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> _byFullName = new(StringComparer.Ordinal);
    private int _seenAssemblyCount = -1;

    /// <summary>The registry the loader uses unless it is given another one.</summary>
    public static ComponentRegistry Default { get; } = new();

    /// <summary>With scanLoadedAssemblies false, only the engine and what Include adds are known.</summary>
    public ComponentRegistry(bool scanLoadedAssemblies = true)
    {
        _scanLoaded = scanLoadedAssemblies;
        Include(typeof(Component).Assembly);
    }

    /// <summary>Adds the component classes of an assembly (a test assembly, a plug-in).</summary>
    public void Include(Assembly assembly)
    {
        lock (_gate) Scan(assembly);
    }

    /// <summary>The class content names, or null with the reason (unknown, or two classes of that name).</summary>
    public Type? Resolve(string name, out string? error)
    {
        lock (_gate)
        {
            if (_scanLoaded) RefreshLoaded();
            if (TryFind(name, out var type, out error)) return type;
            return null;
        }
    }

    private bool TryFind(string name, out Type? type, out string? error)
    {
        error = null;
        type = null;
        if (_byFullName.TryGetValue(name, out var full)) { type = full; return true; }
        if (_bySimpleName.TryGetValue(name, out var list))
        {
            if (list.Count == 1) { type = list[0]; return true; }
            var names = string.Join(" and ", list.Select(DisplayName).OrderBy(n => n, StringComparer.Ordinal));
            error = $"component type \"{name}\" is ambiguous: {names}; write the full name";
            return false;
        }
        error = $"unknown component type \"{name}\"";
        return false;
    }

    private void RefreshLoaded()
    {
        var loaded = AppDomain.CurrentDomain.GetAssemblies();
        if (loaded.Length == _seenAssemblyCount) return;
        _seenAssemblyCount = loaded.Length;
        foreach (var a in loaded)
        {
            if (!BuildsOnEngine(a)) continue;
            Scan(a);
            // The game's assembly loads lazily; content may name its classes before code has used them.
            foreach (var reference in a.GetReferencedAssemblies())
            {
                if (IsFrameworkName(reference.Name)) continue;
                try
                {
                    var r = Assembly.Load(reference);
                    if (BuildsOnEngine(r)) Scan(r);
                }
                catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException)
                {
                    // An assembly that cannot be loaded holds no content classes we could use.
                }
            }
        }
        _seenAssemblyCount = AppDomain.CurrentDomain.GetAssemblies().Length;
    }

    private static bool IsFrameworkName(string? name) =>
        name is null || name.StartsWith("System", StringComparison.Ordinal) || name.StartsWith("Microsoft.", StringComparison.Ordinal)
        || name is "mscorlib" or "netstandard" || name.StartsWith("xunit", StringComparison.Ordinal);

    private static bool BuildsOnEngine(Assembly a) =>
        !a.IsDynamic && (a.GetName().Name == EngineName || a.GetReferencedAssemblies().Any(r => r.Name == EngineName));

    private void Scan(Assembly assembly)
    {
        if (!_scanned.Add(assembly)) return;
        Type?[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types; }
        foreach (var t in types)
        {
            if (t is null || t.IsAbstract || t.IsGenericTypeDefinition || t.Name.Contains('<') || !t.IsSubclassOf(typeof(Component))) continue;
            if (!_bySimpleName.TryGetValue(t.Name, out var list)) _bySimpleName[t.Name] = list = new List<Type>();
            if (!list.Contains(t)) list.Add(t);
            _byFullName[DisplayName(t)] = t;
        }
    }

    private static string DisplayName(Type t) => (t.FullName ?? t.Name).Replace('+', '.');
}
