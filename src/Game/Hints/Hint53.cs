namespace Yashiki.Game.Hints;

/// <summary>A hint over the opened book, without its torn page.</summary>
public sealed class Hint53 : HintBase
{
    protected override void BackUpObjectState()
    {
        Show(Viewer, true);
        HideItemModels();
        Show(Book, true);
        Show(TornPage, false);
        PlayBook("openBookStatus");
    }

    protected override void RestoreObject() => ShowBook(false);
}
