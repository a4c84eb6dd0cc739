using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Storage;
using Yashiki.Game.Core;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Audio;

/// <summary>
/// The sound switch of the game-play bar: mutes or unmutes all sound, writes "SoundOn" and
/// shows the on or off picture. Its UiButton calls OnMusicButton.
/// </summary>
public sealed class MusicButton : Behaviour
{
    /// <summary>Picture shown while sound is on.</summary>
    public SceneObject? m_OnImageObj;
    /// <summary>Picture shown while sound is off.</summary>
    public SceneObject? m_OffImageObj;
    /// <summary>Tap guard.</summary>
    public bool m_OnButton;

    protected override void OnEnable() => SetButtonImage();

    /// <summary>Shows the picture of the current sound setting.</summary>
    public void SetButtonImage() => ShowSoundState(m_OnImageObj, m_OffImageObj);

    /// <summary>Flips the sound setting, applies it and saves it.</summary>
    public void OnMusicButton()
    {
        if (m_OnButton) return;
        m_OnButton = true;
        if (App.soundOn == Const.Sound.SOUND_ON)
        {
            App.soundOn = Const.Sound.SOUND_OFF;
            Messenger.SendToTag(AudioMixerController.TAG, "MuteSoundVolume");
        }
        else
        {
            App.soundOn = Const.Sound.SOUND_ON;
            Messenger.SendToTag(AudioMixerController.TAG, "UnmuteSoundVolume");
        }
        SetButtonImage();
        var store = World.Services.Get<IKeyValueStore>();
        store.SetInt(Const.StoreKey.SoundOn, App.soundOn);
        store.Flush();
        // The other sound button may be hidden; then it shows the state when it is shown again.
        Messenger.SendToAllWithTag(MenuMusicButton.TAG, "SetButtonImage", silent: true);
        m_OnButton = false;
    }

    internal static void ShowSoundState(SceneObject? on, SceneObject? off)
    {
        bool soundOn = App.soundOn == Const.Sound.SOUND_ON;
        on?.SetActive(soundOn);
        off?.SetActive(!soundOn);
    }
}
