using Yashiki.Engine.Scene;

namespace Yashiki.Game.Hints;

/// <summary>Marks an object added to a hint page; it has no behaviour.</summary>
public sealed class HintPageAddObj : Component
{
}
