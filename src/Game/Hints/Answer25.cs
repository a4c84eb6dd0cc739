using System.Globalization;
using System.Numerics;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Hints;

/// <summary>The wall switches' answer: all six in the solution's positions.</summary>
public sealed class Answer25 : AnswerBase
{
    /// <summary>Turn of a switch about its local x axis in each position.</summary>
    public const float SWITCH_ANGLE = 35f;

    /// <summary>Each switch's position in the solution: true +35°, false -35° (content).</summary>
    public bool[] m_SwitchUp = new bool[6];

    private readonly SceneObject?[] _switches = new SceneObject?[6];
    private readonly Quaternion[] _saved = new Quaternion[6];

    protected override void BackUpObjectState()
    {
        for (int i = 0; i < 6; i++)
        {
            _switches[i] = RoomPart("switch/switch" + (i + 1).ToString(CultureInfo.InvariantCulture));
            if (_switches[i] is not { } s) continue;
            _saved[i] = s.Transform.LocalRotation;
            s.Transform.LocalEulerAngles = new Vector3(At(m_SwitchUp, i, false) ? SWITCH_ANGLE : -SWITCH_ANGLE, 0, 0);
        }
    }

    protected override void RestoreObject()
    {
        for (int i = 0; i < 6; i++)
            if (_switches[i] is { } s) s.Transform.LocalRotation = _saved[i];
    }
}
