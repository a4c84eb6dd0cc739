using System.Numerics;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Hints;

/// <summary>The owl's answer: on pages 1 and 2 it turns toward the solution.</summary>
public sealed class Answer2 : AnswerBase
{
    /// <summary>The owl's angles about its vertical axis on pages 1 and 2 (content).</summary>
    public float[] m_OwlAngle = new float[2];

    private SceneObject? _owl;
    private Quaternion _saved;

    protected override void BackUpObjectState()
    {
        _owl = RoomPart("fukurou");
        if (_owl is not null) _saved = _owl.Transform.LocalRotation;
    }

    protected override void SetObjectState()
    {
        if (_owl is null) return;
        if (m_PageNo == 0) _owl.Transform.LocalRotation = Quaternion.Identity;
        else if (m_PageNo is 1 or 2) _owl.Transform.LocalEulerAngles = new Vector3(0, At(m_OwlAngle, m_PageNo - 1, 0f), 0);
    }

    protected override void RestoreObject()
    {
        if (_owl is not null) _owl.Transform.LocalRotation = _saved;
    }
}
