using System.Numerics;
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;

namespace Yashiki.Game.Gimmicks;

/// <summary>
/// Draws the eyeballs set into the dial board from ApplicationController.mojiban: one model per
/// colour (a colour sits in one place at a time as the inventory holds one of each).
/// </summary>
public sealed class MedamaController : Behaviour
{
    /// <summary>Board codes.</summary>
    public const int MEDAMA_NASHI = 0, MEDAMA_AKA = 1, MEDAMA_MIDORI = 2, MEDAMA_KIRO = 3, MEDAMA_MURASAKI = 4;
    /// <summary>Local z of every place.</summary>
    public const float PLACE_Z = -19.7358f;

    /// <summary>The red eyeball on the board.</summary>
    public SceneObject? m_SetItemMedamaAkaObj;
    /// <summary>The green eyeball on the board.</summary>
    public SceneObject? m_SetItemMedamaMidoriObj;
    /// <summary>The yellow eyeball on the board.</summary>
    public SceneObject? m_SetItemMedamaKiroObj;
    /// <summary>The purple eyeball on the board.</summary>
    public SceneObject? m_SetItemMedamaMurasakiObj;
    /// <summary>The twelve places' local positions, place 0 at the top and on round the circle.</summary>
    public Vector3[] m_MedamaPos =
    {
        new(-0.735f, 1.604f, PLACE_Z), new(-0.785f, 1.5907f, PLACE_Z), new(-0.8214f, 1.5529f, PLACE_Z),
        new(-0.836f, 1.504f, PLACE_Z), new(-0.8217f, 1.4533f, PLACE_Z), new(-0.785f, 1.417f, PLACE_Z),
        new(-0.735f, 1.403f, PLACE_Z), new(-0.6849f, 1.4166f, PLACE_Z), new(-0.648f, 1.453f, PLACE_Z),
        new(-0.635f, 1.504f, PLACE_Z), new(-0.6483f, 1.5529f, PLACE_Z), new(-0.6845f, 1.5907f, PLACE_Z),
    };

    // Looked up on first use: the room model's children may be adopted after this component came.
    private void FindModels()
    {
        if (_found) return;
        _found = true;
        m_SetItemMedamaAkaObj ??= GimmickParts.Child(Owner, "set_item_medama_aka");
        m_SetItemMedamaMidoriObj ??= GimmickParts.Child(Owner, "set_item_medama_midori");
        m_SetItemMedamaKiroObj ??= GimmickParts.Child(Owner, "set_item_medama_kiro");
        m_SetItemMedamaMurasakiObj ??= GimmickParts.Child(Owner, "set_item_medama_murasaki");
    }

    private bool _found;

    /// <summary>The model of a colour code, or null.</summary>
    public SceneObject? Model(int code)
    {
        FindModels();
        return ModelOf(code);
    }

    private SceneObject? ModelOf(int code) => code switch
    {
        MEDAMA_AKA => m_SetItemMedamaAkaObj,
        MEDAMA_MIDORI => m_SetItemMedamaMidoriObj,
        MEDAMA_KIRO => m_SetItemMedamaKiroObj,
        MEDAMA_MURASAKI => m_SetItemMedamaMurasakiObj,
        _ => null,
    };

    /// <summary>Room set-up: every model hidden, then each placed colour shown at its place.</summary>
    public void InitMedama()
    {
        for (int c = MEDAMA_AKA; c <= MEDAMA_MURASAKI; c++) GimmickParts.Show(Model(c), false);
        var board = ApplicationController.mojiban;
        for (int p = 0; p < board.Length; p++) Place(board[p], p);
    }

    public void SetMedamaAka() => Redraw(MEDAMA_AKA);
    public void SetMedamaMidori() => Redraw(MEDAMA_MIDORI);
    public void SetMedamaKiro() => Redraw(MEDAMA_KIRO);
    public void SetMedamaMurasaki() => Redraw(MEDAMA_MURASAKI);

    /// <summary>Redraws one colour: hidden, then shown at each place holding it.</summary>
    public void Redraw(int code)
    {
        GimmickParts.Show(Model(code), false);
        var board = ApplicationController.mojiban;
        for (int p = 0; p < board.Length; p++)
            if (board[p] == code) Place(code, p);
    }

    private void Place(int code, int place)
    {
        if (Model(code) is not { } model || place < 0 || place >= m_MedamaPos.Length) return;
        model.SetActive(true);
        model.Transform.LocalPosition = m_MedamaPos[place];
    }
}
