using Yashiki.Engine.Scene;

namespace Yashiki.Game.Ads;

/// <summary>
/// What the three ad units share: the test switch and test units, and the retry that follows a
/// failed load. The settings come from the advertisement settings when the unit wakes.
/// </summary>
public abstract class AdUnit : Behaviour
{
    /// <summary>Seconds after a failed load before the unit asks again.</summary>
    public const float RETRY_SECONDS = 60f;

    /// <summary>Use the test unit identifier instead of the live one.</summary>
    public bool m_OnTest = true;
    /// <summary>The network's test units of the two platforms.</summary>
    public string m_TestAdUnitId = "";
    public string m_TestAdUnitIdiOS = "";
    /// <summary>A load failed and a retry is pending.</summary>
    public bool m_OnRetry;
    /// <summary>Seconds since the failure.</summary>
    public float m_RetryTimer;

    /// <summary>The facade on the same object.</summary>
    protected AdController? Controller => Owner.GetComponent<AdController>();

    /// <summary>The live unit identifier of this platform.</summary>
    protected abstract string LiveUnitId { get; }

    /// <summary>The identifier a request uses now.</summary>
    public string UnitId => m_OnTest ? m_TestAdUnitId : LiveUnitId;

    /// <summary>The unit's part of the settings file.</summary>
    protected abstract AdUnitSettings? SettingsOf(AdSettings settings);

    /// <summary>Copies the unit's settings in.</summary>
    public virtual void Apply(AdUnitSettings s)
    {
        m_OnTest = s.OnTest;
        m_TestAdUnitId = s.Test;
        m_TestAdUnitIdiOS = s.TestiOS;
    }

    private AdEventQueue? _queue;

    protected override void Awake()
    {
        _queue = AdEventQueue.Of(World);
        if (Controller?.Settings is { } settings && SettingsOf(settings) is { } mine) Apply(mine);
    }

    /// <summary>Starts the wait after a failed load.</summary>
    protected void BeginRetry()
    {
        m_RetryTimer = 0f;
        m_OnRetry = true;
    }

    protected override void Update()
    {
        if (!m_OnRetry) return;
        m_RetryTimer += World.Clock.DeltaTime;
        if (m_RetryTimer > RETRY_SECONDS)
        {
            m_OnRetry = false;
            Retry();
        }
    }

    /// <summary>Asks the network again after the wait.</summary>
    protected abstract void Retry();

    /// <summary>Queues a network event for the frame loop.</summary>
    protected void Post(string what, Action handler)
    {
        // Cached at wake: the network may call from a thread of its own.
        (_queue ?? AdEventQueue.Of(World)).Post(what, () => { if (!IsDestroyed) handler(); });
    }
}
