using System.Numerics;
using Yashiki.Game.Puzzles;

namespace Yashiki.Game.Gimmicks;

/// <summary>Ghost 3: shut small in the armour until flag 61 lets it out.</summary>
public sealed class CharaObake3 : CharaObakeController
{
    /// <summary>The room event that frees it.</summary>
    public const int FREED_FLAG = 61;

    protected override int HitFlag => HitFlags[2];
    protected override int Number => 3;

    public override void InitCharacter()
    {
        base.InitCharacter();
        if (UnitShikake.IsFlagSet(FREED_FLAG)) Pose("idleMigi", new Vector3(-18.149f, 1.518f, 1.055f), Euler(0, 90, 0), 1f, bob: true);
        else Pose("stop", m_ObakePosBK, m_ObakeRotateBK, 0.35f, bob: false);
    }
}
