using Yashiki.Game.Room;

namespace Yashiki.Game.Screens;

/// <summary>Screen 250: ghost 1 cries here until it is caught.</summary>
public sealed class Screen250 : GhostCryScreen
{
    protected override bool GhostLoose() => !EventFlags.IsSet(EventFlags.GHOST1_CAUGHT);
}
