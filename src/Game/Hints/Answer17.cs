/*
 * Shows the viewer and the phone with its lit screen, and on restore hides both whatever their
 * earlier state.
 */
namespace Yashiki.Game.Hints;

/// <summary>An answer over the lit phone.</summary>
public sealed class Answer17 : AnswerBase
{
    protected override void BackUpObjectState()
    {
        Show(Viewer, true);
        Show(Phone, true);
        SetPhoneScreen(PHONE_LIT);
    }

    protected override void RestoreObject() { Show(Phone, false); Show(Viewer, false); }
}
