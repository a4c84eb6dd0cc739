namespace Yashiki.Game.Hints;

/// <summary>A hint over the book opened at its first page.</summary>
public sealed class Hint59 : HintBase
{
    protected override void BackUpObjectState()
    {
        ShowBook(true);
        PlayBook("openP1Status");
    }

    protected override void RestoreObject() => ShowBook(false);
}
