using System.Globalization;
using Yashiki.Engine.Content;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Storage;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Puzzles;

namespace Yashiki.Game.Gimmicks;

/// <summary>
/// The frog mage's riddle close-up: the pending riddle's picture and two digit wheels; the two
/// digits, read as text, must equal the riddle's answer. A right answer clears the pending riddle
/// (no event flag); a wrong one plays the buzzer and keeps the digits.
/// </summary>
public sealed class ShikakeKaeruMage : UnitShikake, IContentCheck
{
    /// <summary>The overlay holding the picture, the digits and the tap areas.</summary>
    public const string UI_OBJ = "UIObj";

    /// <summary>The clue flag of m_OnHint.</summary>
    public int m_HintNo;
    /// <summary>The two digit texts.</summary>
    public UiText?[] m_SujiText = new UiText?[2];
    /// <summary>The two digits, 0 to 9.</summary>
    public int[] m_InputSuji = new int[2];
    /// <summary>The close-up's overlay.</summary>
    public SceneObject? m_UIObj;
    /// <summary>The riddle picture.</summary>
    public UiImage? m_MondaiImage;
    /// <summary>Each riddle's answer: two decimal digits as text (content).</summary>
    public string[] m_Kaito = Enumerable.Repeat("00", KaeruMageMondai.COUNT).ToArray();

    public override bool CheckHint() => IsFlagSet(m_HintNo);

    protected override void Awake()
    {
        FindGroups();
        base.Awake();
    }

    // The tap areas may sit in the overlay ("UIObj/GrpButtonObj") or beside it.
    private void FindGroups()
    {
        m_UIObj ??= Owner.Find(UI_OBJ);
        m_GrpButtonObj ??= Owner.Find(GRP_BUTTON_OBJ) ?? m_UIObj?.Find(GRP_BUTTON_OBJ);
    }

    /// <summary>The common checks, with the tap areas looked for in the overlay too.</summary>
    public new IEnumerable<string> CheckContent(IResources resources)
    {
        FindGroups();
        return base.CheckContent(resources);
    }

    protected override IEnumerable<SceneObject?> ShownGroups => new[] { m_UIObj };

    protected override void Create()
    {
        for (int i = 0; i < 2; i++) m_SujiText[i] ??= FindChild($"{UI_OBJ}/GrpTextObj/Text{i + 1}")?.GetComponent<UiText>();
        m_InputSuji = new int[2];
        Redraw();
        m_MondaiImage ??= FindChild($"{UI_OBJ}/MondaiImage")?.GetComponent<UiImage>();
        var mondai = GimmickParts.Room?.GetComponent<KaeruMageMondai>();
        if (m_MondaiImage is not null && mondai is not null) m_MondaiImage.Picture = mondai.Picture(ApplicationController.kaeruMageNazo);
    }

    private void Redraw()
    {
        for (int i = 0; i < 2; i++)
            if (m_SujiText[i] is { } text) text.Value = m_InputSuji[i].ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>First digit up by one (9 wraps to 0).</summary>
    public void OnButton1() => Step(0);
    /// <summary>Second digit up by one.</summary>
    public void OnButton2() => Step(1);

    private void Step(int i)
    {
        PlayAudio("PlayButtonTapSound");
        m_InputSuji[i] = (m_InputSuji[i] + 1) % 10;
        Redraw();
    }

    /// <summary>The answer as the two digits' text.</summary>
    public string Answer => string.Concat(m_InputSuji.Select(d => d.ToString(CultureInfo.InvariantCulture)));

    protected override bool CheckSolution()
    {
        int n = ApplicationController.kaeruMageNazo;
        return m_Kaito is not null && n >= 0 && n < m_Kaito.Length && m_Kaito[n] == Answer;
    }

    public override void OnOKButton()
    {
        if ((m_OnHint && !CheckHint()) || !CheckSolution())
        {
            PlayAudio("PlayWrongBuzzerSound");
            return;
        }
        Messenger.SendToTag("UIController", "UnlockLockImageNoSound");
        PlayAudio("PlayCorrectAnswerSound");
        m_UIObj?.SetActive(false);
        m_GrpButtonObj?.SetActive(false);
        ApplicationController.kaeruMageShutudai = Const.KaeruMageShutudai.NASHI;
        var store = World.Services.Get<IKeyValueStore>();
        store.SetInt(Const.StoreKey.KaeruMageShutudai, ApplicationController.kaeruMageShutudai);
        store.Flush();
        if (m_OnMoveScreenAfterUnlock)
        {
            Messenger.SendToTag("PanelWall", "UnDispMoveButton");
            StartSequence(MoveScreen());
        }
    }

    protected override IEnumerable<string> SettingProblems()
    {
        if (m_Kaito is not { Length: KaeruMageMondai.COUNT }) yield return $"{nameof(m_Kaito)} needs {KaeruMageMondai.COUNT} answers";
        foreach (var k in m_Kaito ?? Array.Empty<string>())
            if (k is not { Length: 2 } || !k.All(char.IsAsciiDigit)) { yield return $"{nameof(m_Kaito)} holds \"{k}\", not two digits"; break; }
    }
}
