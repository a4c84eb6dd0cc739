namespace Yashiki.Engine.Animation;

/// <summary>
/// A change of state: from the state named in From (or from any state when From is "*") to To,
/// when every condition holds and, with HasExitTime, once the state's normalized time reached
/// ExitTime. A transition without conditions needs an exit time. The change is immediate.
/// </summary>
public sealed class AnimatorTransitionData
{
    public const string AnyState = "*";

    public string From = AnyState;
    public string To = "";
    public List<TransitionCondition> Conditions = new();
    public bool HasExitTime;
    public float ExitTime = 1f;
    /// <summary>Whether a transition from any state may restart the state it leads to.</summary>
    public bool CanTransitionToSelf;
}
