using System.Numerics;
using Yashiki.Engine.Animation;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;
using Yashiki.Game.Core;
using Yashiki.Game.Puzzles;

namespace Yashiki.Game.Gimmicks;

/// <summary>
/// The Frankenstein figure (tagged "Furanken"): its two bolts and the sliding bolt of the bolt
/// gimmick, posed from flag 11 (the right bolt in place), and its walk out of the room.
/// </summary>
public sealed class CharaFuranken : Behaviour
{
    /// <summary>Flag: the right bolt is in place.</summary>
    public const int RIGHT_BOLT_FLAG = 11;
    /// <summary>Local x the sliding bolt reaches for the left and the right bolt.</summary>
    public const float LEFT_BOLT_X = -0.689f, RIGHT_BOLT_X = -0.423f;
    /// <summary>Seconds out and seconds back of a bolt tap.</summary>
    public const float BOLT_TIME = 0.4f;
    /// <summary>Screen after the walk out.</summary>
    public const int WALK_OUT_SCREEN = 545;

    /// <summary>The bolt that slides in the gimmick.</summary>
    public SceneObject? m_FurankenBoltShikakeObj;
    /// <summary>The left bolt.</summary>
    public SceneObject? m_FurankenBoltLeftObj;
    /// <summary>The right bolt.</summary>
    public SceneObject? m_FurankenBoltRightObj;
    /// <summary>The figure's local position at creation.</summary>
    public Vector3 m_FurankenPosBK;
    /// <summary>The sliding bolt's local position at creation.</summary>
    public Vector3 m_FurankenBoltShikakePosBK;
    /// <summary>The figure's animation controller.</summary>
    public Animator? m_FurankenAnimator;

    protected override void Awake()
    {
        m_FurankenBoltShikakeObj ??= GimmickParts.Child(Owner, "chara_furanken_bolt_shikake");
        m_FurankenBoltLeftObj ??= GimmickParts.Child(Owner, "chara_furanken_bolt_left");
        m_FurankenBoltRightObj ??= GimmickParts.Child(Owner, "chara_furanken_bolt_right");
        m_FurankenAnimator ??= GimmickParts.AnimatorOf(Owner);
        m_FurankenPosBK = Transform.LocalPosition;
        m_FurankenBoltShikakePosBK = m_FurankenBoltShikakeObj?.Transform.LocalPosition ?? Vector3.Zero;
    }

    private static bool RightBoltIn => UnitShikake.IsFlagSet(RIGHT_BOLT_FLAG);

    /// <summary>Room set-up: back in place, sliding bolt hidden at rest, left bolt in, right bolt by flag 11.</summary>
    public void InitCharacter()
    {
        Transform.KillTweens();
        Transform.LocalPosition = m_FurankenPosBK;
        if (m_FurankenBoltShikakeObj is { } bolt)
        {
            bolt.KillTweens();
            bolt.Transform.LocalPosition = m_FurankenBoltShikakePosBK;
        }
        IdleFranken();
    }

    /// <summary>The room view of the figure: sliding bolt hidden, left bolt shown, right bolt by flag 11.</summary>
    public void IdleFranken()
    {
        GimmickParts.Show(m_FurankenBoltShikakeObj, false);
        GimmickParts.Show(m_FurankenBoltLeftObj, true);
        GimmickParts.Show(m_FurankenBoltRightObj, RightBoltIn);
    }

    /// <summary>The close-up of the bolt gimmick: with the right bolt in, the sliding bolt stands for the left one.</summary>
    public void ShikakeFranken()
    {
        bool slides = RightBoltIn;
        if (slides && m_FurankenBoltShikakeObj is { } bolt) bolt.Transform.LocalPosition = m_FurankenBoltShikakePosBK;
        GimmickParts.Show(m_FurankenBoltShikakeObj, slides);
        GimmickParts.Show(m_FurankenBoltLeftObj, !slides);
        GimmickParts.Show(m_FurankenBoltRightObj, false);
    }

    /// <summary>The right bolt is set in.</summary>
    public void SetBoltFranken() => GimmickParts.Show(m_FurankenBoltRightObj, true);

    /// <summary>The sliding bolt goes to the left bolt's place and back.</summary>
    public void TapLeftBolt() => SlideBolt(LEFT_BOLT_X);

    /// <summary>The sliding bolt goes to the right bolt's place and back.</summary>
    public void TapRightBolt() => SlideBolt(RIGHT_BOLT_X);

    private void SlideBolt(float x)
    {
        if (m_FurankenBoltShikakeObj is not { } bolt) return;
        Tween.Sequence()
            .Append(bolt.Transform.TweenLocalMoveX(x, BOLT_TIME))
            .Append(bolt.Transform.TweenLocalMoveX(m_FurankenBoltShikakePosBK.X, BOLT_TIME));
    }

    /// <summary>The sliding bolt back to rest over 0.3 s.</summary>
    public void NeutralBolt() => m_FurankenBoltShikakeObj?.Transform.TweenLocalMoveX(m_FurankenBoltShikakePosBK.X, 0.3f);

    /// <summary>Both bolts in, the figure walks out (longer on a 3:4 display), then the panel moves on and the figure is gone.</summary>
    public void WalkOutFranken()
    {
        GimmickParts.Show(m_FurankenBoltLeftObj, true);
        GimmickParts.Show(m_FurankenBoltRightObj, true);
        GimmickParts.Show(m_FurankenBoltShikakeObj, false);
        GimmickParts.Trigger(m_FurankenAnimator, "walkout");
        bool tall = ApplicationController.onAspect34;
        Transform.TweenLocalMoveZ(tall ? -4.5f : -3.6f, tall ? 5f : 3f).SetDelay(1f).OnComplete(() =>
        {
            GimmickParts.GoToScreen(WALK_OUT_SCREEN);
            Owner.SetActive(false);
        });
    }

    /// <summary>The clear screen's pose.</summary>
    public void ClearStatus() => GimmickParts.PlayState(m_FurankenAnimator, "idle");
}
