/*
 * Turns each call the gimmicks make on their controllers into one line of text, so that tests can
 * check what was called and in what order. A line is the method's name, followed by a space and
 * the argument if there is one, and tests compare these strings exactly. The four item methods
 * also write the new state to the static ApplicationController.itemInfo, where it can be read
 * back.
 */
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;

namespace Yashiki.Game.Tests.Gimmicks;

/// <summary>
/// Stands in for the interface, audio, panel, item and music controllers: writes down what they
/// are told, and keeps the item states the way the item controller would.
/// </summary>
internal sealed class Recorder : Behaviour
{
    /// <summary>
    /// The list can be replaced, so several recorders can write to one list and keep the order of
    /// calls across objects; the smartphone test hands its recorder w.Cues for this.
    /// </summary>
    public List<string> Log = new();

    private void Add(string s) => Log.Add(s);
    /// <summary>
    /// A bool is written the .NET way, so the line reads "DispLockImage True" or "DispLockImage
    /// False", with a capital.
    /// </summary>
    public void DispLockImage(bool on) => Add($"DispLockImage {on}");
    public void UnlockLockImage() => Add("UnlockLockImage");
    public void UnlockLockImageNoSound() => Add("UnlockLockImageNoSound");
    public void StartCinema() => Add("StartCinema");
    public void EndCinema() => Add("EndCinema");
    public void UnDispMoveButton() => Add("UnDispMoveButton");
    public void OnScreenButton(int screenNo) => Add($"OnScreenButton {screenNo}");
    public void StopSpotSound() => Add("StopSpotSound");
    public void PlayButtonTapSound() => Add("PlayButtonTapSound");
    public void PlayPanelButtonSound() => Add("PlayPanelButtonSound");
    public void PlayLockKeySound() => Add("PlayLockKeySound");
    public void PlaySetItemSound() => Add("PlaySetItemSound");
    public void PlayKaeruHaneruSound() => Add("PlayKaeruHaneruSound");
    public void PlayKaeruMageRodSound() => Add("PlayKaeruMageRodSound");
    public void PlayCorrectAnswerSound() => Add("PlayCorrectAnswerSound");
    public void PlayWrongBuzzerSound() => Add("PlayWrongBuzzerSound");
    public void PlayWarauItazuraSound() => Add("PlayWarauItazuraSound");
    public void PlayMizuDeppoSound() => Add("PlayMizuDeppoSound");
    public void PlayNigeruObakeSound() => Add("PlayNigeruObakeSound");
    public void PlayKappaWaterSound() => Add("PlayKappaWaterSound");
    public void PlayNekoSound() => Add("PlayNekoSound");
    public void PlayJyuwakiAgeruSound() => Add("PlayJyuwakiAgeruSound");
    public void DispPictureObake1() => Add("DispPictureObake1");
    public void DispPictureObake2() => Add("DispPictureObake2");
    public void DispPictureObake3() => Add("DispPictureObake3");
    public void DispPictureObake4() => Add("DispPictureObake4");
    public void DispPictureObake5() => Add("DispPictureObake5");
    public void DispGuideImage() => Add("DispGuideImage");

    /// <summary>
    /// The cue is logged before the state is written, so the line is there even if the index turns
    /// out to be invalid.
    /// </summary>
    public void DeleteItem(int itemNo) { Add($"DeleteItem {itemNo}"); ApplicationController.itemInfo[itemNo] = Const.ItemInfo.DELETE_ITEM; }
    public void PutItem(int itemNo) { Add($"PutItem {itemNo}"); ApplicationController.itemInfo[itemNo] = Const.ItemInfo.PUT_ITEM; }
    /// <summary>
    /// This leaves the same GET_ITEM state as GetItem, so only the logged name tells a returned
    /// item from a newly found one.
    /// </summary>
    public void GetAgainItem(int itemNo) { Add($"GetAgainItem {itemNo}"); ApplicationController.itemInfo[itemNo] = Const.ItemInfo.GET_ITEM; }
    public void GetItem(int itemNo) { Add($"GetItem {itemNo}"); ApplicationController.itemInfo[itemNo] = Const.ItemInfo.GET_ITEM; }
}
