using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;

namespace Yashiki.Game.Core;

/// <summary>On a 9:19 display the interface layer matches the display width; elsewhere its scene setting stays.</summary>
public sealed class SetCanvasScale : Behaviour
{
    protected override void Start()
    {
        if (GetAspect.CheckAspect919() && GetComponent<Canvas>() is { } canvas) canvas.ScaleMode = CanvasScaleMode.MatchWidth;
    }
}
