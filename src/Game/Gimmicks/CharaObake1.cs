/*
 * Plugs hit flag 59 and picture 1 into the shared ghost code.
 */
namespace Yashiki.Game.Gimmicks;

/// <summary>Ghost 1: floats from the start, facing right.</summary>
public sealed class CharaObake1 : CharaObakeController
{
    protected override int HitFlag => HitFlags[0];
    protected override int Number => 1;

    public override void InitCharacter()
    {
        base.InitCharacter();
        // Bobbing restarts from the creation position, not the current one.
        Pose("idleMigi", m_ObakePosBK, m_ObakeRotateBK, 1f, bob: true);
    }
}
