using Yashiki.Engine.Content;
using Yashiki.Engine.Localization;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;

namespace Yashiki.Game.Boards;

/// <summary>
/// The share button: composes the share text (localized title, the two store links, the hashtags).
/// Nothing is handed to a share sheet in this program.
/// </summary>
public sealed class ShareButton : Behaviour
{
    /// <summary>Text-table key of the game's title in the share text.</summary>
    public const string TITLE_KEY = "ShareTitle";
    /// <summary>Resource path of the share picture.</summary>
    public const string SHARE_IMAGE = "Share/shareImage";

    /// <summary>Its picture, punched on tap.</summary>
    public SceneObject? m_ShareImageObj;
    /// <summary>Its image, which takes m_GoogleShareImage.</summary>
    public UiImage? m_ShareButtonImage;
    /// <summary>The two icons (pictures).</summary>
    public string m_AppleShareImage = "";
    public string m_GoogleShareImage = "";
    /// <summary>The share picture's file, found at run time (null when missing).</summary>
    public string? m_ShareImage;
    /// <summary>Tap guard.</summary>
    public bool m_OnButton;

    /// <summary>The text composed by the last tap.</summary>
    public string LastShareText { get; private set; } = "";

    protected override void OnEnable()
    {
        if (m_ShareButtonImage is not null && m_GoogleShareImage.Length > 0) m_ShareButtonImage.Picture = m_GoogleShareImage;
        m_ShareImage = World.Services.Find<IResources>()?.AssetPath("Picture/" + SHARE_IMAGE + ".png");
    }

    /// <summary>Tap handler.</summary>
    public void OnShareButton()
    {
        if (m_OnButton) return;
        m_OnButton = true;
        BoardFx.PlaySystemTapSound();
        BoardFx.Punch(m_ShareImageObj, BoardFx.PUNCH, BoardFx.PUNCH_SECONDS, () =>
        {
            m_OnButton = false;
            LastShareText = ShareText(ApplicationController.language);
        });
    }

    /// <summary>The share text in a language: title, " iOS[", link, "] Android[", link, "]", " #" hashtag, and " #脱出ゲーム" in Japanese.</summary>
    public string ShareText(int language)
    {
        var links = OutsideLinks.Load();
        var texts = World.Services.Find<LocalizationService>();
        int lang = language is >= Const.Language.ENGLISH and <= Const.Language.ARABIC ? language : Const.Language.ENGLISH;
        string title = texts?.Get(TITLE_KEY, lang) ?? TITLE_KEY;
        string text = title + " iOS[" + links.ShortStoreLinkIos + "] Android[" + links.ShortStoreLinkAndroid + "] #" + links.Hashtag;
        if (lang == Const.Language.JAPANESE) text += " #脱出ゲーム";
        return text;
    }
}
