using System.Numerics;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Gimmicks;

/// <summary>Gives a tap area a pressed look: its picture shifts down-right while the pointer is down.</summary>
public sealed class ShikakeButton : Behaviour
{
    /// <summary>Offset of the picture while pressed.</summary>
    public static readonly Vector3 PressedOffset = new(2, -2, 0);

    /// <summary>The picture inside the tap area that moves.</summary>
    public SceneObject? m_Obj;

    /// <summary>The pointer went down on the tap area.</summary>
    public void OnPointerDown()
    {
        if (m_Obj is not null) m_Obj.Transform.LocalPosition = PressedOffset;
    }

    /// <summary>The pointer came up.</summary>
    public void OnPointerUp()
    {
        if (m_Obj is not null) m_Obj.Transform.LocalPosition = Vector3.Zero;
    }
}
