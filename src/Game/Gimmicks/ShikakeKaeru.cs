using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Sequences;
using Yashiki.Game.Core;
using Yashiki.Game.Puzzles;

namespace Yashiki.Game.Gimmicks;

/// <summary>
/// The frog pond: each frog hops on a tap (0.8 s guard per frog, the frogs independent); the
/// pond is solved when every frog stands on its spot (one frog may have a second spot that ends
/// at the same place).
/// </summary>
public sealed class ShikakeKaeru : UnitShikake
{
    /// <summary>Seconds a frog's tap keeps that frog out.</summary>
    public const float GUARD_TIME = 0.8f;
    /// <summary>The frogs under the room object.</summary>
    public static readonly string[] FrogPaths = { "Character/chara_kaeru1", "Character/chara_kaeru2", "Character/chara_kaeru3" };

    /// <summary>The clue flag of m_OnHint.</summary>
    public int m_HintNo;
    /// <summary>The solution: each frog's spot 0 to 3.</summary>
    public int[] m_Ango = new int[3];
    /// <summary>The frog (0 to 2) that may also stand on m_AltSpot; -1 for none.</summary>
    public int m_AltKaeruNo = -1;
    /// <summary>That frog's second accepted spot.</summary>
    public int m_AltSpot;
    /// <summary>Frog 1's tap guard.</summary>
    public bool m_OnButton1;
    /// <summary>Frog 2's tap guard.</summary>
    public bool m_OnButton2;
    /// <summary>Frog 3's tap guard.</summary>
    public bool m_OnButton3;
    /// <summary>The frogs.</summary>
    public List<SceneObject?> m_KaeruObj = new();

    public override bool CheckHint() => IsFlagSet(m_HintNo);

    protected override void Create() => m_KaeruObj = FindRoomParts(FrogPaths);

    public void OnButton1() => Hop(0);
    public void OnButton2() => Hop(1);
    public void OnButton3() => Hop(2);

    private bool Guard(int k) => k switch { 0 => m_OnButton1, 1 => m_OnButton2, _ => m_OnButton3 };

    private void SetGuard(int k, bool on)
    {
        if (k == 0) m_OnButton1 = on;
        else if (k == 1) m_OnButton2 = on;
        else m_OnButton3 = on;
    }

    private void Hop(int k)
    {
        if (Guard(k)) return;
        SetGuard(k, true);
        Messenger.Send(m_KaeruObj[k], "JumpKaeru");
        PlayAudio("PlayKaeruHaneruSound");
        StartSequence(Release(k));
    }

    private System.Collections.IEnumerator Release(int k)
    {
        yield return Wait.Seconds(GUARD_TIME);
        SetGuard(k, false);
    }

    protected override bool CheckSolution()
    {
        var spots = ApplicationController.kaeruPos;
        if (m_Ango is not { Length: 3 }) return false;
        for (int k = 0; k < 3; k++)
            if (spots[k] != m_Ango[k] && !(k == m_AltKaeruNo && spots[k] == m_AltSpot)) return false;
        return true;
    }

    protected override IEnumerable<string> SettingProblems() => RangeProblems(nameof(m_Ango), m_Ango, 3, 0, 3);
}
