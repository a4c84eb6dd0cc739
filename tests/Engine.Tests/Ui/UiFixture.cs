using System.Numerics;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;

namespace Yashiki.Engine.Tests.Ui;

/// <summary>A world with the interface system on a 720 x 1280 viewport (scale 1, so units and pixels line up).</summary>
internal sealed class UiFixture
{
    public readonly World World = new();
    public readonly UiSystem Ui;
    public readonly Canvas Canvas;

    public UiFixture(int width = 720, int height = 1280)
    {
        Ui = UiSystem.Install(World, width, height);
        Canvas = AddCanvas("Canvas", 0);
    }

    public Canvas AddCanvas(string name, int sortOrder)
    {
        var c = World.Create(name).AddComponent<Canvas>();
        c.SortOrder = sortOrder;
        return c;
    }

    /// <summary>An element with a tap-catching colour image; x, y are the centre in units.</summary>
    public SceneObject Box(string name, SceneObject? parent, float x, float y, float w, float h, bool catches = true)
    {
        var o = World.Create(name, parent ?? Canvas.Owner);
        o.AddComponent<UiRect>().Set(x, y, w, h);
        var img = o.AddComponent<UiImage>();
        img.RaycastTarget = catches;
        return o;
    }

    /// <summary>Viewport pixel of a canvas point in units, for the 720 x 1280 viewport.</summary>
    public static Vector2 Px(float x, float y) => new(360 + x, 640 - y);

    public void Tap(float x, float y)
    {
        Ui.Input.Tap(Px(x, y));
        World.Step(1 / 60f);
    }
}
