using System.Numerics;
using Yashiki.Engine.Animation;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;
using Yashiki.Game.Puzzles;

namespace Yashiki.Game.Gimmicks;

/// <summary>The kappa: surfaces from the water holding a water pistol and, once the pistol is taken, swims away.</summary>
public sealed class CharaKappa : Behaviour
{
    /// <summary>Flag: the kappa's pistol has been taken.</summary>
    public const int PISTOL_TAKEN_FLAG = 56;
    /// <summary>Local y of the kappa above water, and at the top of its splash.</summary>
    public const float SURFACED_Y = -1.223f, SPLASH_Y = -1.093f;
    /// <summary>Screen after surfacing.</summary>
    public const int ZABA_SCREEN = 528;

    /// <summary>The pistol it holds: the child "item_mizudeppo".</summary>
    public SceneObject? m_MizudeppoObj;
    /// <summary>Its local position at creation.</summary>
    public Vector3 m_KappaPosBK;
    /// <summary>Its animation controller.</summary>
    public Animator? m_KappaAnimator;

    protected override void Awake()
    {
        m_MizudeppoObj ??= GimmickParts.Child(Owner, "item_mizudeppo");
        m_KappaPosBK = Transform.LocalPosition;
        m_KappaAnimator ??= GimmickParts.AnimatorOf(Owner);
    }

    /// <summary>Room set-up: surfaced at its place, holding the pistol.</summary>
    public void InitCharacter()
    {
        Owner.KillTweens();
        Transform.LocalPosition = new Vector3(m_KappaPosBK.X, SURFACED_Y, m_KappaPosBK.Z);
        Transform.LocalRotation = Quaternion.Identity;
        GimmickParts.PlayState(m_KappaAnimator, "zabaEnd");
        GimmickParts.Show(m_MizudeppoObj, true);
    }

    /// <summary>Surfaces with a splash (0.5 s up, 0.3 s settling), then the panel moves to 528.</summary>
    public void ZabaKappa()
    {
        Owner.KillTweens();
        Transform.LocalPosition = m_KappaPosBK;
        Transform.LocalRotation = Quaternion.Identity;
        GimmickParts.Show(m_MizudeppoObj, true);
        GimmickParts.Sound("PlayKappaWaterSound");
        Tween.Sequence()
            .Append(Transform.TweenLocalMoveY(SPLASH_Y, 0.5f))
            .Append(Transform.TweenLocalMoveY(SURFACED_Y, 0.3f))
            .OnComplete(() =>
            {
                GimmickParts.Trigger(m_KappaAnimator, "zabaEnd");
                GimmickParts.GoToScreen(ZABA_SCREEN);
            });
    }

    /// <summary>Once the pistol is taken it swims off to x −16.5 over 15 s and is gone.</summary>
    public void CheckGetMizudeppo()
    {
        if (!UnitShikake.IsFlagSet(PISTOL_TAKEN_FLAG)) return;
        Owner.KillTweens();
        Transform.LocalPosition = new Vector3(-7.64f, -1.63f, -13.09f);
        Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        GimmickParts.PlayState(m_KappaAnimator, "sui");
        Transform.TweenLocalMoveX(-16.5f, 15f).SetEase(Ease.Linear).OnComplete(() => Owner.SetActive(false));
    }

    /// <summary>The pistol is no longer in its hand.</summary>
    public void UnDispMizudeppo() => GimmickParts.Show(m_MizudeppoObj, false);

    public void ClearStatus()
    {
        GimmickParts.Show(m_MizudeppoObj, false);
        GimmickParts.PlayState(m_KappaAnimator, "zabaEnd");
    }
}
