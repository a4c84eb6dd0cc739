namespace Yashiki.Game.Hints;

/// <summary>A hint that opens the book with its torn page on its fifth page.</summary>
public sealed class Hint55 : HintBase
{
    protected override void BackUpObjectState() => HideItemModels();

    protected override void SetObjectState()
    {
        if (m_PageNo == 4) { ShowBook(true); PlayBook("openBookStatus"); }
        else if (m_PageNo == 3) ShowBook(false);
    }

    protected override void RestoreObject() => ShowBook(false);
}
