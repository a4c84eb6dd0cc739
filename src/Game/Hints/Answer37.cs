/*
 * Poses six ornaments in three stages, each a full set of absolute rotations. BackUpObjectState
 * caches the ornaments and their rotations, SetObjectState applies the set for the page, and
 * RestoreObject returns the cached rotations. An ornament that is not found stays null and is
 * skipped.
 */
using System.Numerics;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Hints;

/// <summary>The skeleton ornaments' answer: on pages 1, 3 and 5 all six turn one step nearer the solution.</summary>
public sealed class Answer37 : AnswerBase
{
    /// <summary>
    /// Index i here pairs with entry i of each rotation array, so reordering the paths would pose
    /// the wrong ornaments.
    /// </summary>
    private static readonly string[] Paths =
    {
        "gaikotsu_okimono/gaikotsu_okimono_1", "gaikotsu_okimono/gaikotsu_okimono_2", "gaikotsu_okimono/gaikotsu_okimono_3",
        "gaikotsu_okimono/set_item_gaikotsu_okimono", "gaikotsu_okimono/gaikotsu_okimono_4", "gaikotsu_okimono/gaikotsu_okimono_5",
    };

    /// <summary>The six local rotations (Euler degrees) of pages 1, 3 and 5 (content).</summary>
    public Vector3[] m_Step1Rotation = new Vector3[6];
    public Vector3[] m_Step2Rotation = new Vector3[6];
    public Vector3[] m_Step3Rotation = new Vector3[6];

    private readonly SceneObject?[] _ornaments = new SceneObject?[6];
    private readonly Quaternion[] _saved = new Quaternion[6];

    protected override void BackUpObjectState()
    {
        for (int i = 0; i < 6; i++)
        {
            _ornaments[i] = RoomPart(Paths[i]);
            if (_ornaments[i] is { } o) _saved[i] = o.Transform.LocalRotation;
        }
    }

    protected override void SetObjectState()
    {
        // Pages other than 1, 3 and 5 leave the pose as it stands.
        var step = m_PageNo switch { 1 => m_Step1Rotation, 3 => m_Step2Rotation, 5 => m_Step3Rotation, _ => null };
        if (step is null) return;
        for (int i = 0; i < 6; i++)
            if (_ornaments[i] is { } o) o.Transform.LocalEulerAngles = At(step, i, Vector3.Zero);
    }

    protected override void RestoreObject()
    {
        for (int i = 0; i < 6; i++)
            if (_ornaments[i] is { } o) o.Transform.LocalRotation = _saved[i];
    }
}
