namespace Yashiki.Engine.Animation;

/// <summary>One test of a transition.</summary>
public sealed class TransitionCondition
{
    public string Parameter = "";
    public ConditionMode Mode = ConditionMode.If;
    public float Value;
}
