using Yashiki.Engine.Scene;

namespace Yashiki.Game.Core;

/// <summary>A behaviour with a one-time Init that runs on first demand rather than at a fixed point of the life cycle.</summary>
public abstract class BehaviourWithInit : Behaviour
{
    private bool _isInitialized;

    /// <summary>The one-time set-up; empty by default.</summary>
    protected virtual void Init() { }

    /// <summary>Runs Init the first time only.</summary>
    public void InitIfNeeded()
    {
        if (_isInitialized) return;
        _isInitialized = true;
        Init();
    }
}
