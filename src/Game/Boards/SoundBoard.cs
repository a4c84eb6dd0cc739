/*
 * Lets the player set music and effect volume through values shared in ApplicationController.
 * Awake copies them into the sliders and subscribes the handlers; each slider move then updates
 * the shared value and messages the mixer. Closing copies the shared values to the store and
 * destroys the board.
 */
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;

namespace Yashiki.Game.Boards;

/// <summary>Two volume sliders that take effect while they move; the volumes are written only on close.</summary>
public sealed class SoundBoard : Behaviour
{
    public UiSlider? m_MusicVolumeSlider;
    public UiSlider? m_EffectVolumeSlider;
    public SceneObject? m_CloseImageObj;
    public SceneObject? m_MusicTitleTextObj;
    public SceneObject? m_SoundTitleTextObj;
    public SceneObject? m_ARMusicTitleImageObj;
    public SceneObject? m_ARSoundTitleImageObj;
    /// <summary>Tap guard; never cleared, as closing destroys the board.</summary>
    public bool m_OnButton;

    protected override void Awake()
    {
        BoardFx.ShowTextOrArabic(m_MusicTitleTextObj, m_ARMusicTitleImageObj);
        BoardFx.ShowTextOrArabic(m_SoundTitleTextObj, m_ARSoundTitleImageObj);
        if (m_MusicVolumeSlider is not null)
        {
            // Set without notifying, so showing the current volume does not count as a slider move
            // and sends nothing to the mixer.
            m_MusicVolumeSlider.SetValueWithoutNotify(ApplicationController.musicVolume);
            m_MusicVolumeSlider.OnValueChanged += OnMusicVolumeChanged;
        }
        if (m_EffectVolumeSlider is not null)
        {
            m_EffectVolumeSlider.SetValueWithoutNotify(ApplicationController.effectVolume);
            m_EffectVolumeSlider.OnValueChanged += OnEffectVolumeChanged;
        }
    }

    /// <summary>The music slider moved.</summary>
    public void OnMusicVolumeChanged(float value)
    {
        // The shared value must be updated here because OnCloseButton stores it from there and
        // does not read the slider.
        ApplicationController.musicVolume = value;
        Messenger.SendToTag("AudioMixerController", "SetMusicVolume", value);
    }

    /// <summary>The effect slider moved.</summary>
    public void OnEffectVolumeChanged(float value)
    {
        ApplicationController.effectVolume = value;
        Messenger.SendToTag("AudioMixerController", "SetEffectVolume", value);
    }

    /// <summary>Writes both volumes and closes.</summary>
    public void OnCloseButton()
    {
        if (m_OnButton) return;
        m_OnButton = true;
        BoardFx.PlaySystemTapSound();
        // Saving waits for the punch's callback, so a slider change made during the punch is still
        // stored. The values are read and flushed before the board is destroyed.
        BoardFx.Punch(m_CloseImageObj, BoardFx.PUNCH, BoardFx.PUNCH_SECONDS, () =>
        {
            var store = BoardFx.Store;
            store.SetFloat(Const.StoreKey.MusicVolume, ApplicationController.musicVolume);
            store.SetFloat(Const.StoreKey.EffectVolume, ApplicationController.effectVolume);
            store.Flush();
            World.Destroy(Owner);
        });
    }
}
