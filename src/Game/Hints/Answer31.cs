/*
 * Lines the four dolls up in their solved slots as soon as their positions are backed up, with no
 * step per page. The saved positions serve both to build the row and to undo it in RestoreObject.
 */
using System.Globalization;
using System.Numerics;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Hints;

/// <summary>The kokeshi dolls' answer: each doll in its solved slot.</summary>
public sealed class Answer31 : AnswerBase
{
    /// <summary>Local x of each doll's solved slot (content).</summary>
    public float[] m_SlotX = new float[4];

    private readonly SceneObject?[] _dolls = new SceneObject?[4];
    private readonly Vector3[] _saved = new Vector3[4];

    protected override void BackUpObjectState()
    {
        for (int i = 0; i < 4; i++)
        {
            _dolls[i] = RoomPart("kokeshi_" + (i + 1).ToString(CultureInfo.InvariantCulture));
            if (_dolls[i] is { } d) _saved[i] = d.Transform.LocalPosition;
        }
        // The first doll's y and z serve for all four, so only x tells the slots apart.
        var row = _saved[0];
        for (int i = 0; i < 4; i++)
            if (_dolls[i] is { } d) d.Transform.LocalPosition = new Vector3(At(m_SlotX, i, _saved[i].X), row.Y, row.Z);
    }

    protected override void RestoreObject()
    {
        for (int i = 0; i < 4; i++)
            if (_dolls[i] is { } d) d.Transform.LocalPosition = _saved[i];
    }
}
