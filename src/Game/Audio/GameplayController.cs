using Yashiki.Engine.Audio;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Audio;

/// <summary>
/// Starts game play on the first screen, plays the background music and, while ghosts are
/// still loose (flag 90 not set), a small ghost sound every 40 seconds, the first 10 seconds
/// after the music starts. Its object carries the tag "GameController".
/// </summary>
public sealed class GameplayController : Behaviour
{
    /// <summary>The tag of this controller's object.</summary>
    public const string TAG = "GameController";
    /// <summary>Set when all five ghosts are caught: no more ghost sounds.</summary>
    public const int EVENT_ALL_GHOSTS_CAUGHT = 90;
    /// <summary>Seconds between two ghost sounds.</summary>
    public const float SPOT_INTERVAL = 40f;
    /// <summary>Timer value when the music starts: the first ghost sound comes 10 s later.</summary>
    public const float SPOT_START = 30f;
    /// <summary>Cue of the music when the source is made here.</summary>
    public const string MUSIC_CLIP = "Music";

    /// <summary>The music source, its clip set in the scene.</summary>
    public AudioSource? m_AudioSource;
    /// <summary>The ghost sound timer runs.</summary>
    public bool m_OnSpotSound;
    /// <summary>Seconds on the ghost sound timer.</summary>
    public float m_Timer;

    // The music counts as playing from its start until it is stopped, even with no clip to sound.
    private bool _musicOn;

    /// <summary>True while the music plays.</summary>
    public bool IsMusicPlaying => _musicOn;

    protected override void Awake()
    {
        if (m_AudioSource is not null) return;
        var o = World.Create("MusicSource", Owner);
        m_AudioSource = o.AddComponent<AudioSource>();
        m_AudioSource.Clip = MUSIC_CLIP;
        m_AudioSource.Loop = true;
        m_AudioSource.Group = nameof(AudioGroup.Music);
    }

    protected override void Update()
    {
        if (!m_OnSpotSound) return;
        m_Timer += World.Clock.DeltaTime;
        if (m_Timer < SPOT_INTERVAL) return;
        Messenger.SendToTag(AudioMixerController.TAG, "PlayObakeSmallSound");
        m_Timer = 0f;
    }

    /// <summary>Game play begins: the panel goes to the first screen, held items are put back, the music starts.</summary>
    public void GameStart()
    {
        Messenger.SendToTag("PanelWall", "GameStartInitProc");
        for (int i = 0; i < App.itemInfo.Length; i++)
            if (App.itemInfo[i] is Const.ItemInfo.SELECT_ITEM or Const.ItemInfo.ZOOM_ITEM) App.itemInfo[i] = Const.ItemInfo.GET_ITEM;
        App.SaveItemInfoProc();
        PlayMusic();
    }

    /// <summary>Starts the music unless it plays; the ghost timer starts with it while ghosts are loose.</summary>
    public void PlayMusic()
    {
        if (_musicOn) return;
        _musicOn = true;
        m_AudioSource?.Play();
        if (App.eventInfo[EVENT_ALL_GHOSTS_CAUGHT]) return;
        m_Timer = SPOT_START;
        m_OnSpotSound = true;
    }

    /// <summary>Stops the music and the ghost timer, when the music plays.</summary>
    public void StopMusic()
    {
        if (!_musicOn) return;
        _musicOn = false;
        m_AudioSource?.Stop();
        m_OnSpotSound = false;
    }

    /// <summary>No more ghost sounds (the last ghost is caught).</summary>
    public void StopSpotSound() => m_OnSpotSound = false;

    /// <summary>A ghost sound on the next frame, then every 40 seconds.</summary>
    public void StartSpotSound()
    {
        m_Timer = 90f;
        m_OnSpotSound = true;
    }
}
