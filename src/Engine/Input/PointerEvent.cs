using System.Numerics;

namespace Yashiki.Engine.Input;

/// <summary>One pointer event at a point in viewport pixels (origin top-left, y down).</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position);
