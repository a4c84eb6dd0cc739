using Yashiki.Engine.Ui;

namespace Yashiki.Game.Hints;

/// <summary>The hint of a pending frog-mage riddle: the riddle's picture, and the speech bubble on the first page.</summary>
public sealed class Hint85 : HintBase
{
    /// <summary>The page's picture of the riddle (content).</summary>
    public UiImage? m_MondaiImage;

    private bool _bubbleShown;

    protected override void BackUpObjectState()
    {
        _bubbleShown = Bubble?.ActiveSelf ?? false;
        if (m_MondaiImage is not null && RiddlePicture() is { } picture) m_MondaiImage.Picture = picture;
    }

    protected override void SetObjectState()
    {
        if (m_PageNo == 0) Show(Bubble, true);
        else if (m_PageNo == 1) Show(Bubble, false);
    }

    protected override void RestoreObject() => Show(Bubble, _bubbleShown);
}
