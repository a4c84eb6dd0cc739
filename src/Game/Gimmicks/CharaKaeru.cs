using System.Numerics;
using Yashiki.Engine.Animation;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;
using Yashiki.Game.Core;

namespace Yashiki.Game.Gimmicks;

/// <summary>A frog of the pond: each "JumpKaeru" hops it to its next of four spots along its local z.</summary>
public sealed class CharaKaeru : Behaviour
{
    /// <summary>Seconds before the hop moves, and of the move.</summary>
    public const float JUMP_DELAY = 0.2f, JUMP_TIME = 0.5f;

    /// <summary>This frog's entry in ApplicationController.kaeruPos (0 to 2).</summary>
    public int m_KaeruNo;
    /// <summary>Local z of the four spots; spot 0 is where the frog stands at creation.</summary>
    public float[] m_KaeruPos = new float[4];
    /// <summary>The frog's animation controller.</summary>
    public Animator? m_KaeruAnimator;

    protected override void Awake()
    {
        m_KaeruAnimator ??= GimmickParts.AnimatorOf(Owner);
        m_KaeruPos = new[] { Transform.LocalPosition.Z, -8.827f, -9.288f, -9.083f };
    }

    /// <summary>Hops to the next spot (from 3 back to 0).</summary>
    public void JumpKaeru()
    {
        var spots = ApplicationController.kaeruPos;
        if (m_KaeruNo < 0 || m_KaeruNo >= spots.Length) return;
        int s = spots[m_KaeruNo] = (spots[m_KaeruNo] + 1) % 4;
        // Spots 1 and 2 are reached from a turned start and end on a spot of their own.
        if (s == 1) StartAt(-8.345f);
        else if (s == 2) StartAt(-8.852f);
        GimmickParts.Trigger(m_KaeruAnimator, "jump");
        Transform.TweenLocalMoveZ(m_KaeruPos[s], JUMP_TIME).SetDelay(JUMP_DELAY).OnComplete(() =>
        {
            if (s == 1) EndAt(-9.083f);
            else if (s == 2) EndAt(-9.543f);
        });
    }

    private void StartAt(float z)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y, z);
        Transform.LocalEulerAngles = new Vector3(0, 180, 0);
    }

    private void EndAt(float z)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y, z);
        Transform.LocalRotation = Quaternion.Identity;
    }
}
