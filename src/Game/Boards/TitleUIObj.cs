using Yashiki.Engine.Scene;
using Yashiki.Game.Core;

namespace Yashiki.Game.Boards;

/// <summary>The start and continue labels of the title: Japanese ones in Japanese, English ones otherwise (tag "TitleLocalize").</summary>
public sealed class TitleUIObj : Behaviour
{
    /// <summary>The tag the language board addresses.</summary>
    public const string TAG = "TitleLocalize";

    public SceneObject? m_StartButtonTextJPNObj;
    public SceneObject? m_StartButtonTextENGObj;
    public SceneObject? m_LoadButtonTextJPNObj;
    public SceneObject? m_LoadButtonTextENGObj;

    private int _shownFor = -1;

    protected override void OnEnable() => SetLocalize();

    // The language is loaded after the title first wakes; follow it when it changes.
    protected override void Update()
    {
        if (_shownFor != ApplicationController.language) SetLocalize();
    }

    /// <summary>Shows the labels of the current language.</summary>
    public void SetLocalize()
    {
        _shownFor = ApplicationController.language;
        bool ja = _shownFor == Const.Language.JAPANESE;
        m_StartButtonTextJPNObj?.SetActive(ja);
        m_StartButtonTextENGObj?.SetActive(!ja);
        m_LoadButtonTextJPNObj?.SetActive(ja);
        m_LoadButtonTextENGObj?.SetActive(!ja);
    }
}
