using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;

namespace Yashiki.Game.Core;

/// <summary>Tints its image with the theme colour when it first appears.</summary>
public sealed class SetThemeColor : Behaviour
{
    protected override void Start()
    {
        if (GetComponent<UiImage>() is { } image) image.Color = Const.ThemeColor.COLOR;
    }
}
