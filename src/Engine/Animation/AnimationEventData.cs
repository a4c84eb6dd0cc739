namespace Yashiki.Engine.Animation;

/// <summary>A message delivered to the animator's object when the clip passes Time, with at most one argument (the first one set).</summary>
public sealed class AnimationEventData
{
    public float Time;
    public string Message = "";
    public string? Text;
    public int? Int;
    public float? Number;

    /// <summary>The argument the message carries, or null for none.</summary>
    public object? Argument => Text is not null ? Text : Int is { } i ? i : Number is { } f ? f : null;
}
