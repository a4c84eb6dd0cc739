using Yashiki.Engine.Scene;

namespace Yashiki.Game.Hints;

/// <summary>Says that no video is ready; its close button removes it.</summary>
public sealed class ErrorMovieAdBoard : OfferBoardBase
{
    public SceneObject? m_CloseButtonObj;
    /// <summary>The two message texts and their Arabic pictures.</summary>
    public SceneObject? m_Text1Obj;
    public SceneObject? m_Text2Obj;
    public SceneObject? m_ARTextImage1Obj;
    public SceneObject? m_ARTextImage2Obj;

    protected override IEnumerable<SceneObject?> Texts => new[] { m_Text1Obj, m_Text2Obj };
    protected override IEnumerable<SceneObject?> ArabicPictures => new[] { m_ARTextImage1Obj, m_ARTextImage2Obj };

    protected override void Awake()
    {
        base.Awake();
        Bind(m_CloseButtonObj, OnCloseButton);
    }

    /// <summary>Removes the board.</summary>
    public void OnCloseButton() => Press(m_CloseButtonObj, Remove);
}
