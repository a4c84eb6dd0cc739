using Yashiki.Game.Room;

namespace Yashiki.Game.Screens;

/// <summary>Screen 510: ghost 2 cries here until it is caught.</summary>
public sealed class Screen510 : GhostCryScreen
{
    protected override bool GhostLoose() => !EventFlags.IsSet(EventFlags.GHOST2_CAUGHT);
}
