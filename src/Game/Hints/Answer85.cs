using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Hints;

/// <summary>The frog-mage riddle's answer: the riddle set, its guide and its two answer digits.</summary>
public sealed class Answer85 : AnswerBase
{
    /// <summary>One guide object per riddle (content).</summary>
    public SceneObject?[] m_KaitoGuide = new SceneObject?[8];
    /// <summary>The riddle's picture and the two answer texts (content).</summary>
    public UiImage? m_MondaiImage;
    public UiText? m_Kaito1Text;
    public UiText? m_Kaito2Text;
    /// <summary>The two answer digits of each riddle (content).</summary>
    public string[] m_Kaito1 = new string[8];
    public string[] m_Kaito2 = new string[8];

    private bool _bubbleShown;

    protected override void BackUpObjectState()
    {
        _bubbleShown = Bubble?.ActiveSelf ?? false;
        Show(Bubble, false);
        int n = App.kaeruMageNazo;
        foreach (var guide in m_KaitoGuide) Show(guide, false);
        Show(At(m_KaitoGuide, n, null), true);
        if (m_MondaiImage is not null && RiddlePicture() is { } picture) m_MondaiImage.Picture = picture;
        if (m_Kaito1Text is not null) m_Kaito1Text.Value = At(m_Kaito1, n, "") ?? "";
        if (m_Kaito2Text is not null) m_Kaito2Text.Value = At(m_Kaito2, n, "") ?? "";
    }

    protected override void RestoreObject() => Show(Bubble, _bubbleShown);
}
