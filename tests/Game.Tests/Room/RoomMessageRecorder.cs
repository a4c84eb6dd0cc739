/*
 * Collects controller messages as text lines in order of arrival, so that tests can compare whole
 * sequences. Each handler's name is the message it answers to, and arguments are appended after a
 * space. Screens picks the screen numbers back out of the same list.
 */
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;

namespace Yashiki.Game.Tests.Room;

/// <summary>Records the messages a central controller receives.</summary>
internal sealed class RoomMessageRecorder : Behaviour
{
    public readonly List<string> Got = new();
    /// <summary>
    /// Rebuilt from Got on each read. The prefix with its space is 15 characters long, so
    /// "OnScreenButton 830" yields 830; changing that text means changing the offset too.
    /// </summary>
    public List<int> Screens => Got.Where(g => g.StartsWith("OnScreenButton ", StringComparison.Ordinal)).Select(g => int.Parse(g[15..])).ToList();

    public void NoSaveGameDataInit() => Got.Add("NoSaveGameDataInit");
    public void OnScreenButton(int screenNo) => Got.Add("OnScreenButton " + screenNo);
    public void GetItem(int item) => Got.Add("GetItem " + item);
    /// <summary>
    /// Captures flags 49 and 92 as they stand when the message arrives, letting a test check that
    /// they were set before the deletion.
    /// </summary>
    public void DeleteItem(int item) => Got.Add($"DeleteItem {item} flags49={ApplicationController.eventInfo[49]} flags92={ApplicationController.eventInfo[92]}");
    public void SetActiveItemSlot(bool on) => Got.Add("SetActiveItemSlot " + on);
    public void DispGameClear() => Got.Add("DispGameClear");
    public void UnDispMenuButton() => Got.Add("UnDispMenuButton");
    public void UnDispMoveButton() => Got.Add("UnDispMoveButton");
    public void PlayOpenShojiSound() => Got.Add("PlayOpenShojiSound");
    public void PlayOpenHikidashiSound() => Got.Add("PlayOpenHikidashiSound");
    public void PlayOpenHirakidoSound() => Got.Add("PlayOpenHirakidoSound");
    public void PlayOpenDoorSound() => Got.Add("PlayOpenDoorSound");
    public void PlayKishimuSound() => Got.Add("PlayKishimuSound");
    public void PlaySukoshiAkeruSound() => Got.Add("PlaySukoshiAkeruSound");
    public void PlayUnlockKeySound() => Got.Add("PlayUnlockKeySound");
    public void PlayOpenBoxSound() => Got.Add("PlayOpenBoxSound");
    public void PlayRopeDownSound() => Got.Add("PlayRopeDownSound");
    public void PlayOpenGaikotsuShikakeSound() => Got.Add("PlayOpenGaikotsuShikakeSound");
    public void PlaySetItemSound() => Got.Add("PlaySetItemSound");
}
