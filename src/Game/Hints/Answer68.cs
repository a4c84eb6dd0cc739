using System.Numerics;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Hints;

/// <summary>The wall's eye answer: on pages 1 to 5 the eye looks the solution's way.</summary>
public sealed class Answer68 : AnswerBase
{
    /// <summary>How far the eye turns about the vertical and the horizontal axis.</summary>
    public const float SIDEWAYS = 14f, UPDOWN = 5.5f;

    /// <summary>Pages 1 to 5: 0 right, 1 left, 2 down, 3 up, as turns of +y, -y, +x, -x (content).</summary>
    public int[] m_EyeLook = new int[5];

    private SceneObject? _eye;
    private Quaternion _saved;

    protected override void BackUpObjectState()
    {
        _eye = RoomPart("Character/chara_nurikabe/chara_nurikabe_medama");
        if (_eye is not null) _saved = _eye.Transform.LocalRotation;
    }

    protected override void SetObjectState()
    {
        if (_eye is null || m_PageNo is < 1 or > 5) return;
        _eye.Transform.LocalEulerAngles = At(m_EyeLook, m_PageNo - 1, 0) switch
        {
            1 => new Vector3(0, -SIDEWAYS, 0),
            2 => new Vector3(UPDOWN, 0, 0),
            3 => new Vector3(-UPDOWN, 0, 0),
            _ => new Vector3(0, SIDEWAYS, 0),
        };
    }

    protected override void RestoreObject()
    {
        if (_eye is not null) _eye.Transform.LocalRotation = _saved;
    }
}
