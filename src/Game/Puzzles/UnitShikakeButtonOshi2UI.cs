using Yashiki.Engine.Scene;

namespace Yashiki.Game.Puzzles;

/// <summary>
/// Two overlay buttons pressed in order: no room part and no animation, the panel sound, and
/// the guide group "GuideObj" hidden with the tap areas on success.
/// </summary>
public sealed class UnitShikakeButtonOshi2UI : PressOrderUnit
{
    /// <summary>The solution: button numbers 1 and 2 in press order.</summary>
    public int[] m_Kaito = new int[6];
    /// <summary>The clue flag.</summary>
    public int m_HintNo;
    /// <summary>The guide marks' group; found as "GuideObj" when not set.</summary>
    public SceneObject? m_GuideObj;

    protected override IEnumerable<string?> ButtonPaths => Array.Empty<string?>();
    protected override int[] Solution => m_Kaito;
    protected override bool UsesPush => false;
    protected override int ButtonCount => 2;
    protected override string TapSound => "PlayPanelButtonSound";
    public override bool CheckHint() => IsFlagSet(m_HintNo);

    protected override void Create()
    {
        base.Create();
        m_GuideObj ??= FindChild(GUIDE_OBJ);
    }

    protected override void HideOnUnlock() => m_GuideObj?.SetActive(false);

    /// <summary>True when the record equals the solution.</summary>
    public bool CheckKaito() => CheckAngo();

    public void OnButton1() => ButtonProc(0);
    public void OnButton2() => ButtonProc(1);
}
