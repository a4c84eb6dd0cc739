using Yashiki.Engine.Localization;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Storage;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using L = Yashiki.Game.Core.Const.Language;

namespace Yashiki.Game.Boards;

/// <summary>
/// Twelve language buttons with check marks. A choice is written at once and handed to the text
/// layer, except Arabic, which the layer does not know: the layer keeps its language, boards show their pictures.
/// </summary>
public sealed class LanguageBoard : Behaviour
{
    public UiImage? m_EnglishButtonImage;
    public UiImage? m_JapaneseButtonImage;
    public UiImage? m_CSButtonImage;
    public UiImage? m_CTButtonImage;
    public UiImage? m_SpanishButtonImage;
    public UiImage? m_FrenchButtonImage;
    public UiImage? m_GermanButtonImage;
    public UiImage? m_RussianButtonImage;
    public UiImage? m_PortugueseButtonImage;
    public UiImage? m_ItalianButtonImage;
    public UiImage? m_KoreanButtonImage;
    public UiImage? m_ArabicButtonImage;
    /// <summary>The check mark pictures.</summary>
    public string m_CheckedSprite = "";
    public string m_UnCheckedSprite = "";
    public SceneObject? m_CloseImageObj;
    public SceneObject? m_TitleTextObj;
    public SceneObject? m_TitleARImageObj;
    /// <summary>Tap guard of the close button.</summary>
    public bool m_OnButton;

    protected override void Awake() => ShowChoice();

    private UiImage? ImageOf(int language) => language switch
    {
        L.JAPANESE => m_JapaneseButtonImage,
        L.CHINESE_SIMPLIFIED => m_CSButtonImage,
        L.CHINESE_TRADITIONAL => m_CTButtonImage,
        L.KOREAN => m_KoreanButtonImage,
        L.SPANISH => m_SpanishButtonImage,
        L.GERMAN => m_GermanButtonImage,
        L.FRENCH => m_FrenchButtonImage,
        L.RUSSIAN => m_RussianButtonImage,
        L.ITALIAN => m_ItalianButtonImage,
        L.PORTUGUESE => m_PortugueseButtonImage,
        L.ARABIC => m_ArabicButtonImage,
        _ => m_EnglishButtonImage,
    };

    private void ShowChoice()
    {
        BoardFx.ShowTextOrArabic(m_TitleTextObj, m_TitleARImageObj);
        for (int l = L.ENGLISH; l <= L.ARABIC; l++)
            if (ImageOf(l) is { } image) image.Picture = m_UnCheckedSprite;
        // A value outside the table marks English (ImageOf's default).
        if (ImageOf(ApplicationController.language) is { } chosen) chosen.Picture = m_CheckedSprite;
    }

    /// <summary>Chooses a language: written at once, the title labels told, the text layer switched (not for Arabic).</summary>
    public void Choose(int language)
    {
        BoardFx.PlaySystemTapSound();
        ApplicationController.language = language;
        var store = World.Services.Get<IKeyValueStore>();
        store.SetInt(Const.StoreKey.Language, language);
        store.Flush();
        ShowChoice();
        Messenger.SendToAllWithTag(TitleUIObj.TAG, "SetLocalize");
        if (language != L.ARABIC) World.Services.Find<LocalizationService>()?.SetLanguage(language);
    }

    public void OnEnglishButton() => Choose(L.ENGLISH);
    public void OnJapaneseButton() => Choose(L.JAPANESE);
    public void OnCSButton() => Choose(L.CHINESE_SIMPLIFIED);
    public void OnCTButton() => Choose(L.CHINESE_TRADITIONAL);
    public void OnSpanishButton() => Choose(L.SPANISH);
    public void OnFrenchButton() => Choose(L.FRENCH);
    public void OnGermanButton() => Choose(L.GERMAN);
    public void OnRussianButton() => Choose(L.RUSSIAN);
    public void OnPortugueseButton() => Choose(L.PORTUGUESE);
    public void OnItalianButton() => Choose(L.ITALIAN);
    public void OnKoreanButton() => Choose(L.KOREAN);
    public void OnArabicButton() => Choose(L.ARABIC);

    /// <summary>Closes the board.</summary>
    public void OnCloseButton()
    {
        if (m_OnButton) return;
        m_OnButton = true;
        BoardFx.PlaySystemTapSound();
        BoardFx.Punch(m_CloseImageObj, BoardFx.PUNCH, BoardFx.PUNCH_SHORT_SECONDS, () => World.Destroy(Owner));
    }
}
