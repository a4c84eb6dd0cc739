using Yashiki.Engine;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Gimmicks;

/// <summary>
/// The paper lamp lit blue or red per tap; the row of six colours is checked on OK. Clearing the
/// row also puts the lamp back to its resting colour (at creation, on a full row, after a wrong
/// check and when the close-up is left).
/// </summary>
public sealed class ShikakeLamp : MoveOrderGimmick
{
    /// <summary>Name of the paper lamp under the room object.</summary>
    public const string LAMP_NAME = "lamp_kami";
    /// <summary>Move codes.</summary>
    public const int CONST_AO = 1, CONST_AKA = 2;
    /// <summary>The lamp lit blue.</summary>
    public static readonly Color Blue = Color.FromBytes(0, 0, 255);
    /// <summary>The lamp lit red.</summary>
    public static readonly Color Red = Color.FromBytes(255, 0, 0);
    /// <summary>The lamp at rest.</summary>
    public static readonly Color Resting = Color.FromBytes(255, 193, 165);

    /// <summary>The solution: six colours, 1 blue or 2 red.</summary>
    public int[] m_Kaito = new int[6];
    /// <summary>The colours lit.</summary>
    public int[] m_InputAngoTBL = new int[6];
    /// <summary>Tap guard (released at once: a colour takes no time).</summary>
    public bool m_OnButton;
    /// <summary>The marks' group, hidden on success.</summary>
    public SceneObject? m_GuideObj;
    /// <summary>The paper lamp.</summary>
    public MeshRenderer? m_LampRenderer;

    protected override int[] Solution => m_Kaito;
    protected override int[] Row { get => m_InputAngoTBL; set => m_InputAngoTBL = value; }
    protected override int MoveCodes => 2;

    protected override void FindParts()
    {
        m_GuideObj ??= FindChild(GUIDE_OBJ);
        m_LampRenderer ??= GimmickParts.UnderRoom(LAMP_NAME, Owner.Path)?.GetComponent<MeshRenderer>();
    }

    /// <summary>Blue.</summary>
    public void OnButton1() => Light(CONST_AO, Blue);
    /// <summary>Red.</summary>
    public void OnButton2() => Light(CONST_AKA, Red);

    private void Light(int code, Color colour)
    {
        if (m_OnButton) return;
        m_OnButton = true;
        Tint(colour);
        PlayAudio("PlayPanelButtonSound");
        SetAngo(code);
        m_OnButton = false;
    }

    public override void ClearAngo()
    {
        base.ClearAngo();
        Tint(Resting);
    }

    private void Tint(Color colour)
    {
        if (m_LampRenderer is { IsDestroyed: false } lamp) lamp.Material.Color = colour;
    }

    protected override void HideOnUnlock() => m_GuideObj?.SetActive(false);

    protected override void OnDestroy() => Tint(Resting);
}
