using Yashiki.Engine.Scene;

namespace Yashiki.Game.Hints;

/// <summary>An offer to watch a video for a reward: confirm asks for the video, close just goes.</summary>
public abstract class WatchAdsBoardBase : OfferBoardBase
{
    /// <summary>The confirm and the close button.</summary>
    public SceneObject? m_CheckButtonObj;
    public SceneObject? m_CloseButtonObj;
    /// <summary>The offer text and its Arabic picture.</summary>
    public SceneObject? m_TextObj;
    public SceneObject? m_ARTextImageObj;
    /// <summary>The text about the network and its Arabic picture.</summary>
    public SceneObject? m_NetTextObj;
    public SceneObject? m_ARNetTextImageObj;

    protected override IEnumerable<SceneObject?> Texts => new[] { m_TextObj, m_NetTextObj };
    protected override IEnumerable<SceneObject?> ArabicPictures => new[] { m_ARTextImageObj, m_ARNetTextImageObj };

    protected override void Awake()
    {
        base.Awake();
        Bind(m_CheckButtonObj, OnCheckButton);
        Bind(m_CloseButtonObj, OnCloseButton);
    }

    /// <summary>Confirm: the reward at once in debug mode, else the video; then the board goes.</summary>
    public void OnCheckButton() => Press(m_CheckButtonObj, () =>
    {
        Confirm();
        Remove();
    });

    /// <summary>Close: the board goes, nothing else.</summary>
    public void OnCloseButton() => Press(m_CloseButtonObj, Remove);

    /// <summary>What confirming asks for.</summary>
    protected abstract void Confirm();
}
