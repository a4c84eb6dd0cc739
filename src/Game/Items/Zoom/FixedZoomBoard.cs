using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Items;

/// <summary>A zoom board of fixed content (a memo, a book's pages): its sound when shown, and the close button.</summary>
public abstract class FixedZoomBoard : Behaviour
{
    /// <summary>The close button's picture, which bounces when tapped ("CloseButton/Image").</summary>
    public SceneObject? m_CloseImageObj;
    /// <summary>Closing has begun; further close taps are ignored.</summary>
    public bool m_OnButton;

    private bool _closed;

    /// <summary>The sound cue played when the board is shown.</summary>
    protected abstract string OpenSound { get; }

    protected override void Awake() => m_CloseImageObj ??= Owner.Find("CloseButton/Image");

    protected override void Start()
    {
        Messenger.SendToTag("UIController", "UnDispMenuButtonForZoomBoard");
        Messenger.SendToTag("AudioMixerController", OpenSound);
    }

    /// <summary>The close button: tap sound, bounce, then the game buttons back and the board removed.</summary>
    public void OnCloseButton()
    {
        if (m_OnButton) return;
        m_OnButton = true;
        Messenger.SendToTag("AudioMixerController", "PlaySystemButtonTapSound");
        ZoomBoardKit.Bounce(this, m_CloseImageObj, CloseProc);
    }

    /// <summary>Closes at once, without the bounce.</summary>
    public void DestroyBoard() => CloseProc();

    private void CloseProc()
    {
        if (_closed) return;
        _closed = true;
        Messenger.SendToTag("UIController", "DispMenuButtonForZoomBoard");
        if (Owner.IsDestroyPending) return;
        Owner.SetActive(false);
        World.Destroy(Owner);
    }
}
