using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Ui;

/// <summary>Every visible element of a frame laid out for one viewport, canvases in drawing order.</summary>
public sealed class UiLayoutResult
{
    private readonly Dictionary<SceneObject, UiNode> _byElement = new();
    private readonly List<UiNode> _canvases = new();
    private readonly List<UiNode> _all = new();

    internal UiLayoutResult(float viewportWidth, float viewportHeight)
    {
        ViewportWidth = viewportWidth;
        ViewportHeight = viewportHeight;
    }

    public float ViewportWidth { get; }
    public float ViewportHeight { get; }
    /// <summary>The top-level canvases, lowest first.</summary>
    public IReadOnlyList<UiNode> Canvases => _canvases;
    /// <summary>Every node in drawing order (later ones on top).</summary>
    public IReadOnlyList<UiNode> Nodes => _all;

    /// <summary>The element's node, or null when it is hidden or not on an active canvas.</summary>
    public UiNode? NodeOf(SceneObject element) => _byElement.GetValueOrDefault(element);

    internal void Add(UiNode node)
    {
        if (node.Parent is null) _canvases.Add(node);
        _all.Add(node);
        _byElement.TryAdd(node.Element, node);
    }
}
