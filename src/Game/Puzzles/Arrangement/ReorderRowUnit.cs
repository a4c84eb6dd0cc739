using System.Numerics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;

namespace Yashiki.Game.Puzzles;

/// <summary>
/// A row of objects put in order by lifting one and tapping another to swap them. A tap area
/// stands for a place: whichever object stands there answers. Entry p is the number of the
/// object at place p; it changes only when a swap has ended (0.6 s). Taps during a move are dropped.
/// </summary>
public abstract class ReorderRowUnit : UnitShikake
{
    /// <summary>No object is lifted.</summary>
    public const int PICK_UP_NASHI = 9;
    /// <summary>Seconds of each stage of a lift, a lowering or a swap.</summary>
    public const float MOVE_TIME = 0.2f;

    /// <summary>The objects, by object number (path order).</summary>
    public List<SceneObject?> m_NarabikaeObj = new();
    /// <summary>Number of the lifted object, or <see cref="PICK_UP_NASHI"/>.</summary>
    public int m_PickUpObjNo = PICK_UP_NASHI;
    /// <summary>Lift height.</summary>
    public float m_PickUpMoveValue = 0.05f;
    /// <summary>A move is running.</summary>
    public bool m_OnButton;
    /// <summary>Where the lifted object goes in a swap.</summary>
    public Vector3 pickUpObjToPos;
    /// <summary>Where the tapped object goes in a swap.</summary>
    public Vector3 tapObjToPos;
    /// <summary>The solution: the object number wanted at each place.</summary>
    public int[] m_Kaito = Array.Empty<int>();
    /// <summary>The clue flag.</summary>
    public int m_HintNo;
    /// <summary>Each place's resting position, taken at creation from the object standing there.</summary>
    public List<Vector3> m_PlacePos = new();

    /// <summary>The shared entries array of this class: a permutation of the object numbers.</summary>
    protected abstract int[] Entries { get; }
    /// <summary>The objects' paths under "RoomController", by object number.</summary>
    protected abstract IEnumerable<string?> ObjectPaths { get; }
    /// <summary>What the room controller is told when the close-up goes.</summary>
    protected abstract string PlaceMessage { get; }

    public override bool CheckHint() => IsFlagSet(m_HintNo);

    protected override void Create()
    {
        m_NarabikaeObj = FindRoomParts(ObjectPaths);
        RoomPartPoses.Remember(World, m_NarabikaeObj);
        m_PlacePos = Entries.Select(n => Obj(n)?.Transform.LocalPosition ?? Vector3.Zero).ToList();
    }

    protected override void OnEnable()
    {
        if (m_OnButton) return;                            // a running move ends the lift itself
        // Reactivated after a board: an object left lifted lands, so the row and the unit agree again.
        if (m_PickUpObjNo != PICK_UP_NASHI) PlaceAll();
        m_PickUpObjNo = PICK_UP_NASHI;
    }

    protected override void OnDestroy()
    {
        foreach (var o in m_NarabikaeObj) o?.KillTweens();
        PlaceAll();
        Messenger.SendSilent(World.FindWithTag(ROOM_TAG), PlaceMessage);
    }

    private SceneObject? Obj(int n) => n >= 0 && n < m_NarabikaeObj.Count ? m_NarabikaeObj[n] : null;

    // Object entry p at the rest position of place p, for every place.
    private void PlaceAll()
    {
        var entries = Entries;
        for (int p = 0; p < entries.Length && p < m_PlacePos.Count; p++)
            if (Obj(entries[p]) is { } o) o.Transform.LocalPosition = m_PlacePos[p];
    }

    /// <summary>A tap on place p: lift, lower, or swap with the lifted object.</summary>
    public void ButtonProc(int _buttonNo)
    {
        var entries = Entries;
        if (m_OnButton || _buttonNo < 0 || _buttonNo >= entries.Length) return;
        m_OnButton = true;
        PlayAudio("PlayButtonTapSound");
        int here = entries[_buttonNo];
        if (m_PickUpObjNo == PICK_UP_NASHI)
        {
            m_PickUpObjNo = here;
            Rise(Obj(here), m_PickUpMoveValue, Done);
        }
        else if (here == m_PickUpObjNo) MoveDownProc(_buttonNo);
        else ChangeObjectPosition(_buttonNo);
    }

    /// <summary>Lowers the lifted object standing at place p.</summary>
    public void MoveDownProc(int _buttonNo) => Rise(Obj(m_PickUpObjNo), -m_PickUpMoveValue, () =>
    {
        m_PickUpObjNo = PICK_UP_NASHI;
        Done();
    });

    /// <summary>The swap: the tapped object rises above the lifted one, they pass each other, both sink, then the entries swap.</summary>
    public void ChangeObjectPosition(int _buttonNo)
    {
        var tapped = Obj(Entries[_buttonNo]);
        var lifted = Obj(m_PickUpObjNo);
        Rise(tapped, 2 * m_PickUpMoveValue, () =>
        {
            var tapPos = tapped?.Transform.LocalPosition ?? Vector3.Zero;
            var liftPos = lifted?.Transform.LocalPosition ?? Vector3.Zero;
            pickUpObjToPos = tapPos with { Y = liftPos.Y };
            tapObjToPos = liftPos with { Y = tapPos.Y };
            Both(tapped?.Transform.TweenLocalMove(tapObjToPos, MOVE_TIME), lifted?.Transform.TweenLocalMove(pickUpObjToPos, MOVE_TIME), () =>
                Both(tapped is null ? null : Sink(tapped, 2 * m_PickUpMoveValue), lifted is null ? null : Sink(lifted, m_PickUpMoveValue),
                    () => ChangeShikakePass(_buttonNo)));
        });
    }

    /// <summary>Swaps entry p with the place of the lifted object and ends the swap.</summary>
    public void ChangeShikakePass(int _buttonNo)
    {
        var entries = Entries;
        int q = Array.IndexOf(entries, m_PickUpObjNo);
        if (q >= 0) (entries[_buttonNo], entries[q]) = (entries[q], entries[_buttonNo]);
        m_PickUpObjNo = PICK_UP_NASHI;
        Done();
    }

    private void Done() => m_OnButton = false;

    private static Tweener Sink(SceneObject o, float by) => o.Transform.TweenLocalMoveY(o.Transform.LocalPosition.Y - by, MOVE_TIME);

    // Raises (or with a negative height lowers) the object; a missing one only keeps the time.
    private void Rise(SceneObject? o, float by, Action then)
    {
        Tween tween = o is null
            ? Tween.DelayedCall(MOVE_TIME, () => { }).SetTarget(Owner)
            : o.Transform.TweenLocalMoveY(o.Transform.LocalPosition.Y + by, MOVE_TIME);
        tween.OnComplete(Guard(then));
    }

    // Runs then when both tweens are done (either may be missing, then only the time is kept).
    private void Both(Tween? a, Tween? b, Action then)
    {
        var sequence = Tween.Sequence();
        if (a is not null) sequence.Append(a);
        if (b is not null) { if (a is null) sequence.Append(b); else sequence.Join(b); }
        if (a is null && b is null) sequence.AppendInterval(MOVE_TIME).SetTarget(Owner);
        sequence.OnComplete(Guard(then));
    }

    private Action Guard(Action action) => () => { if (!IsDestroyed) action(); };

    protected override bool CheckSolution() => HasLength(m_Kaito, Entries.Length, "m_Kaito") && CounterRules.Matches(Entries, m_Kaito);
}
