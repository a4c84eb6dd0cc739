using Yashiki.Engine.Platform;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;

namespace Yashiki.Game.Core;

/// <summary>The display size the game classifies and fits its cameras to.</summary>
public static class GameDisplay
{
    /// <summary>From the platform when the world has one, else the interface viewport; false when neither is there.</summary>
    public static bool TryGetSize(World world, out float width, out float height)
    {
        if (world.Services.Find<IPlatform>() is { } platform)
        {
            width = platform.DisplaySize.Width;
            height = platform.DisplaySize.Height;
            return true;
        }
        if (world.Services.Find<UiSystem>() is { } ui)
        {
            width = ui.ViewportWidth;
            height = ui.ViewportHeight;
            return true;
        }
        width = height = 0;
        return false;
    }
}
