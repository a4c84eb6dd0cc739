using System.Numerics;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;

namespace Yashiki.Game.Gimmicks;

/// <summary>
/// The painted wall's eye: each tap turns it up, right, down or left and records the move in a
/// row of five; OK turns the eye back and checks the five places.
/// </summary>
public sealed class ShikakeNurikabe : MoveOrderGimmick
{
    /// <summary>Move codes.</summary>
    public const int CONST_UE = 1, CONST_MIGI = 2, CONST_SHITA = 3, CONST_HIDARI = 4;
    /// <summary>Seconds of one turn of the eye.</summary>
    public const float TURN_TIME = 0.3f;
    /// <summary>Path of the eye under the room object.</summary>
    public const string MEDAMA_PATH = "Character/chara_nurikabe/chara_nurikabe_medama";
    /// <summary>Places in the row, whatever the solution's length.</summary>
    public const int PLACES = 5;

    /// <summary>The solution: five move codes (1 up, 2 right, 3 down, 4 left).</summary>
    public int[] m_Ango = new int[PLACES];
    /// <summary>The moves made.</summary>
    public int[] m_AngoTBL = new int[PLACES];
    /// <summary>A turn of the eye is running; direction taps are dropped.</summary>
    public bool m_OnButton;
    /// <summary>The eye.</summary>
    public SceneObject? m_MedamaObj;

    /// <summary>The eye's heading per move code (index = code).</summary>
    public static readonly Vector3[] Headings =
    {
        Vector3.Zero, new(-5.5f, 0, 0), new(0, -14f, 0), new(5.5f, 0, 0), new(0, 14f, 0),
    };

    protected override int[] Solution => m_Ango;
    protected override int[] Row { get => m_AngoTBL; set => m_AngoTBL = value; }
    protected override int RowLength => PLACES;
    protected override int MoveCodes => 4;

    protected override void FindParts()
    {
        m_MedamaObj = GimmickParts.UnderRoom(MEDAMA_PATH, Owner.Path);
        if (m_MedamaObj is not null) m_MedamaObj.Transform.LocalRotation = Quaternion.Identity;
    }

    public void OnButtonUp() => Look(CONST_UE);
    public void OnButtonRight() => Look(CONST_MIGI);
    public void OnButtonDown() => Look(CONST_SHITA);
    public void OnButtonLeft() => Look(CONST_HIDARI);

    private void Look(int code)
    {
        if (m_OnButton) return;
        m_OnButton = true;
        PlayAudio("PlayButtonTapSound");
        SetAngo(code);
        TurnEye(Headings[code]).OnComplete(() => m_OnButton = false);
    }

    private Tween TurnEye(Vector3 euler)
    {
        if (m_MedamaObj is null || m_MedamaObj.IsDestroyed) return Tween.DelayedCall(TURN_TIME, () => { }).SetTarget(Owner);
        // A turn still running ends where it was going, so its busy flag is released.
        m_MedamaObj.KillTweens(complete: true);
        return m_MedamaObj.Transform.TweenLocalRotate(euler, TURN_TIME);
    }

    /// <summary>Clue gate (fails with the eye left looking), else the eye turns back and the five places are checked.</summary>
    public override void OnOKButton()
    {
        if (m_OnHint && !CheckHint())
        {
            PlayAudio("PlayLockKeySound");
            ClearAngo();
            return;
        }
        TurnEye(Vector3.Zero);
        if (CheckSolution()) Unlock();
        else
        {
            PlayAudio("PlayLockKeySound");
            ClearAngo();
        }
    }

    protected override void OnDestroy()
    {
        if (m_MedamaObj is null || m_MedamaObj.IsDestroyed) return;
        m_MedamaObj.KillTweens();
        m_MedamaObj.Transform.LocalRotation = Quaternion.Identity;
    }
}
