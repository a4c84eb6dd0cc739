using System.Numerics;
using Yashiki.Game.Puzzles;

namespace Yashiki.Game.Gimmicks;

/// <summary>Ghost 5: tiny under the hearth pot's lid until flag 70 lets it out.</summary>
public sealed class CharaObake5 : CharaObakeController
{
    /// <summary>The room event that frees it.</summary>
    public const int FREED_FLAG = 70;

    protected override int HitFlag => HitFlags[4];
    protected override int Number => 5;

    public override void InitCharacter()
    {
        base.InitCharacter();
        if (UnitShikake.IsFlagSet(FREED_FLAG)) Pose("idleHidari", new Vector3(1.512f, 1.057f, -17.602f), Quaternion.Identity, 1f, bob: true);
        else Pose("stop", m_ObakePosBK, m_ObakeRotateBK, 0.1f, bob: false);
    }
}
