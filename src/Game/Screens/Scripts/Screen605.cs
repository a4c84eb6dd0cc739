using Yashiki.Game.Room;

namespace Yashiki.Game.Screens;

/// <summary>Screen 605: ghost 3 cries from the armour until it has left it.</summary>
public sealed class Screen605 : GhostCryScreen
{
    protected override bool GhostLoose() => !EventFlags.IsSet(EventFlags.GHOST3_LEFT_ARMOUR);
}
