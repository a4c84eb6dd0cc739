using Yashiki.Engine;
using Yashiki.Engine.Rendering;

namespace Yashiki.Game.Hints;

/// <summary>The paper lamp's answer: red or blue on pages 1 to 5, in the solution's order.</summary>
public sealed class Answer5 : AnswerBase
{
    /// <summary>Pages 1 to 5: true red, false blue (content).</summary>
    public bool[] m_LampRed = new bool[5];

    private static readonly Color Red = Color.FromBytes(255, 0, 0, 255), Blue = Color.FromBytes(0, 0, 255, 255);
    private Material? _lamp;
    private Color _saved;

    protected override void BackUpObjectState()
    {
        _lamp = MaterialOf(RoomPart("lamp_kami"));
        if (_lamp is not null) _saved = _lamp.Color;
    }

    protected override void SetObjectState()
    {
        if (_lamp is not null && m_PageNo is >= 1 and <= 5) _lamp.Color = At(m_LampRed, m_PageNo - 1, false) ? Red : Blue;
    }

    protected override void RestoreObject()
    {
        if (_lamp is not null) _lamp.Color = _saved;
    }
}
