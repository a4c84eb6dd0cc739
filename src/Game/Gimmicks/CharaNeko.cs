using Yashiki.Engine.Animation;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;
using Yashiki.Game.Core;

namespace Yashiki.Game.Gimmicks;

/// <summary>The cat: stretches to reveal a gold coin, mews and walks off.</summary>
public sealed class CharaNeko : Behaviour
{
    /// <summary>Screen after the cat has gone.</summary>
    public const int WALK_OFF_SCREEN = 705;

    /// <summary>The gold coin: the child "chara_neko_koban".</summary>
    public SceneObject? m_KobanObj;
    /// <summary>Its animation controller.</summary>
    public Animator? m_NekoAnimator;

    protected override void Awake()
    {
        m_KobanObj ??= GimmickParts.Child(Owner, "chara_neko_koban");
        m_NekoAnimator ??= GimmickParts.AnimatorOf(Owner);
    }

    public void InitCharacter() => Rest();

    public void ClearStatus() => Rest();

    private void Rest()
    {
        GimmickParts.Show(m_KobanObj, false);
        GimmickParts.PlayState(m_NekoAnimator, "idle");
    }

    /// <summary>Stretches: the coin shows.</summary>
    public void Nobi()
    {
        GimmickParts.Show(m_KobanObj, true);
        GimmickParts.Trigger(m_NekoAnimator, "nobi");
    }

    /// <summary>Mews, walks off a second later (to x 2 over 3.5 s on 3:4, else 1.5 over 3 s), then screen 705 and gone.</summary>
    public void Nya()
    {
        GimmickParts.Sound("PlayNekoSound");
        bool tall = ApplicationController.onAspect34;
        Tween.DelayedCall(1f, () =>
        {
            GimmickParts.Trigger(m_NekoAnimator, "tatisaru");
            Transform.TweenLocalMoveX(tall ? 2f : 1.5f, tall ? 3.5f : 3f).SetEase(Ease.Linear).OnComplete(() =>
            {
                GimmickParts.GoToScreen(WALK_OFF_SCREEN);
                Owner.SetActive(false);
            });
        }).SetTarget(Owner);
    }
}
