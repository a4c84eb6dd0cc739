using Yashiki.Game.Room;

namespace Yashiki.Game.Screens;

/// <summary>Screen 420: ghost 5 cries here once it is out of the pot, until it is caught.</summary>
public sealed class Screen420 : GhostCryScreen
{
    protected override bool GhostLoose() => EventFlags.IsSet(EventFlags.POT_LID_OFF) && !EventFlags.IsSet(EventFlags.GHOST5_CAUGHT);
}
