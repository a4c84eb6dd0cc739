namespace Yashiki.Game.Core;

/// <summary>A scene being built in the background; it replaces the current scene once built and allowed.</summary>
public sealed class SceneLoadOperation
{
    private readonly Action _activate;
    private bool _allow;

    internal SceneLoadOperation(string sceneName, Action activate)
    {
        SceneName = sceneName;
        _activate = activate;
    }

    /// <summary>The scene's name.</summary>
    public string SceneName { get; }

    /// <summary>Every object of the new scene exists (still held back).</summary>
    public bool IsBuilt { get; private set; }

    /// <summary>The new scene has replaced the old one.</summary>
    public bool IsDone { get; private set; }

    /// <summary>While false, a built scene waits; setting it true switches at once if the build is done.</summary>
    public bool AllowSceneActivation
    {
        get => _allow;
        set
        {
            _allow = value;
            TryActivate();
        }
    }

    internal void MarkBuilt()
    {
        IsBuilt = true;
        TryActivate();
    }

    private void TryActivate()
    {
        if (!_allow || !IsBuilt || IsDone) return;
        IsDone = true;
        _activate();
    }
}
