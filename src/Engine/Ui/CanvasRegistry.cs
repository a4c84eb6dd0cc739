using System.Runtime.CompilerServices;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Ui;

/// <summary>The enabled canvases of a world, so a frame's layout never walks the whole room.</summary>
internal sealed class CanvasRegistry
{
    private static readonly ConditionalWeakTable<World, CanvasRegistry> Registries = new();

    private readonly List<Canvas> _canvases = new();
    private long _next;

    public static CanvasRegistry For(World world) => Registries.GetValue(world, _ => new CanvasRegistry());

    public void Add(Canvas c)
    {
        if (_canvases.Contains(c)) return;
        c.Registration = _next++;
        _canvases.Add(c);
    }

    public void Remove(Canvas c) => _canvases.Remove(c);

    /// <summary>Top-level canvases (none above them) in drawing order: sort order, then age.</summary>
    public List<Canvas> RootsInOrder()
    {
        var list = new List<Canvas>();
        foreach (var c in _canvases)
        {
            if (!c.IsActiveAndEnabled || HasCanvasAbove(c)) continue;
            list.Add(c);
        }
        list.Sort((a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Registration.CompareTo(b.Registration));
        return list;
    }

    private static bool HasCanvasAbove(Canvas c)
    {
        for (var p = c.Owner.Parent; p is not null; p = p.Parent)
            if (p.GetComponent<Canvas>() is { IsActiveAndEnabled: true }) return true;
        return false;
    }
}
