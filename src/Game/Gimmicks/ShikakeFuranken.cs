using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Sequences;

namespace Yashiki.Game.Gimmicks;

/// <summary>
/// The Frankenstein figure's bolts: each tap pulls the left or right bolt (the figure slides it)
/// and records it at once; further taps wait 0.8 s. The marks are hidden on success.
/// </summary>
public sealed class ShikakeFuranken : MoveOrderGimmick
{
    /// <summary>Seconds a bolt tap keeps the others out.</summary>
    public const float BUSY_TIME = 0.8f;
    /// <summary>Tag of the figure.</summary>
    public const string FURANKEN_TAG = "Furanken";

    /// <summary>The solution: six bolts, 1 left or 2 right.</summary>
    public int[] m_Kaito = new int[6];
    /// <summary>The bolts pulled.</summary>
    public int[] m_InputAngoTBL = new int[6];
    /// <summary>A bolt is moving; bolt taps are dropped.</summary>
    public bool m_OnButton;
    /// <summary>The marks' group, hidden on success.</summary>
    public SceneObject? m_GuideObj;

    protected override int[] Solution => m_Kaito;
    protected override int[] Row { get => m_InputAngoTBL; set => m_InputAngoTBL = value; }
    protected override int MoveCodes => 2;

    protected override void FindParts() => m_GuideObj ??= FindChild(GUIDE_OBJ);

    /// <summary>The left bolt.</summary>
    public void OnButton1() => Bolt(1, "TapLeftBolt");
    /// <summary>The right bolt.</summary>
    public void OnButton2() => Bolt(2, "TapRightBolt");

    private void Bolt(int code, string message)
    {
        if (m_OnButton) return;
        m_OnButton = true;
        Messenger.SendToTag(FURANKEN_TAG, message);
        PlayAudio("PlayPanelButtonSound");
        SetAngo(code);
        StartSequence(Release());
    }

    private System.Collections.IEnumerator Release()
    {
        yield return Wait.Seconds(BUSY_TIME);
        m_OnButton = false;
    }

    protected override void HideOnUnlock() => m_GuideObj?.SetActive(false);
}
