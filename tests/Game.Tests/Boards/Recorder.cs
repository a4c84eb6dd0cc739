/*
 * Receives messages by method name in place of three controllers and turns them into text lines
 * that the board tests compare in order. One component sits on each tagged object, and the owner's
 * tag at the front of a line tells them apart in the shared list.
 */
using System.Globalization;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Tests.Boards;

/// <summary>Stands in for the interface, audio and ad controllers: notes every message as "Tag.Operation(argument)" into a shared log.</summary>
internal sealed class Recorder : Behaviour
{
    /// <summary>
    /// Each recorder starts with its own list; BoardWorld replaces it with the common one right
    /// after adding the component, which keeps the order across tags.
    /// </summary>
    public List<string> Log = new();

    /// <summary>
    /// The invariant culture writes 0.5 with a point on any machine, so the line is
    /// SetMusicVolume(0.5). Without an argument the brackets are left out.
    /// </summary>
    private void Note(string op, object? arg = null) =>
        Log.Add($"{Owner.Tag}.{op}" + (arg is null ? "" : "(" + Convert.ToString(arg, CultureInfo.InvariantCulture) + ")"));

    /// <summary>
    /// A method's name is the operation it answers to, and nameof puts the same name in the log.
    /// Renaming one changes both and breaks the expected lines.
    /// </summary>
    public void StartNewGame() => Note(nameof(StartNewGame));
    public void StartLoadGame() => Note(nameof(StartLoadGame));
    public void DispTitle() => Note(nameof(DispTitle));
    public void DispNewGameKakuninBoard() => Note(nameof(DispNewGameKakuninBoard));
    public void DispHowToPlayBoard() => Note(nameof(DispHowToPlayBoard));
    public void DispLanguageBoard() => Note(nameof(DispLanguageBoard));
    public void DispMenuBoard() => Note(nameof(DispMenuBoard));
    public void DispSoundBoard() => Note(nameof(DispSoundBoard));
    public void DispTestSkipBoard() => Note(nameof(DispTestSkipBoard));
    public void DispDebugTitle() => Note(nameof(DispDebugTitle));
    public void DispDebugShare() => Note(nameof(DispDebugShare));
    public void DispDebugScreenShot() => Note(nameof(DispDebugScreenShot));
    public void PlayTapSound() => Note(nameof(PlayTapSound));
    public void PlaySystemButtonTapSound() => Note(nameof(PlaySystemButtonTapSound));
    public void ShowMovieInterstitialAds() => Note(nameof(ShowMovieInterstitialAds));
    public void SetMusicVolume(float v) => Note(nameof(SetMusicVolume), v);
    public void SetEffectVolume(float v) => Note(nameof(SetEffectVolume), v);
    /// <summary>
    /// The empty methods accept their messages without logging them, so they never show up in a
    /// test's expected list.
    /// </summary>
    public void InitUI() { }
    public void UnmuteSoundVolume() { }
    public void MuteSoundVolume() { }
    public void SetMusicVolumeValue(float v) { }
    public void SetEffectVolumeValue(float v) { }
    public void InitAdProc() { }
}
