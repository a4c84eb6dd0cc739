using System.Numerics;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Hints;

/// <summary>The eyeball dial's answer: the four eyeballs on their solved places.</summary>
public sealed class Answer77 : AnswerBase
{
    /// <summary>Local z of the eyeballs on the dial.</summary>
    public const float DIAL_Z = -19.7358f;
    private static readonly string[] Paths = { "set_item_medama_aka", "set_item_medama_midori", "set_item_medama_kiro", "set_item_medama_murasaki" };

    /// <summary>Solved (x, y) of the red, green, yellow and purple eyeball (content).</summary>
    public Vector2[] m_EyePos = new Vector2[4];

    private readonly SceneObject?[] _eyes = new SceneObject?[4];
    private readonly Vector3[] _saved = new Vector3[4];
    private readonly bool[] _shown = new bool[4];

    protected override void BackUpObjectState()
    {
        for (int i = 0; i < 4; i++)
        {
            _eyes[i] = RoomPart(Paths[i]);
            if (_eyes[i] is not { } e) continue;
            _saved[i] = e.Transform.LocalPosition;
            _shown[i] = e.ActiveSelf;
            var at = At(m_EyePos, i, Vector2.Zero);
            e.Transform.LocalPosition = new Vector3(at.X, at.Y, DIAL_Z);
            e.SetActive(true);
        }
    }

    protected override void RestoreObject()
    {
        for (int i = 0; i < 4; i++)
        {
            if (_eyes[i] is not { } e) continue;
            e.Transform.LocalPosition = _saved[i];
            e.SetActive(_shown[i]);
        }
    }
}
