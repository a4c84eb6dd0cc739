using Yashiki.Engine;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;

namespace Yashiki.Game.Screens;

/// <summary>Tints its image for the debug view of tap areas when created: half-visible white while the view is on, invisible (still tappable) while off.</summary>
public sealed class DebugColorForButton : Behaviour
{
    /// <summary>Alpha (0 to 255) of a tap area while the debug view is on.</summary>
    public const byte SHOWN_ALPHA = 150;

    /// <summary>The tint of tap areas for the present state of the debug view.</summary>
    public static Color AreaColor => Color.FromBytes(255, 255, 255, ApplicationController.m_OnDispButtonArea ? SHOWN_ALPHA : (byte)0);

    /// <summary>Applies the tint to an image, if there is one.</summary>
    public static void Tint(UiImage? image)
    {
        if (image is not null) image.Color = AreaColor;
    }

    protected override void Awake() => Tint(GetComponent<UiImage>());

    /// <summary>Tints again at once (after the debug view was switched).</summary>
    public void SetDispButtonArea() => Tint(GetComponent<UiImage>());
}
