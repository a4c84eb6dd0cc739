/*
 * Moves one bolt model along its local x to the place each page asks for. BackUpObjectState finds
 * the models, records their state and leaves only the movable bolt shown. SetObjectState then
 * works on that stored reference, and RestoreObject puts position and visibility back.
 */
using System.Numerics;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Hints;

/// <summary>Frankenstein's answer: the bolt moves to the solution's places on pages 1 to 6.</summary>
public sealed class Answer13 : AnswerBase
{
    /// <summary>The bolt's three local x places, and which one each of pages 1 to 6 shows (content).</summary>
    public float[] m_BoltPosX = new float[3];
    public int[] m_BoltOrder = new int[6];

    private SceneObject? _bolt, _left, _right;
    private Vector3 _saved;
    private bool[] _shown = new bool[3];

    protected override void BackUpObjectState()
    {
        var furanken = World.FindWithTag("Furanken");
        _bolt = furanken?.FindDeep("chara_furanken_bolt_shikake");
        _left = furanken?.FindDeep("chara_furanken_bolt_left");
        _right = furanken?.FindDeep("chara_furanken_bolt_right");
        if (_bolt is not null) _saved = _bolt.Transform.LocalPosition;
        // Read before the Show calls below, which would overwrite the states being saved.
        _shown = new[] { _bolt?.ActiveSelf ?? false, _left?.ActiveSelf ?? false, _right?.ActiveSelf ?? false };
        Show(_bolt, true);
        Show(_left, false);
        Show(_right, false);
    }

    protected override void SetObjectState()
    {
        if (_bolt is null || m_PageNo is < 1 or > 6) return;
        // Two lookups: page to slot, then slot to x. On page 3, m_BoltOrder[2] = 1 gives
        // m_BoltPosX[1]; the bolt's saved x is the fallback.
        float x = At(m_BoltPosX, At(m_BoltOrder, m_PageNo - 1, 0), _saved.X);
        _bolt.Transform.LocalPosition = _bolt.Transform.LocalPosition with { X = x };
    }

    protected override void RestoreObject()
    {
        if (_bolt is not null) _bolt.Transform.LocalPosition = _saved;
        Show(_bolt, _shown[0]);
        Show(_left, _shown[1]);
        Show(_right, _shown[2]);
    }
}
