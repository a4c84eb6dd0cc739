namespace Yashiki.Engine.Tweens;

/// <summary>How a looping tween goes on after each loop.</summary>
public enum LoopType
{
    /// <summary>Every loop starts over from the start value.</summary>
    Restart,
    /// <summary>Odd loops play backwards, so the value swings between start and end.</summary>
    Yoyo,
    /// <summary>Every loop starts where the previous one ended (tweeners only; a sequence restarts).</summary>
    Incremental,
}
