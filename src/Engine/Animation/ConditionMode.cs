namespace Yashiki.Engine.Animation;

/// <summary>How a condition tests its parameter: If / IfNot for triggers and bools, the rest compare numbers with Value.</summary>
public enum ConditionMode { If, IfNot, Equals, NotEqual, Greater, Less }
