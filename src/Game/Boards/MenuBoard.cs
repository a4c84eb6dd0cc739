using System.Collections;
using System.Globalization;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Sequences;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;

namespace Yashiki.Game.Boards;

/// <summary>The game-play menu: title, how to play, language, privacy policy, credits, version line and the developer buttons.</summary>
public sealed class MenuBoard : Behaviour
{
    /// <summary>Seconds between asking for the interstitial and leaving for the title.</summary>
    public const float INTERSTITIAL_WAIT = 0.5f;

    public SceneObject? m_TitleImageObj;
    public SceneObject? m_CloseImageObj;
    public SceneObject? m_HowToPlayTextObj;
    public SceneObject? m_HowToPlayARImageObj;
    public SceneObject? m_LanguageTextObj;
    public SceneObject? m_LanguageARImageObj;
    /// <summary>The credit links, shown when the developer buttons are not.</summary>
    public SceneObject? m_CreditObj;
    /// <summary>The version line.</summary>
    public UiText? m_VersionText;
    /// <summary>The developer buttons, shown in a development build or debug mode.</summary>
    public SceneObject? m_GrpDebugButtonObj;
    /// <summary>Tap guard.</summary>
    public bool m_OnButton;

    protected override void Awake()
    {
        if (m_VersionText is not null) m_VersionText.Value = VersionLine(ApplicationController.versionNo, ApplicationController.buildNo);
        bool debug = ApplicationController.IsDebugOrDevelopment;
        m_GrpDebugButtonObj?.SetActive(debug);
        m_CreditObj?.SetActive(!debug);
        BoardFx.ShowTextOrArabic(m_HowToPlayTextObj, m_HowToPlayARImageObj);
        BoardFx.ShowTextOrArabic(m_LanguageTextObj, m_LanguageARImageObj);
    }

    /// <summary>"Ver." and the data version's digits joined by ".", then the build in brackets: 123 and 45 give "Ver.1.2.3 (45)".</summary>
    public static string VersionLine(int versionNo, int buildNo)
    {
        string digits = Math.Abs(versionNo).ToString(CultureInfo.InvariantCulture);
        return "Ver." + string.Join(".", digits.ToCharArray()) + " (" + buildNo.ToString(CultureInfo.InvariantCulture) + ")";
    }

    private bool Accept()
    {
        if (m_OnButton) return false;
        m_OnButton = true;
        BoardFx.PlaySystemTapSound();
        return true;
    }

    /// <summary>Back to the title; outside debug an interstitial is asked for first.</summary>
    public void OnTitleButton()
    {
        if (!Accept()) return;
        BoardFx.Punch(m_TitleImageObj, BoardFx.PUNCH, BoardFx.PUNCH_SECONDS, () => StartSequence(ToTitle()));
    }

    private IEnumerator ToTitle()
    {
        if (!ApplicationController.IsDebugOrDevelopment)
        {
            Messenger.SendToTag("AdController", "ShowMovieInterstitialAds");
            yield return Wait.Seconds(INTERSTITIAL_WAIT);
        }
        Messenger.SendToTag("UIController", "DispTitle");
        World.Destroy(Owner);
    }

    public void OnHowToPlayButton() => SendAndClose("DispHowToPlayBoard");

    public void OnLanguageButton() => SendAndClose("DispLanguageBoard");

    /// <summary>A link: no guard, no sound.</summary>
    public void OnPrivacyPolicyButton() => OutsideLinks.Open(l => l.PrivacyPolicy);

    public void OnCloseButton()
    {
        if (!Accept()) return;
        BoardFx.Punch(m_CloseImageObj, BoardFx.PUNCH, BoardFx.PUNCH_SECONDS, () => World.Destroy(Owner));
    }

    public void OnMusicCreditButton()
    {
        if (!m_OnButton) OutsideLinks.Open(l => l.MusicCredit);
    }

    public void OnSoundCreditButton()
    {
        if (!m_OnButton) OutsideLinks.Open(l => l.SoundCredit);
    }

    public void OnDebugTitleButton() => SendAndClose("DispDebugTitle");

    public void OnDebugShareButton() => SendAndClose("DispDebugShare");

    public void OnDebugScreenShotButton() => SendAndClose("DispDebugScreenShot");

    /// <summary>The test-skip board: no sound, no guard.</summary>
    public void OnTestSkipButton()
    {
        Messenger.SendToTag("UIController", "DispTestSkipBoard");
        World.Destroy(Owner);
    }

    /// <summary>Closes the board (sent by the debug load button).</summary>
    public void DestroyBoard() => World.Destroy(Owner);

    private void SendAndClose(string operation)
    {
        if (!Accept()) return;
        Messenger.SendToTag("UIController", operation);
        World.Destroy(Owner);
    }
}
