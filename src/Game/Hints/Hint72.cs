namespace Yashiki.Game.Hints;

/// <summary>A hint that leafs through the book page by page.</summary>
public sealed class Hint72 : HintBase
{
    private static readonly string[] States = { "close", "openBookStatus", "openP1Status", "openP2Status" };

    protected override void BackUpObjectState()
    {
        HideItemModels();
        ShowBook(true);
    }

    protected override void SetObjectState()
    {
        if (m_PageNo < States.Length) PlayBook(States[m_PageNo]);
    }

    protected override void RestoreObject() => ShowBook(false);
}
