/*
 * Plays the sound switch and the sound board button through a whole started game, checking the
 * static sound state, the saved value, the master gain and the pictures together. FlowWorld starts
 * the game, and messages then lead to the screens that hold the buttons. The game screen and the
 * menu board each have a music button, and both must show the same state.
 */
using Yashiki.Engine.Audio;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Tests.Ui;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Tests.Audio;

public class SoundButtonTests
{
    /// <summary>
    /// Fails when the button refuses the tap, so a tap that is accepted but does nothing has to be
    /// detected by its effects.
    /// </summary>
    private static void Tap(Yashiki.Engine.Scene.SceneObject o) => Assert.True(o.GetComponent<UiButton>()!.Tap());

    [Fact]
    public void TheSwitchMutesSavesAndKeepsBothButtonsPicturesInStep()
    {
        var f = new FlowWorld().Start();
        f.Send("StartNewGame");
        f.Run(2f);
        var music = f.Ui("GameUI/GameButtonGroup/MenuButtonGroup/MenuObj/MusicButton");
        Assert.True(music.Find("OnImage")!.ActiveSelf);
        f.Send("DispMenuBoard");
        // Found by tag only after DispMenuBoard has put the menu board up. It stays open during
        // both taps, which shows that an already visible button is updated too.
        var menuMusic = f.World.FindWithTag("MenuMusicButton")!;

        Tap(music);

        Assert.Equal(Const.Sound.SOUND_OFF, App.soundOn);
        // The default of −1 tells a saved 0 from a value that was never written.
        Assert.Equal(0, f.Store.GetInt("SoundOn", -1));
        Assert.Equal(0f, f.Mixer.GroupGain(AudioGroup.Master));
        Assert.False(music.Find("OnImage")!.ActiveSelf);
        Assert.True(music.Find("OffImage")!.ActiveSelf);
        Assert.True(menuMusic.Find("OffImage")!.ActiveSelf);

        Tap(music);
        Assert.Equal(1, f.Store.GetInt("SoundOn", -1));
        Assert.Equal(1f, f.Mixer.GroupGain(AudioGroup.Master));
        Assert.True(menuMusic.Find("OnImage")!.ActiveSelf);
    }

    [Fact]
    public void AMutedGameStartsMutedAndTheSoundBoardButtonShowsIt()
    {
        // The setting is stored before Start, so the mute has to come from loading the save and
        // not from a tap.
        var f = new FlowWorld(w => w.Store.SetInt("SoundOn", Const.Sound.SOUND_OFF)).Start();
        Assert.Equal(0f, f.Mixer.GroupGain(AudioGroup.Master));
        f.Send("StartNewGame");
        f.Run(2f);
        f.Send("DispMenuBoard");
        var menuMusic = f.World.FindWithTag("MenuMusicButton")!;
        Assert.True(menuMusic.Find("OffImage")!.ActiveSelf);

        App.onMoveLock = true;                      // ignored while the move lock is set
        Tap(menuMusic);
        Assert.DoesNotContain(f.Ui("BoardCanvas").Children, b => b.Name == "SoundBoard");
        App.onMoveLock = false;
        Tap(menuMusic);
        Assert.Contains(f.Ui("BoardCanvas").Children, b => b.Name == "SoundBoard");
        Assert.Equal("PlaySystemButtonTapSound", f.Audio.Voices[^1].Clip);
    }
}
