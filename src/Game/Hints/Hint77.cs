namespace Yashiki.Game.Hints;

/// <summary>A hint that shows the lit phone on its fourth page.</summary>
public sealed class Hint77 : HintBase
{
    protected override void BackUpObjectState()
    {
        SetPhoneScreen(PHONE_LIT);
        Show(Phone, false);
        Show(Viewer, false);
    }

    protected override void SetObjectState()
    {
        if (m_PageNo == 3) { Show(Viewer, true); Show(Phone, true); }
        else if (m_PageNo == 2) { Show(Phone, false); Show(Viewer, false); }
    }

    protected override void RestoreObject() { Show(Phone, false); Show(Viewer, false); }
}
