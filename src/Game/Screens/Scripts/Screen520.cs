using Yashiki.Game.Room;

namespace Yashiki.Game.Screens;

/// <summary>Screen 520: ghost 4 cries here until it is caught.</summary>
public sealed class Screen520 : GhostCryScreen
{
    protected override bool GhostLoose() => !EventFlags.IsSet(EventFlags.GHOST4_CAUGHT);
}
