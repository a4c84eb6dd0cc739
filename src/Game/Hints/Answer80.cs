/*
 * Moves the room's fusuma_R to the open z taken from Hint80, then on restore returns it to the
 * position saved before the move.
 */
using System.Numerics;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Hints;

/// <summary>An answer with the right sliding door open.</summary>
public sealed class Answer80 : AnswerBase
{
    private SceneObject? _door;
    private Vector3 _saved;

    protected override void BackUpObjectState()
    {
        _door = RoomPart("fusuma_R");
        if (_door is null) return;
        _saved = _door.Transform.LocalPosition;
        // Only Z changes; X and Y stay as saved.
        _door.Transform.LocalPosition = _saved with { Z = Hint80.OPEN_Z };
    }

    protected override void RestoreObject()
    {
        if (_door is not null) _door.Transform.LocalPosition = _saved;
    }
}
