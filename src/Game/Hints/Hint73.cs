namespace Yashiki.Game.Hints;

/// <summary>A hint that opens the book at its second page on its third page.</summary>
public sealed class Hint73 : HintBase
{
    protected override void BackUpObjectState() => HideItemModels();

    protected override void SetObjectState()
    {
        if (m_PageNo == 2) { ShowBook(true); PlayBook("openP2Status"); }
        else if (m_PageNo == 1) ShowBook(false);
    }

    protected override void RestoreObject() => ShowBook(false);
}
