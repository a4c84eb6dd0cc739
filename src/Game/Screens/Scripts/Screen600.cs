using Yashiki.Game.Room;

namespace Yashiki.Game.Screens;

/// <summary>Screen 600: ghost 3 cries here until it is caught.</summary>
public sealed class Screen600 : GhostCryScreen
{
    protected override bool GhostLoose() => !EventFlags.IsSet(EventFlags.GHOST3_CAUGHT);
}
