using Yashiki.Engine;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Room;

/// <summary>The faceless ghost's five face colours, by colour number; carried by the room controller's object.</summary>
public sealed class NopperaboColor : Behaviour
{
    /// <summary>Five colours indexed by colour number 0 to 4.</summary>
    public Color[] m_Color = new Color[5];
}
