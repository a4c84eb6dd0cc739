namespace Yashiki.Game.Hints;

/// <summary>A hint over the phone with its screen off.</summary>
public sealed class Hint91 : HintBase
{
    protected override void BackUpObjectState()
    {
        Show(Viewer, true);
        Show(Phone, true);
        SetPhoneScreen(PHONE_OFF);
    }

    protected override void RestoreObject() { Show(Phone, false); Show(Viewer, false); }
}
