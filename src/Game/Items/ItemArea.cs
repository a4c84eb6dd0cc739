using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Screens;

namespace Yashiki.Game.Items;

/// <summary>What every item tap area shares: a transparent, tinted picture that catches the taps, a rectangle and a button calling its handler.</summary>
internal static class ItemArea
{
    /// <summary>Adds what content left out and binds the tap; returns the picture and the button.</summary>
    public static (UiImage Image, UiButton Button) Prepare(Behaviour area, Action onTap)
    {
        var owner = area.Owner;
        var image = owner.GetComponent<UiImage>() ?? owner.AddComponent<UiImage>();
        if (owner.GetComponent<UiRect>() is null) owner.AddComponent<UiRect>();
        DebugColorForButton.Tint(image);
        return (image, TapBinding.Bind(area, onTap));
    }

    /// <summary>Switches tap catching on or off; the button goes with the picture, since a button alone would still catch taps.</summary>
    public static void SetCatching(UiImage image, UiButton button, bool catching)
    {
        image.RaycastTarget = catching;
        button.Enabled = catching;
    }
}
