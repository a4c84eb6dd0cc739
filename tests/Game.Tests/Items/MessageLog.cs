/*
 * Records each call to its operations as one line of text in Sent, in call order, so that a test
 * can compare whole conversations. The operations all go through Note, which takes the message
 * name from nameof, so renaming a method also changes the logged text.
 */
using Yashiki.Engine.Scene;
using Yashiki.Game.Items;

namespace Yashiki.Game.Tests.Items;

/// <summary>Stands in for the other controllers: writes down every message it gets, as "Tag.Operation(argument)".</summary>
internal sealed class MessageLog : Behaviour
{
    public List<string> Sent = new();

    /// <summary>
    /// The tag is read at call time, which keeps objects with different tags apart. Without an
    /// argument the brackets are dropped: "Tag.OpenLid" against "Tag.OnScreenButton(311)".
    /// </summary>
    private void Note(string operation, object? argument = null) =>
        Sent.Add($"{Owner.Tag}.{operation}" + (argument is null ? "" : $"({argument})"));

    public void DispZoomItemBoard(ZoomItemInfo info) => Note(nameof(DispZoomItemBoard), $"{info.itemNo},{info.zoomType}");
    public void UnDispGetItemObj(int itemNo) => Note(nameof(UnDispGetItemObj), itemNo);
    public void DispSetItemObj(int eventNo) => Note(nameof(DispSetItemObj), eventNo);
    public void PlaySystemButtonTapSound() => Note(nameof(PlaySystemButtonTapSound));
    public void PlayLockKeySound() => Note(nameof(PlayLockKeySound));
    public void PlayUnlockKeySound() => Note(nameof(PlayUnlockKeySound));
    public void PlaySetItemSound() => Note(nameof(PlaySetItemSound));
    public void OnScreenButton(int screenNo) => Note(nameof(OnScreenButton), screenNo);
    public void UnDispMoveButton() => Note(nameof(UnDispMoveButton));
    public void StartCinema() => Note(nameof(StartCinema));
    public void OpenLid() => Note(nameof(OpenLid));
}
