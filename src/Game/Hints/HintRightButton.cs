using System.Numerics;
using Yashiki.Engine.Tweens;

namespace Yashiki.Game.Hints;

/// <summary>The next-page button: forwards "OnRightButton"; while shown, its arrow glides right again and again.</summary>
public sealed class HintRightButton : HintForwardButton
{
    /// <summary>The running arrow animation.</summary>
    public Tween? tween;

    protected override string Operation => "OnRightButton";

    protected override void OnEnable()
    {
        var arrow = Owner.Find("RightImageObj/Image");
        if (arrow is null) return;
        tween?.Kill();
        arrow.Transform.LocalPosition = new Vector3(-10, 0, 0);
        tween = arrow.Transform.TweenLocalMoveX(10, 0.5f).SetLoops(-1, LoopType.Restart);
    }

    protected override void OnDisable()
    {
        tween?.Kill();
        tween = null;
    }
}
