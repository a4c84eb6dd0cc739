using System.Numerics;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Hints;

/// <summary>The Sanskrit box's bottom lid shown open.</summary>
public sealed class Answer39 : AnswerBase
{
    /// <summary>Local y and z of the open lid (x kept).</summary>
    public const float OPEN_Y = 0.36f, OPEN_Z = 1.38f;

    private SceneObject? _lid;
    private Vector3 _saved;

    protected override void BackUpObjectState()
    {
        _lid = RoomPart("shikake_bonji_hako_sokofuta");
        if (_lid is null) return;
        _saved = _lid.Transform.LocalPosition;
        _lid.Transform.LocalPosition = _saved with { Y = OPEN_Y, Z = OPEN_Z };
    }

    protected override void RestoreObject()
    {
        if (_lid is not null) _lid.Transform.LocalPosition = _saved;
    }
}
