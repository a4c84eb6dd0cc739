using Yashiki.Engine.Animation;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Storage;
using Yashiki.Engine.Tweens;
using Yashiki.Game.Core;

namespace Yashiki.Game.Gimmicks;

/// <summary>The frog mage: sets a riddle drawn from the world's seeded random numbers and saves it as pending.</summary>
public sealed class CharaKaeruMage : Behaviour
{
    /// <summary>Seconds of the rod before the mage is idle again.</summary>
    public const float KATSU_TIME = 2f;

    /// <summary>The mage's animation controller.</summary>
    public Animator? m_KaeruMageAnimator;

    protected override void Awake() => m_KaeruMageAnimator ??= GimmickParts.AnimatorOf(Owner);

    public void InitCharacter() => GimmickParts.PlayState(m_KaeruMageAnimator, "idle");

    public void ClearStatus() => GimmickParts.PlayState(m_KaeruMageAnimator, "idle");

    /// <summary>Strikes the rod and sets a new riddle (it may repeat the last one); both values are saved at once.</summary>
    public void AnimePlayKatsu()
    {
        GimmickParts.Trigger(m_KaeruMageAnimator, "katsu");
        GimmickParts.Sound("PlayKaeruMageRodSound");
        ApplicationController.kaeruMageShutudai = Const.KaeruMageShutudai.ARI;
        ApplicationController.kaeruMageNazo = World.Random.Range(0, KaeruMageMondai.COUNT);
        var store = World.Services.Get<IKeyValueStore>();
        store.SetInt(Const.StoreKey.KaeruMageShutudai, ApplicationController.kaeruMageShutudai);
        store.SetInt(Const.StoreKey.KaeruMageNazo, ApplicationController.kaeruMageNazo);
        store.Flush();
        Tween.DelayedCall(KATSU_TIME, () => GimmickParts.Trigger(m_KaeruMageAnimator, "idle")).SetTarget(Owner);
    }
}
