namespace Yashiki.Engine.Animation;

/// <summary>A parameter the controller's transitions test, with its starting value (bools: non-zero is true).</summary>
public sealed class AnimatorParameterData
{
    public string Name = "";
    public AnimatorParameterType Type = AnimatorParameterType.Trigger;
    public float Default;
}
