using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;

namespace Yashiki.Game.Gimmicks;

/// <summary>The colour choice for the faceless ghost's face: one choice per visit.</summary>
public sealed class ShikakeNopperabo : Behaviour
{
    /// <summary>Colour numbers.</summary>
    public const int AKA = 0, AO = 1, KIRO = 2, MIDORI = 3, CHA = 4;

    /// <summary>The five colour buttons, the child "ButtonGrp".</summary>
    public SceneObject? m_ButtonGrpObj;

    protected override void Awake()
    {
        m_ButtonGrpObj ??= GimmickParts.Child(Owner, "ButtonGrp");
        if (m_ButtonGrpObj is null) return;
        // Buttons named after a colour operation call it, unless content gave them an operation.
        foreach (var area in m_ButtonGrpObj.SelfAndDescendants())
        {
            if (!Colours.TryGetValue(area.Name, out int colorNo)) continue;
            var button = area.GetComponent<UiButton>() ?? area.AddComponent<UiButton>();
            if (button.Operation.Length == 0) button.OnTap += _ => { if (IsActiveAndEnabled) Choose(colorNo); };
        }
        m_ButtonGrpObj.SetActive(false);
    }

    private static readonly Dictionary<string, int> Colours = new()
    {
        [nameof(OnButtonAka)] = AKA, [nameof(OnButtonAo)] = AO, [nameof(OnButtonKiro)] = KIRO,
        [nameof(OnButtonMidori)] = MIDORI, [nameof(OnButtonCha)] = CHA,
    };

    /// <summary>The camera has arrived: the buttons and the locked padlock show.</summary>
    public void MoveEnd()
    {
        m_ButtonGrpObj ??= GimmickParts.Child(Owner, "ButtonGrp");
        m_ButtonGrpObj?.SetActive(true);
        Messenger.SendToTag("UIController", "DispLockImage", true);
    }

    public void OnButtonAka() => Choose(AKA);
    public void OnButtonAo() => Choose(AO);
    public void OnButtonKiro() => Choose(KIRO);
    public void OnButtonMidori() => Choose(MIDORI);
    public void OnButtonCha() => Choose(CHA);

    private void Choose(int colorNo)
    {
        if (m_ButtonGrpObj is { ActiveSelf: false }) return;
        m_ButtonGrpObj?.SetActive(false);
        GimmickParts.Sound("PlayPanelButtonSound");
        Messenger.SendToTag(NopperaboButton.NOPPERABO_TAG, "KakuKao", colorNo);
    }
}
