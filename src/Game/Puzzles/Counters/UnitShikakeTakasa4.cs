using System.Numerics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;

namespace Yashiki.Game.Puzzles;

/// <summary>
/// Four height columns set by push buttons, each shown by a gauge of four marks in the overlay
/// group "GrpMemori". A press steps the column's count (0 to 4, then 0) when the button is back.
/// The counts are <see cref="ApplicationController.shikakeTakasa4Pass"/>, shared with <see cref="UnitShikakeTakasaObj4"/>.
/// </summary>
public sealed class UnitShikakeTakasa4 : UnitShikake
{
    /// <summary>Highest count of a column.</summary>
    public const int MAX_COUNT = 4;
    /// <summary>Name of the gauges' overlay group.</summary>
    public const string GRP_MEMORI = "GrpMemori";

    /// <summary>Tag of the object the buttons are looked up under.</summary>
    public string m_Tag = ROOM_TAG;
    /// <summary>Path prefix common to the buttons.</summary>
    public string m_ObjKyotsuPass = "";
    /// <summary>The buttons' paths after the prefix.</summary>
    public string m_Button1Pass = "";
    public string m_Button2Pass = "";
    public string m_Button3Pass = "";
    public string m_Button4Pass = "";
    /// <summary>The push buttons, one per column.</summary>
    public List<SceneObject?> m_ButtonObj = new();
    /// <summary>The gauge marks of each column, lowest first; when left empty, the children of "GrpMemori/Memori1" … in order.</summary>
    public List<SceneObject?> m_Memori1Obj = new();
    public List<SceneObject?> m_Memori2Obj = new();
    public List<SceneObject?> m_Memori3Obj = new();
    public List<SceneObject?> m_Memori4Obj = new();
    /// <summary>The gauges' group; found as the child "GrpMemori" when not set.</summary>
    public SceneObject? m_GrpMemoriObj;
    /// <summary>Press direction of the buttons.</summary>
    public Hoko OsuHoko;
    /// <summary>Press distance in room units.</summary>
    public float m_MoveValue = PushAnimation.DEFAULT_MOVE_VALUE;
    /// <summary>A press is running; further presses are dropped (OK never is).</summary>
    public bool m_OnButton;
    /// <summary>The solution: a count per column.</summary>
    public int[] m_Ango = new int[MAX_COUNT];
    /// <summary>The clue flag.</summary>
    public int m_HintNo;

    private static int[] Entries => ApplicationController.shikakeTakasa4Pass;

    protected override IEnumerable<SceneObject?> ShownGroups => new[] { m_GrpMemoriObj };

    public override bool CheckHint() => IsFlagSet(m_HintNo);

    protected override void Create()
    {
        Messenger.SendToTag("UIController", "DispLockImage", true);
        m_GrpMemoriObj ??= FindChild(GRP_MEMORI);
        m_ButtonObj = FindRoomParts(new[] { m_Button1Pass, m_Button2Pass, m_Button3Pass, m_Button4Pass }.Select(p => m_ObjKyotsuPass + p), m_Tag);
        RoomPartPoses.Remember(World, m_ButtonObj);
        for (int c = 0; c < MAX_COUNT; c++)
        {
            if (Marks(c).Count == 0) Marks(c).AddRange(FindChild($"{GRP_MEMORI}/Memori{c + 1}")?.Children ?? Enumerable.Empty<SceneObject>());
            SetImage(c);
        }
    }

    private List<SceneObject?> Marks(int column) => column switch
    {
        0 => m_Memori1Obj ??= new(),
        1 => m_Memori2Obj ??= new(),
        2 => m_Memori3Obj ??= new(),
        _ => m_Memori4Obj ??= new(),
    };

    /// <summary>Presses column b's button; its count steps when the button is back.</summary>
    public void ButtonProc(int _buttonNo)
    {
        if (m_OnButton || _buttonNo < 0 || _buttonNo >= MAX_COUNT) return;
        m_OnButton = true;
        PlayAudio("PlayButtonTapSound");
        var button = _buttonNo < m_ButtonObj.Count ? m_ButtonObj[_buttonNo] : null;
        PushAnimation.Play(this, button, SetMoveValue(_buttonNo), null, () =>
        {
            Entries[_buttonNo] = CountUpProc(Entries[_buttonNo]);
            SetImage(_buttonNo);
            m_OnButton = false;
        });
    }

    /// <summary>The press displacement of button b.</summary>
    public Vector3 SetMoveValue(int _buttonNo) =>
        _buttonNo >= 0 && _buttonNo < m_ButtonObj.Count && m_ButtonObj[_buttonNo] is { } b
            ? PushAnimation.Displacement(b.Transform, OsuHoko, m_MoveValue)
            : Vector3.Zero;

    /// <summary>The count after c: one up, and after 4 back to 0.</summary>
    public static int CountUpProc(int _count) => CounterRules.Next(_count, MAX_COUNT);

    /// <summary>Redraws column b's gauge from its count.</summary>
    public void SetImage(int _buttonNo) => SetImageProc(Marks(_buttonNo), Entries[_buttonNo]);

    /// <summary>Mark j is shown exactly when j is below the count.</summary>
    public static void SetImageProc(List<SceneObject?> marks, int _count)
    {
        for (int j = 0; j < marks.Count; j++) marks[j]?.SetActive(j < _count);
    }

    protected override bool CheckSolution() => HasLength(m_Ango, MAX_COUNT, "m_Ango") && CounterRules.Matches(Entries, m_Ango);

    public void OnButton1() => ButtonProc(0);
    public void OnButton2() => ButtonProc(1);
    public void OnButton3() => ButtonProc(2);
    public void OnButton4() => ButtonProc(3);
}
