using Yashiki.Game.Room;

namespace Yashiki.Game.Screens;

/// <summary>Screen 390: its tap area leads to the nurikabe while it stands there, else through the north doors once they are open.</summary>
public sealed class Screen390 : ScreenController
{
    /// <summary>Tap on the screen's area.</summary>
    public void OnScreenButton()
    {
        if (EventFlags.IsSet(EventFlags.NURIKABE_APPEARED) && !EventFlags.IsSet(EventFlags.NURIKABE_GONE)) GoTo(395);
        else GoTo(EventFlags.IsSet(EventFlags.NORTH_SHOJI_OPEN) ? 400 : 391);
    }
}
