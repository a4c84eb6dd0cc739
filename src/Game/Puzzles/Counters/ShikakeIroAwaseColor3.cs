using Yashiki.Engine;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Puzzles;

/// <summary>The three-button colour unit's palette, by colour index; sits on the object tagged "RoomController".</summary>
public sealed class ShikakeIroAwaseColor3 : Component
{
    /// <summary>The colours, index = entry value.</summary>
    public List<Color> m_Color = new() { Color.FromBytes(200, 40, 40), Color.FromBytes(40, 160, 60), Color.FromBytes(40, 70, 200) };
}
