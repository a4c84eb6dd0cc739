using Yashiki.Engine.Audio;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;

namespace Yashiki.Game.Puzzles;

/// <summary>
/// A crank handle spun a full turn left or right per tap; the last turns, as many as the
/// solution, are compared on OK. It plays its own sound, does not hold the player, and starts
/// over after a failed check.
/// </summary>
public sealed class UnitShikakeCrankHandle : UnitShikake
{
    /// <summary>Seconds of one full turn (linear).</summary>
    public const float TURN_TIME = 0.6f;

    /// <summary>Path of the handle under "RoomController".</summary>
    public string m_HandlePass = "";
    /// <summary>The handle.</summary>
    public SceneObject? m_HandleObj;
    /// <summary>The axis the handle spins about.</summary>
    public DialAngle Type;
    /// <summary>The solution: directions, CONST_LEFT or CONST_RIGHT, oldest first.</summary>
    public int[] m_Kaito = new int[5];
    /// <summary>The last turns, oldest first, 0 where none.</summary>
    public int[] m_InputAngoTBL = Array.Empty<int>();
    /// <summary>The handle is spinning; taps are dropped meanwhile.</summary>
    public bool m_OnTurn;
    /// <summary>The unit's own source carrying the crank sound; the one on this object when not set.</summary>
    public AudioSource? m_AudioSource;
    /// <summary>The clue flag.</summary>
    public int m_HintNo;

    public override bool CheckHint() => IsFlagSet(m_HintNo);

    protected override void Create()
    {
        m_HandleObj = FindRoomPart(m_HandlePass);
        m_AudioSource ??= Owner.GetComponent<AudioSource>();
        m_InputAngoTBL = new int[m_Kaito?.Length ?? 0];
    }

    public void OnLeftButton() => Turn(CONST_LEFT);
    public void OnRightButton() => Turn(CONST_RIGHT);

    /// <summary>The full-turn target for the axis: −360 for left, +360 for right, 0 on the other axes.</summary>
    public System.Numerics.Vector3 SetAngle(int direction) =>
        KaitenUnit.AxisVector((int)Type, direction == CONST_LEFT ? -360f : 360f);

    private void Turn(int direction)
    {
        if (m_OnTurn) return;
        m_OnTurn = true;
        m_AudioSource?.Play();
        if (m_HandleObj is null || m_HandleObj.IsDestroyed)
        {
            Tween.DelayedCall(TURN_TIME, () => Turned(direction)).SetTarget(Owner);
            return;
        }
        m_HandleObj.Transform.TweenLocalRotate(SetAngle(direction), TURN_TIME, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear)
            .OnComplete(() => Turned(direction));
    }

    private void Turned(int direction)
    {
        if (IsDestroyed) return;
        SetAngo(direction);
        m_OnTurn = false;
    }

    /// <summary>Drops the oldest turn and puts this one last.</summary>
    public void SetAngo(int _buttonNo)
    {
        if (m_InputAngoTBL.Length == 0) return;
        for (int k = 0; k < m_InputAngoTBL.Length - 1; k++) m_InputAngoTBL[k] = m_InputAngoTBL[k + 1];
        m_InputAngoTBL[^1] = _buttonNo;
    }

    /// <summary>Forgets every turn.</summary>
    public void ClearAngo() => Array.Clear(m_InputAngoTBL);

    /// <summary>True when the last turns equal the solution.</summary>
    public bool CheckAngo() => m_Kaito is not null && m_Kaito.SequenceEqual(m_InputAngoTBL);

    protected override bool CheckSolution() => CheckAngo();

    protected override IEnumerable<string> SettingProblems() =>
        RangeProblems(nameof(m_Kaito), m_Kaito, Math.Max(1, m_Kaito?.Length ?? 0), CONST_LEFT, CONST_RIGHT);

    protected override void OnCheckFailed() => ClearAngo();
}
