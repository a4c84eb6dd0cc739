using System.Collections;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Sequences;

namespace Yashiki.Game.Core;

/// <summary>
/// The loading scene: builds the main scene meanwhile and switches to it after exactly
/// m_MinimumTime seconds of game time (later only if the build is not done), so every run
/// switches on the same frame. Three dots step every m_DotStepTime seconds.
/// </summary>
public sealed class NowLoading : Behaviour
{
    /// <summary>The scene that replaces this one.</summary>
    public string m_SceneName = GameBootstrap.MAIN_SCENE;
    /// <summary>Seconds the loading scene shows at least.</summary>
    public float m_MinimumTime = 4f;
    /// <summary>Seconds between two dot steps.</summary>
    public float m_DotStepTime = 0.6f;
    /// <summary>The three dots, in order.</summary>
    public SceneObject? m_Dot1, m_Dot2, m_Dot3;

    /// <summary>Seconds since the last dot step.</summary>
    public float m_Timer;
    /// <summary>0: no dot, 1 to 3: that many dots shown.</summary>
    public int m_Phase;

    /// <summary>The running build, once started.</summary>
    public SceneLoadOperation? Operation { get; private set; }

    protected override void Start()
    {
        ShowDots(0);
        var loader = World.Services.Find<SceneLoader>();
        if (loader is null)
        {
            Log.Error($"{nameof(NowLoading)}: no {nameof(SceneLoader)} service; staying on the loading scene");
            return;
        }
        Operation = loader.LoadSceneAsync(this, m_SceneName);
        Operation.AllowSceneActivation = false;
        StartSequence(SwitchWhenDue(Operation));
    }

    private IEnumerator SwitchWhenDue(SceneLoadOperation op)
    {
        yield return Wait.Seconds(m_MinimumTime);
        op.AllowSceneActivation = true;
    }

    protected override void Update()
    {
        m_Timer += World.Clock.DeltaTime;
        if (m_Timer + 1e-5f < m_DotStepTime) return;
        m_Timer = 0;
        ShowDots(m_Phase == 3 ? 0 : m_Phase + 1);
    }

    private void ShowDots(int phase)
    {
        m_Phase = phase;
        m_Dot1?.SetActive(phase >= 1);
        m_Dot2?.SetActive(phase >= 2);
        m_Dot3?.SetActive(phase >= 3);
    }
}
