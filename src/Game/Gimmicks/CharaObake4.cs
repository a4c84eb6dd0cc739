using System.Numerics;
using Yashiki.Game.Puzzles;

namespace Yashiki.Game.Gimmicks;

/// <summary>Ghost 4: inside the paper lantern; flag 63 moves the lantern, flag 89 lets it out.</summary>
public sealed class CharaObake4 : CharaObakeController
{
    /// <summary>Room events: the lantern moved, the ghost let out.</summary>
    public const int LANTERN_FLAG = 63, FREED_FLAG = 89;

    protected override int HitFlag => HitFlags[3];
    protected override int Number => 4;

    public override void InitCharacter()
    {
        base.InitCharacter();
        if (!UnitShikake.IsFlagSet(LANTERN_FLAG)) Pose("chotinNoNaka", m_ObakePosBK, m_ObakeRotateBK, Transform.LocalScale.X, bob: false);
        else if (UnitShikake.IsFlagSet(FREED_FLAG)) Pose("idleHidari", new Vector3(-8.717f, 1.218f, -4.784f), Euler(0, 40, 0), Transform.LocalScale.X, bob: true);
        else Pose("chotinNoNaka", new Vector3(-10.688f, 1.813f, -4.784f), m_ObakeRotateBK, Transform.LocalScale.X, bob: false);
    }
}
