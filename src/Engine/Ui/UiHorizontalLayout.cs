using System.Numerics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Ui;

/// <summary>
/// Lays the active children out left to right in child order, vertically centred, and (with
/// FitWidth) makes its own width their total, as a scroll view's content row needs.
/// </summary>
public sealed class UiHorizontalLayout : Behaviour
{
    public float Spacing;
    public float PaddingLeft;
    public float PaddingRight;
    public bool FitWidth = true;

    internal void Apply(UiRect own)
    {
        if (!Enabled) return;
        float x = PaddingLeft;
        float total = PaddingLeft;
        bool any = false;
        foreach (var child in Owner.Children)
        {
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            var r = child.GetComponent<UiRect>();
            if (r is null) continue;
            if (any) x += Spacing;
            any = true;
            r.Anchor = new Vector2(0f, 0.5f);
            // Sizes, not scales, so a punch on a cell does not shove its neighbours.
            // The child's pivot sits its own pivot-fraction into its width from the left edge.
            child.Transform.LocalPosition = new Vector3(x + r.Pivot.X * r.Size.X, child.Transform.LocalPosition.Y, child.Transform.LocalPosition.Z);
            x += r.Size.X;
            total = x;
        }
        total += PaddingRight;
        if (FitWidth) own.Size = new Vector2(total, own.Size.Y);
    }
}
