using Yashiki.Engine.Scene;

namespace Yashiki.Game.Gimmicks;

/// <summary>
/// The footprints clue on the floor: the six prints "ashiato1" … "ashiato6" show one after
/// another (m_SpawnTime each), then the floor stays empty for m_IntervalTime, for ever; an answer
/// page can hold one print in view.
/// </summary>
public sealed class Ashiato : Behaviour
{
    /// <summary>Number of footprints.</summary>
    public const int COUNT = 6;

    /// <summary>Seconds each footprint shows.</summary>
    public float m_SpawnTime = 2f;
    /// <summary>Seconds of empty floor after the last footprint.</summary>
    public float m_IntervalTime = 3f;
    /// <summary>The footprints, in order.</summary>
    public SceneObject?[] m_AshiatoObj = new SceneObject?[COUNT];
    /// <summary>Seconds into the present step.</summary>
    public float m_Timer;
    /// <summary>The footprint shown, from 0.</summary>
    public int m_AshiatoIdx;
    /// <summary>Footprints are running (false during the empty pause).</summary>
    public bool m_OnMove;
    /// <summary>An answer page holds one footprint; time stands still.</summary>
    public bool m_OnHelp;

    protected override void Awake()
    {
        for (int i = 0; i < COUNT; i++) m_AshiatoObj[i] ??= GimmickParts.Child(Owner, $"ashiato{i + 1}");
        StartAshiato();
    }

    /// <summary>Starts over from the first footprint and releases a held one.</summary>
    public void StartAshiato()
    {
        HideAll();
        Show(0);
        m_Timer = 0f;
        m_AshiatoIdx = 0;
        m_OnMove = true;
        m_OnHelp = false;
    }

    /// <summary>Holds footprint n (1 to 6) alone in view until StartAshiato.</summary>
    public void HelpDispAshiato(int _ashiatoNo)
    {
        m_OnHelp = true;
        HideAll();
        Show(_ashiatoNo - 1);
    }

    protected override void Update()
    {
        if (m_OnHelp) return;
        m_Timer += World.Clock.DeltaTime;
        if (m_OnMove)
        {
            if (m_Timer < m_SpawnTime) return;
            m_Timer = 0f;
            Hide(m_AshiatoIdx);
            m_AshiatoIdx++;
            if (m_AshiatoIdx < COUNT) Show(m_AshiatoIdx);
            else m_OnMove = false;
        }
        else if (m_Timer >= m_IntervalTime)
        {
            m_AshiatoIdx = 0;
            Show(0);
            m_Timer = 0f;
            m_OnMove = true;
        }
    }

    private void HideAll()
    {
        for (int i = 0; i < COUNT; i++) Hide(i);
    }

    private void Show(int i)
    {
        if (i >= 0 && i < COUNT) m_AshiatoObj[i]?.SetActive(true);
    }

    private void Hide(int i)
    {
        if (i >= 0 && i < COUNT) m_AshiatoObj[i]?.SetActive(false);
    }
}
