using System.Numerics;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Hints;

/// <summary>A hint that shows the right sliding door closed, then open on its third page.</summary>
public sealed class Hint80 : HintBase
{
    /// <summary>Local z of the right sliding door, closed and open.</summary>
    public const float CLOSED_Z = -2.346257f, OPEN_Z = -2.589f;

    private SceneObject? _door;
    private Vector3 _saved;

    protected override void BackUpObjectState()
    {
        _door = RoomPart("fusuma_R");
        if (_door is null) return;
        _saved = _door.Transform.LocalPosition;
        SetZ(CLOSED_Z);
    }

    protected override void SetObjectState()
    {
        if (m_PageNo == 2) SetZ(OPEN_Z);
        else if (m_PageNo == 1) SetZ(CLOSED_Z);
    }

    private void SetZ(float z)
    {
        if (_door is not null) _door.Transform.LocalPosition = _door.Transform.LocalPosition with { Z = z };
    }

    protected override void RestoreObject()
    {
        if (_door is not null) _door.Transform.LocalPosition = _saved;
    }
}
