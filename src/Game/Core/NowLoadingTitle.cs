using Yashiki.Engine.Scene;

namespace Yashiki.Game.Core;

/// <summary>The loading scene's title picture: the Japanese one on a Japanese system, else the English one.</summary>
public sealed class NowLoadingTitle : Behaviour
{
    /// <summary>The Japanese title picture.</summary>
    public SceneObject? m_JapaneseTitle;
    /// <summary>The English title picture.</summary>
    public SceneObject? m_EnglishTitle;

    protected override void Start()
    {
        bool japanese = SystemLanguageMap.IsJapanese(SystemLanguageMap.Current(World));
        m_JapaneseTitle?.SetActive(japanese);
        m_EnglishTitle?.SetActive(!japanese);
    }
}
