using System.Numerics;
using Yashiki.Engine.Animation;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Pooling;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;
using Yashiki.Game.Core;
using Yashiki.Game.Puzzles;

namespace Yashiki.Game.Gimmicks;

/// <summary>
/// A small ghost: it bobs 0.3 down and up (5 s a leg on the fixed step) and, tapped while the
/// filled water pistol is selected, is shot, flees and shows up as a picture on the wall. The
/// five ghosts differ only in their flag, their picture and their starting pose.
/// </summary>
public abstract class CharaObakeController : Behaviour
{
    /// <summary>Every ghost's hit flag, ghosts 1 to 5.</summary>
    public static readonly int[] HitFlags = { 59, 60, 62, 64, 71 };
    /// <summary>Set when all five are hit.</summary>
    public const int ALL_HIT_FLAG = 90;
    /// <summary>How far below its start a ghost bobs.</summary>
    public const float BOB_DEPTH = 0.3f;
    /// <summary>Timer gain per second of bobbing (a leg is 1 / 0.2 = 5 s).</summary>
    public const float BOB_SPEED = 0.2f;
    /// <summary>Where a hit ghost flees to, local.</summary>
    public static readonly Vector3 FleeTo = new(-3.9321f, 4.76f, 2.9231f);

    /// <summary>Local position at creation.</summary>
    public Vector3 m_ObakePosBK;
    /// <summary>Local rotation at creation.</summary>
    public Quaternion m_ObakeRotateBK;
    /// <summary>Its animation controller.</summary>
    public Animator? m_ObakeAnimator;
    /// <summary>It bobs.</summary>
    public bool m_OnUpDown;
    /// <summary>The present leg goes down from the start point.</summary>
    public bool m_OnDown;
    /// <summary>Progress of the present leg, 0 to 1.</summary>
    public float m_Timer;
    /// <summary>A shot at this ghost is running.</summary>
    public bool m_OnShoot;
    /// <summary>Top of the bob.</summary>
    public Vector3 m_StartPos;
    /// <summary>Bottom of the bob.</summary>
    public Vector3 m_EndPos;
    /// <summary>The pistol held in view: "use_item_mizudeppo" under the main camera.</summary>
    public SceneObject? m_MizudeppoObj;
    /// <summary>Where the water hits: the child "chara_obake_marker".</summary>
    public SceneObject? m_MarkerObj;

    /// <summary>This ghost's hit flag.</summary>
    protected abstract int HitFlag { get; }
    /// <summary>This ghost's number, 1 to 5 (its picture message).</summary>
    protected abstract int Number { get; }

    protected override void Awake()
    {
        m_ObakePosBK = Transform.LocalPosition;
        m_ObakeRotateBK = Transform.LocalRotation;
        m_ObakeAnimator ??= GimmickParts.AnimatorOf(Owner);
        m_MarkerObj ??= GimmickParts.Child(Owner, "chara_obake_marker");
    }

    private SceneObject? Pistol()
    {
        if (m_MizudeppoObj is { IsDestroyed: false }) return m_MizudeppoObj;
        var camera = Camera.Main(World)?.Owner;
        m_MizudeppoObj = camera?.Find("use_item_mizudeppo") ?? camera?.FindDeep("use_item_mizudeppo");
        return m_MizudeppoObj;
    }

    /// <summary>Room set-up of the pose; the base only ends a shot.</summary>
    public virtual void InitCharacter() => m_OnShoot = false;

    /// <summary>Sets this ghost's hit flag.</summary>
    public virtual void SaveMizudeppoEvent() => ApplicationController.SaveEventInfoProc(HitFlag);

    /// <summary>Into the picture: the wall shows it and the ghost goes.</summary>
    public virtual void ENoNaka()
    {
        Messenger.SendToTag("RoomController", "DispPictureObake" + Number);
        Owner.SetActive(false);
    }

    /// <summary>Starts bobbing from where it is.</summary>
    public void StartUpDown()
    {
        m_StartPos = Transform.LocalPosition;
        m_EndPos = m_StartPos - new Vector3(0, BOB_DEPTH, 0);
        m_Timer = 0f;
        m_OnUpDown = true;
        m_OnDown = true;
    }

    /// <summary>Floats facing right and bobs.</summary>
    public void IdleMigi()
    {
        GimmickParts.PlayState(m_ObakeAnimator, "idleMigi");
        StartUpDown();
    }

    /// <summary>Floats facing left and bobs.</summary>
    public void IdleHidari()
    {
        GimmickParts.PlayState(m_ObakeAnimator, "idleHidari");
        StartUpDown();
    }

    protected override void FixedUpdate()
    {
        if (!m_OnUpDown) return;
        m_Timer += World.Clock.FixedDeltaTime * BOB_SPEED;
        if (m_Timer >= 1f)
        {
            m_Timer = 0f;
            m_OnDown = !m_OnDown;
        }
        Transform.LocalPosition = m_OnDown ? Vector3.Lerp(m_StartPos, m_EndPos, m_Timer) : Vector3.Lerp(m_EndPos, m_StartPos, m_Timer);
    }

    /// <summary>The tap on the ghost: only with the filled pistol selected and no shot running.</summary>
    public void TapObake()
    {
        if (m_OnShoot || ApplicationController.itemInfo[Const.Item.MIZUDEPPO_TANK_ARI] != Const.ItemInfo.SELECT_ITEM) return;
        m_OnShoot = true;
        SaveMizudeppoEvent();
        if (HitFlags.All(UnitShikake.IsFlagSet))
        {
            ApplicationController.SaveEventInfoProc(ALL_HIT_FLAG);
            Messenger.SendToTag("GameController", "StopSpotSound");
            Messenger.SendToTag("ItemController", "DeleteItem", Const.Item.MIZUDEPPO_TANK_ARI);
        }
        Messenger.SendToTag("UIController", "StartCinema");
        var pistol = Pistol();
        GimmickParts.Show(pistol, true);
        Tween.DelayedCall(0.5f, Shoot).SetTarget(Owner);
    }

    private void Shoot()
    {
        var pools = PoolManager.Of(World);
        var pistol = Pistol();
        var from = pistol?.Transform.Position ?? Transform.Position;
        var to = m_MarkerObj?.Transform.Position ?? Transform.Position;
        var jet = pools.Spawn("Effect", "EFF_Mizudeppo", from, Quaternion.Identity);
        GimmickParts.Sound("PlayMizuDeppoSound");
        Tween flight = jet is null
            ? Tween.DelayedCall(0.8f, () => { }).SetTarget(Owner)
            : jet.Transform.TweenMove(to, 0.8f);
        flight.OnComplete(() =>
        {
            if (jet is not null) pools.Despawn(jet);
            pools.Spawn("Effect", "EFF_HitWater", to, Quaternion.Identity);
            GimmickParts.Show(Pistol(), false);
            m_OnUpDown = false;
            GimmickParts.Trigger(m_ObakeAnimator, "utareta");
            Tween.DelayedCall(0.5f, Flee).SetTarget(Owner);
        });
    }

    private void Flee()
    {
        GimmickParts.Sound("PlayNigeruObakeSound");
        Transform.TweenLocalMove(FleeTo, 1f).OnComplete(() =>
        {
            Messenger.SendToTag("UIController", "EndCinema");
            m_OnShoot = false;
            ENoNaka();
        });
    }

    /// <summary>Puts the ghost at a pose: state, place, heading, size, and bobbing or not.</summary>
    protected void Pose(string state, Vector3 position, Quaternion rotation, float scale, bool bob)
    {
        Owner.KillTweens();
        m_OnUpDown = false;
        GimmickParts.PlayState(m_ObakeAnimator, state);
        Transform.LocalPosition = position;
        Transform.LocalRotation = rotation;
        Transform.LocalScale = new Vector3(scale);
        if (bob) StartUpDown();
    }

    /// <summary>A heading as a rotation.</summary>
    protected static Quaternion Euler(float x, float y, float z) => EulerMath.FromEuler(new Vector3(x, y, z));
}
