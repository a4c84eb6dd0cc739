using Yashiki.Engine.Scene;

namespace Yashiki.Game.Tests.Puzzles;

/// <summary>Stands in for the interface, audio, panel and item controllers and writes down what they are told.</summary>
internal sealed class CueRecorder : Behaviour
{
    public List<string> Log = new();

    public void DispLockImage(bool on) => Log.Add($"DispLockImage {on}");
    public void UnlockLockImage() => Log.Add("UnlockLockImage");
    public void PlayButtonTapSound() => Log.Add("PlayButtonTapSound");
    public void PlayPanelButtonSound() => Log.Add("PlayPanelButtonSound");
    public void PlayLockKeySound() => Log.Add("PlayLockKeySound");
    public void UnDispMoveButton() => Log.Add("UnDispMoveButton");
    public void OnScreenButton(int screenNo) => Log.Add($"OnScreenButton {screenNo}");
    public void DeleteItem(int itemNo) => Log.Add($"DeleteItem {itemNo}");
}
