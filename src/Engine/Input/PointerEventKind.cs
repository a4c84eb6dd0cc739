namespace Yashiki.Engine.Input;

/// <summary>What the single pointer did: went down, moved while down, or came up.</summary>
public enum PointerEventKind
{
    Press,
    Move,
    Release,
}
