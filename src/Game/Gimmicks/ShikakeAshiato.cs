using Yashiki.Engine.Audio;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;
using Yashiki.Game.Puzzles;

namespace Yashiki.Game.Gimmicks;

/// <summary>
/// The crank the footprints give away: each tap spins the handle one whole turn left or right
/// (0.6 s, linear) and records the turn only when the spin ends.
/// </summary>
public sealed class ShikakeAshiato : MoveOrderGimmick
{
    /// <summary>Seconds of one whole turn.</summary>
    public const float TURN_TIME = 0.6f;

    /// <summary>The solution: five turns, CONST_LEFT (1) or CONST_RIGHT (2).</summary>
    public int[] m_Kaito = new int[5];
    /// <summary>The turns made.</summary>
    public int[] m_InputAngoTBL = new int[5];
    /// <summary>Path of the handle under the room object.</summary>
    public string m_HandlePass = "";
    /// <summary>The handle.</summary>
    public SceneObject? m_HandleObj;
    /// <summary>The axis the handle turns about.</summary>
    public DialAngle Type;
    /// <summary>The handle is spinning; turn taps are dropped.</summary>
    public bool m_OnTurn;
    /// <summary>The crank sound, the sound source on this object unless set.</summary>
    public AudioSource? m_AudioSource;

    protected override int[] Solution => m_Kaito;
    protected override int[] Row { get => m_InputAngoTBL; set => m_InputAngoTBL = value; }
    protected override int MoveCodes => CONST_RIGHT;

    protected override void FindParts()
    {
        m_HandleObj = GimmickParts.UnderRoom(m_HandlePass, Owner.Path);
        m_AudioSource ??= Owner.GetComponent<AudioSource>();
    }

    public void OnLeftButton() => Turn(CONST_LEFT);
    public void OnRightButton() => Turn(CONST_RIGHT);

    private void Turn(int direction)
    {
        if (m_OnTurn) return;
        m_OnTurn = true;
        m_AudioSource?.Play();
        var angle = KaitenUnit.AxisVector((int)Type, direction == CONST_LEFT ? 360f : -360f);
        Tween spin = m_HandleObj is null || m_HandleObj.IsDestroyed
            ? Tween.DelayedCall(TURN_TIME, () => { }).SetTarget(Owner)
            : m_HandleObj.Transform.TweenLocalRotate(angle, TURN_TIME, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        spin.OnComplete(() =>
        {
            if (IsDestroyed) return;
            SetAngo(direction);
            m_OnTurn = false;
        });
    }
}
