using Yashiki.Engine.Scene;

namespace Yashiki.Game.Core;

/// <summary>Keeps its object alive when the scene is replaced.</summary>
public sealed class DontDestroyObject : Behaviour
{
    protected override void Awake() => Owner.DontDestroyOnLoad = true;
}
