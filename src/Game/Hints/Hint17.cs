namespace Yashiki.Game.Hints;

/// <summary>A hint that shows the lit phone on its second page.</summary>
public sealed class Hint17 : HintBase
{
    protected override void BackUpObjectState()
    {
        Show(Viewer, true);
        Show(Phone, true);
        SetPhoneScreen(PHONE_LIT);
    }

    protected override void SetObjectState()
    {
        if (m_PageNo == 1) { Show(Phone, true); Show(Viewer, true); }
        else if (m_PageNo == 2) { Show(Phone, false); Show(Viewer, false); }
    }

    protected override void RestoreObject() { Show(Phone, false); Show(Viewer, false); }
}
