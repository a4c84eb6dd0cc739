using Yashiki.Engine.Audio;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Audio;

/// <summary>
/// Sets the mixer's volume parameters from the sound settings and plays every sound effect on
/// request, one message per effect. All effects share one source, so a new effect cuts off the
/// one playing; the two ghost sounds have sources of their own. Its object carries the tag
/// "AudioMixerController". Clip fields hold cue names of content/Sound/clips.json.
/// </summary>
public sealed class AudioMixerController : Behaviour
{
    /// <summary>The tag of this controller's object.</summary>
    public const string TAG = "AudioMixerController";

    /// <summary>Level of the master volume while muted, and of a volume slider at 0.</summary>
    public const float MUTE_DECIBELS = -80f;

    /// <summary>The mixer; the world's mixer service when not set.</summary>
    public AudioMixer? m_MasterMixer;
    /// <summary>The one source every effect plays on.</summary>
    public AudioSource? m_AudioSource;
    /// <summary>The small ghost sound's source, its clip set on it.</summary>
    public AudioSource? m_ObakeSmallAudioSource;
    /// <summary>The ghost sound's source, its clip set on it.</summary>
    public AudioSource? m_ObakeAudioSource;

    // One clip per effect: cue names of content/Sound/clips.json, which are the effects' message names.

    /// <summary>Clip of PlayTapSound; the fields below follow the same pattern.</summary>
    public string m_TapSound = "PlayTapSound";
    public string m_TapSystemButtonSound = "PlaySystemButtonTapSound";
    public string m_GetItemSound = "PlayGetItemSound";
    public string m_ButtonTapSound = "PlayButtonTapSound";
    public string m_UnlockKeySound = "PlayUnlockKeySound";
    public string m_LockKeySound = "PlayLockKeySound";
    public string m_BookTurnPageSound = "PlayBookTurnPageSound";
    public string m_OpenMemoSound = "PlayOpenMemoSound";
    public string m_OpenShikakeSound = "PlayOpenShikakeSound";
    public string m_OpenDoorSound = "PlayOpenDoorSound";
    public string m_OpenHikidashiSound = "PlayOpenHikidashiSound";
    public string m_OpenHirakidoSound = "PlayOpenHirakidoSound";
    public string m_OpenBoxSound = "PlayOpenBoxSound";
    public string m_OpenShojiSound = "PlayOpenShojiSound";
    public string m_SetPartsSound = "PlaySetPartsSound";
    public string m_SwitchSound = "PlaySwitchSound";
    public string m_SetItemSound = "PlaySetItemSound";
    public string m_SukoshiAkeruSound = "PlaySukoshiAkeruSound";
    public string m_OpenGaikotsuShikakeSound = "PlayOpenGaikotsuShikakeSound";
    public string m_KappaWaterSound = "PlayKappaWaterSound";
    public string m_CorrectAnswerSound = "PlayCorrectAnswerSound";
    public string m_WrongBuzzerSound = "PlayWrongBuzzerSound";
    public string m_NigeruObakeSound = "PlayNigeruObakeSound";
    public string m_FireSound = "PlayFireSound";
    public string m_NekoSound = "PlayNekoSound";
    public string m_PanelButtonSound = "PlayPanelButtonSound";
    public string m_TakaraBakoYokoKagiSound = "PlayTakaraBakoYokoKagiSound";
    public string m_JyuwakiAgeruSound = "PlayJyuwakiAgeruSound";
    public string m_MailSound = "PlayMailSound";
    public string m_KaeruHaneruSound = "PlayKaeruHaneruSound";
    public string m_ChotinWareruSound = "PlayChotinWareruSound";
    public string m_WarauItazuraSound = "PlayWarauItazuraSound";
    public string m_KaeruMageRodSound = "PlayKaeruMageRodSound";
    public string m_MizuDeppoSound = "PlayMizuDeppoSound";
    public string m_RopeUpSound = "PlayRopeUpSound";
    public string m_RopeDownSound = "PlayRopeDownSound";
    public string m_FurankenSound = "PlayFurankenSound";

    /// <summary>Cue of the small ghost source when it is made here.</summary>
    public const string OBAKE_SMALL_CLIP = "PlayObakeSmallSound";
    /// <summary>Cue of the ghost source when it is made here.</summary>
    public const string OBAKE_CLIP = "PlayObakeSound";

    private bool _reportedNoMixer;

    /// <summary>The mixer in use, or null (logged once) when the world has none.</summary>
    public AudioMixer? Mixer
    {
        get
        {
            var mixer = m_MasterMixer ?? World.Services.Find<AudioMixer>();
            if (mixer is null && !_reportedNoMixer)
            {
                _reportedNoMixer = true;
                Log.Warn("audio: no mixer in this world; volumes are not applied");
            }
            return mixer;
        }
    }

    protected override void Awake()
    {
        // Sources the scene did not give are made here, on children of this object.
        m_AudioSource ??= MakeSource("EffectSource", "");
        m_ObakeSmallAudioSource ??= MakeSource("ObakeSmallSource", OBAKE_SMALL_CLIP);
        m_ObakeAudioSource ??= MakeSource("ObakeSource", OBAKE_CLIP);
    }

    private AudioSource MakeSource(string name, string clip)
    {
        var o = World.Create(name, Owner);
        var source = o.AddComponent<AudioSource>();
        source.Group = nameof(AudioGroup.Effect);
        source.Clip = clip;
        return source;
    }

    /// <summary>A slider value (limited to 0 … 1) in decibels, linear: 1 is 0 dB, 0 is -80 dB.</summary>
    public static float VolumeToDecibels(float value)
    {
        if (float.IsNaN(value)) value = 0f;
        return MUTE_DECIBELS - MUTE_DECIBELS * Math.Clamp(value, 0f, 1f);
    }

    // ---- Volumes. ----

    /// <summary>Silences everything through the master volume.</summary>
    public void MuteSoundVolume() => Mixer?.SetFloat(AudioMixer.MasterVolume, MUTE_DECIBELS);

    /// <summary>Releases the master volume, so it returns to the mixer's own level.</summary>
    public void UnmuteSoundVolume() => Mixer?.ClearFloat(AudioMixer.MasterVolume);

    /// <summary>Music volume from the sound board's slider.</summary>
    public void SetMusicVolume(float value) => Mixer?.SetFloat(AudioMixer.MusicVolume, VolumeToDecibels(value));

    /// <summary>Effect volume from the sound board's slider.</summary>
    public void SetEffectVolume(float value) => Mixer?.SetFloat(AudioMixer.EffectVolume, VolumeToDecibels(value));

    /// <summary>Music volume at start-up; the same as SetMusicVolume.</summary>
    public void SetMusicVolumeValue(float value) => SetMusicVolume(value);

    /// <summary>Effect volume at start-up; the same as SetEffectVolume.</summary>
    public void SetEffectVolumeValue(float value) => SetEffectVolume(value);

    // ---- Effects: each sets its clip on the shared source and plays it. ----

    private readonly HashSet<string> _reportedNoClip = new(StringComparer.Ordinal);

    /// <summary>Plays a cue on the shared effect source, cutting off the effect playing.</summary>
    public void PlayEffect(string clip, string operation)
    {
        if (string.IsNullOrEmpty(clip))
        {
            if (_reportedNoClip.Add(operation)) Log.Warn($"audio: {operation} has no clip; it stays silent");
            return;
        }
        if (m_AudioSource is null) return;
        m_AudioSource.Clip = clip;
        m_AudioSource.Play();
    }

    /// <summary>Plays the tap sound; each operation below plays its own clip field the same way.</summary>
    public void PlayTapSound() => PlayEffect(m_TapSound, nameof(PlayTapSound));
    public void PlaySystemButtonTapSound() => PlayEffect(m_TapSystemButtonSound, nameof(PlaySystemButtonTapSound));
    public void PlayGetItemSound() => PlayEffect(m_GetItemSound, nameof(PlayGetItemSound));
    public void PlayButtonTapSound() => PlayEffect(m_ButtonTapSound, nameof(PlayButtonTapSound));
    public void PlayUnlockKeySound() => PlayEffect(m_UnlockKeySound, nameof(PlayUnlockKeySound));
    public void PlayLockKeySound() => PlayEffect(m_LockKeySound, nameof(PlayLockKeySound));
    public void PlayBookTurnPageSound() => PlayEffect(m_BookTurnPageSound, nameof(PlayBookTurnPageSound));
    public void PlayOpenMemoSound() => PlayEffect(m_OpenMemoSound, nameof(PlayOpenMemoSound));
    public void PlayOpenShikakeSound() => PlayEffect(m_OpenShikakeSound, nameof(PlayOpenShikakeSound));
    public void PlayOpenDoorSound() => PlayEffect(m_OpenDoorSound, nameof(PlayOpenDoorSound));
    public void PlayOpenHikidashiSound() => PlayEffect(m_OpenHikidashiSound, nameof(PlayOpenHikidashiSound));
    public void PlayOpenHirakidoSound() => PlayEffect(m_OpenHirakidoSound, nameof(PlayOpenHirakidoSound));
    public void PlayOpenBoxSound() => PlayEffect(m_OpenBoxSound, nameof(PlayOpenBoxSound));
    public void PlayOpenShojiSound() => PlayEffect(m_OpenShojiSound, nameof(PlayOpenShojiSound));
    public void PlaySetPartsSound() => PlayEffect(m_SetPartsSound, nameof(PlaySetPartsSound));
    public void PlaySwitchSound() => PlayEffect(m_SwitchSound, nameof(PlaySwitchSound));
    public void PlaySetItemSound() => PlayEffect(m_SetItemSound, nameof(PlaySetItemSound));
    public void PlaySukoshiAkeruSound() => PlayEffect(m_SukoshiAkeruSound, nameof(PlaySukoshiAkeruSound));
    public void PlayOpenGaikotsuShikakeSound() => PlayEffect(m_OpenGaikotsuShikakeSound, nameof(PlayOpenGaikotsuShikakeSound));
    public void PlayKappaWaterSound() => PlayEffect(m_KappaWaterSound, nameof(PlayKappaWaterSound));
    public void PlayCorrectAnswerSound() => PlayEffect(m_CorrectAnswerSound, nameof(PlayCorrectAnswerSound));
    public void PlayWrongBuzzerSound() => PlayEffect(m_WrongBuzzerSound, nameof(PlayWrongBuzzerSound));
    public void PlayNigeruObakeSound() => PlayEffect(m_NigeruObakeSound, nameof(PlayNigeruObakeSound));
    public void PlayFireSound() => PlayEffect(m_FireSound, nameof(PlayFireSound));
    public void PlayNekoSound() => PlayEffect(m_NekoSound, nameof(PlayNekoSound));
    public void PlayPanelButtonSound() => PlayEffect(m_PanelButtonSound, nameof(PlayPanelButtonSound));
    public void PlayTakaraBakoYokoKagiSound() => PlayEffect(m_TakaraBakoYokoKagiSound, nameof(PlayTakaraBakoYokoKagiSound));
    public void PlayJyuwakiAgeruSound() => PlayEffect(m_JyuwakiAgeruSound, nameof(PlayJyuwakiAgeruSound));
    public void PlayMailSound() => PlayEffect(m_MailSound, nameof(PlayMailSound));
    public void PlayKaeruHaneruSound() => PlayEffect(m_KaeruHaneruSound, nameof(PlayKaeruHaneruSound));
    public void PlayChotinWareruSound() => PlayEffect(m_ChotinWareruSound, nameof(PlayChotinWareruSound));
    public void PlayWarauItazuraSound() => PlayEffect(m_WarauItazuraSound, nameof(PlayWarauItazuraSound));
    public void PlayKaeruMageRodSound() => PlayEffect(m_KaeruMageRodSound, nameof(PlayKaeruMageRodSound));
    public void PlayMizuDeppoSound() => PlayEffect(m_MizuDeppoSound, nameof(PlayMizuDeppoSound));
    public void PlayRopeUpSound() => PlayEffect(m_RopeUpSound, nameof(PlayRopeUpSound));
    public void PlayRopeDownSound() => PlayEffect(m_RopeDownSound, nameof(PlayRopeDownSound));
    public void PlayFurankenSound() => PlayEffect(m_FurankenSound, nameof(PlayFurankenSound));

    /// <summary>The small ghost sound on its own source; other effects go on.</summary>
    public void PlayObakeSmallSound() => m_ObakeSmallAudioSource?.Play();

    /// <summary>The ghost sound on its own source; other effects go on.</summary>
    public void PlayObakeSound() => m_ObakeAudioSource?.Play();
}
