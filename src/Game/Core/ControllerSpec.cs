namespace Yashiki.Game.Core;

/// <summary>One central controller object of the main scene: its name, its tag and the behaviours it carries.</summary>
public sealed record ControllerSpec(string Name, string Tag, params Type[] Components)
{
    /// <summary>Content object the controller is built from (its layers and settings), or null for a bare object.</summary>
    public string? Prefab { get; init; }
}
