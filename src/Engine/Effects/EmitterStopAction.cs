namespace Yashiki.Engine.Effects;

/// <summary>What an emitter does with its object once it has played out: nothing, hide it (back to its pool), or destroy it.</summary>
public enum EmitterStopAction { None, Disable, Destroy }
