/*
 * Sets up the viewer and lit phone once, with no page-by-page changes.
 */
namespace Yashiki.Game.Hints;

/// <summary>A hint over the lit phone alone.</summary>
public sealed class Hint76 : HintBase
{
    protected override void BackUpObjectState()
    {
        Show(Viewer, true);
        HideItemModels();
        Show(Phone, true);
        SetPhoneScreen(PHONE_LIT);
    }

    /// <summary>
    /// Hides both whatever their earlier state, which is not saved.
    /// </summary>
    protected override void RestoreObject() { Show(Phone, false); Show(Viewer, false); }
}
