/*
 * Plugs flag 60 and picture 2 into the shared ghost code.
 */
namespace Yashiki.Game.Gimmicks;

/// <summary>Ghost 2: floats from the start, facing right.</summary>
public sealed class CharaObake2 : CharaObakeController
{
    protected override int HitFlag => HitFlags[1];
    protected override int Number => 2;

    public override void InitCharacter()
    {
        // Clears m_OnShoot; a shot cut short by Pose would otherwise leave TapObake ignoring taps.
        base.InitCharacter();
        Pose("idleMigi", m_ObakePosBK, m_ObakeRotateBK, 1f, bob: true);
    }
}
