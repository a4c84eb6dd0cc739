using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Audio;

/// <summary>
/// The button that opens the sound board; it shows the sound setting like the switch. Its
/// object carries the tag "MenuMusicButton"; its UiButton calls OnMenuMusicButton.
/// </summary>
public sealed class MenuMusicButton : Behaviour
{
    /// <summary>The tag of this button's object.</summary>
    public const string TAG = "MenuMusicButton";

    /// <summary>Picture shown while sound is on.</summary>
    public SceneObject? m_OnImageObj;
    /// <summary>Picture shown while sound is off.</summary>
    public SceneObject? m_OffImageObj;
    /// <summary>Tap guard.</summary>
    public bool m_OnButton;

    protected override void OnEnable() => SetButtonImage();

    /// <summary>Shows the picture of the current sound setting.</summary>
    public void SetButtonImage() => MusicButton.ShowSoundState(m_OnImageObj, m_OffImageObj);

    /// <summary>Opens the sound board; ignored while the move lock or the guard is set.</summary>
    public void OnMenuMusicButton()
    {
        if (App.onMoveLock || m_OnButton) return;
        Messenger.SendToTag(AudioMixerController.TAG, "PlaySystemButtonTapSound");
        Messenger.SendToTag("UIController", "DispSoundBoard");
    }
}
