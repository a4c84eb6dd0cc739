using Yashiki.Engine.Scene;

namespace Yashiki.Game.Core;

/// <summary>
/// The display classes. The ratio is the long side over the short side; the three tests are
/// independent, so a 1:2 display is also 9:19. Callers picking a value test 1:2 first, then 9:19.
/// </summary>
public static class GetAspect
{
    /// <summary>3:4 class: 1.3 &lt; r &lt; 1.35, for the current display.</summary>
    public static bool CheckAspect34() => Current(out var w, out var h) && CheckAspect34(w, h);

    /// <summary>9:19 class: 1.9 &lt; r &lt; 2.3, for the current display.</summary>
    public static bool CheckAspect919() => Current(out var w, out var h) && CheckAspect919(w, h);

    /// <summary>1:2 class: r = 2 exactly, for the current display.</summary>
    public static bool CheckAspect12() => Current(out var w, out var h) && CheckAspect12(w, h);

    /// <summary>3:4 class for a given size.</summary>
    public static bool CheckAspect34(float width, float height) => Ratio(width, height) is float r && r > 1.3f && r < 1.35f;

    /// <summary>9:19 class for a given size.</summary>
    public static bool CheckAspect919(float width, float height) => Ratio(width, height) is float r && r > 1.9f && r < 2.3f;

    /// <summary>1:2 class for a given size.</summary>
    public static bool CheckAspect12(float width, float height) => Ratio(width, height) is float r && r == 2f;

    /// <summary>Long side over short side, or null for an empty or negative size.</summary>
    public static float? Ratio(float width, float height)
    {
        if (!(width > 0) || !(height > 0)) return null;
        return Math.Max(width, height) / Math.Min(width, height);
    }

    private static bool Current(out float width, out float height)
    {
        width = height = 0;
        return World.HasCurrent && GameDisplay.TryGetSize(World.Current, out width, out height);
    }
}
