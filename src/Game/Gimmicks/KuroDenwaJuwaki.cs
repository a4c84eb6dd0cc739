using Yashiki.Engine.Animation;
using Yashiki.Engine.Audio;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Game.Puzzles;

namespace Yashiki.Game.Gimmicks;

/// <summary>
/// The black telephone's receiver (tagged "Denwa"): rings from the smartphone's call until it is
/// picked up, every 4 s, also across restarts (flags 17 called, 18 answered).
/// </summary>
public sealed class KuroDenwaJuwaki : Behaviour
{
    /// <summary>Flags: called from the smartphone, answered.</summary>
    public const int CALLED_FLAG = 17, ANSWERED_FLAG = 18;
    /// <summary>Seconds between rings.</summary>
    public const float RING_INTERVAL = 4f;

    /// <summary>The ringing sound; the one on this object unless set.</summary>
    public AudioSource? m_AudioSource;
    /// <summary>The receiver's animation controller.</summary>
    public Animator? m_KuroDenwaJuwakiAnimator;
    /// <summary>It is ringing.</summary>
    public bool m_OnCall;
    /// <summary>Seconds since the last ring.</summary>
    public float m_Timer;

    protected override void Awake()
    {
        m_AudioSource ??= Owner.GetComponent<AudioSource>() ?? Owner.GetComponentInChildren<AudioSource>(true);
        m_KuroDenwaJuwakiAnimator ??= GimmickParts.AnimatorOf(Owner);
    }

    /// <summary>Room set-up: ringing only when called and not yet answered.</summary>
    public void InitCharacter()
    {
        if (!UnitShikake.IsFlagSet(CALLED_FLAG) || UnitShikake.IsFlagSet(ANSWERED_FLAG))
        {
            GimmickParts.PlayState(m_KuroDenwaJuwakiAnimator, "tujo");
            m_OnCall = false;
            m_AudioSource?.Stop();
        }
        else Ring();
    }

    protected override void Update()
    {
        if (!m_OnCall) return;
        m_Timer += World.Clock.DeltaTime;
        if (m_Timer >= RING_INTERVAL)
        {
            GimmickParts.Trigger(m_KuroDenwaJuwakiAnimator, "callDenwa");
            m_Timer = 0f;
        }
    }

    private void Ring()
    {
        GimmickParts.Trigger(m_KuroDenwaJuwakiAnimator, "callDenwa");
        m_Timer = 0f;
        m_OnCall = true;
    }

    /// <summary>The smartphone's call has ended: it rings and the inventory shows its guide marks.</summary>
    public void CallDenwa()
    {
        Ring();
        Messenger.SendToAllWithTag("ItemCell", "DispGuideImage", silent: true);
    }

    /// <summary>Plays the ringing sound (from the ringing animation).</summary>
    public void CallingPhone() => m_AudioSource?.Play();

    /// <summary>Picked up: the ringing stops.</summary>
    public void ToruDenwa()
    {
        m_OnCall = false;
        m_AudioSource?.Stop();
        GimmickParts.Sound("PlayJyuwakiAgeruSound");
        GimmickParts.Trigger(m_KuroDenwaJuwakiAnimator, "toruDenwa");
    }

    /// <summary>Put down.</summary>
    public void OkuDenwa() => GimmickParts.Trigger(m_KuroDenwaJuwakiAnimator, "okuDenwa");
}
