namespace Yashiki.Engine.Animation;

/// <summary>The kinds of animator parameter: a trigger stays set until a transition uses it.</summary>
public enum AnimatorParameterType { Trigger, Bool, Int, Float }
